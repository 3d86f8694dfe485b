using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Routines;
using Engine.Timing;
using Game.Core;
using Game.Shots;

namespace Game.Enemies.Bosses;

/// <summary>
/// The data-driven boss engine. It keeps the classic boss's entry, shield, gun and death, and fights by its attack
/// asset: after the entry it runs the states of the current pattern one after another (shuffled when the pattern
/// asks), one pause apart; a state fires its skills on their delays, each re-arming the wave on its slot; a state
/// ends when every skill has reported done. When the HP share falls to the next pattern's threshold the boss switches
/// as soon as the running state has ended, rebuilding the waves on its slots. Hits flash a hurt overlay.
/// A skill that cannot run (a dead or missing slot, a slot without a wave of its kind) and a state without skills
/// count as done at once, so a slip in the data cannot stop the boss attacking for good; each is logged once.
/// The skill sequence and the hurt flash are stepped by the boss's own frame rather than by routines and tweens, so a
/// fight allocates nothing per frame.
/// </summary>
public abstract class AbsBossHController : AbsBossController
{
    public const float HurtAlpha = 0.76f;
    public const float HurtHalfTime = 0.15f;

    private static readonly HashSet<(int Boss, int Slot, TypeSkill Kind)> ReportedSkills = new();
    private static readonly HashSet<(int Boss, TypePattern Pattern, int State)> ReportedStates = new();

    static AbsBossHController() => ProcessState.Register(typeof(AbsBossHController), static () =>
    {
        ReportedSkills.Clear();
        ReportedStates.Clear();
    });

    public SpriteRenderer? HurtRender;
    public DataInfoAttackBoss infoAttack = new();
    public List<SlotAttack> lstSlotAttack = new();
    public int numPattern;
    public int numStateInPattern;
    public int numSkillInState;
    public int numSkillPlayed;
    public bool isCanRunAttack;
    public bool isStateRunning;
    public float timer;
    public float timeCoolDownChangeState;
    public bool isCheckChangePattern = true;
    public List<int> lstIndexsStateInPattern = new();
    public int currentIndexState;
    public BossHMoveController? moveController;

    private readonly List<HPInPattern> _patternThresholds = new();

    // The running state's skill sequence: how many it fires, the next one, and the game time left before it.
    private StateInfo? _skillState;
    private int _skillCount;
    private int _skillNext;
    private float _skillWait;
    private bool _skillRunning;

    // Seconds into the running hurt flash; below 0 none runs.
    private float _hurtTime = -1f;
    private WaitUntil? _noStateRunning;

    /// <summary>The pattern data now in play, or null when the asset lacks it.</summary>
    public InforPattern? CurrentPattern => infoAttack.DataBossAttack.TryGetValue(typePattern, out InforPattern? p) ? p : null;

    /// <summary>The state the order points at now.</summary>
    public StateInfo? CurrentState
    {
        get
        {
            InforPattern? pattern = CurrentPattern;
            if (pattern == null || currentIndexState < 0 || currentIndexState >= lstIndexsStateInPattern.Count)
            {
                return null;
            }

            return pattern.allStateInPattern.TryGetValue(lstIndexsStateInPattern[currentIndexState], out StateInfo? s) ? s : null;
        }
    }

    public override void InitData()
    {
        base.InitData();
        InitBossH();
    }

    public virtual void InitBossH()
    {
        moveController = GetComponent<BossHMoveController>();
        moveController?.Init(this);
        ResetObject();
        isCanRunAttack = false;
        isStateRunning = false;
        _skillRunning = false;
        _hurtTime = -1f;
        lstIndexsStateInPattern.Clear();
        isCheckChangePattern = true;
        numPattern = infoAttack.DataBossAttack.Count;
        typePattern = TypePattern.Pattern1;
        InitPattern();
        timer = 0f;
        ActiveEffectPattern();
    }

    public override void UpdateState()
    {
        if (!isInit)
        {
            return;
        }

        base.UpdateState();
        StepSkills(Time.DeltaTime);
        UpdateAttack();
        moveController?.UpdateMove();
        StepHurtFlash(Time.DeltaTime);
    }

    /// <summary>The engine fires through skills; the classic fire call only holds the gun's aim.</summary>
    public override void Shoot() => canUpdateAngleGun = false;

    public override void HP(float damage, bool canSpawnItem)
    {
        float before = infoParameter.hp;
        base.HP(damage, canSpawnItem);
        if (infoParameter.hp < before && HurtRender != null && HurtRender.Enabled)
        {
            _hurtTime = 0f;
            SetHurtAlpha(0f);
        }
    }

    public override void HPHandle()
    {
        if (!ReachedNextPattern())
        {
            return;
        }

        RequestChangePattern();
        aniController?.ChangeSkin(skinBreak);
        effectLowHp?.SetActive(true);
        AudioAssistant.Shot(StringHelper.SOUND_EXPLODE);
    }

    /// <summary>The new pattern is already chosen; only the move state learns it.</summary>
    public override void ChangePattern() => StateBoss?.SetIndexPattern(typePattern);

    public virtual void ResetObject()
    {
    }

    public virtual void InitPattern()
    {
        InforPattern? pattern = CurrentPattern;
        currentIndexState = 0;
        lstIndexsStateInPattern.Clear();
        int n = pattern?.allStateInPattern.Count ?? 0;
        for (int i = 0; i < n; i++)
        {
            lstIndexsStateInPattern.Add(i);
        }

        if (pattern != null && pattern.isRandomState)
        {
            RandomStateInPattern();
        }

        numStateInPattern = n;
        numSkillInState = CurrentState?.listSkills.Count ?? 0;
        numSkillPlayed = 0;
        float pause = pattern?.timeDelayChangeState ?? 0f;
        timer = typePattern == TypePattern.Pattern1 ? pause : 0f;
        timeCoolDownChangeState = pause;
        InitWeaponsInPattern();
        isStateRunning = false;
    }

    /// <summary>Each slot's waves of the pattern before are destroyed and the slots the new pattern names get one wave of their kind.</summary>
    public virtual void InitWeaponsInPattern()
    {
        for (int i = 0; i < lstSlotAttack.Count; i++)
        {
            BossWeaponController? weapon = lstSlotAttack[i].weapon;
            if (weapon == null)
            {
                continue;
            }

            weapon.listWave?.Clear();
            Transform t = weapon.Transform;
            for (int c = t.ChildCount - 1; c >= 0; c--)
            {
                GameObject.Destroy(t.GetChild(c).GameObject);
            }

            lstSlotAttack[i].idKvb = -1;
        }

        InforPattern? pattern = CurrentPattern;
        if (pattern == null)
        {
            return;
        }

        foreach (KeyValuePair<TypeSkill, string> entry in pattern.skillsInPattern)
        {
            string[] parts = entry.Value.Split(',');
            for (int p = 0; p < parts.Length; p++)
            {
                if (!int.TryParse(parts[p].Trim(), out int slot))
                {
                    Log.Error(GetType().Name + ": slot '" + parts[p] + "' of " + entry.Key + " in " + typePattern + " is not a number");
                    continue;
                }

                if (slot >= 0 && slot < lstSlotAttack.Count && !lstSlotAttack[slot].isSlotDie)
                {
                    SetUpSlot(entry.Key, slot);
                }
            }
        }
    }

    public virtual void UpdateAttack()
    {
        if (!isCanRunAttack || isStateRunning)
        {
            return;
        }

        timer += Time.DeltaTime;
        if (timer < timeCoolDownChangeState)
        {
            return;
        }

        isStateRunning = true;
        timer = 0f;
        StateInfo? state = CurrentState;
        StartSkills(state);
        if (state != null && state.isHasMove)
        {
            moveController?.ActiveMoveInState(state.movesInState);
        }
    }

    public virtual void ChangeStateInPattern()
    {
        numSkillPlayed = 0;
        currentIndexState++;
        if (currentIndexState >= numStateInPattern)
        {
            if (CurrentPattern?.isRandomState == true)
            {
                RandomStateInPattern();
            }

            currentIndexState = 0;
        }

        timer = 0f;
        numSkillInState = CurrentState?.listSkills.Count ?? 0;
    }

    /// <summary>The last pattern, in id order, of the leading run of patterns whose threshold the HP share has reached.</summary>
    public virtual void ChangePatternOverride()
    {
        _patternThresholds.Clear();
        foreach (KeyValuePair<TypePattern, InforPattern> entry in infoAttack.DataBossAttack)
        {
            _patternThresholds.Add(new HPInPattern { typePattern = entry.Key, HP = entry.Value.percentHP });
        }

        Helper.SelectionSortPattern(_patternThresholds);
        float ratio = infoParameter.hpMax > 0f ? infoParameter.hp / infoParameter.hpMax : 0f;
        TypePattern result = TypePattern.Pattern2;
        for (int i = 0; i < _patternThresholds.Count; i++)
        {
            if (_patternThresholds[i].HP < ratio)
            {
                break;
            }

            result = _patternThresholds[i].typePattern;
        }

        typePattern = result;
        InitPattern();
    }

    public virtual void ActiveEffectPattern()
    {
    }

    /// <summary>Re-arms the wave on the skill's slot with the skill's settings and fires it; a skill that cannot run counts as done.</summary>
    public virtual void ActiveSkill(SlotSkill infoSkill)
    {
        int index = infoSkill.indexPosGun;
        if (lstSlotAttack.Count == 0 || index < 0 || index >= lstSlotAttack.Count || lstSlotAttack[index].isSlotDie)
        {
            SkillCannotRun(infoSkill, "its slot is missing or dead");
            return;
        }

        SlotAttack slot = lstSlotAttack[index];
        List<KvbBaseShot>? waves = slot.weapon?.listWave;
        KvbBaseShot? wave = waves != null && slot.idKvb >= 0 && slot.idKvb < waves.Count ? waves[slot.idKvb] : null;
        switch (infoSkill.typeSkill)
        {
            case TypeSkill.MachineGunDFA when wave is DFAWaveMachineGun gun:
                gun.InitOverride(infoSkill.DFA_MachineGun_Info, index, this);
                MachineGunDFA_MoreHandle();
                break;
            case TypeSkill.HeliosRocket when wave is HeliosRocketWave volley:
                volley.InitOverride(infoSkill.HeliosRocket, index, this);
                RocketHelios_MoreHandle();
                break;
            case TypeSkill.RocketStraightDFA when wave is DFAWaveRockets rockets:
                if (!rockets.InitOverride(infoSkill.DFA_Rocket_Info, index, this))
                {
                    SkillCannotRun(infoSkill, "no launcher answered for its slot");
                    return;
                }

                RocketStraightDFA_MoreHandle();
                break;
            default:
                SkillCannotRun(infoSkill, "its slot has no wave of its kind in this pattern");
                return;
        }

        wave.Shoot();
    }

    /// <summary>A skill's wave has finished; the last report of a state ends it.</summary>
    public virtual void OnSkillInStateAttackDone()
    {
        numSkillPlayed++;
        if (numSkillPlayed >= numSkillInState)
        {
            ChangeStateInPattern();
            isStateRunning = false;
        }
    }

    public virtual void MachineGunDFA_Animation(float rateShoot, int idPosShoot)
    {
    }

    public virtual void MachineGunDFA_MoreHandle()
    {
    }

    public virtual void RocketStraightDFA_Animation(float rateShoot)
    {
    }

    public virtual void RocketStraightDFA_MoreHandle()
    {
    }

    public virtual void RocketHelios_MoreHandle()
    {
    }

    public virtual void RocketHelios_Effect(int indexGun)
    {
    }

    public virtual void RocketHelios_Animation()
    {
    }

    /// <summary>True when the next pattern's threshold is reached and no change waits yet.</summary>
    protected bool ReachedNextPattern()
    {
        if (typePattern >= (TypePattern)(numPattern - 1) || !isCheckChangePattern || infoParameter.hpMax <= 0f)
        {
            return false;
        }

        return infoAttack.DataBossAttack.TryGetValue(typePattern + 1, out InforPattern? next)
            && infoParameter.hp / infoParameter.hpMax <= next.percentHP;
    }

    /// <summary>The switch waits until the running state has ended.</summary>
    protected void RequestChangePattern()
    {
        isCheckChangePattern = false;
        StartRoutine(ChangePatternWhenIdle());
    }

    protected override void OnDisable()
    {
        _skillRunning = false;
        _hurtTime = -1f;
        base.OnDisable();
    }

    private IEnumerator ChangePatternWhenIdle()
    {
        yield return _noStateRunning ??= new WaitUntil(() => !isStateRunning);
        ChangePatternOverride();
        ChangePattern();
        isCheckChangePattern = true;
    }

    private void RandomStateInPattern()
    {
        int n = lstIndexsStateInPattern.Count;
        for (int i = 0; i < n; i++)
        {
            int a = Rng.Range(0, n);
            int b = Rng.Range(0, n);
            (lstIndexsStateInPattern[a], lstIndexsStateInPattern[b]) = (lstIndexsStateInPattern[b], lstIndexsStateInPattern[a]);
        }
    }

    private void SetUpSlot(TypeSkill typeSkill, int indexSlot)
    {
        BossWeaponController? weapon = lstSlotAttack[indexSlot].weapon;
        if (weapon == null)
        {
            return;
        }

        var waveObject = new GameObject(typeSkill + " " + indexSlot);
        waveObject.Transform.SetParent(weapon.Transform, false);
        waveObject.Transform.LocalPosition = Vector3.Zero;
        KvbBaseShot? wave = typeSkill switch
        {
            TypeSkill.MachineGunDFA => waveObject.AddComponent<DFAWaveMachineGun>(),
            TypeSkill.RocketStraightDFA => waveObject.AddComponent<DFAWaveRockets>(),
            TypeSkill.HeliosRocket => waveObject.AddComponent<HeliosRocketWave>(),
            _ => null,
        };

        weapon.listWave = wave == null ? new List<KvbBaseShot>() : new List<KvbBaseShot> { wave };
        weapon.InitBullet(this);
        lstSlotAttack[indexSlot].idKvb = weapon.listWave.Count - 1;
    }

    private void StartSkills(StateInfo? state)
    {
        _skillState = state;
        _skillCount = state?.listSkills.Count ?? 0;
        _skillNext = 0;
        if (_skillCount == 0)
        {
            if (ReportedStates.Add((id, typePattern, currentIndexState)))
            {
                Log.Warning(GetType().Name + ": a state of " + typePattern + " has no skills; it counts as done");
            }

            ChangeStateInPattern();
            isStateRunning = false;
            return;
        }

        _skillWait = state!.listSkills[0].timeDelay;
        _skillRunning = true;
        StepSkills(0f);
    }

    /// <summary>Fires every skill whose delay has run out; a delay of 0 fires in the same frame as the skill before.</summary>
    private void StepSkills(float dt)
    {
        if (!_skillRunning)
        {
            return;
        }

        _skillWait -= dt;
        while (_skillRunning && _skillWait <= 0f)
        {
            int i = _skillNext++;
            if (_skillNext >= _skillCount)
            {
                _skillRunning = false;
            }
            else
            {
                _skillWait = _skillState!.listSkills[_skillNext].timeDelay;
            }

            // Skill i of the state that is current now, as the sequence reads it when each delay ends.
            StateInfo? now = CurrentState;
            if (now != null && i < now.listSkills.Count)
            {
                ActiveSkill(now.listSkills[i]);
            }
            else
            {
                OnSkillInStateAttackDone();
            }
        }
    }

    private void StepHurtFlash(float dt)
    {
        if (_hurtTime < 0f || HurtRender == null)
        {
            return;
        }

        _hurtTime += dt;
        float t = _hurtTime;
        if (t >= HurtHalfTime * 2f)
        {
            _hurtTime = -1f;
            SetHurtAlpha(0f);
        }
        else if (t < HurtHalfTime)
        {
            SetHurtAlpha(HurtAlpha * OutQuad(t / HurtHalfTime));
        }
        else
        {
            SetHurtAlpha(HurtAlpha * (1f - OutQuad((t - HurtHalfTime) / HurtHalfTime)));
        }
    }

    private void SetHurtAlpha(float a)
    {
        Color c = HurtRender!.Color;
        HurtRender.Color = new Color(c.R, c.G, c.B, a);
    }

    private static float OutQuad(float x) => 1f - ((1f - x) * (1f - x));

    private void SkillCannotRun(SlotSkill skill, string why)
    {
        if (ReportedSkills.Add((id, skill.indexPosGun, skill.typeSkill)))
        {
            Log.Warning(GetType().Name + ": skill " + skill.typeSkill + " on slot " + skill.indexPosGun + " cannot run (" + why + "); it counts as done");
        }

        OnSkillInStateAttackDone();
    }
}
