namespace Game.Enemies.Movement;

/// <summary>
/// The missiles' mover: its step is computed directly from the frame time and the game speed, its start delay is in
/// seconds of game time, and the distance the row spawner measures runs ahead of it while it waits.
/// </summary>
public class MissileMoveToForwardState : MoveToForwardState
{
    public float tempStepMove;

    public override void UpdateState()
    {
        if (!isStartState || enemyController == null)
        {
            return;
        }

        var scene = enemyController.sceneController;
        float gameSpeed = scene?.gameSpeed ?? 1f;
        float freeze = scene?.gameSpeedWithFreezeDrone ?? 1f;
        float dt = Engine.Timing.Time.DeltaTime;
        tempStepMove = speed * dt * (((gameSpeed - 1f) * speedGrow) + 1f) * freeze;
        enemyController.yPosIfNotDelay -= tempStepMove;
        if (delaytime > tempTimeDelayMove)
        {
            tempTimeDelayMove += dt;
            return;
        }

        tempVector3.Y -= tempStepMove;
        enemyController.Transform.Position = tempVector3;
        CheckOverZone();
    }

    public override void CalculatorLimitedY() => base.CalculatorLimitedY();
}
