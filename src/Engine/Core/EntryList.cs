namespace Engine.Core;

/// <summary>
/// A tight array of small structs walked every frame, each entry remembered by its slot by whatever it stands for, so
/// a walk reads one array in order rather than an object per entry. Removal empties the slot; the gaps are closed once
/// they are a quarter of the list, at the start of a walk or when the array is full, never while a walk runs. Entries
/// added during a walk lie past the end the walk was given.
///
/// Slots are numbers that only grow: a walk goes from <see cref="First"/> to the end it was given. Closing the gaps
/// either moves the entries after the first gap down or those before the last gap up, whichever moves fewer, and only
/// a moved entry is told its new slot. Lists that entries join at the end and mostly leave from the front (effects
/// that all live about as long) then tell almost nobody, so closing the gaps does not read each thing listed.
/// </summary>
public sealed class EntryList<T>
    where T : struct, ISlotEntry
{
    // Slots past this make the next closing renumber from 0, long before the numbers could run out.
    private const int RenumberPast = int.MaxValue / 2;

    private T[] _items = new T[64];

    // The slot of _items[0]; entries moved up make it grow.
    private int _base;
    private int _end;
    private int _holes;
    private int _walking;

    /// <summary>Entries listed, gaps left out.</summary>
    public int Count => _end - _holes;

    /// <summary>The lowest slot in use; a walk starts here.</summary>
    public int First => _base;

    public ref T this[int slot] => ref _items[slot - _base];

    public int Add(in T entry)
    {
        if (_end == _items.Length)
        {
            if (_walking == 0 && _holes * 4 >= _end)
            {
                Compact();
            }
            else
            {
                Array.Resize(ref _items, _items.Length * 2);
            }
        }

        _items[_end] = entry;
        return _base + _end++;
    }

    public void RemoveAt(int slot)
    {
        _items[slot - _base] = default;
        _holes++;
    }

    /// <summary>Starts a walk; returns the end it goes to, from <see cref="First"/>. Slots in between may be empty: skip those.</summary>
    public int BeginWalk()
    {
        if (_walking == 0 && _holes > 0 && _holes * 4 >= _end)
        {
            Compact();
        }

        _walking++;
        return _base + _end;
    }

    public void EndWalk() => _walking--;

    /// <summary>Empties the list, handing each entry to <paramref name="each"/> first.</summary>
    public void Clear(Action<T>? each = null)
    {
        for (int i = 0; i < _end && each != null; i++)
        {
            if (!_items[i].IsEmpty)
            {
                each(_items[i]);
            }
        }

        Array.Clear(_items, 0, _end);
        _end = 0;
        _base = 0;
        _holes = 0;
        _walking = 0;
    }

    private void Compact()
    {
        bool up = GapClosing.UpMovesFewer(_items, _end, out int first, out int last, out int before);
        if (last < 0)
        {
            return;
        }

        if (up && _base + _end < RenumberPast)
        {
            CompactUp(last, before);
        }
        else
        {
            CompactDown(first);
        }
    }

    /// <summary>Moves the entries after the first gap down over the gaps.</summary>
    private void CompactDown(int first)
    {
        bool renumber = GapClosing.Renumbers(ref first, ref _base, RenumberPast);

        int write = first;
        for (int read = first; read < _end; read++)
        {
            if (_items[read].IsEmpty)
            {
                continue;
            }

            if (write != read || renumber)
            {
                _items[write] = _items[read];
                _items[write].MovedTo(_base + write);
            }

            write++;
        }

        Array.Clear(_items, write, _end - write);
        _end = write;
        _holes = 0;
    }

    /// <summary>
    /// Moves the entries before the last gap up against it, then the whole block to the array's start: the slots of
    /// the entries from the last gap on stay what they were, and only the <paramref name="moving"/> ones are told.
    /// </summary>
    private void CompactUp(int last, int moving)
    {
        int write = last;
        for (int read = last - 1; read >= 0 && moving > 0; read--)
        {
            if (_items[read].IsEmpty)
            {
                continue;
            }

            _items[write] = _items[read];
            _items[write].MovedTo(_base + write);
            write--;
            moving--;
        }

        GapClosing.SlideToStart(_items, write + 1, ref _end, ref _base);
        _holes = 0;
    }
}
