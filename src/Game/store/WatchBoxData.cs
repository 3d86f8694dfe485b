namespace Game.Store;

/// <summary>A reward set of the watch-video chest; it holds no rewards, as no code reads its values.</summary>
public sealed class WatchBoxData
{
}
