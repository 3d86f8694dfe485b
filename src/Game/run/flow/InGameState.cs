/*
 * Steps one frame of the run by calling the scene controller's update methods in a fixed sequence,
 * once Init has set isStart and while a controller is present.
 */
namespace Game.Run.Flow;

/// <summary>The state of every run frame: its step is the run's frame order.</summary>
public sealed class InGameState : AbsRunState
{
    public bool isStart;

    public override void Init(Game.Core.StateControllerFsm stateController)
    {
        base.Init(stateController);
        isStart = true;
    }

    public override void StartState()
    {
    }

    public override void EndState()
    {
    }

    public override void UpdateState()
    {
        ScenePlayController? run = sceneController;
        if (!isStart || run == null)
        {
            return;
        }

        run.UpdateDistanceMove();
        run.UpdatePlayer();
        run.UpdateBonus();
        run.UpdateEnemy();
        run.UpdateDrone();
        run.UpdateItem();
        run.UpdateObject();
        // Spawning comes after UpdateEnemy, so an enemy added here waits for the next frame's
        // UpdateEnemy call.
        run.SpawnEnemy();
        run.UpdateDecorate();
        run.UpdateBackground();
        run.UpdateViewController();
    }
}
