namespace Engine.Audio;

/// <summary>
/// The silent backend's record: a fixed ring, so a long headless run keeps the latest plays without ever
/// allocating. Index 0 is the oldest record still kept.
/// </summary>
public sealed class PlayRecordLog : IReadOnlyList<PlayRecord>
{
    private readonly PlayRecord[] _ring;
    private int _first;

    public PlayRecordLog(int capacity)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(capacity, 1);
        _ring = new PlayRecord[capacity];
    }

    public int Count { get; private set; }

    /// <summary>Every record ever added, including those the ring has already dropped.</summary>
    public long Total { get; private set; }

    public int Capacity => _ring.Length;

    public PlayRecord this[int index]
    {
        get
        {
            if ((uint)index >= (uint)Count)
            {
                throw new ArgumentOutOfRangeException(nameof(index));
            }

            return _ring[(_first + index) % _ring.Length];
        }
    }

    /// <summary>How many kept records are of the named clip.</summary>
    public int CountOf(string clip)
    {
        int n = 0;
        for (int i = 0; i < Count; i++)
        {
            if (this[i].Clip == clip)
            {
                n++;
            }
        }

        return n;
    }

    public void Clear()
    {
        _first = 0;
        Count = 0;
    }

    public IEnumerator<PlayRecord> GetEnumerator()
    {
        for (int i = 0; i < Count; i++)
        {
            yield return this[i];
        }
    }

    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();

    internal void Add(in PlayRecord record)
    {
        Total++;
        if (Count < _ring.Length)
        {
            _ring[(_first + Count) % _ring.Length] = record;
            Count++;
            return;
        }

        _ring[_first] = record;
        _first = (_first + 1) % _ring.Length;
    }
}
