namespace Game.Store;

/// <summary>One future local notification; earlier ones sort first.</summary>
public sealed class TimePushNotify(TypeNotify typeNotify, DateTime timePush) : IComparable<TimePushNotify>
{
    public TypeNotify typeNotify { get; } = typeNotify;

    public DateTime timePush { get; } = timePush;

    public int CompareTo(TimePushNotify? other) => other == null ? 1 : timePush.CompareTo(other.timePush);
}
