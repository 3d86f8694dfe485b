using Engine.Core;
using Engine.Effects;
using Engine.Rendering;
using Game.Core;
using Game.Data;
using Game.Shots;

namespace Game.Enemies.Kinds;

/// <summary>
/// Builders of the pooled hit effects: the spark bullets leave (<see cref="IdObjIngame.FIRE_COLLIDER"/>), its grey
/// twin for hits that do no harm, the enemy's and the boss's explosions, the exploding car's acid blast, the fire of
/// burning traps and road blocks, and the burst of a wrecked trap.
/// </summary>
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
            list[(int)IdObjIngame.EXPLODE_ACID] = Effect<PS_Enemy>(nameof(IdObjIngame.EXPLODE_ACID), Acid(explode));
            list[(int)IdObjIngame.FX_TRAP_EXPLODE_2] = Effect<PS_Enemy>(nameof(IdObjIngame.FX_TRAP_EXPLODE_2), TrapBurst(explode));
            list[(int)IdObjIngame.FX_TRAP_EXPLODE] = Effect<PS_Enemy>(nameof(IdObjIngame.FX_TRAP_EXPLODE), Fire(explode), Burning);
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

    /// <summary>The exploding car's blast: a wide ring of acid green.</summary>
    private static HitEffectConfig Acid(HitEffectConfig explode) => new()
    {
        Burst = explode.Burst * 2,
        Lifetime = explode.Lifetime * 1.3f,
        MinSpeed = explode.MinSpeed * 2f,
        MaxSpeed = explode.MaxSpeed * 2.2f,
        StartSize = explode.StartSize * 1.4f,
        StartColor = "#B6FF3AFF",
        EndColor = "#2E8B2000",
    };

    /// <summary>A trap bursting under the car: a short, low spray of dust and sparks.</summary>
    private static HitEffectConfig TrapBurst(HitEffectConfig explode) => new()
    {
        Burst = explode.Burst,
        Lifetime = explode.Lifetime * 0.8f,
        MinSpeed = explode.MinSpeed,
        MaxSpeed = explode.MaxSpeed * 1.2f,
        StartSize = explode.StartSize * 0.8f,
        StartColor = "#FFF1C2FF",
        EndColor = "#6B5A4A00",
    };

    /// <summary>A fire that burns on a trap or a road block as long as it rides down the road.</summary>
    private static HitEffectConfig Fire(HitEffectConfig explode) => new()
    {
        Burst = 1,
        Lifetime = 0.5f,
        MinSpeed = 0.4f,
        MaxSpeed = 1.1f,
        StartSize = explode.StartSize * 0.7f,
        StartColor = "#FFB03AFF",
        EndColor = "#D0201000",
    };

    private static void Burning(ParticleEffect effect)
    {
        effect.Looping = true;
        effect.Rate = 24f;
        effect.Direction = 90f;
        effect.Spread = 50f;
        effect.EmitRadius = 0.15f;
        effect.MaxParticles = 16;
    }

    private static Template Effect<T>(string name, HitEffectConfig config, Action<ParticleEffect>? shape = null)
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
        shape?.Invoke(effect);
        root.AddComponent<T>();
        return root;
    });
}
