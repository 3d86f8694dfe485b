using Engine.Core;
using Engine.Hosting;
using Engine.Tests.Support;

namespace Engine.Tests.Core;

public sealed class HierarchyTests
{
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
        _calls.Clear();

        parent.SetActive(false);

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

        for (int i = 0; i < 40; i += 2)
        {
            children[i].Transform.SetParent(null);
        }

        children[0].Transform.SetParent(parent.Transform);
        children[3].Transform.SetAsLastSibling();
        children[5].Transform.SetAsFirstSibling();

        var names = new List<string>();
        for (int i = 0; i < parent.Transform.ChildCount; i++)
        {
            names.Add(parent.Transform.GetChild(i).GameObject.Name);
        }

        List<string> expected = ["c5", .. Enumerable.Range(0, 40).Where(i => i % 2 == 1 && i != 3 && i != 5).Select(i => "c" + i), "c0", "c3"];
        Assert.Equal(expected, names);
        Assert.Equal(expected.Count - 1, children[3].Transform.GetSiblingIndex());
        Assert.Equal(parent.Transform.GetSiblingIndex() + 1, children[2].Transform.GetSiblingIndex());
        Assert.Equal(children[2].Transform.GetSiblingIndex() + 18, children[38].Transform.GetSiblingIndex());
        Assert.Same(parent.Transform, parent.Transform.GetChild(0).Parent);
    }
}
