using System.Numerics;
using BenchmarkDotNet.Attributes;
using Bench.Common;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Game.Core;
using Game.Data;
using Game.Shots;

namespace Bench.Bosses;

/// <summary>
/// What the boss-fight frames share: a run with the car made to last, a data-driven boss of the id given in its
/// fighting place with the attack given, 180 enemy bullets (60 shooters' three-bullet volleys) falling down the road
/// and kept at that count by a filler gun, and a finger that sweeps the lower screen while the car fires. Setup runs
/// 600 frames for the entry, makes the boss last, and leaves the rest of the warm-up to the fight.
/// </summary>
public abstract class BossFightBase
{
    public const int EnemyBulletCount = 60 * BulletEnemyWave.NUMBER_BULLET_IN_ONE_WAY;

    private int _frame;

    protected HeadlessHost Host { get; private set; } = null!;

    [GlobalCleanup]
    public void Cleanup()
    {
        ProcessState.ResetAll();
        Host.Dispose();
    }

    [Benchmark]
    public void Frame()
    {
        Host.Input.MoveToScreen(FingerAt(++_frame));
        Host.RunFrame();
    }

    protected T StartFight<T>(IdBoss id, DataInfoAttackBoss attack)
        where T : AbsBossHController
    {
        Host = BenchRun.Start(out ScenePlayController run);
        run.shipController!.infoParameterShip.hpMax = run.shipController.infoParameterShip.hpCurrent = float.MaxValue;
        var boss = (T)(run.poolManager!.SpawnBoss((int)id) ?? throw new InvalidOperationException("no template for " + id));
        boss.infoAttack = attack;
        boss.Init(run, new Vector3(run.laneRacingController!.GetPosLane(Lane.LANE_3).X, run.cameraFollow!.OrthographicSize + 5f, 0f));
        run.bossController = boss;
        boss.GameObject.SetActive(true);

        RefillGun gun = new GameObject("enemy volleys").AddComponent<RefillGun>();
        gun.Pools = run.poolManager;
        gun.Kind = IdWeapon.BULLET_ENEMY;
        gun.Heading = 180f;
        gun.Width = 5f;
        gun.Bottom = 11f;
        gun.SpreadHeight = -20f;
        gun.FireAll(EnemyBulletCount, spread: true);

        Host.Input.DownAtScreen(FingerAt(0));
        Host.RunFrames(600);
        boss.infoParameter.hpMax = boss.infoParameter.hp = float.MaxValue;
        return boss;
    }

    /// <summary>The finger sweeps across the lower screen, about once every three seconds.</summary>
    private static Vector2 FingerAt(int frame) =>
        new(Screen.Width * (0.5f + (0.25f * MathF.Sin(frame * (2f * MathF.PI / 180f)))), Screen.Height * 0.25f);
}
