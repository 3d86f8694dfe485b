using Game.Data;
using Engine.Core;
using Engine.Storage;
using Game.Core;
using Game.Store;

namespace Game.Progression;

/// <summary>
/// The leaderboard clock on the root. Each period of the start-up stage's hours it draws the next move of the rival
/// list; periods that passed while the game was closed or in the background bring exactly one move, with as many
/// overtakers as were drawn when the game last paused. A stage without a period leaves the list still until the game
/// restarts on one that has one.
/// </summary>
public sealed class LeaderBoardRegener : Component
{
    public const string KEY_NUMBER_RIVAL_PASS = "NUMBER_RIVAL_PASS";
    public const int NotificationsPerPause = 20;

    public string keyRegen = "KEY_REGEN_LEADERBOARD";
    public TimeSpan timeSpan;
    public LevelBossData? levelBossData;
    public CounterRegen? counter;

    /// <summary>How many rivals overtake the player in the first period found elapsed at the next start or resume.</summary>
    public int NumberRivalPass
    {
        get => StoredReads.Int(KEY_NUMBER_RIVAL_PASS, 0);
        set => Prefs.SetInt(KEY_NUMBER_RIVAL_PASS, value);
    }

    public void Init()
    {
        levelBossData = DataController.instance?.UserProfile?.levelBossData;
        if (levelBossData == null || levelBossData.timeChangeLeaderboard == 0)
        {
            return;
        }

        timeSpan = TimeSpan.FromHours(levelBossData.timeChangeLeaderboard);
        counter = CounterRegen.CreateACounter(keyRegen, timeSpan, OnRegenDone, DataController.instance?.Transform ?? Transform);
    }

    public void OnRegenDone(int amountRegen, bool isDoneInGame)
    {
        if (isDoneInGame)
        {
            RivalManager.Instance.ChangeLeaderboard(RivalManager.Instance.NumbeRivalCanPass());
        }
        else
        {
            RivalManager.Instance.ChangeLeaderboard(NumberRivalPass);
        }
    }

    /// <summary>Draws the overtakers of the next catch-up and books the coming moves as notices, one per period.</summary>
    public void ApplicationPause()
    {
        if (levelBossData == null || levelBossData.timeChangeLeaderboard == 0)
        {
            return;
        }

        NumberRivalPass = RivalManager.Instance.NumbeRivalCanPass();
        PushNotificationManager? notices = PushNotificationManager.instance;
        if (notices == null || counter == null)
        {
            return;
        }

        TypeNotify kind = NumberRivalPass != 0 ? TypeNotify.leaderboard_Rank_Drop : TypeNotify.leaderboard_Change;
        DateTime when = counter.nextTime;
        for (int i = 0; i < NotificationsPerPause; i++)
        {
            notices.AddNotification(kind, when);
            when = when.AddHours(levelBossData.timeChangeLeaderboard);
        }
    }
}
