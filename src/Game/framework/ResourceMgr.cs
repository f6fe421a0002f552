using System.Collections;
using Engine.Logging;
using Engine.Resources;
using Engine.Scene;

namespace SnakeGame;

/// <summary>
/// Loads shipped assets by resource path and keeps what callers ask it to cache. The first cached load of a
/// path fixes what every later load of that path returns, whatever type or cache flag it asks for; a path
/// found missing with caching on stays missing. Templates instantiate into independent copies.
/// </summary>
public sealed class ResourceMgr : Component
{
    private static ResourceMgr? mInstance;

    public readonly Hashtable hashtable = new();

    public static ResourceMgr GetInstance
    {
        get
        {
            if (mInstance is { IsDestroyed: false } && ReferenceEquals(mInstance.World, World.Current)) return mInstance;
            var world = World.Current ?? throw new InvalidOperationException("resources need a running world");
            mInstance = world.CreateNode("_ResourceMgr").AddComponent<ResourceMgr>();
            return mInstance;
        }
    }

    public T? Load<T>(string path, bool cache) where T : class
    {
        if (hashtable.ContainsKey(path)) return hashtable[path] as T;
        var asset = World.Assets.Load<T>(path);
        if (asset is null) Log.Warn("Resources中找不到资源：" + path);
        if (cache) hashtable[path] = asset;
        return asset;
    }

    /// <summary>A new copy of the template at <paramref name="path"/>, as a root of the scene; null (with a warning) when missing.</summary>
    public Node? CreateObject(string path, bool cache)
    {
        var template = Load<Template>(path, cache);
        if (template is null)
        {
            Log.Warn("从Resource创建对象失败：" + path);
            return null;
        }
        return template.Instantiate(World);
    }

    /// <summary>The same as <see cref="CreateObject"/>: nodes carry their own transform.</summary>
    public Node? CreateTransform(string path, bool cache) => CreateObject(path, cache);
}
