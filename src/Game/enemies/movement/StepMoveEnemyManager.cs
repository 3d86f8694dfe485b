using Engine.Core;
using Engine.Timing;

namespace Game.Enemies.Movement;

/// <summary>
/// The run's per-frame steps, computed once per frame before anything moves: for every raw speed in use the distance
/// it covers this frame, the growth factors that follow the game speed, the pick-ups' steps, and last the road step
/// that the background, the distance and everything scrolling with the road move by. Kinds of one sort share their
/// speed values, so the multiplications happen once per distinct value rather than once per object.
/// </summary>
public class StepMoveEnemyManager : Component
{
    public readonly Dictionary<float, float> speedMove = new();
    public readonly Dictionary<float, float> speedGrow = new();
    public readonly Dictionary<float, float> speedGrowFastShow = new();
    public readonly Dictionary<float, float> speedGrowFastDie = new();
    public readonly List<float> listKeyMove = new();
    public readonly List<float> listKeyGrow = new();
    public readonly Dictionary<float, float> speedItem = new();
    public readonly List<float> listSpeedItem = new();

    /// <summary>This frame's road step in world units.</summary>
    public float stepRoadSpeed;

    /// <summary>The road's speed in world units per second at game speed 1.</summary>
    public float roadSpeed;

    public ScenePlayController? scenePlayController;
    public bool isInit;

    public virtual void Init(ScenePlayController scene)
    {
        InitSpeedEnemy();
        InitSpeedItem();
        InitRoadSpeed();
        scenePlayController = scene;
        isInit = true;
    }

    public virtual void InitSpeedEnemy()
    {
        speedMove.Clear();
        speedGrow.Clear();
        speedGrowFastShow.Clear();
        speedGrowFastDie.Clear();
        listKeyMove.Clear();
        listKeyGrow.Clear();
    }

    public virtual void InitSpeedItem()
    {
        speedItem.Clear();
        listSpeedItem.Clear();
    }

    public virtual void InitRoadSpeed() => roadSpeed = RunData.SpeedRoad;

    /// <summary>The first step of every run frame.</summary>
    public void UpdateFrame()
    {
        if (!isInit || scenePlayController == null)
        {
            return;
        }

        float dt = Time.DeltaTime;
        float gameSpeed = scenePlayController.gameSpeed;
        for (int i = 0; i < listKeyMove.Count; i++)
        {
            float k = listKeyMove[i];
            speedMove[k] = k * dt;
        }

        for (int i = 0; i < listKeyGrow.Count; i++)
        {
            float g = listKeyGrow[i];
            float grow = ((gameSpeed - 1f) * g) + 1f;
            speedGrow[g] = grow;
            speedGrowFastShow[g] = 2f * grow;
            speedGrowFastDie[g] = 3f * grow;
        }

        float timeScale = Time.TimeScale;
        for (int i = 0; i < listSpeedItem.Count; i++)
        {
            float k = listSpeedItem[i];
            speedItem[k] = dt * k * timeScale;
        }

        stepRoadSpeed = roadSpeed * dt * gameSpeed * scenePlayController.gameSpeedWithFreezeDrone;
    }

    /// <summary>Registers a move speed; until the next frame's update its step is the raw value.</summary>
    public void AddKeySpeedMove(float key)
    {
        if (speedMove.TryAdd(key, key))
        {
            listKeyMove.Add(key);
        }
    }

    /// <summary>Registers a growth value; until the next frame's update its factors are the raw value.</summary>
    public void AddKeySpeedGrowMove(float key)
    {
        if (speedGrow.TryAdd(key, key))
        {
            speedGrowFastShow[key] = key;
            speedGrowFastDie[key] = key;
            listKeyGrow.Add(key);
        }
    }

    public void AddKeySpeedItem(float key)
    {
        if (speedItem.TryAdd(key, key))
        {
            listSpeedItem.Add(key);
        }
    }
}
