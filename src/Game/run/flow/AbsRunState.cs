using Game.Core;

namespace Game.Run.Flow;

/// <summary>Base of the run states: each keeps the run state machine and the run controller.</summary>
public abstract class AbsRunState : StateFsm
{
    public ScenePlayStateController? stateController;
    public ScenePlayController? sceneController;

    public override void Init(StateControllerFsm stateController)
    {
        this.stateController = (ScenePlayStateController)stateController;
        sceneController = this.stateController.gamePlayController;
        isInit = true;
    }
}
