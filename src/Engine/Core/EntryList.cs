namespace Engine.Core;

/// <summary>
/// A tight array of small structs walked every frame, each entry remembered by its slot by whatever it stands for, so
/// a walk reads one array in order rather than an object per entry. Removal empties the slot; the gaps are closed
/// (each moved entry told its new slot) once they are a quarter of the list, at the start of a walk or when the array
/// is full, never while a walk runs. Entries added during a walk lie past the end the walk was given.
/// </summary>
public sealed class EntryList<T>
    where T : struct, ISlotEntry
{
    private T[] _items = new T[64];
    private int _end;
    private int _holes;
    private int _walking;

    /// <summary>Entries listed, gaps left out.</summary>
    public int Count => _end - _holes;

    public ref T this[int slot] => ref _items[slot];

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
        return _end++;
    }

    public void RemoveAt(int slot)
    {
        _items[slot] = default;
        _holes++;
    }

    /// <summary>Starts a walk; returns the end it goes to. Slots below it may be empty: skip those.</summary>
    public int BeginWalk()
    {
        if (_walking == 0 && _holes > 0 && _holes * 4 >= _end)
        {
            Compact();
        }

        _walking++;
        return _end;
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
        _holes = 0;
        _walking = 0;
    }

    private void Compact()
    {
        int write = 0;
        for (int read = 0; read < _end; read++)
        {
            if (_items[read].IsEmpty)
            {
                continue;
            }

            if (write != read)
            {
                _items[write] = _items[read];
                _items[write].MovedTo(write);
            }

            write++;
        }

        Array.Clear(_items, write, _end - write);
        _end = write;
        _holes = 0;
    }
}
