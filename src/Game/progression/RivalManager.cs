using Engine.Core;
using Engine.Diagnostics;
using Engine.Resources;
using Game.Core;
using Game.Data;

namespace Game.Progression;

/// <summary>
/// Builds and moves the profile's rival list. A new boss stage gets invented rivals whose scores climb from the
/// stage's lowest rival score, under the boss entry; the leaderboard clock then draws, each period, which rivals rise
/// and which overtake the player. The moves wait as pending score changes until the ranking screen shows them.
/// </summary>
public class RivalManager
{
    public const string FolderNames = "NamePlayer";
    public const string FileNames = "/NameRival ";

    private static RivalManager? instance;

    static RivalManager() => ProcessState.Register(typeof(RivalManager), static () => instance = null);

    /// <summary>The text-resource folder the rival names are drawn from.</summary>
    public string folderNames = FolderNames;

    /// <summary>The list it built last; after a build the profile holds this same list.</summary>
    public List<RivalData> listRival = new();

    public static RivalManager Instance => instance ??= new RivalManager();

    private static UserProfileController? Profile => DataController.instance?.UserProfile;

    private static DataInputController? Config => DataController.instance?.dataInput;

    /// <summary>A new rival list for the stored boss stage, written to the profile, which also takes it as its list.</summary>
    public void RandomRival()
    {
        listRival.Clear();
        int stage = PlayerPrefManager.GetDataUserSimple(USER_DATA_SIMPLE.LEVEL_BOSS, 0);
        LevelBossData? data = Config?.GetLevelBossData(stage);
        if (data == null)
        {
            Log.Error("RivalManager: no boss stage " + stage + "; the rival list is empty");
            SaveRivalData(listRival);
            return;
        }

        if (data.bossScore != -1)
        {
            listRival.Add(new RivalData(data.nameBoss, data.bossScore, data.idSpriteBoss, true));
        }

        string[]? names = GetNameRival();
        int avatarCount = Config?.listDataAvatar.Count ?? 0;
        int score = data.minScoreRival;
        int previous = -1;
        for (int i = 0; i < data.numRival; i++)
        {
            score += Rng.Range(data.minDistanceTwoRival, (data.maxScoreRival - score) / (data.numRival - i));

            // With no names the rivals still come, under the name a missing stored name reads as.
            string name = names == null || names.Length == 0 ? DataPlayer.DEFAULT_RIVAL_NAME : names[Rng.Range(0, names.Length)];
            previous = RamdomSpriteRival(previous, avatarCount);
            listRival.Add(new RivalData(name, score, previous, false));
        }

        listRival.Sort();
        SaveRivalData(listRival);
    }

    /// <summary>How many rivals overtake the player in the next move: at most as many as are below the player.</summary>
    public int NumbeRivalCanPass()
    {
        DataPlayer? player = Profile?.dataPlayer;
        LevelBossData? data = StageData();
        if (player == null || data == null)
        {
            return 0;
        }

        int a = Rng.Range(data.minNumRivalChangeScore, data.maxNumRivalChangeScore);
        int b = Rng.Range(0, Math.Min(a, data.maxBaseRivalPassPlayer) + 1);
        List<RivalData> list = player.listRivalData;
        int below = list.Count - 1 - LowestAbovePlayer(list, player.RepMax);
        return Math.Min(below, b);
    }

    /// <summary>
    /// Draws this period's moves: the overtakers jump above the player and may be met again, then as many other
    /// unchanged entries rise (those below the player stay below it). Either group moves whole or not at all.
    /// </summary>
    public void ChangeLeaderboard(int numberRivalPassPlayer)
    {
        DataPlayer? player = Profile?.dataPlayer;
        LevelBossData? data = StageData();
        if (player == null || data == null)
        {
            return;
        }

        List<RivalData> list = player.listRivalData;
        int repMax = player.RepMax;
        int n = Rng.Range(data.minNumRivalChangeScore, data.maxNumRivalChangeScore);
        if (numberRivalPassPlayer >= 1)
        {
            var candidates = new List<RivalData>();
            for (int i = LowestAbovePlayer(list, repMax) + 1; i < list.Count; i++)
            {
                candidates.Add(list[i]);
            }

            if (candidates.Count >= numberRivalPassPlayer)
            {
                for (int k = 0; k < numberRivalPassPlayer; k++)
                {
                    RivalData rival = TakeAny(candidates);
                    rival.ScoreChange = Clamp(Rng.Range(repMax + 1, data.maxScoreRival) - rival.Score);
                    rival.played = false;
                }
            }
        }

        var others = new List<RivalData>();
        for (int i = 1; i < list.Count; i++)
        {
            if (list[i].ScoreChange == 0)
            {
                others.Add(list[i]);
            }
        }

        int m = n - numberRivalPassPlayer;
        if (m >= 1 && others.Count >= m)
        {
            for (int k = 0; k < m; k++)
            {
                RivalData rival = TakeAny(others);
                int newScore = rival.Score > repMax ? Rng.Range(rival.Score, data.maxScoreRival) : Rng.Range(rival.Score + 1, repMax - 1);
                rival.ScoreChange = Clamp(newScore - rival.Score);
            }
        }

        SaveRivalData(list);
    }

    /// <summary>After a run that met the boss but did not beat it, the boss entry's score rises and is kept for the stage.</summary>
    public void IncreaseScoreBoss()
    {
        DataPlayer? player = Profile?.dataPlayer;
        if (player == null)
        {
            return;
        }

        List<RivalData> list = player.listRivalData;
        LevelBossData? data = StageData();
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i].IsBoss)
            {
                if (data != null)
                {
                    list[i].Score += data.IncreaseScoreBoss();
                }

                PlayerPrefManager.SetScoreBoss(player.levelBoss, list[i].Score);
                break;
            }
        }

        SaveRivalData(list);
    }

    /// <summary>The lines of one name resource drawn from the folder, or null when none loads.</summary>
    public string[]? GetNameRival()
    {
        int count = TextResources.CountIn(folderNames);
        int k = Rng.Range(0, count);
        string? text = TextResources.Load(folderNames + FileNames + k);
        if (text == null)
        {
            Log.Warning("RivalManager: no rival names in " + folderNames + FileNames + k);
            return null;
        }

        return text.Split(["\r\n", "\r", "\n"], StringSplitOptions.None);
    }

    /// <summary>
    /// A base avatar other than the previous rival's. With fewer than two base avatars the draw could never end: one
    /// base avatar is then reused, and with none the rival gets the default face (-1).
    /// </summary>
    public virtual int RamdomSpriteRival(int idSpriteBefore, int numberSpriteRival)
    {
        List<ShopDataAvatar?>? avatars = Config?.listDataAvatar;
        int bases = 0;
        int onlyBase = -1;
        int usable = 0;
        for (int i = 0; i < numberSpriteRival && avatars != null && i < avatars.Count; i++)
        {
            if (avatars[i]?.isBaseAvatar == true)
            {
                bases++;
                onlyBase = i;
                if (i != idSpriteBefore)
                {
                    usable++;
                }
            }
        }

        if (usable == 0)
        {
            return bases > 0 ? onlyBase : -1;
        }

        int idx;
        do
        {
            idx = Rng.Range(0, numberSpriteRival);
        }
        while (idx == idSpriteBefore || avatars![idx]?.isBaseAvatar != true);

        return idx;
    }

    public void SaveRivalData(List<RivalData> list)
    {
        UserProfileController? profile = Profile;
        if (profile == null)
        {
            Log.Error("RivalManager: no profile to give the rival list to");
            return;
        }

        profile.UpdateRivalData(list);
    }

    /// <summary>The lowest entry above the player, from index 1 down; the last index when none is.</summary>
    private static int LowestAbovePlayer(List<RivalData> list, int repMax)
    {
        for (int i = list.Count - 1; i >= 1; i--)
        {
            if (list[i].Score > repMax)
            {
                return i;
            }
        }

        return list.Count - 1;
    }

    /// <summary>A change drawn below 0 would never be shown and would keep the entry out of every later move.</summary>
    private static int Clamp(int change) => Math.Max(0, change);

    private static RivalData TakeAny(List<RivalData> candidates)
    {
        int index = Rng.Range(0, candidates.Count);
        RivalData rival = candidates[index];
        candidates.RemoveAt(index);
        return rival;
    }

    private static LevelBossData? StageData()
    {
        DataInputController? config = Config;
        DataPlayer? player = Profile?.dataPlayer;
        if (config == null || player == null || config.listLevelBoss.Count == 0)
        {
            return null;
        }

        int stage = player.levelBoss;
        return stage >= 0 && stage < config.listLevelBoss.Count ? config.listLevelBoss[stage] ?? config.listLevelBoss[0] : config.listLevelBoss[0];
    }
}
