using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// The uniform grid that finds candidate pairs, rebuilt from scratch at each step. Cells are hashed into buckets
/// (so the world has no edges) and the entries are counting-sorted by bucket, all in arrays kept between steps,
/// so a step in steady state allocates nothing. A pair that shares several cells is reported once: only in the cell
/// that holds the lower-left corner of the overlap of their bounds. Proxies are added grouped by layer and the sort
/// keeps that order inside each bucket, so the walk skips whole runs of layers that do not meet instead of testing
/// every pair in a crowded cell. Proxies of a layer that meets neither itself nor any other probing layer (a crowd
/// of bullets) can probe instead: they stay out of the grid and look up, cell by cell, the entries they may meet, so
/// the crowd costs a few lookups each rather than a place in the sort; each probes as soon as its shape is known,
/// while that is still at hand. Shapes that would cover too many cells are kept out of the grid and checked against
/// everything they may meet instead.
/// </summary>
internal sealed class BroadPhaseGrid
{
    /// <summary>Beyond this many cells a shape is cheaper to check against every other shape than to enter in the grid.</summary>
    private const int MaxCellsPerProxy = 64;

    /// <summary>Cell numbers are clamped here so that far-off (but finite) shapes cannot overflow the cell arithmetic.</summary>
    private const float MaxCell = 1_000_000_000f;

    private Proxy[] _proxies = new Proxy[256];
    private Entry[] _entries = new Entry[512];
    private Entry[] _sorted = new Entry[512];
    private int _entryCount;
    private int[] _bucketStart = new int[1025];
    private int[] _large = new int[16];
    private int _largeCount;
    private int[] _gridded = new int[256];
    private int _griddedCount;

    /// <summary>The pairs found, as <see cref="PairKey"/> gives them.</summary>
    private ulong[] _pairs = new ulong[256];
    private int _pairCount;
    private int _buckets;

    /// <summary>Per layer, the box around its entered proxies this step; only layers in <see cref="_enteredLayers"/> are filled in.</summary>
    private readonly float[] _layerMinX = new float[32];
    private readonly float[] _layerMinY = new float[32];
    private readonly float[] _layerMaxX = new float[32];
    private readonly float[] _layerMaxY = new float[32];
    private uint _enteredLayers;

    /// <summary>The box around the entered proxies on the layers of <see cref="_reachMeets"/>, the last mask a probe asked about.</summary>
    private uint _reachMeets;
    private float _reachMinX;
    private float _reachMinY;
    private float _reachMaxX;
    private float _reachMaxY;
    private float _inverseCellSize = 1f;

    /// <summary>Candidate pairs found by the last <see cref="FindPairs"/>: proxies that may meet and whose bounds overlap.</summary>
    public int PairCount => _pairCount;

    /// <summary>A pair as its lower proxy number in the high half and the higher in the low half: sorted, such keys order pairs by their numbers.</summary>
    public ulong PairKey(int index) => _pairs[index];

    public static void SplitPairKey(ulong key, out int a, out int b)
    {
        a = (int)(key >> 32);
        b = (int)(uint)key;
    }

    /// <summary>
    /// Starts a step with proxies numbered 0 to count - 1; each may then be added (or probe) once. The physics passes its
    /// registry's capacity, so the arrays here grow with that and not with every new high mark of used slots.
    /// </summary>
    public void Begin(int count, float cellSize)
    {
        _inverseCellSize = 1f / cellSize;
        if (_proxies.Length < count)
        {
            _proxies = new Proxy[Math.Max(count, _proxies.Length * 2)];
        }

        _entryCount = 0;
        _largeCount = 0;
        _griddedCount = 0;
        _pairCount = 0;
        _buckets = 0;
        _enteredLayers = 0;
        _reachMeets = 0;
    }

    /// <summary>
    /// Enters a proxy in the grid, before <see cref="FindPairs"/>; they should come layer by layer, one layer after the
    /// other. A proxy whose mask meets nothing stays out.
    /// </summary>
    /// <param name="layerBit">The bit of the proxy's own layer.</param>
    /// <param name="meets">The layers the proxy's layer may touch.</param>
    public void Add(int index, in WorldShape shape, uint layerBit, uint meets)
    {
        if (!Place(index, in shape, layerBit, meets, out long cells))
        {
            return;
        }

        int layer = BitOperations.TrailingZeroCount(layerBit);
        if ((_enteredLayers & layerBit) == 0)
        {
            _enteredLayers |= layerBit;
            _layerMinX[layer] = shape.Min.X;
            _layerMinY[layer] = shape.Min.Y;
            _layerMaxX[layer] = shape.Max.X;
            _layerMaxY[layer] = shape.Max.Y;
        }
        else
        {
            _layerMinX[layer] = MathF.Min(_layerMinX[layer], shape.Min.X);
            _layerMinY[layer] = MathF.Min(_layerMinY[layer], shape.Min.Y);
            _layerMaxX[layer] = MathF.Max(_layerMaxX[layer], shape.Max.X);
            _layerMaxY[layer] = MathF.Max(_layerMaxY[layer], shape.Max.Y);
        }

        if (cells > MaxCellsPerProxy)
        {
            Append(ref _large, ref _largeCount, index);
            return;
        }

        Append(ref _gridded, ref _griddedCount, index);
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

        ref Proxy p = ref _proxies[index];
        for (int cy = p.Cy0; cy <= p.Cy1; cy++)
        {
            for (int cx = p.Cx0; cx <= p.Cx1; cx++)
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

    /// <summary>Sorts the entered proxies into their buckets and finds the pairs among them.</summary>
    public void FindPairs()
    {
        int buckets = BucketCountFor(_entryCount);
        if (_bucketStart.Length < buckets + 1)
        {
            _bucketStart = new int[buckets + 1];
        }

        _buckets = buckets;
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
            for (int g = 0; g < _griddedCount; g++)
            {
                TryPair(large, _gridded[g], int.MinValue, int.MinValue);
            }

            for (int other = l + 1; other < _largeCount; other++)
            {
                TryPair(large, _large[other], int.MinValue, int.MinValue);
            }
        }
    }

    /// <summary>
    /// After <see cref="FindPairs"/>: pairs a proxy that stays out of the grid with the entered proxies it may meet,
    /// looking them up cell by cell. No two probing proxies are ever compared, so their layers must not meet.
    /// </summary>
    public void Probe(int index, in WorldShape shape, uint layerBit, uint meets)
    {
        if (meets == 0 || layerBit == 0)
        {
            return;
        }

        if (meets != _reachMeets)
        {
            FindReach(meets);
        }

        // Most of a crowd is nowhere near anything it may meet; the box around all of that turns it away at once.
        float minX = shape.Min.X;
        float minY = shape.Min.Y;
        float maxX = shape.Max.X;
        float maxY = shape.Max.Y;
        if (!(minX <= _reachMaxX && _reachMinX <= maxX && minY <= _reachMaxY && _reachMinY <= maxY) || !shape.IsFinite)
        {
            return;
        }

        for (int l = 0; l < _largeCount; l++)
        {
            ProbePair(index, _large[l], layerBit, meets, minX, minY, maxX, maxY);
        }

        int cx0 = Cell(minX);
        int cy0 = Cell(minY);
        int cx1 = Cell(maxX);
        int cy1 = Cell(maxY);
        if (((long)cx1 - cx0 + 1) * ((long)cy1 - cy0 + 1) > MaxCellsPerProxy)
        {
            for (int g = 0; g < _griddedCount; g++)
            {
                ProbePair(index, _gridded[g], layerBit, meets, minX, minY, maxX, maxY);
            }

            return;
        }

        uint bucketMask = (uint)_buckets - 1;
        for (int cy = cy0; cy <= cy1; cy++)
        {
            for (int cx = cx0; cx <= cx1; cx++)
            {
                int bucket = (int)(Hash(cx, cy) & bucketMask);
                int end = _bucketStart[bucket + 1];
                for (int e = _bucketStart[bucket]; e < end; e++)
                {
                    ref Entry entry = ref _sorted[e];
                    if (entry.Cx != cx || entry.Cy != cy || (meets & entry.LayerBit) == 0)
                    {
                        continue;
                    }

                    // The same tests as TryPair, with this side's values at hand.
                    ref Proxy o = ref _proxies[entry.Proxy];
                    if (minX > o.MaxX || o.MinX > maxX || minY > o.MaxY || o.MinY > maxY
                        || Math.Max(cx0, o.Cx0) != cx || Math.Max(cy0, o.Cy0) != cy || (o.Meets & layerBit) == 0)
                    {
                        continue;
                    }

                    AddPair(index, entry.Proxy);
                }
            }
        }
    }

    /// <summary>A probing proxy against one proxy outside the cell search: layers both ways, then bounds.</summary>
    private void ProbePair(int index, int other, uint layerBit, uint meets, float minX, float minY, float maxX, float maxY)
    {
        ref Proxy o = ref _proxies[other];
        if ((meets & o.LayerBit) != 0 && (o.Meets & layerBit) != 0 && minX <= o.MaxX && o.MinX <= maxX && minY <= o.MaxY && o.MinY <= maxY)
        {
            AddPair(index, other);
        }
    }

    /// <summary>The box around every entered proxy on the layers of <paramref name="meets"/> (empty if none).</summary>
    private void FindReach(uint meets)
    {
        _reachMeets = meets;
        _reachMinX = float.PositiveInfinity;
        _reachMinY = float.PositiveInfinity;
        _reachMaxX = float.NegativeInfinity;
        _reachMaxY = float.NegativeInfinity;
        for (uint left = meets & _enteredLayers; left != 0; left &= left - 1)
        {
            int layer = BitOperations.TrailingZeroCount(left);
            _reachMinX = MathF.Min(_reachMinX, _layerMinX[layer]);
            _reachMinY = MathF.Min(_reachMinY, _layerMinY[layer]);
            _reachMaxX = MathF.Max(_reachMaxX, _layerMaxX[layer]);
            _reachMaxY = MathF.Max(_reachMaxY, _layerMaxY[layer]);
        }
    }

    /// <summary>Fills in a proxy's bounds and cells; false if it takes part in nothing.</summary>
    private bool Place(int index, in WorldShape shape, uint layerBit, uint meets, out long cells)
    {
        cells = 0;
        if (meets == 0 || layerBit == 0 || !shape.IsFinite)
        {
            return false;
        }

        ref Proxy p = ref _proxies[index];
        p.MinX = shape.Min.X;
        p.MinY = shape.Min.Y;
        p.MaxX = shape.Max.X;
        p.MaxY = shape.Max.Y;
        p.LayerBit = layerBit;
        p.Meets = meets;
        p.Cx0 = Cell(p.MinX);
        p.Cy0 = Cell(p.MinY);
        p.Cx1 = Cell(p.MaxX);
        p.Cy1 = Cell(p.MaxY);
        cells = ((long)p.Cx1 - p.Cx0 + 1) * ((long)p.Cy1 - p.Cy0 + 1);
        return true;
    }

    private static void Append(ref int[] list, ref int count, int index)
    {
        if (count == list.Length)
        {
            Array.Resize(ref list, list.Length * 2);
        }

        list[count++] = index;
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

        AddPair(a, b);
    }

    private void AddPair(int a, int b)
    {
        if (_pairCount == _pairs.Length)
        {
            Array.Resize(ref _pairs, _pairs.Length * 2);
        }

        _pairs[_pairCount++] = ((ulong)(uint)Math.Min(a, b) << 32) | (uint)Math.Max(a, b);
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
        public int Cx1;
        public int Cy1;
        public uint LayerBit;
        public uint Meets;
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
