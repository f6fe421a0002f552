using System.Globalization;
using Engine.Prefs;
using Engine.Scene;

namespace SnakeGame;

/// <summary>A balance upload the server has not accepted yet: the whole balance as it travels, and its operation.</summary>
public sealed record PendingUpload(string money, int op_type)
{
    /// <summary>The balance in yuan; 0 for a text that is not a number.</summary>
    public double Yuan => double.TryParse(money, NumberStyles.Float, CultureInfo.InvariantCulture, out double yuan) ? yuan : 0;
}

/// <summary>
/// The one balance upload still owed to the server, kept in the player store until the server takes it, so that
/// neither a failed request nor the end of the run loses what was earned. It holds the balance to upload, never
/// a change: the latest balance replaces any earlier one, so uploads owed never pile up.
/// </summary>
public static class PendingBalance
{
    public const string KEY_PENDING_UPLOAD = "key_pending_upload" + DataManager.BaseTag;

    private static IPreferenceStore Prefs =>
        World.Current?.Prefs ?? throw new InvalidOperationException("the pending upload needs a running world");

    /// <summary>The upload owed, or null when the server has everything (or the stored text does not read).</summary>
    public static PendingUpload? Read()
    {
        var stored = GameJson.FromJson<PendingUpload>(Prefs.GetString(KEY_PENDING_UPLOAD, ""));
        return stored is { money.Length: > 0 } ? stored : null;
    }

    public static void Write(PendingUpload upload) => Prefs.SetString(KEY_PENDING_UPLOAD, GameJson.ToJson(upload));

    public static void Clear()
    {
        if (Prefs.HasKey(KEY_PENDING_UPLOAD)) Prefs.DeleteKey(KEY_PENDING_UPLOAD);
    }

    /// <summary>Forgets the upload owed only when it is still <paramref name="sent"/>: a newer balance stays owed.</summary>
    public static bool ClearIf(PendingUpload sent)
    {
        if (Read() != sent) return false;
        Clear();
        return true;
    }
}
