namespace Game.Core;

/// <summary>
/// A stack of stored objects of one kind: the last stored is the first handed out. The capacity is only the starting
/// size; a pool grows without bound. Every object is meant to be stored once per deactivation; an object that is
/// already stored is not stored again, so one object is never handed out twice.
/// </summary>
public sealed class ObjectPooling<T>
    where T : class
{
    private readonly Stack<T> m_objectStack;
    private readonly HashSet<T> m_stored;
    private readonly Action<T>? m_resetAction;

    public ObjectPooling(int initialCapacity, Action<T>? resetAction = null)
    {
        m_objectStack = new Stack<T>(initialCapacity);
        m_stored = new HashSet<T>(initialCapacity, ReferenceEqualityComparer.Instance);
        m_resetAction = resetAction;
    }

    public int Count => m_objectStack.Count;

    /// <summary>The most recently stored object, or null when the pool is empty.</summary>
    public T? New()
    {
        if (m_objectStack.Count == 0)
        {
            return null;
        }

        T obj = m_objectStack.Pop();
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

        m_objectStack.Push(obj);
        return true;
    }

    public bool Contains(T obj) => m_stored.Contains(obj);
}
