namespace Engine.Routines;

/// <summary>
/// A call scheduled for later; <see cref="Cancel"/> drops it. The handle stays valid after the call has run or been
/// dropped (it then reads as not pending and cancelling does nothing), even though its bookkeeping is reused.
/// </summary>
public readonly struct DelayedCall
{
    private readonly DelayedCalls.Entry? _entry;
    private readonly int _generation;

    internal DelayedCall(DelayedCalls.Entry entry)
    {
        _entry = entry;
        _generation = entry.Generation;
    }

    public bool IsPending => _entry != null && _entry.Generation == _generation && _entry.IsPending;

    public void Cancel()
    {
        if (_entry != null && _entry.Generation == _generation)
        {
            _entry.IsPending = false;
        }
    }
}
