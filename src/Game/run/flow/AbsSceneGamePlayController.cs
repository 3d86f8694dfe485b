using Game.Car;
using Game.Core;

namespace Game.Run.Flow;

/// <summary>
/// Base of the run's HUD panels: the HUD root sets each up once; from then on a panel only reacts to the run's bus
/// and the finger, never on its own each frame.
/// </summary>
public abstract class AbsSceneGamePlayController : AbsController
{
    public ScenePlayController? scenePlayController;

    protected AbsSceneGamePlayController()
    {
        isHideUnderPanel = true;
        indexExtraUI = -1;
    }

    protected EventGamePlayManager? Bus => scenePlayController?.evenGamePlayManager;

    /// <summary>The car has won or lies dead; finger-driven panels then keep what they show.</summary>
    protected bool CarWonOrDied
    {
        get
        {
            StateParameterVehicle? state = scenePlayController?.shipController?.stateParameterShip;
            return state != null && (state.isWin || state.isDie);
        }
    }

    public override void InitConstant()
    {
        scenePlayController = ScenePlayController.instance;
        base.InitConstant();
    }
}
