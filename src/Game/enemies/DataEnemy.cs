namespace Game.Enemies;

/// <summary>An enemy's or boss's run stats; its fields come with the enemies.</summary>
public sealed class DataEnemy
{
}
