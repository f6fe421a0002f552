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
        ComponentRegistry.RegisterAssembly(typeof(GameApp).Assembly);
        var template = Shipped.Load<Template>(path);
        Assert.NotNull(template);
        Assert.Empty(template!.Validate(Shipped));
        using var world = new World { Assets = Shipped };
        var sink = new Engine.Logging.MemoryLogSink();
        Engine.Logging.Log.AddSink(sink);
        try { template.Instantiate(world); }
        finally { Engine.Logging.Log.RemoveSink(sink); }
        Assert.DoesNotContain(sink.Lines, l => l.Level == Engine.Logging.LogLevel.Error);
    }

    [Theory]
    [InlineData("PanelMask")]
    [InlineData("PanelTips")]
    [InlineData("Scene/Scene_Loading")]
    public void The_templates_the_framework_needs_are_shipped(string path) =>
        Assert.NotNull(Shipped.Load<Template>(path));
}
