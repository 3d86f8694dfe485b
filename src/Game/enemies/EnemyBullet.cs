using Engine.Core;
using Game.Shots;

namespace Game.Enemies;

/// <summary>A bullet of an enemy or a boss: it hurts the car by its owner's damage stat.</summary>
public class EnemyBullet : KvbBulletEnemy
{
    public AbsEnemyController? enemyController;

    public override void Init(Component? character)
    {
        base.Init(character);
        enemyController = character as AbsEnemyController;
        if (enemyController != null)
        {
            damage = enemyController.infoParameter.damage;
        }
    }
}
