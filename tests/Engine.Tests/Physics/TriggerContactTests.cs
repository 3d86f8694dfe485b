/*
 * Checks when trigger enters and exits are raised, to whom, and how often. Probes on the colliders
 * write each event to a shared journal, and the tests compare that with the expected lines after
 * running whole frames; setters raise nothing themselves. Several tests give a probe an OnEnter
 * action that switches off, destroys or alters objects while the step is still raising events.
 * What they pin down is that each event follows the state of the objects at the moment its turn
 * comes, and that a contact which was entered is ended before the same pair enters again.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Physics;
using static Engine.Tests.Physics.Bodies;

namespace Engine.Tests.Physics;

public sealed class TriggerContactTests
{
    [Fact]
    public void EnterAndExitReachBothSidesOncePerTouch()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();

        // Big enough to share many grid cells, where a careless grid reports a pair once per cell.
        BoxCollider2D a = Box("A", 0f, 0f, 3f, 3f, journal: journal);
        CircleCollider2D b = Circle("B", 10f, 0f, 1f, journal);
        host.RunFrames(2);
        Assert.Empty(journal);

        // The second round shows that a pair which has parted can enter again. Three frames per
        // position show that a lasting contact, or a lasting gap, raises nothing more after its
        // first step.
        for (int round = 0; round < 2; round++)
        {
            b.Transform.Position = new Vector3(1.5f, 0.5f, 0f);
            host.RunFrames(3);
            AssertJournal(journal, "A enter B", "B enter A");
            Assert.Equal(1, Physics2D.ContactCount);
            journal.Clear();

            b.Transform.Position = new Vector3(10f, 0f, 0f);
            host.RunFrames(3);
            AssertJournal(journal, "A exit B", "B exit A");
            Assert.Equal(0, Physics2D.ContactCount);
            journal.Clear();
        }

        // One enter and one exit per round, counted by the probes themselves as a check apart from
        // the journal, which is cleared on the way.
        Assert.Equal(2, a.Probe().Enters);
        Assert.Equal(2, b.Probe().Exits);
    }

    public static TheoryData<string> SwitchWays => new() { "collider", "object", "parent", "added" };

    [Theory]
    [MemberData(nameof(SwitchWays))]
    public void SwitchingOnWhileOverlappingRaisesEnterAtTheNextStep(string way)
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        Box("A", 0f, 0f, journal: journal);
        var parent = new GameObject("Parent");
        var b = new GameObject("B");
        b.Transform.SetParent(parent.Transform);
        b.Transform.Position = new Vector3(0.5f, 0f, 0f);
        b.AddComponent<TriggerProbe>().Journal = journal;
        // For "added" there is no collider until the second switch, so the object overlaps A in
        // place only and has nothing to touch with.
        BoxCollider2D? collider = way == "added" ? null : b.AddComponent<BoxCollider2D>();
        switch (way)
        {
            case "collider": collider!.Enabled = false; break;
            case "object": b.SetActive(false); break;
            case "parent": parent.SetActive(false); break;
        }

        // B already stands inside A, so silence here shows that a collider that is off, or on an
        // inactive object or parent, makes no contact.
        host.RunFrames(2);
        Assert.Empty(journal);

        switch (way)
        {
            case "collider": collider!.Enabled = true; break;
            case "object": b.SetActive(true); break;
            case "parent": parent.SetActive(true); break;
            case "added": b.AddComponent<BoxCollider2D>(); break;
        }

        // Switching on only makes the contact possible; the enter waits for the next step.
        Assert.Empty(journal);
        host.RunFrames(3);
        AssertJournal(journal, "A enter B", "B enter A");
    }

    /// <summary>
    /// B hears its own exit only while its object lives and is active. Switching off the collider
    /// alone leaves its probe listening, so that way yields both lines, while an inactive or
    /// destroyed object leaves only A's.
    /// </summary>
    public static TheoryData<string, string[]> SwitchOffWays => new()
    {
        { "collider off", ["A exit B", "B exit A"] },
        { "object off", ["A exit B"] },
        { "destroyed", ["A exit B"] },
        { "layers no longer meet", ["A exit B", "B exit A"] },
    };

    [Theory]
    [MemberData(nameof(SwitchOffWays))]
    public void SwitchingOffRaisesExitAtTheNextStepOnTheSidesStillListening(string way, string[] expected)
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        BoxCollider2D a = Box("A", 0f, 0f, journal: journal);
        CircleCollider2D b = Circle("B", 0.5f, 0f, journal: journal);
        host.RunFrames(1);
        journal.Clear();

        switch (way)
        {
            case "collider off": b.Enabled = false; break;
            case "object off": b.GameObject.SetActive(false); break;
            case "destroyed": GameObject.DestroyImmediate(b.GameObject); break;
            // A is on layer 0, so barring layers 0 and 5 from meeting parts the pair although
            // neither collider has moved or been switched off.
            case "layers no longer meet": b.GameObject.Layer = 5; Physics2D.SetLayerCollision(0, 5, false); break;
        }

        Assert.Empty(journal);
        host.RunFrames(1);
        AssertJournal(journal, expected);
        // The exit hands over the same collider object even after it was destroyed, so a handler
        // can still tell which one left.
        Assert.Same(b, a.Probe().LastOther);
        Assert.Equal(way != "destroyed", b.IsAlive);
        Assert.Equal(0, Physics2D.ContactCount);

        // Further frames must add nothing: an exit is raised once, not on each step the pair is
        // apart.
        host.RunFrames(3);
        Assert.Equal(expected.Length, journal.Count);
    }

    [Fact]
    public void BulletThatSwitchesItselfOffInItsEnterHitsOnlyOneOfTwoTargets()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        BoxCollider2D left = Box("Left", 0f, 0f, journal: journal);
        BoxCollider2D right = Box("Right", 1.1f, 0f, journal: journal);
        // The boxes end at 0.5 and start at 0.6, so they do not touch each other, while the bullet
        // spans 0.35 to 0.75 and overlaps both in the same step.
        CircleCollider2D bullet = Circle("Bullet", 0.55f, 0f, 0.2f, journal);
        bullet.Probe().OnEnter = _ => bullet.GameObject.SetActive(false);

        host.RunFrames(1);

        // Whichever pair went first, the target of that pair got its hit and the bullet was gone for the other pair.
        Assert.Equal(1, bullet.Probe().Enters);
        string hit = bullet.Probe().LastOther!.Name;
        Assert.Equal(1, left.Probe().Enters + right.Probe().Enters);
        AssertJournal(journal, "Bullet enter " + hit, hit + " enter Bullet");
        journal.Clear();

        host.RunFrames(3);
        // Only the target that was hit gets an exit. The other was never entered, and the bullet's
        // own object is inactive, so its probe is not called.
        AssertJournal(journal, hit + " exit Bullet");
        journal.Clear();

        // With the handler gone nothing stops the bullet after its first hit, which proves that
        // both targets were in reach all along.
        bullet.Probe().OnEnter = null;
        bullet.GameObject.SetActive(true);
        host.RunFrames(1);
        AssertJournal(journal, "Bullet enter Left", "Left enter Bullet", "Bullet enter Right", "Right enter Bullet");
    }

    [Fact]
    public void OnlyReceiversStillEnabledOnAnActiveObjectAreCalled()
    {
        using var host = new HeadlessHost();
        Box("A", 0f, 0f);
        CircleCollider2D b = Circle("B", 0.5f, 0f);
        TriggerProbe first = b.Probe();
        TriggerProbe second = b.GameObject.AddComponent<TriggerProbe>();
        TriggerProbe switchedOff = b.GameObject.AddComponent<TriggerProbe>();
        switchedOff.Enabled = false;
        // Runs in the middle of the calls to B's receivers. The object is inactive by the time the
        // second probe's turn comes, so that one must be skipped, and the exit that follows
        // reaches no probe on B either.
        first.OnEnter = _ => b.GameObject.SetActive(false);

        host.RunFrames(2);

        Assert.Equal(1, first.Enters);
        Assert.Equal(0, second.Enters + second.Exits);
        Assert.Equal(0, switchedOff.Enters + switchedOff.Exits);
    }

    [Fact]
    public void BulletDestroyedByTheTargetsHandlerStillSeesItsHitThenTheTargetGetsItsExit()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        BoxCollider2D target = Box("Target", 0f, 0f, journal: journal);
        CircleCollider2D bullet = Circle("Bullet", 0.3f, 0f, 0.2f, journal);
        // Destroy does not take effect inside the handler, so the bullet still gets its own enter
        // afterwards; by the end of the frame it is gone.
        target.Probe().OnEnter = other => GameObject.Destroy(other.GameObject);

        host.RunFrames(1);
        AssertJournal(journal, "Target enter Bullet", "Bullet enter Target");
        Assert.False(bullet.IsAlive);
        journal.Clear();

        host.RunFrames(3);
        AssertJournal(journal, "Target exit Bullet");
        // The probe still holds a reference to the bullet's collider, which is not null, so Exists
        // is what tells that it was destroyed.
        Assert.False(target.Probe().LastOther.Exists());
    }

    [Fact]
    public void PairNeverEntersTwiceWithoutAnExitBetween()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        BoxCollider2D a = Box("A", 0f, 0f, journal: journal);
        CircleCollider2D b = Circle("B", 0.5f, 0f, journal: journal);

        // Off and on again inside the raise: to the physics that is a new life of B, so the old contact must end first.
        a.Probe().OnEnter = other =>
        {
            other.Enabled = false;
            other.Enabled = true;
        };

        host.RunFrames(4);

        // The first frame raises an enter, and each of the next three raises an exit for the old
        // contact and an enter for the new one: 4 enters and 3 exits on each side.
        Assert.Equal(4, a.Probe().Enters);
        Assert.Equal(3, a.Probe().Exits);
        Assert.Equal(4, b.Probe().Enters);
        Assert.Equal(3, b.Probe().Exits);
        foreach (string side in new[] { "A", "B" })
        {
            // Each side starts outside, and each of its lines must flip the state. Two enters or
            // two exits in a row fail at the second one, which the totals above could not show.
            bool inside = false;
            foreach (string line in journal)
            {
                if (line.StartsWith(side + " ", StringComparison.Ordinal))
                {
                    Assert.Equal(!inside, line.Contains(" enter ", StringComparison.Ordinal));
                    inside = !inside;
                }
            }
        }
    }

    [Fact]
    public void LayerRulesDecideWhichPairsMeet()
    {
        using var host = new HeadlessHost();
        Layers.Register(8, "Bullet");
        Layers.Register(9, "Target");
        // One and Two are both on layer 8, with centres 0.4 apart, and the journal must hold no
        // line between them.
        Physics2D.SetLayerCollision(8, 8, false);
        var journal = new List<string>();
        CircleCollider2D one = Circle("One", 0f, 0f, journal: journal);
        CircleCollider2D two = Circle("Two", 0.4f, 0f, journal: journal);
        BoxCollider2D target = Box("T", -0.6f, 0f, journal: journal);
        one.GameObject.Layer = 8;
        two.GameObject.Layer = 8;
        target.GameObject.Layer = 9;

        host.RunFrames(1);
        AssertJournal(journal, "One enter T", "T enter One");
        Assert.False(Physics2D.GetLayerCollision(8, 8));
        // Asked with the layers in the order 9, 8 here and 8, 9 after the change below: a rule
        // belongs to the pair, whichever layer is named first.
        Assert.True(Physics2D.GetLayerCollision(9, 8));
        journal.Clear();

        Physics2D.SetLayerCollision(9, 8, false);
        Assert.False(Physics2D.GetLayerCollision(8, 9));
        host.RunFrames(1);
        AssertJournal(journal, "One exit T", "T exit One");

        // Layers run from 0 to 31, and both the setter and the getter reject a number outside that
        // range in either argument.
        Assert.Throws<ArgumentOutOfRangeException>(() => Physics2D.SetLayerCollision(32, 0, true));
        Assert.Throws<ArgumentOutOfRangeException>(() => Physics2D.GetLayerCollision(0, -1));
    }

    [Fact]
    public void ThrowingHandlerIsLoggedAndTheOtherSideStillHearsOfTheContact()
    {
        // With rethrowing off, the exception goes to the log and the step carries on, which is
        // what lets the other side be checked.
        using var host = new HeadlessHost(rethrowExceptions: false);
        using LogCapture log = Log.Capture();
        var journal = new List<string>();
        BoxCollider2D a = Box("A", 0f, 0f, journal: journal);
        Circle("B", 0.5f, 0f, journal: journal);
        a.Probe().OnEnter = _ => throw new InvalidOperationException("boom");

        host.RunFrames(1);

        // The probe writes its line before it runs OnEnter, so A's enter is in the journal even
        // though its handler threw.
        AssertJournal(journal, "A enter B", "B enter A");
        Assert.Equal(1, log.Count("exception in TriggerProbe.OnTriggerEnter2D"));
    }

    /// <summary>
    /// A crowd of hits in one step, more than the raise looks ahead, whose early handlers change the objects of later
    /// pairs: destroyed, stripped of their receiver, switched off, switched off and on again. Each later pair is
    /// raised (or dropped) as the objects are when its turn comes, in the order the colliders went live.
    /// </summary>
    [Fact]
    public void HandlersChangingLaterPairsOfACrowdAreHeardAsTheObjectsAreWhenTheirTurnComes()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        Box("T", 0f, 0f, 10f, 2f, journal: journal);
        // The bullets stand 0.7 apart, from -4 to 3.7, with a radius of 0.1, so each lies inside T
        // and none touches another.
        CircleCollider2D[] bullets = Enumerable.Range(0, 12).Select(i => Circle("B" + i, -4f + (i * 0.7f), 0f, 0.1f, journal)).ToArray();
        bullets[1].Probe().OnEnter = _ => GameObject.DestroyImmediate(bullets[4].GameObject);
        bullets[2].Probe().OnEnter = _ => GameObject.DestroyImmediate(bullets[6].Probe());
        bullets[3].Probe().OnEnter = _ =>
        {
            bullets[8].GameObject.SetActive(false);
            // Coming back on does not save the pair already waiting to be raised: it belonged to
            // the bullet as it was before the switch.
            bullets[8].GameObject.SetActive(true);
            bullets[9].GameObject.SetActive(false);
        };

        host.RunFrames(1);

        // Missing are 4, destroyed; 6, which lost its probe; 8, switched off and on; and 9, left
        // off. Bullet 6 still has its collider, so T hears of it, which is why it is added back
        // for T's side.
        int[] heard = [0, 1, 2, 3, 5, 7, 10, 11];
        Assert.Equal(heard.Select(i => "B" + i + " enter T"), journal.Where(line => line.StartsWith('B')));
        Assert.Equal(heard.Append(6).Order().Select(i => "T enter B" + i), journal.Where(line => line.StartsWith('T')));
        journal.Clear();

        // The one switched off and on again overlaps still: it enters at the next step, as a fresh switch-on does.
        host.RunFrames(1);
        // There are no exits for 4, 8 or 9, since their contacts were dropped before any enter was
        // raised.
        AssertJournal(journal, "B8 enter T", "T enter B8");
    }
}
