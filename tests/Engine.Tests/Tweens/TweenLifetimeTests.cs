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
    public void Kill_by_target_stops_only_that_targets_tweens_and_completes_them_when_asked(bool complete)
    {
        using var host = EvenFrames.Host();
        Transform target = new GameObject("target").Transform;
        Transform other = new GameObject("other").Transform;
        int completed = 0;
        target.TweenMove(Ten, 1f).SetEase(Ease.Linear).OnComplete(() => completed++);
        target.TweenScale(3f, 1f).SetEase(Ease.Linear).SetDelay(0.8f);
        Tween untouched = other.TweenMove(Ten, 1f);
        host.RunFrames(5);

        int killed = Tweens.Kill(target, complete);
        host.RunFrames(2);

        Assert.Equal(2, killed);
        Assert.False(Tweens.IsTweening(target));
        Assert.True(untouched.IsActive);
        Assert.Equal(complete ? 10f : 5f, target.Position.X, 3);
        Assert.Equal(complete ? 3f : 1f, target.LocalScale.X, 3);
        Assert.Equal(complete ? 1 : 0, completed);
    }

    [Fact]
    public void A_value_tween_is_found_by_the_target_it_was_given()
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
    public void A_stale_handle_does_not_touch_the_tween_that_reused_its_slot()
    {
        using var host = EvenFrames.Host();
        Transform t = new GameObject("box").Transform;
        Tween first = t.TweenMove(Ten, 0.1f);
        host.RunFrames(2);

        Tween second = t.TweenMove(Vector3.Zero, 0.3f);
        first.Kill();
        first.Complete();
        first.SetDelay(5f).SetLoops(-1);
        host.RunFrames(3);

        Assert.False(first.IsActive);
        Assert.False(second.IsActive);
        Assert.Equal(Vector3.Zero, t.Position);
    }

    [Fact]
    public void Killing_a_handle_from_its_own_update_stops_it_at_once()
    {
        using var host = EvenFrames.Host();
        Transform t = new GameObject("box").Transform;
        int updates = 0;
        Tween tween = default;
        tween = t.TweenMove(Ten, 1f).OnUpdate(() =>
        {
            updates++;
            tween.Kill();
        }).OnComplete(() => updates += 100);

        host.RunFrames(5);

        Assert.Equal(1, updates);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Tweens_of_a_destroyed_object_or_component_end_silently()
    {
        using var host = EvenFrames.Host();
        var ship = new GameObject("ship");
        SpriteRenderer sprite = ship.AddComponent<SpriteRenderer>();
        var cargo = new GameObject("cargo");
        int completed = 0;
        Tween fade = sprite.TweenFade(0f, 1f).OnComplete(() => completed++);
        Tween move = ship.Transform.TweenMove(Ten, 1f).OnComplete(() => completed++);
        float fuel = 0f;
        Tween value = Tweens.To(() => fuel, x => fuel = x, 1f, 1f).SetTarget(cargo.Transform).OnComplete(() => completed++);
        host.RunFrames(3);

        GameObject.Destroy(sprite);
        GameObject.Destroy(cargo);
        host.RunFrames(2);
        Assert.False(fade.IsActive);
        Assert.False(value.IsActive);
        Assert.True(move.IsActive);

        GameObject.Destroy(ship);
        host.RunFrames(10);
        Assert.False(move.IsActive);
        Assert.Equal(0, completed);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void A_tween_on_an_inactive_object_keeps_running()
    {
        using var host = EvenFrames.Host();
        var go = new GameObject("hidden");
        go.SetActive(false);
        go.Transform.TweenMove(Ten, 0.5f);

        host.RunFrames(5);

        Assert.Equal(Ten, go.Transform.Position);
    }

    [Fact]
    public void A_tween_whose_callback_throws_is_ended_and_logged_while_the_others_run_on()
    {
        using var host = EvenFrames.Host(rethrowExceptions: false);
        using LogCapture log = Log.Capture();
        Transform t = new GameObject("box").Transform;
        Tween broken = t.TweenScale(2f, 1f).OnUpdate(() => throw new InvalidOperationException("boom"));
        Tween fine = t.TweenMove(Ten, 0.5f);

        host.RunFrames(5);

        Assert.False(broken.IsActive);
        Assert.False(fine.IsActive);
        Assert.Equal(Ten, t.Position);
        Assert.Equal(1, log.Count("boom"));
    }
}
