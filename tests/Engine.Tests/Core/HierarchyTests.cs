/*
 * Checks that parent and child links stay consistent while objects leave, return, reorder or are
 * destroyed, and that switching a parent on or off reaches the right children in the right order.
 * Recorders append their callbacks to the shared `_calls` list, which the tests clear after setup
 * so that only the switch under test is compared. Sibling positions are read back through the
 * transforms.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Tests.Support;

namespace Engine.Tests.Core;

public sealed class HierarchyTests
{
    /// <summary>
    /// Shared by the recorders of one test, so it shows the order of callbacks across objects and
    /// not just within one.
    /// </summary>
    private readonly List<string> _calls = new();

    [Fact]
    public void ChildrenThatLeaveTheirParentWhileItSwitchesOffDoNotHideTheirSiblings()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("P");
        var a = Recorder.On("A", new Recorder(_calls), parent);
        Recorder.On("B", new Recorder(_calls), parent);
        var c = Recorder.On("C", new Recorder(_calls), parent);
        a.Hook = callback =>
        {
            // What a pooled effect does when the object it rides on goes off: it goes off itself and leaves.
            if (callback == "OnDisable")
            {
                a.GameObject.SetActive(false);
                a.Transform.SetParent(null);
            }
        };
        // Drops the callbacks from setting up the objects, leaving those of the switch.
        _calls.Clear();

        parent.SetActive(false);

        // A switches itself off again inside its own OnDisable, yet is told only once. Its leaving
        // shifts B and C down one place in the middle of the walk, and neither may be skipped.
        Assert.Equal(["A.OnDisable", "B.OnDisable", "C.OnDisable"], _calls);
        Assert.Equal(2, parent.Transform.ChildCount);
        Assert.Null(a.Transform.Parent);
        Assert.Equal("B", parent.Transform.GetChild(0).GameObject.Name);
        Assert.Equal("C", parent.Transform.GetChild(1).GameObject.Name);
    }

    [Fact]
    public void ChildAndRootPositionsStayDenseAfterManyLeaveAndCome()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("P");
        var children = new List<GameObject>();
        for (int i = 0; i < 40; i++)
        {
            var child = new GameObject("c" + i);
            child.Transform.SetParent(parent.Transform);
            children.Add(child);
        }

        // Takes out the twenty even children, which become roots in the order they leave: c0, c2,
        // c4 and so on up to c38.
        for (int i = 0; i < 40; i += 2)
        {
            children[i].Transform.SetParent(null);
        }

        // c0 returns at the end of the children, then c3 goes behind it and c5 to the front. Each
        // move has to renumber the siblings it passes.
        children[0].Transform.SetParent(parent.Transform);
        children[3].Transform.SetAsLastSibling();
        children[5].Transform.SetAsFirstSibling();

        var names = new List<string>();
        for (int i = 0; i < parent.Transform.ChildCount; i++)
        {
            names.Add(parent.Transform.GetChild(i).GameObject.Name);
        }

        // c5, the eighteen odd children left untouched, c0 and c3 make 21 names, so c3 must report
        // index 20.
        List<string> expected = ["c5", .. Enumerable.Range(0, 40).Where(i => i % 2 == 1 && i != 3 && i != 5).Select(i => "c" + i), "c0", "c3"];
        Assert.Equal(expected, names);
        Assert.Equal(expected.Count - 1, children[3].Transform.GetSiblingIndex());
        // With c0 gone from the roots, c2 moves up to stand right after the parent. From c2 to c38
        // in steps of two is (38 - 2) / 2 = 18 places. Comparing with the parent's index avoids
        // assuming that it is the first root.
        Assert.Equal(parent.Transform.GetSiblingIndex() + 1, children[2].Transform.GetSiblingIndex());
        Assert.Equal(children[2].Transform.GetSiblingIndex() + 18, children[38].Transform.GetSiblingIndex());
        Assert.Same(parent.Transform, parent.Transform.GetChild(0).Parent);
    }

    /// <summary>
    /// Each case names a change made while the parent is on, then the callbacks of switching it off
    /// and on. A child moved under its sibling is still reached, but after its new parent, hence B
    /// before A.
    /// </summary>
    [Theory]
    [InlineData("first leaves", "B.OnDisable B.OnEnable")]
    [InlineData("second leaves", "A.OnDisable A.OnEnable")]
    [InlineData("first destroyed", "B.OnDisable B.OnEnable")]
    [InlineData("first moves under second", "B.OnDisable A.OnDisable B.OnEnable A.OnEnable")]
    [InlineData("second leaves and comes back", "A.OnDisable B.OnDisable A.OnEnable B.OnEnable")]
    public void SwitchingAParentReachesTheChildrenItHasAfterTheyComeAndGo(string change, string expected)
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("P");
        Recorder a = Recorder.On("A", new Recorder(_calls), parent);
        Recorder b = Recorder.On("B", new Recorder(_calls), parent);
        switch (change)
        {
            case "first leaves":
                a.Transform.SetParent(null);
                break;
            case "second leaves":
                b.Transform.SetParent(null);
                break;
            case "first destroyed":
                GameObject.DestroyImmediate(a.GameObject);
                break;
            case "first moves under second":
                a.Transform.SetParent(b.Transform);
                break;
            // Covers "second leaves and comes back": B rejoins behind A, so the order is the same
            // as before it left.
            default:
                b.Transform.SetParent(null);
                b.Transform.SetParent(parent.Transform);
                break;
        }

        // The change itself may run callbacks, such as those of the destroyed child, and they are
        // not part of the expected text.
        _calls.Clear();
        parent.SetActive(false);
        parent.SetActive(true);

        Assert.Equal(expected, string.Join(" ", _calls));
    }

    [Fact]
    public void ABarePointPassesTheSwitchOnToWhatHangsBelowIt()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("P");
        // This object gets no component of its own, so the recorder below it can only hear the
        // switch if it is passed through.
        var point = new GameObject("point");
        point.Transform.SetParent(parent.Transform);
        Recorder below = Recorder.On("R", new Recorder(_calls), point);
        Recorder own = parent.AddComponent(new Recorder(_calls, "P"));
        _calls.Clear();

        parent.SetActive(false);
        Assert.False(point.ActiveInHierarchy);
        parent.SetActive(true);
        Assert.True(point.ActiveInHierarchy);

        // Its only component gone, the parent's switches still reach below it, and a new component hears them.
        GameObject.DestroyImmediate(own);
        parent.SetActive(false);
        // Added while the parent is off, so its Awake waits for the switch below and then runs
        // just before its OnEnable, ahead of the child's.
        Recorder late = parent.AddComponent(new Recorder(_calls, "Late"));
        parent.SetActive(true);

        Assert.Equal("P.OnDisable R.OnDisable P.OnEnable R.OnEnable P.OnDisable P.OnDestroy R.OnDisable Late.Awake Late.OnEnable R.OnEnable", string.Join(" ", _calls));
        Assert.True(below.GameObject.ActiveInHierarchy);
        Assert.True(late.Enabled);
    }
}
