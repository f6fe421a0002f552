using System.Collections.Concurrent;

namespace SnakeGame.Server.Http;

/// <summary>
/// What cookies resolved to, for a few seconds: a playing client sends its cookie with every request, and the
/// database need not be asked each time. Unknown cookies are kept as well, so a client repeating an ended one
/// costs one lookup per period. Bounded: past <see cref="MaxEntries"/> the ended entries go, and if that is not
/// enough, all of them (a flood of made-up cookies must not grow it).
/// </summary>
internal sealed class SessionCache(TimeProvider time, TimeSpan lifetime)
{
    public const int MaxEntries = 100_000;
    private const int SweepEvery = 4096;

    private readonly ConcurrentDictionary<string, Entry> _entries = new(StringComparer.Ordinal);
    private int _addsSinceSweep;

    private readonly record struct Entry(long? Account, long UntilMs);

    public bool Enabled => lifetime > TimeSpan.Zero;

    public bool TryGet(string tokenHash, out long? account)
    {
        account = null;
        if (!Enabled || !_entries.TryGetValue(tokenHash, out var entry)) return false;
        if (entry.UntilMs <= Now)
        {
            _entries.TryRemove(new KeyValuePair<string, Entry>(tokenHash, entry));
            return false;
        }
        account = entry.Account;
        return true;
    }

    public void Set(string tokenHash, long? account)
    {
        if (!Enabled) return;
        _entries[tokenHash] = new Entry(account, Now + (long)lifetime.TotalMilliseconds);
        if (Interlocked.Increment(ref _addsSinceSweep) % SweepEvery == 0) Sweep();
    }

    private void Sweep()
    {
        long now = Now;
        foreach (var pair in _entries)
            if (pair.Value.UntilMs <= now) _entries.TryRemove(pair);
        if (_entries.Count > MaxEntries) _entries.Clear();
    }

    private long Now => time.GetUtcNow().ToUnixTimeMilliseconds();
}
