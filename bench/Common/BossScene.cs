using System.Numerics;
using Engine.Controls;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;
using Engine.Rendering;
using Game.Core;
using Game.Data;
using Game.Shots;

namespace Bench.Common;

/// <summary>
/// A boss fight: the gunship in its fighting place with all seven slots firing at once (or another data-driven boss
/// with its own attack), the car under a sweeping finger firing into it, and 180 enemy bullets kept falling down the
/// road. Both are made to last. The headless benchmarks and the window's frame-time measurement build it here.
/// </summary>
internal static class BossScene
{
    public const int EnemyBulletCount = 60 * BulletEnemyWave.NUMBER_BULLET_IN_ONE_WAY;

    /// <summary>Brings the gunship into a built run and plays until it fights.</summary>
    public static void Fill(EngineHost host, ScriptedInput input, ScenePlayController run)
    {
        BossDFA boss = Bring<BossDFA>(host, input, run, IdBoss.BOSS_2, AllSlotsAttack());
        Frames(host, input, 600);
        if (!boss.isCanRunAttack || !boss.isStateRunning || Physics2D.ContactCount == 0 || KvbBulletManager.instance.SlotCount < EnemyBulletCount)
        {
            throw new InvalidOperationException("the gunship is not fighting; the benchmark would measure an idle frame");
        }
    }

    /// <summary>
    /// A data-driven boss of the id given, with the attack given, brought into a built run with the car made to last
    /// and the enemy bullets falling; after its 600-frame entry it is made to last too.
    /// </summary>
    public static T Bring<T>(EngineHost host, ScriptedInput input, ScenePlayController run, IdBoss id, DataInfoAttackBoss attack)
        where T : AbsBossHController
    {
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

        input.DownAtScreen(FingerAt(0));
        Frames(host, input, 600);
        boss.infoParameter.hpMax = boss.infoParameter.hp = float.MaxValue;
        return boss;
    }

    public static void Frames(EngineHost host, ScriptedInput input, int count)
    {
        for (int i = 0; i < count; i++)
        {
            input.MoveToScreen(FingerAt(i));
            host.RunFrame();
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

        return OnePattern(state, (TypeSkill.MachineGunDFA, "0,1,2,3,4"), (TypeSkill.RocketStraightDFA, "5,6"));
    }

    /// <summary>An attack of one pattern with one state, a short pause between its runs, and the slots of each skill kind.</summary>
    public static DataInfoAttackBoss OnePattern(StateInfo state, params (TypeSkill Kind, string Slots)[] slots)
    {
        var pattern = new InforPattern { percentHP = 1f, timeDelayChangeState = 0.2f };
        foreach ((TypeSkill kind, string at) in slots)
        {
            pattern.skillsInPattern[kind] = at;
        }

        pattern.allStateInPattern[0] = state;
        var attack = new DataInfoAttackBoss();
        attack.DataBossAttack[TypePattern.Pattern1] = pattern;
        return attack;
    }

    /// <summary>The finger sweeps across the lower screen, about once every three seconds.</summary>
    public static Vector2 FingerAt(int frame) =>
        new(Screen.Width * (0.5f + (0.25f * MathF.Sin(frame * (2f * MathF.PI / 180f)))), Screen.Height * 0.25f);
}
