namespace Game.Run.World;

/// <summary>A spawner of roadside scenery, stepped by the scenery controller in its list's order.</summary>
public interface ISpawnDecorate
{
    void Init(ScenePlayController scenePlayController);

    void AddListener();

    void UpdateFrame();

    void Spawn();
}
