/*
 * Checks the arithmetic that places UI rectangles: anchors, pivot and size against a parent, and
 * the canvas against the screen. Positions are relative to the parent's centre with Y pointing up,
 * and a node's local position is where its pivot sits. The tests set RectTransform properties and
 * read the node's position at once, without a step in between, and also write the position and
 * read the anchored one back. The last test calls the canvas mapping directly and needs no
 * fixture.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class RectTransformTests
{
    [Theory]
    // anchorMin, anchorMax, pivot, sizeDelta, anchored -> expected local position and size in a 1080x1920 parent
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 200f, 100f, 0f, 0f, 0f, 0f, 200f, 100f)]
    [InlineData(0f, 1f, 0f, 1f, 200f, 100f, 10f, -20f, -530f, 940f, 200f, 100f)]       // top-left corner, pivot top-left
    [InlineData(0f, 0f, 0.5f, 0.5f, 100f, 100f, 50f, 50f, -490f, -910f, 100f, 100f)]   // bottom-left
    [InlineData(0f, 0f, 0.5f, 0.5f, 0f, 0f, 0f, 0f, 0f, 0f, 1080f, 1920f)]              // stretched over the parent (min 0, max 1)
    public void Anchors_pivot_and_size_place_the_rectangle(float aminX, float aminY, float pivotX, float pivotY, float w, float h,
        float ax, float ay, float lx, float ly, float sw, float sh)
    {
        using var ui = new UiFixture();
        var node = ui.World.CreateNode("n", ui.Canvas);
        var rect = node.AddComponent<RectTransform>();
        // The rows carry only one anchor pair, so the stretched case is recognised by its expected
        // width of 1080; a new row of that width would be stretched too.
        bool stretch = sw == 1080f;
        rect.AnchorMin = new Vector2(aminX, aminY);
        rect.AnchorMax = stretch ? Vector2.One : new Vector2(aminX, aminY);
        rect.Pivot = new Vector2(pivotX, pivotY);
        rect.SizeDelta = new Vector2(w, h);
        rect.AnchoredPosition = new Vector2(ax, ay);

        // In the top-left row the anchor lies at (-540, 960), and the offset of (10, -20) gives
        // (-530, 940).
        Assert.Equal(new Vector2(lx, ly), new Vector2(node.LocalPosition.X, node.LocalPosition.Y));
        // The size is the anchors' span of the parent plus SizeDelta: anchors that coincide leave
        // SizeDelta alone, while a span from 0 to 1 with a delta of 0 gives the full 1080 x 1920.
        Assert.Equal(new Vector2(sw, sh), rect.RectSize);
    }

    [Fact]
    public void A_parent_that_changes_size_carries_its_anchored_children_and_tweens_move_the_anchor_position()
    {
        using var ui = new UiFixture();
        var panel = ui.Box("panel", null, new Vector2(400, 400), Vector2.Zero, graphic: false);
        var corner = ui.Box("corner", panel, new Vector2(50, 50), new Vector2(-10, -10), graphic: false);
        var rect = corner.GetComponent<RectTransform>()!;
        // Pins the box to the panel's top-right corner, at (200, 200); the offset of -10 then
        // gives 190. After the resize that corner is at (500, 300), hence 490 and 290.
        rect.AnchorMin = rect.AnchorMax = Vector2.One;

        Assert.Equal(new Vector2(190, 190), new Vector2(corner.LocalPosition.X, corner.LocalPosition.Y));
        panel.GetComponent<RectTransform>()!.SizeDelta = new Vector2(1000, 600);
        Assert.Equal(new Vector2(490, 290), new Vector2(corner.LocalPosition.X, corner.LocalPosition.Y));

        corner.LocalPosition = new Vector3(400, 200, 0);   // as a position tween would
        // The write is turned back into an offset from the anchor: 400 - 500 and 200 - 300 both
        // give -100.
        Assert.Equal(new Vector2(-100, -100), rect.AnchoredPosition);
    }

    [Theory]
    [InlineData(540, 960, 0.5f, 0f, 0f)]       // exactly the reference aspect
    [InlineData(1080, 2400, 1f, 0f, 240f)]     // taller: bars above and below
    [InlineData(1920, 1080, 0.5625f, 656.25f, 0f)] // landscape: bars left and right
    public void The_root_canvas_keeps_its_aspect_and_is_centred(int w, int h, float scale, float offX, float offY)
    {
        // The scale is the smaller of the two ratios to the 1080 x 1920 reference, and the rest is
        // split between two sides. For 1920 x 1080 it is 0.5625, so the canvas is 607.5 wide and
        // (1920 - 607.5) / 2 = 656.25 remains on each side.
        var m = Canvas.MappingFor(Canvas.DefaultReferenceSize, w, h);
        Assert.Equal(scale, m.Scale, 4);
        Assert.Equal(new Vector2(offX, offY), m.Offset);
        // The canvas's top-left corner lands on the offset itself, since screen Y runs down from
        // the top while canvas Y runs up from the centre.
        Assert.Equal(new Vector2(offX, offY), m.ToScreen(new Vector2(-540, 960)));
        Assert.Equal(new Vector2(12, -34), m.ToCanvas(m.ToScreen(new Vector2(12, -34))));
    }
}
