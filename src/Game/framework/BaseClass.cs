namespace SnakeGame;

/// <summary>
/// A plain-object manager of the current run, made on first access; creation is serialised with the run's other
/// creations, so a first access from a worker thread cannot make two. If the constructor throws, nothing is kept
/// and the next access tries again.
/// </summary>
public abstract class BaseClass<T> where T : BaseClass<T>, new()
{
    public static T Ins => RunState.Of<T>();
}
