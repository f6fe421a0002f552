using Engine.Scene;
using Engine.UI;

namespace SnakeGame;

/// <summary>
/// The button of a flying envelope: tapping it opens the envelope panel in its opened layout and removes
/// the whole flying envelope (the button's parent).
/// </summary>
public sealed class flyRed : Component
{
    public Button? redBtn;

    /// <summary>Runs once the envelope's copy exists, so the button on this object is already there.</summary>
    protected override void OnCreated()
    {
        redBtn = Node.GetComponent<Button>();
        redBtn?.OnClick.AddListener(OnTap);
    }

    private void OnTap()
    {
        PanelMgr.GetInstance.ShowPanel(PanelName.Panel_Gold, new object[] { RedType.OpenCommon, false });
        (Node.Parent ?? Node).Destroy();
    }
}
