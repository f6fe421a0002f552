using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;

namespace SnakeGame;

/// <summary>
/// One cell of the puzzle board. It passes the finger (pressed on it, or dragged into it) to the board, shows
/// whether it is on the path (a red body reaching back towards the previous cell), flashes when it was a
/// legal move the finger missed, shows level 1's arrows, and places the fish when the path reaches it.
/// A hole (a grid position the level leaves out) draws nothing and never takes the finger.
/// </summary>
public sealed partial class BoxItem : Component, IPointerDownHandler, IPointerEnterHandler
{
    /// <summary>How far a red body reaches back into the gap towards its predecessor, and how much longer it grows.</summary>
    public const float Reach = 25f;

    public int row, column;
    public int index;
    public LevelItem? item;
    public bool isSelected;
    public bool isShow;
    public bool isFlashing;
    public Color oriColor;
    public BoxItem? beforeBox;
    public RectTransform? rect;
    public Scene_Game? game;
    public Image? allow;
    public Image? img_red;
    public Image? img_bg;
    public Image? img_chai;
    public Vector2 size;
    public Node? top, left, right, bottom;

    private Action? _flashDone;

    public void Init(int row, int column, Scene_Game game, LevelItem? item, Vector2 size)
    {
        this.row = row;
        this.column = column;
        this.game = game;
        this.item = item;
        this.size = size;
        isShow = item is not null;
        index = item?.index ?? 0;
        allow = Part("img_allow");
        img_red = Part("img_red");
        img_bg = Part("img_bg");
        img_chai = Part("img_chai");
        top = Node.Find("top");
        left = Node.Find("left");
        right = Node.Find("right");
        bottom = Node.Find("bottom");

        img_chai?.Node.SetActive(false);
        allow?.Node.SetActive(false);
        isSelected = index == 1;
        img_red?.Node.SetActive(isSelected);
        // The start cell is on the path from the outset and looks like every other cell on it.
        img_bg?.Node.SetActive(!isSelected);
        // A hole keeps its place in the grid but draws nothing (not even the mark) and lets the finger through.
        foreach (var image in new[] { img_bg, allow, img_red, img_chai, Node.GetComponent<Image>() })
            if (image is not null) image.Enabled = isShow;
        rect = img_red?.Rect;
        if (rect is not null)
        {
            rect.SizeDelta = size;
            rect.AnchoredPosition = Vector2.Zero;
        }
        if (allow is not null) oriColor = allow.Color with { A = 1f };
    }

    private Image? Part(string name) => Node.Find(name)?.GetComponent<Image>();

    public void OnPointerDown(PointerEventData e) => Touch();

    public void OnPointerEnter(PointerEventData e)
    {
        if (World.Input.PointerHeld) Touch();
    }

    private void Touch()
    {
        if (!isShow || isFlashing || game is null) return;
        game.AddSelected(this);
    }

    /// <summary>Joins the path after <paramref name="beforeBox"/>: the red body reaches back to it, the head glides here, the board checks for the end.</summary>
    public void Selected(BoxItem beforeBox)
    {
        this.beforeBox = beforeBox;
        isSelected = true;
        img_red?.Node.SetActive(true);
        img_bg?.Node.SetActive(false);
        if (rect is not null)
        {
            if (beforeBox.row == row)
            {
                rect.SizeDelta = new Vector2(size.X + 2 * Reach, size.Y);
                rect.AnchoredPosition = new Vector2(beforeBox.column < column ? -Reach : Reach, 0f);
            }
            else if (beforeBox.column == column)
            {
                rect.SizeDelta = new Vector2(size.X, size.Y + 2 * Reach);
                rect.AnchoredPosition = new Vector2(0f, beforeBox.row < row ? Reach : -Reach);
            }
        }
        SetAni(beforeBox.row, beforeBox.column, true);
        game?.LevelEndDetect();
    }

    /// <summary>Leaves the path: the background back, the red body hidden at the cell's size.</summary>
    public void Canceled()
    {
        img_bg?.Node.SetActive(true);
        isSelected = false;
        beforeBox = null;
        if (rect is not null)
        {
            rect.SizeDelta = size;
            img_red!.Node.SetActive(false);
            rect.AnchoredPosition = Vector2.Zero;
        }
    }

    /// <summary>A short red pulse on a cell the finger could have taken; the cell ignores the finger meanwhile.</summary>
    public void Flashing()
    {
        if (isFlashing || img_red is null || rect is null) return;
        isFlashing = true;
        rect.SizeDelta = size;
        img_red.Node.LocalScale = Vector3.One;
        rect.AnchoredPosition = Vector2.Zero;
        img_red.Node.SetActive(true);
        _flashDone ??= () =>
        {
            if (IsDestroyed) return;
            if (!isSelected) img_red.Node.SetActive(false);
            isFlashing = false;
        };
        var tweens = World.Tweens;
        tweens.Sequence()
            .Append(tweens.Scale(img_red.Node, 1.1f, 0.3f))
            .Append(tweens.Scale(img_red.Node, 1f, 0.3f))
            .OnComplete(_flashDone);
    }

    /// <summary>Shows the arrow pointing from the given neighbour into this cell.</summary>
    public void ShowPrompt(int befoRow, int befoCol)
    {
        if (allow is null) return;
        allow.Node.SetActive(true);
        allow.Node.LocalEulerAngles = new Vector3(0f, 0f, GetAngle(befoRow, befoCol));
    }

    /// <summary>
    /// The direction from a neighbour into this cell as a turn in degrees (the arrow art points left at 0):
    /// 180 travelling right, 0 left, 90 down, -90 up; 0 for a cell not in line.
    /// </summary>
    public float GetAngle(int befoRow, int befoCol)
    {
        if (befoRow == row) return befoCol < column ? 180f : 0f;
        if (befoCol == column) return befoRow < row ? 90f : -90f;
        return 0f;
    }

    /// <summary>Blinks the arrow twice (a quarter second each way), then runs <paramref name="action"/>.</summary>
    public void Guide(Action? action)
    {
        if (allow is null) return;
        allow.Color = oriColor;
        var tweens = World.Tweens;
        var blink = tweens.Sequence()
            .Append(tweens.Fade(allow, 0f, 0.25f))
            .Append(tweens.Fade(allow, 1f, 0.25f))
            .Append(tweens.Fade(allow, 0f, 0.25f))
            .Append(tweens.Fade(allow, 1f, 0.25f));
        if (action is not null) blink.OnComplete(() =>
        {
            // A cell cleared away with its level ends its guide there.
            if (!IsDestroyed) action();
        });
    }

    /// <summary>Shows the extra mark.</summary>
    public void ShowChai() => img_chai?.Node.SetActive(true);

    /// <summary>Keeps the board's tail on its follow point.</summary>
    protected override void OnUpdate()
    {
        var tail = game?.yuwei;
        var follow = game?.ywpos;
        if (tail is null || follow is null || tail.IsDestroyed || follow.IsDestroyed) return;
        var at = follow.Position;
        if (tail.Node.Position != at) tail.Node.Position = at;
    }
}
