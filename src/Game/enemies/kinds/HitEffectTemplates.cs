using Engine.Core;
using Engine.Effects;
using Engine.Rendering;
using Game.Core;
using Game.Data;
using Game.Shots;

namespace Game.Enemies.Kinds;

/// <summary>Builders of the pooled hit effects: the spark bullets leave (<see cref="IdObjIngame.FIRE_COLLIDER"/>), its grey twin for hits that do no harm, and the enemy's and the boss's explosions.</summary>
public static class HitEffectTemplates
{
    /// <summary>Other-object templates by <see cref="IdObjIngame"/>: the hit spark and, when its look is given, the explosion.</summary>
    public static Template?[] BuildObjectList(HitEffectConfig fireCollider, HitEffectConfig? explode = null)
    {
        var list = new Template?[(int)IdObjIngame.ROCK_6 + 1];
        list[(int)IdObjIngame.FIRE_COLLIDER] = FireCollider(fireCollider);
        list[(int)IdObjIngame.FX_HIT_NOT_DAMAGED] = Effect<PSBulletCollider>(nameof(IdObjIngame.FX_HIT_NOT_DAMAGED), Greyed(fireCollider));
        if (explode != null)
        {
            list[(int)IdObjIngame.EXPLODE] = Explode(explode);
            list[(int)IdObjIngame.EXPLODE_BOSS] = Effect<PS_Enemy>(nameof(IdObjIngame.EXPLODE_BOSS), Bigger(explode));
        }

        return list;
    }

    public static Template FireCollider(HitEffectConfig config) => Effect<PSBulletCollider>(nameof(IdObjIngame.FIRE_COLLIDER), config);

    /// <summary>An enemy's explosion: it drifts with the enemy's row when it is given one.</summary>
    public static Template Explode(HitEffectConfig config) => Effect<PS_Enemy>(nameof(IdObjIngame.EXPLODE), config);

    /// <summary>The spark of a hit that does no harm: the bullet's spark in steel grey.</summary>
    private static HitEffectConfig Greyed(HitEffectConfig spark) => new()
    {
        Burst = spark.Burst,
        Lifetime = spark.Lifetime,
        MinSpeed = spark.MinSpeed,
        MaxSpeed = spark.MaxSpeed,
        StartSize = spark.StartSize,
        StartColor = "#C8CCD4FF",
        EndColor = "#6B728200",
    };

    /// <summary>A boss's explosion: the enemy's, three times the sparks, twice the size, a little longer.</summary>
    private static HitEffectConfig Bigger(HitEffectConfig explode) => new()
    {
        Burst = explode.Burst * 3,
        Lifetime = explode.Lifetime * 1.5f,
        MinSpeed = explode.MinSpeed * 1.5f,
        MaxSpeed = explode.MaxSpeed * 2f,
        StartSize = explode.StartSize * 2f,
        StartColor = explode.StartColor,
        EndColor = explode.EndColor,
    };

    private static Template Effect<T>(string name, HitEffectConfig config)
        where T : PS_Enemy, new() => new(name, () =>
    {
        var root = new GameObject(name);
        root.SetActive(false);
        ParticleEffect effect = root.AddComponent<ParticleEffect>();
        effect.BurstCount = config.Burst;
        effect.Lifetime = config.Lifetime;
        effect.MinSpeed = config.MinSpeed;
        effect.MaxSpeed = config.MaxSpeed;
        effect.StartSize = config.StartSize;
        effect.StartColor = Color.FromHex(config.StartColor);
        effect.EndColor = Color.FromHex(config.EndColor);
        effect.MaxParticles = Math.Max(1, config.Burst);
        effect.PlayOnEnable = true;
        effect.SortingLayerName = StringHelper.SORT_LAYER_TOP;
        root.AddComponent<T>();
        return root;
    });
}
