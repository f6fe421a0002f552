namespace SnakeGame;

/// <summary>What the demo player does about a level that has stopped going anywhere.</summary>
public enum GiveUp
{
    /// <summary>Play on.</summary>
    None,

    /// <summary>Start the level again from its beginning.</summary>
    Restart,

    /// <summary>Leave it for the next level, when that one is open to the player.</summary>
    NextLevel,
}

/// <summary>
/// The demo player's patience: a level makes progress when a ball is eaten, a wave comes or another level opens.
/// After <see cref="StuckSeconds"/> of play without any (time under a panel or a video does not count), a person
/// gives the level up: they start it again, and after <see cref="RestartsBeforeNextLevel"/> such restarts they
/// move on to the next level, trying each once more before leaving it again.
/// </summary>
public sealed class ProgressWatch
{
    public const float StuckSeconds = 30f;
    public const int RestartsBeforeNextLevel = 3;

    private int _level = int.MinValue;
    private int _wave;
    private int _balls;
    private float _still;
    private int _giveUps;

    /// <summary>Seconds of play since the last progress.</summary>
    public float StillSeconds => _still;

    /// <summary>Times this level has been given up so far.</summary>
    public int GiveUps => _giveUps;

    /// <summary>One frame of the level: its number, wave and balls eaten, whether it is being played, and the frame's seconds.</summary>
    public GiveUp Observe(int level, int wave, int ballsEaten, bool playing, float dt)
    {
        if (level != _level)
        {
            _level = level;
            _giveUps = 0;
            Progressed(wave, ballsEaten);
            return GiveUp.None;
        }
        if (wave != _wave || ballsEaten > _balls)
        {
            Progressed(wave, ballsEaten);
            return GiveUp.None;
        }
        // A restart brings the count back down; that is the level beginning again, not progress.
        _balls = ballsEaten;
        if (!playing) return GiveUp.None;
        _still += dt;
        if (_still < StuckSeconds) return GiveUp.None;
        _still = 0f;
        _giveUps++;
        return _giveUps > RestartsBeforeNextLevel ? GiveUp.NextLevel : GiveUp.Restart;
    }

    private void Progressed(int wave, int ballsEaten)
    {
        _wave = wave;
        _balls = ballsEaten;
        _still = 0f;
    }
}
