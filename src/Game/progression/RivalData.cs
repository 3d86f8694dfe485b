namespace Game.Progression;

/// <summary>One leaderboard entry; the profile keeps the list highest score first and stores all but <see cref="isAppear"/>.</summary>
public sealed class RivalData
{
    public string Name = string.Empty;
    public int Score;
    public bool IsBoss;
    public bool played;
    public bool isAppear;

    /// <summary>Index into the boss avatars for the boss, else into the rival avatars.</summary>
    public int IdSprite;
    public int ScoreChange;
}
