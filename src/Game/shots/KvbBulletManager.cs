using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;

namespace Game.Shots;

/// <summary>
/// The list of live bullets of every owner, walked once per frame by the bullet clock. Slots are reused and the list
/// never shrinks, so it stays as long as the most bullets ever alive at once. Bullets join and leave from their own
/// activation and deactivation, possibly in the middle of the walk: a leaving bullet empties its slot (the others keep
/// theirs) and the walk re-reads the length at every step, so a bullet switched on during the walk moves in this pass
/// when its slot lies ahead of the walk and from the next frame when it lies behind.
/// Most bullets fly straight at one speed: the slot of such a bullet keeps a hold on its pose and its step, and the
/// walk moves the pose itself in the engine's dense pose store, reading neither the bullet nor its transform (with
/// thousands of bullets scattered in memory, each object read is a likely cache miss). A bullet flies on its own step
/// again the moment it stops being plain, and while it has a parent or once it is destroyed.
/// </summary>
public sealed class KvbBulletManager : KvbSingleton<KvbBulletManager>
{
    public const string DuplicateWarning = "This bullet is already added in m_bulletList.";

    /// <summary>How many slots ahead the walk asks for a pose: far enough to hide a trip to memory.</summary>
    private const int PrefetchAhead = 12;

    // The slots are structs, so storing a bullet needs no check of the array's element type.
    private Slot[] m_slots = new Slot[256];
    private int m_count;

    // The empty slots as set bits, so a new bullet takes the lowest empty slot without a walk along the list (which,
    // with thousands of bullets re-fired each frame, grew with the square of the count); no word below
    // m_firstFreeWord has a bit set.
    private ulong[] m_free = new ulong[4];
    private int m_firstFreeWord;

    /// <summary>Slots in the list, empty ones included.</summary>
    public int SlotCount => m_count;

    /// <summary>The bullet in a slot, or null when the slot is empty.</summary>
    public KvbBullet? GetSlot(int index)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)index, (uint)m_count, nameof(index));
        return m_slots[index].Bullet;
    }

    public void AddBullet(KvbBullet bullet)
    {
        if (IndexOf(bullet) >= 0)
        {
            Log.Warning(DuplicateWarning);
            return;
        }

        int slot;
        while ((slot = TakeFree()) >= 0)
        {
            if (!m_slots[slot].Bullet.Exists())
            {
                Place(bullet, slot);
                return;
            }
        }

        if (m_count == m_slots.Length)
        {
            Array.Resize(ref m_slots, m_slots.Length * 2);

            // The free bits grow with the slots, so a crowd of bullets ending at once frees them without allocating.
            int words = (m_slots.Length + 63) >> 6;
            if (m_free.Length < words)
            {
                Array.Resize(ref m_free, words);
            }
        }

        Place(bullet, m_count++);
    }

    public void RemoveBullet(KvbBullet bullet)
    {
        int index = IndexOf(bullet);
        if (index < 0)
        {
            return;
        }

        // The heading the list worked out goes back to the bullet, so its next flight need not work it out again.
        ref Slot slot = ref m_slots[index];
        if (slot.Pose.IsTaken)
        {
            bullet.planeHeading = (slot.Angle, slot.Heading);
        }

        slot = default;
        bullet.m_listSlot = -1;
        Free(index);
    }

    /// <summary>Lets the walk move the bullet itself while its flight is plain; called when the flight starts.</summary>
    internal void FlightChanged(KvbBullet bullet)
    {
        int index = IndexOf(bullet);
        if (index >= 0)
        {
            SetFlight(ref m_slots[index], bullet);
        }
    }

    private static void SetFlight(ref Slot slot, KvbBullet bullet)
    {
        if (bullet.fliesStraight)
        {
            slot.Pose = RootPose.Of(bullet.transform);
            slot.Speed = bullet.flightSpeed;
            (slot.Angle, slot.Heading) = bullet.planeHeading;
        }
        else
        {
            slot.Pose = default;
        }
    }

    /// <summary>Moves every listed bullet once; only the bullet clock calls it.</summary>
    public void UpdateBullets() => UpdateBullets(KvbTimer.instance);

    internal void UpdateBullets(KvbTimer timer)
    {
        float dt = timer.deltaTime;

        // The count and the array are read at every step: bullets switched on by this walk may add slots.
        for (int i = 0; i < m_count; i++)
        {
            ref Slot slot = ref m_slots[i];
            if (i + PrefetchAhead < m_count)
            {
                m_slots[i + PrefetchAhead].Pose.Prefetch();
            }

            // The same step the bullet's own flight takes: its heading follows its rotation, worked out again only
            // when that has changed.
            if (slot.Pose.TryAdvance(slot.Speed * dt, ref slot.Angle, ref slot.Heading))
            {
                continue;
            }

            KvbBullet? bullet = slot.Bullet;
            if (bullet.Exists())
            {
                bullet.UpdateMove();
            }
            else if (bullet != null)
            {
                // A bullet destroyed without leaving: its slot is free for the next bullet, as an empty one is.
                Free(i);
            }
        }
    }

    private void Free(int slot)
    {
        int word = slot >> 6;
        if (word >= m_free.Length)
        {
            Array.Resize(ref m_free, Math.Max(m_free.Length * 2, word + 1));
        }

        m_free[word] |= 1UL << (slot & 63);
        m_firstFreeWord = Math.Min(m_firstFreeWord, word);
    }

    /// <summary>The lowest free slot, marked taken; -1 when none is free.</summary>
    private int TakeFree()
    {
        for (int word = m_firstFreeWord; word < m_free.Length; word++)
        {
            ulong bits = m_free[word];
            if (bits != 0)
            {
                m_firstFreeWord = word;
                int bit = BitOperations.TrailingZeroCount(bits);
                m_free[word] = bits & (bits - 1);
                return (word << 6) + bit;
            }
        }

        m_firstFreeWord = m_free.Length;
        return -1;
    }

    private int IndexOf(KvbBullet bullet)
    {
        // The bullet remembers its slot, so membership is one look instead of a search of the list.
        int slot = bullet.m_listSlot;
        return slot >= 0 && slot < m_count && ReferenceEquals(m_slots[slot].Bullet, bullet) ? slot : -1;
    }

    private void Place(KvbBullet bullet, int index)
    {
        ref Slot slot = ref m_slots[index];
        slot.Bullet = bullet;
        SetFlight(ref slot, bullet);
        bullet.m_listSlot = index;
    }

    private struct Slot
    {
        public KvbBullet? Bullet;

        /// <summary>Taken while the bullet is in plain flight, which the walk moves itself through it.</summary>
        public RootPose Pose;
        public float Speed;

        /// <summary>The rotation <see cref="Heading"/> was worked out for.</summary>
        public float Angle;
        public Vector2 Heading;
    }
}
