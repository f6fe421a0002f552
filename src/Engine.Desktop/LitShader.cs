using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RlMesh = Raylib_cs.Mesh;

namespace Engine.Desktop;

/// <summary>
/// The shader of the 3-D pass: ambient plus wrapped diffuse from a single directional light, a faint sky/ground
/// tint and a small highlight, all times the material colour; unlit materials show their colour flat.
/// It is cheaper under software GL than raylib's default material and keeps shadows soft, never black.
/// It comes in two programs built from one source: the plain one never samples a texture, the textured one
/// multiplies the colour by texture0 at the mesh's texture coordinates.
/// Uniform locations are looked up once; per draw only the matrices, the colour and the lit flag change. Colour and
/// flag are read in the vertex stage and handed on flat: under llvmpipe a fragment-stage constant that changes
/// between draws cost about a tenth of the frame with sixty differently coloured shapes, a vertex-stage one much less.
/// Draws go straight to rlgl between <see cref="Begin"/> and <see cref="End"/> instead of through raylib's DrawMesh,
/// which enables and disables the program and binds and unbinds every texture around each single draw: a texture
/// changing twice per draw cost llvmpipe about 35 microseconds a draw. Here the program is enabled once per run of
/// draws and a texture is bound only when it changes.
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

    private readonly int _mvp, _matNormal, _baseColor, _lit, _toLight, _toViewer, _lightColor, _ambient;
    private bool _litNow;
    private uint _textureNow;
    private Matrix4x4 _viewProjection;
    private bool _disposed;

    /// <param name="textured">Whether the program samples a texture.</param>
    public LitShader(bool textured)
    {
        Textured = textured;
        var header = textured ? "#version 330\n#define TEXTURED\n" : "#version 330\n";
        Shader = LoadShaderFromMemory(header + VertexSource, header + FragmentSource);
        if (!IsShaderValid(Shader)) throw new InvalidOperationException("The lit shader did not compile (see raylib's warnings above).");
        _mvp = GetShaderLocation(Shader, "mvp");
        _matNormal = GetShaderLocation(Shader, "matNormal");
        _baseColor = GetShaderLocation(Shader, "baseColor");
        _lit = GetShaderLocation(Shader, "lit");
        _toLight = GetShaderLocation(Shader, "toLight");
        _toViewer = GetShaderLocation(Shader, "toViewer");
        _lightColor = GetShaderLocation(Shader, "lightColor");
        _ambient = GetShaderLocation(Shader, "ambient");
        // raylib links a stage that failed to compile as its default one, which still counts as valid:
        // the program's own inputs missing from it is what gives that away.
        if (_ambient < 0 || _baseColor < 0 || _mvp < 0 || (textured && GetShaderLocation(Shader, "texture0") < 0))
        {
            UnloadShader(Shader);
            throw new InvalidOperationException("The lit shader did not compile (see raylib's warnings above).");
        }
        // texture0 reads texture unit 0, where samplers point unless told otherwise.
        SetShaderValue(Shader, _lit, 1f, ShaderUniformDataType.Float);
        _litNow = true;
    }

    public bool Textured { get; }

    public Shader Shader { get; }

    /// <summary>The frame's light and view, in raylib's space (unit vectors towards the light and the viewer).</summary>
    public void SetFrame(Vector3 toLight, Vector3 toViewer, Vector3 lightColor, float ambient)
    {
        SetShaderValue(Shader, _toLight, toLight, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, _toViewer, toViewer, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, _lightColor, lightColor, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, _ambient, ambient, ShaderUniformDataType.Float);
    }

    /// <summary>
    /// Starts a run of draws with this program, inside BeginMode3D. <paramref name="viewProjection"/> is raylib's
    /// projection times its view, as raylib holds matrices (column vectors: System.Numerics' transpose).
    /// </summary>
    public void Begin(in Matrix4x4 viewProjection)
    {
        _viewProjection = viewProjection;
        _textureNow = 0;
        Rlgl.EnableShader(Shader.Id);
    }

    /// <summary>The texture the next draws sample (textured program, between Begin and End); nothing when it is already bound.</summary>
    public void SetTexture(Texture2D texture)
    {
        if (texture.Id == _textureNow) return;
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(texture.Id);
        _textureNow = texture.Id;
    }

    /// <summary>Draws an uploaded mesh with a model matrix in raylib's layout (see <see cref="RenderSpace.ModelMatrix"/>).</summary>
    public unsafe void Draw(in RlMesh mesh, in Matrix4x4 model, Engine.Rendering.Color color, bool lit)
    {
        var mvp = _viewProjection * model;
        Rlgl.SetUniformMatrix(_mvp, mvp);
        if (_matNormal >= 0)
        {
            Matrix4x4.Invert(model, out var inverse);
            Rlgl.SetUniformMatrix(_matNormal, Matrix4x4.Transpose(inverse));
        }
        var rgba = new Vector4(color.R, color.G, color.B, color.A);
        Rlgl.SetUniform(_baseColor, &rgba, (int)ShaderUniformDataType.Vec4, 1);
        if (lit != _litNow)
        {
            float flag = lit ? 1f : 0f;
            Rlgl.SetUniform(_lit, &flag, (int)ShaderUniformDataType.Float, 1);
            _litNow = lit;
        }
        Rlgl.EnableVertexArray(mesh.VaoId);
        Rlgl.DrawVertexArrayElements(0, mesh.TriangleCount * 3, null);
    }

    /// <summary>Ends a run of draws: unbinds what it bound, so raylib's own drawing finds its state as it left it.</summary>
    public void End()
    {
        Rlgl.DisableVertexArray();
        if (_textureNow != 0)
        {
            Rlgl.ActiveTextureSlot(0);
            Rlgl.DisableTexture();
            _textureNow = 0;
        }
        Rlgl.DisableShader();
    }

    /// <summary>Must run before CloseWindow: unloading without a GL context crashes the process.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        UnloadShader(Shader);
    }
}
