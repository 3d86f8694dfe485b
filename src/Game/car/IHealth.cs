namespace Game.Car;

/// <summary>
/// The damage interface of the car and of every enemy. A positive amount is damage, a negative one heals; an enemy
/// reads <paramref name="canSpawnItem"/> to decide whether its death drops pick-ups. <see cref="Game.Enemies.Kinds.AbsEnemyController.KillDamage"/> kills any enemy outright.
/// </summary>
public interface IHealth
{
    void HP(float damage, bool canSpawnItem);
}
