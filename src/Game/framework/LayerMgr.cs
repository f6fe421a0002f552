using Engine.Logging;
using Engine.Scene;
using Engine.UI;

namespace SnakeGame;

/// <summary>The sorting layers of the interface; the value is the layer's sorting order.</summary>
public enum LayerType
{
    Scene = 50,
    Panel = 200,
    Tips = 400,
    Notice = 1000,
}

/// <summary>
/// Creates the four layers under "Canvas" and puts views into them. Placing a view raises every canvas below
/// it by the layer's order, cumulatively: placing the same view twice raises it twice.
/// </summary>
public sealed class LayerMgr : Component
{
    private static readonly int LayerCount = Enum.GetValues<LayerType>().Length;

    public readonly Dictionary<LayerType, Node> mLayerDic = new();
    public Node? mParent;

    /// <summary>The layers of the current run; a scene load destroys them and the next access makes them again.</summary>
    public static LayerMgr GetInstance => RunComponents.Find<LayerMgr>() ?? RunComponents.GetOrCreate<LayerMgr>("_LayerMgr", persistent: false);

    public void LayerInit()
    {
        mParent = World.Find("Canvas");
        if (mParent is null)
        {
            Log.Error("场景中不存在Canvas ,请创建！");
            return;
        }
        foreach (var type in Enum.GetValues<LayerType>())
            mLayerDic[type] = CreateLayerObject(type.ToString(), type);
    }

    public Node CreateLayerObject(string name, LayerType type)
    {
        var layer = World.CreateNode(name, mParent);
        var rect = layer.AddComponent<RectTransform>();
        rect.Stretch();
        var canvas = layer.GetComponent<Canvas>() ?? layer.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = (int)type;
        layer.LocalPosition = System.Numerics.Vector3.Zero;
        layer.LocalRotation = System.Numerics.Quaternion.Identity;
        layer.LocalScale = System.Numerics.Vector3.One;
        return layer;
    }

    public void SetLayer(Node current, LayerType type)
    {
        if (mLayerDic.Count < LayerCount) LayerInit();
        if (!mLayerDic.TryGetValue(type, out var layer)) return;
        current.SetParent(layer, worldPositionStays: true);
        var canvases = new List<Canvas>();
        current.GetComponentsInChildren(canvases, includeInactive: true);
        foreach (var canvas in canvases) canvas.SortingOrder += (int)type;
    }

    /// <summary>Puts a view kept from an earlier show back into its layer; its canvases rose when it was first placed.</summary>
    public void PutBack(Node current, LayerType type)
    {
        if (mLayerDic.Count < LayerCount) LayerInit();
        if (mLayerDic.TryGetValue(type, out var layer)) current.SetParent(layer, worldPositionStays: true);
    }

    /// <summary>Restacks open panels bottom to top: each panel last in its layer, and its skin above its mask.</summary>
    public void SetPanelsLayer(List<PanelBase> pbList)
    {
        foreach (var panel in pbList)
        {
            panel.Node.SetAsLastSibling();
            panel.skin?.SetAsLastSibling();
        }
    }
}
