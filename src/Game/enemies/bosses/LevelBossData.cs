using Game.Core;
using Game.Data;

namespace Game.Enemies.Bosses;

/// <summary>
/// One boss stage of the campaign: its zone, rewards, boss and its score, rival generation limits, leaderboard timing
/// and the weighted block orders its runs are built from.
/// </summary>
public sealed class LevelBossData
{
    public int level;
    public TypeZone typeZone;
    public KeyLocalizationConfig keyLocalizationNameMap;
    public KeyLocalizationConfig keyLocalizationNameBoss;
    public int coinReward;
    public int gemReward;
    public int miniBossScore;

    /// <summary>The score at which the boss comes; -1 for a stage without one.</summary>
    public int bossScore = -1;
    public int bossScoreOriginal;
    public IdBoss idBoss = IdBoss.NONE;

    /// <summary>Index into the art asset's boss avatars.</summary>
    public int idSpriteBoss;
    public int numRival;
    public int minScoreRival;
    public int maxScoreRival;
    public int minDistanceTwoRival;
    public int maxDistanceTwoRival;
    public int expRivalPass;
    public int expRivalDrop;
    public int minNumRivalChangeScore;
    public int maxNumRivalChangeScore;
    public int maxBaseRivalPassPlayer;
    public float percentIncreaseScoreBoss;

    /// <summary>Whole hours between leaderboard moves; 0 switches the leaderboard clock off.</summary>
    public int timeChangeLeaderboard;

    /// <summary>Block orders: each key is a comma-separated list of block kind names, each value its weight.</summary>
    public StringIntDictionary patterns = new();

    /// <summary>One block order, drawn by its weight.</summary>
    public string GetPattern() => WeightedRandomizer<string>.From(patterns).TakeOne();

    /// <summary>How much the boss entry rises after a run that met the boss but did not beat it.</summary>
    public int IncreaseScoreBoss() => (int)(Engine.Core.Rng.Range(0f, percentIncreaseScoreBoss) * bossScoreOriginal);

    public string nameMaps
    {
        get => Localization.Get(keyLocalizationNameMap.ToString());
        set { }
    }

    public string nameBoss
    {
        get => Localization.Get(keyLocalizationNameBoss.ToString());
        set { }
    }
}
