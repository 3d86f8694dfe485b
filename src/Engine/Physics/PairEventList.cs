namespace Engine.Physics;

/// <summary>Pairs collected in a step before any handler runs, so handlers cannot disturb the search that found them.</summary>
internal sealed class PairEventList
{
    private Collider2D[] _a = new Collider2D[256];
    private Collider2D[] _b = new Collider2D[256];
    private ulong[] _keys = new ulong[256];
    private int _count;

    public int Count => _count;

    public Collider2D A(int index) => _a[index];

    public Collider2D B(int index) => _b[index];

    public ulong Key(int index) => _keys[index];

    public void Add(Collider2D a, Collider2D b, ulong key)
    {
        if (_count == _keys.Length)
        {
            Array.Resize(ref _a, _count * 2);
            Array.Resize(ref _b, _count * 2);
            Array.Resize(ref _keys, _count * 2);
        }

        _a[_count] = a;
        _b[_count] = b;
        _keys[_count] = key;
        _count++;
    }

    /// <summary>Drops the references too, so destroyed objects are not kept alive by the last step's events.</summary>
    public void Clear()
    {
        Array.Clear(_a, 0, _count);
        Array.Clear(_b, 0, _count);
        _count = 0;
    }
}
