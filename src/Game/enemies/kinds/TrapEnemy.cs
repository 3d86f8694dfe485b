using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Core;
using Game.Data;

namespace Game.Enemies.Kinds;

/// <summary>
/// A road trap in the stage's zone look. Bullets fly over it (its collider is tagged "Trap"); the car that runs into
/// it is hurt and wrecks it. A wrecked trap stays on the road without a collider and scrolls away, or vanishes when
/// the car is in the second fever. It never counts as a kill. When it reaches the top of the view in the car's column
/// it counts once for the road-block avoiding job.
/// </summary>
public class TrapEnemy : AbsEnemyController
{
    public const float OFFSET_AVOID_TRAP_SUCCESS = AvoidCount.Margin;

    public SpriteRenderer? srRoadError;
    public GameObject? fxTrap;
    public int levelBoss;
    public TypeZone typeZone;
    public Transform? mTransShip;
    public float positionCheck;
    public float sizeBoxVehicle;
    public bool isAvoidTrapSuccess;

    /// <summary>The trap's own road picture in its zone, and the two wreck pictures of the zone.</summary>
    public Sprite? spriteTrapNormal;
    public Sprite? spriteTrap1Destroy;
    public Sprite? spriteTrap2Destroy;

    public override void UpdateState()
    {
        base.UpdateState();
        if (isInit && AvoidCount.Counts(this, IdJobBase.AVOID_ROAD_BLOCK))
        {
            CheckHaveCar();
        }
    }

    public override void InitFisrt(int id)
    {
        base.InitFisrt(id);
        levelBoss = userProfile?.dataPlayer.levelBoss ?? 0;
        typeZone = RunData.Zone;
    }

    public override void Init(ScenePlayController scene, Vector3 position)
    {
        base.Init(scene, position);
        StateTrap(true);
        if (srRoadError != null && spriteTrapNormal != null)
        {
            srRoadError.Sprite = spriteTrapNormal;
        }

        fxTrap?.SetActive(true);
        isAvoidTrapSuccess = false;
        mTransShip = scene.shipController?.Transform;
        positionCheck = scene.cameraFollow?.OrthographicSize ?? 0f;
        sizeBoxVehicle = AvoidCount.HalfWidth(scene.shipController);
    }

    /// <summary>No drops, no kill event, no score: the trap bursts and, outside the second fever, stays as a wreck.</summary>
    public override void Die(bool canSpawnItem)
    {
        ExplodeEnemy(srRoadError?.Transform.Position ?? Transform.Position);
        if (sceneController?.shipController?.stateParameterShip.isFever2 == true)
        {
            DisactiveEnemy();
            return;
        }

        StateTrap(false);
        if (srRoadError != null)
        {
            Sprite? wreck = id is (int)IdEnemy.ENEMY_TRAP1 or (int)IdEnemy.ENEMY_TRAP1_1 ? spriteTrap1Destroy : spriteTrap2Destroy;
            if (wreck != null)
            {
                srRoadError.Sprite = wreck;
            }
        }

        fxTrap?.SetActive(false);
    }

    public override void UpdateJob()
    {
    }

    public override void ExplodeEnemy(Vector3 position) => SpawnExplosion(IdObjIngame.FX_TRAP_EXPLODE_2, position);

    public virtual void CheckHaveCar()
    {
        if (isAvoidTrapSuccess || mTransShip == null)
        {
            return;
        }

        if (AvoidCount.LinesUp(Transform.Position, positionCheck, mTransShip.Position, sizeBoxVehicle))
        {
            isAvoidTrapSuccess = true;
            sceneController?.evenGamePlayManager?.UpdateJobData?.Invoke((int)IdJobBase.AVOID_ROAD_BLOCK);
        }
    }

    /// <summary>Switches the trap's collider: on while it is armed, off once it is a wreck.</summary>
    public void StateTrap(bool isActive)
    {
        if (mBoxs != null)
        {
            mBoxs.Enabled = isActive;
        }
    }
}
