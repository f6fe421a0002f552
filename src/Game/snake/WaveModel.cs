namespace SnakeGame;

/// <summary>One wave of a level file: waves are played in rising order of <see cref="wave"/>, not in list order.</summary>
public sealed class WaveModel
{
    /// <summary>The wave's number, from 1.</summary>
    public int wave;

    /// <summary>The props of the wave; a wave without props builds nothing, and no later wave follows it.</summary>
    public List<PropModel>? propList = new();
}
