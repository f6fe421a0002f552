using Engine.Rendering;

namespace SnakeGame;

/// <summary>
/// The camera's bloom with the game's settings: the bright parts of the picture above <see cref="threshold"/>,
/// blurred <see cref="blurIterations"/> − 1 times by <see cref="blurSize"/> and added back times
/// <see cref="intensity"/>. The engine's bloom does the work; where it cannot run, the picture is left as it is.
/// </summary>
public sealed class CameraEffect_Bloom : BloomEffect
{
    /// <summary>The name of the effect's shader in the engine.</summary>
    public const string ShaderName = "Hidden/Game_CameraEffect_Bloom";

    public string bloomShader = ShaderName;

    public float threshold { get => Threshold; set => Threshold = value; }
    public bool normalizeThreshold { get => NormalizeThreshold; set => NormalizeThreshold = value; }
    public float intensity { get => Intensity; set => Intensity = value; }
    public float blurSize { get => BlurSize; set => BlurSize = value; }
    public int blurIterations { get => BlurIterations; set => BlurIterations = value; }
}
