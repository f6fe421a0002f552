namespace SnakeGame;

/// <summary>
/// How the desktop ad network behaves, from the command line (--ads) for tests and demos: every request filled,
/// no request filled, or ads switched off (rewards paid at once, as with the main screen's ad switch off).
/// Without the option the build settings decide.
/// </summary>
public enum AdsMode
{
    fill,
    nofill,
    off,
}
