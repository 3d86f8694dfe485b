using Engine.Core;
using Game.Core;
using Game.Shots;

namespace Game.Enemies.Bosses;

/// <summary>
/// A launcher slot's rocket skill. It does not fire from the slot: it asks its boss over the event hub for the
/// launcher that sits at its slot, and the boss's answer, which every rocket wave hears, starts that launcher when it
/// names this wave. The launcher reports the skill done after its last rocket has reloaded.
/// </summary>
public sealed class DFAWaveRockets : KvbBaseShot
{
    public AbsBossHController? boss;
    public InfoDFAWaveRocket infoKvb = new();
    public RocketDFAFake? rocketFake;

    private readonly DataSendRocketFake _question = new();
    private Action<object?>? _onAnswer;
    private Action? _onDone;
    private bool _listening;

    public override void Init(Component character, int index)
    {
        base.Init(character, index);
        if (!_listening)
        {
            _onAnswer ??= SetRocketFake;
            EventDispatcher.Instance.RegisterListener(EventID.SET_ROCKET_DFA_FAKE, _onAnswer);
            _listening = true;
        }
    }

    /// <summary>Asks for the launcher of the slot; true when one answered, and then the launch has started.</summary>
    public bool InitOverride(InfoDFAWaveRocket info, int indexPosGun, AbsBossHController owner)
    {
        infoKvb = info;
        boss = owner;
        rocketFake = null;
        _question.sender = this;
        _question.rocketFake = null;
        _question.indexPosGun = indexPosGun;
        EventDispatcher.Instance.PostEvent(EventID.GET_ROCKET_DFA_FAKE, _question);
        return rocketFake != null;
    }

    public void SetRocketFake(object? data)
    {
        if (data is not DataSendRocketFake answer || !ReferenceEquals(answer.sender, this) || answer.rocketFake == null)
        {
            return;
        }

        rocketFake = answer.rocketFake;
        rocketFake.ChangeSkin(infoKvb.typeRocket);
        _onDone ??= ReportDone;
        rocketFake.SpawnRockeReal(infoKvb, _onDone);
        AudioAssistant.Shot(infoKvb.typeRocket == TypeRocketDFA.Yellow ? StringHelper.BOSS_LAUNCH_YELLOW : StringHelper.BOSS_LAUNCH_RED_BLUE);
    }

    /// <summary>The engine's fire call after the set-up: the launch has already started.</summary>
    public override void Shoot()
    {
    }

    protected override void OnDestroy()
    {
        if (_listening && _onAnswer != null && EventDispatcher.HasInstance())
        {
            EventDispatcher.Instance.RemoveListener(EventID.SET_ROCKET_DFA_FAKE, _onAnswer);
        }

        _listening = false;
    }

    private void ReportDone() => boss?.OnSkillInStateAttackDone();
}
