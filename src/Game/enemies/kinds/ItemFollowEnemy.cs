using Engine.Core;
using Game.Car;

namespace Game.Enemies.Kinds;

/// <summary>The gems that lie on a road block: one silent gem at each of its points, moving down with the road.</summary>
public class ItemFollowEnemy : Component
{
    public List<Transform> pospawns = new();
    public Transform? tranParrentItem;
    public AbsItemInGame? itemSpawn;

    public void Init(ScenePlayController scene, AbsEnemyController enemy)
    {
        for (int i = 0; i < pospawns.Count; i++)
        {
            itemSpawn = EnemyDrops.Lay(scene, IdItemInGame.GEM, pospawns[i].Position, enemy);
        }
    }
}
