using Engine.Core;
using Engine.Effects;
using Engine.Rendering;
using Game.Core;
using Game.Data;
using Game.Shots;

namespace Game.Enemies;

/// <summary>Builders of the pooled hit effects bullets spawn: so far the spark <see cref="IdObjIngame.FIRE_COLLIDER"/>.</summary>
public static class HitEffectTemplates
{
    /// <summary>Other-object templates by <see cref="IdObjIngame"/>, with only the hit spark filled in.</summary>
    public static Template?[] BuildObjectList(HitEffectConfig fireCollider)
    {
        var list = new Template?[(int)IdObjIngame.ROCK_6 + 1];
        list[(int)IdObjIngame.FIRE_COLLIDER] = FireCollider(fireCollider);
        return list;
    }

    public static Template FireCollider(HitEffectConfig config) => new(nameof(IdObjIngame.FIRE_COLLIDER), () =>
    {
        var root = new GameObject(nameof(IdObjIngame.FIRE_COLLIDER));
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
        root.AddComponent<PSBulletCollider>();
        return root;
    });
}
