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
    private static LogicMgr? mInstance;
    public static bool isDestroying;

    public readonly Dictionary<string, LogicBase> dictionary = new();

    public static LogicMgr? GetInstance
    {
        get
        {
            if (isDestroying) return null;
            if (mInstance is { IsDestroyed: false } && ReferenceEquals(mInstance.World, World.Current)) return mInstance;
            var world = World.Current;
            if (world is null) return null;
            mInstance = world.CreateNode("_LogicMgr").AddComponent<LogicMgr>();
            return mInstance;
        }
    }

    public static bool hasInstance => mInstance is { IsDestroyed: false };

    internal static void Reset()
    {
        mInstance = null;
        isDestroying = false;
    }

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
        if (mInstance == this) mInstance = null;
    }
}
