using System.Numerics;
using System.Runtime.CompilerServices;

namespace Engine.Physics;

/// <summary>
/// The uniform grid that finds candidate pairs, rebuilt from scratch at each step, all in arrays kept between steps,
/// so a step in steady state allocates nothing. The entries are counting-sorted by cell: when the cells around the
/// entered proxies are few enough, into a dense table over that box (one slot per cell), otherwise into hashed
/// buckets (so a far-off shape costs no more than a near one). A pair that shares several cells is reported once:
/// only in the cell that holds the lower-left corner of the overlap of their bounds. Proxies are added grouped by
/// layer and the sort keeps that order inside each cell, so the walk skips whole runs of layers that do not meet
/// instead of testing every pair in a crowded cell.
///
/// Proxies of a layer that meets neither itself nor any other crowd layer (a crowd of bullets) join as a crowd: they
/// stay out of the grid and are paired with it after its own pairs are found. The crowd is many and small and what it
/// meets is few, so the crowd is listed in a table of its own and each entered proxy looks up the members near it: a
/// member costs a few instructions whether or not anything is near it, and the search does not grow with the crowd's
/// spread or with how the two sides fall in the grid's cells. Shapes that would cover too many cells are kept out of
/// the grid and checked against everything they may meet instead.
/// </summary>
internal sealed class BroadPhaseGrid
{
    /// <summary>Beyond this many cells a shape is cheaper to check against every other shape than to enter in the grid.</summary>
    private const int MaxCellsPerProxy = 64;

    /// <summary>Cell numbers are clamped here so that far-off (but finite) shapes cannot overflow the cell arithmetic.</summary>
    private const float MaxCell = 1_000_000_000f;

    /// <summary>The dense table is used while it has no more cells than this, or than a few per entry.</summary>
    private const int MinDenseCells = 1024;
    private const int DenseCellsPerEntry = 8;

    private Proxy[] _proxies = new Proxy[256];
    private Entry[] _entries = new Entry[512];
    private Entry[] _sorted = new Entry[512];
    private int _entryCount;

    /// <summary>Where each cell's (or bucket's) entries start in <see cref="_sorted"/>; one more slot holds the end.</summary>
    private int[] _cellStart = new int[1025];
    private int _cells;
    private int[] _large = new int[16];
    private int _largeCount;
    private int[] _gridded = new int[256];
    private int _griddedCount;
    private Member[] _crowd = new Member[256];
    private int _crowdCount;

    /// <summary>The crowd sorted by the cell of its lower-left corner, in a dense table over the crowd's cells.</summary>
    private int[] _crowdNext = new int[256];
    private int[] _crowdHead = new int[1024];
    private int[] _wide = new int[16];
    private int _wideCount;
    private uint _crowdLayers;

    /// <summary>The widest crowd member no wider than a grid cell.</summary>
    private float _crowdSpan;
    private float _cellSizeValue = 1f;
    private float _crowdMinX;
    private float _crowdMinY;
    private float _crowdMaxX;
    private float _crowdMaxY;

    /// <summary>The pairs found, as <see cref="PairKey"/> gives them.</summary>
    private ulong[] _pairs = new ulong[256];
    private int _pairCount;

    /// <summary>The cells around the entered proxies of the grid proper, and whether the table is dense over them.</summary>
    private int _cellX0;
    private int _cellY0;
    private int _cellX1;
    private int _cellY1;
    private int _denseWidth;
    private bool _dense;

    /// <summary>Per layer, the box around its proxies in the grid proper; only layers in <see cref="_griddedLayers"/> are filled in.</summary>
    private readonly float[] _layerMinX = new float[32];
    private readonly float[] _layerMinY = new float[32];
    private readonly float[] _layerMaxX = new float[32];
    private readonly float[] _layerMaxY = new float[32];
    private uint _griddedLayers;

    /// <summary>The box around the proxies in the grid proper on the layers of <see cref="_reachMeets"/>, the last mask a crowd member asked about.</summary>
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
    /// Starts a step with proxies numbered 0 to count - 1; each may then be added once, to the grid or to the crowd. The
    /// physics passes its registry's capacity, so the arrays here grow with that and not with every new high mark of
    /// used slots.
    /// </summary>
    public void Begin(int count, float cellSize)
    {
        _inverseCellSize = 1f / cellSize;
        _cellSizeValue = cellSize;
        if (_proxies.Length < count)
        {
            _proxies = new Proxy[Math.Max(count, _proxies.Length * 2)];
        }

        if (_crowd.Length < count)
        {
            int size = Math.Max(count, _crowd.Length * 2);
            _crowd = new Member[size];
            _crowdNext = new int[size];
        }

        _entryCount = 0;
        _largeCount = 0;
        _griddedCount = 0;
        _crowdCount = 0;
        _wideCount = 0;
        _crowdLayers = 0;
        _crowdSpan = 0f;
        _crowdMinX = float.PositiveInfinity;
        _crowdMinY = float.PositiveInfinity;
        _crowdMaxX = float.NegativeInfinity;
        _crowdMaxY = float.NegativeInfinity;
        _pairCount = 0;
        _cells = 0;
        _griddedLayers = 0;
        _reachMeets = 0;
        _cellX0 = int.MaxValue;
        _cellY0 = int.MaxValue;
        _cellX1 = int.MinValue;
        _cellY1 = int.MinValue;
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

        if (cells > MaxCellsPerProxy)
        {
            Append(ref _large, ref _largeCount, index);
            return;
        }

        ref Proxy p = ref _proxies[index];
        int layer = BitOperations.TrailingZeroCount(layerBit);
        if ((_griddedLayers & layerBit) == 0)
        {
            _griddedLayers |= layerBit;
            _layerMinX[layer] = p.MinX;
            _layerMinY[layer] = p.MinY;
            _layerMaxX[layer] = p.MaxX;
            _layerMaxY[layer] = p.MaxY;
        }
        else
        {
            _layerMinX[layer] = MathF.Min(_layerMinX[layer], p.MinX);
            _layerMinY[layer] = MathF.Min(_layerMinY[layer], p.MinY);
            _layerMaxX[layer] = MathF.Max(_layerMaxX[layer], p.MaxX);
            _layerMaxY[layer] = MathF.Max(_layerMaxY[layer], p.MaxY);
        }

        _cellX0 = Math.Min(_cellX0, p.Cx0);
        _cellY0 = Math.Min(_cellY0, p.Cy0);
        _cellX1 = Math.Max(_cellX1, p.Cx1);
        _cellY1 = Math.Max(_cellY1, p.Cy1);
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

        for (int cy = p.Cy0; cy <= p.Cy1; cy++)
        {
            for (int cx = p.Cx0; cx <= p.Cx1; cx++)
            {
                ref Entry e = ref _entries[_entryCount++];
                e.Proxy = index;
                e.Cx = cx;
                e.Cy = cy;
                e.LayerBit = layerBit;
            }
        }
    }

    /// <summary>
    /// Adds a crowd member, paired by <see cref="FindPairs"/> with the entered proxies it may meet. No two crowd
    /// members are ever compared, so their layers must not meet. A member that meets nothing, or whose shape is not
    /// finite, takes part in nothing.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void AddToCrowd(int index, in WorldShape shape, uint layerBit, uint meets)
    {
        if (meets == 0 || !shape.IsFinite)
        {
            return;
        }

        ref Member m = ref _crowd[_crowdCount++];
        m.Proxy = index;
        m.MinX = shape.Min.X;
        m.MinY = shape.Min.Y;
        m.MaxX = shape.Max.X;
        m.MaxY = shape.Max.Y;
        m.LayerBit = layerBit;
        m.Meets = meets;
        _crowdLayers |= layerBit;
        float span = MathF.Max(m.MaxX - m.MinX, m.MaxY - m.MinY);
        if (span <= _cellSizeValue)
        {
            _crowdSpan = MathF.Max(_crowdSpan, span);
        }

        _crowdMinX = MathF.Min(_crowdMinX, m.MinX);
        _crowdMinY = MathF.Min(_crowdMinY, m.MinY);
        _crowdMaxX = MathF.Max(_crowdMaxX, m.MaxX);
        _crowdMaxY = MathF.Max(_crowdMaxY, m.MaxY);
    }

    /// <summary>Sorts the entered proxies into their cells and finds the pairs among them, then the crowd's pairs.</summary>
    public void FindPairs()
    {
        SortByCell();
        for (int b = 0; b < _cells; b++)
        {
            int end = _cellStart[b + 1];
            int run = _cellStart[b];
            while (run < end)
            {
                int runEnd = RunEnd(run, end);
                uint meets = _proxies[_sorted[run].Proxy].Meets;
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

        if (_crowdCount > 0)
        {
            PairCrowd();
        }
    }

    /// <summary>
    /// The crowd's pairs. Where the crowd is packed closely enough, each member is listed once, in a dense table of
    /// cells about the size of the largest member, by the cell of its lower-left corner; each entered proxy then looks
    /// through the cells from one below and left of its own to its upper-right one. A member no wider than one cell
    /// that overlaps the proxy can only be listed there, and being listed once it is found once. Wider members, or
    /// every member of a crowd spread too thin, probe the grid instead.
    /// </summary>
    private void PairCrowd()
    {
        // Cells about the size of the widest member (but not below an eighth of the grid's, for a crowd of points),
        // larger while the table would be too big; a crowd too spread out for that probes the grid instead.
        float size = MathF.Max(_crowdSpan, _cellSizeValue / 8f);
        float ox = _crowdMinX;
        float oy = _crowdMinY;
        long limit = Math.Max(MinDenseCells, (long)DenseCellsPerEntry * _crowdCount);
        float inverse = 1f / size;
        float lastX = MathF.Floor((_crowdMaxX - ox) * inverse);
        float lastY = MathF.Floor((_crowdMaxY - oy) * inverse);
        while ((((double)lastX + 1) * ((double)lastY + 1)) > limit)
        {
            size *= 2f;
            if (size > _cellSizeValue * 64f)
            {
                for (int i = 0; i < _crowdCount; i++)
                {
                    Probe(in _crowd[i]);
                }

                return;
            }

            inverse = 1f / size;
            lastX = MathF.Floor((_crowdMaxX - ox) * inverse);
            lastY = MathF.Floor((_crowdMaxY - oy) * inverse);
        }

        // Every member lies inside the box, so its cells are worked out the same way as these and are no larger.
        int w = (int)lastX + 1;
        int h = (int)lastY + 1;
        int cells = w * h;
        if (_crowdHead.Length < cells)
        {
            _crowdHead = new int[Math.Max(cells, _crowdHead.Length * 2)];
        }

        // Each cell's members are a chain through _crowdNext, latest first; links are member numbers plus one, so a
        // cleared cell is an empty chain.
        Array.Clear(_crowdHead, 0, cells);
        int listed = 0;
        for (int i = 0; i < _crowdCount; i++)
        {
            // Inside the box the cells are small and not negative, so truncation is floor.
            ref Member m = ref _crowd[i];
            int cx0 = (int)((m.MinX - ox) * inverse);
            int cy0 = (int)((m.MinY - oy) * inverse);
            int cx1 = (int)((m.MaxX - ox) * inverse);
            int cy1 = (int)((m.MaxY - oy) * inverse);
            if ((uint)(cx1 - cx0) > 1u || (uint)(cy1 - cy0) > 1u)
            {
                Append(ref _wide, ref _wideCount, i);
                continue;
            }

            ref int head = ref _crowdHead[(cy0 * w) + cx0];
            _crowdNext[i] = head;
            head = i + 1;
            listed++;
        }

        if (listed > 0)
        {
            var table = new CrowdTable(ox, oy, inverse, w, h);
            for (int g = 0; g < _griddedCount; g++)
            {
                FindCrowdNear(_gridded[g], in table);
            }

            for (int l = 0; l < _largeCount; l++)
            {
                FindCrowdNear(_large[l], in table);
            }
        }

        for (int k = 0; k < _wideCount; k++)
        {
            Probe(in _crowd[_wide[k]]);
        }
    }

    /// <summary>Pairs an entered proxy with the listed crowd members whose lower-left cell could lie under it.</summary>
    private void FindCrowdNear(int index, in CrowdTable table)
    {
        ref Proxy p = ref _proxies[index];
        if ((p.Meets & _crowdLayers) == 0)
        {
            return;
        }

        int fromX = Math.Max(table.Cell(p.MinX, table.OriginX, table.Width) - 1, 0);
        int fromY = Math.Max(table.Cell(p.MinY, table.OriginY, table.Height) - 1, 0);
        int toX = Math.Min(table.Cell(p.MaxX, table.OriginX, table.Width), table.Width - 1);
        int toY = Math.Min(table.Cell(p.MaxY, table.OriginY, table.Height), table.Height - 1);
        for (int cy = fromY; cy <= toY; cy++)
        {
            int row = cy * table.Width;
            for (int cx = fromX; cx <= toX; cx++)
            {
                for (int link = _crowdHead[row + cx]; link != 0; link = _crowdNext[link - 1])
                {
                    ref Member m = ref _crowd[link - 1];
                    if ((p.Meets & m.LayerBit) != 0 && (m.Meets & p.LayerBit) != 0
                        && m.MinX <= p.MaxX && p.MinX <= m.MaxX && m.MinY <= p.MaxY && p.MinY <= m.MaxY)
                    {
                        AddPair(m.Proxy, index);
                    }
                }
            }
        }
    }

    /// <summary>Pairs one crowd member with the entered proxies it may meet.</summary>
    private void Probe(in Member m)
    {
        for (int l = 0; l < _largeCount; l++)
        {
            ProbePair(in m, _large[l]);
        }

        if (m.Meets != _reachMeets)
        {
            FindReach(m.Meets);
        }

        // Most of a crowd is nowhere near anything it may meet; the box around all of that turns it away at once.
        if (!(m.MinX <= _reachMaxX && _reachMinX <= m.MaxX && m.MinY <= _reachMaxY && _reachMinY <= m.MaxY))
        {
            return;
        }

        int cx0 = Cell(m.MinX);
        int cy0 = Cell(m.MinY);
        int cx1 = Cell(m.MaxX);
        int cy1 = Cell(m.MaxY);
        if (((long)cx1 - cx0 + 1) * ((long)cy1 - cy0 + 1) > MaxCellsPerProxy)
        {
            for (int g = 0; g < _griddedCount; g++)
            {
                ProbePair(in m, _gridded[g]);
            }

            return;
        }

        if (_dense)
        {
            // The member's cells outside the table hold nothing; the pair's own cell (the lower-left of the two
            // shapes' overlap) is always inside it.
            int fromX = Math.Max(cx0, _cellX0);
            int toX = Math.Min(cx1, _cellX1);
            int toY = Math.Min(cy1, _cellY1);
            for (int cy = Math.Max(cy0, _cellY0); cy <= toY; cy++)
            {
                int row = ((cy - _cellY0) * _denseWidth) - _cellX0;
                for (int cx = fromX; cx <= toX; cx++)
                {
                    int cell = row + cx;
                    ProbeCell(in m, _cellStart[cell], _cellStart[cell + 1], cx0, cy0, cx, cy);
                }
            }

            return;
        }

        uint bucketMask = (uint)_cells - 1;
        for (int cy = cy0; cy <= cy1; cy++)
        {
            for (int cx = cx0; cx <= cx1; cx++)
            {
                int bucket = (int)(Hash(cx, cy) & bucketMask);
                ProbeCell(in m, _cellStart[bucket], _cellStart[bucket + 1], cx0, cy0, cx, cy);
            }
        }
    }

    /// <summary>A crowd member against the entries of one cell (or of the bucket that holds it).</summary>
    private void ProbeCell(in Member m, int start, int end, int cx0, int cy0, int cx, int cy)
    {
        for (int e = start; e < end; e++)
        {
            ref Entry entry = ref _sorted[e];
            if (entry.Cx != cx || entry.Cy != cy || (m.Meets & entry.LayerBit) == 0)
            {
                continue;
            }

            // The same tests as TryPair, with this side's values at hand.
            ref Proxy o = ref _proxies[entry.Proxy];
            if (m.MinX > o.MaxX || o.MinX > m.MaxX || m.MinY > o.MaxY || o.MinY > m.MaxY
                || Math.Max(cx0, o.Cx0) != cx || Math.Max(cy0, o.Cy0) != cy || (o.Meets & m.LayerBit) == 0)
            {
                continue;
            }

            AddPair(m.Proxy, entry.Proxy);
        }
    }

    /// <summary>A crowd member against one proxy outside the cell search: layers both ways, then bounds.</summary>
    private void ProbePair(in Member m, int other)
    {
        ref Proxy o = ref _proxies[other];
        if ((m.Meets & o.LayerBit) != 0 && (o.Meets & m.LayerBit) != 0 && m.MinX <= o.MaxX && o.MinX <= m.MaxX && m.MinY <= o.MaxY && o.MinY <= m.MaxY)
        {
            AddPair(m.Proxy, other);
        }
    }

    /// <summary>The box around the proxies in the grid proper on the layers of <paramref name="meets"/> (empty if none).</summary>
    private void FindReach(uint meets)
    {
        _reachMeets = meets;
        _reachMinX = float.PositiveInfinity;
        _reachMinY = float.PositiveInfinity;
        _reachMaxX = float.NegativeInfinity;
        _reachMaxY = float.NegativeInfinity;
        for (uint left = meets & _griddedLayers; left != 0; left &= left - 1)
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

    /// <summary>Chooses the dense table or hashed buckets for this step and counting-sorts the entries into them.</summary>
    private void SortByCell()
    {
        long width = (long)_cellX1 - _cellX0 + 1;
        long area = _entryCount == 0 ? 0 : width * ((long)_cellY1 - _cellY0 + 1);
        _dense = area <= Math.Max(MinDenseCells, (long)DenseCellsPerEntry * _entryCount);
        int cells;
        if (_dense)
        {
            cells = (int)area;
            _denseWidth = (int)width;
        }
        else
        {
            cells = 64;
            while (cells < _entryCount)
            {
                cells *= 2;
            }
        }

        if (_cellStart.Length < cells + 1)
        {
            _cellStart = new int[Math.Max(cells + 1, _cellStart.Length * 2)];
        }

        _cells = cells;
        Array.Clear(_cellStart, 0, cells + 1);
        for (int i = 0; i < _entryCount; i++)
        {
            ref Entry e = ref _entries[i];
            e.Cell = CellOf(e.Cx, e.Cy);
            _cellStart[e.Cell + 1]++;
        }

        for (int b = 0; b < cells; b++)
        {
            _cellStart[b + 1] += _cellStart[b];
        }

        // The starts are used as write cursors and end up at the next cell's start, so they are shifted back after.
        for (int i = 0; i < _entryCount; i++)
        {
            _sorted[_cellStart[_entries[i].Cell]++] = _entries[i];
        }

        for (int b = cells; b > 0; b--)
        {
            _cellStart[b] = _cellStart[b - 1];
        }

        _cellStart[0] = 0;
    }

    private int CellOf(int cx, int cy) =>
        _dense ? ((cy - _cellY0) * _denseWidth) + (cx - _cellX0) : (int)(Hash(cx, cy) & ((uint)_cells - 1));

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

        /// <summary>The entry's slot in the table: its dense cell, or its bucket.</summary>
        public int Cell;
        public uint LayerBit;
    }

    /// <summary>The crowd's dense table for one step: its origin, the inverse of its cell size, and its size in cells.</summary>
    private readonly struct CrowdTable(float originX, float originY, float inverseSize, int width, int height)
    {
        public readonly float OriginX = originX;
        public readonly float OriginY = originY;
        public readonly float InverseSize = inverseSize;
        public readonly int Width = width;
        public readonly int Height = height;

        /// <summary>The cell of a coordinate along one axis, kept to -1..count so far-off proxies cannot overflow it.</summary>
        public int Cell(float coordinate, float origin, int count)
        {
            float c = MathF.Floor((coordinate - origin) * InverseSize);
            return c < -1f ? -1 : c > count ? count : (int)c;
        }
    }

    /// <summary>A crowd member's bounds and layers, copied out as its shape is brought up to date.</summary>
    private struct Member
    {
        public int Proxy;
        public float MinX;
        public float MinY;
        public float MaxX;
        public float MaxY;
        public uint LayerBit;
        public uint Meets;
    }
}
