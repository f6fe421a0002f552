/*
 * Represents a template's node tree and walks it recursively for four jobs. Read turns JSON into
 * immutable nodes, throwing on a malformed one. Build creates world nodes and attaches their
 * components, but only queues the values in the pending list, which Template.Instantiate applies
 * and follows with the creation hooks once the tree stands. Prepare warms the component plans, and
 * Validate gathers problems without building. Component names are looked up in ComponentRegistry
 * at each use, so game classes must be registered before these walks, though not before Read.
 */
using System.Numerics;
using System.Text.Json;
using Engine.Scene;

namespace Engine.Resources;

/// <summary>One node of a template: its name, flags, transform, components and children.</summary>
public sealed class TemplateNode
{
    /// <summary>
    /// Must list each entry that Read understands. A name outside the set fails the whole template,
    /// so a misspelt "postion" is reported instead of being ignored.
    /// </summary>
    private static readonly HashSet<string> Keys = new(StringComparer.Ordinal)
        { "name", "active", "tag", "position", "rotation", "scale", "rect", "components", "children" };

    public required string Name { get; init; }
    public required string NodePath { get; init; }
    public bool Active { get; init; } = true;
    public string Tag { get; init; } = "Untagged";
    public Vector3 Position { get; init; }
    public Vector3 Rotation { get; init; }
    public Vector3 Scale { get; init; } = Vector3.One;
    public IReadOnlyList<TemplateComponent> Components { get; init; } = Array.Empty<TemplateComponent>();
    public IReadOnlyList<TemplateNode> Children { get; init; } = Array.Empty<TemplateNode>();

    internal static TemplateNode Read(JsonElement e, string template, string parentPath)
    {
        if (e.ValueKind != JsonValueKind.Object) throw new TemplateException($"template '{template}': a node must be a JSON object (under '{parentPath}')");
        var name = e.TryGetProperty("name", out var n) && n.ValueKind == JsonValueKind.String ? n.GetString()! : throw new TemplateException($"template '{template}': a node under '{parentPath}' has no \"name\"");
        // The path names the node in messages: "Title" under "Panel" becomes "Panel/Title", and
        // the root is just its own name.
        var path = parentPath.Length == 0 ? name : parentPath + "/" + name;
        foreach (var p in e.EnumerateObject())
            if (!Keys.Contains(p.Name)) throw new TemplateException($"template '{template}': node '{path}' has an unknown entry \"{p.Name}\"");

        var components = new List<TemplateComponent>();
        // The rect goes in first, so the RectTransform is attached, given its values and hooked
        // before the node's other components, which follow in file order.
        if (e.TryGetProperty("rect", out var rect)) components.Add(TemplateComponent.Read(rect, template, path, "RectTransform"));
        if (e.TryGetProperty("components", out var list))
            foreach (var c in list.EnumerateArray()) components.Add(TemplateComponent.Read(c, template, path, null));
        var children = new List<TemplateNode>();
        if (e.TryGetProperty("children", out var kids))
            foreach (var k in kids.EnumerateArray()) children.Add(Read(k, template, path));

        // Absent entries take the defaults. Only a literal false makes a node inactive, so
        // "active": null or 0 leaves it active.
        return new TemplateNode
        {
            Name = name,
            NodePath = path,
            Active = !e.TryGetProperty("active", out var a) || a.ValueKind != JsonValueKind.False,
            Tag = e.TryGetProperty("tag", out var t) ? t.GetString() ?? "Untagged" : "Untagged",
            Position = e.TryGetProperty("position", out var pos) ? ValueReader.Vector3(pos) : Vector3.Zero,
            Rotation = e.TryGetProperty("rotation", out var rot) ? ValueReader.Vector3(rot) : Vector3.Zero,
            Scale = e.TryGetProperty("scale", out var sc) ? ValueReader.Vector3(sc) : Vector3.One,
            Components = components,
            Children = children,
        };
    }

    /// <summary>
    /// Adds a node's components to pending before those of its children, and that order decides
    /// when values are set and hooks run.
    /// </summary>
    internal Node Build(World world, Node? parent, Template template, List<(Component, TemplateComponent)> pending)
    {
        var node = world.CreateNode(Name, parent);
        node.Tag = Tag;
        node.LocalPosition = Position;
        node.LocalRotation = Rotations.FromEuler(Rotation);
        node.LocalScale = Scale;
        // Components are attached quietly: their hooks run once the whole copy exists and their values are set.
        foreach (var part in Components)
        {
            var type = ComponentRegistry.Find(part.Type);
            if (type is null)
            {
                Logging.Log.Error($"template '{template.Path}': node '{NodePath}' names an unknown component '{part.Type}'");
                continue;
            }
            var component = (Component)Activator.CreateInstance(type)!;
            node.AttachWithoutHooks(component);
            pending.Add((component, part));
        }
        foreach (var child in Children) child.Build(world, node, template, pending);
        // The flag is changed quietly as well, since the components below have no values yet.
        if (!Active) node.SetActiveWithoutHooks(false);
        return node;
    }

    /// <summary>
    /// Unknown component names are passed over silently here, because Build logs them and Validate
    /// lists them.
    /// </summary>
    internal void Prepare(AssetStore assets)
    {
        foreach (var part in Components)
            if (ComponentRegistry.Find(part.Type) is { } type) part.Prepare(type, assets);
        foreach (var child in Children) child.Prepare(assets);
    }

    /// <summary>
    /// Problems are added to the caller's list instead of thrown, so one pass covers the whole
    /// tree.
    /// </summary>
    internal void Validate(AssetStore assets, Template template, List<string> errors)
    {
        foreach (var part in Components)
        {
            var type = ComponentRegistry.Find(part.Type);
            if (type is null) errors.Add($"template '{template.Path}': node '{NodePath}' names an unknown component '{part.Type}'");
            else errors.AddRange(part.Check(type, assets).Select(e => $"template '{template.Path}': {e}"));
        }
        foreach (var child in Children) child.Validate(assets, template, errors);
    }
}
