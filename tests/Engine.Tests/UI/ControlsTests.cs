/*
 * Exercises the toggle, slider, input field and grid layout on a canvas supplied by UiFixture. The
 * first three are driven by simulated taps, typed characters and keys, and are checked through
 * their values, their change events and the nodes they control. The grid is laid out by a direct
 * call and checked by its height and the corners of its cells.
 */
using System.Numerics;
using Engine.Input;
using Engine.UI;

namespace Engine.Tests.UI;

public class ControlsTests
{
    [Fact]
    public void Toggles_in_a_group_keep_one_on_and_show_their_marks()
    {
        using var ui = new UiFixture();
        var group = ui.World.CreateNode("group", ui.Canvas).AddComponent<ToggleGroup>();
        // The mark is a child of its toggle, and both toggles share the one group, which is what
        // makes switching one on affect the other.
        Toggle Make(string name, float x)
        {
            var node = ui.Box(name, null, new Vector2(100, 100), new Vector2(x, 0));
            var mark = ui.World.CreateNode("mark", node);
            return node.AddComponent(new Toggle { Checkmark = mark, Group = group });
        }
        var a = Make("a", -200);
        var b = Make("b", 200);
        var changes = new List<string>();
        a.OnValueChanged.Add(v => changes.Add($"a:{v}"));
        b.OnValueChanged.Add(v => changes.Add($"b:{v}"));

        ui.Tap(new Vector2(-200, 0));
        ui.Tap(new Vector2(200, 0));
        ui.Tap(new Vector2(200, 0));   // the group does not allow switching the last one off

        // The order matters: the old toggle reports that it is off before the new one reports that
        // it is on. The third tap adds no entry, since nothing changed.
        Assert.Equal(new[] { "a:True", "a:False", "b:True" }, changes);
        Assert.False(a.Checkmark!.ActiveSelf);
        Assert.True(b.Checkmark!.ActiveSelf);
    }

    [Fact]
    public void A_slider_follows_the_pointer_and_moves_its_fill()
    {
        using var ui = new UiFixture();
        var track = ui.Box("track", null, new Vector2(400, 40), Vector2.Zero);
        var fill = ui.Box("fill", track, new Vector2(0, 0), Vector2.Zero);
        var slider = track.AddComponent(new Slider { FillRect = fill, MinValue = 0, MaxValue = 10, WholeNumbers = true });
        // Starts outside the slider's range of 0 to 10, so a handler that was not called cannot
        // pass for a real value.
        float last = -1;
        slider.OnValueChanged.Add(v => last = v);

        // The track spans -200 to 200, so X = 100 is 300 of 400 units along, or 7.5 on the scale
        // of 0 to 10.
        ui.Tap(new Vector2(100, 0));   // three quarters along

        Assert.Equal(8f, slider.Value);   // 7.5 rounds to a whole 8
        Assert.Equal(8f, last);
        // The fill follows the rounded value, 8 of 10, and not the pointer's 0.75.
        Assert.Equal(0.8f, fill.GetComponent<RectTransform>()!.AnchorMax.X, 3);
    }

    [Fact]
    public void An_input_field_takes_typed_text_while_selected_and_filters_numbers()
    {
        using var ui = new UiFixture();
        var node = ui.Box("input", null, new Vector2(300, 80), Vector2.Zero);
        var label = ui.World.CreateNode("label", node).AddComponent<Engine.UI.Text>();
        var field = node.AddComponent(new InputField { TextComponent = label, ContentType = ContentType.IntegerNumber, CharacterLimit = 3 });
        string? ended = null;
        field.OnEndEdit.Add(v => ended = v);

        foreach (var c in "12") ui.World.Input.TypeChar(c);
        // This step uses up the typed "12" while the field is unselected; the final "45" shows
        // that it is not delivered later.
        ui.Step();
        Assert.Equal("", field.Value);   // not selected yet

        ui.Tap(Vector2.Zero);
        // The letter is refused by the integer filter and does not count towards the limit of 3,
        // so 4, 5 and 6 get in and 7 is dropped. Backspace then leaves "45".
        foreach (var c in "4a567") ui.World.Input.TypeChar(c);
        ui.Step();
        ui.World.Input.PressKey(Key.Backspace);
        ui.Step();
        ui.World.Input.ReleaseKey(Key.Backspace);
        ui.World.Input.PressKey(Key.Enter);
        ui.Step();

        Assert.Equal("45", field.Value);
        Assert.Equal("45", label.Value);
        Assert.Equal("45", ended);
        Assert.True(field.TryGetInt(out var n) && n == 45);
    }

    [Fact]
    public void A_grid_lays_out_active_children_from_the_top_left_and_fits_its_height()
    {
        using var ui = new UiFixture();
        var grid = ui.Box("grid", null, new Vector2(700, 100), Vector2.Zero, graphic: false);
        var cells = Enumerable.Range(0, 5).Select(i => ui.Box("c" + i, grid, Vector2.One, Vector2.Zero)).ToList();
        // An inactive child takes no cell, so c2 moves up into the second column.
        cells[1].SetActive(false);
        var layout = grid.AddComponent(new GridLayoutGroup { CellSize = new Vector2(200, 100), Spacing = new Vector2(10, 20), Padding = new Vector4(5, 5, 10, 10), FitHeight = true });

        layout.Layout();

        // Three columns fit in 700 (5 + 3 x 200 + 2 x 10 = 625): c0 c2 c3 on the first row, c4 below.
        var rect = grid.GetComponent<RectTransform>()!;
        // Top and bottom padding, two rows and the spacing between them make 240, which replaces
        // the height of 100 the grid was created with.
        Assert.Equal(10 + 10 + 2 * 100 + 20, rect.RectSize.Y);
        Vector2 TopLeft(int i)
        {
            Span<Vector2> corners = stackalloc Vector2[4];
            cells[i].GetComponent<RectTransform>()!.GetWorldCorners(corners);
            return corners[1];
        }
        // The grid's own top-left corner, (-350, 120). It is worked out from the fitted height
        // because the box grows about its centre, which moves its top edge.
        var origin = new Vector2(-350, rect.RectSize.Y / 2);
        Assert.Equal(origin + new Vector2(5, -10), TopLeft(0));
        // One column to the right is 210, a cell of 200 plus 10 of spacing; in the same way the
        // next row is 100 + 20 = 120 lower.
        Assert.Equal(origin + new Vector2(5 + 210, -10), TopLeft(2));
        Assert.Equal(origin + new Vector2(5, -10 - 120), TopLeft(4));
    }
}
