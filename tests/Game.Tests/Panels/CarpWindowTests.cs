using Engine.Desktop;
using Engine.Hosting;
using Engine.Scene;
using SnakeGame;

namespace Game.Tests.Panels;

/// <summary>
/// The carp collection and the cash fragments as a player sees them, in a real window over the loading screen:
/// the collection before and after a merge, a carp in flight, the seven-colour carp waiting to be picked up,
/// the help page, the album with some pieces held and the fragment reward panel. The pictures stay in the test
/// output folder (shots/) for review.
/// </summary>
[Collection(WindowCollection.Name)]
public class CarpWindowTests
{
    /// <summary>Runs a scene's steps at their frames (the host steps 1/60 s a frame).</summary>
    private sealed class Director : Component
    {
        public (long Frame, Action Step)[] Steps = Array.Empty<(long, Action)>();

        protected override void OnUpdate()
        {
            foreach (var (frame, step) in Steps)
                if (World.Clock.FrameCount == frame) step();
        }
    }

    private static void Open(PanelName name, params object[] args) => PanelMgr.GetInstance.ShowPanel(name, args);

    private static void Press(PanelName panel, string button)
    {
        var p = PanelMgr.GetInstance.panels[panel];
        p.OnClick(p.Find(button)!);
    }

    private static void PickUp()
    {
        var carp = ((Panel_WuCai)PanelMgr.GetInstance.panels[PanelName.Panel_WuCai]).Flight!.Carp;
        carp.Find("get")!.GetComponent<new_flsh>()!.getQiCaiFlsh();
    }

    public static TheoryData<string, string, int, long> Scenes() => new()
    {
        // name, carp counts, seven-colour carp, frames
        { "collection", "2,1,0,3,1,1,0", 1, 60 },
        { "collection-ready", "1,1,1,1,1,1,1", 0, 80 },
        { "carp-flight", "1,0,1,1,0,1,1", 0, 125 },
        { "qicai-waiting", "1,1,1,1,1,1,1", 0, 180 },
        { "after-merge", "1,1,1,1,1,1,1", 0, 260 },
        { "help", "0,0,0,0,0,0,0", 0, 60 },
        { "album", "0,0,0,0,0,0,0", 0, 60 },
        { "fragment-reward", "0,0,0,0,0,0,0", 0, 240 },
    };

    private static (long, Action)[] StepsOf(string scene) => scene switch
    {
        "carp-flight" => new (long, Action)[] { (5, () => Open(PanelName.Panel_WuCai)), (40, () => EventMgrHelper.Ins.PushEvent(EventDef.CallFlsh)) },
        "qicai-waiting" => new (long, Action)[] { (5, () => Open(PanelName.Panel_WuCai)), (40, () => Press(PanelName.Panel_WuCai, "Btn_commit")) },
        "after-merge" => new (long, Action)[]
        {
            (5, () => Open(PanelName.Panel_WuCai)), (40, () => Press(PanelName.Panel_WuCai, "Btn_commit")), (175, PickUp),
        },
        "help" => new (long, Action)[] { (5, () => Open(PanelName.Panel_WuCai)), (10, () => Open(PanelName.Panel_WuCaiHelp)) },
        "album" => new (long, Action)[]
        {
            (5, () => Open(PanelName.Panel_CashChip)),
            (30, () => ((Panel_CashChip)PanelMgr.GetInstance.panels[PanelName.Panel_CashChip]).tgs[2].IsOn = true),
        },
        "fragment-reward" => new (long, Action)[] { (5, () => Open(PanelName.Panel_GetCashChip)) },
        _ => new (long, Action)[] { (5, () => Open(PanelName.Panel_WuCai)) },
    };

    [SkippableTheory]
    [MemberData(nameof(Scenes))]
    public void A_collection_or_fragment_screen_draws_in_a_window(string scene, string counts, int wucai, long frames)
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no display (run under xvfb-run to include the window tests)");
        using var game = TestGame.Start(seed: 3);
        var world = game.World;
        world.Prefs.SetString(DataManager.KEY_USER_FIVE_FLSH, counts);
        world.Prefs.SetInt(DataManager.KEY_WUCAI_FLSH_NUMBER, wucai);
        world.Prefs.SetString(DataManager.KEY_USER_10_MONEY_FACEVALUE, "1,1,0,2,0,1,0,0");
        world.CreateNode("Director").AddComponent<Director>().Steps = StepsOf(scene);

        var shot = Path.Combine(AppContext.BaseDirectory, "shots", $"carp-{scene}.png");
        int exit = new DesktopHost().Run(world, new HostOptions { Width = 540, Height = 960, Frames = frames, MaxFps = 0, ScreenshotPath = shot, Title = scene });

        Assert.Equal(0, exit);
        Assert.True(File.Exists(shot));
    }
}
