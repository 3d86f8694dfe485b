namespace Game.Enemies.Kinds;

/// <summary>The plain road car: the base behaviour and nothing else.</summary>
public class NormalEnemy : AbsEnemyController
{
}
