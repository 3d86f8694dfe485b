/*
 * Checks that a transform keeps its own position, rotation and scale while pose ids pass from
 * destroyed transforms to new ones. Most of the work lies in the order of steps: ids and RootPose
 * holds are taken first, then objects are destroyed, reparented or created, and then old and new
 * transforms are read side by side. Two tests go through circle colliders, where a frame has to
 * run before a moved circle raises its enter and exit callbacks.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;
using Engine.Tests.Physics;
using static Engine.Tests.Physics.Bodies;

namespace Engine.Tests.Core;

/// <summary>Transforms keep their own values in the dense pose store: ids pass on after a destroy, and the store grows while held.</summary>
public sealed class PoseStoreTests
{
    /// <summary>
    /// One DestroyImmediate on the parent takes the child with it and frees two ids. The two
    /// objects made next pick up both, after which writes to the new transforms must not reach the
    /// destroyed ones, nor the other way round.
    /// </summary>
    [Fact]
    public void DestroyedTransformKeepsItsValuesWhileItsIdServesTheNextTransform()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("Parent");
        parent.Transform.Position = new Vector3(10f, 0f, 0f);
        parent.Transform.Rotation = 90f;
        var child = new GameObject("Child");
        child.Transform.SetParent(parent.Transform, false);
        child.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        child.Transform.LocalScale = new Vector3(2f, 3f, 1f);
        // Read before the destroy rather than calculated, so the later check compares with exactly
        // what the child showed under its moved and turned parent.
        Vector3 childWorld = child.Transform.Position;
        int parentId = parent.Transform.PoseId;
        int childId = child.Transform.PoseId;
        RootPose hold = RootPose.Of(parent.Transform);

        GameObject.DestroyImmediate(parent);
        var next = new GameObject("Next");
        var after = new GameObject("After");

        Assert.Equal(-1, parent.Transform.PoseId);
        Assert.Equal(-1, child.Transform.PoseId);
        // Sorting the new ids allows either object to get either id. The expected pair is not
        // sorted, so it relies on the parent, made first, having the lower id.
        Assert.Equal([parentId, childId], new[] { next.Transform.PoseId, after.Transform.PoseId }.Order());
        // Values of the slot's former holder, such as the child's scale of (2, 3, 1), must not
        // show through in the new transform.
        Assert.Equal(Vector3.Zero, next.Transform.LocalPosition);
        Assert.Equal(Vector3.One, next.Transform.LocalScale);
        Assert.Null(next.Transform.Parent);

        next.Transform.Position = new Vector3(-4f, 4f, 0f);
        after.Transform.Rotation = 45f;
        Assert.Equal(new Vector3(10f, 0f, 0f), parent.Transform.Position);
        Assert.Equal(90f, parent.Transform.Rotation);
        Assert.Equal(childWorld, child.Transform.Position);
        Assert.Equal(new Vector3(2f, 3f, 1f), child.Transform.LocalScale);

        // A hold taken before the destroy lets go, though the slot is a live root again.
        float angle = 0f;
        Vector2 heading = Vector2.UnitY;
        Assert.False(hold.TryAdvance(1f, ref angle, ref heading));
        Assert.Equal(new Vector3(-4f, 4f, 0f), next.Transform.Position);

        // A destroyed transform can still be written, to itself alone.
        parent.Transform.LocalPosition = Vector3.One;
        Assert.Equal(Vector3.One, parent.Transform.LocalPosition);
        Assert.Equal(new Vector3(-4f, 4f, 0f), next.Transform.Position);
    }

    [Fact]
    public void RootHoldMovesOnlyWhileItsTransformIsAtTheRoot()
    {
        using var host = new HeadlessHost();
        var mover = new GameObject("Mover");
        var carrier = new GameObject("Carrier");
        mover.Transform.Rotation = 90f;
        RootPose hold = RootPose.Of(mover.Transform);
        // NaN and a zero heading match no valid result, so the checks below pass only if
        // TryAdvance writes both.
        float angle = float.NaN;
        Vector2 heading = default;
        long before = mover.Transform.LastChange;

        Assert.True(hold.TryAdvance(2f, ref angle, ref heading));
        Vector2 up = mover.Transform.Up;
        Assert.Equal(90f, angle);
        Assert.Equal(up, heading);
        // The advance goes 2 units along the transform's own up direction, starting from the
        // origin.
        Assert.Equal(new Vector3(up.X * 2f, up.Y * 2f, 0f), mover.Transform.Position);
        Assert.True(mover.Transform.LastChange > before);

        mover.Transform.SetParent(carrier.Transform);
        // Read after the change of parent, so the check covers the refused advance alone and not
        // what reparenting does to local values.
        Vector3 parked = mover.Transform.LocalPosition;
        Assert.False(hold.TryAdvance(2f, ref angle, ref heading));
        Assert.Equal(parked, mover.Transform.LocalPosition);

        mover.Transform.SetParent(null);
        // The hold taken at the start works again without being renewed, so a refusal under a
        // parent does not end it.
        Assert.True(hold.TryAdvance(2f, ref angle, ref heading));
        Assert.False(default(RootPose).TryAdvance(2f, ref angle, ref heading));
    }

    /// <summary>
    /// The enter callback creates objects until the store must grow by a chunk while the physics
    /// step is still raising callbacks. Both the new poses and those of the two circles have to
    /// survive.
    /// </summary>
    [Fact]
    public void StoreGrowingInsideACallbackLosesNoPose()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        CircleCollider2D target = Circle("T", 0f, 0f, journal: journal);
        CircleCollider2D mover = Circle("M", 50f, 0f, journal: journal);
        var made = new List<GameObject>();
        target.Probe().OnEnter = _ =>
        {
            // More than a chunk's worth of transforms, each placed, while the step is in its raise loop.
            for (int i = 0; i < PoseStore.ChunkSize + 10; i++)
            {
                var obj = new GameObject("Made");
                // Each index gets a different position, so a pose that was lost or swapped with a
                // neighbour's would show.
                obj.Transform.Position = new Vector3(i, -i, 0f);
                made.Add(obj);
            }
        };

        // This frame runs with the circles 50 apart, so the enter comes from the move that
        // follows.
        host.RunFrames(1);
        mover.Transform.Position = new Vector3(0.5f, 0f, 0f);
        host.RunFrames(1);
        // The exact count also shows that OnEnter ran once.
        Assert.Equal(PoseStore.ChunkSize + 10, made.Count);
        for (int i = 0; i < made.Count; i++)
        {
            Assert.Equal(new Vector3(i, -i, 0f), made[i].Transform.Position);
        }

        mover.Transform.Position = new Vector3(50f, 0f, 0f);
        host.RunFrames(1);
        AssertJournal(journal, "T enter M", "M enter T", "T exit M", "M exit T");
        Assert.Equal(new Vector3(50f, 0f, 0f), mover.Transform.Position);
    }

    [Fact]
    public void ColliderOnAReusedIdSeesItsOwnTransform()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        Circle("T", 0f, 0f, journal: journal);
        CircleCollider2D gone = Circle("Gone", 0f, 0f, journal: journal);
        host.RunFrames(1);
        int id = gone.Transform.PoseId;
        GameObject.DestroyImmediate(gone.GameObject);

        // The new circle takes the destroyed one's slot and sits far off; the old circle's place must not stay in the step.
        CircleCollider2D next = Circle("Next", 40f, 0f, journal: journal);
        // The rest of the test depends on the id really being reused, so that is checked first.
        Assert.Equal(id, next.Transform.PoseId);
        host.RunFrames(1);
        next.Transform.Position = new Vector3(0.25f, 0f, 0f);
        host.RunFrames(1);
        // The destroyed circle logs no exit of its own; only T, which still exists, reports the
        // parting.
        AssertJournal(journal, "T enter Gone", "Gone enter T", "T exit Gone", "T enter Next", "Next enter T");
    }

    /// <summary>
    /// The old object is declared outside the using block so that it outlives its host. It must
    /// keep its values once a second host is running, but it no longer lives in the pose store, and
    /// a hold asked of it is not taken.
    /// </summary>
    [Fact]
    public void HostResetStartsAFreshStoreWithoutTouchingOlderTransforms()
    {
        GameObject old;
        using (var host = new HeadlessHost())
        {
            old = new GameObject("Old");
            old.Transform.Position = new Vector3(3f, 4f, 0f);
        }

        using var next = new HeadlessHost();
        var fresh = new GameObject("Fresh");
        fresh.Transform.Position = new Vector3(-1f, -1f, 0f);
        Assert.Equal(new Vector3(3f, 4f, 0f), old.Transform.Position);
        Assert.False(old.Transform.InPoseStore);
        Assert.False(RootPose.Of(old.Transform).IsTaken);
    }
}
