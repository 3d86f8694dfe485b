using System.Collections;

namespace Engine.Core;

/// <summary>
/// An ordered list of distinct objects that are stepped once a frame and leave it from inside that step. Removal is
/// constant time, and a <c>foreach</c> walk visits every object that stays exactly once, in order, whatever the
/// objects it calls add or remove; objects added on the way are visited after the others. Reading by index numbers
/// the live objects as a plain list would. Adding an object that is listed already changes nothing, so no object is
/// stepped twice in a frame.
/// </summary>
public sealed class ObjectList<T> : IReadOnlyList<T>
    where T : class
{
    private readonly Dictionary<T, int> _slotOf;
    private readonly SlotArray<T> _slots;

    public ObjectList(int capacity = 4)
    {
        _slotOf = new Dictionary<T, int>(capacity, ReferenceEqualityComparer.Instance);
        _slots = new SlotArray<T>((item, slot) => _slotOf[item] = slot, capacity);
    }

    public int Count => _slots.Count;

    public T this[int index] => _slots.Get(index);

    public void Add(T item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (!_slotOf.ContainsKey(item))
        {
            _slotOf[item] = _slots.Append(item);
        }
    }

    public bool Remove(T item)
    {
        if (item == null || !_slotOf.Remove(item, out int slot))
        {
            return false;
        }

        _slots.RemoveAt(slot);
        return true;
    }

    public bool Contains(T item) => item != null && _slotOf.ContainsKey(item);

    public void Clear()
    {
        _slots.Clear();
        _slotOf.Clear();
    }

    public SlotWalker<T> GetEnumerator() => new(_slots);

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => Snapshot().GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => Snapshot().GetEnumerator();

    private List<T> Snapshot()
    {
        var copy = new List<T>(Count);
        foreach (T item in this)
        {
            copy.Add(item);
        }

        return copy;
    }
}
