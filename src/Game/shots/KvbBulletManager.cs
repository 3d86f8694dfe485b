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

    // Every slot below this index holds a live bullet, so the search for the first empty slot starts here
    // instead of at 0: with 2,000 bullets a spawn would otherwise walk the whole front of the list.
    private int m_firstFreeHint;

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

        for (int i = m_firstFreeHint; i < m_bulletList.Count; i++)
        {
            if (!m_bulletList[i].Exists())
            {
                Place(bullet, i);
                m_firstFreeHint = i + 1;
                return;
            }
        }

        m_bulletList.Add(null);
        Place(bullet, m_bulletList.Count - 1);
        m_firstFreeHint = m_bulletList.Count;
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
        if (index < m_firstFreeHint)
        {
            m_firstFreeHint = index;
        }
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
            else if (bullet != null && i < m_firstFreeHint)
            {
                // A bullet destroyed without leaving: its slot is free for the next bullet, as an empty one is.
                m_firstFreeHint = i;
            }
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
