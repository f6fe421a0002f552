namespace SnakeGame;

/// <summary>A plain-object manager created on first access. Unlocked: first touch it on the main thread.</summary>
public abstract class Singleton<T> where T : Singleton<T>, new()
{
    private static T? _instance;

    public static T Instance => _instance ??= Construction.Create<T>();

    /// <summary>Forgets the instance so the next access builds a fresh one (a new world in tests).</summary>
    internal static void Reset() => _instance = null;
}
