/*
 * Tests the flight of reward icons from a source to a counter. The constructor builds a tagged
 * orthographic camera and a canvas with a stretched holder that carries the spawner. Icons appear
 * as children of that holder, so the tests advance the host by set times and read the living
 * children through Icons. The times within a test add up from the Spawn call, so changing one wait
 * shifts the checks after it.
 */
using System.Numerics;
using Engine.Core;
using Engine.Effects;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Timing;
using Engine.UI;
using Game.Core;

namespace Game.Tests.Core;

public sealed class SpawnCurrrencyTests : IDisposable
{
    private static readonly Vector3 Source = new(-2f, -3f, 0f);
    private static readonly Vector3 Counter = new(3f, 6f, 0f);

    private readonly HeadlessHost _host = new();
    private readonly SpawnCurrrency _spawner;
    private readonly Camera _camera;
    private readonly Sprite _coin = Sprite.FromShape("coin", ShapeKind.Circle, new Vector2(0.5f));
    private readonly Template _sparkle = new("sparkle", () => new GameObject("sparkle").AddComponent<ParticleEffect>().GameObject);

    public SpawnCurrrencyTests()
    {
        var cameraObject = new GameObject("camera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        _camera = cameraObject.AddComponent<Camera>();
        _camera.OrthographicSize = 8f;
        var canvas = new GameObject("global canvas");
        canvas.AddComponent<Canvas>();
        var holder = new GameObject("reward fly");
        holder.Transform.SetParent(canvas.Transform, false);
        holder.AddComponent<RectTransform>().Stretch();
        _spawner = holder.AddComponent<SpawnCurrrency>();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void TheIconsLeaveOneByOneBurstOutAndReachTheCounterWhileTheGameIsPaused()
    {
        // With game time stopped, the icons can only move if their delays and tweens ignore the
        // time scale.
        Time.TimeScale = 0f;
        _spawner.Spawn(_coin, _sparkle, Source, Counter, 3);
        // The call itself shows nothing; the first icon comes after a delay.
        Assert.Empty(Icons());
        Assert.True(Engine.Tweens.Tweens.DefaultIgnoreTimeScale is false);

        // Icons leave 0.05 s apart, so at 0.07 s the first is out and the second, due at 0.10 s,
        // is not.
        _host.RunSeconds(0.07f);
        GameObject first = Assert.Single(Icons());
        Assert.Same(_coin, first.GetComponent<Image>()!.Sprite);
        Assert.Equal("sparkle", first.Transform.GetChild(0).GameObject.Name);
        Assert.Equal(Source, first.Transform.Position);
        Vector3 onScreen = _camera.WorldToScreenPoint(Source);
        Vector2 drawnAt = first.GetComponent<RectTransform>()!.GetScreenPivot();
        // The icon must be drawn where the camera sees the world point, to two decimals.
        Assert.Equal(onScreen.X, drawnAt.X, 2);
        Assert.Equal(onScreen.Y, drawnAt.Y, 2);
        // It was false straight after the call and is true once an icon has been launched.
        Assert.True(Engine.Tweens.Tweens.DefaultIgnoreTimeScale);

        // Resting 0.2 s at the source, then 0.2 s out to its burst point.
        _host.RunSeconds(0.42f);
        Assert.Equal(3, Icons().Count);
        float burst = Vector3.Distance(Source, first.Transform.Position);
        // The margin of 0.01 absorbs rounding at either end of the burst range.
        Assert.InRange(burst, _spawner.minDistance - 0.01f, _spawner.maxDistance + 0.01f);

        // The last icon arrives 0.05 × 3 + 0.9 s after the call, and each is gone once it has arrived.
        _host.RunSeconds(0.4f);
        // Now 0.89 s after the call, shortly before the first icon arrives at 0.05 + 0.9 = 0.95 s.
        Assert.True(first.IsAlive);
        // This brings the total to 1.09 s, past the last arrival at 1.05 s.
        _host.RunSeconds(0.2f);
        Assert.Empty(Icons());
        Assert.False(first.IsAlive);
        Assert.True(Vector3.Distance(Counter, first.Transform.Position) < 1e-4f);
    }

    [Fact]
    public void NoIconsShowForNothingAndTwoRewardsFlyTogether()
    {
        // A count of zero or below must show no icons.
        _spawner.Spawn(_coin, null, Source, Counter, 0);
        _spawner.Spawn(_coin, null, Source, Counter, -2);
        _host.RunSeconds(0.5f);
        Assert.Empty(Icons());

        _spawner.Spawn(_coin, null, Source, Counter, 2);
        // A missing sprite still yields icons, and this second call must not cancel the first.
        _spawner.Spawn(null, null, Counter, Source, 2);
        // Both icons of each reward are out by 0.10 s, which makes four.
        _host.RunSeconds(0.12f);
        Assert.Equal(4, Icons().Count);
        _host.RunSeconds(1.2f);
        Assert.Empty(Icons());
    }

    private List<GameObject> Icons()
    {
        var icons = new List<GameObject>();
        for (int i = 0; i < _spawner.Transform.ChildCount; i++)
        {
            GameObject child = _spawner.Transform.GetChild(i).GameObject;
            // Skips children that are destroyed but may still be listed under the holder.
            if (child.IsAlive)
            {
                icons.Add(child);
            }
        }

        return icons;
    }
}
