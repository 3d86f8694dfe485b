/*
 * Checks when a tween ends other than by running its course: killed by target or handle, completed
 * early, orphaned by a destroyed object, or stopped by a throwing callback. Each test starts
 * tweens on an even-frame host at 0.1 s per frame, interferes partway, then runs further frames so
 * that a tween that wrongly survived would show in a position, a counter or its handle. Handles
 * are checked through IsActive, and targets through the static Tweens calls.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Tweens;

namespace Engine.Tests.Tweens;

using Tweens = Engine.Tweens.Tweens;

public class TweenLifetimeTests
{
    private static readonly Vector3 Ten = new(10f, 0f, 0f);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void KillByTargetStopsOnlyThatTargetsTweensAndCompletesThemWhenAsked(bool complete)
    {
        using var host = EvenFrames.Host();
        Transform target = new GameObject("target").Transform;
        Transform other = new GameObject("other").Transform;
        int completed = 0;
        target.TweenMove(Ten, 1f).SetEase(Ease.Linear).OnComplete(() => completed++);
        // Only 0.5 s passes before the kill, so this tween is still waiting out its delay. It must
        // be counted all the same, and completing it must jump to 3 although it never began.
        target.TweenScale(3f, 1f).SetEase(Ease.Linear).SetDelay(0.8f);
        Tween untouched = other.TweenMove(Ten, 1f);
        host.RunFrames(5);

        int killed = Tweens.Kill(target, complete);
        host.RunFrames(2);

        Assert.Equal(2, killed);
        Assert.False(Tweens.IsTweening(target));
        Assert.True(untouched.IsActive);
        // Five linear frames bring x to 5. A plain kill leaves it there, a completing one moves it
        // to 10, and the two frames run afterwards would reveal a tween that was still moving.
        Assert.Equal(complete ? 10f : 5f, target.Position.X, 3);
        Assert.Equal(complete ? 3f : 1f, target.LocalScale.X, 3);
        Assert.Equal(complete ? 1 : 0, completed);
    }

    [Fact]
    public void AValueTweenIsFoundByTheTargetItWasGiven()
    {
        using var host = EvenFrames.Host();
        var owner = new object();
        float v = 0f;
        Tween tween = Tweens.To(() => v, x => v = x, 1f, 1f).SetTarget(owner);

        Assert.True(Tweens.IsTweening(owner));
        Assert.Equal(1, Tweens.Kill(owner));
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void AStaleHandleDoesNotTouchTheTweenThatReusedItsSlot()
    {
        using var host = EvenFrames.Host();
        Transform t = new GameObject("box").Transform;
        Tween first = t.TweenMove(Ten, 0.1f);
        host.RunFrames(2);

        // Made after the first tween has ended, so it can take over the slot that the old handle
        // still points to.
        Tween second = t.TweenMove(Vector3.Zero, 0.3f);
        first.Kill();
        first.Complete();
        // Had these calls reached the second tween, the kill would have left the box at x = 10, or
        // the delay and endless loops would have kept it active past three frames.
        first.SetDelay(5f).SetLoops(-1);
        host.RunFrames(3);

        Assert.False(first.IsActive);
        Assert.False(second.IsActive);
        Assert.Equal(Vector3.Zero, t.Position);
    }

    [Fact]
    public void KillingAHandleFromItsOwnUpdateStopsItAtOnce()
    {
        using var host = EvenFrames.Host();
        Transform t = new GameObject("box").Transform;
        int updates = 0;
        // The lambda below captures this variable, so the compiler needs it assigned beforehand.
        // By the time an update runs it holds the real handle.
        Tween tween = default;
        tween = t.TweenMove(Ten, 1f).OnUpdate(() =>
        {
            updates++;
            tween.Kill();
        }).OnComplete(() => updates += 100);

        host.RunFrames(5);

        // A completion would have added 100, so exactly 1 means one update and no completion
        // callback.
        Assert.Equal(1, updates);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void TweensOfADestroyedObjectOrComponentEndSilently()
    {
        using var host = EvenFrames.Host();
        var ship = new GameObject("ship");
        SpriteRenderer sprite = ship.AddComponent<SpriteRenderer>();
        var cargo = new GameObject("cargo");
        int completed = 0;
        Tween fade = sprite.TweenFade(0f, 1f).OnComplete(() => completed++);
        Tween move = ship.Transform.TweenMove(Ten, 1f).OnComplete(() => completed++);
        float fuel = 0f;
        // A value tween has no object of its own; SetTarget ties its life to the cargo, whose
        // destruction must end it.
        Tween value = Tweens.To(() => fuel, x => fuel = x, 1f, 1f).SetTarget(cargo.Transform).OnComplete(() => completed++);
        host.RunFrames(3);

        GameObject.Destroy(sprite);
        GameObject.Destroy(cargo);
        host.RunFrames(2);
        Assert.False(fade.IsActive);
        Assert.False(value.IsActive);
        // The sprite was only a component of the ship, so removing it ends the fade but leaves the
        // tween on the ship's transform alone.
        Assert.True(move.IsActive);

        GameObject.Destroy(ship);
        // The move had half a second or less left, so if it had outlived the ship it would have
        // finished in these ten frames and raised the completion count.
        host.RunFrames(10);
        Assert.False(move.IsActive);
        Assert.Equal(0, completed);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void ATweenOnAnInactiveObjectKeepsRunning()
    {
        using var host = EvenFrames.Host();
        var go = new GameObject("hidden");
        go.SetActive(false);
        go.Transform.TweenMove(Ten, 0.5f);

        host.RunFrames(5);

        Assert.Equal(Ten, go.Transform.Position);
    }

    [Fact]
    public void ATweenWhoseCallbackThrowsIsEndedAndLoggedWhileTheOthersRunOn()
    {
        // Turned off so that the exception goes to the log, where the capture can count it, and
        // does not surface in the test.
        using var host = EvenFrames.Host(rethrowExceptions: false);
        using LogCapture log = Log.Capture();
        Transform t = new GameObject("box").Transform;
        Tween broken = t.TweenScale(2f, 1f).OnUpdate(() => throw new InvalidOperationException("boom"));
        Tween fine = t.TweenMove(Ten, 0.5f);

        host.RunFrames(5);

        Assert.False(broken.IsActive);
        Assert.False(fine.IsActive);
        Assert.Equal(Ten, t.Position);
        // One entry over five frames shows that the callback was not called again after its first
        // throw.
        Assert.Equal(1, log.Count("boom"));
    }
}
