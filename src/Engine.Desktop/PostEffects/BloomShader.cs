using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Desktop.PostEffects;

/// <summary>
/// The bloom's shader: one GLSL source whose passes are compiled as separate programs (0 bright pass and
/// quarter downsample, 1 blur by "_Spread", 3 composite adding "_BloomTex" times "_BloomIntensity").
/// Every pass draws a whole image as one quad through raylib's batch; "texelSize" is one texel of the image
/// being read. Few texture reads per pixel: under software GL each one costs across the whole image.
/// </summary>
internal sealed class BloomShader : IDisposable
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec2 texelSize;
        out vec4 finalColor;

        #if PASS == 0
        // x scales and y offsets each channel; what ends below zero does not glow.
        uniform vec4 _ThresholdParams;
        void main()
        {
            // Four bilinear reads one texel off the centre average the 4 x 4 texels a quarter-size pixel covers.
            vec3 c = texture(texture0, fragTexCoord + vec2(-texelSize.x, -texelSize.y)).rgb
                   + texture(texture0, fragTexCoord + vec2( texelSize.x, -texelSize.y)).rgb
                   + texture(texture0, fragTexCoord + vec2(-texelSize.x,  texelSize.y)).rgb
                   + texture(texture0, fragTexCoord + vec2( texelSize.x,  texelSize.y)).rgb;
            finalColor = vec4(max(c * 0.25 * _ThresholdParams.x + _ThresholdParams.y, 0.0), 1.0);
        }
        #elif PASS == 1
        uniform float _Spread;
        void main()
        {
            vec2 o = texelSize * _Spread;
            vec3 c = texture(texture0, fragTexCoord).rgb * 0.5
                   + (texture(texture0, fragTexCoord + vec2(-o.x, -o.y)).rgb
                    + texture(texture0, fragTexCoord + vec2( o.x, -o.y)).rgb
                    + texture(texture0, fragTexCoord + vec2(-o.x,  o.y)).rgb
                    + texture(texture0, fragTexCoord + vec2( o.x,  o.y)).rgb) * 0.125;
            finalColor = vec4(c, 1.0);
        }
        #elif PASS == 3
        uniform sampler2D _BloomTex;
        uniform float _BloomIntensity;
        void main()
        {
            vec3 picture = texture(texture0, fragTexCoord).rgb;
            finalColor = vec4(picture + texture(_BloomTex, fragTexCoord).rgb * _BloomIntensity, 1.0);
        }
        #endif
        """;

    private readonly Program _bright, _blur, _composite;
    private readonly int _thresholdParams, _spread, _bloomTex, _bloomIntensity;

    /// <summary>Compiles the three programs; needs the window's GL context.</summary>
    public BloomShader()
    {
        _bright = Compile(BloomPassKind.BrightDownsample);
        try
        {
            _blur = Compile(BloomPassKind.Blur);
        }
        catch
        {
            UnloadShader(_bright.Shader);
            throw;
        }
        try
        {
            _composite = Compile(BloomPassKind.Composite);
        }
        catch
        {
            UnloadShader(_bright.Shader);
            UnloadShader(_blur.Shader);
            throw;
        }
        _thresholdParams = GetShaderLocation(_bright.Shader, "_ThresholdParams");
        _spread = GetShaderLocation(_blur.Shader, "_Spread");
        _bloomTex = GetShaderLocation(_composite.Shader, "_BloomTex");
        _bloomIntensity = GetShaderLocation(_composite.Shader, "_BloomIntensity");
        // raylib links a fragment stage that failed to compile as its default one, which still counts as a
        // valid shader: a pass's own parameter missing from the program is what gives it away.
        if (_thresholdParams < 0 || _spread < 0 || _bloomTex < 0 || _bloomIntensity < 0)
        {
            Dispose();
            throw new InvalidOperationException("The bloom's passes did not compile (see raylib's warnings above).");
        }
    }

    /// <summary>Starts drawing with the program of a pass reading an image of the given size.</summary>
    public void Begin(BloomPassKind pass, int sourceWidth, int sourceHeight)
    {
        var program = pass switch
        {
            BloomPassKind.BrightDownsample => _bright,
            BloomPassKind.Blur => _blur,
            _ => _composite,
        };
        BeginShaderMode(program.Shader);
        SetShaderValue(program.Shader, program.TexelSize, new Vector2(1f / sourceWidth, 1f / sourceHeight), ShaderUniformDataType.Vec2);
    }

    public void SetThresholdParams(Vector4 value) =>
        SetShaderValue(_bright.Shader, _thresholdParams, value, ShaderUniformDataType.Vec4);

    public void SetSpread(float value) => SetShaderValue(_blur.Shader, _spread, value, ShaderUniformDataType.Float);

    /// <summary>The composite's bloom image and intensity; call after <see cref="Begin"/> of the composite, before it draws.</summary>
    public void SetComposite(Texture2D bloom, float intensity)
    {
        SetShaderValue(_composite.Shader, _bloomIntensity, intensity, ShaderUniformDataType.Float);
        SetShaderValueTexture(_composite.Shader, _bloomTex, bloom);
    }

    /// <summary>Must run before CloseWindow: unloading without a GL context crashes the process.</summary>
    public void Dispose()
    {
        UnloadShader(_bright.Shader);
        UnloadShader(_blur.Shader);
        UnloadShader(_composite.Shader);
    }

    private static Program Compile(BloomPassKind pass)
    {
        var shader = LoadShaderFromMemory(VertexSource, $"#version 330\n#define PASS {(int)pass}\n" + FragmentSource);
        if (!IsShaderValid(shader)) throw new InvalidOperationException($"The bloom's pass {(int)pass} did not compile (see raylib's warnings above).");
        return new Program(shader, GetShaderLocation(shader, "texelSize"));
    }

    private readonly record struct Program(Shader Shader, int TexelSize);
}
