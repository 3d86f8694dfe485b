using System.Collections;

namespace Engine.Core;

/// <summary>
/// An ordered list of distinct objects that are stepped once a frame and leave it from inside that step. Removal is
/// constant time, and a <c>foreach</c> walk visits every object that stays exactly once, in order, whatever the
/// objects it calls add or remove; objects added on the way are visited after the others. Reading by index numbers
/// the live objects as a plain list would. Adding an object that is listed already changes nothing, so no object is
/// stepped twice in a frame. Each object's slot is looked up in a table, or kept on the object itself when the list is
/// given a place for it (such an object is then in at most one of these lists at a time).
/// </summary>
public sealed class ObjectList<T> : IReadOnlyList<T>
    where T : class
{
    private readonly Dictionary<T, int>? _slotOf;
    private readonly Func<T, int>? _slotKept;
    private readonly Action<T, int>? _keepSlot;
    private readonly Action<T>? _forget;
    private readonly SlotArray<T> _slots;

    public ObjectList(int capacity = 4)
    {
        var slotOf = new Dictionary<T, int>(capacity, ReferenceEqualityComparer.Instance);
        _slotOf = slotOf;
        _slots = new SlotArray<T>((item, slot) => slotOf[item] = slot, capacity);
    }

    /// <summary>A list whose objects keep their own slot: <paramref name="slotKept"/> reads it, <paramref name="keepSlot"/> writes it (-1 when out).</summary>
    public ObjectList(Func<T, int> slotKept, Action<T, int> keepSlot, int capacity = 4)
    {
        _slotKept = slotKept;
        _keepSlot = keepSlot;
        _forget = item => keepSlot(item, -1);
        _slots = new SlotArray<T>(keepSlot, capacity);
    }

    public int Count => _slots.Count;

    public T this[int index] => _slots.Get(index);

    public void Add(T item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (_slotOf == null)
        {
            if (!_slots.Holds(_slotKept!(item), item))
            {
                _keepSlot!(item, _slots.Append(item));
            }
        }
        else if (!_slotOf.ContainsKey(item))
        {
            _slotOf[item] = _slots.Append(item);
        }
    }

    public bool Remove(T item)
    {
        if (item == null)
        {
            return false;
        }

        int slot;
        if (_slotOf == null)
        {
            slot = _slotKept!(item);
            if (!_slots.Holds(slot, item))
            {
                return false;
            }

            _keepSlot!(item, -1);
        }
        else if (!_slotOf.Remove(item, out slot))
        {
            return false;
        }

        _slots.RemoveAt(slot);
        return true;
    }

    public bool Contains(T item) => item != null && (_slotOf == null ? _slots.Holds(_slotKept!(item), item) : _slotOf.ContainsKey(item));

    public void Clear()
    {
        _slots.Clear(_forget);
        _slotOf?.Clear();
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
