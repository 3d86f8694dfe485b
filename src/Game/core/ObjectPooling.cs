using Engine.Core;

namespace Game.Core;

/// <summary>
/// A stack of stored objects of one kind: the last stored is the first handed out. The capacity is only the starting
/// size; a pool grows without bound. Every object is meant to be stored once per deactivation; an object that is
/// already stored is not stored again, so one object is never handed out twice. The pool makes room as its maker
/// reports new copies (<see cref="MadeCopy"/>), so storing them all back later, in the middle of play, finds the room
/// there already.
/// </summary>
public sealed class ObjectPooling<T>
    where T : class
{
    // The stack as a plain array, so the objects next in line can be looked at (and asked for ahead of need).
    private T?[] m_objectStack;
    private int m_count;
    private readonly HashSet<T> m_stored;
    private readonly Action<T>? m_resetAction;

    // Objects the storage has room for: the starting capacity, then twice the copies made whenever they pass it.
    private int m_room;
    private int m_made;

    public ObjectPooling(int initialCapacity, Action<T>? resetAction = null)
    {
        m_objectStack = new T?[Math.Max(1, initialCapacity)];
        m_stored = new HashSet<T>(initialCapacity, ReferenceEqualityComparer.Instance);
        m_resetAction = resetAction;
        m_room = initialCapacity;
    }

    public int Count => m_count;

    /// <summary>The most recently stored object, or null when the pool is empty.</summary>
    public T? New()
    {
        if (m_count == 0)
        {
            return null;
        }

        T obj = m_objectStack[--m_count]!;
        m_objectStack[m_count] = null;

        // A crowd of spawns (a hit spark per hit, a volley of bullets) takes the next few in turn: their loads overlap.
        CacheHint.PrefetchNextPooled(m_objectStack, m_count);
        m_stored.Remove(obj);
        m_resetAction?.Invoke(obj);
        return obj;
    }

    /// <summary>Stores the object; false (and nothing changes) when it is stored already.</summary>
    public bool Store(T obj)
    {
        if (!m_stored.Add(obj))
        {
            return false;
        }

        if (m_count == m_objectStack.Length)
        {
            Array.Resize(ref m_objectStack, m_count * 2);
        }

        m_objectStack[m_count++] = obj;
        return true;
    }

    public bool Contains(T obj) => m_stored.Contains(obj);

    /// <summary>Counts a new copy made for this pool; the storage grows ahead of the copies made, doubling.</summary>
    public void MadeCopy()
    {
        if (++m_made <= m_room)
        {
            return;
        }

        m_room = 2 * m_made;
        if (m_objectStack.Length < m_room)
        {
            Array.Resize(ref m_objectStack, m_room);
        }
        m_stored.EnsureCapacity(m_room);
    }
}
