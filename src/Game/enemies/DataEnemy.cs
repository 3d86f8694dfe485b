namespace Game.Enemies;

/// <summary>An enemy's or boss's run stats; its fields come with the enemies.</summary>
public sealed class DataEnemy
{
    /// <summary>The raw move speed: a key of the run's move-step table.</summary>
    public float speedMove;
}
