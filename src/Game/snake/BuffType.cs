namespace SnakeGame;

/// <summary>The buffs a pick-up grants; the buff bar and the events carry the number.</summary>
public enum BuffType
{
    /// <summary>Magnet: balls of the current wave within 2 units of the head fly to it (3 s).</summary>
    CT = 0,
    /// <summary>Freeze: props stop their per-frame motions (10 s).</summary>
    ZT = 1,
    /// <summary>Speed: the snake runs at its boosted speed (10 s).</summary>
    JS = 2,
    NONE = 3,
}
