using Engine.Scene;
using Engine.UI;

namespace SnakeGame;

/// <summary>The native ad of the desktop ad network: a banner in the game's screen; every press on it is a click.</summary>
public sealed class AdNativeView : Component
{
    public const string RootName = "AdNative";
    public const string ButtonName = "Btn_AdNative";

    /// <summary>Told of every press, with the banner (whose placement and impression say what was clicked).</summary>
    public Action<AdNativeView>? Clicked;

    /// <summary>The placement and the impression record of the show on the screen; the banner is shown again for later impressions.</summary>
    public string PlacementId = "";
    public AdCallbackInfo? Impression;

    internal void Begin()
    {
        var node = Node.Find(ButtonName);
        if (node is null) return;
        var button = node.GetComponent<Button>() ?? node.AddComponent<Button>();
        button.OnClick.AddListener(() => Clicked?.Invoke(this));
    }
}
