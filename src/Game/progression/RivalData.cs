namespace Game.Progression;

/// <summary>
/// One leaderboard entry; the profile keeps the list highest score first and stores all but <see cref="isAppear"/>.
/// The clock's moves wait in <see cref="ScoreChange"/> until the ranking screen shows them.
/// </summary>
public sealed class RivalData : IComparable<RivalData>
{
    public string Name = string.Empty;
    public int Score;
    public bool IsBoss;
    public bool played;
    public bool isAppear;

    /// <summary>Index into the boss avatars for the boss, else into the rival avatars.</summary>
    public int IdSprite;
    public int ScoreChange;

    public RivalData()
    {
    }

    public RivalData(string name, int score, int idSprite, bool isBoss)
    {
        Name = name;
        Score = score;
        IdSprite = idSprite;
        IsBoss = isBoss;
    }

    public bool IsHasChange => ScoreChange > 0;

    public void UpdateScoreFromScoreChange()
    {
        Score += ScoreChange;
        ScoreChange = 0;
    }

    public override string ToString() => Name + " " + Score + " " + IdSprite;

    /// <summary>Higher scores first; a missing entry sorts after any entry.</summary>
    public int CompareTo(RivalData? other) => other == null ? -1 : other.Score.CompareTo(Score);
}
