using Engine.Core;

namespace Game.Core;

/// <summary>Shortcuts to the id-keyed hub callable on any component; the component itself only picks the shortcut.</summary>
public static class EventDispatcherExtension
{
    public static void RegisterListener(this Component listener, EventID eventID, Action<object?> callback) =>
        EventDispatcher.Instance.RegisterListener(eventID, callback);

    public static void PostEvent(this Component listener, EventID eventID, object? param) => EventDispatcher.Instance.PostEvent(eventID, param);

    public static void PostEvent(this Component sender, EventID eventID) => EventDispatcher.Instance.PostEvent(eventID, null);

    /// <summary>
    /// Removes a callback. With no live hub there is nothing to remove, and making one here would leave a stray hub
    /// behind when listeners unsubscribe while their scene unloads.
    /// </summary>
    public static void RemoveListener(this Component sender, EventID eventID, Action<object?> callback)
    {
        if (EventDispatcher.HasInstance())
        {
            EventDispatcher.Instance.RemoveListener(eventID, callback);
        }
    }
}
