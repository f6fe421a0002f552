using Engine.Scene;

namespace SnakeGame;

/// <summary>
/// A manager that is a component: the first access in a run creates a persistent scene object named after T that
/// carries the T component, then runs <see cref="Spawn"/>. A holder destroyed by the engine counts as absent,
/// so the next access builds a fresh one. Creation is serialised per run, so a first access from a worker
/// thread cannot make two.
/// </summary>
public abstract class SingletonObject<T> : Component where T : SingletonObject<T>, new()
{
    private static readonly Action<T> RunSpawn = static created => created.Spawn();

    public static T Ins => RunComponents.Find<T>() ?? RunComponents.GetOrCreate(typeof(T).Name, persistent: true, RunSpawn);

    /// <summary>Whether an instance exists now, without creating one.</summary>
    public static bool HasInstance => RunComponents.Find<T>() is not null;

    /// <summary>Runs once, right after the holder and its component are created and before <see cref="Ins"/> returns.</summary>
    public virtual void Spawn() { }
}
