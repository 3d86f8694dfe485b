namespace Game.Core;

/// <summary>
/// A stack of stored objects of one kind: the last stored is the first handed out. The capacity is only the starting
/// size; a pool grows without bound. It does not check for duplicates: every object is stored once per deactivation.
/// </summary>
public sealed class ObjectPooling<T>
    where T : class
{
    private readonly Stack<T> m_objectStack;
    private readonly Action<T>? m_resetAction;

    public ObjectPooling(int initialCapacity, Action<T>? resetAction = null)
    {
        m_objectStack = new Stack<T>(initialCapacity);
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
        m_resetAction?.Invoke(obj);
        return obj;
    }

    public void Store(T obj) => m_objectStack.Push(obj);
}
