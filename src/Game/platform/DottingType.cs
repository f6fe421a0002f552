namespace SnakeGame;

/// <summary>Where an analytics event goes: both sinks, the attribution sink only, or the analytics sink only.</summary>
public enum DottingType
{
    None = 0,
    Af = 1,
    Tga = 2,
}
