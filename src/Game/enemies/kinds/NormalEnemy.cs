namespace Game.Enemies.Kinds;

/// <summary>The plain road car: the base behaviour and nothing else. Kinds built later stand in as it too.</summary>
public class NormalEnemy : AbsEnemyController
{
}
