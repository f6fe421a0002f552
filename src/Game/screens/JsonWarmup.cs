using System.Reflection;
using System.Text.Json;

namespace SnakeGame;

/// <summary>
/// Builds the JSON mapper's description of each stored record and protocol record ahead of its first use, on a
/// background thread, once per run: the first write of a record type otherwise spends milliseconds working out its
/// members, on whichever frame first stores or sends one (a panel's first opening writes several). The mapper keeps
/// what it worked out for the process, so a second run in the same process finds it ready and its pass is quick.
/// </summary>
internal static class JsonWarmup
{
    /// <summary>The run's mark that its warm-up has been started.</summary>
    private sealed class Started
    {
        public bool Yes;
    }

    public static void Start()
    {
        var started = RunState.Of<Started>();
        if (started.Yes) return;
        started.Yes = true;
        var thread = new Thread(Describe) { IsBackground = true, Name = "json warm-up", Priority = ThreadPriority.BelowNormal };
        thread.Start();
    }

    private static void Describe()
    {
        try
        {
            foreach (var type in Records(typeof(JsonWarmup).Assembly)) Describe(GameJson.Options, type);
            foreach (var type in Records(typeof(Protocol.ProtocolJson).Assembly))
            {
                Describe(Protocol.ProtocolJson.Options, type);
                Describe(GameJson.Options, type);
            }
        }
        catch (Exception)
        {
            // Describing ahead is a saving, never a condition: a failure here must not end the process.
        }
    }

    private static void Describe(JsonSerializerOptions options, Type type)
    {
        try { options.GetTypeInfo(type); }
        catch (Exception ex) when (ex is NotSupportedException or InvalidOperationException or ArgumentException)
        {
            // Not a type the mapper writes; its first use (if any) will say so.
        }
    }

    /// <summary>Plain data classes: made with no arguments, neither components nor generic nor static.</summary>
    private static IEnumerable<Type> Records(Assembly assembly)
    {
        foreach (var type in assembly.GetTypes())
        {
            if (!type.IsClass || type.IsAbstract || type.ContainsGenericParameters || !type.IsPublic) continue;
            if (typeof(Engine.Scene.Component).IsAssignableFrom(type) || typeof(Delegate).IsAssignableFrom(type)) continue;
            if (type.GetConstructor(Type.EmptyTypes) is null && !IsRecord(type)) continue;
            yield return type;
        }
    }

    private static bool IsRecord(Type type) => type.GetMethod("<Clone>$") is not null;
}
