/*
 * Checks that the physics keeps up when colliders move, change shape, switch off and on, or come
 * and go in large numbers, and when the receivers on an object change. Most tests let a step
 * settle the scene first, make the change, and then compare contacts, counts or queries with what
 * the new state demands. The probes write into a journal the test owns, which is cleared or
 * checked to be empty before the change under test.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;
using static Engine.Tests.Physics.Bodies;

namespace Engine.Tests.Physics;

/// <summary>The physics keeps each collider's world shape between steps: every change that moves a shape must reach it.</summary>
public sealed class ShapeUpkeepTests
{
    /// <summary>
    /// These strings are matched by the switch in the theory. A name added here without a case
    /// there changes nothing in the scene, and the test then fails because the child never reaches
    /// the target.
    /// </summary>
    private static readonly string[] MoveNames =
    [
        "parent moved",
        "grandparent turned",
        "parent scaled",
        "re-parented, keeping local pose",
        "re-parented, keeping world pose, then parent moved",
        "unparented, then moved",
        "offset changed",
        "size changed",
    ];

    /// <summary>Each change for a box and for a circle on its object's origin, whose shape is kept by a shorter path.</summary>
    public static TheoryData<string, bool> Moves
    {
        get
        {
            var moves = new TheoryData<string, bool>();
            foreach (string move in MoveNames)
            {
                moves.Add(move, false);
                moves.Add(move, true);
            }

            return moves;
        }
    }

    /// <summary>A child collider starts well away from a target; each change brings it onto the target.</summary>
    [Theory]
    [MemberData(nameof(Moves))]
    public void ChangeThatMovesAShapeReachesContactsAndQueries(string move, bool circle)
    {
        // The child's collider starts at x = 5 and the target stands at x = 10. Each change brings
        // the child over (10, 0) by its own route: turning the grandparent by 90 degrees, for
        // example, maps the local (5, 0) to (0, 5), which added to (10, -5) gives (10, 0).
        using var host = new HeadlessHost();
        var journal = new List<string>();
        Box("T", 10f, 0f, journal: journal);
        var grandparent = new GameObject("Grandparent");
        var parent = new GameObject("Parent");
        parent.Transform.SetParent(grandparent.Transform);
        var other = new GameObject("Other");
        other.Transform.Position = new Vector3(5f, 0f, 0f);
        var child = new GameObject("C");
        child.AddComponent<TriggerProbe>().Journal = journal;
        child.Transform.SetParent(parent.Transform);
        child.Transform.LocalPosition = new Vector3(5f, 0f, 0f);
        Collider2D shape = circle ? child.AddComponent<CircleCollider2D>() : child.AddComponent<BoxCollider2D>();
        // These steps let the physics take in the starting shape, so the change that follows has
        // to replace a shape already kept.
        host.RunFrames(2);
        Assert.Empty(journal);

        switch (move)
        {
            case "parent moved": parent.Transform.Position = new Vector3(5f, 0f, 0f); break;
            case "grandparent turned": grandparent.Transform.Position = new Vector3(10f, -5f, 0f); grandparent.Transform.Rotation = 90f; break;
            case "parent scaled": parent.Transform.LocalScale = new Vector3(2f, 2f, 1f); break;
            case "re-parented, keeping local pose": child.Transform.SetParent(other.Transform, false); break;
            case "re-parented, keeping world pose, then parent moved":
                child.Transform.SetParent(other.Transform);
                // Re-parenting with the world pose kept leaves the child at x = 5. The step in
                // between lets that settle, so only the later move of the new parent can bring the
                // child to the target.
                host.RunFrames(1);
                other.Transform.Position = new Vector3(10f, 0f, 0f);
                break;
            case "unparented, then moved":
                child.Transform.SetParent(null);
                host.RunFrames(1);
                // The old parent moves far away to show that it no longer carries the child.
                parent.Transform.Position = new Vector3(-50f, 0f, 0f);
                child.Transform.Position = new Vector3(10f, 0f, 0f);
                break;
            case "offset changed": shape.Offset = new Vector2(5f, 0f); break;
            // The centre stays at x = 5, so a radius of 5.5, or a box width of 11 in the next
            // case, reaches x = 10.5 and covers the target's centre.
            case "size changed" when shape is CircleCollider2D round: round.Radius = 5.5f; break;
            case "size changed": ((BoxCollider2D)shape).Size = new Vector2(11f, 1f); break;
        }

        // Queries see the change before any step does.
        var found = new List<Collider2D>();
        // Both the target and the child cover this point, hence two results.
        Assert.Equal(2, Physics2D.OverlapPoint(new Vector2(10f, 0f), found));

        host.RunFrames(1);
        AssertJournal(journal, "C enter T", "T enter C");
    }

    [Fact]
    public void ColliderSwitchedOffAndOnInOneFrameStartsANewContactAtItsNewPlace()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        Box("A", 0f, 0f, journal: journal);
        Box("Far", 20f, 0f, journal: journal);
        CircleCollider2D b = Circle("B", 0.5f, 0f, journal: journal);
        host.RunFrames(1);
        journal.Clear();

        // At the next step B is enabled just as it was at the last one, so comparing the flag
        // alone would miss the change. The contact with A must still end, and one with Far must
        // begin.
        b.Enabled = false;
        b.Transform.Position = new Vector3(20.5f, 0f, 0f);
        b.Enabled = true;
        host.RunFrames(1);

        AssertJournal(journal, "A exit B", "B exit A", "B enter Far", "Far enter B");
        Assert.Equal(1, Physics2D.ContactCount);
    }

    [Fact]
    public void RegistryGrowingPastItsCapacityWhileItHasGapsKeepsEveryCollider()
    {
        using var host = new HeadlessHost();
        // Dots ignore each other, so each enabled dot has exactly one contact, the one with the
        // probe, and the contact count must equal the number of enabled dots.
        Physics2D.SetLayerCollision(1, 1, false);
        var probe = new GameObject("Probe") { Layer = 2 };
        probe.AddComponent<TriggerProbe>();
        // Reaches 500 to either side, enough for 900 dots spaced 0.5 apart, the last of which sits
        // at 449.5.
        probe.AddComponent<BoxCollider2D>().Size = new Vector2(1000f, 1f);
        var dots = new List<CircleCollider2D>();
        for (int round = 0; round < 6; round++)
        {
            // Each round leaves a gap in every third slot and registers more than the gaps, past the array's size.
            for (int i = 0; i < 150; i++)
            {
                CircleCollider2D dot = Circle("dot" + dots.Count, dots.Count * 0.5f, 0f, 0.1f);
                dot.GameObject.Layer = 1;
                dots.Add(dot);
            }

            // Toggles rather than only switching off: from round 3 on, the start index falls on
            // dots switched off earlier, which come back while newer ones go. After round 0, 50 of
            // the 150 dots are off, leaving 100 and the probe.
            for (int i = round; i < dots.Count; i += 3)
            {
                dots[i].Enabled = !dots[i].Enabled;
            }

            host.RunFrames(1);
            int live = dots.Count(d => d.Enabled);
            Assert.Equal(live + 1, Physics2D.ColliderCount);
            Assert.Equal(live, Physics2D.ContactCount);
            // Enters less exits is the number of dots the probe should still be touching, so a
            // lost or doubled event in any round shows here.
            Assert.Equal(live, probe.GetComponent<TriggerProbe>()!.Enters - probe.GetComponent<TriggerProbe>()!.Exits);
            var found = new List<Collider2D>();
            // The circle is centred on the row and twice as wide as it, so it covers every dot;
            // the mask for layer 1 leaves the probe out.
            Physics2D.OverlapCircle(new Vector2(dots.Count * 0.25f, 0f), dots.Count * 0.5f, found, 1 << 1);
            // Comparing sorted names catches a missing, repeated or wrong collider that matching
            // counts could hide.
            Assert.Equal(dots.Where(d => d.Enabled).Select(d => d.Name).Order(), found.Select(c => c.Name).Order());
        }
    }

    /// <summary>The receivers are remembered by their place in the object's list; a long list is looked over every time.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(70)]
    public void ComponentAddedAfterAContactHearsTheNextEventAndARemovedOneDoesNot(int othersFirst)
    {
        using var host = new HeadlessHost();
        BoxCollider2D a = Box("A", 0f, 0f);
        CircleCollider2D b = Circle("B", 0.5f, 0f);
        for (int i = 0; i < othersFirst; i++)
        {
            // The fillers come after B's first probe, so with 70 of them the late probe lands far
            // down the component list.
            b.GameObject.AddComponent<Quiet>();
        }

        host.RunFrames(1);
        TriggerProbe first = b.Probe();
        Assert.Equal(1, first.Enters);

        // The removal shifts the later components down the list, the late one into the first one's old count.
        TriggerProbe late = b.GameObject.AddComponent<TriggerProbe>();
        GameObject.DestroyImmediate(first);
        a.Transform.Position = new Vector3(10f, 0f, 0f);
        host.RunFrames(1);

        // The late probe hears the exit although it was not there for the enter: receivers are
        // those present when the event is raised.
        Assert.Equal(1, late.Exits);
        Assert.Equal(0, first.Exits);
    }

    /// <summary>
    /// Implements neither trigger interface, so it takes up a place in the component list without
    /// being a receiver.
    /// </summary>
    private sealed class Quiet : Component
    {
    }
}
