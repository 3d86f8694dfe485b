/*
 * Runs a skeleton animation, particles, a trail, a scrolling sprite and a camera shake in one
 * scene and requires that updating and drawing them allocates no memory once warm. RunAndDraw
 * advances the host and renders into a RecordingBackend, first unmeasured and then inside
 * SteadyAllocation.Bytes. The closing counts prove that the effects were really at work.
 */
using System.Numerics;
using Engine.Core;
using Engine.Effects;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Skeletal;
using Engine.Tests.Support;

namespace Engine.Tests.Rendering;

public sealed class PerFrameAllocationTests
{
    [Fact]
    public void AnimationEffectsAndTheirDrawingAllocateNothingPerFrame()
    {
        using var host = new HeadlessHost();
        var backend = new RecordingBackend();
        CameraShake.RegisterPreset("rumble", 0.2f, 10f, 100f, 1f);
        var data = new SkeletonData("walker");
        data.AddBone("body", attachment: new Attachment(Sprite.FromShape("body", ShapeKind.Rectangle, Vector2.One)));
        data.AddBone("arm", "body", attachment: new Attachment(Sprite.FromShape("arm", ShapeKind.Rectangle, Vector2.One)));
        data.AddAnimation("walk", 0.5f)
            .Rotate("arm", (0f, 0f), (0.5f, 90f))
            .Tint("body", (0f, Color.White), (0.5f, Color.Red))
            .AddEvent("step", 0.1f);
        SkeletonLibrary.Register(data);

        var walker = new GameObject("walker").AddComponent<SkeletonAnimation>();
        walker.Initialize("walker");
        walker.SetAnimation(0, "walk", true);
        int steps = 0;
        // The handler only raises a captured counter, so it adds no allocation of its own to the
        // measured frames.
        walker.Event += (_, _) => steps++;
        var smoke = new GameObject("smoke").AddComponent<ParticleEffect>();
        smoke.Looping = true;
        smoke.Rate = 100f;
        smoke.Play();
        var trail = new GameObject("bullet").AddComponent<TrailRenderer>();
        var road = new GameObject("road").AddComponent<ScrollingSpriteRenderer>();
        road.Texture = new Texture("road", 4, 4);
        road.ScrollSpeed = Vector2.UnitY;
        RecordingBackend.AddCamera().GameObject.AddComponent<CameraShake>().Shake("rumble");

        // The warm-up does the same work as the measured run, so lists and buffers can grow to
        // their working size before counting starts.
        RunAndDraw(host, backend, trail, 120);
        long allocated = SteadyAllocation.Bytes(() => RunAndDraw(host, backend, trail, 120));

        Assert.Equal(0, allocated);
        // Without these two checks an idle animation or an empty particle effect would also pass
        // with zero bytes.
        Assert.True(steps > 0);
        Assert.True(smoke.ParticleCount > 0);
    }

    private static void RunAndDraw(HeadlessHost host, RecordingBackend backend, TrailRenderer trail, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            // The trail has to move each frame, since an object standing still adds no points and
            // would leave little to draw.
            trail.Transform.Position += Vector3.UnitX;
            host.RunFrames(1);
            backend.Render();
        }
    }
}
