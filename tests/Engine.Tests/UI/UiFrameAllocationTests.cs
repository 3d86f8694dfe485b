/*
 * Guards against garbage in the frame loop: after a warm-up, a busy UI must run and draw 100
 * frames with zero bytes allocated. One test holds a finger on an otherwise steady screen, the
 * other changes three numbers each frame. Both run the host, render to a backend that keeps
 * nothing, and let SteadyAllocation count the bytes. Whatever a test itself does inside the
 * measured call counts too, so its own helpers must not allocate either.
 */
using System.Numerics;
using System.Text;
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;
using Engine.Tests.Support;

namespace Engine.Tests.UI;

public class UiFrameAllocationTests
{
    [Fact]
    public void ASteadyUiFrameWithAFingerHeldDownAllocatesNothing()
    {
        using var host = new HeadlessHost();
        Canvas canvas = UiKit.Canvas();
        Button button = UiKit.Button(canvas, 0f, 0f, 200f, 100f);
        button.OnClick.AddListener(static () => { });
        RectTransform label = UiKit.Box(button, 0f, 0f, 200f, 100f, "Label");
        Text text = label.GameObject.AddComponent<Text>();
        text.Font = new Font("test", "unused.ttf");
        // Colour, size and wrapping together make the label go through run parsing and line
        // breaking.
        text.Content = "Score <color=yellow>12</color> <size=40>big</size> words that wrap";
        Image timer = UiKit.Box(canvas, 300f, 0f, 100f, 100f, "Timer").GameObject.AddComponent<Image>();
        timer.FillMethod = FillMethod.Radial360;
        timer.FillAmount = 0.4f;
        Image ring = UiKit.Box(canvas, 420f, 0f, 100f, 100f, "Ring").GameObject.AddComponent<Image>();
        // A textured ring with a hole and a material, beside the plain radial timer above, so both
        // kinds of radial fill are drawn.
        ring.Sprite = Sprite.FromTexture("ring", new Texture("ring", 4, 4));
        ring.FillMethod = FillMethod.Radial360;
        ring.RingHole = 0.6f;
        ring.FillAmount = 0.7f;
        ring.Material = Material.GreyScale;
        RectTransform list = UiKit.Box(canvas, 0f, 200f, 300f, 300f, "List");
        list.GameObject.AddComponent<GridLayoutGroup>();
        UiKit.Box(list, 0f, 0f, 1f, 1f, "Row");
        var backend = new SilentBackend();

        // The finger goes down once and is not lifted, so the press stays active through both the
        // warm-up and the measured frames.
        host.Input.DownAtScreen(new Vector2(50f, 50f));
        Frame(host, backend, 10);
        // Ten frames have already run, so first-use costs fall outside the count. The lambda's
        // closure is created before Bytes is entered.
        long allocated = SteadyAllocation.Bytes(() => Frame(host, backend, 100));

        Assert.Equal(0, allocated);
        // Confirms that the press really lasted; otherwise the zero could come from frames without
        // a touch.
        Assert.True(button.IsPressed);
    }

    /// <summary>A score, a rounded counter and a floating world text change every frame, as a run's HUD does.</summary>
    [Fact]
    public void LabelsWhoseNumbersChangeEveryFrameAllocateNothing()
    {
        using var host = new HeadlessHost();
        Canvas canvas = UiKit.Canvas();
        Text score = UiKit.Box(canvas, 0f, 0f, 300f, 50f, "Score").GameObject.AddComponent<Text>();
        score.Font = new Font("test", "unused.ttf");
        Text coins = UiKit.Box(canvas, 0f, 60f, 300f, 50f, "Coins").GameObject.AddComponent<Text>();
        coins.Font = score.Font;
        Engine.Tests.Rendering.RecordingBackend.AddCamera();
        TextRenderer points = new Engine.Core.GameObject("points").AddComponent<TextRenderer>();
        points.Font = score.Font;
        // One builder is cleared and refilled each frame; the longest text, such as "999k", fits
        // its 16 characters.
        var builder = new StringBuilder(16);
        var backend = new SilentBackend();
        // Captured by the local function, so it runs on from warm-up into measuring and the
        // numbers do not repeat from the start.
        long frame = 0;

        void Frames(int count)
        {
            // Taken once outside the loop, since stack memory is released only when the function
            // returns. Eight characters are ample for a plus sign and at most two digits.
            Span<char> plus = stackalloc char[8];
            plus[0] = '+';
            for (int i = 0; i < count; i++)
            {
                frame++;
                score.SetNumber(frame * 7919);
                // Appending the number to the builder avoids the temporary string that
                // interpolation would create. Frame 1057 shows "57k".
                coins.SetContent(builder.Clear().Append(frame % 1000).Append('k'));
                (frame % 50).TryFormat(plus[1..], out int digits);
                // The digits were written after the sign, so the slice is one longer than their
                // count: frame 57 gives 7, one digit, and "+7".
                points.SetChars(plus[..(digits + 1)]);
                host.RunFrames(1);
                RenderWorld.Render(backend);
            }
        }

        // The longest value first, so the buffers have grown before measuring.
        score.SetNumber(long.MinValue);
        Frames(10);
        long allocated = SteadyAllocation.Bytes(() => Frames(100));

        Assert.Equal(0, allocated);
        // Uses the running frame number, so it checks the last value shown however many frames the
        // measurement ran.
        Assert.Equal((frame * 7919).ToString(System.Globalization.CultureInfo.InvariantCulture), score.Content);
    }

    private static void Frame(HeadlessHost host, IRenderBackend backend, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            // Shifts the finger between x = 50, 51 and 52, which keeps move handling busy while
            // staying well inside the 200 px button.
            host.Input.MoveToScreen(new Vector2(50f + (i % 3), 50f));
            host.RunFrames(1);
            RenderWorld.Render(backend);
        }
    }

    /// <summary>
    /// Unlike RecordingBackend it stores no calls, because growing lists would show up in the byte
    /// count. Measuring still returns real sizes, as layout depends on them.
    /// </summary>
    private sealed class SilentBackend : IRenderBackend
    {
        public void BeginFrame(Color clear)
        {
        }

        public void DrawTexture(Texture texture, RectF region, Vector2 position, Vector2 size, Vector2 pivot, float rotation, bool flipX, bool flipY, Color tint)
        {
        }

        public void DrawShape(ShapeKind shape, Vector2 position, Vector2 size, Vector2 pivot, float rotation, Color color)
        {
        }

        public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color)
        {
        }

        public void DrawText(Font font, string text, Vector2 topLeft, float size, Color color)
        {
        }

        /// <summary>
        /// Forwards to the span version, so a text measures the same whether it arrives as a string
        /// or as characters.
        /// </summary>
        public Vector2 MeasureText(Font font, string text, float size) => MeasureText(font, text.AsSpan(), size);

        public void DrawText(Font font, ReadOnlySpan<char> text, Vector2 topLeft, float size, Color color)
        {
        }

        public Vector2 MeasureText(Font font, ReadOnlySpan<char> text, float size) => new(text.Length * size * 0.5f, size);

        public void BeginClip(RectF screenRect)
        {
        }

        public void EndClip()
        {
        }

        public void EndFrame()
        {
        }
    }
}
