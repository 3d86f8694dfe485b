using System.Numerics;
using Game.Car;

namespace Game.Enemies.Kinds;

/// <summary>The cash truck: it dies into a fan of coin bags, each a step further round and drawn under the one before.</summary>
public class BankEnemy : AbsEnemyController
{
    public const float OFFSET_DIRECTION_X = 0.1f;
    public const float OFFSET_DIRECTION_Y = 0.13f;
    public const int LAYER_ORDER_START = 9;

    public override void SpawnItem(Vector3 position)
    {
        if (infoParameter.numberItemSpawn <= 0)
        {
            return;
        }

        Vector2 d = EnemyDrops.Spawn(sceneController, IdItemInGame.MORE_MONEY, position, this, LAYER_ORDER_START, null);
        for (int k = 1; k < infoParameter.numberItemSpawn; k++)
        {
            var direction = new Vector2(d.X + (k * OFFSET_DIRECTION_X), d.Y + (k * OFFSET_DIRECTION_Y));
            EnemyDrops.Spawn(sceneController, IdItemInGame.MORE_MONEY, position, this, LAYER_ORDER_START - k, direction);
        }
    }
}
