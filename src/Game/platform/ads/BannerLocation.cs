namespace SnakeGame;

/// <summary>Where a banner would sit; no banner is ever made.</summary>
public enum BannerLocation
{
    TOP = 0,
    BOTTOM = 1,
}
