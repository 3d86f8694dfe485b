namespace Game.Store;

/// <summary>The texts of one kind of local notification; they come with the notifications.</summary>
public sealed class ListDataNotification
{
}
