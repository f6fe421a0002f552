/*
 * Holds one component entry of a template and turns its JSON values into member assignments. Read
 * collects the values while the template is parsed. For each copy, Apply takes a plan from PlanFor
 * and runs its steps on the component; MakePlan does the member lookup and the reading of shared
 * values, and its result is kept in _plan until another component class or asset store is asked
 * for. Prepare builds that plan ahead of time, while Check makes the same lookups and reads only
 * to report problems.
 */
using System.Reflection;
using System.Text.Json;
using Engine.Scene;

namespace Engine.Resources;

/// <summary>One component of a template node: its class name and the values of its members.</summary>
public sealed class TemplateComponent
{
    private TemplateComponent(string type, string nodePath, IReadOnlyList<(string Name, JsonElement Value)> values)
    {
        Type = type;
        NodePath = nodePath;
        Values = values;
    }

    public string Type { get; }
    public string NodePath { get; }
    public IReadOnlyList<(string Name, JsonElement Value)> Values { get; }

    /// <summary>
    /// With an implied type, as for "rect", the class is already known and an entry called "type"
    /// is treated as an ordinary member value.
    /// </summary>
    internal static TemplateComponent Read(JsonElement e, string template, string nodePath, string? impliedType)
    {
        if (e.ValueKind != JsonValueKind.Object) throw new TemplateException($"template '{template}': a component of '{nodePath}' must be a JSON object");
        string? type = impliedType;
        var values = new List<(string, JsonElement)>();
        foreach (var p in e.EnumerateObject())
        {
            // Clone detaches the value from its JsonDocument, which Template.Parse disposes once
            // the tree is read, whereas plans read these values later.
            if (impliedType is null && p.Name == "type") type = p.Value.GetString();
            else values.Add((p.Name, p.Value.Clone()));
        }
        if (string.IsNullOrEmpty(type)) throw new TemplateException($"template '{template}': a component of '{nodePath}' has no \"type\"");
        return new TemplateComponent(type, nodePath, values);
    }

    /// <summary>Sets the values on a built component; answers the problems met (the other values are still set).</summary>
    internal IEnumerable<string> Apply(Component component, AssetStore assets, Node templateRoot)
    {
        var plan = PlanFor(component.GetType(), assets);
        // The plan's errors are copied because the plan is shared: adding this copy's problems to
        // its list would repeat them for later copies.
        List<string>? errors = plan.Errors.Count > 0 ? new List<string>(plan.Errors) : null;
        foreach (var step in plan.Steps)
        {
            try
            {
                var value = step.Constant ? step.Value : step.Read!(templateRoot);
                step.Set(component, value);
            }
            catch (Exception ex) when (ex is TemplateException or FormatException or InvalidOperationException or JsonException or TargetInvocationException or ArgumentException)
            {
                // Reflection wraps an exception thrown by a property setter, so the inner message
                // is the one that tells what went wrong.
                var reason = ex is TargetInvocationException { InnerException: { } inner } ? inner.Message : ex.Message;
                (errors ??= new List<string>()).Add($"{Type}.{step.Name} on '{NodePath}': {reason}");
            }
        }
        return errors ?? (IEnumerable<string>)Array.Empty<string>();
    }

    /// <summary>
    /// The values of this component made ready once per component class and assets folder: members found,
    /// values that every copy shares (numbers, texts, colours, shipped assets) read once, and only what each copy
    /// needs of its own (materials, arrays, references into the copy) read again for each copy.
    /// </summary>
    private sealed record Plan(Type ComponentType, AssetStore Assets, IReadOnlyList<Step> Steps, IReadOnlyList<string> Errors);

    /// <summary>
    /// Value counts only when Constant is true, and Read is set only when it is false. The flag is
    /// needed because null can be a legitimate shared value.
    /// </summary>
    private sealed record Step(string Name, Action<object, object?> Set, bool Constant, object? Value, Func<Node, object?>? Read);

    private Plan? _plan;

    internal void Prepare(Type type, AssetStore assets) => PlanFor(type, assets);

    /// <summary>
    /// No lock is taken: two threads may each make a plan, and the last one written stays. Each
    /// returns a complete plan for its own arguments, and the volatile write publishes it only
    /// after it is filled.
    /// </summary>
    private Plan PlanFor(Type type, AssetStore assets)
    {
        var plan = Volatile.Read(ref _plan);
        if (plan is not null && plan.ComponentType == type && ReferenceEquals(plan.Assets, assets)) return plan;
        plan = MakePlan(type, assets);
        Volatile.Write(ref _plan, plan);
        return plan;
    }

    private Plan MakePlan(Type type, AssetStore assets)
    {
        var steps = new List<Step>();
        var errors = new List<string>();
        foreach (var (name, json) in Values)
        {
            var member = FindMember(type, name);
            if (member is null)
            {
                // Errors found here stay in the plan, so Apply reports them again for each copy
                // while the remaining members are still set.
                errors.Add($"{Type} on '{NodePath}' has no settable member '{name}'");
                continue;
            }
            Action<object, object?> set = member is PropertyInfo p ? p.SetValue : ((FieldInfo)member).SetValue;
            var memberType = MemberType(member);
            if (!SharedByCopies(memberType))
            {
                // Read again for each copy; a material keeps what it read once and is copied.
                if (memberType == typeof(Rendering.Material))
                {
                    // The material is read once while planning, so a bad one becomes a plan error.
                    // Each copy then gets its own clone, and changing one copy's material leaves
                    // the others alone; a null prototype sets null.
                    Rendering.Material? prototype = null;
                    string? error = null;
                    try { prototype = (Rendering.Material?)ValueReader.Read(json, memberType, assets, templateRoot: null); }
                    catch (Exception ex) when (ex is TemplateException or FormatException or InvalidOperationException or JsonException or ArgumentException) { error = ex.Message; }
                    if (error is not null) errors.Add($"{Type}.{name} on '{NodePath}': {error}");
                    else steps.Add(new Step(name, set, false, null, _ => prototype?.Clone()));
                    continue;
                }
                // Reading waits until Apply, when the root of the new copy exists to resolve
                // references against. A bad value therefore shows up as an error of the step, not
                // of the plan.
                steps.Add(new Step(name, set, false, null, root => ValueReader.Read(json, memberType, assets, root)));
                continue;
            }
            try
            {
                steps.Add(new Step(name, set, true, ValueReader.Read(json, memberType, assets, templateRoot: null), null));
            }
            catch (Exception ex) when (ex is TemplateException or FormatException or InvalidOperationException or JsonException or ArgumentException)
            {
                errors.Add($"{Type}.{name} on '{NodePath}': {ex.Message}");
            }
        }
        return new Plan(type, assets, steps, errors);
    }

    /// <summary>Values no copy can change: one instance serves them all.</summary>
    private static bool SharedByCopies(Type type)
    {
        // Value types are copied into the member when set, and the listed classes are handed over
        // as one instance. A type missing here, such as an array, is read anew for each copy, so
        // add a class only if its instances may be shared.
        type = Nullable.GetUnderlyingType(type) ?? type;
        return type.IsValueType || type == typeof(string) || type == typeof(Rendering.Mesh) || type == typeof(Sprite)
            || type == typeof(TextureAsset) || type == typeof(FontAsset) || type == typeof(AudioClipAsset) || type == typeof(Template);
    }

    /// <summary>Checks every value against the member it sets without building anything (node references are not checked).</summary>
    internal IEnumerable<string> Check(Type type, AssetStore assets)
    {
        foreach (var (name, json) in Values)
        {
            var member = FindMember(type, name);
            if (member is null)
            {
                yield return $"{Type} on '{NodePath}' has no settable member '{name}'";
                continue;
            }
            // The message is carried out in a local because C# does not allow yield return inside
            // a try block that has a catch.
            string? error = null;
            try { ValueReader.Read(json, MemberType(member), assets, templateRoot: null); }
            catch (Exception ex) when (ex is TemplateException or FormatException or InvalidOperationException or JsonException or ArgumentException)
            {
                error = $"{Type}.{name} on '{NodePath}': {ex.Message}";
            }
            if (error is not null) yield return error;
        }
    }

    private static MemberInfo? FindMember(Type type, string name)
    {
        const BindingFlags flags = BindingFlags.Public | BindingFlags.Instance;
        // The exact name is tried first, then the name with a capital first letter, so "color"
        // finds a member color before Color. For each spelling a property with a public setter
        // goes before a field, and read-only members are passed over.
        foreach (var candidate in new[] { name, char.ToUpperInvariant(name[0]) + name[1..] })
        {
            var p = type.GetProperty(candidate, flags);
            if (p is { CanWrite: true } && p.SetMethod!.IsPublic) return p;
            var f = type.GetField(candidate, flags);
            if (f is { IsInitOnly: false }) return f;
        }
        return null;
    }

    private static Type MemberType(MemberInfo m) => m is PropertyInfo p ? p.PropertyType : ((FieldInfo)m).FieldType;
}
