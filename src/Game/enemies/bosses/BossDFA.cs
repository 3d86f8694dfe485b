using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Routines;
using Game.Core;

namespace Game.Enemies.Bosses;

/// <summary>
/// The flying gunship boss (DFA): machine-gun bursts from its gun slots 0 to 4 and rockets from the launchers of its
/// slots 5 on (slot s is launcher s - 5). On top of the engine's pattern switches its HP drives set pieces as soon as
/// the share falls to the thresholds of patterns 3 to 7: a skin change and a shield at 3, smoke at 4, a skin change
/// and a shield at 5, fire and the low-HP effect at 6, a shield at 7. A shield ignores every hit for its time.
/// It calls out as it comes within three units of the top of the screen. Rocket skills whose slot has no launcher
/// are reported once when the boss's data loads; their skills count as done.
/// </summary>
public sealed class BossDFA : AbsBossHController
{
    public const int FirstRocketSlot = 5;

    /// <summary>How far above the top edge the call-out sounds.</summary>
    public const float AppearAboveTop = 3f;

    private static readonly HashSet<(int Boss, int Slot)> ReportedSlots = new();

    static BossDFA() => ProcessState.Register(typeof(BossDFA), static () => ReportedSlots.Clear());

    public List<RocketDFAFake> rocketsFake = new();
    public float durationShield_Pattern_3 = 4f;
    public float durationShield_Pattern_5 = 4f;
    public float durationShield_Pattern_7 = 4f;
    public GameObject? smokeFX;
    public GameObject? smokeFireFX;
    public GameObject? weaknessFX;

    // The thresholds of patterns 3 to 7 and whether each set piece has run in this spawn.
    private readonly float[] _setPieceThreshold = new float[5];
    private readonly bool[] _setPieceArmed = new bool[5];
    private readonly List<DelayedCall> _shieldCalls = new(3);
    private Action<object?>? _onQuestion;
    private Action? _shieldOff;
    private bool _listening;
    private float _appearY;
    private WaitUntil? _nearTop;

    public BossDFAAniController? DfaAnimator => aniController as BossDFAAniController;

    public override void InitBossH()
    {
        if (!_listening)
        {
            _onQuestion ??= PostEventSetRocketFake;
            EventDispatcher.Instance.RegisterListener(EventID.GET_ROCKET_DFA_FAKE, _onQuestion);
            _listening = true;
        }

        ValidateRocketSlots();
        base.InitBossH();
    }

    /// <summary>The answer to a rocket wave's question: the launcher at its slot, posted back to every rocket wave.</summary>
    public void PostEventSetRocketFake(object? data)
    {
        if (data is not DataSendRocketFake question)
        {
            return;
        }

        int launcher = question.indexPosGun - FirstRocketSlot;
        if (launcher < 0 || launcher >= rocketsFake.Count)
        {
            ReportSlot(question.indexPosGun);
            return;
        }

        question.rocketFake = rocketsFake[launcher];
        EventDispatcher.Instance.PostEvent(EventID.SET_ROCKET_DFA_FAKE, question);
    }

    public override void ResetObject()
    {
        smokeFX?.SetActive(false);
        smokeFireFX?.SetActive(false);
        weaknessFX?.SetActive(false);
    }

    public override void StartPlay()
    {
        base.StartPlay();
        weaknessFX?.SetActive(true);
    }

    /// <summary>The engine's rule without its own skin, effect and sound: the set pieces bring those.</summary>
    public override void HPHandle()
    {
        if (ReachedNextPattern())
        {
            RequestChangePattern();
        }
    }

    public void ActiveShield(bool isActive, float duration)
    {
        if (!GameObject.IsAlive)
        {
            return;
        }

        isStartPlay = !isActive;
        fxShield?.SetActive(isActive);
        if (mColliderShield != null)
        {
            mColliderShield.Enabled = isActive;
        }

        if (isActive)
        {
            _shieldOff ??= () => ActiveShield(false, 0f);
            _shieldCalls.Add(Helper.StartActionNotUseCorutines(_shieldOff, duration));
        }
    }

    public override void MachineGunDFA_Animation(float rateShoot, int idPosShoot) => DfaAnimator?.ShootMachineAnim(rateShoot, idPosShoot);

    /// <summary>Reads the thresholds of patterns 3 to 7; each set piece waits for its own.</summary>
    public override void ActiveEffectPattern()
    {
        for (int i = 0; i < _setPieceThreshold.Length; i++)
        {
            TypePattern pattern = TypePattern.Pattern3 + i;
            _setPieceArmed[i] = infoAttack.DataBossAttack.TryGetValue(pattern, out InforPattern? info);
            _setPieceThreshold[i] = info?.percentHP ?? 0f;
        }
    }

    public override void UpdateState()
    {
        base.UpdateState();
        if (isInit)
        {
            CheckSetPieces();
        }
    }

    protected override void OnEnable()
    {
        Camera? cam = Camera.Main;
        _appearY = cam != null ? cam.ViewportToWorldPoint(new Vector3(1f, 1f, 0f)).Y + AppearAboveTop : AppearAboveTop;
        StartRoutine(CallOutNearTop());
    }

    protected override void OnDisable()
    {
        for (int i = 0; i < _shieldCalls.Count; i++)
        {
            _shieldCalls[i].Cancel();
        }

        _shieldCalls.Clear();
        base.OnDisable();
    }

    protected override void OnDestroy()
    {
        if (_listening && _onQuestion != null && EventDispatcher.HasInstance())
        {
            EventDispatcher.Instance.RemoveListener(EventID.GET_ROCKET_DFA_FAKE, _onQuestion);
        }

        _listening = false;
    }

    private IEnumerator CallOutNearTop()
    {
        yield return _nearTop ??= new WaitUntil(() => Transform.Position.Y <= _appearY);
        AudioAssistant.Shot(StringHelper.BOSS_DFA_APPEAR);
    }

    private void CheckSetPieces()
    {
        float ratio = infoParameter.hpMax > 0f ? infoParameter.hp / infoParameter.hpMax : 1f;
        for (int i = 0; i < _setPieceArmed.Length; i++)
        {
            if (!_setPieceArmed[i] || ratio > _setPieceThreshold[i])
            {
                continue;
            }

            _setPieceArmed[i] = false;
            switch (TypePattern.Pattern3 + i)
            {
                case TypePattern.Pattern3:
                    DfaAnimator?.ChangeSkinAnim(TypePattern.Pattern3);
                    ActiveShield(true, durationShield_Pattern_3);
                    break;
                case TypePattern.Pattern4:
                    smokeFX?.SetActive(true);
                    break;
                case TypePattern.Pattern5:
                    DfaAnimator?.ChangeSkinAnim(TypePattern.Pattern5);
                    ActiveShield(true, durationShield_Pattern_5);
                    break;
                case TypePattern.Pattern6:
                    smokeFireFX?.SetActive(true);
                    effectLowHp?.SetActive(true);
                    AudioAssistant.Shot(StringHelper.SOUND_EXPLODE);
                    break;
                case TypePattern.Pattern7:
                    ActiveShield(true, durationShield_Pattern_7);
                    break;
            }
        }
    }

    /// <summary>Every rocket skill's slot must have a launcher; the ones that have none are reported now, not at their first launch.</summary>
    private void ValidateRocketSlots()
    {
        foreach (InforPattern pattern in infoAttack.DataBossAttack.Values)
        {
            foreach (StateInfo state in pattern.allStateInPattern.Values)
            {
                for (int i = 0; i < state.listSkills.Count; i++)
                {
                    SlotSkill skill = state.listSkills[i];
                    int launcher = skill.indexPosGun - FirstRocketSlot;
                    if (skill.typeSkill == TypeSkill.RocketStraightDFA && (launcher < 0 || launcher >= rocketsFake.Count))
                    {
                        ReportSlot(skill.indexPosGun);
                    }
                }
            }
        }
    }

    private void ReportSlot(int slot)
    {
        if (ReportedSlots.Add((id, slot)))
        {
            Log.Error("BossDFA: rocket slot " + slot + " has no launcher (the boss has " + rocketsFake.Count + "); its skills count as done");
        }
    }
}
