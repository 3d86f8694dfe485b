/*
 * Plays a whole boss fight with the shipped attack data and checks what was seen along the way.
 * The test selects the second boss level, puts a finger on the screen and spawns the boss, then
 * moves the finger and steps one frame at a time until the boss goes inactive. Sets and counters
 * collect patterns, skins, moves, rockets and shields during the loop, and the assertions come
 * only after it.
 */
using System.Numerics;
using Engine.Rendering;
using Game.Data;
using Game.Shots;

namespace Game.Tests.Enemies;

/// <summary>The second stage's boss fight with the shipped gunship, played to its end by a finger that sweeps the road.</summary>
public sealed class DfaStageTests : IDisposable
{
    private readonly BossWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void AScriptedFingerBeatsTheGunshipThroughItsPatternsShieldsSkinsSmokeAndFire()
    {
        // The fixed seed makes the random draws from here on the same in each run.
        Engine.Core.Rng.Seed(5);
        ScenePlayController run = _world.Run;
        // The level has to be chosen before SpawnBoss is called below.
        BossSpawner.instance.levelBoss = RunData.Config.listLevelBoss[1];
        Assert.Equal(IdBoss.BOSS_2, BossSpawner.instance.levelBoss!.idBoss);

        // The car is made to last the whole fight: this test watches the boss, not the car's armour.
        run.shipController!.infoParameterShip.hpMax = run.shipController.infoParameterShip.hpCurrent = 1_000_000f;
        _world.Host.Input.DownAtScreen(FingerAt(0));
        _world.Frames(1);
        run.spawnEnemyController!.SpawnBoss();
        Assert.True(_world.Host.RunUntil(() => run.bossController != null, 60 * 10));
        var boss = (BossDFA)run.bossController!;

        var patterns = new HashSet<TypePattern>();
        var skins = new HashSet<string>();
        var moves = new HashSet<TypeMoveBossH>();
        var rockets = new HashSet<TypeRocketDFA>();
        var bullets = new List<KvbBullet>();
        int shields = 0;
        int machineGunShots = 0;
        bool shielded = false;
        bool smoke = false;
        bool fire = false;
        int frame = 0;
        // The cap is 36,000 frames, ten minutes of play, so a fight that cannot be won fails
        // instead of hanging.
        while (boss.GameObject.ActiveSelf && frame < 60 * 600)
        {
            // The sine has a period of 180 frames and swings 0.3 of the width around the middle:
            // frame 45 is at 0.8 of the width, frame 135 at 0.2.
            _world.Host.Input.MoveToScreen(FingerAt(++frame));
            _world.Frames(1);
            patterns.Add(boss.typePattern);
            skins.Add(boss.DfaAnimator!.skeletonAnimation!.SkinName!);
            if (boss.moveController!.infoMove != null)
            {
                moves.Add(boss.moveController.infoMove.typeMove);
            }

            // The shield also counts as up during the entry, so the attack flag is needed to pick
            // out the ones raised in the fight. Each is counted on its first frame only.
            bool now = boss.isStartPlay == false && boss.fxShield!.ActiveSelf && boss.isCanRunAttack;
            shields += now && !shielded ? 1 : 0;
            shielded = now;
            smoke |= boss.smokeFX!.ActiveSelf;
            fire |= boss.smokeFireFX!.ActiveSelf && boss.effectLowHp!.ActiveSelf;
            // Searching for objects is done on every tenth frame. A machine gun bullet that lives
            // longer is met again, so the total counts sightings rather than separate bullets.
            if (frame % 10 == 0)
            {
                bullets.Clear();
                Engine.Core.GameObject.FindObjectsOfType(bullets);
                foreach (KvbBullet b in bullets)
                {
                    if (b is RocketDFA r && r.GameObject.ActiveSelf)
                    {
                        rockets.Add(r.infoRocket.typeRocket);
                    }
                    else if (b.id == (int)IdWeapon.BULLET_MACHINE_GUN_DFA && b.GameObject.ActiveSelf)
                    {
                        machineGunShots++;
                    }
                }
            }
        }

        Assert.True(ResultCollection.Instance.hasDefeatedBoss, "the gunship was not beaten in ten minutes of play");
        // Patterns 2, 4 and 6 are not required, because a hit past several thresholds may skip
        // them. Skins, moves and rocket kinds must match exactly.
        Assert.Superset(new HashSet<TypePattern> { TypePattern.Pattern1, TypePattern.Pattern3, TypePattern.Pattern5, TypePattern.Pattern7 }, patterns);
        Assert.Equal(new HashSet<string> { "pattern_1", "pattern_2", "pattern_3" }, skins);
        Assert.Equal(new HashSet<TypeMoveBossH> { TypeMoveBossH.MoveToPoint, TypeMoveBossH.MoveElip }, moves);
        Assert.Equal(new HashSet<TypeRocketDFA> { TypeRocketDFA.Green, TypeRocketDFA.Red, TypeRocketDFA.Yellow }, rockets);
        Assert.Equal(3, shields);
        Assert.True(smoke && fire);
        Assert.True(machineGunShots > 100);
        Assert.True(run.shipController.stateParameterShip.isWin);
    }

    /// <summary>The finger sweeps across the lower screen, about once every three seconds.</summary>
    private static Vector2 FingerAt(int frame) =>
        new(Screen.Width * (0.5f + (0.3f * MathF.Sin(frame * (2f * MathF.PI / 180f)))), Screen.Height * 0.25f);
}
