/*
 * Checks where GridLayoutGroup puts its cells and what size it reports for them. MakeGrid builds
 * one fixed grid that both tests adjust, and Corner reads an item's screen rect as a tuple that
 * can be compared in one step. The first test calls Rebuild itself, while the second runs a frame
 * after each change to show that the grid notices changes to its children unaided.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.UI;

namespace Engine.Tests.UI;

public class GridLayoutGroupTests
{
    /// <summary>
    /// Five children in a 300 x 400 grid at the origin: cells 50 x 40, spacing 10 x 5, padding left 4, right 6,
    /// top 8, bottom 2. Expected are the children's bottom-left corners, flattened.
    /// </summary>
    [Theory]
    [InlineData(GridCorner.UpperLeft, GridAxis.Horizontal, GridConstraint.FixedColumnCount, 3, new[] { 4f, 352, 64, 352, 124, 352, 4, 307, 64, 307 })]
    [InlineData(GridCorner.LowerRight, GridAxis.Vertical, GridConstraint.FixedColumnCount, 2, new[] { 244f, 2, 244, 47, 244, 92, 184, 2, 184, 47 })]
    [InlineData(GridCorner.UpperRight, GridAxis.Horizontal, GridConstraint.Flexible, 1, new[] { 244f, 352, 184, 352, 124, 352, 64, 352, 4, 352 })]
    [InlineData(GridCorner.LowerLeft, GridAxis.Horizontal, GridConstraint.FixedRowCount, 2, new[] { 4f, 2, 64, 2, 124, 2, 4, 47, 64, 47 })]
    public void CellsGoFromTheStartCornerAlongTheStartAxis(GridCorner corner, GridAxis axis, GridConstraint constraint, int count, float[] corners)
    {
        using var host = new HeadlessHost();
        GridLayoutGroup grid = MakeGrid(out List<RectTransform> items, 5);
        grid.StartCorner = corner;
        grid.StartAxis = axis;
        grid.Constraint = constraint;
        grid.ConstraintCount = count;

        // In the first case the top row sits at y = 400 - 8 - 40 = 352 and the next one 45 lower,
        // at 307, with columns 60 apart. In the Flexible case the 290 units inside the padding
        // hold exactly five columns, 5 x 50 + 4 x 10, so the constraint count of 1 has no effect.
        grid.Rebuild();

        for (int i = 0; i < items.Count; i++)
        {
            Assert.Equal((corners[2 * i], corners[(2 * i) + 1], 50f, 40f), Corner(items[i]));
        }
    }

    [Fact]
    public void TheGridFollowsAddedHiddenAndReorderedChildrenAndReportsTheSizeTheyNeed()
    {
        using var host = new HeadlessHost();
        GridLayoutGroup grid = MakeGrid(out List<RectTransform> items, 3);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 2;
        host.RunFrames(1);
        // Three items in two columns need two rows, so the size is padding plus two cells and one
        // gap each way: 120 x 95.
        Assert.Equal(new Vector2(4f + 6f + 50f + 10f + 50f, 8f + 2f + 40f + 5f + 40f), grid.ContentSize);

        RectTransform added = UiKit.Box(grid, 0f, 0f, 1f, 1f, "Added");
        host.RunFrames(1);
        // As the fourth child it takes the second column of the second row, and its own 1 x 1 size
        // gives way to the cell size.
        Assert.Equal((64f, 307f, 50f, 40f), Corner(added));

        items[0].GameObject.SetActive(false);
        host.RunFrames(1);
        Assert.Equal((4f, 352f, 50f, 40f), Corner(items[1]));

        // Item 0 is still hidden, so the visible order becomes item 2, the added box, item 1. That
        // puts item 1 at the start of the second row.
        items[1].Transform.SetAsLastSibling();
        host.RunFrames(1);
        Assert.Equal((4f, 352f, 50f, 40f), Corner(items[2]));
        Assert.Equal((4f, 307f, 50f, 40f), Corner(items[1]));

        for (int i = 0; i < 3; i++)
        {
            UiKit.Box(grid, 0f, 0f, 1f, 1f, "More");
        }

        host.RunFrames(1);
        // Six visible children fill three rows of two; counting the hidden one as well would make
        // seven and need a fourth row.
        Assert.Equal((2, 3), (grid.ColumnCount, grid.RowCount));
        Assert.Equal(8f + 2f + (3 * 40f) + (2 * 5f), grid.ContentSize.Y);
    }

    private static GridLayoutGroup MakeGrid(out List<RectTransform> items, int count)
    {
        RectTransform rect = UiKit.Box(UiKit.Canvas(), 0f, 0f, 300f, 400f, "Grid");
        GridLayoutGroup grid = rect.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(50f, 40f);
        grid.Spacing = new Vector2(10f, 5f);
        grid.Padding = new Padding(4f, 6f, 8f, 2f);
        items = new List<RectTransform>();
        for (int i = 0; i < count; i++)
        {
            RectTransform item = UiKit.Box(grid, 0f, 0f, 1f, 1f, "Item" + i);

            // The grid must place cells whatever pivot an item has.
            item.Pivot = i % 2 == 0 ? new Vector2(0.5f, 0.5f) : new Vector2(1f, 0f);
            items.Add(item);
        }

        return grid;
    }

    private static (float X, float Y, float W, float H) Corner(RectTransform rect)
    {
        // Only the position is rounded, so that float error from the differing pivots cannot break
        // the exact comparison.
        var r = rect.GetScreenRect();
        return (MathF.Round(r.X, 3), MathF.Round(r.Y, 3), r.Width, r.Height);
    }
}
