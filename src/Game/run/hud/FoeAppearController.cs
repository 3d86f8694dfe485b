namespace Game.Run.Hud;

/// <summary>The foe notice: the HUD root switches it on when a rival is passed; it goes away by itself.</summary>
public sealed class FoeAppearController : AbsSceneGamePlayController
{
    /// <summary>Seconds of game time the notice stays up.</summary>
    public float timeShow = 2f;

    private readonly Action _hide;

    public FoeAppearController()
    {
        _hide = Hide;
    }

    public override void InitConstant()
    {
        base.InitConstant();
        SetActivePanel(false);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (isInit)
        {
            CancelInvokes();
            Invoke(_hide, timeShow);
        }
    }

    private void Hide() => SetActivePanel(false);
}
