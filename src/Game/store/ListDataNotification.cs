namespace Game.Store;

/// <summary>The texts of one kind of local notification; it holds none, as nothing sends a notification.</summary>
public sealed class ListDataNotification
{
}
