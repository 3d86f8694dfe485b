using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Car;
using Game.Core;
using Game.Data;

namespace Game.Enemies.Bosses;

/// <summary>
/// What every stage boss shares. It enters behind a shield that ignores every hit until it first reaches its fighting
/// stop; it turns its gun toward the car one degree a frame; when the share of HP it has lost passes its pattern's
/// threshold it changes to the next pattern once, with its broken skin, the low-HP effect and a blast; and its death
/// wins the run: the car glides home, the world slows, "victory" plays, and the boss blows up 0.7 s later. Bosses live
/// in the boss pool under their boss id and are not listed with the road's enemies; the run steps them after those.
/// </summary>
public abstract class AbsBossController : AbsEnemyController
{
    /// <summary>Seconds of game time between the killing hit and the explosion.</summary>
    public const float DieDelay = 0.7f;

    /// <summary>Within this many degrees of the shown angle the gun snaps to its aim.</summary>
    public const float GunSnapDegrees = 2f;
    public const float WinSlowMotionDuration = 1.5f;
    public const float WinSlowMotionScale = 0.5f;
    public const float WinMusicVolume = 0.3f;

    public AniController? aniController;
    public string skinBreak = string.Empty;
    public DataBossState? dataBossMove;
    public TypePattern typePattern = TypePattern.Pattern1;
    public GameObject? effectLowHp;
    public GameObject? fxShield;
    public Collider2D? mColliderShield;
    public bool isStartPlay;
    public bool isChangePattern;
    public float m_AngleOld = 180f;
    public AbsWeaponController? weaponController;

    public StateBossController? StateBoss => stateController as StateBossController;

    public override void InitConstant()
    {
        StateBossController? controller = GetComponent<StateBossController>();
        if (controller != null)
        {
            controller.enemyController = this;
            stateController = controller;
            controller.InitFisrt();
            controller.SetIndexPattern(typePattern);
        }

        aniController?.Init();
    }

    public override void InitData()
    {
        dataEnemy = EnemyStatRows.BossRow(id);
        dataBossMove = EnemyStatRows.BossMove(id);
        if (dataEnemy == null)
        {
            return;
        }

        float distance = sceneController?.backgroundManager?.GetDistance() ?? 0f;
        infoParameter.Init(this, dataEnemy, distance);
    }

    public override void Init(ScenePlayController scene, Vector3 position)
    {
        // A boss object comes back shielded, as its template made it.
        isStartPlay = false;
        fxShield?.SetActive(true);
        if (mColliderShield != null)
        {
            mColliderShield.Enabled = true;
        }

        base.Init(scene, position);
        weaponController?.InitBullet(this);
        isChangePattern = false;
        typePattern = TypePattern.Pattern1;
        aniController?.RotateGun(0f);
        ResultCollection.Instance.meetBoss = true;
    }

    public override void UpdateState()
    {
        base.UpdateState();
        HanderGunDirection();
    }

    public override void Shoot()
    {
        canUpdateAngleGun = false;
        weaponController?.Shoot();
    }

    public override void HP(float damage, bool canSpawnItem)
    {
        if (!isStartPlay)
        {
            return;
        }

        base.HP(damage, canSpawnItem);
        HPHandle();
        sceneController?.evenGamePlayManager?.OnBossHPChange?.Invoke(infoParameter.hpMax, infoParameter.hp);
    }

    /// <summary>The shield drops: hits count from now on.</summary>
    public virtual void StartPlay()
    {
        fxShield?.SetActive(false);
        if (mColliderShield != null)
        {
            mColliderShield.Enabled = false;
        }

        isStartPlay = true;
    }

    /// <summary>After every accepted hit: once per spawn, a lost share strictly above the pattern's threshold moves to the next pattern.</summary>
    public virtual void HPHandle()
    {
        if (isChangePattern || dataBossMove == null || infoParameter.hpMax <= 0f)
        {
            return;
        }

        if (!dataBossMove.percentHpChangePattern.TryGetValue(typePattern, out float threshold))
        {
            return;
        }

        if (1f - (infoParameter.hp / infoParameter.hpMax) > threshold)
        {
            isChangePattern = true;
            ChangePattern();
            aniController?.ChangeSkin(skinBreak);
            effectLowHp?.SetActive(true);
            AudioAssistant.Shot(StringHelper.SOUND_EXPLODE);
        }
    }

    public virtual void ChangePattern()
    {
        typePattern++;
        StateBoss?.SetIndexPattern(typePattern);
    }

    /// <summary>The win: the boss stops, the car glides home, the world slows, and the explosion follows after <see cref="DieDelay"/>.</summary>
    public override void Die(bool canSpawnItem)
    {
        ResultCollection.Instance.hasDefeatedBoss = true;
        stateController?.currentState?.EndState();
        sceneController?.shipController?.Win();
        sceneController?.evenGamePlayManager?.OnWin?.Invoke();
        SlowMotionController.AddSlowMotion(WinSlowMotionDuration, WinSlowMotionScale, 0f);
        StartRoutine(DieLater(canSpawnItem));
        AudioAssistant.Shot(StringHelper.SOUND_VICTORY);
        AudioAssistant.instance?.ChangeMusicVolume(WinMusicVolume);
    }

    public override void ExplodeEnemy(Vector3 position) => SpawnExplosion(IdObjIngame.EXPLODE_BOSS, position);

    public override void UpdateJob()
    {
        base.UpdateJob();
        sceneController?.evenGamePlayManager?.UpdateJobData?.Invoke((int)IdJobBase.KILL_BOSS);
    }

    /// <summary>One degree a frame toward the car, whatever the frame time; within two degrees the gun snaps to its aim.</summary>
    public override void HanderGunDirection()
    {
        if (mTransGun == null || !canUpdateAngleGun || sceneController?.shipController == null)
        {
            return;
        }

        Vector3 d = mTransGun.Position - sceneController.shipController.Transform.Position;
        float aim = (MathF.Atan2(d.Y, d.X) * 57.29578f) + 90f;
        m_AngleGun = aim;
        if (MathF.Abs(aim - m_AngleOld) < GunSnapDegrees)
        {
            m_AngleOld = aim;
        }
        else
        {
            m_AngleOld += aim > m_AngleOld ? 1f : -1f;
        }

        aniController?.RotateGun(m_AngleOld + 180f);
    }

    private IEnumerator DieLater(bool canSpawnItem)
    {
        yield return Yielders.Get(DieDelay);
        base.Die(canSpawnItem);
    }
}
