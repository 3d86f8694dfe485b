namespace Game.Core;

/// <summary>A song of the music playlist as the music panel shows it; the list is in playlist order.</summary>
public sealed class SongData
{
    public int id;
    public string songName = string.Empty;
    public string singer = string.Empty;
}
