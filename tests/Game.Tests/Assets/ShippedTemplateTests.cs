/*
 * Loads each template in the shipped assets folder, validates it, builds it in a fresh world and
 * checks its tree of buttons. Templates lists them from the store, so a newly shipped template
 * becomes a test case by itself.
 */
using Engine.Resources;
using Engine.Scene;
using SnakeGame;

namespace Game.Tests.Assets;

public class ShippedTemplateTests
{
    private static readonly AssetStore Shipped = new(Path.Combine(AppContext.BaseDirectory, "assets"));

    public static TheoryData<string> Templates()
    {
        var data = new TheoryData<string>();
        foreach (var path in Shipped.List(typeof(Template))) data.Add(path);
        return data;
    }

    [Theory]
    [MemberData(nameof(Templates))]
    public void Every_shipped_template_names_known_components_members_and_existing_assets(string path)
    {
        // Done before the template is loaded and validated, so that component names from the
        // game's own assembly can be resolved.
        ComponentRegistry.RegisterAssembly(typeof(GameApp).Assembly);
        var template = Shipped.Load<Template>(path);
        Assert.NotNull(template);
        Assert.Empty(template!.Validate(Shipped));
        using var world = new World { Assets = Shipped };
        var sink = new Engine.Logging.MemoryLogSink();
        // Attached before Instantiate, so that errors logged while the template is built fail the
        // test.
        world.Logs.Add(sink);
        template.Instantiate(world);
        Assert.DoesNotContain(sink.Lines, l => l.Level == Engine.Logging.LogLevel.Error);
    }

    /// <summary>A button inside a button would take the clicks meant for the outer one (the view wires both).</summary>
    [Theory]
    [MemberData(nameof(Templates))]
    public void No_button_sits_inside_another_button(string path)
    {
        var template = Shipped.Load<Template>(path)!;
        void Walk(TemplateNode node, string? insideButton)
        {
            bool isButton = node.Name.StartsWith("Btn_", StringComparison.Ordinal);
            Assert.False(isButton && insideButton is not null, $"'{node.NodePath}' is a button inside the button '{insideButton}'");
            // Passes down the nearest enclosing button, so a button is caught at whatever depth it
            // sits, even with plain nodes between the two.
            foreach (var child in node.Children) Walk(child, isButton ? node.NodePath : insideButton);
        }
        Walk(template.Root, null);
    }

    [Theory]
    [InlineData("PanelMask")]
    [InlineData("PanelTips")]
    [InlineData("Scene/Scene_Loading")]
    public void The_templates_the_framework_needs_are_shipped(string path) =>
        Assert.NotNull(Shipped.Load<Template>(path));
}
