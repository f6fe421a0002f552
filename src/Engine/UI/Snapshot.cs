using System.Buffers;

namespace Engine.UI;

/// <summary>
/// A copy of a list taken before walking it, so that what the walk calls may change the list (a listener that
/// removes itself, a toggle that switches its group) without breaking the walk. The copy lives in a rented array
/// given back afterwards, so a change of value allocates nothing; nested walks each rent their own.
/// </summary>
internal static class Snapshot
{
    public static void Notify<T>(List<Action<T>> listeners, T value)
    {
        int count = listeners.Count;
        if (count == 0) return;
        var copy = ArrayPool<Action<T>>.Shared.Rent(count);
        try
        {
            listeners.CopyTo(copy);
            for (int i = 0; i < count; i++) copy[i](value);
        }
        finally
        {
            ArrayPool<Action<T>>.Shared.Return(copy, clearArray: true);
        }
    }

    /// <summary>Turns off every toggle of the group but <paramref name="on"/>, over a copy of the group.</summary>
    public static void SwitchOffOthers(List<Toggle> toggles, Toggle on)
    {
        int count = toggles.Count;
        if (count == 0) return;
        var copy = ArrayPool<Toggle>.Shared.Rent(count);
        try
        {
            toggles.CopyTo(copy);
            for (int i = 0; i < count; i++)
            {
                var t = copy[i];
                if (t != on && t.IsOn) t.IsOn = false;
            }
        }
        finally
        {
            ArrayPool<Toggle>.Shared.Return(copy, clearArray: true);
        }
    }
}
