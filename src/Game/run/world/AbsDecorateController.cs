using System.Numerics;
using Engine.Core;
using Game.Core;
using Game.Enemies.Movement;

namespace Game.Run.World;

/// <summary>
/// Base of the roadside decorations and lights. The pools set a new copy up once with <see cref="InitFisrt"/>; each
/// spawn calls <see cref="Init"/> with the marker it comes from. A live piece keeps its position in
/// <see cref="tempVector3"/>, moves down with the road and writes its transform once a frame; below
/// <see cref="zoneLimitedDown"/> it switches itself off. Once set up for a run (<see cref="isInit"/>), switching it off
/// stores it back in the decoration pool of its id and takes it off the run's decoration list; lights replace that
/// hook with their own pool and list.
/// Callback order of a piece: InitFisrt (once), then per spawn Init → InitPosition → InitSound, then every frame
/// UpdateFrame → Move → CheckOverZone, and the deactivation hook when it leaves.
/// </summary>
public abstract class AbsDecorateController : Component
{
    /// <summary>How far below the view a piece leaves.</summary>
    public const float LeaveBelowView = 5f;

    /// <summary>The pool id: the index into the zone's template list.</summary>
    public int id;
    public ObjectPoolManager? poolManager;
    public ScenePlayController? sceneController;
    public StepMoveEnemyManager? stepMoveEnemyManager;

    /// <summary>Set up for a run; the deactivation hook acts only when set.</summary>
    public bool isInit;

    /// <summary>The marker the piece comes from; set on the template.</summary>
    public EDGE_SPAWN edgeSpawn;

    /// <summary>Sideways offset away from the road's centre; set on the template.</summary>
    public float offsizeX;

    public Vector3 tempVector3;
    public float zoneLimitedDown;

    public GameObject? mGameObj { get; private set; }

    public Transform? mTrans { get; private set; }

    public virtual void InitFisrt(int id, ObjectPoolManager poolManager)
    {
        this.id = id;
        this.poolManager = poolManager;
        mGameObj = GameObject;
        mTrans = Transform;
    }

    public virtual void Init(ScenePlayController scenePlayController, Vector3 v3PosSpawn)
    {
        TakeRun(scenePlayController);
        zoneLimitedDown = -LeaveBelowView - ViewHalfHeight(scenePlayController);
        InitPosition(v3PosSpawn);
        InitSound();
        isInit = true;
    }

    public virtual void InitSound()
    {
    }

    /// <summary>Keeps the marker's point with the sideways offset; the transform takes the offset from the first move.</summary>
    public virtual void InitPosition(Vector3 v3PosSpawn)
    {
        tempVector3 = new Vector3(OffsetX(v3PosSpawn.X), v3PosSpawn.Y, v3PosSpawn.Z);
        Transform.Position = v3PosSpawn;
    }

    /// <summary>The run controller's per-frame step of a live decoration or light.</summary>
    public virtual void UpdateFrame()
    {
        if (!isInit)
        {
            return;
        }

        Move();
        CheckOverZone();
    }

    public virtual void Move()
    {
        tempVector3.Y -= stepMoveEnemyManager != null ? stepMoveEnemyManager.stepRoadSpeed : 0f;
        Transform.Position = tempVector3;
    }

    public virtual void CheckOverZone()
    {
        if (Transform.Position.Y < zoneLimitedDown)
        {
            GameObject.SetActive(false);
        }
    }

    /// <summary>The run and its step tables.</summary>
    protected void TakeRun(ScenePlayController scenePlayController)
    {
        sceneController = scenePlayController;
        stepMoveEnemyManager = scenePlayController.stepMoveEnemyManager;
    }

    /// <summary>The x of a marker moved by <see cref="offsizeX"/> away from the road's centre.</summary>
    protected float OffsetX(float x) => x < 0f ? x - offsizeX : x + offsizeX;

    /// <summary>Half the run camera's view height (its orthographic size).</summary>
    protected static float ViewHalfHeight(ScenePlayController run) => run.cameraFollow != null ? run.cameraFollow.OrthographicSize : RunSceneConfig.Current.sizeCamZoomOut;

    protected override void OnDisable()
    {
        if (!isInit)
        {
            return;
        }

        isInit = false;
        if (poolManager.Exists())
        {
            ObjectPoolManager.TakeBack(poolManager.dicDecorate, id, this);
        }

        if (sceneController.Exists())
        {
            sceneController.listDecorate.Remove(this);
        }
    }
}
