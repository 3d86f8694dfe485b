/*
 * Checks which layout faults LayoutAudit.Check reports, and which look-alikes it must leave out.
 * Each test builds canvases on the 540 x 960 headless screen, runs a frame so that layout is up to
 * date, and then reads the list of fault messages. Harmless cases stand beside faulty ones in the
 * same scene, so the exact number of faults matters as much as their text.
 */
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

public class LayoutAuditTests
{
    [Fact]
    public void AScreenThatFitsHasNoFaults()
    {
        using var host = new HeadlessHost();
        Canvas canvas = UiKit.Canvas();
        UiKit.Button(canvas, 20f, 20f, 200f, 80f, "Yes");
        UiKit.Button(canvas, 240f, 20f, 200f, 80f, "No");
        Label(canvas, 20f, 200f, 300f, "Fits", 20f);
        host.RunFrames(1);

        Assert.Empty(LayoutAudit.Check());
    }

    [Fact]
    public void OffScreenPicturesAndTextTooBigForItsBoxAreFaultsUnlessAMaskClipsThem()
    {
        using var host = new HeadlessHost();
        Canvas canvas = UiKit.Canvas();
        // Crosses two edges at once, x = -10 on the left and y = 1000 at the top, yet counts as a
        // single fault.
        UiKit.Box(canvas, -10f, 900f, 100f, 100f, "Spill").GameObject.AddComponent<Image>();
        Label(canvas, 20f, 300f, 60f, "Much too long for this", 20f);
        // Label would make the box 84 high for size 60, so the height is cut to 30 to make the
        // text overflow.
        Label(canvas, 20f, 400f, 300f, "Too tall", 60f).RectTransform.SizeDelta = new System.Numerics.Vector2(300f, 30f);
        // Without wrapping the text stays on one line and runs past the right edge at 540.
        Label(canvas, 500f, 500f, 200f, "Past the edge", 20f).Wrap = false;
        RectTransform viewport = UiKit.Box(canvas, 0f, 0f, 540f, 200f, "Viewport");
        viewport.GameObject.AddComponent<RectMask>();
        // Reaches from -300 to 900, well off the screen, but the mask on the viewport clips it, so
        // it is not a fault.
        UiKit.Box(viewport, -300f, 0f, 1200f, 100f, "Scrolled").GameObject.AddComponent<Image>();
        UiKit.Box(canvas, 600f, 0f, 50f, 50f, "Invisible").GameObject.AddComponent<Image>().Color = Color.Clear;
        host.RunFrames(1);

        List<string> faults = LayoutAudit.Check();

        // Four faults for six suspects: the masked image and the fully transparent one beyond the
        // edge are left out.
        Assert.Equal(4, faults.Count);
        Assert.Contains(faults, f => f.StartsWith("image Canvas/Spill lies outside the screen"));
        Assert.Contains(faults, f => f.StartsWith("text 'Much too long for this' Canvas/Label measures"));
        Assert.Contains(faults, f => f.StartsWith("text 'Too tall' Canvas/Label measures"));
        Assert.Contains(faults, f => f.StartsWith("text 'Past the edge' Canvas/Label lies outside the screen"));
    }

    [Fact]
    public void OverlappingButtonsAreAFaultButClearHitAreasAndButtonsUnderABackdropAreNot()
    {
        using var host = new HeadlessHost();
        Canvas canvas = UiKit.Canvas();
        Button hitArea = UiKit.Button(canvas, 0f, 0f, 540f, 200f, "HitArea");
        // The hit area lies under both Back and Play, but being fully transparent it may overlap
        // them without a fault.
        hitArea.GetComponent<Image>()!.Color = Color.Clear;
        UiKit.Button(canvas, 20f, 20f, 200f, 80f, "Back");
        UiKit.Button(canvas, 150f, 60f, 200f, 80f, "Play");

        Canvas popUp = UiKit.Canvas(order: 5, name: "PopUp");
        UiKit.Box(popUp, 0f, 500f, 540f, 460f, "Backdrop").GameObject.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.6f);
        Canvas below = UiKit.Canvas(order: 1, name: "Below");
        // Covered and Ok overlap too, but the backdrop on the higher canvas is drawn between them,
        // so the pair is no fault.
        UiKit.Button(below, 100f, 600f, 200f, 80f, "Covered");
        UiKit.Button(popUp, 120f, 610f, 200f, 80f, "Ok");
        host.RunFrames(1);

        string fault = Assert.Single(LayoutAudit.Check());
        // Back spans x 20 to 220 and y 20 to 100, Play x 150 to 350 and y 60 to 140. They share
        // 220 - 150 = 70 by 100 - 60 = 40.
        Assert.Equal("buttons Canvas/Back and Canvas/Play overlap by 70x40", fault);
    }

    [Fact]
    public void TextsWhoseCharactersOverlapAreAFaultEvenAcrossCanvasesButNotWhereAMaskHidesOne()
    {
        using var host = new HeadlessHost();
        Canvas bar = UiKit.Canvas(name: "Bar");
        Label(bar, 20f, 900f, 200f, "12345", 30f);
        Canvas popUp = UiKit.Canvas(order: 5, name: "PopUp");
        Label(popUp, 40f, 905f, 200f, "Coins 99", 30f);
        // These two share the same box, but their characters sit at opposite ends of it. Comparing
        // boxes instead of characters would report them.
        Label(popUp, 20f, 300f, 200f, "Left", 30f).Alignment = TextAlignment.Left;
        Label(popUp, 20f, 300f, 200f, "Right", 30f).Alignment = TextAlignment.Right;
        RectTransform viewport = UiKit.Box(popUp, 0f, 500f, 540f, 100f, "Viewport");
        viewport.GameObject.AddComponent<RectMask>();
        // The viewport starts at y = 500, so this text lies at 420 to 462, entirely below the
        // mask's rect. It would collide with the label at y = 425 if it were visible.
        Text scrolled = UiKit.Box(viewport, 20f, -80f, 300f, 42f, "Scrolled").GameObject.AddComponent<Text>();
        scrolled.FontSize = 30f;
        scrolled.Content = "Under the mask";
        Label(popUp, 20f, 425f, 300f, "Below the view", 30f);
        host.RunFrames(1);

        List<string> faults = LayoutAudit.Check();
        // The joined list is passed as the message, so a failure shows which faults were found and
        // not just how many.
        Assert.True(faults.Count == 1, string.Join("\n", faults));
        Assert.StartsWith("texts Bar/Label and PopUp/Label overlap by", faults[0]);
    }

    private static Text Label(Canvas canvas, float x, float y, float width, string content, float size)
    {
        // The box is 1.4 times the font size high, which leaves room for one line; a test that
        // wants an overflow shrinks the box or raises the length of the text.
        Text text = UiKit.Box(canvas, x, y, width, size * 1.4f, "Label").GameObject.AddComponent<Text>();
        text.FontSize = size;
        text.Content = content;
        return text;
    }
}
