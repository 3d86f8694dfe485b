/*
 * Exercises a scrolling column behind a rectangular mask, through simulated touches and through
 * the recorded draw calls. Column builds the scene with the content's top edge level with the
 * viewport's, and collects the names of clicked rows. One test drags the content to both limits
 * and taps; the other compares what is drawn and what can be hit outside the viewport.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

public class ScrollAndMaskTests
{
    /// <summary>A 200 x 200 viewport at (100, 100) over a 200 x 600 column of three 200-high buttons, top aligned.</summary>
    private static ScrollRect Column(out List<string> clicks)
    {
        Canvas canvas = UiKit.Canvas();
        RectTransform viewport = UiKit.Box(canvas, 100f, 100f, 200f, 200f, "Viewport");
        viewport.GameObject.AddComponent<Image>();
        viewport.GameObject.AddComponent<RectMask>();
        ScrollRect scroll = viewport.GameObject.AddComponent<ScrollRect>();
        // With its lower edge 400 below the viewport's, the content spans screen y -300 to 300 and
        // both tops meet at 300.
        RectTransform content = UiKit.Box(viewport, 0f, -400f, 200f, 600f, "Content");
        scroll.Content = content;
        var clicked = new List<string>();
        for (int i = 0; i < 3; i++)
        {
            string name = "row " + i;
            // Rows run downwards from the top: row 0 covers screen y 100 to 300, row 1 -100 to
            // 100, row 2 -300 to -100.
            UiKit.Button(content, 0f, 400f - (i * 200f), 200f, 200f, name).OnClick.AddListener(() => clicked.Add(name));
        }

        clicks = clicked;
        return scroll;
    }

    [Fact]
    public void DraggingMovesTheContentWithinItsEdgesAndADragClicksNothing()
    {
        using var host = new HeadlessHost();
        ScrollRect scroll = Column(out List<string> clicks);

        UiKit.Drag(host, new Vector2(200f, 150f), new Vector2(200f, 250f), new Vector2(200f, 350f));
        // The finger rises 200, so the content's lower edge goes from -300 to -100.
        Assert.Equal(new RectF(100f, -100f, 200f, 600f), scroll.Content!.GetScreenRect());
        UiKit.Drag(host, new Vector2(200f, 150f), new Vector2(200f, 600f), new Vector2(200f, 900f));
        // A 750 px pull stops at 100, where the content's bottom meets the viewport's; the long
        // pull down then stops at -300, where the tops meet.
        Assert.Equal(new RectF(100f, 100f, 200f, 600f), scroll.Content.GetScreenRect());
        UiKit.Drag(host, new Vector2(200f, 150f), new Vector2(200f, -900f));
        Assert.Equal(new RectF(100f, -300f, 200f, 600f), scroll.Content.GetScreenRect());
        Assert.Empty(clicks);

        UiKit.Tap(host, new Vector2(200f, 200f));
        Assert.Equal(new[] { "row 0" }, clicks);
    }

    [Fact]
    public void AMaskClipsWhatItsChildrenDrawAndLetsThemBeTouchedOnlyInsideIt()
    {
        using var host = new HeadlessHost();
        ScrollRect scroll = Column(out List<string> clicks);
        var backend = new RecordingBackend();

        RenderWorld.Render(backend);
        UiKit.Tap(host, new Vector2(200f, 50f)); // over row 2, but below the viewport

        // The viewport's own image comes before the clip. All three rows are sent to the backend,
        // though only one lies inside, so the clip does the hiding.
        Assert.Equal(new[] { "Rectangle", "clip", "Rectangle", "Rectangle", "Rectangle", "endclip" }, backend.Calls.Select(c => c.Kind));
        Assert.Equal(new Vector2(100f, 100f), backend.Calls[1].Position);
        Assert.Empty(clicks);
        Assert.Null(UIInput.Raycast(new Vector2(200f, 50f)));
        Assert.NotNull(scroll);
    }
}
