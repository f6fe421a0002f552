/*
 * Checks which graphic the pointer reaches and which clicks and drags result from it. The first
 * two tests build the draw list and raycast it directly, with points in canvas units measured from
 * the centre. The others feed pointer input to the world through UiFixture and step it, so that
 * presses, moves and releases are handled in separate frames. Handlers on the nodes record what
 * arrives.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class EventSystemTests
{
    [Fact]
    public void Drawing_order_is_sorting_order_then_hierarchy_and_the_pointer_hits_the_top()
    {
        using var ui = new UiFixture();
        var under = ui.Box("under", null, new Vector2(300, 300), Vector2.Zero);
        var over = ui.Box("over", null, new Vector2(300, 300), Vector2.Zero);
        var raised = ui.Box("raised", under, new Vector2(100, 100), Vector2.Zero);
        // The canvas lifts this child of "under" out of its parent's place in the order; without
        // it, "over" would cover it as the later sibling.
        raised.AddComponent(new Canvas { OverrideSorting = true, SortingOrder = 5 });

        var list = ui.Events.DrawList;
        // Raycast works on the items gathered here, so the list is built after the nodes are in
        // place.
        list.Build(ui.World);
        Assert.Equal(new[] { "under", "over", "raised" }, list.Items.Select(i => i.Graphic.Node.Name));
        Assert.Equal("raised", list.Raycast(Vector2.Zero)!.Node.Name);
        // X = 120 is beyond the raised box, which reaches 50 from the centre, but within the 150
        // of the two large ones, where the later sibling wins.
        Assert.Equal("over", list.Raycast(new Vector2(120, 0))!.Node.Name);
        Assert.Null(list.Raycast(new Vector2(400, 0)));
    }

    [Fact]
    public void Groups_that_do_not_block_and_masks_keep_the_pointer_from_what_they_hide()
    {
        using var ui = new UiFixture();
        var back = ui.Box("back", null, new Vector2(600, 600), Vector2.Zero);
        var ghost = ui.Box("ghost", null, new Vector2(600, 600), Vector2.Zero);
        ghost.AddComponent(new CanvasGroup { BlocksRaycasts = false });
        var viewport = ui.Box("viewport", null, new Vector2(100, 100), new Vector2(0, 200), graphic: false);
        viewport.AddComponent<RectMask2D>();
        // Taller than its viewport: it spans Y from 0 to 400, while the mask lets through only 150
        // to 250. The probe at 220 therefore hits it, and the one at 100 lies on its rectangle but
        // is hidden by the mask.
        ui.Box("clipped", viewport, new Vector2(100, 400), Vector2.Zero);

        var list = ui.Events.DrawList;
        list.Build(ui.World);
        Assert.Equal("back", list.Raycast(Vector2.Zero)!.Node.Name);       // the ghost lets it through
        Assert.Equal("clipped", list.Raycast(new Vector2(0, 220))!.Node.Name);
        Assert.Equal("back", list.Raycast(new Vector2(0, 100))!.Node.Name); // outside the mask
    }

    [Fact]
    public void Clicks_are_counted_and_a_drag_is_not_a_click()
    {
        using var ui = new UiFixture();
        var node = ui.Box("Btn_Ok", null, new Vector2(300, 120), Vector2.Zero);
        var button = node.AddComponent<Button>();
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        ui.Tap(Vector2.Zero);
        ui.Tap(Vector2.Zero);
        Assert.Equal(2, clicks);
        Assert.True(ui.Events.IsPointerOverUi);

        ui.World.Input.PressPointer(ui.Screen(Vector2.Zero));
        ui.Step();
        // The button reaches only 60 above its centre, so a release at 200 is off it and the press
        // must not count as a click.
        ui.World.Input.ReleasePointer(ui.Screen(new Vector2(0, 200)));   // released off the button
        ui.Step();
        Assert.Equal(2, clicks);

        // The tap that follows lands on the button just as the first two did, so only this switch
        // keeps the count at 2.
        button.Interactable = false;
        ui.Tap(Vector2.Zero);
        Assert.Equal(2, clicks);
    }

    private sealed class Counter : Engine.Scene.Component, IPointerClickHandler
    {
        /// <summary>
        /// Keeps each click's button and running count in order of arrival, so one comparison
        /// covers the whole series.
        /// </summary>
        public readonly List<(PointerButton, int)> Clicks = new();
        public void OnPointerClick(PointerEventData e) => Clicks.Add((e.Button, e.ClickCount));
    }

    [Fact]
    public void A_quick_second_click_counts_two_and_right_clicks_are_told_apart()
    {
        using var ui = new UiFixture();
        var counter = ui.Box("c", null, new Vector2(200, 200), Vector2.Zero).AddComponent<Counter>();
        ui.Tap(Vector2.Zero);
        ui.Tap(Vector2.Zero);
        for (int i = 0; i < 30; i++) ui.Step();   // half a second later: a new single click
        ui.Tap(Vector2.Zero);
        ui.World.Input.PressButton(Engine.Input.MouseButton.Right, ui.Screen(Vector2.Zero));
        ui.Step();
        ui.World.Input.ReleaseButton(Engine.Input.MouseButton.Right, ui.Screen(Vector2.Zero));
        ui.Step();

        // The count goes up to 2 for the quick second tap and starts again at 1 after the pause.
        // The right click follows a left one at the same place but still counts as 1, so the
        // buttons are counted apart.
        Assert.Equal(new[] { (PointerButton.Left, 1), (PointerButton.Left, 2), (PointerButton.Left, 1), (PointerButton.Right, 1) }, counter.Clicks);
    }

    [Fact]
    public void A_scroll_view_moves_its_content_within_bounds_and_swallows_the_click_of_a_drag()
    {
        using var ui = new UiFixture();
        var view = ui.Box("view", null, new Vector2(400, 400), Vector2.Zero);
        view.AddComponent<RectMask2D>();
        var content = ui.Box("content", view, new Vector2(400, 1000), Vector2.Zero, graphic: false);
        var c = content.GetComponent<RectTransform>()!;
        // With anchor and pivot both at the top centre, a Y of 0 lines up the top edges of content
        // and view. Scrolling down raises Y, up to 1000 - 400 = 600, where the bottom edges meet.
        c.AnchorMin = c.AnchorMax = new Vector2(0.5f, 1f);
        c.Pivot = new Vector2(0.5f, 1f);
        c.AnchoredPosition = Vector2.Zero;
        var row = ui.Box("Btn_row", content, new Vector2(400, 100), new Vector2(0, -50));
        var rowRect = row.GetComponent<RectTransform>()!;
        rowRect.AnchorMin = rowRect.AnchorMax = new Vector2(0.5f, 1f);
        int clicks = 0;
        row.AddComponent<Button>().OnClick.AddListener(() => clicks++);
        var scroll = view.AddComponent(new ScrollRect { Content = content, Viewport = view });

        // The row covers Y from 100 to 200 at the start, so the press lands on its button and
        // would begin a click if no drag followed.
        var start = new Vector2(0, 150);
        ui.World.Input.PressPointer(ui.Screen(start));
        ui.Step();
        // Moves up in ten frames of 30 units each, so the scroll view sees a continuing drag
        // rather than one jump of 300.
        for (int i = 1; i <= 10; i++)
        {
            ui.World.Input.MovePointer(ui.Screen(start + new Vector2(0, 30 * i)));
            ui.Step();
        }
        ui.World.Input.ReleasePointer(ui.Screen(start + new Vector2(0, 300)));
        ui.Step();

        Assert.Equal(0, clicks);
        // The lower limit allows the content to trail the pointer's 300 units somewhat, and the
        // upper one is the end of the scroll range.
        Assert.InRange(c.AnchoredPosition.Y, 250f, 600f);
        for (int i = 0; i < 120; i++) ui.Step();   // the glide stops at the bottom bound
        Assert.InRange(c.AnchoredPosition.Y, 250f, 600f);
        Assert.InRange(scroll.VerticalNormalizedPosition, 0.4f, 1f);

        // Far enough to run past the end, so the position must be clamped to exactly 600.
        ui.World.Input.AddWheel(-10f);
        ui.Step();
        Assert.Equal(600f, c.AnchoredPosition.Y);
    }
}
