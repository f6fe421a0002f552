/*
 * Checks the order in which UI items are drawn, first on bare items passed to the sort, then on a
 * list built from real nodes. A lower sorting order is drawn earlier, and equal orders keep their
 * hierarchy order.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class UiDrawListTests
{
    /// <summary>Sorting orders of a row of items in hierarchy order, and the order they must be drawn in (by index).</summary>
    public static TheoryData<int[], int[]> Orders => new()
    {
        { new[] { 0, 0, 0, 0 }, new[] { 0, 1, 2, 3 } },
        { new[] { 5, 0, 0 }, new[] { 1, 2, 0 } },
        { new[] { 0, 10, 0, 10, 0 }, new[] { 0, 2, 4, 1, 3 } },
        { new[] { 3, 2, 1, 0 }, new[] { 3, 2, 1, 0 } },
        { new[] { -1, 0, -1, 7, 0, -1 }, new[] { 0, 2, 5, 1, 4, 3 } },
        { new int[0], new int[0] },
    };

    [Theory]
    [MemberData(nameof(Orders))]
    public void Items_are_drawn_by_sorting_order_then_hierarchy_order(int[] orders, int[] expected)
    {
        // Sequence holds the index in the row, so it both breaks ties and identifies the item
        // afterwards. Orders -1, 0, -1, 7, 0, -1 become 0, 2, 5, then 1, 4, then 3.
        var items = orders.Select((o, i) => new UiDrawItem { SortingOrder = o, Sequence = i }).ToArray();
        // Sorts the array in place; the check reads the same array.
        UiDrawList.SortByOrder(items);
        Assert.Equal(expected, items.Select(i => i.Sequence).ToArray());
    }

    [Fact]
    public void A_raised_canvas_draws_over_later_siblings_and_the_list_is_rebuilt_alike()
    {
        using var ui = new UiFixture();
        var raised = ui.Box("raised", null, new Vector2(100, 100), Vector2.Zero);
        raised.AddComponent(new Canvas { OverrideSorting = true, SortingOrder = 5 });
        // Has no canvas of its own, so it is drawn with its raised parent, after the later
        // sibling.
        ui.Box("inside", raised, new Vector2(50, 50), Vector2.Zero);
        ui.Box("after", null, new Vector2(100, 100), Vector2.Zero);
        var list = new UiDrawList();
        // The second pass reuses the same list, so Build must replace the earlier items; adding to
        // them would give six names.
        for (int pass = 0; pass < 2; pass++)
        {
            list.Build(ui.World);
            Assert.Equal(new[] { "after", "raised", "inside" }, list.Items.Select(i => i.Graphic.Node.Name).ToArray());
        }
    }
}
