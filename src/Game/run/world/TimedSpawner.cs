using Engine.Timing;
using Game.Car;
using Engine.Core;
using Game.Core;
using Game.Data;

namespace Game.Run.World;

/// <summary>
/// The shape the decoration and light spawners share: a whole-second delay drawn from their bounds, counted in
/// game time (the world's time scale, not the game speed), a spawn when the count passes it, and a pause for every
/// bonus level. Each spawner says what a spawn is and what a bonus level's start clears.
/// </summary>
public abstract class TimedSpawner : ISpawnDecorate
{
    public Transform? edgeLeft;
    public Transform? edgeRight;

    public int i_TimeDelay;
    public float f_TempTimeCount;
    public bool canSpawn;

    public TypeZone typeZone;
    public ScenePlayController? scenePlayController;
    public ObjectPoolManager? poolManager;

    private EventGamePlayManager? bus;

    /// <summary>The inclusive lower and exclusive upper bound of the whole-second delay.</summary>
    protected abstract (int Min, int Max) DelayBounds { get; }

    public virtual void Init(ScenePlayController scenePlayController)
    {
        this.scenePlayController = scenePlayController;
        poolManager = ObjectPoolManager.Instance;
        typeZone = RunData.Zone;
        DrawDelay();
        canSpawn = true;
        AddListener();
    }

    public void AddListener()
    {
        if (bus != null || scenePlayController?.evenGamePlayManager is not { } events)
        {
            return;
        }

        bus = events;
        bus.OnStartBonusLevel += StartBonusLevel;
        bus.OnEndBonusLevel += EndBonusLevel;
    }

    public void UpdateFrame()
    {
        if (!canSpawn)
        {
            return;
        }

        f_TempTimeCount += Time.DeltaTime;
        if (f_TempTimeCount > i_TimeDelay)
        {
            Spawn();
            DrawDelay();
            f_TempTimeCount = 0f;
        }
    }

    public abstract void Spawn();

    public virtual void StartBonusLevel(IdBonusLevel idBonusLevel) => canSpawn = false;

    /// <summary>The count starts again; the delay drawn before the level stays.</summary>
    public void EndBonusLevel(IdBonusLevel idBonusLevel)
    {
        f_TempTimeCount = 0f;
        canSpawn = true;
    }

    /// <summary>Switches every piece of a run list off; each leaves the list as it goes.</summary>
    protected static void ClearAll(List<AbsDecorateController> pieces)
    {
        for (int i = pieces.Count - 1; i >= 0; i--)
        {
            if (i < pieces.Count)
            {
                pieces[i].GameObject.SetActive(false);
            }
        }
    }

    /// <summary>Sets a pooled piece up at a marker, lists it and switches it on.</summary>
    protected void Place(AbsDecorateController piece, Transform? marker, List<AbsDecorateController> into)
    {
        if (scenePlayController == null)
        {
            return;
        }

        piece.Init(scenePlayController, marker != null ? marker.Position : System.Numerics.Vector3.Zero);
        into.Add(piece);
        piece.GameObject.SetActive(true);
    }

    private void DrawDelay()
    {
        (int min, int max) = DelayBounds;
        i_TimeDelay = Rng.Range(min, max);
    }
}
