using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;

namespace Game.Shots.Library;

/// <summary>
/// The pattern shots' own bullet pool, keyed by bullet template. A bullet switched off, whether released, timed out,
/// ended by a hit or by the boxes outside the view, waits in its template's free list and comes back at the next
/// request; each template's list keeps every bullet it ever made, so the pool holds as many as were ever out at once.
/// </summary>
public sealed class KvbObjectPool : KvbSingleton<KvbObjectPool>
{
    public readonly List<InitializePool> m_initializePoolList = new();

    /// <summary>The templates with a list, in the order they were first asked for.</summary>
    public readonly List<Template> m_pooledKeyList = new();

    /// <summary>Every bullet each template has made.</summary>
    public readonly Dictionary<Template, List<KvbBullet>> m_pooledBulletDic = new();

    private readonly Dictionary<Template, Stack<KvbBullet>> m_free = new();

    // Bullets on a timed release, each with the flight it was set for and the bullet-clock time it has flown.
    private readonly List<TimedRelease> m_timed = new();

    protected override void OnSingletonAwake()
    {
        foreach (InitializePool entry in m_initializePoolList)
        {
            if (entry.m_bulletTemplate != null)
            {
                CreatePool(entry.m_bulletTemplate, entry.m_initialPoolNum);
            }
        }
    }

    /// <summary>Makes <paramref name="count"/> bullets of the template that wait switched off.</summary>
    public void CreatePool(Template template, int count)
    {
        for (int i = 0; i < count; i++)
        {
            KvbBullet? bullet = GetBullet(template, Vector3.Zero, 0f, true);
            if (bullet == null)
            {
                return;
            }

            ReleaseBullet(bullet, false);
        }
    }

    public KvbBullet? GetBullet(Template template, Vector3 position, float rotation, bool forceNew) =>
        GetBullet(template, position, rotation, null, forceNew);

    /// <summary>A waiting bullet of the template (a new one when none waits or <paramref name="forceNew"/>), placed, switched on and listed.</summary>
    public KvbBullet? GetBullet(Template? template, Vector3 position, float rotation, Transform? parent, bool forceNew)
    {
        if (template == null)
        {
            return null;
        }

        KvbBullet? bullet = null;
        if (!forceNew && m_free.TryGetValue(template, out Stack<KvbBullet>? free))
        {
            while (free.Count > 0 && bullet == null)
            {
                KvbBullet waiting = free.Pop();
                waiting.m_libraryWaiting = false;
                if (waiting.IsAlive && !waiting.GameObject.ActiveSelf)
                {
                    bullet = waiting;
                }
            }
        }

        bullet ??= Make(template);
        if (bullet == null)
        {
            return null;
        }

        Transform t = bullet.transform;
        if (parent != null)
        {
            t.SetParent(parent, false);
        }

        t.LocalPosition = position;
        t.LocalRotation = rotation;
        bullet.m_libraryFlight++;
        bullet.GameObject.SetActive(true);
        return bullet;
    }

    /// <summary>Takes the bullet off the bullet list and switches it off, or destroys it.</summary>
    public void ReleaseBullet(KvbBullet? bullet, bool destroy)
    {
        if (bullet == null || !bullet.IsAlive)
        {
            return;
        }

        KvbBulletManager.existingInstance?.RemoveBullet(bullet);
        if (destroy)
        {
            if (bullet.m_libraryTemplate is { } template && m_pooledBulletDic.TryGetValue(template, out List<KvbBullet>? all))
            {
                all.Remove(bullet);
            }

            bullet.m_libraryTemplate = null;
            GameObject.Destroy(bullet.GameObject);
            return;
        }

        bullet.GameObject.SetActive(false);
    }

    /// <summary>The switched-on bullets of one template, added to <paramref name="into"/>.</summary>
    public void GetActiveBulletsList(Template template, List<KvbBullet> into)
    {
        if (!m_pooledBulletDic.TryGetValue(template, out List<KvbBullet>? all))
        {
            return;
        }

        foreach (KvbBullet bullet in all)
        {
            if (bullet.IsAlive && bullet.GameObject.ActiveSelf)
            {
                into.Add(bullet);
            }
        }
    }

    /// <summary>The switched-on bullets of one template, in a new list.</summary>
    public List<KvbBullet> GetActiveBulletsList(Template template)
    {
        var list = new List<KvbBullet>();
        GetActiveBulletsList(template, list);
        return list;
    }

    /// <summary>Switched-on bullets of every template.</summary>
    public int GetActiveBulletsCount()
    {
        int count = 0;
        foreach (List<KvbBullet> all in m_pooledBulletDic.Values)
        {
            foreach (KvbBullet bullet in all)
            {
                if (bullet.IsAlive && bullet.GameObject.ActiveSelf)
                {
                    count++;
                }
            }
        }

        return count;
    }

    /// <summary>
    /// Releases the bullet once it has flown <paramref name="time"/> seconds of bullet-clock time, unless it ends
    /// before; with a time of 0 or less it is released at once.
    /// </summary>
    public void ReleaseAfter(KvbBullet bullet, float time)
    {
        if (time <= 0f)
        {
            ReleaseBullet(bullet, false);
            return;
        }

        m_timed.Add(new TimedRelease(bullet, bullet.m_libraryFlight, time));
    }

    /// <summary>Counts the timed releases on; a paused bullet clock holds them.</summary>
    protected override void Update()
    {
        float dt = KvbTimer.instance.deltaTime;
        int kept = 0;
        for (int i = 0; i < m_timed.Count; i++)
        {
            TimedRelease entry = m_timed[i];
            KvbBullet bullet = entry.Bullet;
            if (!bullet.IsAlive || !bullet.GameObject.ActiveInHierarchy || bullet.m_libraryFlight != entry.Flight)
            {
                continue;
            }

            entry.Flown += dt;
            if (entry.Flown >= entry.Time)
            {
                ReleaseBullet(bullet, false);
                continue;
            }

            m_timed[kept++] = entry;
        }

        m_timed.RemoveRange(kept, m_timed.Count - kept);
    }

    /// <summary>Called by a library bullet as it is switched off: it waits for the next request of its template.</summary>
    internal void Return(KvbBullet bullet)
    {
        if (bullet.m_libraryWaiting || bullet.m_libraryTemplate is not { } template || !m_free.TryGetValue(template, out Stack<KvbBullet>? free))
        {
            return;
        }

        bullet.m_libraryWaiting = true;
        free.Push(bullet);
    }

    private KvbBullet? Make(Template template)
    {
        GameObject obj = template.Instantiate();
        KvbBullet? bullet = obj.GetComponent<KvbBullet>();
        if (bullet == null)
        {
            Log.Error("KvbObjectPool: the template '" + template.Name + "' has no bullet");
            GameObject.Destroy(obj);
            return null;
        }

        if (!m_pooledBulletDic.TryGetValue(template, out List<KvbBullet>? all))
        {
            all = new List<KvbBullet>();
            m_pooledBulletDic.Add(template, all);
            m_free.Add(template, new Stack<KvbBullet>());
            m_pooledKeyList.Add(template);
        }

        bullet.m_libraryTemplate = template;
        all.Add(bullet);
        return bullet;
    }

    private struct TimedRelease(KvbBullet bullet, int flight, float time)
    {
        public readonly KvbBullet Bullet = bullet;
        public readonly int Flight = flight;
        public readonly float Time = time;
        public float Flown;
    }
}
