using System.Numerics;
using Engine.Effects;
using Game.Core;

namespace Game.Enemies.Kinds;

/// <summary>
/// A pooled particle effect of the enemies (explosions, fires). Given an enemy's data row it drifts down the road at
/// that enemy's speed, so an explosion stays where the wreck would be; it goes back to its pool once its particles
/// have ended or when it has drifted below the view.
/// </summary>
public class PS_Enemy : AbsObjectController
{
    public const float BottomY = -7f;

    public ParticleEffect? ps;
    public Vector3 tempVector3;

    /// <summary>The row whose move speed it follows, or none.</summary>
    public DataEnemy? dataEnemy;

    public bool canMove;
    public StepMoveEnemyManager? stepSpeedManager;

    public override void InitFisrt(int id, ObjectPoolManager poolManage)
    {
        base.InitFisrt(id, poolManage);
        ps = GetComponent<ParticleEffect>();
    }

    public override void Init(Vector3 posStart)
    {
        base.Init(posStart);
        scenePlayController = ScenePlayController.instance;
        stepSpeedManager = scenePlayController?.stepMoveEnemyManager;
        tempVector3 = posStart;
        canMove = false;
    }

    public void Init(Vector3 posStart, DataEnemy dataEnemy)
    {
        Init(posStart);
        canMove = true;
        this.dataEnemy = dataEnemy;
    }

    public override void UpdateFrame()
    {
        CheckAlive();
        if (canMove)
        {
            Move();
        }
    }

    protected virtual void Move()
    {
        if (dataEnemy == null || stepSpeedManager == null || scenePlayController == null
            || !stepSpeedManager.speedMove.TryGetValue(dataEnemy.speedMove, out float step))
        {
            return;
        }

        tempVector3.Y -= step * scenePlayController.gameSpeed * scenePlayController.gameSpeedWithFreezeDrone;
        Transform.Position = tempVector3;
    }

    public void CheckAlive()
    {
        if ((ps != null && !ps.IsEmittingOrAlive) || tempVector3.Y < BottomY)
        {
            scenePlayController?.listObjectController.Remove(this);
            GameObject.SetActive(false);
        }
    }
}
