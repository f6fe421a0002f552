namespace SnakeGame;

/// <summary>The lottery's envelope task: opened envelopes earn draws to claim.</summary>
public sealed partial class DataManager
{
    /// <summary>Envelopes to open for one draw of the lottery's envelope task.</summary>
    public const int EnvelopesPerDraw = 10;

    /// <summary>The envelopes of the task a day (three draws).</summary>
    public const int EnvelopeTaskLimit = 30;

    /// <summary>
    /// Counts one opened red envelope; each tenth of the day's first thirty leaves a lottery draw waiting to be
    /// claimed on the lottery's envelope task.
    /// </summary>
    public static void countOpenedRedEnvelope()
    {
        int opened = getMergaRedNum() + 1;
        setMergaRedNum(opened);
        if (opened <= EnvelopeTaskLimit && opened % EnvelopesPerDraw == 0) addRedMergaLotteryNum(1);
    }
}
