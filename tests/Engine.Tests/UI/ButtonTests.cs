/*
 * Checks how a Button turns pointer input into clicks, tints and listener calls. Each test builds
 * a canvas and one or two buttons through UiKit, feeds touches to a headless host and lets frames
 * run so that the UI can react. Listeners record what they saw in a list or counter, which the
 * test compares after each gesture.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

public class ButtonTests
{
    [Fact]
    public void ListenersRunInTheOrderAddedAndChangesDuringAClickWaitForTheNext()
    {
        using var host = new HeadlessHost();
        Button button = UiKit.Button(UiKit.Canvas(), 100f, 100f, 100f, 50f);
        var calls = new List<string>();
        // Kept in variables because the listener below has to add or remove these exact delegates.
        Action third = () => calls.Add("third");
        Action late = () => calls.Add("late");
        button.OnClick.AddListener(() => calls.Add("first"));
        button.OnClick.AddListener(() =>
        {
            calls.Add("second");
            button.OnClick.AddListener(late);
            button.OnClick.RemoveListener(third);
        });
        button.OnClick.AddListener(third);

        UiKit.Tap(host, new Vector2(150f, 125f));
        // A removal counts at once, so third is skipped although it was registered when the click
        // began. An addition waits, so late is absent here.
        Assert.Equal(new[] { "first", "second" }, calls);

        calls.Clear();
        UiKit.Tap(host, new Vector2(150f, 125f));
        // The second listener adds late once more during this click, yet only the registration
        // from the click before runs.
        Assert.Equal(new[] { "first", "second", "late" }, calls);

        calls.Clear();
        button.OnClick.RemoveAllListeners();
        UiKit.Tap(host, new Vector2(150f, 125f));
        Assert.Empty(calls);
        Assert.Equal(0, button.OnClick.ListenerCount);
    }

    [Fact]
    public void AClickNeedsTheFingerDownAndUpOnTheSameButton()
    {
        using var host = new HeadlessHost();
        Canvas canvas = UiKit.Canvas();
        Button a = UiKit.Button(canvas, 0f, 0f, 100f, 100f, "A");
        Button b = UiKit.Button(canvas, 200f, 0f, 100f, 100f, "B");
        int clicksA = 0, clicksB = 0;
        a.OnClick.AddListener(() => clicksA++);
        b.OnClick.AddListener(() => clicksB++);

        // Down on A, up on B: neither clicks, and A is released.
        UiKit.Drag(host, new Vector2(50f, 50f), new Vector2(250f, 50f));
        Assert.Equal((0, 0), (clicksA, clicksB));
        Assert.False(a.IsPressed);

        // Wandering off and back before lifting still clicks.
        UiKit.Drag(host, new Vector2(50f, 50f), new Vector2(500f, 500f), new Vector2(60f, 40f));
        Assert.Equal((1, 0), (clicksA, clicksB));
    }

    [Fact]
    public void AButtonThatIsNotInteractableTakesTheTouchWithoutClickingAndShowsItsTints()
    {
        using var host = new HeadlessHost();
        Button button = UiKit.Button(UiKit.Canvas(), 0f, 0f, 100f, 100f);
        button.PressedColor = Color.Red;
        button.DisabledColor = Color.Grey;
        // The tint is read from this graphic, not from the button, since it is what the button
        // colours to show its state.
        Graphic target = button.TargetGraphic!;
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        host.Input.DownAtScreen(new Vector2(50f, 50f));
        host.RunFrames(1);
        // Checked while the finger is still down; the pressed tint must appear before any click
        // has happened.
        Assert.Equal(Color.Red, target.Tint);
        host.Input.Up();
        host.RunFrames(1);
        Assert.Equal(Color.White, target.Tint);
        Assert.Equal(1, clicks);

        button.Interactable = false;
        host.RunFrames(1);
        // The disabled tint needs only a frame after the switch, not a touch.
        Assert.Equal(Color.Grey, target.Tint);
        host.Input.DownAtScreen(new Vector2(50f, 50f));
        host.RunFrames(1);
        // The disabled button still claims the pointer for the UI, even though it does not become
        // pressed.
        Assert.True(UIInput.PointerTakenByUI);
        Assert.False(button.IsPressed);
        host.Input.Up();
        host.RunFrames(1);
        // The 1 is left over from the click made while the button was interactable, so the second
        // touch added nothing.
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void AThrowingListenerIsLoggedAndTheOthersStillRun()
    {
        // Turned off so that the listener's exception is logged and does not end the test.
        using var host = new HeadlessHost(rethrowExceptions: false);
        Button button = UiKit.Button(UiKit.Canvas(), 0f, 0f, 100f, 100f);
        var calls = new List<string>();
        button.OnClick.AddListener(() => throw new InvalidOperationException("boom"));
        button.OnClick.AddListener(() => calls.Add("after"));
        // Starts before the tap, so the entry written during the click is captured.
        using var logs = Engine.Diagnostics.Log.Capture();

        UiKit.Tap(host, new Vector2(50f, 50f));

        // The throwing listener was added first, so this entry proves that the calls went on past
        // the failure.
        Assert.Equal(new[] { "after" }, calls);
        Assert.True(logs.Contains("boom"));
    }
}
