namespace Game.Menu;

/// <summary>
/// The quit question (pop-up QUIT_GAME), opened by the back key when nothing else is open: Leave quits, Stay or the
/// back key closes it. Its texts are set again at every opening, so a language change shows the next time.
/// </summary>
public sealed class QuitController : AbsExtraScreenController
{
    public QuitView? quitView;

    public override void InitConstant()
    {
        base.InitConstant();
        quitView ??= GetComponent<QuitView>();
        quitView?.InitConstant();
    }

    public override void InitState() => quitView?.SetTexts();
}
