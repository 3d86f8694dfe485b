/*
 * Wraps each configured bullet kind in a template whose builder assembles the bullet object when
 * the template runs it. BuildWeaponList files the templates by weapon id, Bullet makes one of
 * them, and BuildBullet does the assembly. The builder holds the config entry itself, so the
 * entry's values are read when it runs, not when the template is made.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Core;
using Game.Data;
using Game.Data.Art;

namespace Game.Shots;

/// <summary>
/// Builders of the car's bullet templates from <see cref="ShotsConfig"/>: an inactive object tagged "Weapon" on the
/// player-bullet layer, with its picture, a small trigger circle, the hit-effect point and the bullet component.
/// </summary>
public static class ShotTemplates
{
    public const string ExplosionPointName = "explosion";

    /// <summary>Bullet templates by <see cref="IdWeapon"/>; kinds the car does not fire are left empty.</summary>
    public static Template?[] BuildWeaponList(ShotsConfig config)
    {
        // The highest index is BULLET_HOMMING, so a config id above it throws; of two entries with
        // one id, the later wins.
        var list = new Template?[(int)IdWeapon.BULLET_HOMMING + 1];
        foreach (BulletKindConfig kind in config.Bullets)
        {
            list[(int)kind.Id] = Bullet(kind);
        }

        return list;
    }

    public static Template Bullet(BulletKindConfig kind) => new("bullet " + kind.Id, () => BuildBullet(kind));

    private static GameObject BuildBullet(BulletKindConfig kind)
    {
        var root = new GameObject("bullet " + kind.Id) { Tag = StringHelper.TAG_WEAPON, Layer = GameLayers.Weapon };
        root.SetActive(false);
        root.Transform.LocalScale = new Vector3(kind.Scale, kind.Scale, 1f);

        SpriteRenderer sprite = root.AddComponent<SpriteRenderer>();
        sprite.Sprite = Sprites.Get(ArtNames.Bullet((int)kind.Id));
        sprite.SortingLayerName = StringHelper.SORT_LAYER_PLAYER;

        root.AddComponent<CircleCollider2D>().Radius = kind.Radius;

        var point = new GameObject(ExplosionPointName);
        point.Transform.SetParent(root.Transform, false);
        point.Transform.LocalPosition = new Vector3(0f, kind.ExplosionY, 0f);

        // A kind without its own case becomes a ShipBullet.
        KvbBullet bullet = kind.Kind switch
        {
            BulletKind.PiercingBullet => root.AddComponent<PiercingBullet>(),
            BulletKind.AoeBullet => root.AddComponent<AoeBullet>(),
            BulletKind.TempestBullet => root.AddComponent<TempestBullet>(),
            BulletKind.DroneBullet => root.AddComponent<DroneBullet>(),
            _ => root.AddComponent<ShipBullet>(),
        };

        // TempestBullet.Init sets damage to 1, so this value does not last for that kind.
        bullet.damage = kind.Damage;
        bullet.mTransExplosion = point.Transform;
        // ShipBullet.Init needs both fields to swap in the gun set's picture; other kinds keep the
        // sprite set above.
        if (bullet is ShipBullet ship)
        {
            ship.mSpriteBullet = sprite;
            ship.idWeapon = kind.Id;
        }

        if (bullet is RetargetingBullet homing && !string.IsNullOrEmpty(kind.Trail))
        {
            TrailRenderer trail = root.AddComponent<TrailRenderer>();
            trail.Color = Color.FromHex(kind.Trail);
            trail.EndColor = trail.Color.WithAlpha(0f);
            // A radius of 0.1 gives a width of 0.16, slightly under the collider's diameter.
            trail.Width = kind.Radius * 1.6f;
            // Stays 0 until RetargetingBullet's restart delay has run out and it sets mTime.
            trail.Time = 0f;
            trail.SortingLayerName = StringHelper.SORT_LAYER_PLAYER;
            trail.SortingOrder = -1;
            homing.mTrail = trail;
        }

        return root;
    }
}
