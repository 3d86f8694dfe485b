/*
 * Shows a warning panel when the bus announces the boss, then uses two delayed calls to play its
 * sound and hide it again.
 */
using Game.Core;

namespace Game.Run.Hud;

/// <summary>The boss warning: shown when the boss enters, its sound 0.3 s later, gone after 3 s (game time).</summary>
public sealed class WarningBossController : AbsSceneGamePlayController
{
    public const float SoundDelay = 0.3f;

    public float timeHide = 3f;
    public WarningBossViewer? viewer;

    private readonly Action _hide;
    private readonly Action _sound;

    public WarningBossController()
    {
        // Built once, so each appearance passes the same delegates instead of creating new ones.
        _hide = Hide;
        _sound = PlaySound;
    }

    public override void InitConstant()
    {
        base.InitConstant();
        viewer = GetComponent<WarningBossViewer>();
        EventGamePlayManager? bus = Bus;
        if (bus != null)
        {
            bus.OnBossAppear += OnBossAppear;
        }

        // Hiding the panel leaves the bus subscription in place, so the event can show it again.
        SetActivePanel(false);
    }

    public void OnBossAppear()
    {
        SetActivePanel(true);
        viewer?.SetAvatar(HudMath.CurrentBossAvatar(dataController?.dataResource));

        // With the defaults the panel stays 2.7 s after its sound starts.
        Invoke(_hide, timeHide);
        Invoke(_sound, SoundDelay);
    }

    private void Hide() => SetActivePanel(false);

    private static void PlaySound() => AudioAssistant.Shot(StringHelper.BOSS_WARNING_COMING);
}
