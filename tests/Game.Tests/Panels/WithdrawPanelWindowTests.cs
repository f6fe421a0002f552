using Engine.Desktop;
using Engine.Hosting;
using Engine.Scene;
using SnakeGame;

namespace Game.Tests.Panels;

/// <summary>
/// The withdrawal page as a player sees it, in a real window: the main page with a balance and the WeChat name,
/// and the record page with three records of different states. The pictures stay in the test output folder (shots/).
/// </summary>
[Collection(WindowCollection.Name)]
public class WithdrawPanelWindowTests
{
    private sealed class Director : Component
    {
        public bool Records;

        protected override void OnUpdate()
        {
            long frame = World.Clock.FrameCount;
            if (frame == 5)
            {
                HttpDataManager.saveUser(new LoginResponse { user_id = 10086, name = "锦鲤玩家", is_bind_wechat = 1 });
                DataManager.setCurrentMoney(66.8f);
                PanelMgr.GetInstance.ShowPanel(PanelName.Panel_Withdraw, Array.Empty<object>());
            }
            if (frame == 10 && Records)
            {
                var panel = PanelMgr.GetInstance.panels[PanelName.Panel_Withdraw];
                EventMgrHelper.Ins.PushEventEx(EventDef.REQUEST_WITHDRAW_LIST, new List<WithDrawResponse>
                {
                    new() { id = 1, status = 1, amount = 50, apply_ts = 1_767_225_600 },
                    new() { id = 2, status = 2, amount = 100, apply_ts = 1_767_312_000 },
                    new() { id = 3, status = 0, amount = 100, apply_ts = 1_767_398_400 },
                });
                panel.OnClick(panel.Find("Btn_recording")!);
            }
        }
    }

    [SkippableTheory]
    [InlineData(false, "withdraw-main")]
    [InlineData(true, "withdraw-records")]
    public void The_withdrawal_page_draws_in_a_window(bool records, string name)
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no display (run under xvfb-run to include the window tests)");
        using var game = TestGame.Start(seed: 3);
        var world = game.World;
        world.CreateNode("Director").AddComponent<Director>().Records = records;

        var shot = Path.Combine(AppContext.BaseDirectory, "shots", name + ".png");
        int exit = new DesktopHost().Run(world, new HostOptions { Width = 540, Height = 960, Frames = 60, MaxFps = 0, ScreenshotPath = shot, Title = "withdraw" });

        Assert.Equal(0, exit);
        Assert.True(File.Exists(shot));
        Assert.True(world.Find(records ? "withdrawList" : "withdraw") is { ActiveInHierarchy: true });
    }
}
