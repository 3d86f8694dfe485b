namespace Engine.Physics;

/// <summary>Pairs collected in a step before any handler runs, so handlers cannot disturb the search that found them.</summary>
internal sealed class PairEventList
{
    private Pair[] _pairs = new Pair[256];
    private int _count;

    public int Count => _count;

    public ref readonly Pair this[int index] => ref _pairs[index];

    public void Add(Collider2D a, Collider2D b, ulong key)
    {
        if (_count == _pairs.Length)
        {
            Array.Resize(ref _pairs, _count * 2);
        }

        _pairs[_count++] = new Pair(a, b, key);
    }

    /// <summary>Drops the references too, so destroyed objects are not kept alive by the last step's events.</summary>
    public void Clear()
    {
        Array.Clear(_pairs, 0, _count);
        _count = 0;
    }

    /// <summary>A struct, so filling the list stores no object references into an array of a base type.</summary>
    public readonly struct Pair(Collider2D a, Collider2D b, ulong key)
    {
        public readonly Collider2D A = a;
        public readonly Collider2D B = b;
        public readonly ulong Key = key;
    }
}
