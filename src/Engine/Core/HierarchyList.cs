namespace Engine.Core;

/// <summary>
/// The ordered transforms of one parent (its children) or of one scene (its roots). Each transform knows its slot, so
/// taking one out is constant time. A walk (see <see cref="Walk"/>) tolerates removals and additions made by the
/// callbacks it runs: every item that stays is visited once, in order, and items added on the way are visited after
/// the others.
/// </summary>
internal sealed class HierarchyList
{
    private static readonly Action<Transform, int> SlotMoved = static (t, slot) => t.HierarchySlot = slot;
    private static readonly Action<Transform> Forget = static t => t.HierarchySlot = -1;

    private readonly SlotArray<Transform> _slots = new(SlotMoved);

    /// <summary>An empty list to read and walk where a transform has not had a child yet; nothing is ever added to it.</summary>
    internal static readonly HierarchyList None = new();

    // Kept here as well, so asking a childless object for its children (every switch on or off) reads one object.
    private int _count;

    public int Count => _count;

    public bool Contains(Transform t) => _slots.Holds(t.HierarchySlot, t);

    public void Add(Transform t)
    {
        t.HierarchySlot = _slots.Append(t);
        _count++;
    }

    /// <summary>Puts the transform at a live position, the later ones moving up (a rare, linear move).</summary>
    public void Insert(int index, Transform t)
    {
        _slots.Insert(index, t);
        _count++;
    }

    /// <summary>False (and nothing changes) when the transform is not in the list.</summary>
    public bool Remove(Transform t)
    {
        if (!Contains(t))
        {
            return false;
        }

        _slots.RemoveAt(t.HierarchySlot);
        t.HierarchySlot = -1;
        _count--;
        return true;
    }

    /// <summary>The item at a position counted over live items only, as a plain list would number them.</summary>
    public Transform Get(int index) => _slots.Get(index);

    public int IndexOf(Transform t) => Contains(t) ? _slots.IndexOfSlot(t.HierarchySlot) : -1;

    public void Clear()
    {
        _slots.Clear(Forget);
        _count = 0;
    }

    public SlotWalker<Transform> Walk() => new(_slots);
}
