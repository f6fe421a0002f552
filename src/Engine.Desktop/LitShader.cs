using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RlMaterial = Raylib_cs.Material;

namespace Engine.Desktop;

/// <summary>
/// The shader of the 3-D pass: ambient plus wrapped diffuse from a single directional light, a faint sky/ground
/// tint and a small highlight, all times the material colour; unlit materials show their colour flat.
/// It is cheaper under software GL than raylib's default material and keeps shadows soft, never black.
/// It comes in two programs built from one source: the plain one never samples a texture, the textured one
/// multiplies the colour by texture0 at the mesh's texture coordinates. Each carries its own raylib material.
/// Uniform locations are looked up once; per draw only the colour and the lit flag change. Those two are read
/// in the vertex stage and handed on flat: under llvmpipe a fragment-stage constant that changes between draws
/// cost about a tenth of the frame with sixty differently coloured shapes, a vertex-stage one much less.
/// </summary>
internal sealed class LitShader : IDisposable
{
    private const string VertexSource = """
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        #ifdef TEXTURED
        in vec2 vertexTexCoord;
        out vec2 fragTexCoord;
        #endif
        uniform mat4 mvp;
        uniform mat4 matNormal;
        uniform vec4 baseColor;
        uniform float lit;
        out vec3 fragNormal;
        flat out vec4 surfaceColor;
        flat out float surfaceLit;
        void main()
        {
            fragNormal = mat3(matNormal) * vertexNormal;
            surfaceColor = baseColor;
            surfaceLit = lit;
        #ifdef TEXTURED
            fragTexCoord = vertexTexCoord;
        #endif
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        in vec3 fragNormal;
        flat in vec4 surfaceColor;
        flat in float surfaceLit;
        #ifdef TEXTURED
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        #endif
        uniform vec3 toLight;
        uniform vec3 toViewer;
        uniform vec3 lightColor;
        uniform float ambient;
        out vec4 finalColor;
        void main()
        {
        #ifdef TEXTURED
            vec4 surface = surfaceColor * texture(texture0, fragTexCoord);
        #else
            vec4 surface = surfaceColor;
        #endif
            if (surfaceLit < 0.5) { finalColor = surface; return; }
            vec3 n = normalize(fragNormal);
            float facing = dot(n, toLight);
            // Wrapping the diffuse term past the terminator keeps the turn into shadow gentle.
            float diffuse = clamp((facing + 0.25) / 1.25, 0.0, 1.0);
            // Surfaces facing the sky read a little brighter than those facing the floor.
            float sky = mix(0.88, 1.04, n.y * 0.5 + 0.5);
            vec3 light = (vec3(ambient) + lightColor * (1.0 - ambient) * diffuse) * sky;
            float highlight = pow(max(dot(n, normalize(toLight + toViewer)), 0.0), 48.0) * 0.22 * step(0.0, facing);
            finalColor = vec4(surface.rgb * light + lightColor * highlight, surface.a);
        }
        """;

    private readonly int _baseColor, _lit, _toLight, _toViewer, _lightColor, _ambient;
    private RlMaterial _material;
    private bool _litNow;
    private uint _textureNow;
    private bool _disposed;

    /// <param name="textured">Whether the program samples the material's texture.</param>
    public LitShader(bool textured)
    {
        Textured = textured;
        var header = textured ? "#version 330\n#define TEXTURED\n" : "#version 330\n";
        Shader = LoadShaderFromMemory(header + VertexSource, header + FragmentSource);
        if (!IsShaderValid(Shader)) throw new InvalidOperationException("The lit shader did not compile (see raylib's warnings above).");
        _baseColor = GetShaderLocation(Shader, "baseColor");
        _lit = GetShaderLocation(Shader, "lit");
        _toLight = GetShaderLocation(Shader, "toLight");
        _toViewer = GetShaderLocation(Shader, "toViewer");
        _lightColor = GetShaderLocation(Shader, "lightColor");
        _ambient = GetShaderLocation(Shader, "ambient");
        // raylib links a stage that failed to compile as its default one, which still counts as valid:
        // the program's own inputs missing from it is what gives that away.
        if (_ambient < 0 || _baseColor < 0 || (textured && GetShaderLocation(Shader, "texture0") < 0))
        {
            UnloadShader(Shader);
            throw new InvalidOperationException("The lit shader did not compile (see raylib's warnings above).");
        }
        SetShaderValue(Shader, _lit, 1f, ShaderUniformDataType.Float);
        _litNow = true;
        _material = LoadMaterialDefault();
        _material.Shader = Shader;
        // The plain program samples nothing: without a texture on the material, raylib binds and unbinds none per draw.
        unsafe
        {
            SetMapTexture(textured ? _material.Maps[(int)MaterialMapIndex.Albedo].Texture : default);
        }
    }

    public bool Textured { get; }

    public Shader Shader { get; }

    /// <summary>The raylib material that draws with this program (and, when textured, the current texture).</summary>
    public RlMaterial Material => _material;

    /// <summary>The frame's light and view, in raylib's space (unit vectors towards the light and the viewer).</summary>
    public void SetFrame(Vector3 toLight, Vector3 toViewer, Vector3 lightColor, float ambient)
    {
        SetShaderValue(Shader, _toLight, toLight, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, _toViewer, toViewer, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, _lightColor, lightColor, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, _ambient, ambient, ShaderUniformDataType.Float);
    }

    public void SetSurface(Engine.Rendering.Color color, bool lit)
    {
        SetShaderValue(Shader, _baseColor, new Vector4(color.R, color.G, color.B, color.A), ShaderUniformDataType.Vec4);
        if (lit == _litNow) return;
        SetShaderValue(Shader, _lit, lit ? 1f : 0f, ShaderUniformDataType.Float);
        _litNow = lit;
    }

    /// <summary>The texture the next draws sample (textured program only); a no-op when it is already the one.</summary>
    public void SetTexture(Texture2D texture)
    {
        if (texture.Id == _textureNow) return;
        SetMapTexture(texture);
    }

    /// <summary>Must run before CloseWindow: unloading without a GL context crashes the process.</summary>
    public unsafe void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        // The default texture belongs to raylib and the textures to their cache: free only the material's map array.
        MemFree(_material.Maps);
        UnloadShader(Shader);
    }

    private unsafe void SetMapTexture(Texture2D texture)
    {
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
        _textureNow = texture.Id;
    }
}
