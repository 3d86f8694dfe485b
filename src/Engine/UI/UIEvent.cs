using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Listeners called in the order they were added. A listener added while the event is being raised waits for the next
/// raise; one removed while it is raised is not called if its turn had not come. A throwing listener is logged and the
/// rest still run (tests that rethrow see the exception at once).
/// </summary>
public sealed class UIEvent
{
    private readonly List<Action?> _listeners = new();
    private int _raising;
    private bool _hasHoles;

    public int ListenerCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < _listeners.Count; i++)
            {
                if (_listeners[i] != null)
                {
                    n++;
                }
            }

            return n;
        }
    }

    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners.Add(listener);
    }

    /// <summary>Removes every registration of <paramref name="listener"/>.</summary>
    public void RemoveListener(Action listener)
    {
        for (int i = _listeners.Count - 1; i >= 0; i--)
        {
            if (_listeners[i] == listener)
            {
                Drop(i);
            }
        }
    }

    public void RemoveAllListeners()
    {
        for (int i = _listeners.Count - 1; i >= 0; i--)
        {
            Drop(i);
        }
    }

    public void Invoke()
    {
        int count = _listeners.Count;
        _raising++;
        try
        {
            for (int i = 0; i < count; i++)
            {
                Action? listener = _listeners[i];
                if (listener == null)
                {
                    continue;
                }

                try
                {
                    listener();
                }
                catch (Exception e) when (!World.RethrowExceptions)
                {
                    World.ReportException("UI listener", e);
                }
            }
        }
        finally
        {
            _raising--;
            if (_raising == 0 && _hasHoles)
            {
                _listeners.RemoveAll(static l => l == null);
                _hasHoles = false;
            }
        }
    }

    private void Drop(int index)
    {
        if (_raising > 0)
        {
            // Indices must stay put while a raise walks them.
            _listeners[index] = null;
            _hasHoles = true;
        }
        else
        {
            _listeners.RemoveAt(index);
        }
    }
}
