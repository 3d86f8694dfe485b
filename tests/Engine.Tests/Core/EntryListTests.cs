using Engine.Core;

namespace Engine.Tests.Core;

public sealed class EntryListTests
{
    private sealed class Owner(int id)
    {
        public int Id { get; } = id;

        public int Slot { get; set; } = -1;
    }

    private struct Entry : ISlotEntry
    {
        public Owner? Owner;

        public readonly bool IsEmpty => Owner == null;

        public readonly void MovedTo(int slot) => Owner!.Slot = slot;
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
        Assert.Equal(6, list.BeginWalk());
        list.EndWalk();
        Assert.Equal([0, 3, 4, 5, 7, 99], Enumerable.Range(0, 6).Select(i => list[i].Owner!.Id));
        Assert.All(owners.Where((_, i) => i is not (1 or 2 or 6)).Append(late), o => Assert.Same(o, list[o.Slot].Owner));
    }
}
