
namespace Game.Enemies.Spawning;

/// <summary>
/// Base of the process-wide spawners the row spawner sets up for every run. <see cref="Spawn"/> answers one inactive
/// enemy that the caller lists, initialises and switches on.
/// </summary>
public abstract class AbsSpawnEnemy
{
    public ScenePlayController? scenePlayController;

    public virtual void Init(ScenePlayController scene) => scenePlayController = scene;

    public virtual AbsEnemyController? Spawn() => null;
}
