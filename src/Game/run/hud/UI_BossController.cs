namespace Game.Run.Hud;

/// <summary>The boss's HP bar: it fades in when the boss enters and fills over a real second with each hit.</summary>
public sealed class UI_BossController : AbsSceneGamePlayController
{
    public const float TIME_FILL_HP_BAR = 1.0f;
    public const float TIME_FADE_PANEL = 1.0f;

    public UI_BossViewer? viewer;

    public override void InitConstant()
    {
        base.InitConstant();
        viewer = GetComponent<UI_BossViewer>();
        viewer?.SetAvatar(HudMath.CurrentBossAvatar(dataController?.dataResource));

        EventGamePlayManager? bus = Bus;
        if (bus != null)
        {
            bus.OnBossHPChange += OnHpChange;
            bus.OnBossAppear += OnBossAppear;
        }
    }

    public void OnHpChange(float hpMax, float hpCurrent) => viewer?.FillHp(HudMath.Fill(hpCurrent, hpMax), TIME_FILL_HP_BAR);

    public void OnBossAppear() => viewer?.FadePanel(1f, TIME_FADE_PANEL);
}
