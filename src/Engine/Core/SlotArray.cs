namespace Engine.Core;

/// <summary>
/// The storage under the engine's ordered lists whose items leave in constant time: every item sits in a slot that
/// it (or its list) remembers, removal empties the slot, and the gaps are closed in one pass when nothing walks the
/// array. Growth doubles the array unless a quarter of it is gaps, which it closes instead, so registering near the
/// capacity does not compact again and again. The slots are structs, so storing an item needs no check of the
/// array's element type.
///
/// An array given <c>slid</c> may also close its gaps the other way: the items before the last gap move up against
/// it and the whole block slides to the array's start, the slots that items remember being numbers from a base that
/// then grows. It takes whichever way moves fewer items, so a list that items join at the end and mostly leave from
/// the front (sparks that all live about as long) tells almost no item a new slot. Positions (<see cref="At"/>,
/// <see cref="End"/>) count from the array's start; the slots items remember are positions plus <see cref="Base"/>,
/// and <c>slid</c> hears by how many positions everything slid.
/// </summary>
internal sealed class SlotArray<T>(Action<T, int> slotMoved, int capacity = 4, Action<int>? slid = null)
    where T : class
{
    // Slots past this make the next closing renumber from 0, long before the numbers could run out.
    private const int RenumberPast = int.MaxValue / 2;

    private Entry[] _items = new Entry[Math.Max(1, capacity)];
    private int _base;
    private int _end;
    private int _holes;
    private int _walking;

    public int Count => _end - _holes;

    /// <summary>One past the last used position; a walk goes this far and skips the gaps.</summary>
    public int End => _end;

    /// <summary>The slot of position 0; slot = position + base.</summary>
    public int Base => _base;

    public bool IsWalked => _walking > 0;

    public T? At(int position) => _items[position].Item;

    public bool Holds(int slot, T item) => (uint)(slot - _base) < (uint)_end && _items[slot - _base].Item == item;

    public int Append(T item)
    {
        if (_end == _items.Length)
        {
            if (_walking == 0 && _holes > 0 && _holes >= _items.Length / 4)
            {
                Compact();
            }
            else
            {
                Array.Resize(ref _items, _items.Length * 2);
            }
        }

        _items[_end].Item = item;
        return _base + _end++;
    }

    public void RemoveAt(int slot)
    {
        _items[slot - _base].Item = null;
        _holes++;
        if (_holes == _end && _walking == 0)
        {
            _end = 0;
            _holes = 0;
        }
    }

    /// <summary>The item at a position counted over live items only, as a plain list would number them.</summary>
    public T Get(int index)
    {
        if ((uint)index >= (uint)Count)
        {
            throw new ArgumentOutOfRangeException(nameof(index));
        }

        if (_holes == 0)
        {
            return _items[index].Item!;
        }

        if (_walking == 0)
        {
            Compact();
            return _items[index].Item!;
        }

        for (int i = 0; i < _end; i++)
        {
            if (_items[i].Item != null && index-- == 0)
            {
                return _items[i].Item!;
            }
        }

        throw new ArgumentOutOfRangeException(nameof(index));
    }

    /// <summary>The live position of the item in <paramref name="slot"/>.</summary>
    public int IndexOfSlot(int slot)
    {
        int position = slot - _base;
        int index = position;
        for (int i = 0; i < position && _holes > 0; i++)
        {
            if (_items[i].Item == null)
            {
                index--;
            }
        }

        return index;
    }

    /// <summary>
    /// Puts an item at a live position, moving the later ones up a slot (rare moves only: it is linear). Made during a
    /// walk of this array, the walk may see a moved item twice; nothing in the engine does that.
    /// </summary>
    public void Insert(int index, T item)
    {
        if (_walking == 0)
        {
            Compact();
        }
        else
        {
            index = SlotOfLive(index);
        }

        Append(item);
        int i = _end - 1;
        for (; i > index; i--)
        {
            T? moved = _items[i].Item = _items[i - 1].Item;
            if (moved != null)
            {
                slotMoved(moved, _base + i);
            }
        }

        _items[i].Item = item;
        slotMoved(item, _base + i);
    }

    /// <summary>The slot of the live item at <paramref name="index"/> (the end when there are fewer).</summary>
    private int SlotOfLive(int index)
    {
        for (int i = 0; i < _end; i++)
        {
            if (_items[i].Item != null && index-- == 0)
            {
                return i;
            }
        }

        return _end;
    }

    /// <summary>Empties the array, handing each live item to <paramref name="each"/> first.</summary>
    public void Clear(Action<T>? each = null)
    {
        for (int i = 0; i < _end && each != null; i++)
        {
            if (_items[i].Item != null)
            {
                each(_items[i].Item!);
            }
        }

        Array.Clear(_items, 0, _end);
        _end = 0;
        _base = 0;
        _holes = 0;
    }

    public void BeginWalk() => _walking++;

    /// <summary>Ends a walk; the last one out closes the gaps once they are a quarter of what it walked.</summary>
    public void EndWalk()
    {
        if (--_walking == 0)
        {
            CompactIfSparse();
        }
    }

    public void CompactIfSparse()
    {
        if (_holes > 0 && _holes * 4 >= _end && _walking == 0)
        {
            Compact();
        }
    }

    public void Compact()
    {
        if (_holes == 0)
        {
            return;
        }

        if (slid != null && _base + _end < RenumberPast && GapClosing.UpMovesFewer(_items, _end, out _, out int last, out int before))
        {
            CompactUp(last, before);
            return;
        }

        // The items before the first gap stay where they are and are not told anything.
        int first = 0;
        while (_items[first].Item != null)
        {
            first++;
        }

        CompactDown(first);
    }

    private void CompactDown(int first)
    {
        bool renumber = GapClosing.Renumbers(ref first, ref _base, RenumberPast);

        int write = first;
        for (int read = first; read < _end; read++)
        {
            T? item = _items[read].Item;
            if (item != null)
            {
                if (read != write || renumber)
                {
                    slotMoved(item, _base + write);
                }

                _items[write++].Item = item;
            }
        }

        Array.Clear(_items, write, _end - write);
        _end = write;
        _holes = 0;
    }

    /// <summary>Moves the <paramref name="moving"/> items before the last gap up against it, then slides the block to the start.</summary>
    private void CompactUp(int last, int moving)
    {
        int write = last;
        for (int read = last - 1; read >= 0 && moving > 0; read--)
        {
            T? item = _items[read].Item;
            if (item != null)
            {
                slotMoved(item, _base + write);
                _items[write--].Item = item;
                moving--;
            }
        }

        int shift = GapClosing.SlideToStart(_items, write + 1, ref _end, ref _base);
        _holes = 0;
        slid!(shift);
    }

    private struct Entry : ISlotGap
    {
        public T? Item;

        public readonly bool IsEmpty => Item == null;
    }
}
