using System.Text;
using Engine.Diagnostics;
using Game.Tests.Panels;
using SnakeGame;
using HttpClient = SnakeGame.HttpClient;

namespace Game.Tests.Net;

/// <summary>
/// The WeChat binding of the desktop end to end: the binding panel, the desktop host's login through the game
/// server's development sandbox, the token exchange and the server's binding, against the real server on loopback.
/// </summary>
public class WeChatBindingTests : LoopbackGameServer
{
    private sealed class BindSeen : SnakeGame.EventHandler
    {
        public int Count;

        protected override void OnCreated() => RegisterEvent(EventDef.BIND_WX);

        public override void HandleEvent(EventDef ev, LogicEvent le)
        {
            base.HandleEvent(ev, le);
            Count++;
        }
    }

    private static void Until(ShippedPanelWorld w, Func<bool> done)
    {
        Eventually.Until(done, TimeSpan.FromSeconds(30), "the game server's answers", () => w.Tick());
        w.Tick(3);
    }

    [Fact]
    public async Task Confirming_the_binding_panel_binds_the_account_through_the_sandbox_and_no_code_or_token_is_written_out()
    {
        using var trace = new MemoryStream();
        using var w = new ShippedPanelWorld();
        HttpClient.BaseUrlOverride = ServerUrl;
        Trace.Open(trace, w.World.Clock);
        try
        {
            var seen = w.World.CreateNode("events").AddComponent<BindSeen>();
            HttpManager.Instance.login(null);
            Until(w, () => HttpDataManager.getUser().user_id != 0);
            Assert.Equal(0, HttpDataManager.getUser().is_bind_wechat);

            w.Open(PanelName.Panel_BangWeChat);
            w.Tap("Btn_Sure");
            Until(w, () => seen.Count > 0);
            Trace.Close();

            var user = HttpDataManager.getUser();
            Assert.Equal(1, user.is_bind_wechat);
            Assert.StartsWith("沙盒玩家", user.name);

            // The sandbox gives the same token for the same code: ask it, as the server did, for the one the game was given.
            string code = w.World.Prefs.GetString(DesktopWeChat.KEY_SANDBOX_CODE, "");
            Assert.Matches("^[0-9a-f]{32}$", code);
            var (appId, appSecret) = SandboxWeChatApplication();
            using var http = new System.Net.Http.HttpClient();
            var answer = await http.GetStringAsync(ServerUrl.TrimEnd('/') + "/sandbox/wechat/sns/oauth2/access_token?appid=" + appId
                + "&secret=" + appSecret + "&code=" + code + "&grant_type=authorization_code");
            var token = System.Text.Json.JsonDocument.Parse(answer).RootElement.GetProperty("access_token").GetString()!;

            var written = string.Join("\n", w.LogTexts) + Encoding.UTF8.GetString(trace.ToArray());
            Assert.Contains("返回值:", written);
            foreach (var secret in new[] { code, token, appSecret })
                Assert.DoesNotContain(secret, written);
        }
        finally
        {
            Trace.Close();
        }
    }
}
