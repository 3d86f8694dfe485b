using Engine.Core;
using Game.Car;

namespace Game.Enemies.Kinds;

/// <summary>An enemy's run stats, refilled from its data row at every spawn.</summary>
public sealed class InfoParameterEnemy
{
    private static readonly Dictionary<IdItemInGame, float> NoDrops = new();

    static InfoParameterEnemy() => ProcessState.Register(typeof(InfoParameterEnemy), static () => NoDrops.Clear());

    public float hpBase;
    public float hp;
    public float hpMax;

    /// <summary>The damage of the enemy's bullets.</summary>
    public float damage;

    /// <summary>What the car loses when it rams the enemy.</summary>
    public float crashDamage;
    public float scoreForVehilce;
    public float speedBullet;

    /// <summary>The raw move speed; also the key of the move-step table.</summary>
    public float speedMove;
    public float timeDelayMove;
    public bool fastDie;
    public float offsetDie;
    public WrapMode wrapMode = WrapMode.Once;

    /// <summary>The row's drop table itself, not a copy.</summary>
    public Dictionary<IdItemInGame, float> itemSpawnPercent = NoDrops;
    public int numberItemSpawn;

    /// <summary>Copies the row; HP is the row's base times the multiplier of the last distance band reached, capped.</summary>
    public void Init(AbsEnemyController enemy, DataEnemy row, float distance)
    {
        damage = row.damage;
        hpBase = row.hpBase;
        crashDamage = row.crashDamage;
        scoreForVehilce = row.scoreForVehicle;
        speedBullet = row.speedBullet;
        speedMove = row.speedMove;
        timeDelayMove = row.timeDelayMove;
        fastDie = row.fastDie;
        offsetDie = row.offsetDie;
        numberItemSpawn = row.numberItemSpawn;
        wrapMode = WrapMode.Once;
        itemSpawnPercent = row.itemSpawn ?? NoDrops;
        float multi = HpMultiplier(row.distanceAndHP, distance);
        hp = hpMax = hpBase * MathF.Min(multi, row.hpMultiMax);
    }

    /// <summary>The bands are walked in their written order and the walk stops at the first distance not reached yet.</summary>
    public static float HpMultiplier(Dictionary<int, float>? bands, float distance)
    {
        float multi = 1f;
        if (bands == null)
        {
            return multi;
        }

        foreach (KeyValuePair<int, float> band in bands)
        {
            if (distance < band.Key)
            {
                break;
            }

            multi = band.Value;
        }

        return multi;
    }
}
