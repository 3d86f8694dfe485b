/*
 * Plays the campaign in one long test, with each pass of the loop going from the lobby through a
 * run, the results and the map back to the lobby. The player and the settings store carry over
 * between passes, so every stage depends on the one before it, and a failure ends the test there.
 * Waiting is done by stepping the host until a condition holds or a frame limit runs out, and the
 * messages name the stage that got stuck.
 */
using Engine.Core;
using Engine.Scenes;
using Engine.Storage;
using Game.Core;
using Game.Data;
using Game.Menu;
using Game.Platform;
using Game.Progression;
using Game.Tests.Menu;

namespace Game.Tests.EndToEnd;

/// <summary>
/// The whole campaign on one real settings file, played by the autopilot: every boss stage's run calls its boss at
/// the first touch, as the desktop's boss hook does; the boss fights and is beaten; the results show the stamped boss
/// card; the map pays the stage and the stored boss stage rises by one; after the last boss the map shows the
/// coming-soon card.
/// </summary>
public sealed class CampaignTests : IDisposable
{
    /// <summary>
    /// Turns seconds into the frame limits given to RunUntil: Fps * 30 is 1800 frames.
    /// </summary>
    private const int Fps = 60;
    /// <summary>
    /// Read straight from the settings, so the stored stage is compared with the player's in-memory
    /// one instead of being assumed equal.
    /// </summary>
    private const string StageKey = "keyDataSimpleUserLEVEL_BOSS";

    private readonly SaveFolder _save = new();

    public void Dispose() => _save.Dispose();

    [Fact]
    public void TheAutopilotBeatsEveryBossOfTheCampaignAndTheMapEndsOnTheComingSoonCard()
    {
        var store = new SqliteSettingsStore(_save.SettingsFile);
        // The fixed seed keeps the random choices the same between runs, and the input wrapper
        // does the steering.
        using var menu = new MenuWorld(store: store, wrapInput: input => new LaneSteeringInput(input), rngSeed: 4);
        List<LevelBossData?> stages = menu.Data.dataInput!.listLevelBoss;
        DataPlayer player = menu.Profile.dataPlayer;
        // Gives the controller type expected for each boss id; two types serve two ids each. A
        // campaign stage with an id missing here makes the lookup throw, so a new boss needs an
        // entry.
        var engines = new Dictionary<IdBoss, Type>
        {
            [IdBoss.BOSS_1] = typeof(BossJunkyJeep),
            [IdBoss.BOSS_2] = typeof(BossDFA),
            [IdBoss.BOSS_3] = typeof(BossHelios),
            [IdBoss.MINI_BOSS_1] = typeof(BossHelios),
            [IdBoss.BOSS_4] = typeof(BossHeliosH),
            [IdBoss.BOSS_6] = typeof(BossHeliosH),
        };

        // The last entry is left out because it is not a boss stage, which the final assertion
        // confirms.
        for (int s = 0; s < stages.Count - 1; s++)
        {
            LevelBossData stage = stages[s]!;
            Assert.Equal((s, s), (player.levelBoss, Prefs.GetInt(StageKey)));
            // Fuel is topped up only when it has run out, so that the play tap below can still
            // start a run.
            if (player.fuel == 0)
            {
                menu.Profile.UpdateFuel(1);
            }

            // The static instance may still hold the previous run, which would satisfy the wait at
            // once; comparing with it makes the wait hold out for a new one.
            ScenePlayController? before = ScenePlayController.instance;
            menu.Tap(menu.Root.Lobby!.lobbyView!.btnPlay!);
            Assert.True(menu.Host.RunUntil(() => ScenePlayController.instance is { isInit: true } r && r != before && r.spawnEnemyController!.canSpawnEnemy, Fps * 30), "stage " + s + ": the run did not start");
            ScenePlayController run = ScenePlayController.instance!;
            // The boss is called directly, but only after canSpawnEnemy has turned true in the
            // wait above.
            run.spawnEnemyController!.SpawnBoss();
            Assert.True(menu.Host.RunUntil(() => run.bossController != null, Fps * 10), "stage " + s + ": no boss came");
            // IsType demands the exact type, so a derived controller would not pass for its base.
            Assert.IsType(engines[stage.idBoss], run.bossController);

            Assert.True(menu.Host.RunUntil(() => ResultCollection.Instance.hasDefeatedBoss, Fps * 400), "stage " + s + ": " + stage.idBoss + " was not beaten");
            // The scene name alone is not enough: the menu root must also be initialised and alive
            // before its screens are inspected.
            Assert.True(menu.Host.RunUntil(() => SceneManager.ActiveScene.Name == SceneNames.MainMenu && UISceneMenuController.instance is { isInit: true } root && root.IsAlive, Fps * 30), "the run did not end into the menu");

            Assert.True(menu.Root.IsOpen(IndexExtraUIObject.GAME_OVER), "stage " + s + ": no results screen");
            var results = (GameOverController)menu.Root.listExtraUI[(int)IndexExtraUIObject.GAME_OVER];
            Assert.True(menu.Host.RunUntil(() => results.analyticPanel!.GameObject.ActiveSelf, Fps * 60), "the results never reached the statistics");
            menu.Host.RunSeconds(2.5f);
            AnalyticView page = results.analyticPanel!.analyticViewer!;
            Assert.True(page.objBossPanel!.ActiveSelf, "stage " + s + ": the results do not show the boss card");
            // Balances are taken before the tap because the tap opens the map, which pays the
            // reward; read later, they would already include it.
            long coins = player.coin;
            int gems = player.diamond;
            menu.Tap(page.btnProcess!);

            Assert.True(menu.Root.IsOpen(IndexExtraUIObject.MAP), "stage " + s + ": the map did not open after the boss win");
            Assert.Equal((coins + stage.coinReward, gems + stage.gemReward), (player.coin, player.diamond));
            Assert.Equal((s + 1, s + 1), (player.levelBoss, Prefs.GetInt(StageKey)));
            var map = (MapController)menu.Root.listExtraUI[(int)IndexExtraUIObject.MAP];
            menu.Host.RunSeconds(2.5f);
            // Stages.Count - 2 is the loop's last index, so the card must stay hidden after each
            // earlier boss and show only after the final one.
            Assert.Equal(s == stages.Count - 2, map.mapViewer!.objComingSoon!.ActiveSelf);
            menu.Tap(map.mapViewer.btnBack!);
            CloseEveryPopUp(menu);
        }

        Assert.Equal(stages.Count - 1, player.levelBoss);
        Assert.False(StageBossCheck.IsBossStage(stages[^1]));
    }

    /// <summary>Whatever the menu opens after the map (a level-up, an offer) is closed so the lobby takes the next tap.</summary>
    private static void CloseEveryPopUp(MenuWorld menu)
    {
        // Closing one screen can bring up another, so the list is checked again after each
        // simulated second, for at most 20 rounds, and its last entry is closed each time.
        for (int i = 0; i < 20; i++)
        {
            menu.Host.RunSeconds(1f);
            if (menu.Root.listExtraUIActivating.Count == 0)
            {
                return;
            }

            menu.Close((IndexExtraUIObject)menu.Root.listExtraUIActivating[^1].indexExtraUI);
        }

        // Reached only when no round found the list empty; it still passes if the twentieth close
        // cleared it.
        Assert.Empty(menu.Root.listExtraUIActivating);
    }
}
