/*
 * Compiles a greyscale fragment shader on construction and holds it until disposal, both needing
 * the window's GL context.
 */
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Desktop;

/// <summary>Draws interface pictures in shades of grey (locked and disabled looks).</summary>
internal sealed class UiGreyShader : IDisposable
{
    /// <summary>
    /// Tint is multiplied in before the weighting, so its hue survives only as brightness: pure red
    /// gives 0.299 in each channel.
    /// </summary>
    private const string FragmentSource = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            vec4 texel = texture(texture0, fragTexCoord) * fragColor * colDiffuse;
            float grey = dot(texel.rgb, vec3(0.299, 0.587, 0.114));
            finalColor = vec4(vec3(grey), texel.a);
        }
        """;

    /// <summary>
    /// Null selects raylib's default vertex shader, which supplies fragTexCoord and fragColor.
    /// </summary>
    public UiGreyShader() => Shader = LoadShaderFromMemory(null, FragmentSource);

    public Shader Shader { get; }

    public void Dispose() => UnloadShader(Shader);
}
