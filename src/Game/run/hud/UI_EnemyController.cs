namespace Game.Run.Hud;

/// <summary>The next-rival panel fades out when the boss enters, giving its place to the boss's bar.</summary>
public sealed class UI_EnemyController : AbsSceneGamePlayController
{
    public const float TIME_FADE_PANEL = 1.0f;

    public UI_EnemyViewer? viewer;

    public override void InitConstant()
    {
        base.InitConstant();
        viewer = GetComponent<UI_EnemyViewer>();
        EventGamePlayManager? bus = Bus;
        if (bus != null)
        {
            bus.OnBossAppear += OnBossAppear;
        }
    }

    public void OnBossAppear() => viewer?.FadePanel(0f, TIME_FADE_PANEL);
}
