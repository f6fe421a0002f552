using System.Reflection;
using System.Runtime.CompilerServices;

namespace Engine.Scheduling;

/// <summary>
/// Compiles the code of whole assemblies ahead of its first call, on a background thread, once per process: the
/// first call of a method otherwise pays its compilation on the frame that makes it (a level's first opening
/// runs a few hundred methods for the first time). Generic code, which is compiled per instantiation, is left
/// to its first call. Nothing is run, only compiled.
/// </summary>
public static class CodeWarmup
{
    private static readonly HashSet<Assembly> Started = new();

    /// <summary>Starts compiling the assemblies not started before; returns at once.</summary>
    public static void Start(params Assembly[] assemblies)
    {
        var fresh = new List<Assembly>();
        lock (Started)
            foreach (var a in assemblies)
                if (Started.Add(a)) fresh.Add(a);
        if (fresh.Count == 0) return;
        var thread = new Thread(() =>
        {
            try { Compile(fresh); }
            catch (Exception) { /* see Prepare: compiling ahead is a saving, never a condition */ }
        }) { IsBackground = true, Name = "code warm-up", Priority = ThreadPriority.BelowNormal };
        thread.Start();
    }

    private static void Compile(List<Assembly> assemblies)
    {
        const BindingFlags all = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
        foreach (var assembly in assemblies)
        {
            Type[] types;
            try { types = assembly.GetTypes(); }
            catch (ReflectionTypeLoadException ex) { types = ex.Types.Where(t => t is not null).ToArray()!; }
            foreach (var type in types)
            {
                if (type.ContainsGenericParameters) continue;
                foreach (var method in type.GetMethods(all))
                {
                    if (method.IsAbstract || method.ContainsGenericParameters) continue;
                    Prepare(method.MethodHandle);
                }
                foreach (var ctor in type.GetConstructors(all))
                    if (!ctor.IsStatic) Prepare(ctor.MethodHandle);
            }
        }
    }

    private static void Prepare(RuntimeMethodHandle handle)
    {
        try { RuntimeHelpers.PrepareMethod(handle); }
        catch (Exception)
        {
            // Whatever cannot be compiled ahead (runtime-provided bodies, odd signatures) compiles on its first call;
            // a failure here must never reach the process, which a background thread's exception would end.
        }
    }
}
