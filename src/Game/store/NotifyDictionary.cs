namespace Game.Store;

/// <summary>Local-notification texts by kind; keys compare by their numbers.</summary>
public sealed class NotifyDictionary : Dictionary<TypeNotify, ListDataNotification>
{
    public NotifyDictionary()
        : base(new TypeNotifyEnumComparer())
    {
    }
}
