using System.Numerics;

namespace Game.Car;

/// <summary>A pick-up that blinks between its pictures while it is on the road (the drone and the fever).</summary>
public abstract class BlinkingItem : AbsItemInGame
{
    public ItemView? itemViewer;

    public override void Init(Vector3 posStart, AbsEnemyController? enemySpawnThis)
    {
        base.Init(posStart, enemySpawnThis);
        itemViewer?.Init();
    }

    public override void Die()
    {
        itemViewer?.Die();
        base.Die();
    }
}
