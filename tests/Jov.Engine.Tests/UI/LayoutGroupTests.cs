/*
 * Checks where the horizontal, vertical and grid layouts put their children, and how a
 * ContentSizeFitter works with them. Tests create a host and a parent rect, add a layout and
 * children, then let host.Step or a direct Rebuild place the children before reading their world
 * rects. Expected corners are bottom-left points in canvas space, where y grows upward, so the
 * first child of a column has the highest y. The cases also cover when changes take effect, which
 * children count, and the cost of repeated layout.
 */
using System.Numerics;
using Jov.Engine.Hosting;
using Jov.Engine.Rendering;
using Jov.Engine.Scenes;
using Jov.Engine.Tests.Support;
using Jov.Engine.UI;

namespace Jov.Engine.Tests.UI;

public sealed class LayoutGroupTests
{
    /// <summary>
    /// Four different values, so that swapping two sides would show in the expected corners.
    /// </summary>
    private static readonly LayoutPadding Padding = new(Left: 20, Right: 30, Top: 5, Bottom: 15);

    /// <summary>
    /// Starts at (300, 300), away from the expected places, so a child the layout failed to move is
    /// noticed. Mixed pivots check that the layout places the rect's edges and not its pivot point.
    /// </summary>
    private static RectTransform Child(SceneObject parent, float width, float height, Vector2? pivot = null)
    {
        var rect = UiTestKit.CreateRect(parent, "Child", 300, 300, width, height).RectTransform!;
        rect.Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        return rect;
    }

    private static RectF[] Rects(IEnumerable<RectTransform> children) => children.Select(c => c.WorldRect).ToArray();

    // Three children of 100x50, 200x80 (pivot bottom-right) and 100x100 in a 1000x200 rect at the origin, 10 apart.
    [Theory]
    [InlineData(LayoutAlignment.UpperLeft, "20,145 130,115 340,95")]
    [InlineData(LayoutAlignment.MiddleCenter, "285,80 395,65 605,55")]
    [InlineData(LayoutAlignment.LowerRight, "550,15 660,15 870,15")]
    public void Horizontal_layout_places_children_by_spacing_padding_and_alignment(LayoutAlignment alignment, string corners)
    {
        using var host = new HeadlessHost();
        var parent = UiTestKit.CreateRect(UiTestKit.CreateCanvas().Owner, "Row", 0, 0, 1000, 200);
        var layout = parent.AddComponent<HorizontalLayout>();
        layout.Spacing = 10;
        layout.Padding = Padding;
        layout.ChildAlignment = alignment;
        var children = new[] { Child(parent, 100, 50), Child(parent, 200, 80, new Vector2(1, 0)), Child(parent, 100, 100) };

        host.Step();

        // The children and gaps take 400 + 20 = 420 in width. UpperLeft starts at x = 20, with the
        // first child at y = 200 - 5 - 50 = 145. MiddleCenter shares out the space inside the
        // padding: 20 + (950 - 420) / 2 = 285. LowerRight starts at 1000 - 30 - 420 = 550 and
        // rests on the bottom padding of 15.
        var expected = corners.Split(' ').Select(Near.V2).ToArray();
        var sizes = new[] { new Vector2(100, 50), new Vector2(200, 80), new Vector2(100, 100) };
        var actual = Rects(children);
        for (var i = 0; i < 3; i++)
        {
            UiTestKit.AssertRect(new RectF(expected[i].X, expected[i].Y, sizes[i].X, sizes[i].Y), actual[i]);
        }
        // Preferred width is the sum of children, gaps and side padding, 470; preferred height is
        // the tallest child plus top and bottom padding, 120.
        Assert.Equal(new Vector2(400 + 20 + 50, 100 + 20), layout.PreferredSize);
    }

    // Three children of 100x50, 200x80 (pivot top-right) and 300x100 in a 400x1000 rect at the origin, 10 apart.
    [Theory]
    [InlineData(LayoutAlignment.UpperLeft, "20,945 20,855 20,745")]
    [InlineData(LayoutAlignment.MiddleCenter, "145,580 95,490 45,380")]
    [InlineData(LayoutAlignment.LowerRight, "270,215 170,125 70,15")]
    public void Vertical_layout_stacks_children_by_spacing_padding_and_alignment(LayoutAlignment alignment, string corners)
    {
        using var host = new HeadlessHost();
        var parent = UiTestKit.CreateRect(UiTestKit.CreateCanvas().Owner, "Column", 0, 0, 400, 1000);
        var layout = parent.AddComponent<VerticalLayout>();
        layout.Spacing = 10;
        layout.Padding = Padding;
        layout.ChildAlignment = alignment;
        var children = new[] { Child(parent, 100, 50), Child(parent, 200, 80, new Vector2(1, 1)), Child(parent, 300, 100) };

        host.Step();

        // The stack is 230 + 20 = 250 high. UpperLeft puts the first child at 1000 - 5 - 50 = 945.
        // MiddleCenter centres the stack on 505, the middle of the padded area from 15 to 995, so
        // its top is 630 and the first child sits at 580. Across, each child is aligned by its own
        // width: 100 wide gives 145, 300 wide gives 45.
        var expected = corners.Split(' ').Select(Near.V2).ToArray();
        var sizes = new[] { new Vector2(100, 50), new Vector2(200, 80), new Vector2(300, 100) };
        var actual = Rects(children);
        for (var i = 0; i < 3; i++)
        {
            UiTestKit.AssertRect(new RectF(expected[i].X, expected[i].Y, sizes[i].X, sizes[i].Y), actual[i]);
        }
    }

    // 100x100 cells 10 apart across and 20 down, in a 500x400 rect at the origin.
    [Theory]
    [InlineData(2, 0, LayoutAlignment.MiddleCenter, "145,150 255,150")]
    [InlineData(5, 0, LayoutAlignment.UpperCenter, "35,300 145,300 255,300 365,300 35,180")]
    [InlineData(5, 3, LayoutAlignment.UpperLeft, "0,300 110,300 220,300 0,180 110,180")]
    [InlineData(3, 2, LayoutAlignment.LowerRight, "290,120 400,120 290,0")]
    public void Grid_layout_fills_rows_of_cells_and_aligns_the_block(int count, int columns, LayoutAlignment alignment, string corners)
    {
        using var host = new HeadlessHost();
        var parent = UiTestKit.CreateRect(UiTestKit.CreateCanvas().Owner, "Grid", 0, 0, 500, 400);
        var grid = parent.AddComponent<GridLayout>();
        grid.CellSize = new Vector2(100, 100);
        grid.Spacing = new Vector2(10, 20);
        // With 0 the column count comes from the width: four cells need 430 of the 500, five would
        // need 540. A block with fewer children than columns is only as wide as its children, so
        // two cells centre at (500 - 210) / 2 = 145.
        grid.Columns = columns;
        grid.ChildAlignment = alignment;
        // The children's own 40x30 size is ignored; the grid resizes them to the cell.
        var children = Enumerable.Range(0, count).Select(_ => Child(parent, 40, 30)).ToArray();

        host.Step();

        // Alignment moves the block as a whole, not single rows: the fifth child of the centred
        // case starts at x = 35 under the first, and the third child of the LowerRight case sits
        // at 290, not at the right edge.
        var expected = corners.Split(' ').Select(Near.V2).ToArray();
        var actual = Rects(children);
        for (var i = 0; i < count; i++)
        {
            UiTestKit.AssertRect(new RectF(expected[i].X, expected[i].Y, 100, 100), actual[i]);
        }
    }

    [Fact]
    public void Changing_alignment_or_spacing_from_code_takes_effect_in_the_next_frame_not_before()
    {
        using var host = new HeadlessHost();
        var parent = UiTestKit.CreateRect(UiTestKit.CreateCanvas().Owner, "Grid", 0, 0, 500, 400);
        var grid = parent.AddComponent<GridLayout>();
        var child = Child(parent, 100, 100);
        host.Step();
        Assert.Equal(0f, child.WorldRect.X);

        // Setting the property only takes effect with the next layout pass, so the child stays at
        // 0 until the step and then moves to (500 - 100) / 2 = 200.
        grid.ChildAlignment = LayoutAlignment.MiddleCenter;
        Assert.Equal(0f, child.WorldRect.X);
        host.Step();
        Assert.Equal(200f, child.WorldRect.X);

        var row = UiTestKit.CreateRect(UiTestKit.CreateCanvas("Other").Owner, "Row", 0, 0, 1000, 100).AddComponent<HorizontalLayout>();
        var a = Child(row.Owner, 100, 100);
        var b = Child(row.Owner, 100, 100);
        row.Spacing = 25f;
        // Rebuild applies the layout at once, without a frame: 100 of width plus the 25 gap puts
        // the second child 125 further on.
        row.Rebuild();
        Assert.Equal(25f, row.Spacing);
        Assert.Equal(125f, b.WorldRect.X - a.WorldRect.X);
    }

    [Fact]
    public void Inactive_children_take_no_place_and_sibling_order_is_layout_order()
    {
        using var host = new HeadlessHost();
        var parent = UiTestKit.CreateRect(UiTestKit.CreateCanvas().Owner, "Row", 0, 0, 1000, 100);
        parent.AddComponent<HorizontalLayout>();
        var a = Child(parent, 100, 100);
        var hidden = Child(parent, 100, 100);
        var c = Child(parent, 100, 100);
        // Had the hidden child kept its place, the last one would land at 200 instead of 100.
        hidden.Owner.SetActive(false);
        c.SetAsFirstSibling();

        host.Step();

        Assert.Equal(0f, c.WorldRect.X);
        Assert.Equal(100f, a.WorldRect.X);
    }

    [Fact]
    public void A_fitted_list_grows_downward_from_its_top_and_nested_rows_are_sized_first()
    {
        using var host = new HeadlessHost();
        var canvas = UiTestKit.CreateCanvas();
        var list = UiTestKit.CreateRect(canvas.Owner, "List", 0, 0, 1000, 10).RectTransform!;
        // With the pivot on the top edge, a change of height moves only the bottom edge, so the
        // top stays at 1500.
        list.Pivot = new Vector2(0, 1);
        list.AnchoredPosition = new Vector2(0, 1500);
        var column = list.Owner.AddComponent<VerticalLayout>();
        column.ChildAlignment = LayoutAlignment.UpperRight;
        column.Spacing = 10;
        list.Owner.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var rows = new List<RectTransform>();
        for (var i = 0; i < 3; i++)
        {
            // The rows start 10 wide and are fitted to 1, 2 and 3 cells: 100, 200 + 20 = 220 and
            // 300 + 40 = 340. Their right edges then meet x = 1000, giving 900, 780 and 660.
            var row = Child(list.Owner, 10, 80);
            var cells = row.Owner.AddComponent<HorizontalLayout>();
            cells.Spacing = 20;
            var fitter = row.Owner.AddComponent<ContentSizeFitter>();
            fitter.HorizontalFit = FitMode.PreferredSize;
            for (var k = 0; k <= i; k++)
            {
                Child(row.Owner, 100, 80);
            }
            rows.Add(row);
        }

        host.Step();

        // Three rows of 80 and two gaps of 10 make 260. The width stays 1000 because only the
        // vertical fit is set.
        Assert.Equal(new Vector2(1000, 260), list.Size);
        Assert.Equal(1500f, list.WorldRect.Max.Y);
        // Right-aligned by their fitted widths: a row placed before it was fitted would stick out.
        UiTestKit.AssertRect(new RectF(900, 1420, 100, 80), rows[0].WorldRect);
        UiTestKit.AssertRect(new RectF(780, 1330, 220, 80), rows[1].WorldRect);
        UiTestKit.AssertRect(new RectF(660, 1240, 340, 80), rows[2].WorldRect);
    }

    [Fact]
    public void Laying_out_a_steady_list_allocates_nothing()
    {
        using var host = new HeadlessHost();
        var list = UiTestKit.CreateRect(UiTestKit.CreateCanvas().Owner, "List", 0, 0, 1000, 100);
        var column = list.AddComponent<VerticalLayout>();
        list.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        for (var i = 0; i < 20; i++)
        {
            var row = Child(list, 900, 100);
            row.Owner.AddComponent<HorizontalLayout>();
            Child(row.Owner, 100, 100);
        }
        // A first pass outside the measurement takes the one-time allocations, so that the loop
        // below sees only the steady state.
        column.Rebuild();

        // The counter covers the current thread only, so Rebuild is called directly here and
        // whatever other threads allocate does not disturb the result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 30; i++)
        {
            column.Rebuild();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_pressed_button_in_a_layout_shrinks_in_place()
    {
        using var host = new HeadlessHost();
        var parent = UiTestKit.CreateRect(UiTestKit.CreateCanvas().Owner, "Row", 0, 0, 1000, 100);
        parent.AddComponent<HorizontalLayout>().Spacing = 10;
        var first = Child(parent, 100, 100);
        var second = Child(parent, 100, 100);
        host.Step();

        // Layout has to use the unscaled width. Counting the scaled 90 would pull the second child
        // from 110 to 100, and the first child's centre would leave x = 50.
        first.LocalScale = new Vector3(0.9f, 0.9f, 1);
        host.Step();

        Assert.Equal(110f, second.WorldRect.X);
        Assert.Equal(50f, first.LocalPosition.X);
    }
}
