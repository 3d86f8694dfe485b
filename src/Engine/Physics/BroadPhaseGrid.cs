namespace Engine.Physics;

/// <summary>
/// The uniform grid that finds candidate pairs, rebuilt from scratch at each step. Cells are hashed into buckets
/// (so the world has no edges) and the entries are counting-sorted by bucket, all in arrays kept between steps,
/// so a step in steady state allocates nothing. A pair that shares several cells is reported once: only in the cell
/// that holds the lower-left corner of the overlap of their bounds. Proxies are added grouped by layer and the sort
/// keeps that order inside each bucket, so the walk skips whole runs of layers that do not meet (bullets among
/// bullets) instead of testing every pair in a crowded cell. Shapes that would cover too many cells are kept
/// out of the grid and checked against everything instead.
/// </summary>
internal sealed class BroadPhaseGrid
{
    /// <summary>Beyond this many cells a shape is cheaper to check against every other shape than to enter in the grid.</summary>
    private const int MaxCellsPerProxy = 64;

    /// <summary>Cell numbers are clamped here so that far-off (but finite) shapes cannot overflow the cell arithmetic.</summary>
    private const float MaxCell = 1_000_000_000f;

    private Proxy[] _proxies = new Proxy[256];
    private int _proxyCount;
    private Entry[] _entries = new Entry[512];
    private Entry[] _sorted = new Entry[512];
    private int _entryCount;
    private int[] _bucketStart = new int[1025];
    private int[] _large = new int[16];
    private int _largeCount;
    private int[] _pairs = new int[512];
    private int _pairCount;
    private float _inverseCellSize = 1f;

    /// <summary>Candidate pairs found by the last <see cref="FindPairs"/>: proxies that may meet and whose bounds overlap.</summary>
    public int PairCount => _pairCount;

    public void GetPair(int index, out int a, out int b)
    {
        a = _pairs[2 * index];
        b = _pairs[(2 * index) + 1];
    }

    /// <summary>Starts a step with proxies numbered 0 to count - 1; each must then be added once.</summary>
    public void Begin(int count, float cellSize)
    {
        _inverseCellSize = 1f / cellSize;
        if (_proxies.Length < count)
        {
            _proxies = new Proxy[Math.Max(count, _proxies.Length * 2)];
        }

        _proxyCount = count;
        _entryCount = 0;
        _largeCount = 0;
        _pairCount = 0;
    }

    /// <summary>Adds a proxy; those of one layer should come one after the other. A proxy whose mask meets nothing stays out.</summary>
    /// <param name="layerBit">The bit of the proxy's own layer.</param>
    /// <param name="meets">The layers the proxy's layer may touch.</param>
    public void Add(int index, in WorldShape shape, uint layerBit, uint meets)
    {
        ref Proxy p = ref _proxies[index];
        p.MinX = shape.Min.X;
        p.MinY = shape.Min.Y;
        p.MaxX = shape.Max.X;
        p.MaxY = shape.Max.Y;
        p.LayerBit = layerBit;
        p.Meets = meets;
        p.Cx0 = Cell(p.MinX);
        p.Cy0 = Cell(p.MinY);
        p.InGrid = false;
        p.Large = false;
        if (meets == 0 || layerBit == 0 || !shape.IsFinite)
        {
            return;
        }

        int cx1 = Cell(p.MaxX);
        int cy1 = Cell(p.MaxY);
        long cells = ((long)cx1 - p.Cx0 + 1) * ((long)cy1 - p.Cy0 + 1);
        p.InGrid = true;
        if (cells > MaxCellsPerProxy)
        {
            if (_largeCount == _large.Length)
            {
                Array.Resize(ref _large, _large.Length * 2);
            }

            _large[_largeCount++] = index;
            p.Large = true;
            return;
        }

        int needed = _entryCount + (int)cells;
        if (needed > _entries.Length)
        {
            int size = _entries.Length;
            while (size < needed)
            {
                size *= 2;
            }

            Array.Resize(ref _entries, size);
            _sorted = new Entry[size];
        }

        for (int cy = p.Cy0; cy <= cy1; cy++)
        {
            for (int cx = p.Cx0; cx <= cx1; cx++)
            {
                ref Entry e = ref _entries[_entryCount++];
                e.Proxy = index;
                e.Cx = cx;
                e.Cy = cy;
                e.Hash = Hash(cx, cy);
                e.LayerBit = layerBit;
                e.Meets = meets;
            }
        }
    }

    public void FindPairs()
    {
        int buckets = BucketCountFor(_entryCount);
        if (_bucketStart.Length < buckets + 1)
        {
            _bucketStart = new int[buckets + 1];
        }

        SortByBucket(buckets);
        for (int b = 0; b < buckets; b++)
        {
            int end = _bucketStart[b + 1];
            int run = _bucketStart[b];
            while (run < end)
            {
                int runEnd = RunEnd(run, end);
                uint meets = _sorted[run].Meets;
                if ((meets & _sorted[run].LayerBit) != 0)
                {
                    PairsWithin(run, runEnd);
                }

                for (int next = runEnd; next < end;)
                {
                    int nextEnd = RunEnd(next, end);
                    if ((meets & _sorted[next].LayerBit) != 0)
                    {
                        PairsAcross(run, runEnd, next, nextEnd);
                    }

                    next = nextEnd;
                }

                run = runEnd;
            }
        }

        for (int l = 0; l < _largeCount; l++)
        {
            int large = _large[l];
            for (int other = 0; other < _proxyCount; other++)
            {
                ref Proxy o = ref _proxies[other];

                // Two large shapes meet once: from the one added first.
                if (other != large && o.InGrid && !(o.Large && other < large))
                {
                    TryPair(large, other, int.MinValue, int.MinValue);
                }
            }
        }
    }

    /// <summary>The end of the run of entries on the same layer that starts at <paramref name="start"/>.</summary>
    private int RunEnd(int start, int end)
    {
        uint layer = _sorted[start].LayerBit;
        int i = start + 1;
        while (i < end && _sorted[i].LayerBit == layer)
        {
            i++;
        }

        return i;
    }

    private void PairsWithin(int start, int end)
    {
        for (int i = start; i < end - 1; i++)
        {
            ref Entry ei = ref _sorted[i];
            for (int j = i + 1; j < end; j++)
            {
                ref Entry ej = ref _sorted[j];
                if (ei.Cx == ej.Cx && ei.Cy == ej.Cy)
                {
                    TryPair(ei.Proxy, ej.Proxy, ei.Cx, ei.Cy);
                }
            }
        }
    }

    private void PairsAcross(int start, int end, int otherStart, int otherEnd)
    {
        for (int i = start; i < end; i++)
        {
            ref Entry ei = ref _sorted[i];
            for (int j = otherStart; j < otherEnd; j++)
            {
                ref Entry ej = ref _sorted[j];
                if (ei.Cx == ej.Cx && ei.Cy == ej.Cy)
                {
                    TryPair(ei.Proxy, ej.Proxy, ei.Cx, ei.Cy);
                }
            }
        }
    }

    /// <summary>Reports the pair if their layers meet and their bounds overlap (in this cell, unless cx is int.MinValue).</summary>
    private void TryPair(int a, int b, int cx, int cy)
    {
        ref Proxy pa = ref _proxies[a];
        ref Proxy pb = ref _proxies[b];
        if ((pa.Meets & pb.LayerBit) == 0 || (pb.Meets & pa.LayerBit) == 0)
        {
            return;
        }

        if (pa.MinX > pb.MaxX || pb.MinX > pa.MaxX || pa.MinY > pb.MaxY || pb.MinY > pa.MaxY)
        {
            return;
        }

        if (cx != int.MinValue && (Math.Max(pa.Cx0, pb.Cx0) != cx || Math.Max(pa.Cy0, pb.Cy0) != cy))
        {
            return;
        }

        if (2 * (_pairCount + 1) > _pairs.Length)
        {
            Array.Resize(ref _pairs, _pairs.Length * 2);
        }

        _pairs[2 * _pairCount] = Math.Min(a, b);
        _pairs[(2 * _pairCount) + 1] = Math.Max(a, b);
        _pairCount++;
    }

    private void SortByBucket(int buckets)
    {
        uint mask = (uint)buckets - 1;
        Array.Clear(_bucketStart, 0, buckets + 1);
        for (int i = 0; i < _entryCount; i++)
        {
            _bucketStart[(_entries[i].Hash & mask) + 1]++;
        }

        for (int b = 0; b < buckets; b++)
        {
            _bucketStart[b + 1] += _bucketStart[b];
        }

        // The starts are used as write cursors and end up at the next bucket's start, so they are shifted back after.
        for (int i = 0; i < _entryCount; i++)
        {
            int bucket = (int)(_entries[i].Hash & mask);
            _sorted[_bucketStart[bucket]++] = _entries[i];
        }

        for (int b = buckets; b > 0; b--)
        {
            _bucketStart[b] = _bucketStart[b - 1];
        }

        _bucketStart[0] = 0;
    }

    private static int BucketCountFor(int entries)
    {
        int buckets = 64;
        while (buckets < entries)
        {
            buckets *= 2;
        }

        return buckets;
    }

    private int Cell(float coordinate)
    {
        float c = MathF.Floor(coordinate * _inverseCellSize);
        return c < -MaxCell ? -(int)MaxCell : c > MaxCell ? (int)MaxCell : (int)c;
    }

    private static uint Hash(int cx, int cy)
    {
        uint h = ((uint)cx * 0x9E3779B1u) ^ ((uint)cy * 0x85EBCA77u);
        return h ^ (h >> 15);
    }

    private struct Proxy
    {
        public float MinX;
        public float MinY;
        public float MaxX;
        public float MaxY;
        public int Cx0;
        public int Cy0;
        public uint LayerBit;
        public uint Meets;
        public bool InGrid;
        public bool Large;
    }

    private struct Entry
    {
        public int Proxy;
        public int Cx;
        public int Cy;
        public uint Hash;
        public uint LayerBit;
        public uint Meets;
    }
}
