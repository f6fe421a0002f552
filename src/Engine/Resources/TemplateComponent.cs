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

    internal static TemplateComponent Read(JsonElement e, string template, string nodePath, string? impliedType)
    {
        if (e.ValueKind != JsonValueKind.Object) throw new TemplateException($"template '{template}': a component of '{nodePath}' must be a JSON object");
        string? type = impliedType;
        var values = new List<(string, JsonElement)>();
        foreach (var p in e.EnumerateObject())
        {
            if (impliedType is null && p.Name == "type") type = p.Value.GetString();
            else values.Add((p.Name, p.Value.Clone()));
        }
        if (string.IsNullOrEmpty(type)) throw new TemplateException($"template '{template}': a component of '{nodePath}' has no \"type\"");
        return new TemplateComponent(type, nodePath, values);
    }

    /// <summary>Sets the values on a built component; answers the problems met (the other values are still set).</summary>
    internal IEnumerable<string> Apply(Component component, AssetStore assets, Node templateRoot)
    {
        var errors = new List<string>();
        foreach (var (name, json) in Values)
        {
            var member = FindMember(component.GetType(), name);
            if (member is null)
            {
                errors.Add($"{Type} on '{NodePath}' has no settable member '{name}'");
                continue;
            }
            try
            {
                var value = ValueReader.Read(json, MemberType(member), assets, templateRoot);
                if (member is PropertyInfo p) p.SetValue(component, value);
                else ((FieldInfo)member).SetValue(component, value);
            }
            catch (Exception ex) when (ex is TemplateException or FormatException or InvalidOperationException or JsonException or TargetInvocationException or ArgumentException)
            {
                var reason = ex is TargetInvocationException { InnerException: { } inner } ? inner.Message : ex.Message;
                errors.Add($"{Type}.{name} on '{NodePath}': {reason}");
            }
        }
        return errors;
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
