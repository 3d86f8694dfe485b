namespace Game.Enemies.Kinds;

/// <summary>The plain road car: the base behaviour and nothing else. A kind without a template comes as it (<see cref="EnemyKinds"/>).</summary>
public class NormalEnemy : AbsEnemyController
{
}
