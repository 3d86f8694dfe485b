/*
 * Subscribes to the bus's win event and hides the panel in InitConstant, even without a bus; OnWin
 * then shows it.
 */
namespace Game.Run.Hud;

/// <summary>The stage-completed notice: hidden until the win.</summary>
public sealed class StageCompletedController : AbsSceneGamePlayController
{
    public override void InitConstant()
    {
        base.InitConstant();
        EventGamePlayManager? bus = Bus;
        if (bus != null)
        {
            bus.OnWin += OnWin;
        }

        SetActivePanel(false);
    }

    public void OnWin() => SetActivePanel(true);
}
