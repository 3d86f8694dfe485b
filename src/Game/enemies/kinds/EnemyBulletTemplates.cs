using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Core;
using Game.Data;

namespace Game.Enemies.Kinds;

/// <summary>
/// Builders of the enemies' and bosses' bullet templates, put into the bullet list beside the car's: tagged
/// "BulletEnemy" on their own layer, which neither the car's bullets nor other enemy bullets touch, so a crowd of
/// them costs the contact search little. The gunship's rocket sits on the layer the car's bullets stop on.
/// </summary>
public static class EnemyBulletTemplates
{
    /// <summary>Radius of each kind's trigger circle, in world units.</summary>
    private static readonly (IdWeapon Id, float Radius, bool Missile)[] Kinds =
    [
        (IdWeapon.BULLET_ENEMY, 0.12f, false),
        (IdWeapon.BULLET_BOSS, 0.16f, false),
        (IdWeapon.BULLET_MACHINE_GUN_DFA, 0.08f, false),
        (IdWeapon.MISSILE_BOSS, 0.15f, true),
    ];

    /// <summary>Fills the enemy kinds into the bullet list (by <see cref="IdWeapon"/>) and returns it.</summary>
    public static Template?[] AddTo(Template?[] list)
    {
        foreach ((IdWeapon id, float radius, bool missile) in Kinds)
        {
            list[(int)id] = new Template("bullet " + id, () => Bullet(id, radius, missile));
        }

        list[(int)IdWeapon.ROCKET_DFA] = new Template("bullet " + IdWeapon.ROCKET_DFA, BossTemplates.RocketBullet);
        return list;
    }

    private static GameObject Bullet(IdWeapon id, float radius, bool missile)
    {
        var root = new GameObject("bullet " + id) { Tag = StringHelper.TAG_BULLET_ENEMY, Layer = GameLayers.EnemyBullet };
        root.SetActive(false);
        SpriteRenderer sprite = root.AddComponent<SpriteRenderer>();
        sprite.Sprite = BossSkeletons.Picture(Data.Art.ArtNames.Bullet((int)id), new Vector2(radius * 2f, radius * 2f));
        sprite.SortingLayerName = StringHelper.SORT_LAYER_ENEMY;
        sprite.SortingOrder = 6;
        root.AddComponent<CircleCollider2D>().Radius = radius;
        if (missile)
        {
            root.AddComponent<MissileBullet>();
        }
        else
        {
            root.AddComponent<EnemyBullet>();
        }

        return root;
    }
}
