/*
 * Pins the lookups that turn the ids of cars, drones, avatars, enemies, bosses and jobs into list
 * positions. Stored profiles and the configuration lists meet through these numbers, so a changed
 * mapping would read another item's record. The tests cover sample ids, ids that share a record,
 * and ids with no entry.
 */
using Engine.Diagnostics;
using Game.Data;

namespace Game.Tests.Data;

public class IdTableTests
{
    [Theory]
    [InlineData((int)IdVehicle.VEHICLE8, 3)]
    [InlineData((int)IdVehicle.VEHICLE4, 4)]
    [InlineData((int)IdVehicle.VEHICLE9, 8)]
    public void CarsMapToTheirListPositions(int id, int index) => Assert.Equal(index, DataConfig.IndexOfVehicle(id));

    [Theory]
    [InlineData((int)IdDrone.DRONE_PLASMA, 9)]
    [InlineData((int)IdDrone.DRONE_REP, 10)]
    [InlineData((int)IdDrone.DRONE_LAZER, 3)]
    public void DronesMapToTheirListPositions(int id, int index) => Assert.Equal(index, DataConfig.IndexOfDrone(id));

    [Fact]
    public void EveryAvatarHasAPositionTheLastOneIncluded()
    {
        foreach (IdAvatar avatar in Enum.GetValues<IdAvatar>())
        {
            if (avatar != IdAvatar.NONE)
            {
                // Avatar ids count up from 1000, so id 1007 must give position 7.
                Assert.Equal((int)avatar - 1000, DataConfig.IndexOfAvatar((int)avatar));
            }
        }
    }

    [Fact]
    public void EnemiesSharingAStatsRecord()
    {
        foreach (IdEnemy id in new[] { IdEnemy.ENEMY_TRAP1, IdEnemy.ENEMY_TRAP2, IdEnemy.ENEMY_TRAP1_1, IdEnemy.ENEMY_TRAP2_1 })
        {
            Assert.Equal(6, DataConfigInGame.IndexOfEnemyConfig((int)id));
        }

        Assert.Equal(DataConfigInGame.IndexOfBossConfig((int)IdBoss.BOSS_5), DataConfigInGame.IndexOfBossConfig((int)IdBoss.BOSS_TUT));
    }

    [Fact]
    public void AnIdAMapLacksGivesMinusOneAndALogLine()
    {
        using LogCapture log = Log.Capture();

        // A failed lookup does not throw: it returns -1 and logs the table's name with the id, so
        // callers must check before indexing.
        Assert.Equal(-1, DataConfig.IndexOfAvatar(1025));
        Assert.Equal(-1, DataConfigInGame.IndexOfBoss((int)IdBoss.BOSS_9));

        Assert.True(log.Contains("HASH_ID_AVATAR: no entry for id 1025"));
        Assert.True(log.Contains("HASH_ID_BOSS: no entry for id 110"));
    }

    [Fact]
    public void EveryJobCodeHasTheKindOfTheSamePosition()
    {
        foreach (IdJobBase job in Enum.GetValues<IdJobBase>())
        {
            // The two enums are paired by member name; Parse throws if a job has no counterpart of
            // the same name.
            Assert.Equal((int)Enum.Parse<IndexJobBase>(job.ToString()), DataConfig.IndexOfJobBase((int)job));
        }
    }
}
