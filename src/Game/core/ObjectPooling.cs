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
    where T : EngineObject
{
    private static int s_lastMark;

    // The stack as a plain array, so the objects next in line can be looked at (and asked for ahead of need).
    private T?[] m_objectStack;
    private int m_count;

    // What this pool writes on the objects it stores (EngineObject.PoolMark): a number no other pool of the process uses.
    private readonly int m_mark;
    private readonly Action<T>? m_resetAction;

    // Whether the stack holds components (which come after their object's other parts) rather than objects.
    private static readonly bool s_components = typeof(Component).IsAssignableFrom(typeof(T));

    // Objects the storage has room for: the starting capacity, then twice the copies made whenever they pass it.
    private int m_room;
    private int m_made;

    public ObjectPooling(int initialCapacity, Action<T>? resetAction = null)
    {
        m_objectStack = new T?[Math.Max(1, initialCapacity)];
        m_mark = NextMark();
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
        CacheHint.PrefetchNextPooled(m_objectStack, m_count, s_components);
        obj.PoolMark = 0;
        m_resetAction?.Invoke(obj);
        return obj;
    }

    /// <summary>Stores the object; false (and nothing changes) when it is stored already.</summary>
    public bool Store(T obj)
    {
        if (obj.PoolMark == m_mark)
        {
            return false;
        }

        obj.PoolMark = m_mark;

        if (m_count == m_objectStack.Length)
        {
            Array.Resize(ref m_objectStack, m_count * 2);
        }

        m_objectStack[m_count++] = obj;
        return true;
    }

    public bool Contains(T obj) => obj.PoolMark == m_mark;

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
    }

    private static int NextMark()
    {
        int mark = Interlocked.Increment(ref s_lastMark);

        // 0 means "stored nowhere", so it is passed over when the count wraps round.
        return mark != 0 ? mark : Interlocked.Increment(ref s_lastMark);
    }
}
