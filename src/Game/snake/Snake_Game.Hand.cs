using System.Numerics;
using Engine.Rendering;
using Engine.Scene;

namespace SnakeGame;

/// <summary>
/// The guide hand: on level 1 it shows where to steer (tapping a single ball, or sliding from the first ball of
/// the wave to the last), and on every level it points at the flag once it has risen.
/// </summary>
public sealed partial class Snake_Game
{
    /// <summary>The hand stands this far left of and this far above (in Z) the point it shows.</summary>
    public static readonly Vector3 HandOffset = new(-0.4f, 0f, 0.95f);
    public const float HandHeight = 1f;
    public const float HandScale = 1.2f;

    private Action? _handMoveHold, _handMoveSlide, _afterFlagRise;

    /// <summary>3 hides the hand; 2 points at the flag (unless won); 1 shows the level-1 guide for the wave.</summary>
    public void SetHand(int type)
    {
        switch (type)
        {
            case 3:
                hand?.SetActive(false);
                break;
            case 2:
                if (isvictory) return;
                var flag = GetPropByType(PropType.qi);
                if (flag is null || !NewHand()) return;
                hand!.Position = HandSpot(flag.Node.Position);
                Tap(true);
                break;
            case 1:
                if (currentLevel != 1 || !NewHand()) return;
                if (handPath.Count == 1)
                {
                    Tap(true);
                    hand!.Position = HandSpot(handPath[0]);
                }
                else
                {
                    HandMove(0);
                    Tap(false);
                }
                break;
        }
    }

    /// <summary>The sliding guide: hold on the first ball for 0.5 s, slide to the last in 1 s, and again.</summary>
    public void HandMove(int index)
    {
        if (currentLevel != 1 || hand is null || hand.IsDestroyed || !hand.ActiveSelf || handPath.Count <= 1) return;
        if (index == 0)
        {
            hand.Position = HandSpot(handPath[0]);
            World.Tweens.Move(hand, hand.Position, 0.5f).OnComplete(_handMoveHold);
        }
        else
        {
            World.Tweens.Move(hand, HandSpot(handPath[^1]), 1f).OnComplete(_handMoveSlide);
        }
    }

    private static Vector3 HandSpot(Vector3 at) => new(at.X + HandOffset.X, HandHeight, at.Z + HandOffset.Z);

    /// <summary>Replaces the hand with a fresh copy under the controller; false when its template is missing.</summary>
    private bool NewHand()
    {
        hand?.Destroy();
        hand = SnakeAssets.Create(SnakeAssets.HandTemplate, Node);
        if (hand is null) return false;
        hand.LocalScale = new Vector3(HandScale);
        hand.LocalPosition = new Vector3(0f, HandHeight, 0f);
        hand.SetActive(true);
        return true;
    }

    /// <summary>Child 0 is the tap mark, child 1 carries the tapping animation.</summary>
    private void Tap(bool on)
    {
        if (hand is null) return;
        if (hand.ChildCount > 0) hand.GetChild(0).SetActive(on);
        if (hand.ChildCount > 1 && hand.GetChild(1).GetComponent<KeyframeAnimator>() is { } animator)
        {
            animator.Enabled = on;
            if (on && !animator.IsPlaying && animator.PlayOnStart is { } clip) animator.Play(clip);
            if (!on) animator.Stop();
        }
    }
}
