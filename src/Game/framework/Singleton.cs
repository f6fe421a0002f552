namespace SnakeGame;

/// <summary>A plain-object manager of the current run, made on first access.</summary>
public abstract class Singleton<T> where T : Singleton<T>, new()
{
    public static T Instance => RunState.Of<T>();
}
