using Engine.Scene;

namespace SnakeGame;

/// <summary>
/// A manager that is a component: the first access creates a persistent scene object named after T that
/// carries the T component, then runs <see cref="Spawn"/>. A holder destroyed by the engine counts as absent,
/// so the next access builds a fresh one. Creation is guarded by a per-type lock with a second test under it,
/// so a first access from a worker thread cannot make two.
/// </summary>
public abstract class SingletonObject<T> : Component where T : SingletonObject<T>, new()
{
    private static T? _instance;
    private static readonly object syslock = new();

    public static T Ins
    {
        get
        {
            var current = _instance;
            if (IsAlive(current)) return current!;
            lock (syslock)
            {
                if (!IsAlive(_instance))
                {
                    _instance = null;
                    var world = World.Current ?? throw new InvalidOperationException($"{typeof(T).Name}.Ins needs a running world.");
                    var holder = world.CreateNode(typeof(T).Name);
                    holder.Persistent = true;
                    try
                    {
                        var created = holder.AddComponent<T>();
                        created.Spawn();
                        _instance = created;
                    }
                    catch
                    {
                        holder.Destroy();
                        throw;
                    }
                }
                return _instance!;
            }
        }
    }

    /// <summary>Whether an instance exists now, without creating one.</summary>
    public static bool HasInstance => IsAlive(_instance);

    /// <summary>Runs once, right after the holder and its component are created and before <see cref="Ins"/> returns.</summary>
    public virtual void Spawn() { }

    private static bool IsAlive(T? instance) =>
        instance is not null && !instance.IsDestroyed && ReferenceEquals(instance.World, World.Current);
}
