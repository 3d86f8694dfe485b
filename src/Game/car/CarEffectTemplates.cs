/*
 * Fills a table that maps each car effect id to a template, whose builder makes an inactive object
 * with sprites, particles or both. Plain pictures and self-ending bursts come from two shared
 * makers, while the tempest barrel's body and the nitro have their own; all four start from the
 * same switched-off root. The finished table is held in one static field until the process state
 * is reset, and the car template hands that same table to the buff manager of every car it builds.
 */
using System.Numerics;
using Engine.Core;
using Engine.Effects;
using Engine.Rendering;
using Game.Core;
using Game.Data.Art;

namespace Game.Car;

/// <summary>
/// Builds the car's effect asset: a template per effect id, each an inactive object drawn from the art book. The
/// burst effects (the nitro's clearing flash, a new drone, the fever's gun blast and the landing) switch themselves
/// off when they are done; the others stay until the buff manager hides them.
/// </summary>
public static class CarEffectTemplates
{
    /// <summary>How long a self-ending effect shows, seconds of game time.</summary>
    public const float BurstTime = 0.6f;

    /// <summary>
    /// Null until the first read of Current, and again after a process reset, so the next read
    /// builds a new table.
    /// </summary>
    private static DataEffectVehicle? _current;

    /// <summary>
    /// An explicit static constructor runs before the first use of a static field or method here,
    /// so the reset is registered before the table can exist.
    /// </summary>
    static CarEffectTemplates() => ProcessState.Register(typeof(CarEffectTemplates), static () => _current = null);

    /// <summary>Made once for the process, as the other template assets.</summary>
    public static DataEffectVehicle Current => _current ??= Build();

    /// <summary>
    /// Each call makes a separate table; callers that should share one read Current instead.
    /// </summary>
    public static DataEffectVehicle Build()
    {
        var data = new DataEffectVehicle();
        FxVehicleDictionary fx = data.fxVehicle;
        // Order -1 is the car shadow's own order, so the field lies beneath the gun pieces at 1 to
        // 3.
        fx[IdEffectVehicle.FX_MAGNET] = Picture(IdEffectVehicle.FX_MAGNET, ArtNames.FxMagnetField, 2.6f, Color.White.WithAlpha(0.55f), -1);
        fx[IdEffectVehicle.FX_X2_REP] = Picture(IdEffectVehicle.FX_X2_REP, ArtNames.IconX2, 0.45f, Color.White, 3);
        fx[IdEffectVehicle.FX_BOOSTER_NITRO] = Nitro();
        fx[IdEffectVehicle.FX_HP] = Picture(IdEffectVehicle.FX_HP, ArtNames.FxHalo, 2f, Color.FromHex("#5cff8a").WithAlpha(0.8f), 2);
        fx[IdEffectVehicle.FX_DRONE] = Burst(IdEffectVehicle.FX_DRONE, ArtNames.FxSpark, Color.FromHex("#38e0ff"));
        fx[IdEffectVehicle.FX_HP_DRONE] = Picture(IdEffectVehicle.FX_HP_DRONE, ArtNames.FxHalo, 1.6f, Color.FromHex("#5cff8a").WithAlpha(0.6f), 2);
        fx[IdEffectVehicle.FX_DRONE_SHIELD] = Picture(IdEffectVehicle.FX_DRONE_SHIELD, ArtNames.FxShield, 2.2f, Color.White.WithAlpha(0.8f), 4);
        fx[IdEffectVehicle.FX_DESTROY_GUN] = Burst(IdEffectVehicle.FX_DESTROY_GUN, ArtNames.FxExplosion, Color.FromHex("#ffcf5c"));
        fx[IdEffectVehicle.FX_COLLIDER_GUN_TEMPEST_WITH_VEHICLE] = Picture(IdEffectVehicle.FX_COLLIDER_GUN_TEMPEST_WITH_VEHICLE, ArtNames.FxLightning, 1f, Color.White, 3);
        fx[IdEffectVehicle.FX_HEAD_GUN_TEMPEST] = Picture(IdEffectVehicle.FX_HEAD_GUN_TEMPEST, ArtNames.FxTempest, 1f, Color.White, 3);
        fx[IdEffectVehicle.FX_TEMPEST_LANDING] = Burst(IdEffectVehicle.FX_TEMPEST_LANDING, ArtNames.FxSmoke, Color.FromHex("#c9d3e6"));
        fx[IdEffectVehicle.FX_BODY_GUN_TEMPEST] = TempestBody();
        fx[IdEffectVehicle.FX_BOOTER_NITRO_CLEAR] = Burst(IdEffectVehicle.FX_BOOTER_NITRO_CLEAR, ArtNames.FxGlow, Color.FromHex("#8fd8ff"));
        return data;
    }

    /// <summary>
    /// The object is switched off before any component is added, so nothing set to play on enable
    /// starts during building.
    /// </summary>
    private static GameObject Root(IdEffectVehicle id)
    {
        var root = new GameObject(id.ToString());
        root.SetActive(false);
        return root;
    }

    /// <summary>
    /// The scale goes on the object itself, so its children are scaled too.
    /// </summary>
    private static SpriteRenderer Sprite(GameObject obj, string picture, float scale, Color colour, int order)
    {
        obj.Transform.LocalScale = new Vector3(scale, scale, 1f);
        SpriteRenderer sprite = obj.AddComponent<SpriteRenderer>();
        sprite.Sprite = Sprites.Get(picture);
        sprite.Color = colour;
        sprite.SortingLayerName = StringHelper.SORT_LAYER_PLAYER;
        sprite.SortingOrder = order;
        return sprite;
    }

    /// <summary>
    /// No timer is added here, so the picture stays until something else switches it off.
    /// </summary>
    private static Template Picture(IdEffectVehicle id, string picture, float scale, Color colour, int order) => new(id.ToString(), () =>
    {
        GameObject root = Root(id);
        Sprite(root, picture, scale, colour, order);
        return root;
    });

    /// <summary>
    /// All 14 particles start together, then shrink and fade to clear over the same 0.6 seconds.
    /// </summary>
    private static Template Burst(IdEffectVehicle id, string picture, Color colour) => new(id.ToString(), () =>
    {
        GameObject root = Root(id);
        ParticleEffect burst = root.AddComponent<ParticleEffect>();
        burst.Sprite = Sprites.Get(picture);
        burst.BurstCount = 14;
        burst.MaxParticles = 14;
        burst.Lifetime = BurstTime;
        burst.MinSpeed = 1.5f;
        burst.MaxSpeed = 3.5f;
        burst.StartSize = 0.45f;
        burst.EndSize = 0.1f;
        burst.StartColor = colour;
        burst.EndColor = colour.WithAlpha(0f);
        burst.PlayOnEnable = true;
        // Particles live in the object's own space, so the burst travels with it.
        burst.WorldSpace = false;
        burst.SortingLayerName = StringHelper.SORT_LAYER_TOP;
        // Uses the same constant as the particle lifetime: a shorter delay would cut the fade, a
        // longer one would leave an empty object on.
        root.AddComponent<AutoDisableGO>().timeDelay = BurstTime;
        return root;
    });

    /// <summary>A tempest barrel's body: its glow, and the spark that joins it to the car (mirrored on the right barrel).</summary>
    private static Template TempestBody() => new(nameof(IdEffectVehicle.FX_BODY_GUN_TEMPEST), () =>
    {
        GameObject root = Root(IdEffectVehicle.FX_BODY_GUN_TEMPEST);
        Sprite(root, ArtNames.FxTempest, 1.4f, Color.White.WithAlpha(0.7f), 2);
        var connect = new GameObject("connector");
        connect.Transform.SetParent(root.Transform, false);
        // The root's 1.4 scale applies here: the offset becomes (0.28, -0.21) and the spark's 0.35
        // scale becomes 0.49.
        connect.Transform.LocalPosition = new Vector3(0.2f, -0.15f, 0f);
        Sprite(connect, ArtNames.FxLightning, 0.35f, Color.White, 3);
        root.AddComponent<LightingFiver>().effectConnect = connect.Transform;
        return root;
    });

    /// <summary>The nitro's flame under the tail, with a steady trail of sparks blown down the road.</summary>
    private static Template Nitro() => new(nameof(IdEffectVehicle.FX_BOOSTER_NITRO), () =>
    {
        GameObject root = Root(IdEffectVehicle.FX_BOOSTER_NITRO);
        var flame = new GameObject("flame");
        flame.Transform.SetParent(root.Transform, false);
        flame.Transform.LocalPosition = new Vector3(0f, -0.25f, 0f);
        // The flame has its own child object so that its 0.9 scale and offset leave the trail on
        // the root untouched.
        Sprite(flame, ArtNames.FxFire, 0.9f, Color.FromHex("#8fd8ff"), -1);
        ParticleEffect trail = root.AddComponent<ParticleEffect>();
        trail.Sprite = Sprites.Get(ArtNames.FxSpark);
        trail.Looping = true;
        trail.Rate = 40f;
        trail.BurstCount = 0;
        // 40 sparks a second living 0.4 seconds keep about 16 alive, well under this cap; a rate
        // above 100 would reach it.
        trail.MaxParticles = 40;
        trail.Lifetime = 0.4f;
        trail.Direction = -90f;
        trail.Spread = 30f;
        trail.MinSpeed = 4f;
        trail.MaxSpeed = 7f;
        trail.StartSize = 0.25f;
        trail.StartColor = Color.FromHex("#bfe9ff");
        trail.PlayOnEnable = true;
        trail.SortingLayerName = StringHelper.SORT_LAYER_PLAYER;
        // One below the flame and the car's shadow, both at -1, so the sparks pass behind them.
        trail.SortingOrder = -2;
        return root;
    });
}
