namespace Engine.Scene;

/// <summary>
/// The objects one run of a game owns, one per type: its managers and its mutable state. They are made on first
/// use and dropped with the world, so a new run starts from new objects and two runs in one process never share
/// one. A read is an array index (the type's slot is fixed for the process), so per-frame code may use it freely.
/// </summary>
public sealed class RunServices : IDisposable
{
    private readonly object _gate = new();
    private readonly List<IDisposable> _owned = new();
    private object?[] _slots = new object?[64];
    private bool _disposed;

    /// <summary>The object of type <typeparamref name="T"/>, or null when none has been made or set.</summary>
    public T? Find<T>() where T : class
    {
        var slots = Volatile.Read(ref _slots);
        int index = Slot<T>.Index;
        return index < slots.Length ? slots[index] as T : null;
    }

    /// <summary>
    /// The object of type <typeparamref name="T"/>, made by <paramref name="create"/> on first use. Making it is
    /// serialised, so a first use from a worker thread cannot make two; <paramref name="create"/> may itself
    /// ask for other services.
    /// </summary>
    public T GetOrCreate<T>(Func<T> create) where T : class
    {
        var found = Find<T>();
        if (found is not null) return found;
        lock (_gate)
        {
            found = Find<T>();
            if (found is not null) return found;
            var made = create();
            Store(Slot<T>.Index, made);
            if (made is IDisposable disposable) _owned.Add(disposable);
            return made;
        }
    }

    /// <summary>Puts <paramref name="value"/> in the slot of <typeparamref name="T"/> (null empties it). The caller keeps ownership.</summary>
    public void Set<T>(T? value) where T : class
    {
        lock (_gate) Store(Slot<T>.Index, value);
    }

    /// <summary>Empties the slot of <typeparamref name="T"/> only if it still holds <paramref name="expected"/>.</summary>
    public void Clear<T>(T expected) where T : class
    {
        lock (_gate)
        {
            if (ReferenceEquals(Find<T>(), expected)) Store(Slot<T>.Index, null);
        }
    }

    /// <summary>Serialises a caller's own check-then-create of a service against every other creation of this run.</summary>
    public object Gate => _gate;

    /// <summary>Disposes what this table made, newest first, and forgets every object.</summary>
    public void Dispose()
    {
        IDisposable[] owned;
        lock (_gate)
        {
            if (_disposed) return;
            _disposed = true;
            owned = _owned.ToArray();
            _owned.Clear();
            Volatile.Write(ref _slots, new object?[_slots.Length]);
        }
        for (int i = owned.Length - 1; i >= 0; i--)
        {
            try { owned[i].Dispose(); }
            catch (Exception ex) { Logging.Log.Error($"{owned[i].GetType().Name} failed while being disposed: {ex.Message}"); }
        }
    }

    private void Store(int index, object? value)
    {
        var slots = _slots;
        if (index >= slots.Length)
        {
            var grown = new object?[Math.Max(index + 1, slots.Length * 2)];
            slots.CopyTo(grown, 0);
            slots = grown;
        }
        slots[index] = value;
        Volatile.Write(ref _slots, slots);
    }

    private static int _nextSlot = -1;

    /// <summary>Each type's index into the table, handed out once per process: plumbing, never state of a run.</summary>
    private static class Slot<T>
    {
        public static readonly int Index = Interlocked.Increment(ref _nextSlot);
    }
}
