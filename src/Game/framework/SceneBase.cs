using System.Numerics;
using Engine.UI;

namespace SnakeGame;

/// <summary>
/// A screen: one is shown at a time under the interface root, switched by <see cref="SceneMgr"/>.
/// The hooks run in the order of a switch: OnInit (once, when built), OnShowing, OnShowed; OnHiding, OnHided.
/// </summary>
public abstract class SceneBase : ViewBase
{
    public bool cache;
    protected SceneName _type;
    protected object[] _sceneArgs = Array.Empty<object>();

    public SceneName type => _type;
    public object[] sceneArgs => _sceneArgs;

    /// <summary>The skin takes the canvas's size (1080 x 1920 when the canvas is 750 wide).</summary>
    public override void OnInitSkin()
    {
        base.OnInitSkin();
        var rect = _skin!.GetComponent<RectTransform>()!;
        var canvas = M_Canvas;
        var size = canvas is null ? Canvas.DefaultReferenceSize
            : canvas.RectSize.X == 750f ? new Vector2(1080f, 1920f) : canvas.RectSize;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = size;
    }

    /// <summary>Stores the arguments and builds the screen.</summary>
    public virtual void OnInit(object[] sceneArgs)
    {
        _sceneArgs = sceneArgs;
        Init();
    }

    public virtual void OnResetArgs(object[] sceneArgs) => _sceneArgs = sceneArgs;
    public virtual void OnShowing() { }
    public virtual void OnShowed() { }

    /// <summary>Hides the screen's object.</summary>
    public virtual void OnHiding() => Node.SetActive(false);

    public virtual void OnHided() { }
}
