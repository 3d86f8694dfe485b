using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Game.Menu;
using Game.Progression;

namespace Game.Data;

/// <summary>
/// The profile load: on the very first launch the starting profile is written; on later launches each migration an
/// earlier version still needs runs once, oldest first; then the profile is read into memory.
/// </summary>
public sealed partial class UserProfileController
{
    /// <summary>The migration tag that is never run.</summary>
    private const string SkippedTag = "14";

    /// <summary>Saved avatar index (0-17) to its index in the current avatar order.</summary>
    private static readonly int[] AvatarRemap = { 0, 8, 9, 10, 11, 7, 16, 5, 2, 17, 12, 13, 6, 14, 3, 1, 15, 4 };

    /// <summary>
    /// Raised on the very first launch once the starting profile is written, before it is read into memory: keys
    /// written by name before the boot (the desktop's grants) are written again here so the starting profile does
    /// not overwrite them.
    /// </summary>
    public static event Action? FirstRunWritten;

    static UserProfileController() => ProcessState.Register(typeof(UserProfileController), static () => FirstRunWritten = null);

    private void LoadData()
    {
        // The starting profile with its done-mark, and each migration with its own, commit as one: a crash in between
        // never leaves half a profile, nor a migration that ran but is still marked due.
        if (IsFirstTimePlayGame())
        {
            using (Engine.Storage.Prefs.Atomic())
            {
                SetUpDataFirstTime();
                MarkAsNotFirstTime();
                FirstRunWritten?.Invoke();
            }
        }
        else
        {
            foreach (string tag in ConfigInGame.UPDATE_VERSION_NEED_CHANGE)
            {
                if (tag != SkippedTag && PlayerPrefManager.IsFirstTimeUpdate(tag))
                {
                    using (Engine.Storage.Prefs.Atomic())
                    {
                        RunMigration(tag);
                        PlayerPrefManager.MarkAsNotFirstTimeUpdate(tag);
                    }
                }
            }
        }

        dataReal.LoadData(Config);

        // A tutorial run that did not reach its end leaves the tutorial profile's rivals behind.
        if (MainMenuTutorialManager.IsTutorialRun && !ResultCollection.Instance.isHasResult)
        {
            RemoveDataFake();
        }
    }

    /// <summary>
    /// Whether the starting profile is still to be written. A first-run flag of the wrong type beside a stored coin
    /// count, experience or level is a damaged flag on a played profile: it counts as done (and is mended), since the
    /// first-run set-up would overwrite the player's progress.
    /// </summary>
    private static bool IsFirstTimePlayGame()
    {
        const string flag = PlayerPrefManager.KEY_FIRST_TIME_PLAY_GAME;
        if (StoredReads.HoldsNonInt(flag) && HasStoredProgress())
        {
            Log.Warning("settings: '" + flag + "' does not hold an integer, but a profile is stored beside it; keeping the profile");
            PlayerPrefManager.SetInt(flag, 1);
            return false;
        }

        return PlayerPrefManager.GetInt(flag, 0) == 0;
    }

    private static bool HasStoredProgress() =>
        Engine.Storage.Prefs.HasKey(PlayerPrefManager.KeyOf(USER_DATA_SIMPLE.COIN) + PlayerPrefsX.LowBitsSuffix)
        || Engine.Storage.Prefs.HasKey(PlayerPrefManager.KeyOf(USER_DATA_SIMPLE.COIN))
        || Engine.Storage.Prefs.HasKey(PlayerPrefManager.KeyOf(USER_DATA_SIMPLE.EXP))
        || Engine.Storage.Prefs.HasKey(PlayerPrefManager.KeyOf(USER_DATA_SIMPLE.PLAYER_LEVEL));

    private void SetUpDataFirstTime()
    {
        PlayerPrefManager.SetVersionInstallGame(Application.Version);
        PlayerPrefManager.SetDayInstallGame();

        PlayerPrefManager.SetDataUserSimpleLong(USER_DATA_SIMPLE.COIN, 0);
        PlayerPrefManager.SetDataUserSimple(USER_DATA_SIMPLE.DIAMOND, 0);
        PlayerPrefManager.SetDataUserSimple(USER_DATA_SIMPLE.GOLD_CASH, 0);
        PlayerPrefManager.SetDataUserSimple(USER_DATA_SIMPLE.PLAYER_LEVEL, 1);
        PlayerPrefManager.SetDataUserSimple(USER_DATA_SIMPLE.EXP, 0);
        PlayerPrefManager.SetDataUserSimple(USER_DATA_SIMPLE.FUEL, 6);
        PlayerPrefManager.SetDataUserSimple(USER_DATA_SIMPLE.MAX_FUEL, DataConfig.START_MAX_FUEL);
        PlayerPrefManager.SetDataUserSimple(USER_DATA_SIMPLE.INDEX_JOB_ONE, 1);
        PlayerPrefManager.SetDataUserSimple(USER_DATA_SIMPLE.INDEX_JOB_TWO, 2);
        PlayerPrefManager.SetDataUserSimple(USER_DATA_SIMPLE.INDEX_JOB_THREE, 3);
        PlayerPrefManager.SetDataUserSimple(USER_DATA_SIMPLE.CURRENT_INDEX_JOB, 4);
        PlayerPrefManager.SetDataUserSimple(USER_DATA_SIMPLE.SENSITIVITY, 1.5f);
        PlayerPrefManager.SetDataUserSimple(USER_DATA_SIMPLE.USER_AVATAR_INDEX, -1);
        PlayerPrefManager.SetDataUserSimple(USER_DATA_SIMPLE.LEVEL_BOSS, 0);
        PlayerPrefManager.SetDataUserSimpleString(USER_DATA_SIMPLE.NAME, DataPlayer.DEFAULT_NAME);

        const int firstCar = (int)IdVehicle.VEHICLE1;
        PlayerPrefManager.SetQuantityVehicle(firstCar, 1);
        PlayerPrefManager.SetUnlockStateSkin(firstCar, 0);
        PlayerPrefManager.SetCurrentSkin(firstCar, 0);

        GiveFreeGunSets();

        PlayerPrefManager.SetQuantityPickUp((int)IdPickUp.DAMAGE, 1);
        PlayerPrefManager.SetQuantityPickUp((int)IdPickUp.HEALTH_PACK, 1);
        PlayerPrefManager.SetQuantityPickUp((int)IdPickUp.MAGNETIC_FIELD, 1);
        PlayerPrefManager.SetQuantityPickUp((int)IdPickUp.NITRO, 1);
        PlayerPrefManager.SetQuantityPickUp((int)IdPickUp.REP_BOOST, 1);
        PlayerPrefManager.SetQuantityPickUp((int)IdPickUp.FEVER_1, 0);

        PlayerPrefManager.SetDataUserSimple(USER_DATA_SIMPLE.CURRENT_MISSION, -1);
        GiveBaseAvatars();
        RivalManager.Instance.RandomRival();
    }

    private static void MarkAsNotFirstTime()
    {
        PlayerPrefManager.SetInt(PlayerPrefManager.KEY_FIRST_TIME_PLAY_GAME, 1);
        foreach (string tag in ConfigInGame.UPDATE_VERSION_NEED_CHANGE)
        {
            PlayerPrefManager.MarkAsNotFirstTimeUpdate(tag);
        }
    }

    private void RunMigration(string tag)
    {
        Log.Info("UserProfileController: migrating the saved profile for " + tag);
        switch (tag)
        {
            case "1.4":
                Version1_4();
                break;
            case "1.6":
                Version1_6();
                break;
            case "1.7":
                Version1_7();
                break;
            case "1.8":
                Version1_8();
                break;
            case "1.9":
                Version1_8_2();
                break;
            case "13":
                Version13();
                break;
            case "16":
                VersionCode16();
                break;
            case "23":
                VersionCode14();
                break;
            case "26":
                AddNewMap();
                CheckVersion27();
                break;
            case "28":
                VersionCode28();
                break;
            case "29":
                VersionCode29();
                break;
            case "32":
                AddNewMap();
                break;
            default:
                Log.Warning("UserProfileController: no migration for " + tag);
                break;
        }
    }

    /// <summary>Coins used to be a plain 32-bit value under the coin key itself.</summary>
    private static void Version1_4()
    {
        int coins = PlayerPrefManager.GetDataUserSimple(USER_DATA_SIMPLE.COIN, 0);
        if (coins > 0)
        {
            PlayerPrefManager.SetDataUserSimpleLong(USER_DATA_SIMPLE.COIN, coins);
        }
    }

    /// <summary>A new rival list in which the rivals below the saved best score count as played; the marks are stored so the load keeps them.</summary>
    private void Version1_6()
    {
        RivalManager.Instance.RandomRival();
        int best = PlayerPrefManager.GetDataUserSimple(USER_DATA_SIMPLE.REP_MAX, 0);
        List<RivalData> rivals = dataPlayer.listRivalData;
        for (int i = 0; i < rivals.Count; i++)
        {
            if (rivals[i].Score < best)
            {
                rivals[i].played = true;
                PlayerPrefManager.SetRivalPlayed(i, true);
            }
        }
    }

    /// <summary>The level analytics of every decade already reached count as sent; the install date restarts today.</summary>
    private static void Version1_7()
    {
        int level = PlayerPrefManager.GetDataUserSimple(USER_DATA_SIMPLE.PLAYER_LEVEL, 0);
        for (int decade = 10; decade <= level - (level % 10); decade += 10)
        {
            PlayerPrefManager.MarkLogedPassLevelExp(decade);
        }

        PlayerPrefManager.SetDayInstallGame();
    }

    /// <summary>
    /// The avatars were reordered: the saved index is remapped, and an index the rival faces do not reach falls back
    /// to 0. The remapped index is the one tested, since it is the one stored.
    /// </summary>
    private void Version1_8()
    {
        int saved = PlayerPrefManager.GetDataUserSimple(USER_DATA_SIMPLE.USER_AVATAR_INDEX, 0);
        int remapped = saved >= 0 && saved < AvatarRemap.Length ? AvatarRemap[saved] : saved;
        PlayerPrefManager.SetDataUserSimple(USER_DATA_SIMPLE.USER_AVATAR_INDEX, remapped);

        DataResource? art = _root?.dataResource;
        if (art == null)
        {
            Log.Warning("UserProfileController: no art asset to check the avatar index " + remapped + " against");
            return;
        }

        if (remapped >= art.listAvatarRival.Length)
        {
            PlayerPrefManager.SetDataUserSimple(USER_DATA_SIMPLE.USER_AVATAR_INDEX, 0);
        }
    }

    private void Version1_8_2()
    {
        PlayerPrefManager.SetDataUserSimple(USER_DATA_SIMPLE.CURRENT_MISSION, -1);
        StoreBossScoreOfFirstRival();
        Invoke(CheckMission, 0.2f);
    }

    private static void Version13() => PlayerPrefManager.SetVersionInstallGame(Application.Version);

    private static void VersionCode16()
    {
        PlayerPrefManager.SetDataUserSimple(USER_DATA_SIMPLE.REP_MAX, 0);
        RivalManager.Instance.RandomRival();
    }

    private static void VersionCode14()
    {
        if (PlayerPrefManager.GetDataUserSimple(USER_DATA_SIMPLE.IS_ACTIVE_MISSION, 0) != 0)
        {
            PlayerPrefManager.SetDataUserSimple(USER_DATA_SIMPLE.CURRENT_MISSION, 0);
            PlayerPrefManager.SetDataUserSimple(USER_DATA_SIMPLE.CURRENT_MISSION_LEVEL, 0);
            PlayerPrefManager.SetDataUserSimple(USER_DATA_SIMPLE.CURRENT_MISSION_LEVEL_AMOUNT_COLLECTED, 0);
        }
    }

    /// <summary>A save whose rivals hold no boss entry gets a new list for the new maps; one with a boss is left alone.</summary>
    private static void AddNewMap()
    {
        int count = PlayerPrefManager.GetNumberRival();
        for (int i = 0; i < count; i++)
        {
            if (PlayerPrefManager.IsRivaBoss(i))
            {
                return;
            }
        }

        RivalManager.Instance.RandomRival();
        PlayerPrefManager.SetDataUserSimple(USER_DATA_SIMPLE.REP_MAX, 0);
        StoreBossScoreOfFirstRival();
    }

    private void CheckVersion27() => GiveBaseAvatars();

    private void VersionCode28()
    {
        GiveFreeGunSets();
        PlayerPrefManager.SetDataUserSimple(USER_DATA_SIMPLE.REP_MAX, 0);
        RivalManager.Instance.RandomRival();
        StoreBossScoreOfFirstRival();
    }

    /// <summary>Every car's first skin is unlocked, owned or not.</summary>
    private void VersionCode29()
    {
        foreach (ShopDataVehicle? car in Config.listDataVehicle)
        {
            if (car != null)
            {
                PlayerPrefManager.SetUnlockStateSkin(car.id, 0);
            }
        }
    }

    private static void StoreBossScoreOfFirstRival()
    {
        int stage = PlayerPrefManager.GetDataUserSimple(USER_DATA_SIMPLE.LEVEL_BOSS, 0);
        PlayerPrefManager.SetScoreBoss(stage, PlayerPrefManager.GetRivalScore(0, 0));
    }

    private void GiveFreeGunSets()
    {
        foreach (ShopDataGunSet? gunSet in Config.listDataGunSet)
        {
            if (gunSet != null && gunSet.priceDiamond <= 0)
            {
                PlayerPrefManager.SetQuantityGunSet(gunSet.id, 1);
            }
        }
    }

    private void GiveBaseAvatars()
    {
        foreach (ShopDataAvatar? avatar in Config.listDataAvatar)
        {
            if (avatar != null && avatar.isBaseAvatar)
            {
                PlayerPrefManager.SetQuantityAvatar(avatar.id, 1);
            }
        }
    }
}
