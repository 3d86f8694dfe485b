using System.Numerics;
using BenchmarkDotNet.Attributes;
using Bench.Common;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;
using Game.Core;
using Game.Shots;

namespace Bench.Bosses;

/// <summary>
/// One headless frame of the heaviest Helios fight: the last stage's Helios-H in its fighting place, its two drones
/// bursting without end beside it and tied to it by their bolts, both drone-borne gun slots firing long bursts, and
/// its rocket rack launching volley after volley, so lane warnings light and explode all the time; the car under a
/// sweeping finger firing into it, and 180 enemy bullets falling down the road, kept at that count by a filler gun.
/// The boss and the car are made to last, so the fight never ends while it is measured.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[SimpleJob(warmupCount: 3, iterationCount: 5)]
public class HeliosFightBenchmark : PlayedFrameBenchmark
{
    [GlobalSetup]
    public void Setup()
    {
        Host = BenchRun.Start(out ScenePlayController run);
        BossHeliosH boss = BossScene.Bring<BossHeliosH>(Host, Host.Input, run, IdBoss.BOSS_6, EveryGunAttack());
        foreach (DroneBoss? drone in new[] { boss.drones.droneLeftSpawn, boss.drones.droneRightSpawn })
        {
            drone!.bulletEnemyWaves!.m_bulletNum = int.MaxValue;
            drone.Shoot();
        }

        BossScene.Frames(Host, Host.Input, 600);
        if (!boss.isCanRunAttack || !boss.isStateRunning || !boss.drones.IsShown || WarningMissileBoss.Live.Count == 0
            || !boss.drones.droneLeftSpawn!.bulletEnemyWaves!.isBursting || Physics2D.ContactCount == 0 || KvbBulletManager.instance.SlotCount < BossScene.EnemyBulletCount)
        {
            throw new InvalidOperationException("the Helios-H is not fighting; the benchmark would measure an idle frame");
        }
    }

    protected override Vector2 FingerAt(int frame) => BossScene.FingerAt(frame);

    /// <summary>One state: a long burst from each drone-borne slot and a long volley of quick rockets from the rack.</summary>
    private static DataInfoAttackBoss EveryGunAttack()
    {
        var state = new StateInfo { isHasMove = true, movesInState = new InfoMoveInState { typeMove = TypeMoveBossH.MoveElip, speedMove = 1.2f } };
        for (int slot = 0; slot < 2; slot++)
        {
            state.listSkills.Add(new SlotSkill
            {
                indexPosGun = slot,
                typeSkill = TypeSkill.MachineGunDFA,
                DFA_MachineGun_Info = new InfoDFAWaveMachineGun { Damage = 1f, Speed = 7f, angleBetweenDown = (slot - 0.5f) * 20f, numBulletInPhase = 200, fireRate = 0.08f },
            });
        }

        var lanes = new List<Lane>();
        for (int i = 0; i < 200; i++)
        {
            lanes.Add((Lane)(i % 5));
        }

        state.listSkills.Add(new SlotSkill
        {
            indexPosGun = 2,
            typeSkill = TypeSkill.HeliosRocket,
            HeliosRocket = new InfoHeliosRocketWave { isRandomLand = true, Damage = 1f, timeWarning = 0.6f, timeDelayWaiting = 0.6f, fireRate = 0.12f, totalGun = 6, laneWarning = lanes },
        });

        return BossScene.OnePattern(state, (TypeSkill.MachineGunDFA, "0,1"), (TypeSkill.HeliosRocket, "2"));
    }
}
