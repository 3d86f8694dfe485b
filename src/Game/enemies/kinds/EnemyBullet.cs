using Engine.Core;
using Game.Shots;

namespace Game.Enemies.Kinds;

/// <summary>A bullet of an enemy or a boss: it hurts the car by its owner's damage stat.</summary>
public class EnemyBullet : KvbBulletEnemy
{
    /// <summary>
    /// Past this distance from the road's centre a bullet is taken away. The edge boxes end bullets just outside the
    /// view (they are thick enough to hold a gun fired from beyond the edge); this is the last guard for anything that
    /// still gets past them, so no bullet flies and is stepped for ever.
    /// </summary>
    public const float FarOut = 40f;

    public AbsEnemyController? enemyController;

    public override void UpdateMove()
    {
        base.UpdateMove();
        if (IsFarOut(transform))
        {
            SwitchOff();
        }
    }

    public static bool IsFarOut(Transform t)
    {
        System.Numerics.Vector3 p = t.Position;
        return MathF.Abs(p.X) > FarOut || MathF.Abs(p.Y) > FarOut;
    }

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
