/*
 * Checks how the car's stat block is filled from the player's levels and gun set, and what the
 * stat and pick-up tables answer when a level has no row of its own. The constructor launches a
 * game fixture with its own profile, and xUnit builds a new instance per test, so a level raised
 * in one test does not reach the next. A test changes the profile first and calls SetUpCar
 * afterwards, because the stats are taken from the profile at that moment. Expected numbers are
 * looked up in the loaded config instead of being written out, so the tests survive a rebalanced
 * table.
 */
using System.Text.Json.Nodes;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Resources;
using Game.Car;
using Game.Data;
using Game.Tests.Data;

namespace Game.Tests.Car;

public sealed class CarStatsTests : IDisposable
{
    private const int Car = (int)IdVehicle.VEHICLE1;

    private readonly ProfileFixture _fixture = new();
    private readonly UserProfileController _profile;

    public CarStatsTests()
    {
        _profile = _fixture.Launch();
    }

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// Builds a bare car outside a run and returns its filled stats. The shop lookup takes a
    /// position in the table, not a vehicle id, so the id goes through IndexOfVehicle first.
    /// Profile changes made after this call do not show in the returned stats unless they are read
    /// again.
    /// </summary>
    private InfoParameterVehicle SetUpCar()
    {
        RedVehicleController car = new GameObject("car").AddComponent<RedVehicleController>();
        car.InitConstant(Car);
        car.infoParameterShip.Init(car, _fixture.Config.GetShopDataVehicle(DataConfig.IndexOfVehicle(Car)));
        return car.infoParameterShip;
    }

    /// <summary>
    /// The position in the list is the level, so rows[3] is the row for level 3. Entries may be
    /// null, hence the null-forgiving marks where callers index it.
    /// </summary>
    private List<DataUpdate?> Rows(IndexGunSet set) => _fixture.Config.dataUpdateVehicle!.dataUpdates[set];

    [Fact]
    public void EachStatComesFromTheCarsGunSetAtTheLevelThatGovernsIt()
    {
        // The four levels end up different (3, 4, 2 and 5), so a stat read at the wrong gun's
        // level would come from another row and can be told apart.
        _profile.UpdateIndexGunSet(Car, IndexGunSet.PIERCING);
        _profile.UpdateLevelMachineGunVehicle(Car, 2); // 1 -> 3
        _profile.UpdateLevelExtraGunVehicle(Car, 4); // 0 -> 4
        _profile.UpdateLevelAdvanceGunVehicle(Car, 2); // 0 -> 2
        _profile.UpdateLevelArmorVehicle(Car, 4); // 1 -> 5
        List<DataUpdate?> rows = Rows(IndexGunSet.PIERCING);
        DataUpdate main = rows[3]!, side = rows[4]!, advance = rows[2]!, armour = rows[5]!;

        InfoParameterVehicle info = SetUpCar();

        Assert.Equal((IndexGunSet.PIERCING, 3, 4, 2, 5), (info.idGunAdvance, info.levelMainGun, info.levelSideGun, info.levelAdvanceGun, info.levelAmor));
        Assert.Equal((main.fireRateNormal, main.mainDamage), (info.fireRateNormal, info.damageMainGun));
        Assert.Equal(
            (advance.fireRateAdvance, advance.advanceDuration, advance.advanceCoolDown, advance.mainAdavanceBulletCount, advance.mainAdvanceDamage),
            (info.advanceFireRate, info.advanceDuration, info.advanceCoolDown, info.advanceMainGunCount, info.advanceMainGunDamage));

        // Both bullet speeds follow the side gun's level.
        Assert.Equal(
            (side.sideDamage, side.speedBullet, side.speedAdvanceBullet, side.sideBulletAngle),
            (info.damageSideGun, info.speedBullet, info.speedAdvanceBullet, info.angleSideGun));
        Assert.Equal((float)armour.hp, info.hpMax);
        // A freshly set up car starts with full health.
        Assert.Equal(info.hpMax, info.hpCurrent);
        Assert.Equal((main.mainBulletCount, side.sideBulletCount, 2), (info.GetNumberBullet(0), info.GetNumberBullet(1), info.GetNumberBullet(3)));
        Assert.Equal(((int)main.idBullet, (int)side.idBullet), (info.GetBulletId(0), info.GetBulletId(1)));

        // The three score and cash factors come from the shop row of the vehicle, not from the gun
        // set's level rows.
        ShopDataVehicle entry = _fixture.Config.listDataVehicle[DataConfig.IndexOfVehicle(Car)]!;
        Assert.Equal((entry.factorPointDistance, entry.factorPointDestroyEnemy, entry.factorCashValue), (info.factorPointDistance, info.factorPointDestroyEnemy, info.factorCashValue));
    }

    [Fact]
    public void APowerUpBonusChangesTheMainCountAtTheNextReadButNotTheSetUpStats()
    {
        InfoParameterVehicle info = SetUpCar();
        // Both values are taken before the bonus as a baseline. The count is worked out on each
        // call, so a bonus of 1 shows at once as count + 1, while the damage was stored at set-up
        // and stays.
        int count = info.GetNumberBullet(0);
        float damage = info.damageMainGun;

        info.bulletBonus = 1;

        Assert.Equal(count + 1, info.GetNumberBullet(0));
        Assert.Equal(damage, info.damageMainGun);
    }

    [Fact]
    public void ALevelPastTheRowsReadsTheLastRowAndThePreviewsAdvanceLevelIsCovered()
    {
        // The gun starts at level 1, so this asks for level 40, beyond the end of the list; the
        // damage then has to match the last row, rows[^1].
        _profile.UpdateLevelMachineGunVehicle(Car, 39);
        InfoParameterVehicle info = SetUpCar();
        List<DataUpdate?> rows = Rows(IndexGunSet.RAPID);
        Assert.Equal(rows[^1]!.mainDamage, info.damageMainGun);

        // Writing the level on the stats alone changes no gun number; InitParameterGun has to run
        // again to read the rows at the new level.
        info.levelAdvanceGun = DataUpdateVehicle.PreviewAdvanceLevel;
        info.InitParameterGun();

        // A count above the preview level means that index exists, so the value compared next is
        // the level's own row and not the last-row fallback.
        Assert.True(rows.Count > DataUpdateVehicle.PreviewAdvanceLevel);
        Assert.Equal(rows[DataUpdateVehicle.PreviewAdvanceLevel]!.mainAdvanceDamage, info.advanceMainGunDamage);
    }

    [Fact]
    public void AShortListOrAMissingGunSetIsReportedWhenTheDataLoadsAndReadsTheLastRowOrBorrowedRowsAndAnEmptyRowTheOneBelow()
    {
        JsonObject root = JsonNode.Parse(Assets.ReadText(DataInputController.FilePath)!)!.AsObject();
        JsonObject updates = root["dataUpdateVehicle"]!["dataUpdates"]!.AsObject();
        JsonArray aoe = updates["AOE"]!.AsArray();
        // Trimming from the end leaves rows 0 to 2, so levels from 3 upwards have no row in this
        // set.
        while (aoe.Count > 3)
        {
            aoe.RemoveAt(aoe.Count - 1);
        }

        updates.Remove("HOMING");
        // A null entry keeps the list at its full length, so this set has a hole at level 5 but is
        // not short.
        updates["PIERCING"]![5] = null;
        using LogCapture log = Log.Capture();

        DataInputController data = DataInputController.FromJson(root.ToJsonString(), "fixture");

        Assert.Equal(1, log.Count("dataUpdateVehicle AOE has rows for levels 0-2 but levels up to 15 are used"));
        Assert.Equal(1, log.Count("dataUpdateVehicle has no rows for HOMING; it reads those of RAPID"));
        // With the two messages above accounted for, a total of two shows that the null row is not
        // reported under the table's name.
        Assert.Equal(2, log.Lines.Count(l => l.Message.Contains("dataUpdateVehicle")));
        DataUpdateVehicle table = data.dataUpdateVehicle!;
        List<DataUpdate?> aoeRows = table.dataUpdates[IndexGunSet.AOE];
        // Out-of-range levels go to the nearest end: 7 reads row 2 of the three left, and -1 reads
        // row 0.
        Assert.Equal(aoeRows[2]!.mainDamage, table.GetMainDamage(IndexGunSet.AOE, 7));
        Assert.Equal(aoeRows[0]!.mainDamage, table.GetMainDamage(IndexGunSet.AOE, -1));
        // A removed set borrows the same level from RAPID, so level 4 stays level 4; a null row
        // steps down by one, from 5 to 4.
        Assert.Equal(table.dataUpdates[IndexGunSet.RAPID][4]!.hp, table.GetHp(IndexGunSet.HOMING, 4));
        Assert.Equal(table.dataUpdates[IndexGunSet.PIERCING][4]!.hp, table.GetHp(IndexGunSet.PIERCING, 5));
    }

    [Fact]
    public void TheShippedRowsStayWithinTheMuzzleLayoutsCountingThePowerUpBonus()
    {
        foreach (IndexGunSet set in new[] { IndexGunSet.RAPID, IndexGunSet.PIERCING, IndexGunSet.AOE, IndexGunSet.HOMING })
        {
            List<DataUpdate?> rows = Rows(set);
            Assert.True(rows.Count > _fixture.Config.HighestCarLevel(), set.ToString());
            Assert.All(rows, row =>
            {
                // The added 1 stands for a power-up's extra bullet, so a main row that already
                // equals the layout maximum fails here. Advance and side counts get no such
                // addition.
                Assert.InRange(row!.mainBulletCount + 1, 1, MainGunBulletWave.MaxLayoutBullets);
                Assert.InRange(row.mainAdavanceBulletCount, 0, MainGunBulletWave.MaxLayoutBullets);
                Assert.InRange(row.sideBulletCount, 0, MainGunBulletWave.MaxLayoutBullets);
            });
        }
    }

    [Fact]
    public void TheFeversReadTheirFirstDurationWhenNotOwnedAndOwnedPickUpsTheirLevelsEntry()
    {
        // Pick-up ids are turned into list positions through HASH_ID_PICK_UP.
        ShopDataPickUp Entry(IdPickUp id) => _fixture.Config.listDataPickUp[DataConfig.HASH_ID_PICK_UP[(int)id]]!;
        _profile.UnlockPickUp((int)IdPickUp.FEVER_2);
        _profile.UpdateLevelPickUp((int)IdPickUp.FEVER_2, 2);
        _profile.UpdateLevelPickUp((int)IdPickUp.NITRO, 4);

        InfoParameterVehicle info = SetUpCar();

        // Confirms the premise: with no record in the profile, entry 0 is what an unowned fever
        // falls back to.
        Assert.Null(_profile.GetDataPickUp((int)IdPickUp.FEVER_1));
        Assert.Equal(Entry(IdPickUp.FEVER_1).duration[0], info.maxTimeFever1);
        Assert.Equal(Entry(IdPickUp.FEVER_2).duration[2], info.maxTimeFever2);
        Assert.Equal(Entry(IdPickUp.NITRO).duration[4], info.maxTimeNitro);
        Assert.Equal(Entry(IdPickUp.HEALTH_PACK).value[0], info.healthPack);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(-3, 0)]
    [InlineData(99, 10)]
    public void APickUpLevelOfZeroOrPastItsTableReadsTheNearestEntryAndIsReported(int level, int entry)
    {
        ShopDataPickUp magnet = _fixture.Config.listDataPickUp[DataConfig.HASH_ID_PICK_UP[(int)IdPickUp.MAGNETIC_FIELD]]!;
        _profile.UnlockPickUp((int)IdPickUp.MAGNETIC_FIELD);
        // The level is written straight onto the record so that values such as -3 reach the
        // lookup. With 11 entries, 99 is held to entry 10 and -3 to entry 0; level 0 also reads
        // entry 0 and still counts as outside.
        _profile.GetDataPickUp((int)IdPickUp.MAGNETIC_FIELD)!.level = level;
        using LogCapture log = Log.Capture();

        InfoParameterVehicle info = SetUpCar();

        Assert.Equal(magnet.duration[entry], info.maxTimeMagnet);
        Assert.True(log.Contains("pick-up MAGNETIC_FIELD at level " + level + " is outside its 11 entries; entry " + entry + " is used"));
    }

    [Fact]
    public void TheCarSteersWithTheProfilesSensitivity()
    {
        // The sensitivity has to be in the profile before InitConstant, which copies it to the
        // car; the stat block's Init is not needed for it.
        _profile.UpdateSensitivity(2.5f);
        RedVehicleController car = new GameObject("car").AddComponent<RedVehicleController>();

        car.InitConstant(Car);

        Assert.Equal(2.5f, car.sensitivityControl);
    }
}
