namespace Engine.Storage;

/// <summary>
/// One open operation scope on a settings store; disposing it (once, later calls do nothing) ends the scope, and the
/// outermost end commits. A scope may stay open across frames, held by the screen whose operation it is.
/// </summary>
public sealed class AtomicScope : IDisposable
{
    private ISettingsStore? _store;

    internal AtomicScope(ISettingsStore store)
    {
        _store = store;
        store.BeginAtomic();
    }

    public bool IsOpen => _store != null;

    public void Dispose()
    {
        ISettingsStore? store = _store;
        _store = null;
        store?.EndAtomic();
    }
}
