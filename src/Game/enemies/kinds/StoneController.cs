using System.Numerics;

namespace Game.Enemies.Kinds;

/// <summary>
/// A boulder that rolls down the road: a plain hazard with the data row its template carries (no look-up by id),
/// moved by a <see cref="StoneStateController"/>. Bullets break it; the car that runs into it is hurt.
/// </summary>
public class StoneController : AbsEnemyController
{
    public override void InitConstant()
    {
        StoneStateController controller = GameObject.AddComponent<StoneStateController>();
        controller.enemyController = this;
        stateController = controller;
        controller.InitFisrt();
    }

    public override void InitData()
    {
        if (dataEnemy != null)
        {
            infoParameter.Init(this, dataEnemy, sceneController?.backgroundManager?.GetDistance() ?? 0f);
        }
    }

    public override void Init(ScenePlayController scene, Vector3 position)
    {
        sceneController = scene;
        Transform.Position = position;
        yPosIfNotDelay = position.Y;
        stateParameter.isFinishMoveToPath = false;
        stateParameter.isDie = false;
        stateParameter.playedSound = false;
        stateParameter.outedCamera = false;
        InitData();
        if (dataEnemy != null && scene.stepMoveEnemyManager != null)
        {
            scene.stepMoveEnemyManager.AddKeySpeedMove(dataEnemy.speedMove);
            scene.stepMoveEnemyManager.AddKeySpeedGrowMove(dataEnemy.speedMoveGrowFollowGameSpeed);
        }

        go_HP?.SetActive(false);
        publicInfoEnemy?.Init();
        stateController?.Init();
        isInit = true;
    }
}
