using Game.Car;

namespace Game.Enemies.Kinds;

/// <summary>
/// The stat row of an enemy kind or a boss, read from assets/config/DataResourceInGame.json. HP grows with the
/// distance driven: <see cref="distanceAndHP"/> maps ascending distances to HP multipliers, capped at
/// <see cref="hpMultiMax"/>. <see cref="itemSpawn"/> is the weighted drop table walked in its written order.
/// </summary>
public class DataEnemy
{
    public int crashDamage;
    public int damage;
    public int scoreForVehicle;
    public float speedBullet;
    public float speedBulletGrowFollowGameSpeed;

    /// <summary>The raw move speed: a key of the run's move-step table.</summary>
    public float speedMove;
    public float speedMoveGrowFollowGameSpeed;

    /// <summary>The start delay; a normal mover counts it 0.01 per frame.</summary>
    public float timeDelayMove;
    public bool fastDie;
    public float offsetDie;
    public int numberItemSpawn;
    public Dictionary<IdItemInGame, float> itemSpawn = new();
    public float hpBase;
    public float hpMultiMax = 1f;
    public Dictionary<int, float> distanceAndHP = new();
}
