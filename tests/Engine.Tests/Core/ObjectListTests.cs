using Engine.Core;

namespace Engine.Tests.Core;

public sealed class ObjectListTests
{
    private sealed class Item(string name)
    {
        public string Name { get; } = name;

        public int Slot
        {
            get;
            set
            {
                if (field >= 0 && value >= 0)
                {
                    Moves++;
                }

                field = value;
            }
        } = -1;

        /// <summary>How often the list told the item a new slot while it stayed listed.</summary>
        public int Moves { get; private set; }

        public override string ToString() => Name;
    }

    /// <summary>A list that looks slots up in its table, or one whose items keep their own.</summary>
    private static ObjectList<Item> NewList(bool kept, int capacity = 4) =>
        kept ? new ObjectList<Item>(static i => i.Slot, static (i, slot) => i.Slot = slot, capacity) : new ObjectList<Item>(capacity);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AWalkVisitsEveryStayingItemOnceWhateverTheStepsRemoveOrAdd(bool kept)
    {
        var list = NewList(kept, 2);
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

        // The gaps closed after the walk; the items that moved up still leave from where they are now.
        Assert.True(list.Remove(items[5]));
        Assert.True(list.Remove(late));
        Assert.False(list.Contains(late));
        Assert.Equal(["i2", "i3"], list.Select(i => i.Name));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ItemsAreListedOnceAndRemovalOfStrangersIsRefused(bool kept)
    {
        var list = NewList(kept);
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

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ReadingByIndexInsideAWalkNumbersTheLiveItems(bool kept)
    {
        var list = NewList(kept);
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

    [Fact]
    public void AnItemKeepingItsSlotIsToldWhenItLeavesOrTheListIsCleared()
    {
        ObjectList<Item> list = NewList(kept: true);
        var a = new Item("a");
        var b = new Item("b");
        list.Add(a);
        list.Add(b);
        Assert.Equal(1, b.Slot);

        Assert.True(list.Remove(a));
        Assert.Equal(-1, a.Slot);
        list.Clear();
        Assert.Equal(-1, b.Slot);
        Assert.Empty(list);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void RestingItemsStayListedButTheAwakeWalkPassesOverThemWhereverTheyMove(bool kept)
    {
        ObjectList<Item> list = NewList(kept);
        Item[] items = Enumerable.Range(0, 8).Select(i => new Item("i" + i)).ToArray();
        foreach (Item item in items)
        {
            list.Add(item);
        }

        list.Rest(items[5]);
        list.Rest(items[7]);
        list.Rest(items[1]);
        list.Rest(new Item("stranger"));
        Assert.Equal(["i0", "i2", "i3", "i4", "i6"], Awake(list));
        Assert.Equal(8, list.Count);
        Assert.Contains(items[5], list);

        // Leaving closes the gaps after the walk: the resting ones move down and still rest; a leaver's mark goes with it.
        foreach (Item item in list.WalkAwake())
        {
            if (item == items[0])
            {
                list.Remove(items[0]);
                list.Remove(items[1]);
                list.Remove(items[2]);
            }
        }

        Assert.Equal(["i3", "i4", "i6"], Awake(list));
        Assert.True(list.IsResting(items[5]) && list.IsResting(items[7]));
        list.Add(items[1]);
        Assert.False(list.IsResting(items[1]));

        list.Wake(items[7]);
        Assert.Equal(["i3", "i4", "i6", "i7", "i1"], Awake(list));
    }

    [Fact]
    public void TheAwakeWalkFindsTheFewAwakeAmongLongRunsOfRestingOnes()
    {
        ObjectList<Item> list = NewList(kept: true);
        Item[] items = Enumerable.Range(0, 200).Select(i => new Item("i" + i)).ToArray();
        int[] awake = [0, 62, 63, 64, 130, 199];
        foreach (Item item in items)
        {
            list.Add(item);
            list.Rest(item);
        }

        foreach (int i in awake)
        {
            list.Wake(items[i]);
        }

        Assert.Equal(awake.Select(i => "i" + i), Awake(list));
        list.Wake(items[150]);
        list.Rest(items[199]);
        Assert.Equal(["i0", "i62", "i63", "i64", "i130", "i150"], Awake(list));
    }

    /// <summary>
    /// Items that join at the end and leave from the front (sparks of one lifetime) behind a few that stay (the
    /// enemies), some resting: every walk sees the awake ones in order, every item keeps a slot that finds it, marks
    /// go where their items go, and the crowd behind the stayers is never renumbered as the gaps are closed.
    /// </summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 0)]
    [InlineData(true, 5)]
    [InlineData(true, 70)]
    [InlineData(false, 70)]
    public void AQueueBehindAFewStayersWalksInOrderAndItsCrowdIsNeverRenumbered(bool kept, int stayers)
    {
        ObjectList<Item> list = NewList(kept);
        var listed = new List<Item>();
        int next = 0;
        Item Join()
        {
            var item = new Item("i" + next++);
            list.Add(item);
            listed.Add(item);
            return item;
        }

        for (int i = 0; i < stayers; i++)
        {
            // Every third stayer rests throughout, so the marks of moved items are seen to move with them.
            Item stayer = Join();
            if (i % 3 == 0)
            {
                list.Rest(stayer);
            }
        }

        for (int frame = 0; frame < 300; frame++)
        {
            for (int k = 0; k < 9; k++)
            {
                Item item = Join();
                if (next % 2 == 0)
                {
                    list.Rest(item);
                }
            }

            // The oldest of the crowd leave from inside the walk, once it holds a hundred and fifty.
            int leaving = Math.Max(0, listed.Count - stayers - 150);
            foreach (Item item in list.WalkAwake())
            {
                if (leaving > 0 && item == listed[^1])
                {
                    for (; leaving > 0; leaving--)
                    {
                        Assert.True(list.Remove(listed[stayers]));
                        listed.RemoveAt(stayers);
                    }
                }
            }

            Assert.Equal(listed.Where(i => !list.IsResting(i)).Select(i => i.Name), Awake(list));
            Assert.Equal(listed, list.ToList());
            Assert.All(listed, i => Assert.True(list.Contains(i)));
        }

        Assert.Equal(listed.Select((_, i) => (i < stayers && i % 3 == 0) || (i >= stayers && int.Parse(listed[i].Name[1..]) % 2 == 1)), listed.Select(list.IsResting));
        if (kept)
        {
            Assert.Equal(0, listed.Skip(stayers).Sum(i => i.Moves));
        }
    }

    private static List<string> Awake(ObjectList<Item> list)
    {
        var names = new List<string>();
        foreach (Item item in list.WalkAwake())
        {
            names.Add(item.Name);
        }

        return names;
    }
}
