using System.Numerics;
using Engine.Timing;
using Game.Core;
using Game.Data;
using Game.Enemies.Spawning;

namespace Game.Enemies.Kinds;

/// <summary>The first bonus level's box: it flies its path, spinning, and bursts in its own colours when shot down.</summary>
public class AbsPlanesController : AbsEnemyController, IPathFollower
{
    /// <summary>Degrees per second of game time.</summary>
    public float speedRotate = 90f;

    public Spline? lineMove { get; set; }

    /// <summary>The effect of its burst.</summary>
    protected virtual IdObjIngame Burst => IdObjIngame.FX_BOX_EXPLO_FEVER1;

    public override void InitConstant()
    {
        StateEnemyPlanesController controller = GameObject.AddComponent<StateEnemyPlanesController>();
        controller.enemyController = this;
        stateController = controller;
        controller.InitFisrt();
    }

    public override void UpdateState()
    {
        base.UpdateState();
        if (isInit)
        {
            Transform.Rotate(speedRotate * Time.DeltaTime);
        }
    }

    /// <summary>Boxes fly over the road and cross each other's paths: they crash into nothing.</summary>
    public override void OnColliderEnemy(Engine.Physics.Collider2D other)
    {
    }

    public override void ExplodeEnemy(Vector3 position) => BoxBurst(this, Burst, position);

    /// <summary>A pooled burst drifting with the box's row, and the box's breaking sound.</summary>
    internal static void BoxBurst(AbsEnemyController box, IdObjIngame kind, Vector3 position)
    {
        ScenePlayController? scene = box.sceneController;
        PS_Enemy? fx = box.poolManager?.SpawnGameObj((int)kind)?.GetComponent<PS_Enemy>();
        if (fx != null && scene != null)
        {
            scene.listObjectController.Add(fx);
            if (box.dataEnemy != null)
            {
                fx.Init(position, box.dataEnemy);
            }
            else
            {
                fx.Init(position);
            }

            fx.GameObject.SetActive(true);
        }

        AudioAssistant.Shot(StringHelper.SOUND_UI_BOX_BREAK);
    }
}
