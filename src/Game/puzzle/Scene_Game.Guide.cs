using System.Numerics;

namespace SnakeGame;

/// <summary>
/// Level 1's guides: arrows along the solution from where the path stops matching it, the arrows blinking one
/// after another, and a hand walking the solution until the first accepted move.
/// </summary>
public sealed partial class Scene_Game
{
    /// <summary>The hand's fingertip rests this far right of and below the cell's centre (board units).</summary>
    public static readonly Vector3 HandOffset = new(58f, -58f, 0f);

    /// <summary>The hand's glide from one cell to the next, and its pause on the start cell.</summary>
    public const float HandGlide = 0.5f;
    public const float HandPause = 0.2f;

    /// <summary>
    /// Cuts the path back to where it stops following the solution, then shows the arrows of the solution's
    /// cells beyond the last matching one, each pointing from the previous item into it.
    /// </summary>
    public void Prompt()
    {
        if (currentMode?.items is not { } items) return;
        int k = 0;
        for (int p = 0; p < seleItems.Count; p++)
        {
            if (seleItems[p].index == p + 1)
            {
                k = seleItems[p].index;
                continue;
            }
            currentIndex = Math.Max(0, p - 1);
            Goback();
            break;
        }
        int shown = 0;
        for (int i = 1; i < items.Count && shown < maxPrompt; i++)
        {
            var item = items[i];
            var cell = GetItemByPresetIndex(item.index);
            if (cell is null || item.index <= k) continue;
            var previous = items[i - 1];
            cell.ShowPrompt(previous.row, previous.column);
            shown++;
        }
    }

    /// <summary>Blinks the arrows one after another along the solution, starting again from the second cell, while level 1 is shown.</summary>
    public void NewGuide()
    {
        if (currentLevel != 1) return;
        var cell = GetItemByPresetIndex(guiIndex);
        if (cell is null)
        {
            if (guiIndex == 2) return;
            guiIndex = 2;
            NewGuide();
            return;
        }
        cell.Guide(() =>
        {
            guiIndex += 1;
            NewGuide();
        });
    }

    /// <summary>The tutorial hand walks the solution from the start cell, until the first accepted move.</summary>
    public void HandMove()
    {
        if (hand is null) return;
        hand.SetActive(true);
        if (handIndex == -1 || currentLevel != 1)
        {
            hand.SetActive(false);
            return;
        }
        handIndex += 1;
        var cell = GetItemByPresetIndex(handIndex);
        if (cell is null)
        {
            if (handIndex == 1)
            {
                hand.SetActive(false);
                return;
            }
            handIndex = 0;
            HandMove();
            return;
        }
        var target = cell.Node.Position + HandOffset;
        if (handIndex == 1)
        {
            World.Tweens.Kill(hand);
            hand.Position = target;
            Invoke(_handMove, HandPause);
            return;
        }
        World.Tweens.Move(hand, target, HandGlide).OnComplete(_handMove);
    }
}
