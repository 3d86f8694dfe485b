using Engine.Core;
using Game.Platform;
using Game.Progression;
using Game.Run;

namespace Game.Enemies;

/// <summary>
/// The run's row spawner and boss entry. Until the enemies come it spawns nothing and never calls the boss, but
/// it hears the spawn hold and kills the listed enemies on request.
/// </summary>
public sealed class SpawnEnemyController : Component
{
    public ScenePlayController? scenePlayController;

    /// <summary>The last hold raised on the bus: true holds row spawning.</summary>
    public bool isDelaySpawn;

    /// <summary>The first touch after the intro has happened.</summary>
    public bool isFirstTouch;

    /// <summary>Rivals passed and waiting to be sent as rival cars.</summary>
    public readonly List<RivalData> listRivalQueue = new();

    public void Init(ScenePlayController scenePlayController)
    {
        this.scenePlayController = scenePlayController;
        StandIn.NotBuilt("SpawnEnemyController (rows, rivals and the boss)");
        EventGamePlayManager? bus = scenePlayController.evenGamePlayManager;
        if (bus != null)
        {
            bus.RivalSpanw += RivalSpanw;
            bus.delaySpawnEnemy += DelaySpawnEnemy;
        }

        if (scenePlayController.playerInput != null)
        {
            scenePlayController.playerInput.OnFirstTimeSwipe += FirstTouch;
        }
    }

    /// <summary>Called once per frame by the run controller.</summary>
    public void SpawnEnemy()
    {
    }

    public bool HasBoss() => false;

    public void SpawnBoss() => StandIn.NotBuilt("SpawnEnemyController.SpawnBoss");

    /// <summary>Every listed enemy dies, drops allowed.</summary>
    public void DeleteEnemyWithItem() => KillAll();

    /// <summary>The same as <see cref="DeleteEnemyWithItem"/>: drops are allowed here too.</summary>
    public void DeleteEnemyNoItem() => KillAll();

    private void DelaySpawnEnemy(bool hold) => isDelaySpawn = hold;

    /// <summary>The passed rival would come back as a rival car; until the rival cars come it is only remembered.</summary>
    private void RivalSpanw(RivalData rival) => listRivalQueue.Add(rival);

    private void FirstTouch() => isFirstTouch = true;

    private void KillAll()
    {
        List<AbsEnemyController>? enemies = scenePlayController?.listEnemyController;
        if (enemies == null)
        {
            return;
        }

        for (int i = enemies.Count - 1; i >= 0; i--)
        {
            if (i < enemies.Count)
            {
                enemies[i].HP(20000f, true);
            }
        }
    }
}
