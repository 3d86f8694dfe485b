using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Physics;
using Game.Core;
using Game.Data;
using Game.Shots;

namespace Bench.Bosses;

/// <summary>
/// One headless frame of a boss fight: the gunship in its fighting place with every one of its seven slots firing
/// at once (five machine-gun bursts and both launchers sending rockets, state after state), the car under a sweeping
/// finger firing into it, and 180 enemy bullets (60 shooters' three-bullet volleys) falling down the road, kept at
/// that count by a filler gun. The boss and the car are made to last, so the fight never ends while it is measured.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[SimpleJob(warmupCount: 3, iterationCount: 5)]
public class BossFightBenchmark : BossFightBase
{
    [GlobalSetup]
    public void Setup()
    {
        BossDFA boss = StartFight<BossDFA>(IdBoss.BOSS_2, AllSlotsAttack());
        Host.RunFrames(600);
        if (!boss.isCanRunAttack || !boss.isStateRunning || Physics2D.ContactCount == 0 || KvbBulletManager.instance.SlotCount < EnemyBulletCount)
        {
            throw new InvalidOperationException("the gunship is not fighting; the benchmark would measure an idle frame");
        }
    }

    /// <summary>One pattern of one state: a long burst from each gun slot and a long rocket series from each launcher.</summary>
    private static DataInfoAttackBoss AllSlotsAttack()
    {
        var state = new StateInfo { isHasMove = true, movesInState = new InfoMoveInState { typeMove = TypeMoveBossH.MoveElip, speedMove = 1.2f } };
        for (int slot = 0; slot < 5; slot++)
        {
            state.listSkills.Add(new SlotSkill
            {
                indexPosGun = slot,
                typeSkill = TypeSkill.MachineGunDFA,
                DFA_MachineGun_Info = new InfoDFAWaveMachineGun { Damage = 1f, Speed = 7f, angleBetweenDown = (slot - 2) * 15f, numBulletInPhase = 200, fireRate = 0.08f },
            });
        }

        for (int slot = 5; slot < 7; slot++)
        {
            state.listSkills.Add(new SlotSkill
            {
                indexPosGun = slot,
                typeSkill = TypeSkill.RocketStraightDFA,
                DFA_Rocket_Info = new InfoDFAWaveRocket { typeRocket = slot == 5 ? TypeRocketDFA.Red : TypeRocketDFA.Yellow, maxHP = 1_000_000f, Damage = 1f, numSpawn = 20 },
            });
        }

        var pattern = new InforPattern { percentHP = 1f, timeDelayChangeState = 0.2f };
        pattern.skillsInPattern[TypeSkill.MachineGunDFA] = "0,1,2,3,4";
        pattern.skillsInPattern[TypeSkill.RocketStraightDFA] = "5,6";
        pattern.allStateInPattern[0] = state;
        var attack = new DataInfoAttackBoss();
        attack.DataBossAttack[TypePattern.Pattern1] = pattern;
        return attack;
    }
}
