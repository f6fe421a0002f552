namespace SnakeGame;

/// <summary>The kinds of red envelope; the first argument of the envelope panel.</summary>
public enum RedType
{
    Newcomer = 0,
    daily = 1,
    online = 2,
    common = 3,
    bonuspool = 4,
    OpenCommon = 5,
    super = 6,
    hby = 7,
}
