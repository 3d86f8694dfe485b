using System.Collections;
using System.Numerics;

namespace Engine.Core;

/// <summary>
/// An ordered list of distinct objects that are stepped once a frame and leave it from inside that step. Removal is
/// constant time, and a <c>foreach</c> walk visits every object that stays exactly once, in order, whatever the
/// objects it calls add or remove; objects added on the way are visited after the others. Reading by index numbers
/// the live objects as a plain list would. Adding an object that is listed already changes nothing, so no object is
/// stepped twice in a frame. Each object's slot is looked up in a table, or kept on the object itself when the list is
/// given a place for it (such an object is then in at most one of these lists at a time). An object with nothing to
/// do for a while can rest: the step's walk (<see cref="WalkAwake"/>) passes over it without reading it, while it
/// stays listed, counted and enumerated like the others.
/// </summary>
public sealed class ObjectList<T> : IReadOnlyList<T>
    where T : class
{
    private readonly Dictionary<T, int>? _slotOf;
    private readonly Func<T, int>? _slotKept;
    private readonly Action<T, int>? _keepSlot;
    private readonly Action<T>? _forget;
    private readonly SlotArray<T> _slots;

    // The resting objects' slots as set bits.
    private ulong[] _resting = [];
    private int _restingCount;

    public ObjectList(int capacity = 4)
    {
        var slotOf = new Dictionary<T, int>(capacity, ReferenceEqualityComparer.Instance);
        _slotOf = slotOf;
        _slots = new SlotArray<T>(
            (item, slot) =>
            {
                MoveRest(slotOf[item], slot);
                slotOf[item] = slot;
            },
            capacity,
            SlideRest);
    }

    /// <summary>A list whose objects keep their own slot: <paramref name="slotKept"/> reads it, <paramref name="keepSlot"/> writes it (-1 when out).</summary>
    public ObjectList(Func<T, int> slotKept, Action<T, int> keepSlot, int capacity = 4)
    {
        _slotKept = slotKept;
        _keepSlot = keepSlot;
        _forget = item => keepSlot(item, -1);
        _slots = new SlotArray<T>(
            (item, slot) =>
            {
                MoveRest(slotKept(item), slot);
                keepSlot(item, slot);
            },
            capacity,
            SlideRest);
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

        SetRest(slot - _slots.Base, false);
        _slots.RemoveAt(slot);
        return true;
    }

    /// <summary>Lets a listed object rest: <see cref="WalkAwake"/> passes over it until it is woken or leaves.</summary>
    public void Rest(T item)
    {
        int slot = SlotOf(item);
        if (slot >= 0)
        {
            SetRest(slot - _slots.Base, true);
        }
    }

    public void Wake(T item)
    {
        int slot = SlotOf(item);
        if (slot >= 0)
        {
            SetRest(slot - _slots.Base, false);
        }
    }

    public bool IsResting(T item)
    {
        int slot = SlotOf(item);
        return slot >= 0 && IsRestingSlot(slot - _slots.Base);
    }

    /// <summary>A walk like <c>foreach</c>, over the objects that are not resting.</summary>
    public AwakeWalker WalkAwake() => new(this);

    public bool Contains(T item) => item != null && (_slotOf == null ? _slots.Holds(_slotKept!(item), item) : _slotOf.ContainsKey(item));

    public void Clear()
    {
        _slots.Clear(_forget);
        _slotOf?.Clear();
        Array.Clear(_resting);
        _restingCount = 0;
    }

    public SlotWalker<T> GetEnumerator() => new(_slots);

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => Snapshot().GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => Snapshot().GetEnumerator();

    private int SlotOf(T item)
    {
        if (item == null)
        {
            return -1;
        }

        if (_slotOf == null)
        {
            int kept = _slotKept!(item);
            return _slots.Holds(kept, item) ? kept : -1;
        }

        return _slotOf.TryGetValue(item, out int slot) ? slot : -1;
    }

    private bool IsRestingSlot(int slot)
    {
        int word = slot >> 6;
        return _restingCount > 0 && word < _resting.Length && (_resting[word] & (1UL << (slot & 63))) != 0;
    }

    private void SetRest(int slot, bool rest)
    {
        if (IsRestingSlot(slot) == rest)
        {
            return;
        }

        int word = slot >> 6;
        if (word >= _resting.Length)
        {
            // A thousand slots at first: a list with anything resting is usually a crowd.
            Array.Resize(ref _resting, Math.Max(word + 1, Math.Max(16, _resting.Length * 2)));
        }

        _resting[word] ^= 1UL << (slot & 63);
        _restingCount += rest ? 1 : -1;
    }

    /// <summary>Closing the gaps moves objects, in order; a resting one's mark goes with it.</summary>
    private void MoveRest(int from, int to)
    {
        int fromPosition = from - _slots.Base;
        if (from >= 0 && IsRestingSlot(fromPosition))
        {
            SetRest(fromPosition, false);
            SetRest(to - _slots.Base, true);
        }
    }

    /// <summary>Everything slid down <paramref name="shift"/> positions: so do the marks (none lie below the shift).</summary>
    private void SlideRest(int shift)
    {
        if (_restingCount == 0)
        {
            return;
        }

        int words = shift >> 6;
        int bits = shift & 63;
        for (int w = 0; w < _resting.Length; w++)
        {
            int from = w + words;
            ulong low = from < _resting.Length ? _resting[from] >> bits : 0;
            ulong high = bits != 0 && from + 1 < _resting.Length ? _resting[from + 1] << (64 - bits) : 0;
            _resting[w] = low | high;
        }
    }

    private List<T> Snapshot()
    {
        var copy = new List<T>(Count);
        foreach (T item in this)
        {
            copy.Add(item);
        }

        return copy;
    }

    /// <summary>The walk of <see cref="WalkAwake"/>: the same visits as <see cref="SlotWalker{T}"/>, resting objects left out.</summary>
    public struct AwakeWalker : IDisposable
    {
        private readonly ObjectList<T> _list;
        private int _next;
        private T? _current;

        internal AwakeWalker(ObjectList<T> list)
        {
            _list = list;
            _next = 0;
            _current = null;
            list._slots.BeginWalk();
        }

        public readonly T Current => _current!;

        public readonly AwakeWalker GetEnumerator() => this;

        public bool MoveNext()
        {
            SlotArray<T> slots = _list._slots;
            while (_next < slots.End)
            {
                int slot = _next;
                if (_list._restingCount > 0 && (slot >> 6) < _list._resting.Length)
                {
                    // Resting objects lie in runs (a crowd of sparks shown one after the other): skip to the next awake slot.
                    ulong awake = ~_list._resting[slot >> 6] >> (slot & 63);
                    if (awake == 0)
                    {
                        _next = ((slot >> 6) + 1) << 6;
                        continue;
                    }

                    slot += BitOperations.TrailingZeroCount(awake);
                    if (slot >= slots.End)
                    {
                        _next = slot;
                        break;
                    }
                }

                _next = slot + 1;
                _current = slots.At(slot);
                if (_current != null)
                {
                    PrefetchAhead(slot + WalkAhead);
                    return true;
                }
            }

            return false;
        }

        public readonly void Dispose() => _list._slots.EndWalk();

        /// <summary>
        /// Starts loading the object a few slots on if the walk will call it: the objects that are awake (a frame's
        /// ended sparks, woken together) lie in runs and are mostly out of the cache. A listed object is mostly a
        /// component of a pooled copy, whose object and other parts, which a spark switching off reads, lie just
        /// before it (see <see cref="CacheHint.PrefetchSpan"/>): those are asked for with it.
        /// </summary>
        private readonly void PrefetchAhead(int slot)
        {
            SlotArray<T> slots = _list._slots;
            if (slot < slots.End && !_list.IsRestingSlot(slot))
            {
                CacheHint.PrefetchCopyOf(slots.At(slot));
            }
        }
    }

    /// <summary>How many slots ahead the walk of the awake objects asks for an object.</summary>
    private const int WalkAhead = 4;
}
