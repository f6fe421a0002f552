namespace SnakeGame;

/// <summary>
/// A screen: one is shown at a time under the interface root, switched by <see cref="SceneMgr"/>.
/// The hooks run in the order of a switch: OnInit (once, when built), OnShowing, OnShowed; OnHiding, OnHided.
/// </summary>
public abstract class SceneBase : EventHandler
{
    public bool cache;
    protected SceneName _type;
    protected object[] _sceneArgs = Array.Empty<object>();

    public SceneName type => _type;
    public object[] sceneArgs => _sceneArgs;

    /// <summary>Stores the arguments and builds the screen.</summary>
    public virtual void OnInit(object[] sceneArgs)
    {
        _sceneArgs = sceneArgs;
        Init();
    }

    /// <summary>Builds the view once; the screen sets its type here.</summary>
    public virtual void Init() { }

    public virtual void OnResetArgs(object[] sceneArgs) => _sceneArgs = sceneArgs;
    public virtual void OnShowing() { }
    public virtual void OnShowed() { }

    /// <summary>Hides the screen's object.</summary>
    public virtual void OnHiding() => Node.SetActive(false);

    public virtual void OnHided() { }
}
