/*
 * Exercises the operations of UserProfileController on a launched profile: experience, rewards,
 * jobs, the tutorial profile, rivals, inventories and missions, along with the crediting of a
 * run's results. A typical test launches, calls an operation, then checks the player object and
 * the stored keys, and some relaunch on the same store to prove the value survives. SetLevelTable
 * and SetJobs replace configuration lists and are called before Launch. The tutorial tests depend
 * on the controller swapping its current player object while it keeps the real one aside.
 */
using Engine.Diagnostics;
using Engine.Storage;
using Game.Core;
using Game.Data;
using Game.Progression;

namespace Game.Tests.Data;

public sealed class ProfileOperationsTests : IDisposable
{
    private readonly ProfileFixture _game = new();

    public void Dispose() => _game.Dispose();

    private UserProfileController Profile => _game.Profile;

    /// <summary>
    /// Looked up on each use, because a relaunch or a switch to the tutorial profile changes which
    /// object this returns. A reference kept across either would be out of date.
    /// </summary>
    private DataPlayer Player => _game.Player;

    [Fact]
    public void OneExperienceWriteLevelsUpAsOftenAsItReachesTheRequirements()
    {
        // The row at the index of the current level holds the price of the next one. From level 1,
        // 1000 points pay 100, 150 and 200, which leaves 550 at level 4, short of the 600 needed
        // there.
        SetLevelTable(0, 100, 150, 200, 600, 700);
        _game.Launch();
        int levelUps = 0;
        Profile.OnLevelUp += () => levelUps++;

        Profile.UpdateExp(1000);

        Assert.Equal((4, 550, 3), (Player.level, Player.exp, levelUps));
        // The number of plays at a level starts again at 1 after a level-up, while the levels
        // gained add up under AmountLevelOwe.
        Assert.Equal(1, Player.numberPlayWithLevelExp);
        Assert.Equal(3, Prefs.GetInt("AmountLevelOwe"));
        Assert.Equal(4, Prefs.GetInt("keyDataSimpleUserPLAYER_LEVEL"));
        Assert.Equal(550, Prefs.GetInt("keyDataSimpleUserEXP"));
        Assert.Equal(1, Prefs.GetInt("keyDataSimpleUserNUMBER_PLAY_IN_THIS_LEVEL_EXP"));
    }

    [Fact]
    public void ExperienceBelowTheRequirementCountsAPlayAndTheTopLevelStops()
    {
        SetLevelTable(0, 100, 150);
        _game.Launch();

        // 40 points do not reach the 100 needed, so the write counts as one more play at this
        // level, from 1 to 2.
        Profile.UpdateExp(40);
        Assert.Equal((1, 40, 2), (Player.level, Player.exp, Player.numberPlayWithLevelExp));

        // 540 points pay 100 and 150 and leave 290 at level 3, where the three-row table ends.
        Profile.UpdateExp(500);
        Assert.Equal(3, Player.level);
        Assert.True(_game.Root.IsMaxLevel());
        Assert.Equal(0, _game.Root.GetExpRequireToLevelUp());
        Assert.Equal(290, Player.exp);

        // At the top level points still add up, 290 + 5000, but no longer buy a level.
        Profile.UpdateExp(5000);
        Assert.Equal((3, 5290), (Player.level, Player.exp));
    }

    [Fact]
    public void LevelZeroReadsTheSecondRowOfTheTable()
    {
        // Row 0 holds 5, which no query here may return: level 0 reads row 1 and level 2 reads row
        // 2.
        SetLevelTable(5, 70, 90);
        _game.Launch();
        Player.level = 0;

        Assert.Equal(70, _game.Root.GetExpRequireToLevelUp());
        Player.level = 2;
        Assert.Equal(90, _game.Root.GetExpRequireToLevelUp());
        // A level beyond the table counts as the top level and has a requirement of 0, so no row
        // outside the list is read.
        Player.level = 7;
        Assert.True(_game.Root.IsMaxLevel());
        Assert.Equal(0, _game.Root.GetExpRequireToLevelUp());
    }

    /// <summary>
    /// The level reached decides, not the one left: 50, 60 and 100 open the prompt, while 40, 51
    /// and 110 do not.
    /// </summary>
    [Theory]
    [InlineData(39, false)]
    [InlineData(49, true)]
    [InlineData(59, true)]
    [InlineData(99, true)]
    [InlineData(109, false)]
    [InlineData(50, false)]
    public void LevelsFiftyToAHundredInTensOpenTheRatePrompt(int from, bool opens)
    {
        // With 130 equal rows of 10, a write of 10 points gives exactly one level from any
        // starting level in the cases.
        SetLevelTable(Enumerable.Repeat(10, 130).ToArray());
        _game.Launch();
        Player.level = from;
        using LogCapture log = Log.Capture();

        Profile.UpdateExp(10);

        Assert.Equal(from + 1, Player.level);
        // No prompt can open in this setup, so the log line that says so is the sign that the code
        // tried.
        Assert.Equal(opens, log.Contains("no rate prompt to open at level " + (from + 1)));
    }

    /// <summary>
    /// Each row pairs a reward with a way to read its effect and the total expected after paying
    /// 250. Totals include the starting amounts: 6 fuel gives 256 and a maximum of 5 gives 255.
    /// Unlimited fuel ignores the amount: 1000 stands for the flag and 7 for the fuel, one more
    /// than at the start.
    /// </summary>
    public static TheoryData<TypeGift, Func<DataPlayer, long>, long> Rewards => new()
    {
        { TypeGift.COIN, p => p.coin, 250 },
        { TypeGift.DIAMOND, p => p.diamond, 250 },
        { TypeGift.FUEL, p => p.fuel, 256 },
        { TypeGift.GOLD_CASH, p => p.goldCash, 250 },
        { TypeGift.MAX_FUEL, p => p.fuelMax, 255 },
        { TypeGift.UNLIMITED_FUEL, p => p.fuel + (p.isUnlimitedEnergy ? 1000 : 0), 1007 },
        { TypeGift.X2_COIN, p => p.isBuyX2Coin ? 1 : 0, 1 },
    };

    [Theory]
    [MemberData(nameof(Rewards))]
    public void RewardsArePaidByTheirKind(TypeGift kind, Func<DataPlayer, long> read, long expected)
    {
        _game.Launch();

        Profile.UpdateReward(kind, 250);

        Assert.Equal(expected, read(Player));
        // The second read comes from a profile loaded afresh, so a reward changed in memory but
        // not stored fails here.
        _game.Relaunch();
        Assert.Equal(expected, read(_game.Player));
    }

    [Fact]
    public void ADroneRewardUnlocksTheDroneThenRaisesItsRankUpToTheCatalogueCap()
    {
        _game.Launch();
        // The cap comes from the catalogue, so the test keeps working when the shipped rank limit
        // changes.
        int cap = _game.Config.listDataDrone[DataConfig.IndexOfDrone((int)IdDrone.DRONE_SHIELD)]!.maxRank;

        Profile.UpdateReward(TypeGift.DRONE_4, 7);
        // The first reward unlocks the drone at level 1 and rank 1; the amount, 7, plays no part.
        Assert.Equal((1, 1), (Profile.GetDataDrone(60)!.level, Profile.GetDataDrone(60)!.rankMax));

        // Starting from rank 1, this many rewards would pass the limit by four if the rank were
        // not capped.
        for (int i = 0; i < cap + 3; i++)
        {
            Profile.UpdateReward(TypeGift.DRONE_4, 7);
        }

        Assert.Equal(cap, Profile.GetDataDrone(60)!.rankMax);
        Assert.Equal(cap, Prefs.GetInt("rankDrone60"));
        Assert.Single(Player.listDroneInventory);
    }

    [Fact]
    public void TheFreezeDronePackAddsTwoRanksToANewDroneAndThreeToAnOwnedOne()
    {
        _game.Launch();

        // A new drone starts at rank 1 and gains two, giving 3; the owned one below is set to 2
        // and gains three, giving 5.
        Profile.UpdateBoughtTimeVoyager();
        Assert.Equal(3, Profile.GetDataDrone(55)!.rankMax);

        Profile.GetDataDrone(55)!.rankMax = 2;
        Profile.UpdateBoughtTimeVoyager();
        Assert.Equal(5, Profile.GetDataDrone(55)!.rankMax);
        Assert.True(Player.isBoughtTimeVoyagerPack);
        Assert.Equal(1, Prefs.GetInt("keyDataSimpleUserIS_BOUGHT_TIME_VOYAGER_PACK"));
    }

    [Fact]
    public void SimpleValueChangesAreAnnouncedInTheOrderTheyAreWritten()
    {
        _game.Launch();
        var seen = new List<USER_DATA_SIMPLE>();
        PlayerPrefManager.UpdateData += seen.Add;
        // Taken after Launch, so that the saves made while starting up are not counted.
        int saves = _game.Store.SaveCount;

        Profile.UpdateUnlimitedEnergy();
        Profile.UpdateLevelBoss();
        Profile.UpdateCoin(-5);
        Profile.UpdateLevelArmorVehicle(10, 1);

        // The order is part of the contract: fuel comes before the unlimited flag, and REP_MAX
        // before the boss level. The armour change announces no simple value, so five entries
        // stand against six saves.
        Assert.Equal(new[] { USER_DATA_SIMPLE.FUEL, USER_DATA_SIMPLE.IS_UNLIMITED_ENERGY, USER_DATA_SIMPLE.REP_MAX, USER_DATA_SIMPLE.LEVEL_BOSS, USER_DATA_SIMPLE.COIN }, seen);
        Assert.Equal(saves + 6, _game.Store.SaveCount);
        Assert.Same(_game.Config.listLevelBoss[1], Profile.levelBossData);
        Assert.Equal(2, Profile.GetDataVehicle(10)!.levelAmor);
    }

    /// <summary>
    /// From 1 to 2 April a play day is added. The steps from 31 March to 1 April and from 30
    /// December to 2 January add none, and neither does a launch on the same date.
    /// </summary>
    [Theory]
    [InlineData(2025, 3, 31, 2025, 4, 1, 0)]
    [InlineData(2025, 4, 1, 2025, 4, 2, 1)]
    [InlineData(2024, 12, 30, 2025, 1, 2, 0)]
    [InlineData(2025, 4, 2, 2025, 4, 2, 0)]
    public void APlayDayCountsWhenTheCalendarDayMovedOn(int y0, int m0, int d0, int y1, int m1, int d1, int added)
    {
        _game.Launch();
        // The exit is at 22:00 and the return at 9:00, so the one counted case spans only 11
        // hours: the date decides, not the time that has passed.
        PlayerPrefManager.DayNearestOutGame = new DateTime(y0, m0, d0, 22, 0, 0, DateTimeKind.Local);
        _game.Device.Now = new DateTime(y1, m1, d1, 9, 0, 0, DateTimeKind.Local);

        _game.Relaunch();

        Assert.Equal(added, _game.Player.dayPlayGame);
    }

    [Fact]
    public void APauseStoresTheExitTimeOfTheSteadyClock()
    {
        _game.Launch();
        // Moves the steady clock three hours ahead of the device clock, so the stored time shows
        // which of the two was read.
        _game.Steady.Advance(TimeSpan.FromHours(3));
        int saves = _game.Store.SaveCount;

        Profile.ApplicationPause();

        Assert.Equal(_game.Steady.Now, PlayerPrefManager.DayNearestOutGame);
        Assert.Equal(saves + 1, _game.Store.SaveCount);
    }

    [Fact]
    public void AnEmptyNameIsIgnored()
    {
        _game.Launch();
        Profile.UpdateUserName("Ace");
        Profile.UpdateUserName(string.Empty);

        Assert.Equal("Ace", Player.nameUser);
        Assert.Equal("Ace", Prefs.GetString("keyDataSimpleUserNAME"));
    }

    [Fact]
    public void UnsupportedSimpleQueriesLogAndGiveNothing()
    {
        _game.Launch();
        using LogCapture log = Log.Capture();

        // A number asked for as text, or the reverse, does not throw: it yields 0 or an empty
        // string and one log line naming the value.
        Assert.Equal(0, Profile.GetQuantitySimpleData(USER_DATA_SIMPLE.SENSITIVITY));
        Assert.Equal(string.Empty, Profile.GetSimpleDataString(USER_DATA_SIMPLE.COIN));
        Assert.Equal(2, Profile.GetQuantitySimpleData(USER_DATA_SIMPLE.INDEX_JOB_TWO));
        Assert.Equal(1, log.Count(" This type of base data not doing :SENSITIVITY"));
        Assert.Equal(1, log.Count(" This type of base data not doing :COIN"));
    }

    [Fact]
    public void OnlyCountedJobTargetsAreCountedAndStored()
    {
        _game.Launch();
        // The slots start with jobs 1, 2 and 3, so the target of job 1 is being counted and that
        // of job 0 is not.
        IdJobBase counted = _game.Config.listJobs[1]!.targetJob;
        IdJobBase notCounted = _game.Config.listJobs[0]!.targetJob;

        Profile.UpdateQuantityJob(counted);
        // Without an amount the call adds 1, so together with 4 the count is 5.
        Profile.UpdateQuantityJob(counted, 4);
        Profile.UpdateQuantityJob(notCounted, 9);

        Assert.Equal(5, Profile.GetQuantityJob(counted));
        Assert.Equal(5, Prefs.GetInt("quantityJob" + (int)counted));
        Assert.Equal(0, Profile.GetQuantityJob(notCounted));
        // An uncounted target is ignored altogether: no key is created for it.
        Assert.False(Prefs.HasKey("quantityJob" + (int)notCounted));
    }

    [Fact]
    public void CountingAJobAgainAllocatesNothing()
    {
        _game.Launch();
        IdJobBase counted = _game.Config.listJobs[1]!.targetJob;
        // Counts once before measuring, so that one-time work for this job stays out of the
        // measured calls.
        Profile.UpdateQuantityJob(counted);

        long bytes = Engine.Tests.Support.SteadyAllocation.Bytes(() =>
        {
            for (int i = 0; i < 100; i++)
            {
                Profile.UpdateQuantityJob(counted);
            }
        });

        Assert.Equal(0, bytes);
    }

    [Fact]
    public void AClaimedSlotTakesThePendingJobAndTheNextOneStartsFromZero()
    {
        // Job 5 is the last in the list and cannot be enabled, which leaves no job to hand out
        // after job 4.
        SetJobs(JobTargets(6), canEnable: new[] { true, true, true, true, true, false });
        _game.Launch();
        // The slot is changed directly in the list, so the dictionary of counted jobs must be
        // rebuilt before counts for job 5 are accepted.
        Player.listCurrentIndexJob[2] = 5;
        Profile.InitDictionaryListJob();
        Profile.UpdateQuantityJob(JobTargets(6)[5], 7);

        Profile.UpdateDataIndexJob(0);

        // The claimed slot takes pending job 4. Nothing after it can be handed out, so 4 also
        // stays pending.
        Assert.Equal(new[] { 4, 2, 5 }, Player.listCurrentIndexJob);
        Assert.Equal(4, Prefs.GetInt("keyDataSimpleUserINDEX_JOB_ONE"));
        Assert.Equal(4, Player.indexJob);
        Assert.Equal(4, Prefs.GetInt("keyDataSimpleUserCURRENT_INDEX_JOB"));

        // With the last job pending, the search for the next one starts over at the front and
        // finds job 0.
        Player.indexJob = 5;
        Profile.UpdateDataIndexJob(1);

        Assert.Equal(0, Player.indexJob);
        Assert.Equal(5, Player.listCurrentIndexJob[1]);
        // Job 5 now sits in a slot, so its target must be counted.
        Assert.True(Profile.CanUpdateQuantilyJob(JobTargets(6)[5]));
    }

    [Fact]
    public void WithNoJobToHandOutAfterThePendingOneThePendingOneStays()
    {
        // Jobs 4 and 5 are disabled, so after pending job 3 there is nothing to move on to; the
        // slot receives 3 and 3 stays pending.
        SetJobs(JobTargets(6), canEnable: new[] { true, true, true, true, false, false });
        _game.Launch();
        Player.indexJob = 3;

        Profile.UpdateDataIndexJob(2);

        Assert.Equal(3, Player.indexJob);
        Assert.Equal(3, Player.listCurrentIndexJob[2]);
    }

    [Fact]
    public void TheTutorialProfileIsTheSameWhenBuiltTwice()
    {
        _game.Launch();

        Profile.SetUpDataFake();
        // A second call must rebuild the profile and not append to it, or the car, drones and
        // pick-ups below would appear twice.
        Profile.SetUpDataFake();

        DataPlayer fake = Profile.dataPlayer;
        Assert.NotSame(Profile.dataReal, fake);
        VehicleInventory car = Assert.Single(fake.listVehicleInventory);
        ShopDataVehicle entry = _game.Config.listDataVehicle[(int)IndexVehicle.VEHICLE9]!;
        // Each gun's level equals the number of its upgrade prices in the catalogue, while the
        // armour stays at level 1.
        Assert.Equal((18, 1, entry.quantityCoinUpgradeMachineGun.Length, entry.quantityCoinUpgradeExtraGun.Length, entry.quantityCoinUpgradeAdvanceGun.Length),
            (car.id, car.levelAmor, car.levelMachineGun, car.levelExtraGun, car.levelAdvanceGun));
        Assert.Equal(18, fake.idVehicleSelect);
        Assert.Equal(_game.Config.listDataDrone.Count, fake.listDroneInventory.Count);
        Assert.All(fake.listDroneInventory, d => Assert.Equal((1, 1), (d.level, d.rankMax)));
        // Item 106 is added to the five pick-ups that a starting profile owns.
        Assert.Equal(new[] { 100, 101, 103, 104, 105, 106 }, fake.listPickUpInventory.Select(p => p.id));
        Assert.Equal(1, fake.listPickUpInventory[1].level);
        Assert.Equal(new[] { 1, 2, 3 }, fake.listCurrentIndexJob);
        Assert.Empty(fake.listGunSetInventory);
    }

    [Fact]
    public void LeavingTheTutorialProfileKeepsWhatTheTutorialRunCredited()
    {
        _game.Launch();
        Profile.UpdateCoin(100);
        // From here on dataPlayer is the tutorial object, so the 300 coins and 7 diamonds below
        // are credited while it is active.
        Profile.SetUpDataFake();

        Profile.UpdateCoin(300);
        Profile.UpdateDiamond(7);
        Profile.RemoveDataFake();
        Profile.UpdateCoin(10);

        Assert.Same(Profile.dataReal, Profile.dataPlayer);
        // 100 before, 300 during and 10 after the tutorial make 410, in memory and in the store
        // alike.
        Assert.Equal((410L, 7), (Player.coin, Player.diamond));
        Assert.Equal(410L, PlayerPrefManager.GetDataUserSimpleLong(USER_DATA_SIMPLE.COIN, 0));
    }

    [Fact]
    public void LeavingTheTutorialProfileGivesTheNewRivalsToThePlayersProfile()
    {
        _game.Launch();
        // The old list is placed on the real profile alone, so its name would show up below if it
        // were not replaced.
        Profile.dataReal.listRivalData = new List<RivalData> { new() { Name = "old" } };
        Profile.SetUpDataFake();
        List<RivalData> fakeRivals = Profile.dataFullUpgrade.listRivalData;

        Profile.RemoveDataFake();

        Assert.Equal(11, Profile.dataReal.listRivalData.Count);
        Assert.DoesNotContain(Profile.dataReal.listRivalData, r => r.Name == "old");
        // The tutorial profile still holds the same list object after the handover.
        Assert.Same(fakeRivals, Profile.dataFullUpgrade.listRivalData);
    }

    [Fact]
    public void TheRivalListIsStoredWithTwoDigitIndicesAndBecomesTheProfilesList()
    {
        _game.Launch();
        // Twelve entries carry the index past 9, which tests the two-digit keys; alternating flags
        // and negative score changes show that each field is stored for its own rival.
        var rivals = Enumerable.Range(0, 12).Select(i => new RivalData { Name = "R" + i, Score = 1000 - i, played = i % 2 == 0, IsBoss = i == 0, IdSprite = i, ScoreChange = -i }).ToList();

        Profile.UpdateRivalData(rivals);

        // The controller keeps the caller's list itself and not a copy, so later changes to that
        // list reach the profile.
        Assert.Same(rivals, Player.listRivalData);
        Assert.Equal(12, Prefs.GetInt("rivalNumber"));
        Assert.Equal("R11", Prefs.GetString("rivalName11"));
        Assert.Equal(1, Prefs.GetInt("rivalBoss00"));
        Assert.Equal(-7, Prefs.GetInt("rivalScoreChange07"));
        _game.Relaunch();
        Assert.Equal(rivals.Select(r => (r.Name, r.Score, r.played, r.IsBoss, r.IdSprite, r.ScoreChange)),
            _game.Player.listRivalData.Select(r => (r.Name, r.Score, r.played, r.IsBoss, r.IdSprite, r.ScoreChange)));
    }

    [Fact]
    public void AStoredRivalWithoutANameLoadsAsGuest()
    {
        _game.Launch();
        // The count decides how many rivals are loaded: with 3 stored, entries left from the
        // launch at higher indices are ignored.
        Prefs.SetInt("rivalNumber", 3);
        Prefs.SetString("rivalName00", "Zed");
        Prefs.DeleteKey("rivalName01");
        Prefs.DeleteKey("rivalName02");
        // The nameless rival keeps its stored score; the missing name alone is replaced.
        Prefs.SetInt("rivalScore01", 42);

        _game.Relaunch();

        Assert.Equal(new[] { "Zed", "Guest", "Guest" }, _game.Player.listRivalData.Select(r => r.Name));
        Assert.Equal(42, _game.Player.listRivalData[1].Score);
        Assert.All(_game.Player.listRivalData, r => Assert.False(r.isAppear));
    }

    [Fact]
    public void OwnedItemsReloadWithTheirLevelsAndUnlocksDoNotDuplicate()
    {
        _game.Launch();
        Profile.UnlockNewDrone(52);
        // The call adds to the level: a new drone at 1 becomes 12, which reads as level 2 of rank
        // 2.
        Profile.UpdateLevelDrone(52, 11);
        Profile.UnlockACar(17);
        Profile.UpdateUnlockSkin(17, 2);
        Profile.UpdateIndexGunSet(17, IndexGunSet.HOMING);
        Profile.UpdateSessionTimeLatest(321);
        using LogCapture log = Log.Capture();
        // Unlocking an owned car logs a line and adds no second entry.
        Profile.UnlockACar(17);
        // Three skins have the indices 0 to 2, so 3 is refused with a log line.
        Profile.UpdateUnlockSkin(17, 3);

        _game.Relaunch();

        DroneInventory drone = _game.Profile.GetDataDrone(52)!;
        Assert.Equal((12, 2, 2), (drone.level, drone.GetCurrentRank, drone.GetCurrentLevelAtRank));
        VehicleInventory car = _game.Profile.GetDataVehicle(17)!;
        Assert.Equal(new[] { true, false, true }, car.listStateUnlockSkin);
        Assert.Equal(IndexGunSet.HOMING, car.indexGunAdvance);
        Assert.Equal(new[] { 10, 17 }, _game.Player.listVehicleInventory.Select(c => c.id));
        Assert.Equal(321, _game.Player.sessionTimeLatest);
        Assert.True(log.Contains("car 17 is already owned"));
        Assert.True(log.Contains("car 17 has no skin 3"));
    }

    [Fact]
    public void MissionItemsNeededComeFromTheCurrentStageAndPastTheLastStageThereAreNone()
    {
        _game.Launch();
        Profile.UpdateIndexMission(2);
        List<MissionData?> stages = _game.Config.listDataMissions[2]!.listData;

        Assert.Equal(stages[0]!.amountCollection, _game.Config.GetAmountNeedMisionItemCollection());
        // Stages count from 0, so the list's length is one past the last stage and the answer
        // becomes -1.
        Profile.UpdateLevelCurrentMission(stages.Count);
        Assert.Equal(-1, _game.Config.GetAmountNeedMisionItemCollection());
        // Index -1 means that no mission is selected, which gives the same answer as a finished
        // one.
        Profile.UpdateIndexMission(-1);
        Assert.Equal(-1, _game.Config.GetAmountNeedMisionItemCollection());
    }

    [Fact]
    public void MissionsOpenAboveLevelTwentyOneWithAnAvailableMission()
    {
        _game.Launch();
        int changes = 0;
        EventGlobalManager.Instance.delegateMissionChange += () => changes++;
        // Level 21 is the highest that does not open missions; 22 does, and raises the change
        // event exactly once.
        Player.level = 21;

        Profile.CheckMission();
        Assert.False(Player.isActiveMission);

        Player.level = 22;
        Profile.CheckMission();
        Assert.True(Player.isActiveMission);
        Assert.True(_game.Config.listDataMissions[Player.currentIndexMission]!.Available);
        Assert.Equal((0, 0, 1), (Player.currentMissionLevel, Player.currentMissionAmountCollection, changes));
        // The delegate belongs to a shared instance, so it is cleared to keep this counter from
        // being called later.
        EventGlobalManager.Instance.delegateMissionChange = null;
    }

    [Fact]
    public void AStoredValueOfTheWrongTypeLoadsItsDefault()
    {
        _game.Launch();
        Prefs.SetString("keyDataSimpleUserFUEL", "six");
        Prefs.SetString("quantityVehicle11", "yes");
        using LogCapture log = Log.Capture();

        _game.Relaunch();

        // The fallback for unreadable fuel is 0, not the 6 of a new profile.
        Assert.Equal(0, _game.Player.fuel);
        // A text where the owned quantity should be leaves car 11 out of the inventory.
        Assert.Equal(new[] { 10 }, _game.Player.listVehicleInventory.Select(c => c.id));
        Assert.True(log.Contains("'keyDataSimpleUserFUEL' does not hold an integer"));
    }

    [Fact]
    public void PickedUpCoinsAreCreditedOnceAndTwiceWithDoubleCoins()
    {
        _game.Launch();
        ResultCollection result = ResultCollection.Instance;
        result.AddMoney(30);
        result.AddGem(4);

        result.UpdateData();
        // The second call finds nothing new to credit, so the totals stay at 30 and 4.
        result.UpdateData();
        Assert.Equal((30L, 4), (Player.coin, Player.diamond));

        Profile.UpdateX2CoinPack();
        result.AddMoney(5);
        result.UpdateData();
        // The new 5 coins count double and the earlier 30 do not: 30 + 2 * 5 = 40. The run's own
        // total remains the undoubled 35.
        Assert.Equal(40L, Player.coin);
        Assert.Equal(35, result.coin);
    }

    [Fact]
    public void TheContinuePriceFollowsTheContinuesUsedAndTheLastOneRepeats()
    {
        _game.Launch();
        ResultCollection result = ResultCollection.Instance;
        List<int> prices = _game.Config.listGemBuyToPlayContinues;

        // The number of continues used is the index into the prices, so after one the second price
        // applies; past the end the last price is used.
        result.numberClickContinues = 1;
        Assert.Equal(prices[1], result.GetDiamondNeed());
        result.numberClickContinues = prices.Count + 3;
        Assert.Equal(prices[^1], result.GetDiamondNeed());
    }

    /// <summary>
    /// Takes the first enum values in numeric order to serve as targets for the invented jobs.
    /// </summary>
    private static IdJobBase[] JobTargets(int count) => Enum.GetValues<IdJobBase>().Take(count).ToArray();

    /// <summary>
    /// Replaces the level table; the position of a requirement is the level that has to pay it, so
    /// the first one belongs to no level from 1 up.
    /// </summary>
    private void SetLevelTable(params int[] requirements)
    {
        _game.Config.listUserExps.Clear();
        foreach (int requirement in requirements)
        {
            _game.Config.listUserExps.Add(new UserExp { expRequire = requirement });
        }
    }

    /// <summary>
    /// Replaces the job list with jobs whose ids equal their positions. canEnable needs at least as
    /// many entries as targets, otherwise the loop runs past its end.
    /// </summary>
    private void SetJobs(IdJobBase[] targets, bool[] canEnable)
    {
        _game.Config.listJobs.Clear();
        for (int i = 0; i < targets.Length; i++)
        {
            _game.Config.listJobs.Add(new DataJob { idJob = i, targetJob = targets[i], request = 5, canEnable = canEnable[i] });
        }
    }
}
