using Engine.Routines;
using Engine.Skeletal;
using Game.Core;

namespace Game.Enemies.Bosses;

/// <summary>
/// The gunship's animator: it flies on track 0, flashes one of two idle lights on track 5 one after another, plays a
/// skin-change animation on track 2 when its HP crosses the thresholds of patterns 3 and 5 (the lights wait meanwhile,
/// and the damaged skin follows), and kicks the gun of each slot as it fires. It turns no gun bone. The idle and
/// skin-change chains run on the reactive timer; they are cancelled when the boss goes away and the idle chain starts
/// again when it comes back, so nothing keeps changing a boss that is gone.
/// </summary>
public sealed class BossDFAAniController : AniController
{
    public const int TrackFly = 0;
    public const int TrackSkinChange = 2;
    public const int TrackIdle = 5;

    /// <summary>Gun animations by slot: "gun5" for slot 0 down to "gun2" for slot 3, "gun" for slot 4.</summary>
    public static readonly string[] GunAnimationBySlot = ["gun5", "gun4", "gun3", "gun2", "gun"];

    public string flyAniName = "fly";
    public string idleLight_1 = "idle_light_1";
    public string idleLight_2 = "idle_light_2";
    public float timeIdleLight_1;
    public float timeIdleLight_2;
    public string ChangeSkinAnim_2 = "change_skin_2";
    public string ChangeSkinAnim_3 = "change_skin_3";
    public float timeChangeSkinAnim_2;
    public float timeChangeSkinAnim_3;
    public string shootMachineGun = "shoot_machine_gun";
    public float timeShootMachineGunAnim;
    public string skinPattern_1 = "pattern_1";
    public string skinPattern_2 = "pattern_2";
    public string skinPattern_3 = "pattern_3";
    public bool isChangeSkill;

    private bool _isInit;
    private DelayedCall? _idleCall;
    private DelayedCall? _skinCall;
    private Action? _idleRandom;
    private Action? _afterSkinChange2;
    private Action? _afterSkinChange3;

    public override void Init()
    {
        SkeletonAnimation? skeleton = skeletonAnimation;
        if (skeleton == null || !skeleton.IsInitialized)
        {
            return;
        }

        skeleton.Initialize();
        ChangeSkin(skinPattern_1);
        timeIdleLight_1 = Duration(idleLight_1);
        timeIdleLight_2 = Duration(idleLight_2);
        timeChangeSkinAnim_2 = Duration(ChangeSkinAnim_2);
        timeChangeSkinAnim_3 = Duration(ChangeSkinAnim_3);
        timeShootMachineGunAnim = Duration(shootMachineGun);
        _isInit = true;
        isChangeSkill = false;
        if (GameObject.ActiveInHierarchy)
        {
            Fly();
            IdleRandom();
        }
    }

    public void Fly()
    {
        if (Has(flyAniName))
        {
            skeletonAnimation!.SetAnimation(TrackFly, flyAniName, true);
        }
    }

    public void IdleRandom()
    {
        SkeletonAnimation? skeleton = skeletonAnimation;
        if (skeleton == null)
        {
            return;
        }

        _idleCall = null;
        if (isChangeSkill)
        {
            skeleton.ClearTrack(TrackIdle);
            return;
        }

        bool first = Engine.Core.Rng.Range(0, 2) == 0;
        string light = first ? idleLight_1 : idleLight_2;
        float time = first ? timeIdleLight_1 : timeIdleLight_2;
        skeleton.ClearTrack(TrackIdle);
        if (Has(light))
        {
            skeleton.SetAnimation(TrackIdle, light, false);
        }

        _idleRandom ??= IdleRandom;
        _idleCall = Helper.StartActionNotUseCorutines(_idleRandom, time);
    }

    /// <summary>The skin-change set piece of a pattern threshold: patterns 3 and 5 play one, others change nothing.</summary>
    public void ChangeSkinAnim(TypePattern pattern)
    {
        SkeletonAnimation? skeleton = skeletonAnimation;
        if (skeleton == null)
        {
            return;
        }

        isChangeSkill = true;
        skeleton.ClearTrack(TrackIdle);
        if (pattern == TypePattern.Pattern5)
        {
            PlayOnce(TrackSkinChange, ChangeSkinAnim_3);
            _afterSkinChange3 ??= () => AfterSkinChange(skinPattern_3);
            Reschedule(ref _skinCall, _afterSkinChange3, timeChangeSkinAnim_3);
        }
        else if (pattern == TypePattern.Pattern3)
        {
            PlayOnce(TrackSkinChange, ChangeSkinAnim_2);
            _afterSkinChange2 ??= () => AfterSkinChange(skinPattern_2);
            Reschedule(ref _skinCall, _afterSkinChange2, timeChangeSkinAnim_2);
        }
        else
        {
            AfterSkinChange(null);
        }
    }

    /// <summary>One gun kick per shot, lasting one shot interval. A kick still showing on its track restarts in place.</summary>
    public void ShootMachineAnim(float rateShoot, int idPosShoot)
    {
        SkeletonAnimation? skeleton = skeletonAnimation;
        if (skeleton == null || idPosShoot < 0 || idPosShoot >= GunAnimationBySlot.Length)
        {
            return;
        }

        string name = GunAnimationBySlot[idPosShoot];
        if (!Has(name))
        {
            return;
        }

        int track = idPosShoot + 5;
        float scale = rateShoot > 0f ? timeShootMachineGunAnim / rateShoot : 1f;
        TrackEntry? current = skeleton.GetCurrent(track);
        if (current != null && !current.HasEnded && current.AnimationName == name)
        {
            current.TrackTime = 0f;
            current.TimeScale = scale;
            return;
        }

        skeleton.ClearTrack(track);
        skeleton.SetAnimation(track, name, false).TimeScale = scale;
    }

    /// <summary>This boss's single-shot call does nothing: its guns kick through <see cref="ShootMachineAnim"/>.</summary>
    public override void Shoot(bool loop)
    {
    }

    protected override void OnEnable()
    {
        if (_isInit && _idleCall == null)
        {
            Fly();
            IdleRandom();
        }
    }

    protected override void OnDisable()
    {
        _idleCall?.Cancel();
        _idleCall = null;
        _skinCall?.Cancel();
        _skinCall = null;
        isChangeSkill = false;
    }

    private void AfterSkinChange(string? skin)
    {
        _skinCall = null;
        skeletonAnimation?.ClearTrack(TrackSkinChange);
        isChangeSkill = false;
        if (skin != null)
        {
            ChangeSkin(skin);
        }

        _idleCall?.Cancel();
        IdleRandom();
    }

    private void PlayOnce(int track, string name)
    {
        if (Has(name))
        {
            skeletonAnimation!.SetAnimation(track, name, false);
        }
    }

    private static void Reschedule(ref DelayedCall? call, Action action, float time)
    {
        call?.Cancel();
        call = Helper.StartActionNotUseCorutines(action, time);
    }
}
