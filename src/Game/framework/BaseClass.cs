namespace SnakeGame;

/// <summary>
/// A plain-object manager created on first access under a per-type lock, tested again once the lock is held.
/// If the constructor throws, the lock is released, the slot stays empty and the next access tries again.
/// </summary>
public abstract class BaseClass<T> where T : BaseClass<T>, new()
{
    private static T? _instance;
    private static readonly object syslock = new();

    public static T Ins
    {
        get
        {
            var current = Volatile.Read(ref _instance);
            if (current is not null) return current;
            lock (syslock)
            {
                _instance ??= Construction.Create<T>();
                return _instance;
            }
        }
    }

    internal static void Reset()
    {
        lock (syslock) _instance = null;
    }
}
