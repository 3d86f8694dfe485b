using Engine.Core;
using Engine.Storage;
using Game.Core;
using Game.Data;
using Game.Menu;
using Game.Progression;
using Game.Tests.Menu;

namespace Game.Tests.EndToEnd;

/// <summary>
/// A new player on the real boot and the real SQLite settings file plays the main road: a boss win on the first stage
/// with its results and the map, a run on the second stage that dies, continues and ends, and a run that meets the
/// second stage's gunship, continuing once when the gems pay for it. Afterwards the file, reopened, holds exactly
/// what the game credited, and a later start brings back the fuel regenerated while the game was closed. Before the
/// gunship's run the player is given the gems of one continue. The fight's outcome is set by the case, not left to
/// the road's random draws (any change in them would move it): the gunship arrives either worn down to a sliver of
/// its health, or too tough for the car and its continue.
/// </summary>
public sealed class NewPlayerRoadTests : IDisposable
{
    private readonly SaveFolder _save = new();

    /// <summary>Gems given before the gunship's run: the price of one continue there.</summary>
    private const int GiftBeforeTheGunship = 10;

    private string SettingsFile => _save.SettingsFile;

    public void Dispose() => _save.Dispose();

    [Theory]
    [InlineData(11, false)]
    [InlineData(4, true)]
    [InlineData(7, true)]
    public void ThreeRunsCreditExactlyOnceAndTheReopenedStoreHoldsTheTotals(int seed, bool beatsTheGunship)
    {
        long coins;
        int gems;
        int experience;
        bool gunshipBeaten;
        int gunshipScore = -1;
        var store = new SqliteSettingsStore(SettingsFile);
        using (var menu = new MenuWorld(store: store))
        {
            Rng.Seed(seed);
            DataInputController config = menu.Data.dataInput!;
            DataPlayer player = menu.Profile.dataPlayer;
            Assert.Equal((0L, 0, 0, 6, 5, 1, 0, 0), (player.coin, player.diamond, player.goldCash, player.fuel, player.fuelMax, player.level, player.exp, player.levelBoss));
            Assert.False(menu.Root.txtCounterTime!.GameObject.ActiveSelf);
            var you = new ScriptedPlayer(menu);

            // Run 1, stage 1: the jeep is called at the first touch and beaten.
            you.Play();
            Assert.Equal(5, player.fuel);
            you.Touch();
            Assert.IsType<BossJunkyJeep>(you.CallBoss());
            Assert.True(you.DriveUntil(() => you.Record.hasDefeatedBoss, 120), "the jeep was not beaten");
            you.UntilMenu();
            Assert.True(you.TakeResults(), "a beaten boss on top of the list shows its card");
            you.TakeMap(beatenStage: 0);
            Assert.Equal(1, player.levelBoss);
            Assert.Equal(config.listLevelBoss[1]!.bossScore, player.listRivalData[0].Score);
            Assert.True(player.listRivalData[0].IsBoss);
            Assert.All(player.listRivalData, r => Assert.False(r.played));
            Assert.Equal(config.listLevelBoss[1]!.idSpriteBoss, player.listRivalData[0].IdSprite);
            Assert.Equal((you.Coins, you.Gems), (player.coin, player.diamond));

            // Run 2, stage 2: the car is worn down by the road, continues on the map's gems, and gives up the second time.
            you.Play();
            Assert.Equal(4, player.fuel);
            you.Touch();
            you.DriveToDeath(300);
            Assert.True(player.diamond >= you.Record.GetDiamondNeed(), "the map's gems should pay the first continue");
            you.Continue();
            you.DriveToDeath(300);
            Assert.Equal(1, you.Record.numberClickContinues);
            you.GiveUp();
            Assert.False(you.Record.meetBoss);
            you.TakeResults();
            Assert.False(menu.Root.IsOpen(IndexExtraUIObject.MAP));
            Assert.Equal((you.Coins, you.Gems), (player.coin, player.diamond));

            // The tank is below its maximum: the menu shows the countdown.
            Assert.True(menu.Root.txtCounterTime.GameObject.ActiveSelf);
            Assert.Matches("^[0-9]+m[0-9]+s$", menu.Root.txtCounterTime.Content);

            // Run 3, stage 2: the gunship.
            you.Gift(GiftBeforeTheGunship);
            you.Play();
            Assert.Equal(3, player.fuel);
            int scoreBefore = player.listRivalData[0].Score;
            you.Touch();
            AbsEnemyController gunship = you.CallBoss();
            Assert.IsType<BossDFA>(gunship);
            gunship.infoParameter.hp = beatsTheGunship ? gunship.infoParameter.hpMax * 0.05f : float.MaxValue;
            gunshipBeaten = you.DriveUntil(() => you.Record.hasDefeatedBoss, 600);
            if (!gunshipBeaten && you.CanPayContinue())
            {
                you.Continue();
                gunshipBeaten = you.DriveUntil(() => you.Record.hasDefeatedBoss, 600);
            }

            Assert.Equal(beatsTheGunship, gunshipBeaten);
            if (gunshipBeaten)
            {
                you.UntilMenu();
            }
            else
            {
                Assert.True(menu.Host.RunUntil(() => you.Run.uiScenePlayManager!.pnPlaycontinue!.GameObject.ActiveSelf, 60 * 5));
                you.GiveUp();
            }

            Assert.True(you.Record.meetBoss);
            you.TakeResults();
            if (gunshipBeaten)
            {
                you.TakeMap(beatenStage: 1);
            }
            else
            {
                // Met and not beaten: the gunship's ranking score goes up, and is stored for the stage.
                Assert.True(player.listRivalData[0].Score > scoreBefore);
                gunshipScore = player.listRivalData[0].Score;
                Assert.Equal(gunshipScore, PlayerPrefManager.GetScoreBoss(1));
            }

            coins = you.Coins;
            gems = you.Gems;
            experience = you.Experience;
            Assert.Equal((coins, gems), (player.coin, player.diamond));
            Assert.Equal(experience, ScriptedPlayer.TotalExperience(config, player.level, player.exp));

            string[] shown = you.Counters();
            Assert.Equal(player.level.ToString(), shown[1]);
            Assert.Equal(Utils.RoundBigNumber(player.coin), shown[3]);
            Assert.Equal(Utils.RoundBigNumber(player.diamond), shown[4]);
            Assert.Equal("3/5", shown[6]);
        }

        store.Dispose();

        // The file read back on its own: exactly the credited totals.
        using (var reopened = new SqliteSettingsStore(SettingsFile))
        {
            Prefs.Store = reopened;
            Assert.Equal(coins, PlayerPrefManager.GetDataUserSimpleLong(USER_DATA_SIMPLE.COIN, -1));
            Assert.Equal(gems, PlayerPrefManager.GetDataUserSimple(USER_DATA_SIMPLE.DIAMOND, -1));
            int level = PlayerPrefManager.GetDataUserSimple(USER_DATA_SIMPLE.PLAYER_LEVEL, -1);
            int exp = PlayerPrefManager.GetDataUserSimple(USER_DATA_SIMPLE.EXP, -1);
            Assert.Equal(experience, ScriptedPlayer.TotalExperience(DataInputController.Load(), level, exp));
            Assert.Equal(3, PlayerPrefManager.GetDataUserSimple(USER_DATA_SIMPLE.FUEL, -1));
            Assert.Equal(gunshipBeaten ? 2 : 1, PlayerPrefManager.GetDataUserSimple(USER_DATA_SIMPLE.LEVEL_BOSS, -1));
            Assert.Equal(gunshipScore, PlayerPrefManager.GetScoreBoss(1));
            Assert.Equal(1, Prefs.GetInt(EnergyRegener.keyCheckIsCounter, 0));
        }

        // Started again 65 minutes later: two periods came back while the game was closed, and no results reopen.
        var later = new SqliteSettingsStore(SettingsFile);
        using (var menu = new MenuWorld(store: later, now: MenuWorld.BootTime.AddMinutes(65)))
        {
            menu.Host.RunFrames(5);
            DataPlayer player = menu.Profile.dataPlayer;
            Assert.Equal(5, player.fuel);
            Assert.Equal((coins, gems), (player.coin, player.diamond));
            Assert.Empty(menu.Stack);
            Assert.False(menu.Root.txtCounterTime!.GameObject.ActiveSelf);
        }

        later.Dispose();
    }
}
