namespace Engine.Core;

/// <summary>
/// A <c>foreach</c> walk over the live items of an engine list whose items may leave or join while it runs. It
/// allocates nothing and marks the walk's end even when a step throws.
/// </summary>
public struct SlotWalker<T> : IDisposable
    where T : class
{
    private readonly SlotArray<T> _slots;
    private int _next;
    private T? _current;

    internal SlotWalker(SlotArray<T> slots)
    {
        _slots = slots;
        _next = 0;
        _current = null;
        slots.BeginWalk();
    }

    public readonly T Current => _current!;

    public readonly SlotWalker<T> GetEnumerator() => this;

    public bool MoveNext()
    {
        while (_next < _slots.End)
        {
            _current = _slots.At(_next++);
            if (_current != null)
            {
                return true;
            }
        }

        return false;
    }

    public readonly void Dispose() => _slots.EndWalk();
}
