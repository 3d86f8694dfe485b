using Engine.Core;

namespace Engine.Tests.Core;

public sealed class ObjectListTests
{
    private sealed class Item(string name)
    {
        public string Name { get; } = name;

        public override string ToString() => Name;
    }

    [Fact]
    public void AWalkVisitsEveryStayingItemOnceWhateverTheStepsRemoveOrAdd()
    {
        var list = new ObjectList<Item>(2);
        Item[] items = Enumerable.Range(0, 6).Select(i => new Item("i" + i)).ToArray();
        foreach (Item item in items)
        {
            list.Add(item);
        }

        var late = new Item("late");
        var seen = new List<string>();
        foreach (Item item in list)
        {
            seen.Add(item.Name);
            if (item == items[1])
            {
                // The item itself, one already visited and one still ahead leave; one joins.
                list.Remove(items[1]);
                list.Remove(items[0]);
                list.Remove(items[4]);
                list.Add(late);
            }
        }

        Assert.Equal(["i0", "i1", "i2", "i3", "i5", "late"], seen);
        Assert.Equal(["i2", "i3", "i5", "late"], list.Select(i => i.Name));
        Assert.Equal(4, list.Count);
        Assert.Same(late, list[^1]);
    }

    [Fact]
    public void ItemsAreListedOnceAndRemovalOfStrangersIsRefused()
    {
        var list = new ObjectList<Item>();
        var a = new Item("a");
        list.Add(a);
        list.Add(a);

        Assert.Single(list);
        Assert.False(list.Remove(new Item("a")));
        Assert.True(list.Remove(a));
        Assert.False(list.Remove(a));
        Assert.Empty(list);
        Assert.Throws<ArgumentOutOfRangeException>(() => list[0]);
    }

    [Fact]
    public void ReadingByIndexInsideAWalkNumbersTheLiveItems()
    {
        var list = new ObjectList<Item>();
        var a = new Item("a");
        var b = new Item("b");
        var c = new Item("c");
        list.Add(a);
        list.Add(b);
        list.Add(c);
        var read = new List<Item>();
        foreach (Item item in list)
        {
            if (item == a)
            {
                list.Remove(a);
                read.Add(list[0]);
                read.Add(list[1]);
            }
        }

        Assert.Equal([b, c], read);
    }
}
