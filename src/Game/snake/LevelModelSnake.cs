namespace SnakeGame;

/// <summary>A level file: the level-wide props, built once when the level opens, and the waves, one on the field at a time.</summary>
public sealed class LevelModelSnake
{
    /// <summary>The level's own number; carried, not read by the game.</summary>
    public int level;

    /// <summary>The number of waves; carried, not read by the game.</summary>
    public int maxWave;

    /// <summary>Start gate, end gate, flag, cylinders and any other prop that stays for the whole level.</summary>
    public List<PropModel>? propList = new();

    /// <summary>The waves.</summary>
    public List<WaveModel>? waveList = new();
}
