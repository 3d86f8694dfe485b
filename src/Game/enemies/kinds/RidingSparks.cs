using Engine.Core;

namespace Game.Enemies.Kinds;

/// <summary>
/// The hit sparks that rest in the run's object list while their particles fly. The one thing a resting spark must
/// still notice each frame is sinking below the view with what it rides on; this list keeps, for each, the rider and
/// the spark's height on it, so the check reads the rider (a handful of enemies, hot in the cache) and not the
/// thousands of sparks. A spark whose rider turns, gains a parent or sinks too low is woken, and the run's walk then
/// steps it as any other object.
/// </summary>
public sealed class RidingSparks
{
    private readonly EntryList<Entry> _entries = new();

    public int Count => _entries.Count;

    /// <summary>Wakes every spark that can no longer be answered from its rider alone, or has sunk below the view.</summary>
    public void Check()
    {
        int end = _entries.BeginWalk();
        int first = _entries.First;
        try
        {
            for (int i = first; i < end; i++)
            {
                ref Entry entry = ref _entries[i];
                Transform? rider = entry.Rider;
                if (rider == null)
                {
                    continue;
                }

                // The height the spark works out for itself on an unturned top-level rider.
                if (rider.Parent != null || rider.LocalRotation != 0f
                    || rider.LocalPosition.Y + (entry.Height * rider.LocalScale.Y) < PS_Enemy.BottomY)
                {
                    entry.Spark!.WakeUp();
                }
            }
        }
        finally
        {
            _entries.EndWalk();
        }
    }

    internal int Watch(PSBulletCollider spark, Transform rider, float height) =>
        _entries.Add(new Entry { Spark = spark, Rider = rider, Height = height });

    internal void Leave(int slot, PSBulletCollider spark)
    {
        if (_entries[slot].Spark == spark)
        {
            _entries.RemoveAt(slot);
        }
    }

    private struct Entry : ISlotEntry
    {
        public PSBulletCollider? Spark;
        public Transform? Rider;

        /// <summary>The spark's height on its rider, in the rider's units.</summary>
        public float Height;

        public readonly bool IsEmpty => Spark == null;

        public readonly void MovedTo(int slot) => Spark!.m_watchSlot = slot;
    }
}
