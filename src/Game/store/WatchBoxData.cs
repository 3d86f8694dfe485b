namespace Game.Store;

/// <summary>A reward set of the watch-video chest; its rewards come with the daily video.</summary>
public sealed class WatchBoxData
{
}
