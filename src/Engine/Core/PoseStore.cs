using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Engine.Core;

/// <summary>
/// Every live transform's own pose (local position, rotation, scale, change stamp and whether it has a parent) in
/// one slot of a few flat arrays, so the loops over thousands of bullets and colliders read a dense run of small
/// slots instead of transform objects scattered over the heap.
///
/// A slot is found by its id: the high bits pick a chunk, the low bits the place in it. Chunks are never moved or
/// resized (the store grows by adding one), so a ref into a slot stays good while transforms are made; a transform
/// also keeps its own chunk, so it reads the same slot after the engine's reset has started a new store.
/// A destroyed transform keeps its last pose on itself and gives its id back; the id's next owner gets a new
/// <see cref="Pose.Tag"/>, so anyone who kept the old id and tag (a bullet's list slot) sees the slot is no longer
/// the one it knew.
///
/// Like the rest of the engine this is for the main thread only: nothing here is locked.
/// </summary>
internal static class PoseStore
{
    public const int ChunkShift = 12;
    public const int ChunkSize = 1 << ChunkShift;
    public const int ChunkMask = ChunkSize - 1;

    /// <summary>The bit of <see cref="Pose.Tag"/> set while the transform has a parent; the bits above count the id's owners.</summary>
    public const int ParentBit = 1;

    private static Pose[][] _chunks = [];
    private static int _chunkCount;
    private static int _end;
    private static int[] _free = new int[64];
    private static int _freeCount;

    // The tag a never-used slot starts with. Each reset moves it on, so an id kept from before a reset does not
    // match the slot of the same number in the new store.
    private static int _freshTag;

    /// <summary>
    /// One clock for every change of every transform: each change takes a fresh reading, so a cache of a world pose
    /// knows it is stale when any transform up its chain changed after it was worked out. It never goes back, not
    /// even at a reset, so no stamp taken before a reset looks newer than a change after it.
    /// </summary>
    public static long Clock;

    /// <summary>Ids handed out and not given back.</summary>
    public static int Count => _end - _freeCount;

    /// <summary>The slot of a live id; the ref is good until the id is given back.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static ref Pose At(int id) =>
        ref Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(_chunks[id >> ChunkShift]), id & ChunkMask);

    /// <summary>The chunk holding an id's slot.</summary>
    public static Pose[] ChunkOf(int id) => _chunks[id >> ChunkShift];

    /// <summary>Whether the id's slot in this store is the one in <paramref name="chunk"/>: false for an id from before the last reset.</summary>
    public static bool Owns(int id, Pose[]? chunk) =>
        id >= 0 && (id >> ChunkShift) < _chunkCount && _chunks[id >> ChunkShift] == chunk;

    /// <summary>
    /// Asks the processor to start loading an id's slot (see <see cref="CacheHint"/>); an id outside the store is passed
    /// over. Slots are not a divisor of a cache line long, so half of them cross into the next line: both are asked for.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static unsafe void Prefetch(int id)
    {
        if ((uint)(id >> ChunkShift) < (uint)_chunkCount)
        {
            byte* slot = (byte*)Unsafe.AsPointer(ref At(id));
            CacheHint.PrefetchLine(slot);
            CacheHint.PrefetchLine(slot + (sizeof(Pose) - 1));
        }
    }

    /// <summary>A fresh slot: at the origin, unturned, of scale one, without a parent, changed now.</summary>
    public static int Take()
    {
        int id;
        if (_freeCount > 0)
        {
            id = _free[--_freeCount];
        }
        else
        {
            id = _end++;
            if ((id >> ChunkShift) == _chunkCount)
            {
                AddChunk();
            }

            At(id).Tag = _freshTag;
        }

        ref Pose pose = ref At(id);
        pose.LocalPosition = Vector3.Zero;
        pose.LocalRotation = 0f;
        pose.LocalScale = Vector3.One;
        pose.Tag &= ~ParentBit;
        pose.Changed = ++Clock;
        return id;
    }

    /// <summary>Gives an id back; its slot's next owner is told apart from this one by its tag.</summary>
    public static void Release(int id, Pose[] chunk)
    {
        // An id of a store the reset has since dropped belongs to nobody now.
        if (!Owns(id, chunk))
        {
            return;
        }

        ref Pose pose = ref At(id);
        pose.Tag = unchecked((pose.Tag | ParentBit) + 1);
        if (_freeCount == _free.Length)
        {
            Array.Resize(ref _free, _free.Length * 2);
        }

        _free[_freeCount++] = id;
    }

    /// <summary>
    /// Starts an empty store for a new engine run. Transforms made before keep reading their own chunks, which live
    /// on as long as they do; their ids are not given to anyone again.
    /// </summary>
    public static void Reset()
    {
        _chunks = [];
        _chunkCount = 0;
        _end = 0;
        _freeCount = 0;
        _freshTag = unchecked(_freshTag + (1 << 20));
    }

    private static void AddChunk()
    {
        if (_chunkCount == _chunks.Length)
        {
            Array.Resize(ref _chunks, Math.Max(4, _chunks.Length * 2));
        }

        _chunks[_chunkCount++] = new Pose[ChunkSize];
    }
}
