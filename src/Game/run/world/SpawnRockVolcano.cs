using Engine.Timing;
using Game.Car;
using System.Numerics;
using Engine.Core;
using Game.Core;
using Game.Data;

namespace Game.Run.World;

/// <summary>
/// During the second fever a volcano throws rocks down the road, never twice in a row from the same side, and
/// flares up once a second; both come faster at a higher game speed. The rocks stop when the fever's end draws near.
/// </summary>
public sealed class SpawnRockVolcano : ISpawnDecorate
{
    public const float TIME_UPDATE_SPAWN_ROCK = 0.3f;
    public const float TIME_UPDATE_SPAWN_FX = 1f;
    public const float RANGE_SPAWN_ROCK_LEFT_X_MIN = -3f;
    public const float RANGE_SPAWN_ROCK_LEFT_X_MAX = -2.5f;
    public const float RANGE_SPAWN_ROCK_RIGHT_X_MIN = 2.5f;
    public const float RANGE_SPAWN_ROCK_RIGHT_X_MAX = 3f;
    public const float RANGE_SPAWN_ROCK_MID = 0.2f;

    public Transform? mTransfSpawnRock;
    public POSITION_SPAWN e_posSpawn = POSITION_SPAWN.LEFT;
    public float f_TempTimeSpawnRock;
    public float f_TempTimeSpawnFX;
    public bool canSpawn;
    public GameObject? fxRock;
    public Vector3 v3_TempPosition;

    private ScenePlayController? scenePlayController;
    private EventGamePlayManager? bus;

    public void Init(ScenePlayController scenePlayController)
    {
        this.scenePlayController = scenePlayController;
        v3_TempPosition = mTransfSpawnRock != null ? mTransfSpawnRock.Position : Vector3.Zero;
        RestartCounters();
        AddListener();
    }

    public void AddListener()
    {
        if (bus != null || scenePlayController?.evenGamePlayManager is not { } events)
        {
            return;
        }

        bus = events;
        bus.OnStartBonusLevel += StartSpawn;
        bus.OnBeforeEndBonusLevel += EndSpawn;
    }

    public void StartSpawn(IdBonusLevel idBonusLevel)
    {
        if (idBonusLevel == IdBonusLevel.FEVER2)
        {
            canSpawn = true;
        }
    }

    public void EndSpawn(IdBonusLevel idBonusLevel)
    {
        if (idBonusLevel == IdBonusLevel.FEVER2)
        {
            canSpawn = false;
            RestartCounters();
        }
    }

    public void UpdateFrame()
    {
        if (!canSpawn || scenePlayController == null)
        {
            return;
        }

        float dt = Time.DeltaTime * scenePlayController.gameSpeed;
        f_TempTimeSpawnRock += dt;
        f_TempTimeSpawnFX += dt;
        if (f_TempTimeSpawnRock > TIME_UPDATE_SPAWN_ROCK)
        {
            Spawn();
            f_TempTimeSpawnRock = 0f;
        }

        if (f_TempTimeSpawnFX > TIME_UPDATE_SPAWN_FX)
        {
            SpawnFx();
            f_TempTimeSpawnFX = 0f;
        }
    }

    public void Spawn()
    {
        int id = Rng.Range((int)IdObjIngame.ROCK_1, (int)IdObjIngame.ROCK_6 + 1);
        e_posSpawn = NextSide(e_posSpawn, Rng.Range(0, 2));
        float x = e_posSpawn switch
        {
            POSITION_SPAWN.LEFT => Rng.Range(RANGE_SPAWN_ROCK_LEFT_X_MIN, RANGE_SPAWN_ROCK_LEFT_X_MAX),
            POSITION_SPAWN.RIGHT => Rng.Range(RANGE_SPAWN_ROCK_RIGHT_X_MIN, RANGE_SPAWN_ROCK_RIGHT_X_MAX),
            _ => Rng.Range(-RANGE_SPAWN_ROCK_MID, RANGE_SPAWN_ROCK_MID),
        };

        GameObject? rock = ObjectPoolManager.Instance.SpawnGameObj(id);
        AbsObjectController? controller = rock?.GetComponent<AbsObjectController>();
        if (rock == null || controller == null || scenePlayController == null)
        {
            return;
        }

        scenePlayController.listObjectController.Add(controller);
        controller.Init(new Vector3(x, v3_TempPosition.Y, v3_TempPosition.Z));
        rock.SetActive(true);
    }

    /// <summary>The volcano's flare: a pooled effect set up at the spawn point through its object base.</summary>
    public void SpawnFx()
    {
        fxRock = ObjectPoolManager.Instance.SpawnGameObj((int)IdObjIngame.FX_VOLCANO);
        AbsObjectController? controller = fxRock?.GetComponent<AbsObjectController>();
        if (fxRock == null || controller == null || scenePlayController == null)
        {
            return;
        }

        scenePlayController.listObjectController.Add(controller);
        controller.Init(v3_TempPosition);
        fxRock.SetActive(true);
    }

    /// <summary>The side after <paramref name="last"/>: one of the other two, picked by <paramref name="pick"/> (0 or 1).</summary>
    public static POSITION_SPAWN NextSide(POSITION_SPAWN last, int pick) => last switch
    {
        POSITION_SPAWN.LEFT => pick == 0 ? POSITION_SPAWN.RIGHT : POSITION_SPAWN.MID,
        POSITION_SPAWN.RIGHT => pick == 0 ? POSITION_SPAWN.LEFT : POSITION_SPAWN.MID,
        _ => pick == 0 ? POSITION_SPAWN.LEFT : POSITION_SPAWN.RIGHT,
    };

    // Both counters start full, so the first rock and flare come on the first frame of the fever.
    private void RestartCounters()
    {
        f_TempTimeSpawnRock = TIME_UPDATE_SPAWN_ROCK;
        f_TempTimeSpawnFX = TIME_UPDATE_SPAWN_FX;
    }
}
