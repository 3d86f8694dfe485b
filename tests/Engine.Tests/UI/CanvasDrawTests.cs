/*
 * Renders small canvas trees into a RecordingBackend and reads back the order, position and size
 * of what was drawn. One test covers sorting between canvases, the other the effect of a local
 * scale on drawing and hit testing.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

public class CanvasDrawTests
{
    [Fact]
    public void CanvasesDrawByOrderWithNestedCanvasesAsLayersOfTheirOwn()
    {
        using var host = new HeadlessHost();
        Canvas screen = UiKit.Canvas(0, "Screen");
        Canvas popup = UiKit.Canvas(5, "Popup", parent: screen);
        // The red value marks the expected place in the drawing order. The popup is filled first
        // yet must come last, because its order 5 counts even though its parent has order 0.
        Colored(UiKit.Box(popup, 0f, 0f, 10f, 10f), 0.5f);
        Colored(UiKit.Box(screen, 0f, 0f, 10f, 10f), 0.1f);
        Colored(UiKit.Box(UiKit.Canvas(3, "Hud"), 0f, 0f, 10f, 10f), 0.3f);
        var backend = new RecordingBackend();

        RenderWorld.Render(backend);

        Assert.Equal(new[] { 0.1f, 0.3f, 0.5f }, backend.Calls.Select(c => c.Color.R));
    }

    [Fact]
    public void ALocalScaleScalesWhatIsDrawnAndHitAroundThePivotWithoutTouchingLayout()
    {
        using var host = new HeadlessHost();
        Canvas canvas = UiKit.Canvas();
        RectTransform panel = UiKit.Box(canvas, 100f, 100f, 200f, 200f, "Panel");
        panel.Pivot = new Vector2(0.5f, 0.5f);
        panel.AnchoredPosition = new Vector2(200f, 200f);
        Button button = UiKit.Button(panel, 0f, 0f, 100f, 100f);
        panel.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        var backend = new RecordingBackend();

        RenderWorld.Render(backend);

        // Layout still reports the unscaled rect, 100 to 200 on both axes. Halved around the
        // panel's pivot at (200, 200), it is drawn from 150 to 200, so a ray at 120 misses and one
        // at 160 hits.
        Assert.Equal(new RectF(100f, 100f, 100f, 100f), button.GetComponent<RectTransform>()!.GetScreenRect());
        RecordingBackend.Call drawn = Assert.Single(backend.Calls);
        Assert.Equal(new Vector2(150f, 150f), drawn.Position);
        Assert.Equal(new Vector2(50f, 50f), drawn.Size);
        Assert.Null(UIInput.Raycast(new Vector2(120f, 120f)));
        Assert.Equal(button.GameObject, UIInput.Raycast(new Vector2(160f, 160f)));
    }

    private static void Colored(RectTransform rect, float red) => rect.GameObject.AddComponent<Image>().Color = new Color(red, 0f, 0f);
}
