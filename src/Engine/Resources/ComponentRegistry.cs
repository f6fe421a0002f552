/*
 * Maps bare class names to component types in one dictionary guarded by a lock. The static
 * constructor registers the engine assembly before the first lookup, RegisterAssembly filters
 * types through IsCreatable and hands them to Register, and template nodes call Find to turn a
 * name into a class.
 */
using System.Reflection;
using Engine.Scene;

namespace Engine.Resources;

/// <summary>
/// The component classes templates may name, by their class name. The engine registers its own; the game
/// registers its assembly at start-up.
/// </summary>
public static class ComponentRegistry
{
    private static readonly Dictionary<string, Type> Types = new(StringComparer.Ordinal);
    private static readonly object Gate = new();

    static ComponentRegistry() => RegisterAssembly(typeof(Component).Assembly);

    public static void RegisterAssembly(Assembly assembly)
    {
        foreach (var type in assembly.GetTypes())
            if (IsCreatable(type)) Register(type);
    }

    public static void Register(Type type)
    {
        if (!IsCreatable(type)) throw new ArgumentException($"{type.FullName} is not a component with a public parameterless constructor", nameof(type));
        lock (Gate)
        {
            // The key has no namespace, so A.Door and B.Door collide and throw, while registering
            // the same type twice passes.
            if (Types.TryGetValue(type.Name, out var existing) && existing != type)
                throw new InvalidOperationException($"two component classes are named {type.Name}: {existing.FullName} and {type.FullName}");
            Types[type.Name] = type;
        }
    }

    public static Type? Find(string name)
    {
        lock (Gate) return Types.TryGetValue(name, out var t) ? t : null;
    }

    /// <summary>
    /// IsPublic is false for nested types, so a component nested in another class is left out.
    /// </summary>
    private static bool IsCreatable(Type type) =>
        typeof(Component).IsAssignableFrom(type) && !type.IsAbstract && !type.IsGenericTypeDefinition
        && type.IsPublic && type.GetConstructor(Type.EmptyTypes) is not null;
}
