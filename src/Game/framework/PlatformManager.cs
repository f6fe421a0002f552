namespace SnakeGame;

public enum PlatformType
{
    Android = 0,
    Ios = 1,
    Editor = 2,
    Win = 3,
}

/// <summary>The platform the build answers for. Fixed at build time: the game's rules expect the phone build's answers.</summary>
public static class PlatformManager
{
    public static PlatformType Type => PlatformType.Android;

    public static bool IsEditor => false;
}
