/*
 * Checks how templates and materials are loaded from JSON files through an AssetStore and what
 * happens when the files are wrong. Each test instance makes its own temporary folder in the
 * constructor, writes files there, points a store at it, and deletes the folder in Dispose.
 * Template tests then instantiate, validate or parse the result, while material tests look at the
 * loaded object or at null.
 */
using Engine.Resources;
using Engine.Scene;
using Engine.UI;

namespace Engine.Tests.Resources;

public class TemplateTests : IDisposable
{
    /// <summary>
    /// The GUID gives each test instance its own folder, so tests running side by side do not see
    /// or delete each other's files.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "snake-tpl-" + Guid.NewGuid().ToString("N"));

    public TemplateTests() => Directory.CreateDirectory(_root);

    public void Dispose() => Directory.Delete(_root, recursive: true);

    /// <summary>
    /// Writes the file before the store is created, so the store finds it whether it looks at the
    /// folder early or late. The name given here, without the extension, is the one to pass to
    /// Load.
    /// </summary>
    private AssetStore Store(string name, string json)
    {
        File.WriteAllText(Path.Combine(_root, name + ".tpl"), json);
        return new AssetStore(_root);
    }

    [Fact]
    public void A_template_builds_its_tree_with_values_set_before_the_components_wake()
    {
        var store = Store("Card", """
            { "name": "Card", "rect": { "anchorMin": [0,1], "anchorMax": [0,1], "pivot": [0,1], "size": [300,200], "pos": [10,-10] },
              "components": [ { "type": "Image", "color": "#FF8000" } ] }
            """);
        using var world = new World { Assets = store };
        var parent = world.CreateNode("parent");
        // Both anchors of the card are the same point, so its size must come out as 300 by 200
        // whatever the size of this parent.
        parent.AddComponent<RectTransform>().SizeDelta = new System.Numerics.Vector2(1000, 1000);

        var card = store.Load<Template>("Card")!.Instantiate(world, parent);

        var rect = card.GetComponent<RectTransform>()!;
        Assert.Equal(new System.Numerics.Vector2(10, -10), rect.AnchoredPosition);
        Assert.Equal(new System.Numerics.Vector2(300, 200), rect.RectSize);
        // The hex byte 80 is 128, hence green is 128 / 255 and not exactly one half.
        Assert.Equal(new Engine.Rendering.Color(1f, 128 / 255f, 0f), card.GetComponent<Image>()!.Color);
        Assert.Same(rect, card.GetComponent<Image>()!.Rect);   // the image found the template's rectangle at creation
    }

    [Fact]
    public async Task A_template_made_ready_on_another_thread_builds_the_same_copies_and_still_reports_its_faults()
    {
        var store = Store("Card", """
            { "name": "Card", "components": [ { "type": "Image", "color": "#FF8000" }, { "type": "NoSuchThing" },
                                             { "type": "Text", "fontSize": "big" } ] }
            """);
        var template = store.Load<Template>("Card")!;
        // Prepare runs on a pool thread and is awaited before the world exists, so the copies
        // below are built from a template that is already prepared.
        await Task.Run(() => template.Prepare(store));
        using var world = new World { Assets = store };
        var lines = new Engine.Logging.MemoryLogSink();
        // This sink is attached to the static Log, not to a world, so the finally block must
        // remove it or it would go on collecting lines from later tests.
        Engine.Logging.Log.AddSink(lines);
        try
        {
            var first = template.Instantiate(world);
            var second = template.Instantiate(world);
            Assert.Equal(new Engine.Rendering.Color(1f, 128 / 255f, 0f), first.GetComponent<Image>()!.Color);
            Assert.Equal(first.GetComponent<Image>()!.Color, second.GetComponent<Image>()!.Color);
        }
        finally
        {
            Engine.Logging.Log.RemoveSink(lines);
        }
        // Both copies report the bad value, as copies of a template never made ready do.
        Assert.Equal(2, lines.Lines.Count(l => l.Text.Contains("Text.fontSize on 'Card'")));
    }

    /// <summary>
    /// Each row has a single fault. In the last one "type" picks the component and "Type" is a
    /// member of Image, so the two spellings must stay distinct.
    /// </summary>
    [Theory]
    [InlineData("""{ "name": "a", "components": [ { "type": "NoSuchThing" } ] }""", "unknown component 'NoSuchThing'")]
    [InlineData("""{ "name": "a", "components": [ { "type": "Image", "colour": "#fff" } ] }""", "no settable member 'colour'")]
    [InlineData("""{ "name": "a", "components": [ { "type": "Image", "sprite": "UI/missing" } ] }""", "the sprite 'UI/missing' does not exist")]
    [InlineData("""{ "name": "a", "components": [ { "type": "Text", "fontSize": "big" } ] }""", "Text.fontSize on 'a': expected a number")]
    [InlineData("""{ "name": "a", "components": [ { "type": "Image", "Type": "Wobbly" } ] }""", "not one of Simple, Sliced, Filled")]
    public void Validation_names_the_template_the_node_and_the_fault(string json, string message)
    {
        var store = Store("Bad", json);
        var errors = store.Load<Template>("Bad")!.Validate(store);
        // The template name and the fault must stand in the same error, not in two separate ones.
        Assert.Contains(errors, e => e.Contains("template 'Bad'") && e.Contains(message));
    }

    [Theory]
    [InlineData("""{ "components": [] }""", "has no \"name\"")]
    [InlineData("""{ "name": "a", "colour": 1 }""", "unknown entry \"colour\"")]
    [InlineData("""{ "name": "a", """, "not valid JSON")]
    public void Malformed_files_are_refused_with_a_reason(string json, string message)
    {
        File.WriteAllText(Path.Combine(_root, "Broken.tpl"), json);
        // Parse throws, whereas faults inside components are returned as a list by Validate.
        var ex = Assert.Throws<TemplateException>(() => Template.Parse("Broken", "Broken.tpl", json));
        Assert.Contains(message, ex.Message);
    }

    [Fact]
    public void Paths_cannot_leave_the_assets_folder()
    {
        // The file really exists one level above the root, so the null below means the path was
        // refused and not that nothing was there.
        File.WriteAllText(Path.Combine(Path.GetTempPath(), "outside-" + Path.GetFileName(_root) + ".tpl"), """{ "name": "x" }""");
        var store = new AssetStore(_root);
        Assert.Null(store.Load<Template>("../outside-" + Path.GetFileName(_root)));
    }
}

/// <summary>
/// Loads a material from a JSON file and compares its red channel and lit flag, or expects null
/// when it cannot be loaded.
/// </summary>
public class MaterialFileTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "snake-mat-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// The material is requested as "mat/prop1", so the subfolder must exist before the test writes
    /// into it.
    /// </summary>
    public MaterialFileTests() => Directory.CreateDirectory(Path.Combine(_root, "mat"));

    public void Dispose() => Directory.Delete(_root, recursive: true);

    /// <summary>
    /// The second row shows that color may be an array and that a missing lit entry means true. In
    /// the third, a texture that does not exist makes the whole load give null. The red and lit
    /// values of the rows that do not load are never compared.
    /// </summary>
    [Theory]
    [InlineData("""{"color":"#FF0000","texture":null,"lit":false}""", 1f, false, true)]
    [InlineData("""{"color":[0,1,0]}""", 0f, true, true)]
    [InlineData("""{"color":"#00FF00","texture":"Prop/Img/none"}""", 0f, true, false)]
    [InlineData("""not json""", 0f, true, false)]
    public void Materials_load_from_json_and_refuse_broken_ones(string json, float red, bool lit, bool loads)
    {
        File.WriteAllText(Path.Combine(_root, "mat", "prop1.json"), json);
        var material = new AssetStore(_root).Load<Engine.Rendering.Material>("mat/prop1");
        Assert.Equal(loads, material is not null);
        if (!loads) return;
        Assert.Equal((red, lit), (material!.Color.R, material.Lit));
    }
}
