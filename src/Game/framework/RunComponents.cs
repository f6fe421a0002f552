using Engine.Scene;

namespace SnakeGame;

/// <summary>
/// Managers that are components: the current run's instance lives in its services while its holder lives. A
/// holder destroyed by the engine (a scene unload, a test) counts as absent, so the next access builds a fresh
/// one. The check and the build are serialised with the run's other creations.
/// </summary>
internal static class RunComponents
{
    /// <summary>The live instance of <typeparamref name="T"/> in the current run, or null.</summary>
    public static T? Find<T>() where T : Component =>
        RunState.Find<T>() is { IsDestroyed: false } found ? found : null;

    /// <summary>
    /// The live instance of <typeparamref name="T"/>, or a new one on a new scene object named
    /// <paramref name="nodeName"/> (kept across scene loads when <paramref name="persistent"/>), with
    /// <paramref name="spawn"/> run on it before it is handed out.
    /// </summary>
    public static T GetOrCreate<T>(string nodeName, bool persistent, Action<T>? spawn = null) where T : Component, new()
    {
        var world = RunState.World;
        if (world.Services.Find<T>() is { IsDestroyed: false } live) return live;
        lock (world.Services.Gate)
        {
            if (world.Services.Find<T>() is { IsDestroyed: false } raced) return raced;
            var holder = world.CreateNode(nodeName);
            holder.Persistent = persistent;
            try
            {
                var created = holder.AddComponent<T>();
                spawn?.Invoke(created);
                world.Services.Set(created);
                return created;
            }
            catch
            {
                holder.Destroy();
                throw;
            }
        }
    }
}
