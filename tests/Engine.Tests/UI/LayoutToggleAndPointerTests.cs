/*
 * Checks the linear and grid layout groups while enabled and after being switched off, along with
 * the Toggle and PointerEvents components. The layout tests change a child, run frames and compare
 * screen rects, so they show whether a group is still placing its children. The other two send
 * taps and drags through the headless host and record the callbacks in a list, which fixes both
 * their number and their order.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

public class LayoutToggleAndPointerTests
{
    /// <summary>
    /// Builds a 400 x 300 box whose group has spacing 10 and padding 5 left, 5 right, 20 top and 4
    /// bottom. Each length makes a square item, and the centred pivots make sure that placement
    /// goes by the item's edges and not by its pivot.
    /// </summary>
    private static (T Group, List<RectTransform> Items) Line<T>(params float[] lengths) where T : LinearLayoutGroup, new()
    {
        RectTransform box = UiKit.Box(UiKit.Canvas(), 0f, 0f, 400f, 300f, "Line");
        T group = box.GameObject.AddComponent<T>();
        group.Spacing = 10f;
        group.Padding = new Padding(5f, 5f, 20f, 4f);
        var items = new List<RectTransform>();
        foreach (float length in lengths)
        {
            RectTransform item = UiKit.Box(box, 0f, 0f, length, length, "Item");
            item.Pivot = new Vector2(0.5f);
            items.Add(item);
        }

        return (group, items);
    }

    [Fact]
    public void AHorizontalLinePlacesChildrenByTheirOwnWidthsAndAWiderChildPushesTheNextWhileEnabled()
    {
        using var host = new HeadlessHost();
        (HorizontalLayoutGroup group, List<RectTransform> items) = Line<HorizontalLayoutGroup>(50f, 80f, 30f);
        group.StretchAcross = true;
        host.RunFrames(1);

        // Stretched across, the items get 300 - 20 - 4 = 276 in height. Each starts where the one
        // before ends plus 10: 5, then 5 + 50 + 10 = 65, then 65 + 80 + 10 = 155.
        Assert.Equal(new RectF(5f, 4f, 50f, 276f), items[0].GetScreenRect());
        Assert.Equal(new RectF(65f, 4f, 80f, 276f), items[1].GetScreenRect());
        Assert.Equal(new RectF(155f, 4f, 30f, 276f), items[2].GetScreenRect());
        Assert.Equal(new Vector2(190f, 300f), group.ContentSize);

        items[0].SizeDelta = new Vector2(100f, 276f);
        host.RunFrames(1);
        // The first child is 50 wider, so the next moves from 65 to 115.
        Assert.Equal(115f, items[1].GetScreenRect().X);

        // Switched off after building: the children stay where they were put.
        group.Enabled = false;
        // With the group still at work the second child would move back to 5 + 20 + 10 = 35.
        items[0].SizeDelta = new Vector2(20f, 276f);
        host.RunFrames(2);
        Assert.Equal(115f, items[1].GetScreenRect().X);
    }

    [Fact]
    public void AVerticalLineRunsFromTheTopAndCentresChildrenAcross()
    {
        using var host = new HeadlessHost();
        (VerticalLayoutGroup group, List<RectTransform> items) = Line<VerticalLayoutGroup>(50f, 80f);
        // Places the children at once, so no frame is needed before reading their rects.
        group.Rebuild();

        // The line starts 20 below the top, so the first item sits at 300 - 20 - 50 = 230 and the
        // second at 230 - 10 - 80 = 140. Both are centred on x = 200, the middle of the space
        // between the side paddings.
        Assert.Equal(new RectF(175f, 230f, 50f, 50f), items[0].GetScreenRect());
        Assert.Equal(new RectF(160f, 140f, 80f, 80f), items[1].GetScreenRect());
        // Across the line the widest child counts, 80 + 5 + 5 = 90. Along it all lengths add up:
        // 50 + 10 + 80 + 20 + 4 = 164.
        Assert.Equal(new Vector2(90f, 164f), group.ContentSize);
    }

    [Fact]
    public void AGridSwitchedOffAfterBuildingKeepsItsCellsWhenChildrenChange()
    {
        using var host = new HeadlessHost();
        RectTransform box = UiKit.Box(UiKit.Canvas(), 0f, 0f, 300f, 300f, "Grid");
        GridLayoutGroup grid = box.GameObject.AddComponent<GridLayoutGroup>();
        RectTransform first = UiKit.Box(box, 0f, 0f, 10f, 10f, "First");
        RectTransform second = UiKit.Box(box, 0f, 0f, 10f, 10f, "Second");
        // The grid needs this frame to place its cells before it is switched off; the rect read
        // next is the one that must last.
        host.RunFrames(1);
        RectF placed = second.GetScreenRect();

        grid.Enabled = false;
        // Hiding the first child would normally let the second take over its cell.
        first.GameObject.SetActive(false);
        host.RunFrames(2);

        Assert.Equal(placed, second.GetScreenRect());
    }

    [Fact]
    public void AToggleFlipsOnClickWhileInteractableAndShowsItsMarkOnlyWhenOn()
    {
        using var host = new HeadlessHost();
        RectTransform rect = UiKit.Box(UiKit.Canvas(), 0f, 0f, 100f, 100f, "Toggle");
        rect.GameObject.AddComponent<Image>();
        var mark = new GameObject("Mark");
        mark.Transform.SetParent(rect.Transform, false);
        Toggle toggle = rect.GameObject.AddComponent<Toggle>();
        toggle.Graphic = mark;
        var values = new List<bool>();
        toggle.ValueChanged += values.Add;
        // One frame lets the toggle bring the mark in line with its initial off state.
        host.RunFrames(1);
        Assert.False(mark.ActiveSelf);

        UiKit.Tap(host, new Vector2(50f, 50f));
        Assert.True(toggle.IsOn);
        Assert.True(mark.ActiveSelf);
        toggle.Interactable = false;
        UiKit.Tap(host, new Vector2(50f, 50f));
        // Changing the value from code works even though the toggle is not interactable. The mark
        // follows, but ValueChanged stays silent, so the list holds only the value from the first
        // tap.
        toggle.SetIsOnWithoutNotify(false);

        Assert.Equal(new[] { true }, values);
        Assert.False(mark.ActiveSelf);
    }

    [Fact]
    public void PointerEventsTellThePressAndTheReleaseEvenWhenLiftedElsewhere()
    {
        using var host = new HeadlessHost();
        RectTransform rect = UiKit.Box(UiKit.Canvas(), 0f, 0f, 100f, 100f, "Pad");
        rect.GameObject.AddComponent<Image>();
        PointerEvents events = rect.GameObject.AddComponent<PointerEvents>();
        var seen = new List<string>();
        events.OnDown.AddListener(() => seen.Add("down"));
        events.OnUp.AddListener(() => seen.Add("up"));

        // The drag ends at (300, 300), outside the 100 x 100 pad. The release must still reach the
        // object that was pressed, or a control held down would never learn that it was let go.
        UiKit.Drag(host, new Vector2(50f, 50f), new Vector2(300f, 300f));

        Assert.Equal(new[] { "down", "up" }, seen);
    }
}
