using Engine.Scene;
using Engine.UI;

namespace SnakeGame;

/// <summary>
/// Base of screens and panels: builds the view's skin from its template, collects every node under the
/// view, and routes every control named "Btn_..." to <see cref="OnClick"/> (and presses and releases to
/// <see cref="OnDown"/> / <see cref="OnUp"/>). Controls that already carry a button get one more click
/// listener each time <see cref="Init"/> runs, as a re-shown panel expects.
/// </summary>
public abstract class ViewBase : EventHandler
{
    public readonly List<Node> transList = new();
    public string? mainSkinPath;
    public bool isInit;
    protected Node? _skin;
    protected Node? m_Canvas;

    public Node? skin => _skin;
    public Node? skinTrs => _skin;
    public RectTransform? M_Canvas => m_Canvas?.GetComponent<RectTransform>();

    public void SetMainSkinPath(string path) => mainSkinPath = path;

    /// <summary>Builds the view: front hooks and skin once, then the node list and the button wiring.</summary>
    public virtual void Init()
    {
        if (!isInit)
        {
            OnInitFront();
            OnInitSkinFront();
            OnInitSkin();
        }
        var nodes = new List<Node>();
        Collect(Node, nodes);
        foreach (var node in nodes)
        {
            if (node.Name.StartsWith("Btn_", StringComparison.Ordinal))
            {
                var existing = node.GetComponent<Button>();
                if (existing is not null)
                {
                    var target = node;
                    existing.OnClick.AddListener(() => OnClick(target));
                }
                else
                {
                    var button = node.AddComponent<ButtonEx>();
                    button.onLeftClick = OnClick;
                    button.onDown = OnDown;
                    button.onUp = OnUp;
                }
            }
            transList.Add(node);
        }
        isInit = true;
    }

    /// <summary>Empties the node list and finds the interface root.</summary>
    public virtual void OnInitFront()
    {
        transList.Clear();
        m_Canvas = World.Find("Canvas");
    }

    /// <summary>Subclasses set the skin path here.</summary>
    public virtual void OnInitSkinFront() { }

    /// <summary>Creates the skin from its template (an empty "Skin" without one) under the view's node.</summary>
    public virtual void OnInitSkin()
    {
        Node? created = null;
        if (!string.IsNullOrEmpty(mainSkinPath)) created = LoadSrc(mainSkinPath);
        _skin = created ?? World.CreateNode("Skin");
        if (_skin.GetComponent<RectTransform>() is null) _skin.AddComponent<RectTransform>();
        _skin.SetParent(Node, worldPositionStays: true);
        _skin.LocalRotation = System.Numerics.Quaternion.Identity;
        _skin.LocalScale = System.Numerics.Vector3.One;
    }

    public Node? LoadSrc(string path) => ResourceMgr.GetInstance.CreateObject(path, false);

    /// <summary>A button was clicked: plays the click sound. Overrides that keep the sound call this first.</summary>
    public virtual void OnClick(Node target) => AudioController.Ins.PlayEffect("btn_click", false, -1f);

    public virtual void OnDown(Node target) { }
    public virtual void OnUp(Node target) { }

    /// <summary>The view's node and everything below it, inactive included, in hierarchy order.</summary>
    private static void Collect(Node node, List<Node> into)
    {
        if (node.IsDestroyed) return;
        into.Add(node);
        foreach (var child in node.Children) Collect(child, into);
    }

    /// <summary>A named node anywhere under the view, inactive included.</summary>
    public Node? Find(string name) => Node.Find(name);

    public T? Find<T>(string name) where T : class => Node.Find(name)?.GetComponent<T>();
}
