/*
 * Runs the game in a desktop window for 80 frames and saves a picture. The test copies the shipped
 * assets to a temporary folder, adds a richer Panel_Gold skin, registers a TestPanel for it and
 * loads the game scene; a Director node then opens the panel and raises the tip at set frames
 * while DesktopHost runs the loop. Afterwards it checks the exit code, the picture file and the
 * panel's final scale.
 */
using Engine.Desktop;
using Engine.Hosting;
using Engine.Prefs;
using Engine.Resources;
using Engine.Scene;
using SnakeGame;

namespace Game.Tests.Views;

/// <summary>
/// The interface as a player sees it, in a real window: the loading screen, a sample panel grown in over it
/// and a floating tip, at the default window size and at the reference size. The pictures stay in the test
/// output folder (shots/) for review.
/// </summary>
[Collection(WindowCollection.Name)]
public class ShowcaseWindowTests
{
    /// <summary>
    /// Written out as Panel_Gold.tpl for the run; its sprites are named by UI/ paths, so they come
    /// from the copied shipped assets.
    /// </summary>
    private const string SampleSkin = """
        { "name": "Skin", "rect": { "size": [1080, 1920] },
          "children": [
            { "name": "card", "rect": { "size": [860, 760], "pos": [0, 60] },
              "components": [ { "type": "Image", "sprite": "UI/panel_cream", "Type": "Sliced" } ] },
            { "name": "ribbon", "rect": { "size": [760, 150], "pos": [0, 420] },
              "components": [ { "type": "Image", "sprite": "UI/panel_title_ribbon" } ],
              "children": [ { "name": "txt_title", "rect": { "anchorMin": [0,0], "anchorMax": [1,1], "size": [0,0], "pos": [0, 8] },
                              "components": [ { "type": "Text", "Value": "恭喜获得红包", "fontSize": 56, "color": "#FFF3C4", "FontStyle": "Bold", "Wrap": false } ] } ] },
            { "name": "envelope", "rect": { "size": [260, 330], "pos": [0, 120] },
              "components": [ { "type": "Image", "sprite": "UI/red_envelope_small", "PreserveAspect": true } ] },
            { "name": "txt_money", "rect": { "size": [700, 110], "pos": [0, -110] },
              "components": [ { "type": "Text", "Value": "¥0.88元", "fontSize": 88, "color": "#E8322C", "FontStyle": "Bold", "Wrap": false } ] },
            { "name": "Btn_Get", "rect": { "size": [520, 132], "pos": [0, -240] },
              "components": [ { "type": "Image", "sprite": "UI/btn_yellow", "Type": "Sliced" } ],
              "children": [ { "name": "txt_get", "rect": { "anchorMin": [0,0], "anchorMax": [1,1], "size": [0,0], "pos": [0, 6] },
                              "components": [ { "type": "Text", "Value": "开心收下", "fontSize": 50, "color": "#8A3A00", "FontStyle": "Bold", "Wrap": false } ] } ] }
          ] }
        """;

    /// <summary>
    /// Acts from inside the loop, because the test itself cannot step in until host.Run returns.
    /// </summary>
    private sealed class Director : Component
    {
        protected override void OnUpdate()
        {
            long frame = World.Clock.FrameCount;
            // Testing for the exact frame keeps the panel from being shown again on each later
            // frame.
            if (frame == 20) PanelMgr.GetInstance.ShowPanel(PanelName.Panel_Gold, new object[] { RedType.common });
            if (frame == 45) LogicMgr.GetInstance!.GetLogic<LogicTips>().AddTips("广告加载失败,再尝试一下！");
        }
    }

    [SkippableTheory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void The_interface_draws_a_panel_grown_in_and_a_tip_over_the_loading_screen(int width, int height)
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no display (run under xvfb-run to include the window tests)");
        var shipped = Path.Combine(AppContext.BaseDirectory, "assets");
        // A new folder per run, so the sample skin can be added without changing the shipped
        // assets.
        var assets = Path.Combine(Path.GetTempPath(), "snake-showcase-" + Guid.NewGuid().ToString("N"));
        try
        {
            CopyTree(shipped, assets);
            Directory.CreateDirectory(Path.Combine(assets, "Panel"));
            File.WriteAllText(Path.Combine(assets, "Panel", "Panel_Gold.tpl"), SampleSkin);
            // Declared inside the try, so the game is disposed before the finally block deletes
            // its assets.
            using var game = TestGame.Prepare(seed: 3, assets, "--size", $"{width}x{height}");
            var world = game.World;
            // TestPanel builds its skin path from the name, so this one loads the Panel_Gold.tpl
            // written above; it must be registered before frame 20 asks for it.
            ViewRegistry.RegisterPanel(PanelName.Panel_Gold, () => new TestPanel(PanelName.Panel_Gold, PanelMgr.PanelShowStyle.CenterScaleBigNomal, 0.7f, PanelMgr.PanelMaskSytle.None));
            EngineScenes.Load(world, EngineScenes.Game);
            world.CreateNode("Director").AddComponent<Director>();

            var shot = Path.Combine(AppContext.BaseDirectory, "shots", $"showcase-{width}x{height}.png");
            var host = new DesktopHost();
            // 80 frames leave 60 for the panel to finish growing and 35 for the tip to show.
            int exit = host.Run(world, new HostOptions { Width = width, Height = height, Frames = 80, MaxFps = 0, ScreenshotPath = shot, Title = "showcase" });

            Assert.Equal(0, exit);
            Assert.True(File.Exists(shot));
            var panel = PanelMgr.GetInstance.panels[PanelName.Panel_Gold];
            Assert.Equal(System.Numerics.Vector3.One, panel.skin!.LocalScale);
        }
        finally
        {
            // An IOException while deleting is ignored, so cleaning up does not turn a passing run
            // into a failure.
            try { Directory.Delete(assets, recursive: true); } catch (IOException) { }
        }
    }

    private static void CopyTree(string from, string to)
    {
        // Folders come first because File.Copy does not create them; the target's root is made
        // separately in case there are no subfolders.
        foreach (var dir in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(dir.Replace(from, to));
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, file.Replace(from, to));
    }
}
