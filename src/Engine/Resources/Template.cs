using System.Text.Json;
using Engine.Logging;
using Engine.Scene;

namespace Engine.Resources;

/// <summary>
/// A node tree described in a text file, instantiated into independent copies. The file is JSON:
/// <code>
/// { "name": "PanelMask", "active": true, "tag": "Untagged",
///   "position": [0,0,0], "rotation": [0,0,0], "scale": [1,1,1],
///   "rect": { "anchorMin": [0,0], "anchorMax": [1,1], "pivot": [0.5,0.5], "size": [0,0], "pos": [0,0] },
///   "components": [ { "type": "Image", "sprite": "UI/mask", "color": "#000000" }, { "type": "ButtonEx" } ],
///   "children": [ ... ] }
/// </code>
/// "rotation" is Euler angles in degrees; "rect" adds a RectTransform; each component names its class and
/// sets public properties or fields by name. References (sprites, fonts, textures, clips, templates) are
/// resource paths. Everything but "name" is optional.
/// </summary>
public sealed class Template : Asset
{
    private Template(string path, string file, TemplateNode root) : base(path, file) => Root = root;

    public TemplateNode Root { get; }

    public static Template Parse(string path, string file, string json)
    {
        JsonDocument doc;
        try { doc = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true }); }
        catch (JsonException ex) { throw new TemplateException($"template '{path}' is not valid JSON: {ex.Message}"); }
        using (doc) return new Template(path, file, TemplateNode.Read(doc.RootElement, path, ""));
    }

    /// <summary>Every problem that would stop an instantiation: unknown components or properties, bad values, missing references.</summary>
    public IReadOnlyList<string> Validate(AssetStore assets)
    {
        var errors = new List<string>();
        Root.Validate(assets, this, errors);
        return errors;
    }

    /// <summary>
    /// Makes ready, for copies built from these assets, what every copy shares (each component's members found and
    /// its shared values read), so that the first copy costs no more than the next. Safe beside a copy being built.
    /// </summary>
    public void Prepare(AssetStore assets) => Root.Prepare(assets);

    /// <summary>
    /// Builds a copy of the tree under <paramref name="parent"/> (a root when null). A component that cannot be
    /// built is logged and left out; the rest of the copy is still made.
    /// </summary>
    public Node Instantiate(World world, Node? parent = null)
    {
        var pending = new List<(Component, TemplateComponent)>();
        var node = Root.Build(world, parent, this, pending);
        // Properties are set once the whole tree exists, so a component may refer to a sibling part by path.
        foreach (var (component, part) in pending)
        {
            foreach (var error in part.Apply(component, world.Assets, node))
                Log.Error($"template '{Path}': {error}");
        }
        foreach (var (component, _) in pending) component.RunCreationHooks();
        return node;
    }
}
