using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Diagnostics;
using Game.Core;
using Game.Data;
using Game.Shots;

namespace Game.Car;

/// <summary>
/// The first bonus level's two-barrelled tempest gun, the fourth wave of the car's normal weapon. It fires only while
/// the car is in fever 1: with every normal shot each barrel launches one homing bolt at a random angle toward a
/// random enemy. Its bullet kind and speed are the template's, not the gun set's. Its body effects show from the
/// fever's start, its head effects from each barrel's first shot; all hide at the fever's end.
/// </summary>
public class TempestGunBullet : MainGunBulletWave
{
    public const string ANI_CLIP_IN = "ANI_CLIP_IN";
    public const string ANI_CLIP_OUT = "ANI_CLIP_OUT";
    public const string ANI_CLIP_SHOOT = "ANI_CLIP_SHOOT";

    /// <summary>Degrees a second a bolt turns toward its enemy.</summary>
    public const float HomingTurn = 210f;

    /// <summary>The widest launch angle to either side, degrees.</summary>
    public const float SpreadAngle = 90f;

    public ClipAnimation? anim;
    public AnimationClip? aniClipIn;
    public AnimationClip? aniClipOut;
    public AnimationClip? aniShoot;
    public GameObject?[] fxBodyGun = Array.Empty<GameObject?>();

    private readonly Action _playIn;
    private readonly Action _playOut;

    public TempestGunBullet()
    {
        _playIn = PlayIn;
        _playOut = PlayOut;
    }

    public override void Init(Component character, int index)
    {
        base.Init(character, index);
        if (ship == null)
        {
            return;
        }

        m_bulletNum = ship.infoParameterShip.GetNumberBullet(this.index);
        IniAni();
        InitListenObserver();
        InitEffect();
    }

    /// <summary>The bolt kind and speed stay as the template set them.</summary>
    public override void SetBullet()
    {
    }

    public override bool IsAllowShot() => ship != null && ship.stateParameterShip.isFever1;

    /// <summary>The barrels are the muzzles, one bolt each.</summary>
    public override void SetUpPositionBullet()
    {
    }

    public override void SetUpBullet()
    {
        anim?.Play(ANI_CLIP_SHOOT);
        for (int k = 0; k < m_bulletNum; k++)
        {
            KvbBullet? bullet = pools?.SpawnBullet((int)idWeapon);
            if (bullet == null)
            {
                m_shooting = false;
                return;
            }

            bullet.GameObject.SetActive(true);
            AudioAssistant.Shot(StringHelper.SOUND_MISSILE_LANUCH);
            float angle = Rng.Range(-SpreadAngle, SpreadAngle);
            Transform t = bullet.transform;
            t.SetEulerAnglesZ(angle);
            Transform? muzzle = k < listPosShot.Count ? listPosShot[k] : null;
            t.Position = muzzle != null ? muzzle.Position : transform.Position;
            if (k < effectGuns.Length && effectGuns[k] != null && !effectGuns[k].ActiveSelf)
            {
                effectGuns[k].SetActive(true);
            }

            Transform? target = ship?.scenePlayController?.GetRandomEnemy();
            ShotBullet(bullet, m_bulletSpeed, angle, true, target, HomingTurn, false, 0f, 0f);
            FinishedShot();
        }
    }

    public void IniAni()
    {
        anim = GetComponent<ClipAnimation>();
        if (anim == null)
        {
            return;
        }

        if (aniClipIn != null)
        {
            anim.AddClip(ANI_CLIP_IN, aniClipIn);
        }

        if (aniClipOut != null)
        {
            anim.AddClip(ANI_CLIP_OUT, aniClipOut);
        }

        if (aniShoot != null)
        {
            anim.AddClip(ANI_CLIP_SHOOT, aniShoot);
        }
    }

    public void InitEffect()
    {
        DataEffectVehicle? effects = ship?.itemVehicleController?.effectVehicle;
        effectGuns = new GameObject[Math.Max(0, m_bulletNum)];
        fxBodyGun = new GameObject?[effectGuns.Length];
        for (int k = 0; k < effectGuns.Length; k++)
        {
            Transform? muzzle = k < listPosShot.Count ? listPosShot[k] : null;
            effectGuns[k] = Effect(effects, IdEffectVehicle.FX_HEAD_GUN_TEMPEST, muzzle)!;
            fxBodyGun[k] = Effect(effects, IdEffectVehicle.FX_BODY_GUN_TEMPEST, muzzle?.Parent);
        }

        if (fxBodyGun.Length > 0)
        {
            fxBodyGun[0]?.GetComponent<LightingFiver>()?.Init(POSITION_FX_LIGHTING_FIVER.RIGHT);
        }
    }

    public void InitListenObserver()
    {
        EventGamePlayManager? bus = ship?.scenePlayController?.evenGamePlayManager;
        if (bus == null)
        {
            return;
        }

        bus.OnStartBonusLevel += OnStartBonusLevel;
        bus.OnEndBonusLevel += OnEndBonusLevel;
    }

    private void OnStartBonusLevel(IdBonusLevel level)
    {
        if (level != IdBonusLevel.FEVER1)
        {
            return;
        }

        for (int k = 0; k < fxBodyGun.Length; k++)
        {
            fxBodyGun[k]?.SetActive(true);
        }

        Invoke(_playIn, RunData.TimeChangeState);
    }

    private void OnEndBonusLevel(IdBonusLevel level)
    {
        if (level != IdBonusLevel.FEVER1)
        {
            return;
        }

        for (int k = 0; k < effectGuns.Length; k++)
        {
            effectGuns[k]?.SetActive(false);
            fxBodyGun[k]?.SetActive(false);
        }

        Invoke(_playOut, RunData.TimeChangeState);
    }

    private void PlayIn() => anim?.Play(ANI_CLIP_IN);

    private void PlayOut() => anim?.Play(ANI_CLIP_OUT);

    private static GameObject? Effect(DataEffectVehicle? effects, IdEffectVehicle id, Transform? parent)
    {
        if (effects == null || parent == null || !effects.fxVehicle.TryGetValue(id, out Template? template))
        {
            Log.Warning("TempestGunBullet: no " + id + " effect or barrel");
            return null;
        }

        GameObject fx = template.Instantiate(parent);
        fx.Transform.LocalPosition = Vector3.Zero;
        fx.SetActive(false);
        return fx;
    }
}
