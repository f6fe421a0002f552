namespace SnakeGame;

/// <summary>Which game-server environment the HTTP client talks to.</summary>
public enum ServerType
{
    LOCAL = 0,
    DEBUG = 1,
    RELEASE = 2,
}
