/*
 * Builds a five-page horizontal scroller over a 400 x 300 viewport and drives it by page calls and
 * by simulated finger drags. The Pages helper assembles the scene and hands back two lists: the
 * page numbers the scroller announces and the names of the buttons clicked. The tests run the host
 * for a second so movement can end, then compare the page, the position and both lists. The host
 * has to exist before the scene is built, so each test creates it first.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.UI;

namespace Engine.Tests.UI;

public class PageScrollerTests
{
    /// <summary>A 400 x 300 viewport at the origin with five pages, each with a button filling it.</summary>
    private static HorizontalPageScroller Pages(out List<int> changes, out List<string> clicks)
    {
        Canvas canvas = UiKit.Canvas();
        RectTransform viewport = UiKit.Box(canvas, 0f, 0f, 400f, 300f, "Viewport");
        viewport.GameObject.AddComponent<Image>();
        viewport.GameObject.AddComponent<RectMask>();
        HorizontalPageScroller scroller = viewport.GameObject.AddComponent<HorizontalPageScroller>();
        var content = new GameObject("Content");
        content.Transform.SetParent(viewport.Transform, false);
        scroller.Content = content.AddComponent<RectTransform>();
        // A lambda cannot capture an out parameter, so the lists live in locals and are handed out
        // at the end.
        var clicked = new List<string>();
        for (int i = 0; i < 5; i++)
        {
            var page = new GameObject("Page" + i);
            page.Transform.SetParent(content.Transform, false);
            page.AddComponent<RectTransform>();
            // Declared inside the loop so each listener captures its own name; capturing i would
            // make all five share its final value, 5.
            string name = "page " + i;
            UiKit.Button(page.GetComponent<RectTransform>()!, 0f, 0f, 400f, 300f).OnClick.AddListener(() => clicked.Add(name));
        }

        var changed = new List<int>();
        scroller.PageChanged += changed.Add;
        changes = changed;
        clicks = clicked;
        return scroller;
    }

    [Fact]
    public void ChoosingAPageAnnouncesItEveryTimeAndThePagesSettleOnIt()
    {
        using var host = new HeadlessHost();
        HorizontalPageScroller scroller = Pages(out List<int> changes, out List<string> clicks);

        // Three cases in a row: a jump without animation, a repeat of the current page, which is
        // still announced, and index 9, which is limited to the last page, 4.
        scroller.ChangePage(2, animate: false);
        scroller.ChangePage(2);
        scroller.ChangePage(9);
        host.RunSeconds(1f);

        Assert.Equal(new[] { 2, 2, 4 }, changes);
        Assert.Equal(4f, scroller.Position);
        // The tap lands mid-viewport, so the button that answers shows which page really came to
        // rest there.
        UiKit.Tap(host, new Vector2(200f, 150f));
        Assert.Equal(new[] { "page 4" }, clicks);
    }

    [Theory]
    [InlineData(-100f, 3)] // a quarter page to the left turns to the next page
    [InlineData(100f, 1)]
    [InlineData(-40f, 2)]  // a tenth of a page is not enough: back to where it started, unannounced
    public void ADragPastItsShareOfAPageTurnsThePageAndAShortOneSnapsBack(float dx, int expected)
    {
        using var host = new HeadlessHost();
        HorizontalPageScroller scroller = Pages(out List<int> changes, out List<string> clicks);
        scroller.ChangePage(2, animate: false);
        // Drops the announcement of the setup jump, so only what the drag causes is compared.
        changes.Clear();

        // The halfway point makes the finger travel in two moves; at 400 px a page, 100 px is 0.25
        // of a page and 40 px is 0.1.
        UiKit.Drag(host, new Vector2(200f, 150f), new Vector2(200f + (dx / 2f), 150f), new Vector2(200f + dx, 150f));
        host.RunSeconds(1f);

        Assert.Equal(expected, scroller.CurrentPage);
        Assert.Equal(expected, scroller.Position);
        Assert.Equal(expected == 2 ? Array.Empty<int>() : new[] { expected }, changes);
        Assert.Empty(clicks);
    }

    [Fact]
    public void ALockedScrollerIgnoresTheFingerAndTheEndsDoNotTurnFurther()
    {
        using var host = new HeadlessHost();
        HorizontalPageScroller scroller = Pages(out List<int> changes, out _);
        scroller.ChangePage(0, animate: false);
        changes.Clear();

        // Pulls right by 290 px, well over a quarter page, yet page 0 has nothing before it. The
        // later drag goes 380 px left, towards a page that does exist, so only the lock can stop
        // it.
        UiKit.Drag(host, new Vector2(100f, 150f), new Vector2(250f, 150f), new Vector2(390f, 150f));
        Assert.Equal(0, scroller.CurrentPage);
        scroller.Interactable = false;
        UiKit.Drag(host, new Vector2(390f, 150f), new Vector2(250f, 150f), new Vector2(10f, 150f));
        host.RunSeconds(1f);

        Assert.Equal(0, scroller.CurrentPage);
        Assert.Equal(0f, scroller.Position);
        Assert.Empty(changes);
    }
}
