/*
 * Opens the WeChat binding page for a bound or unbound account, taps a button, and checks which
 * host methods were called and that the page closed.
 */
using SnakeGame;

namespace Game.Tests.Panels;

public class BindWeChatPanelTests
{
    /// <summary>
    /// Stands in for the Android activity: it keeps the method names in call order, drops the
    /// arguments and answers null.
    /// </summary>
    private sealed class RecordingHost : IAndroidObject
    {
        public List<string> Calls { get; } = new();

        public object? Call(string method, params object?[] args)
        {
            Calls.Add(method);
            return null;
        }
    }

    [Theory]
    [InlineData("Btn_Sure", 0, new[] { "loginWx" })]
    [InlineData("Btn_Sure", 1, new string[0])]
    [InlineData("Btn_Close", 0, new string[0])]
    public void Confirming_starts_the_WeChat_login_only_for_an_unbound_account_and_both_buttons_close(string button, int boundAlready, string[] hostCalls)
    {
        using var w = new ShippedPanelWorld();
        // is_bind_wechat decides the outcome: with 0 the confirm button calls loginWx, with 1 it
        // calls nothing.
        HttpDataManager.saveUser(new LoginResponse { user_id = 7, is_bind_wechat = boundAlready });
        var host = new RecordingHost();
        AndroidSend.ActivityProvider = () => host;
        w.Open(PanelName.Panel_BangWeChat);

        w.Tap(button);

        Assert.Equal(hostCalls, host.Calls);
        Assert.False(ShippedPanelWorld.IsOpen(PanelName.Panel_BangWeChat));
    }
}
