/*
 * Simulates taps and drags on a headless host to check which element receives a press, and what
 * the rest of the game learns about it. The first tests stack overlapping buttons across canvases,
 * nested canvases and siblings, and record the clicks in order. The last two attach small logging
 * components: WorldInput notes each frame whether the UI owns the touch, and PointerLog notes the
 * pointer events sent to its element.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.UI;

namespace Engine.Tests.UI;

public class UIInputTests
{
    /// <summary>Two overlapping buttons on two canvases; only the canvas on top may get the tap.</summary>
    [Theory]
    [InlineData(0, 5, "B")]
    [InlineData(5, 0, "A")]
    [InlineData(3, 3, "B")] // equal orders: the canvas that became live later is drawn, and hit, on top
    public void ATapReachesTheTopmostCanvasOnly(int orderA, int orderB, string expected)
    {
        using var host = new HeadlessHost();
        var clicks = new List<string>();
        UiKit.Button(UiKit.Canvas(orderA, "CanvasA"), 0f, 0f, 200f, 200f, "A").OnClick.AddListener(() => clicks.Add("A"));
        UiKit.Button(UiKit.Canvas(orderB, "CanvasB"), 100f, 100f, 200f, 200f, "B").OnClick.AddListener(() => clicks.Add("B"));

        // A covers 0 to 200 and B 100 to 300 on both axes, so this point lies on both buttons and
        // only the order decides.
        UiKit.Tap(host, new Vector2(150f, 150f));

        Assert.Equal(new[] { expected }, clicks);
    }

    [Fact]
    public void ANestedCanvasWithAHigherOrderSitsAboveALaterSiblingOfItsParent()
    {
        using var host = new HeadlessHost();
        var clicks = new List<string>();
        Canvas screen = UiKit.Canvas(0, "Screen");
        Canvas popup = UiKit.Canvas(5, "Popup", parent: screen);
        UiKit.Button(popup, 0f, 0f, 100f, 100f, "Ok").OnClick.AddListener(() => clicks.Add("popup"));

        // Drawn after the pop-up's own object in the parent canvas, so without its own order it would cover it.
        UiKit.Button(screen, 0f, 0f, 100f, 100f, "Behind").OnClick.AddListener(() => clicks.Add("behind"));
        Assert.True(popup.IsNested);

        UiKit.Tap(host, new Vector2(50f, 50f));
        // An order below the parent's own puts the nested canvas underneath, so the same tap now
        // reaches the button that was covered.
        popup.SortingOrder = -1;
        UiKit.Tap(host, new Vector2(50f, 50f));

        Assert.Equal(new[] { "popup", "behind" }, clicks);
    }

    [Fact]
    public void InsideACanvasTheElementDrawnLastIsHitFirstAndChildrenPassThePressUp()
    {
        using var host = new HeadlessHost();
        Canvas canvas = UiKit.Canvas();
        var clicks = new List<string>();
        Button under = UiKit.Button(canvas, 0f, 0f, 100f, 100f, "Under");
        under.OnClick.AddListener(() => clicks.Add("under"));
        Button over = UiKit.Button(canvas, 50f, 0f, 100f, 100f, "Over");
        over.OnClick.AddListener(() => clicks.Add("over"));

        // An icon on the button (a child graphic) is hit, and the button above it takes the press.
        RectTransform icon = UiKit.Box(over, 0f, 0f, 40f, 40f, "Icon");
        icon.GameObject.AddComponent<Image>();

        // The points pick three cases: x = 75 lies on both buttons, (60, 10) on the icon as well,
        // and x = 25 on the lower button only.
        UiKit.Tap(host, new Vector2(75f, 50f));
        UiKit.Tap(host, new Vector2(60f, 10f));
        UiKit.Tap(host, new Vector2(25f, 50f));

        Assert.Equal(new[] { "over", "over", "under" }, clicks);
        // The raycast names the graphic that was hit, not the button that ends up handling the
        // press.
        Assert.Equal(icon.GameObject, UIInput.Raycast(new Vector2(60f, 10f)));
    }

    [Fact]
    public void TheWorldSeesWhichTouchesTheUiTookForTheirWholeLength()
    {
        using var host = new HeadlessHost();
        UiKit.Button(UiKit.Canvas(), 0f, 0f, 100f, 100f);
        var world = new GameObject("World").AddComponent<WorldInput>();

        host.Input.DownAtScreen(new Vector2(50f, 50f));
        host.RunFrames(1);
        Assert.True(UIInput.IsPointerOverUI);
        // Leaves the button with the finger still down: the pointer is no longer over the UI, yet
        // the touch stays taken until it ends.
        host.Input.MoveToScreen(new Vector2(300f, 300f));
        host.RunFrames(1);
        Assert.False(UIInput.IsPointerOverUI);
        host.Input.Up();
        host.RunFrames(2);

        host.Input.DownAtScreen(new Vector2(300f, 300f));
        host.RunFrames(1);
        host.Input.Up();
        host.RunFrames(1);

        // The first entry shows that the UI has claimed the touch before components update in the
        // frame where it begins. A touch that starts off the UI is free throughout.
        Assert.Equal(new[] { "Began taken", "Moved taken", "Ended taken", "Began free", "Ended free" }, world.Seen);
        Assert.False(UIInput.PointerTakenByUI);
    }

    [Fact]
    public void APressReachesPointerHandlersOnAnyElementAndItsReleaseWhereverItIsLifted()
    {
        using var host = new HeadlessHost();
        RectTransform box = UiKit.Box(UiKit.Canvas(), 0f, 0f, 100f, 100f);
        // Gives the raycast a graphic to hit, as the log component draws nothing.
        box.GameObject.AddComponent<Image>();
        PointerLog log = box.GameObject.AddComponent<PointerLog>();

        UiKit.Drag(host, new Vector2(10f, 10f), new Vector2(400f, 400f));
        UiKit.Tap(host, new Vector2(20f, 20f));

        // The release at (400, 400) still goes to the pressed element, with no target under it and
        // no click. When pressed and lifted on the same element, the click follows the release.
        Assert.Equal(new[] { "down (10,10) Box", "up (400,400) -", "down (20,20) Box", "up (20,20) Box", "click (20,20) Box" }, log.Seen);
    }

    private sealed class WorldInput : Component
    {
        public List<string> Seen { get; } = new();

        protected override void Update()
        {
            // Stationary frames are skipped, so the list holds phase changes and movement and does
            // not depend on how many frames the finger rests.
            if (Engine.Controls.Input.TouchCount > 0 && Engine.Controls.Input.GetTouch(0).Phase != Engine.Controls.TouchPhase.Stationary)
            {
                Seen.Add(Engine.Controls.Input.GetTouch(0).Phase + (UIInput.PointerTakenByUI ? " taken" : " free"));
            }
        }
    }

    private sealed class PointerLog : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
    {
        public List<string> Seen { get; } = new();

        public void OnPointerDown(PointerEventData eventData) => Add("down", eventData);

        public void OnPointerUp(PointerEventData eventData) => Add("up", eventData);

        public void OnPointerClick(PointerEventData eventData) => Add("click", eventData);

        /// <summary>
        /// Target is what lies under the pointer at that moment, which may differ from the element
        /// being notified; "-" means nothing was there.
        /// </summary>
        private void Add(string what, PointerEventData e) => Seen.Add($"{what} ({e.Position.X},{e.Position.Y}) {e.Target?.Name ?? "-"}");
    }
}
