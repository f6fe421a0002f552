using Engine.Scene;

namespace SnakeGame;

/// <summary>A logic component of the registry: created by <see cref="LogicMgr.GetLogic{T}"/>.</summary>
public abstract class LogicBase : Component
{
    protected override void OnCreated() => OnLogicCreated();
    protected override void OnDestroyed() => OnLogicDestroyed();

    public virtual void OnLogicCreated() { }
    public virtual void OnLogicDestroyed() { }
}

/// <summary>
/// The registry of logic components by type name, on one scene object "_LogicMgr". Once the application has
/// begun to quit it answers nothing, so no late caller rebuilds it.
/// </summary>
public sealed class LogicMgr : Component
{
    /// <summary>Once the application has begun to quit, the registry of this run is not built again.</summary>
    public static bool isDestroying
    {
        get => RunState.Find<QuitState>()?.Quitting ?? false;
        set => RunState.Of<QuitState>().Quitting = value;
    }

    public readonly Dictionary<string, LogicBase> dictionary = new();

    public static LogicMgr? GetInstance
    {
        get
        {
            if (World.Current is null || isDestroying) return null;
            return RunComponents.Find<LogicMgr>() ?? RunComponents.GetOrCreate<LogicMgr>("_LogicMgr", persistent: false);
        }
    }

    public static bool hasInstance => RunComponents.Find<LogicMgr>() is not null;

    public T GetLogic<T>() where T : LogicBase, new()
    {
        var key = typeof(T).Name;
        if (dictionary.TryGetValue(key, out var found) && !found.IsDestroyed) return (T)found;
        var logic = Node.AddComponent<T>();
        dictionary[key] = logic;
        return logic;
    }

    /// <summary>The application is quitting: the registry is cleared and will not be built again.</summary>
    public static void OnApplicationQuit() => isDestroying = true;

    protected override void OnDestroyed()
    {
        dictionary.Clear();
        World.Services.Clear(this);
    }
}

/// <summary>Whether the run has begun to quit.</summary>
internal sealed class QuitState
{
    public bool Quitting;
}
