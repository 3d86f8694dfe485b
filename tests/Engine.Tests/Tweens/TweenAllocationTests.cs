/*
 * Checks that a steady mix of endless, sequenced and self-restarting tweens allocates no memory
 * per frame once it is warm. The single test fills a host with twenty animated objects and twenty
 * Restarter instances, each of which chains short tweens through its own completion callback. It
 * runs 120 frames so that pools can grow to their working size, then measures 600 more and expects
 * zero bytes.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Tweens;
using Engine.Tests.Support;

namespace Engine.Tests.Tweens;

using Tweens = Engine.Tweens.Tweens;

public class TweenAllocationTests
{
    [Fact]
    public void RunningCompletingAndRestartingTweensAllocateNothingPerFrame()
    {
        using var host = EvenFrames.Host(1f / 60f);
        var restarters = new List<Restarter>();
        for (int i = 0; i < 20; i++)
        {
            var go = new GameObject("item " + i);
            SpriteRenderer sprite = go.AddComponent<SpriteRenderer>();
            go.Transform.TweenMove(new Vector3(i, 5f, 0f), 0.7f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutCubic);
            go.Transform.TweenPunchScale(new Vector3(0.3f), 0.4f).SetLoops(-1);
            sprite.TweenFade(0.2f, 0.5f).SetLoops(-1, LoopType.Yoyo).SetIgnoreTimeScale();
            Tweens.Sequence()
                .Append(go.Transform.TweenLocalRotate(90f, 0.3f))
                .AppendInterval(0.1f)
                .AppendCallback(() => sprite.FlipX = !sprite.FlipX)
                .Join(sprite.TweenColor(Color.Red, 0.2f))
                .SetLoops(-1, LoopType.Yoyo);

            // Durations that repeat within the warm-up, so the pool has reached the most tweens ever ending in one frame.
            restarters.Add(new Restarter(new GameObject("restarter " + i).Transform, 0.05f * (1 + (i % 3))));
        }

        host.RunFrames(120);

        long allocated = SteadyAllocation.Bytes(() => host.RunFrames(600));

        Assert.Equal(0, allocated);
        // Rules out a zero that comes from nothing running. The longest duration is 0.15 s, about
        // nine frames at 60 per second, so 720 frames leave room for well over 50 runs.
        Assert.All(restarters, r => Assert.True(r.Runs > 50, $"{r.Runs} runs"));
    }

    /// <summary>Starts a new short tween from the completion of the last one, so tweens end and come back from the pool every few frames.</summary>
    private sealed class Restarter
    {
        private readonly Transform _transform;
        private readonly float _duration;
        private readonly Action _restart;

        public Restarter(Transform transform, float duration)
        {
            _transform = transform;
            _duration = duration;
            // Converted to a delegate once and before the first Restart, which passes it on;
            // converting the method group at each restart would allocate and spoil the
            // measurement.
            _restart = Restart;
            Restart();
        }

        public int Runs { get; private set; }

        private void Restart()
        {
            Runs++;
            _transform.TweenLocalMove(new Vector3(Runs % 7, 0f, 0f), _duration).OnComplete(_restart);
        }
    }
}
