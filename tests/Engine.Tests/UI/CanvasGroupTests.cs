/*
 * Covers what a CanvasGroup passes down to the elements beneath it: whether they catch taps,
 * whether their buttons click, and how opaque they are drawn. The input tests press through the
 * headless host and count clicks, while the alpha test renders into a RecordingBackend. Groups are
 * nested in two of the tests, because the outcome depends on the whole chain of parents and not
 * just on the nearest group.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

public class CanvasGroupTests
{
    [Fact]
    public void AGroupThatDoesNotBlockRaycastsLetsTheTapThroughToTheCanvasBelow()
    {
        using var host = new HeadlessHost();
        var clicks = new List<string>();
        UiKit.Button(UiKit.Canvas(0, "Back"), 0f, 0f, 100f, 100f, "Back").OnClick.AddListener(() => clicks.Add("back"));
        Canvas front = UiKit.Canvas(1, "Front");
        RectTransform panel = UiKit.Box(front, 0f, 0f, 200f, 200f, "Panel");
        CanvasGroup group = panel.GameObject.AddComponent<CanvasGroup>();
        UiKit.Button(panel, 0f, 0f, 100f, 100f, "Front").OnClick.AddListener(() => clicks.Add("front"));

        UiKit.Tap(host, new Vector2(50f, 50f));
        // Both buttons cover (50, 50), so the order of names in the list tells which canvas
        // received each tap. With the group disabled its BlocksRaycasts = false no longer counts,
        // and the front button is hit again.
        group.BlocksRaycasts = false;
        UiKit.Tap(host, new Vector2(50f, 50f));
        group.Enabled = false;
        UiKit.Tap(host, new Vector2(50f, 50f));

        Assert.Equal(new[] { "front", "back", "front" }, clicks);
    }

    [Fact]
    public void AGroupThatIsNotInteractableKeepsTheTouchFromTheWorldButItsButtonsDoNotClick()
    {
        using var host = new HeadlessHost();
        Canvas canvas = UiKit.Canvas();
        RectTransform outer = UiKit.Box(canvas, 0f, 0f, 300f, 300f, "Outer");
        CanvasGroup locked = outer.GameObject.AddComponent<CanvasGroup>();
        RectTransform inner = UiKit.Box(outer, 0f, 0f, 200f, 200f, "Inner");
        // This inner group keeps its default settings, which must not unlock a button that an
        // outer group has locked.
        inner.GameObject.AddComponent<CanvasGroup>();
        Button button = UiKit.Button(inner, 0f, 0f, 100f, 100f);
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        locked.Interactable = false;
        // Press and release are sent in separate frames so that PointerTakenByUI can be read while
        // the finger is still down.
        host.Input.DownAtScreen(new Vector2(50f, 50f));
        host.RunFrames(1);
        Assert.True(UIInput.PointerTakenByUI);
        Assert.False(button.IsInteractable());
        host.Input.Up();
        host.RunFrames(1);

        locked.Interactable = true;
        UiKit.Tap(host, new Vector2(50f, 50f));

        // Two presses were made, so a count of one shows that the locked press did not click.
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void NestedGroupAlphasMultiplyIntoWhatIsDrawnIncludingNestedCanvases()
    {
        using var host = new HeadlessHost();
        Canvas canvas = UiKit.Canvas();
        RectTransform outer = UiKit.Box(canvas, 0f, 0f, 300f, 300f, "Outer");
        outer.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        RectTransform inner = UiKit.Box(outer, 0f, 0f, 200f, 200f, "Inner");
        inner.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        Image image = inner.GameObject.AddComponent<Image>();
        image.Color = new Color(1f, 1f, 1f, 0.8f);
        Canvas popup = UiKit.Canvas(3, "Popup", parent: inner);
        popup.GameObject.AddComponent<Image>();
        var backend = new RecordingBackend();

        RenderWorld.Render(backend);

        Assert.Equal(2, backend.Calls.Count);
        // The image multiplies both groups into its own alpha, 0.5 x 0.5 x 0.8 = 0.2. The popup's
        // image has the default colour and gets 0.5 x 0.5 = 0.25, even though it sits on a canvas
        // of its own.
        Assert.Equal(0.2f, backend.Calls[0].Color.A, 4);
        Assert.Equal(0.25f, backend.Calls[1].Color.A, 4);

        // A negative alpha must count as fully transparent, which leaves nothing to draw for the
        // group or for the popup nested in it.
        inner.GameObject.GetComponent<CanvasGroup>()!.Alpha = -3f;
        RenderWorld.Render(backend);
        Assert.Empty(backend.Calls);
    }
}
