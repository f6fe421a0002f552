using System.Numerics;
using Engine.Logging;
using Engine.Resources;
using Engine.Scene;
using Engine.UI;

namespace SnakeGame;

/// <summary>
/// Where the desktop ad network draws: a root canvas of its own, "AdCanvas", sorted above every layer and
/// panel of the game, holding the full-screen ads and native banners built from their templates.
/// </summary>
public sealed class AdScreens
{
    public const string CanvasName = "AdCanvas";

    /// <summary>Far above the game's highest layer (notices at 1000 plus what a panel's own canvases add).</summary>
    public const int SortingOrder = 30000;

    public const string OverlayTemplate = "Ads/AdOverlay";
    public const string NativeTemplate = "Ads/AdNative";

    private readonly World _world;
    private Node? _root;

    /// <summary>The one native banner, built at its first show and hidden between shows rather than rebuilt.</summary>
    private AdNativeView? _native;

    public AdScreens(World world) => _world = world;

    /// <summary>Builds a full-screen ad; null (and a warning) when its template is missing.</summary>
    public AdOverlayView? ShowOverlay(bool rewarded, float seconds)
    {
        var node = Build(OverlayTemplate);
        if (node is null) return null;
        var view = node.AddComponent<AdOverlayView>();
        view.Begin(rewarded, seconds);
        return view;
    }

    /// <summary>
    /// Puts the native banner on the screen with its bottom edge <paramref name="height"/> reference pixels above the
    /// screen's bottom: the banner of the last show when it is still there (a banner is shown again on every opening
    /// of the settings), otherwise one built from its template.
    /// </summary>
    public AdNativeView? ShowNative(int height)
    {
        var view = _native is { IsDestroyed: false } ? _native : BuildNative();
        if (view is null) return null;
        view.Node.SetActive(true);
        var rect = view.Node.GetComponent<RectTransform>();
        if (rect is not null)
        {
            rect.AnchorMin = new Vector2(0.5f, 0f);
            rect.AnchorMax = new Vector2(0.5f, 0f);
            rect.Pivot = new Vector2(0.5f, 0f);
            rect.AnchoredPosition = new Vector2(0f, height);
        }
        return view;
    }

    /// <summary>Takes the native banner off the screen; it waits, hidden, for the next show.</summary>
    public void HideNative(AdNativeView view)
    {
        if (!view.IsDestroyed) view.Node.SetActive(false);
    }

    private AdNativeView? BuildNative()
    {
        var node = Build(NativeTemplate);
        if (node is null) return null;
        _native = node.AddComponent<AdNativeView>();
        _native.Begin();
        return _native;
    }

    private Node? Build(string path)
    {
        var template = _world.Assets.Load<Template>(path);
        if (template is null)
        {
            Log.Warn("ad network: no ad template at " + path);
            return null;
        }
        return template.Instantiate(_world, Root());
    }

    private Node Root()
    {
        if (_root is { IsDestroyed: false }) return _root;
        _root = _world.CreateNode(CanvasName);
        _root.Persistent = true;
        _root.AddComponent<RectTransform>().SizeDelta = Canvas.DefaultReferenceSize;
        _root.AddComponent<Canvas>().SortingOrder = SortingOrder;
        return _root;
    }
}
