using Engine.Scene;
using Engine.UI;

namespace SnakeGame;

/// <summary>The "get" button of the animated seven-colour carp: picking it up tells the collection which carp it was.</summary>
public sealed class new_flsh : Component, IPointerClickHandler
{
    public void getQiCaiFlsh() => EventMgrHelper.Ins.PushEventEx(EventDef.CallQiCaiFlsh, Node.Parent ?? Node);

    public void OnPointerClick(PointerEventData e)
    {
        if (e.Button == PointerButton.Left) getQiCaiFlsh();
    }
}
