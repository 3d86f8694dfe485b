using Engine.Core;

namespace Game.Core;

/// <summary>
/// An id-keyed event hub whose events carry an optional payload. It lives with the scene that created it: after that
/// scene unloads, the next use creates a fresh hub with no listeners.
/// </summary>
public class EventDispatcher : Component
{
    private static EventDispatcher? s_instance;

    static EventDispatcher() => ProcessState.Register(typeof(EventDispatcher), static () => s_instance = null);

    private readonly Dictionary<EventID, Action<object?>?> _listeners = new(new EventIDEnumComparer());

    public static EventDispatcher Instance
    {
        get
        {
            if (s_instance.Exists())
            {
                return s_instance;
            }

            EventDispatcher created = new GameObject("Singleton - EventDispatcher").AddComponent<EventDispatcher>();

            // Made inside a scene build, its creation step waits for the build to end; it is the hub already.
            s_instance ??= created;
            return s_instance;
        }
    }

    public static bool HasInstance() => s_instance.Exists();

    public void RegisterListener(EventID eventID, Action<object?> callback)
    {
        _listeners.TryGetValue(eventID, out Action<object?>? existing);
        _listeners[eventID] = existing + callback;
    }

    public void PostEvent(EventID eventID, object? param = null)
    {
        if (!_listeners.TryGetValue(eventID, out Action<object?>? callbacks))
        {
            return;
        }

        if (callbacks == null)
        {
            _listeners.Remove(eventID);
            return;
        }

        callbacks(param);
    }

    /// <summary>Removes one registration of the callback; the id's entry stays even when it becomes empty.</summary>
    public void RemoveListener(EventID eventID, Action<object?> callback)
    {
        if (_listeners.TryGetValue(eventID, out Action<object?>? existing))
        {
            _listeners[eventID] = existing - callback;
        }
    }

    public void ClearAllListener() => _listeners.Clear();

    protected override void Awake()
    {
        if (s_instance.Exists() && !ReferenceEquals(s_instance, this))
        {
            GameObject.Destroy(GameObject);
            return;
        }

        s_instance = this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(s_instance, this))
        {
            _listeners.Clear();
            s_instance = null;
        }
    }
}
