using System.Globalization;
using Engine.Diagnostics;

namespace SnakeGame;

/// <summary>
/// The game-server API. For now it holds the two uploads the player store makes, the balance and the points
/// gained, and records each call in the trace; the requests themselves come with the server work.
/// </summary>
public sealed class HttpManager : Singleton<HttpManager>
{
    /// <summary>Uploads the balance; <paramref name="opType"/> is 1 for a credit after a cash-out, else 0.</summary>
    public void SynData(int opType)
    {
        string money = DataManager.getCurrentMoney().ToString("F2", CultureInfo.InvariantCulture);
        int rvCount = DataManager.getRvCount() + DataManager.getInterCount();
        if (Trace.IsOn)
            Trace.Write(new TraceField("http", "SynData"), new TraceField("op_type", opType), new TraceField("money", money), new TraceField("rv_count", rvCount));
    }

    /// <summary>Uploads the points gained since the last upload.</summary>
    public void addScore(int score)
    {
        if (Trace.IsOn) Trace.Write("http", "addScore", "add_score", score);
    }
}
