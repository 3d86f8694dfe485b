using Engine.Core;
using Engine.Effects;
using Engine.Rendering;
using Game.Core;
using Game.Data;
using Game.Shots;

namespace Game.Enemies;

/// <summary>Builders of the pooled hit effects: the spark bullets leave (<see cref="IdObjIngame.FIRE_COLLIDER"/>) and the explosion (<see cref="IdObjIngame.EXPLODE"/>).</summary>
public static class HitEffectTemplates
{
    /// <summary>Other-object templates by <see cref="IdObjIngame"/>: the hit spark and, when its look is given, the explosion.</summary>
    public static Template?[] BuildObjectList(HitEffectConfig fireCollider, HitEffectConfig? explode = null)
    {
        var list = new Template?[(int)IdObjIngame.ROCK_6 + 1];
        list[(int)IdObjIngame.FIRE_COLLIDER] = FireCollider(fireCollider);
        if (explode != null)
        {
            list[(int)IdObjIngame.EXPLODE] = Explode(explode);
        }

        return list;
    }

    public static Template FireCollider(HitEffectConfig config) => Effect<PSBulletCollider>(nameof(IdObjIngame.FIRE_COLLIDER), config);

    /// <summary>An enemy's explosion: it drifts with the enemy's row when it is given one.</summary>
    public static Template Explode(HitEffectConfig config) => Effect<PS_Enemy>(nameof(IdObjIngame.EXPLODE), config);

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
