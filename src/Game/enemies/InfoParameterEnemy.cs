namespace Game.Enemies;

/// <summary>An enemy's run stats. So far what the car and the bullets read; the rest comes with the enemies' data rows.</summary>
public sealed class InfoParameterEnemy
{
    public float hpBase;
    public float hp;
    public float hpMax;

    /// <summary>The damage of the enemy's bullets.</summary>
    public float damage;

    /// <summary>What the car loses when it rams the enemy.</summary>
    public float crashDamage;
}
