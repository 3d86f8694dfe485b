/*
 * Covers the hazards that behave unlike plain enemies: missiles with their warnings, traps, road
 * blocks built from parts, laser posts with a beam, and boulders. All rows start at speed 0, so a
 * hazard stays where it was spawned unless the test gives its row a speed first. Moving cases run
 * frames until a height or state is reached, while the hit cases check their result straight after
 * the call to `HP`. Job numbers, gems and kills come from the lists that `EnemyWorld` records.
 */
using System.Numerics;
using Game.Car;
using Engine.Core;
using Game.Data;

namespace Game.Tests.Enemies;

public sealed class HazardKindTests : IDisposable
{
    private readonly EnemyWorld _world = new();

    public HazardKindTests() => _world.HoldRowsStill();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Half the height of the view, used here as the Y of the top edge; the bottom edge is then at
    /// `-Top`.
    /// </summary>
    private float Top => _world.Run.cameraFollow!.OrthographicSize;

    [Fact]
    public void AMissilesWarningTurnsIntoABarrierFromTheTopEdgeToTwoUnitsAboveTheBottom()
    {
        _world.Row(IdEnemy.ENEMY_MISSION).speedMove = 6f;
        var missile = (Missile)_world.Spawn(IdEnemy.ENEMY_MISSION, new Vector2(1.2f, Top + 1f));
        WarningMissile warning = missile.warningMissile!;
        Assert.Equal(1.2f, warning.Transform.Position.X);

        var seen = new List<(float Y, bool Sign, bool Barrier)>();
        // Samples the height and both flags after each frame until the missile ends; the limit of
        // 600 stops the loop if it never does.
        while (missile.isInit && seen.Count < 600)
        {
            _world.Frames(1);
            seen.Add((missile.Transform.Position.Y, warning.warning!.ActiveSelf, warning.roadBarricade!.ActiveSelf));
        }

        // The three checks split the flight by height: sign only from the top edge up, barrier
        // only down to `2 - Top`, no barrier below that. A height exactly on a limit belongs to
        // the upper band.
        Assert.All(seen.Where(s => s.Y >= Top), s => Assert.True(s.Sign && !s.Barrier));
        Assert.All(seen.Where(s => s.Y < Top && s.Y >= 2f - Top), s => Assert.True(!s.Sign && s.Barrier));
        Assert.All(seen.Where(s => s.Y < 2f - Top), s => Assert.False(s.Barrier));
        Assert.Equal(1.2f, warning.Transform.Position.X);
        Assert.False(warning.GameObject.ActiveSelf);
    }

    [Fact]
    public void ATrackingMissilesWarningFollowsTheCarUntilTheMissileEntersThenTheMissileHoldsThatColumn()
    {
        DataEnemy row = _world.Row(IdEnemy.ENEMY_MISSION_MOVE);
        row.speedMove = 6f;
        // The delay gives the warning time to slide towards the car while the missile is still
        // above the view.
        row.timeDelayMove = 1f;
        float carX = _world.CarAt.X;
        var missile = (Missile)_world.Spawn(IdEnemy.ENEMY_MISSION_MOVE, new Vector2(carX + 2.4f, Top + 0.5f));
        WarningMissile warning = missile.warningMissile!;

        _world.Frames(30);
        float sliding = warning.Transform.Position.X;
        // After half a second the warning must have left its start at 2.4 from the car without
        // having reached the car, so it slides and does not jump.
        Assert.InRange(sliding, carX + 0.1f, carX + 2.3f);

        Assert.True(_world.World.Host.RunUntil(() => missile.Transform.Position.Y < Top - 1f, 300));
        float column = warning.Transform.Position.X;
        // The warning kept closing in after the first sample, so its final column is nearer the
        // car. From the missile's entry on, both must keep that X, which the check 20 frames later
        // confirms.
        Assert.True(column < sliding);
        Assert.Equal(column, missile.Transform.Position.X);
        _world.Frames(20);
        Assert.Equal(column, warning.Transform.Position.X);
        Assert.Equal(column, missile.Transform.Position.X);
    }

    /// <summary>
    /// A missile or trap counts once when it reaches its check height in the car's column, and only for a profile
    /// whose job slots count the target; a road block counts every time it leaves the road.
    /// </summary>
    [Theory]
    [InlineData(IdEnemy.ENEMY_MISSION, true, new[] { 203, 213 })]
    [InlineData(IdEnemy.ENEMY_MISSION, false, new int[0])]
    [InlineData(IdEnemy.ENEMY_TRAP1, true, new[] { 211 })]
    [InlineData(IdEnemy.ENEMY_TRAP1, false, new int[0])]
    public void MissilesAndTrapsInTheCarsColumnCountOnceForTheAvoidingJobs(IdEnemy id, bool counted, int[] jobs)
    {
        // The hazard comes down 0.6 beside the car, which still counts as its column. An uncounted
        // case gets a profile with no targets, so the same pass must report nothing.
        _world.Row(id).speedMove = 8f;
        Vector3 car = _world.CarAt;
        AbsEnemyController hazard = id == IdEnemy.ENEMY_TRAP1
            ? _world.SpawnInZone(id, new Vector2(car.X + 0.6f, Top + 1f))
            : _world.Spawn(id, new Vector2(car.X + 0.6f, Top + 4f));
        UserProfileController profile = EnemyWorld.ProfileCounting(hazard, counted ? [IdJobBase.AVOID_ROCKETS, IdJobBase.AVOID_ROAD_BLOCK] : []);

        // Runs until the hazard is less than 3 above the car, by which time the count must already
        // have been made.
        _world.World.Host.RunUntil(() => hazard.Transform.Position.Y < car.Y + 3f, 600);

        // Keeps only the numbers these cases are about, so other job reports cannot disturb the
        // comparison.
        Assert.Equal(jobs, _world.Jobs.Where(j => j is 203 or 213 or 211));
        GameObject.Destroy(profile.GameObject);
    }

    [Fact]
    public void EveryRoadBlockThatLeavesTheRoadCountsWhereverTheCarWas()
    {
        // Only the row of `Obstacle01` gets a speed, yet both blocks have to leave the road, so
        // the setup relies on `Obstacle02` reading that same row. They stand on opposite sides, so
        // the count cannot depend on the car's column.
        _world.Row(IdEnemy.Obstacle01).speedMove = 30f;
        _world.Spawn(IdEnemy.Obstacle01, new Vector2(-2.4f, 0f));
        _world.Spawn(IdEnemy.Obstacle02, new Vector2(2.4f, 0f));

        _world.Frames(120);

        Assert.Equal(2, _world.Jobs.Count(j => j == (int)IdJobBase.AVOID_ROAD_BLOCK));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AKilledTrapBecomesAWreckWithoutAColliderOrGoesInTheSecondFever(bool fever2)
    {
        var trap = (TrapEnemy)_world.SpawnInZone(IdEnemy.ENEMY_TRAP2_1, new Vector2(0f, 2f), TypeZone.ICE);
        Assert.Equal(Game.Data.Art.ArtNames.Trap((int)IdEnemy.ENEMY_TRAP2_1, (int)TypeZone.ICE), trap.srRoadError!.Sprite!.Name);
        // The flag is read when the trap dies, so it has to be set before the hit.
        _world.Run.shipController!.stateParameterShip.isFever2 = fever2;

        trap.HP(AbsEnemyController.KillDamage, true);

        Assert.Empty(_world.Kills);
        Assert.Empty(_world.Drops);
        Assert.Contains(_world.Run.listObjectController, o => o.id == (int)IdObjIngame.FX_TRAP_EXPLODE_2);
        // In the second fever the trap leaves the list at once. Otherwise it stays listed as a
        // wreck: its collider is off so that nothing hits it again, the sprite is the destroyed
        // one and its effect is hidden.
        if (fever2)
        {
            Assert.DoesNotContain(trap, _world.Run.listEnemyController);
            return;
        }

        Assert.Contains(trap, _world.Run.listEnemyController);
        Assert.False(trap.mBoxs!.Enabled);
        Assert.Same(trap.spriteTrap2Destroy, trap.srRoadError.Sprite);
        Assert.False(trap.fxTrap!.ActiveSelf);
    }

    [Fact]
    public void RoadBlockPartsBreakOneByOneCarryGemsAndTheBlocksOwnLastHitReachesEveryPart()
    {
        _world.Row(IdEnemy.Obstacle03).hpBase = 100f;
        var block = (Obstacle)_world.Spawn(IdEnemy.Obstacle03, new Vector2(0f, 2f));
        Assert.Equal(2, _world.Laid.Count(l => l.Id == IdItemInGame.GEM));
        ObstacleChild left = block.traps[0];
        ObstacleChild right = block.traps[1];

        // 100 damage uses up the part's HP exactly, which is enough to break it. The other part
        // and the block must go on, and no kill is reported for a part.
        left.HP(100f, true);
        Assert.False(left.GameObject.ActiveSelf);
        Assert.True(right.GameObject.ActiveSelf && right.isInit);
        Assert.Contains(block, _world.Run.listEnemyController);
        Assert.Empty(_world.Kills);

        // The block's own HP runs out on a hit of 60: that hit reaches the part, which has HP left after it.
        block.HP(50f, true);
        block.HP(60f, true);
        // Block and part both start at 100. The hit of 50 stays with the block; the hit of 60
        // empties it and is passed on, so the part has 100 - 60 = 40 left. Passing on both hits
        // would have killed the part.
        Assert.Equal(40f, right.infoParameter.hp);
        Assert.True(right.isInit);
        Assert.Contains(block, _world.Run.listEnemyController);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(-1)]
    public void KillingOneLaserPostOrHittingTheBeamEndsTheBeamAndEveryPostInThatFrame(int hit)
    {
        var laser = (LazerParentEnemy)_world.Spawn(IdEnemy.ENEMY_LAZER, new Vector2(0f, 2f));
        Assert.All(laser.lazerChild, p => Assert.True(p.isInit));

        // -1 stands for the beam itself, where 1 point of damage is enough although the row gives
        // 10 HP; 0 and 1 pick a post. No frame runs before the checks, so the shutdown has to
        // happen inside the call to `HP`.
        if (hit < 0)
        {
            laser.HP(1f, true);
        }
        else
        {
            laser.lazerChild[hit].HP(AbsEnemyController.KillDamage, true);
        }

        Assert.DoesNotContain(laser, _world.Run.listEnemyController);
        Assert.All(laser.lazerChild, p => Assert.False(p.isInit));
        Assert.False(laser.GameObject.ActiveSelf);
        Assert.True(laser.GameObject.CompareTag(Game.Core.StringHelper.TAG_TRAP));
    }

    /// <summary>The pool makes a boulder before any run controller is set on it, so its mover must catch up at the first spawn.</summary>
    [Fact]
    public void ABoulderMadeOutsideARunStillRollsWithTheRowOnItsTemplateAndComesBackFromItsPool()
    {
        _world.Row(IdEnemy.ENEMY_ARMORED).speedMove = 60f;
        var stone = (StoneController)_world.Spawn(IdEnemy.ENEMY_ARMORED, new Vector2(0f, 2f));
        Assert.Equal(10f, stone.infoParameter.hp);

        // A boulder whose mover had no run controller would stay at its place and this wait would
        // run out after 120 frames.
        Assert.True(_world.World.Host.RunUntil(() => !stone.isInit, 120));
        Assert.DoesNotContain(stone, _world.Run.listEnemyController);
        Assert.Same(stone, _world.Spawn(IdEnemy.ENEMY_ARMORED, new Vector2(0f, 2f)));
        Assert.True(stone.Transform.Position.Y <= 2f);
    }
}
