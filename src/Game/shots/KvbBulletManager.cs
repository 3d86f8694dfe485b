using Engine.Core;
using Engine.Diagnostics;

namespace Game.Shots;

/// <summary>
/// The list of live bullets of every owner, walked once per frame by the bullet clock. Slots are reused and the list
/// never shrinks, so it stays as long as the most bullets ever alive at once. Bullets join and leave from their own
/// activation and deactivation, possibly in the middle of the walk: a leaving bullet empties its slot (the others keep
/// theirs) and the walk re-reads the length at every step, so a bullet switched on during the walk moves in this pass
/// when its slot lies ahead of the walk and from the next frame when it lies behind.
/// </summary>
public sealed class KvbBulletManager : KvbSingleton<KvbBulletManager>
{
    public const string DuplicateWarning = "This bullet is already added in m_bulletList.";

    private readonly List<KvbBullet?> m_bulletList = new(256);

    // The empty slots, lowest first, so a new bullet takes the first empty slot from the queue's head instead of a
    // walk along the list (which, with thousands of bullets re-fired each frame, grew with the square of the count);
    // each slot is queued at most once.
    private readonly PriorityQueue<int, int> m_freeSlots = new(256);
    private readonly List<bool> m_queued = new(256);

    /// <summary>Slots in the list, empty ones included.</summary>
    public int SlotCount => m_bulletList.Count;

    /// <summary>The bullet in a slot, or null when the slot is empty.</summary>
    public KvbBullet? GetSlot(int index) => m_bulletList[index];

    public void AddBullet(KvbBullet bullet)
    {
        if (IndexOf(bullet) >= 0)
        {
            Log.Warning(DuplicateWarning);
            return;
        }

        while (m_freeSlots.TryDequeue(out int slot, out _))
        {
            m_queued[slot] = false;
            if (!m_bulletList[slot].Exists())
            {
                Place(bullet, slot);
                return;
            }
        }

        m_bulletList.Add(null);
        m_queued.Add(false);
        Place(bullet, m_bulletList.Count - 1);
    }

    public void RemoveBullet(KvbBullet bullet)
    {
        int index = IndexOf(bullet);
        if (index < 0)
        {
            return;
        }

        m_bulletList[index] = null;
        bullet.m_listSlot = -1;
        Free(index);
    }

    /// <summary>Moves every listed bullet once; only the bullet clock calls it.</summary>
    public void UpdateBullets()
    {
        for (int i = 0; i < m_bulletList.Count; i++)
        {
            KvbBullet? bullet = m_bulletList[i];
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
        if (!m_queued[slot])
        {
            m_queued[slot] = true;
            m_freeSlots.Enqueue(slot, slot);
        }
    }

    private int IndexOf(KvbBullet bullet)
    {
        // The bullet remembers its slot, so membership is one look instead of a search of the list.
        int slot = bullet.m_listSlot;
        return slot >= 0 && slot < m_bulletList.Count && ReferenceEquals(m_bulletList[slot], bullet) ? slot : -1;
    }

    private void Place(KvbBullet bullet, int index)
    {
        m_bulletList[index] = bullet;
        bullet.m_listSlot = index;
    }
}
