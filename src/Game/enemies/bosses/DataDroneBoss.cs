namespace Game.Enemies.Bosses;

/// <summary>A boss drone's gun settings, taken from the boss's current pattern: bullets per burst, their damage and the pause between them.</summary>
public struct DataDroneBoss
{
    public int numberBullet;
    public float damage;
    public float firerate;

    public static DataDroneBoss From(InfoPattern? pattern) => pattern == null
        ? default
        : new DataDroneBoss { numberBullet = pattern.numberBulletInOneWay, damage = pattern.damage, firerate = pattern.fireRate };
}
