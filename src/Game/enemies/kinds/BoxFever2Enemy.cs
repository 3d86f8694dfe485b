using System.Numerics;
using Engine.Core;
using Engine.Timing;
using Game.Core;
using Game.Data;
using Game.Enemies.Spawning;

namespace Game.Enemies.Kinds;

/// <summary>The second bonus level's box: as the first one's, with a size drawn afresh for every spawn.</summary>
public class BoxFever2Enemy : AbsEnemyController, IPathFollower
{
    public float speedRotate = -120f;
    public float scaleBoxMin = 0.8f;
    public float scaleBoxMax = 1.25f;
    public Vector3 v3_TempScaleBox;

    public Spline? lineMove { get; set; }

    public override void InitConstant()
    {
        StateEnemyPlanesController controller = GameObject.AddComponent<StateEnemyPlanesController>();
        controller.enemyController = this;
        stateController = controller;
        controller.InitFisrt();
        v3_TempScaleBox = Vector3.Zero;
    }

    public override void Init(ScenePlayController scene, Vector3 position)
    {
        base.Init(scene, position);
        float s = Rng.Range(scaleBoxMin, scaleBoxMax);
        v3_TempScaleBox = new Vector3(s, s, 1f);
        Transform.LocalScale = v3_TempScaleBox;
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

    public override void ExplodeEnemy(Vector3 position) => AbsPlanesController.BoxBurst(this, IdObjIngame.FX_BOX_EXPLO_FEVER2, position);
}
