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
    public readonly Hashtable hashtable = new();

    /// <summary>The resource cache of the current run; a scene load destroys it and the next access makes it again.</summary>
    public static ResourceMgr GetInstance => RunComponents.Find<ResourceMgr>() ?? RunComponents.GetOrCreate<ResourceMgr>("_ResourceMgr", persistent: false);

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
