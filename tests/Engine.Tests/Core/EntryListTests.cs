using Engine.Core;

namespace Engine.Tests.Core;

public sealed class EntryListTests
{
    private sealed class Owner(int id)
    {
        public int Id { get; } = id;

        public int Slot { get; set; } = -1;

        public int Moves { get; set; }
    }

    private struct Entry : ISlotEntry
    {
        public Owner? Owner;

        public readonly bool IsEmpty => Owner == null;

        public readonly void MovedTo(int slot)
        {
            Owner!.Slot = slot;
            Owner.Moves++;
        }
    }

    [Fact]
    public void GapsCloseAtTheNextWalkTellingTheMovedEntriesAndNeverDuringOne()
    {
        var list = new EntryList<Entry>();
        Owner[] owners = Enumerable.Range(0, 8).Select(i => new Owner(i)).ToArray();
        foreach (Owner owner in owners)
        {
            owner.Slot = list.Add(new Entry { Owner = owner });
        }

        // A gap or two are left for the walk to skip; inside a walk the gaps stay, and what joins lies past its end.
        list.RemoveAt(owners[1].Slot);
        int end = list.BeginWalk();
        Assert.Equal(8, end);
        var late = new Owner(99);
        late.Slot = list.Add(new Entry { Owner = late });
        list.RemoveAt(owners[2].Slot);
        list.RemoveAt(owners[6].Slot);
        list.EndWalk();
        Assert.Equal(8, late.Slot);
        Assert.Equal(6, list.Count);

        // A quarter of gaps: the next walk starts by closing them, telling each moved entry where it is now.
        int walkEnd = list.BeginWalk();
        list.EndWalk();
        Assert.Equal(6, walkEnd - list.First);
        Assert.Equal([0, 3, 4, 5, 7, 99], Enumerable.Range(list.First, 6).Select(i => list[i].Owner!.Id));
        Assert.All(owners.Where((_, i) => i is not (1 or 2 or 6)).Append(late), o => Assert.Same(o, list[o.Slot].Owner));
    }

    /// <summary>Entries that join at the end and leave from the front, as effects of one lifetime do, with a few that stay.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(40)]
    public void ClosingTheGapsOfAQueueTellsOnlyTheEntriesItMoves(int stayers)
    {
        var list = new EntryList<Entry>();
        var listed = new List<Owner>();
        int next = 0;
        Owner Join()
        {
            var owner = new Owner(next++);
            owner.Slot = list.Add(new Entry { Owner = owner });
            listed.Add(owner);
            return owner;
        }

        Owner[] staying = Enumerable.Range(0, stayers).Select(_ => Join()).ToArray();
        for (int frame = 0; frame < 400; frame++)
        {
            for (int k = 0; k < 7; k++)
            {
                Join();
            }

            // The oldest of the others leave once there are a hundred of them.
            while (listed.Count - stayers > 100)
            {
                Owner leaving = listed[stayers];
                list.RemoveAt(leaving.Slot);
                listed.RemoveAt(stayers);
            }

            int end = list.BeginWalk();
            var walked = new List<Owner>();
            for (int i = list.First; i < end; i++)
            {
                if (!list[i].IsEmpty)
                {
                    walked.Add(list[i].Owner!);
                }
            }

            list.EndWalk();
            Assert.Equal(listed, walked);
            Assert.All(listed, o => Assert.Same(o, list[o.Slot].Owner));
        }

        // Only the few that stayed ahead of the gaps were ever moved; the crowd behind them never was.
        int crowdMoves = listed.Skip(stayers).Sum(o => o.Moves);
        Assert.Equal(0, crowdMoves);
        Assert.Equal(listed.Count, list.Count);
    }
}
