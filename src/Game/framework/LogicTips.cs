/*
 * AddTips builds a tip node, parents it to the Tips layer, chooses its position from the previous
 * tip, then hands the text to TipsView, leaving LastTips as the reference for the next call.
 */
using System.Numerics;
using Engine.Scene;
using Engine.UI;

namespace SnakeGame;

/// <summary>Creates floating tips: each rises and fades over everything; a new tip sits below one that has not risen clear.</summary>
public sealed class LogicTips : LogicBase
{
    public List<string>? mTipsQueue;
    public Node? LastTips;

    public static readonly Vector3 StartPosition = new(0f, 350f, 0f);

    public override void OnLogicCreated() => mTipsQueue = new List<string>();

    public override void OnLogicDestroyed()
    {
        mTipsQueue?.Clear();
        mTipsQueue = null;
    }

    public void AddTips(string content)
    {
        var tip = ResourceMgr.GetInstance.CreateObject("PanelTips", true);
        if (tip is null) return;
        LayerMgr.GetInstance.SetLayer(tip, LayerType.Tips);
        var p = StartPosition;
        if (LastTips is { IsDestroyed: false } last)
        {
            var sprite = last.FindChildPath("TipsSprite")?.GetComponent<RectTransform>();
            float h = sprite?.RectSize.Y ?? 0f;
            // With h = 50 and the last tip at Y = 40, the new one goes to 40 - 60 = -20; at Y = 50
            // or more it takes StartPosition.
            if (last.LocalPosition.Y < h) p = last.LocalPosition - new Vector3(0f, 1.2f * h, 0f);
        }
        // Must follow SetLayer, which keeps the world position and so changes the local transform.
        tip.LocalPosition = p;
        tip.LocalScale = Vector3.One;
        tip.LocalRotation = Quaternion.Identity;
        var move = tip.GetComponent<TweenPosition>();
        if (move is not null) move.from = p;
        var view = tip.GetComponent<TipsView>() ?? tip.AddComponent<TipsView>();
        view.StartTips(content);
        LastTips = tip;
    }
}
