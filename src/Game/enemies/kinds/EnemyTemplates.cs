using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Core;
using Game.Data;
using Game.Data.Art;

namespace Game.Enemies.Kinds;

/// <summary>
/// Builders of the enemy templates the pools copy, by the index the enemy-to-template table gives each id: the plain
/// road cars, the shooter with its turning gun, the exploding cars, the cash truck, the ambulance, the mission car,
/// the experience car, the two rival cars, the missiles and the road hazards of <see cref="HazardTemplates"/>, each in
/// its own look from the art book. Cars carry a trigger box tagged "Enemy" on the object that carries the enemy, an
/// HP bar shown from the first hit, and the rival car its avatar and halo. The bonus-level planes have their own builders.
/// </summary>
public static class EnemyTemplates
{
    public const float BarWidth = 0.9f;
    public const float BarHeight = 0.1f;
    public const float AvatarSize = 0.6f;
    public const float HaloSize = 2.2f;

    private static readonly Vector2 FallbackBox = new(0.9f, 1.6f);

    /// <summary>Enemy templates by the enemy-to-template table's index.</summary>
    public static Template?[] BuildEnemyList()
    {
        int count = 0;
        foreach (int index in DataConfigInGame.HASH_ID_ENEMY.Values)
        {
            count = Math.Max(count, index + 1);
        }

        var list = new Template?[count];
        Put(list, IdEnemy.ENEMY_NORMAL, Car<NormalEnemy>);
        Put(list, IdEnemy.ENEMY_NORMAL_2, Car<NormalEnemy>);
        Put(list, IdEnemy.ENEMY_NORMAL_3, Car<Normal3Enemy>);
        Put(list, IdEnemy.ENEMY_NORMAL_4, Car<NormalEnemy>);
        Put(list, IdEnemy.ENEMY_NORMAL_5, Car<NormalEnemy>);
        Put(list, IdEnemy.ENEMY_NORMAL_6, Car<NormalEnemy>);
        Put(list, IdEnemy.ENEMY_XP, Car<XP_Enemy>);
        Put(list, IdEnemy.ENEMY_RIVAL_XP, Car<XP_RivalEnemy>);
        Put(list, IdEnemy.RIVAL, RivalCar);
        Put(list, IdEnemy.ENEMY_SHOOTER, Shooter);
        Put(list, IdEnemy.ENEMY_EXPLODE, Exploder);
        Put(list, IdEnemy.ENEMY_EXPLOSION_TUT, Exploder);
        Put(list, IdEnemy.ENEMY_BANK, Car<BankEnemy>);
        Put(list, IdEnemy.ENEMY_AMBULANCE, Car<AmbulanceEnemy>);
        Put(list, IdEnemy.ENEMY_COLLECT_ITEM, Car<CollectItemEnemy>);
        Put(list, IdEnemy.ENEMY_MISSION, Car<Missile>);
        Put(list, IdEnemy.ENEMY_MISSION_MOVE, Car<MissileMove>);
        for (IdEnemy id = IdEnemy.Obstacle01; id <= IdEnemy.Obstacle10; id++)
        {
            Put(list, id, HazardTemplates.Obstacle);
        }

        Put(list, IdEnemy.ENEMY_LAZER, HazardTemplates.Laser);
        Put(list, IdEnemy.ENEMY_ARMORED, HazardTemplates.Stone);
        return list;
    }

    /// <summary>Where the shooter's muzzle sits on its gun, below the turret.</summary>
    public static readonly Vector3 MuzzleOffset = new(0f, -0.65f, 0f);

    /// <summary>The shooter: a car with a turning gun on its roof whose wave fires the enemy bullet from the muzzle.</summary>
    public static GameObject Shooter(IdEnemy id)
    {
        GameObject root = Car<ShootEnemy>(id);
        ShootEnemy shooter = root.GetComponent<ShootEnemy>()!;
        var gun = new GameObject("gun");
        gun.Transform.SetParent(root.Transform, false);
        gun.Transform.LocalPosition = new Vector3(0f, 0.1f, 0f);
        SpriteRenderer gunRenderer = gun.AddComponent<SpriteRenderer>();
        gunRenderer.Sprite = Look(ArtNames.EnemyGun(id), new Vector2(0.4f, 0.8f), ShapeKind.Rectangle);
        gunRenderer.SortingLayerName = StringHelper.SORT_LAYER_ENEMY;
        gunRenderer.SortingOrder = 2;
        var muzzle = new GameObject("muzzle");
        muzzle.Transform.SetParent(gun.Transform, false);
        muzzle.Transform.LocalPosition = MuzzleOffset;
        BulletEnemyWave wave = gun.AddComponent<BulletEnemyWave>();
        wave.idWeapon = IdWeapon.BULLET_ENEMY;
        wave.posShot = muzzle.Transform;
        shooter.mTransGun = gun.Transform;
        shooter.bulletEnemyWaves = [wave];
        return root;
    }

    /// <summary>The exploding car: its shadow and the glow of its charge go with the body when it blows.</summary>
    public static GameObject Exploder(IdEnemy id)
    {
        GameObject root = Body<PublicInfoExplosionEnemy>(id, out PublicInfoExplosionEnemy info);
        ExplosionEnemy enemy = root.AddComponent<ExplosionEnemy>();
        enemy.publicInfoEnemy = info;
        enemy.go_HP = info.fillHP?.Parent?.GameObject;

        var shadow = new GameObject("shadow");
        shadow.Transform.SetParent(root.Transform, false);
        shadow.Transform.LocalPosition = new Vector3(0.08f, -0.1f, 0f);
        SpriteRenderer shade = shadow.AddComponent<SpriteRenderer>();
        shade.Sprite = Look(ArtNames.CarShadow, new Vector2(1f, 1.8f), ShapeKind.Rectangle);
        shade.Color = new Color(0f, 0f, 0f, 0.35f);
        shade.SortingLayerName = StringHelper.SORT_LAYER_ENEMY;
        shade.SortingOrder = -1;
        enemy.spShadow = shade;

        var charge = new GameObject("charge");
        charge.Transform.SetParent(root.Transform, false);
        charge.Transform.LocalPosition = new Vector3(0f, 0.1f, 0f);
        SpriteRenderer glow = charge.AddComponent<SpriteRenderer>();
        glow.Sprite = Look(ArtNames.EnemyCharge(id), new Vector2(0.75f, 0.75f), ShapeKind.Circle);
        glow.SortingLayerName = StringHelper.SORT_LAYER_ENEMY;
        glow.SortingOrder = 1;
        info.fx = charge;
        return root;
    }

    /// <summary>A car of the kind in the id's first look.</summary>
    public static GameObject Car<T>(IdEnemy id)
        where T : AbsEnemyController, new()
    {
        GameObject root = Body<PublicInfoEnemy>(id, out PublicInfoEnemy info);
        T enemy = root.AddComponent<T>();
        enemy.publicInfoEnemy = info;
        enemy.go_HP = info.fillHP?.Parent?.GameObject;
        return root;
    }

    public static GameObject RivalCar(IdEnemy id)
    {
        GameObject root = Car<RivalEnemy>(id);
        RivalEnemy rival = root.GetComponent<RivalEnemy>()!;

        var halo = new GameObject("halo");
        halo.Transform.SetParent(root.Transform, false);
        SpriteRenderer haloRenderer = halo.AddComponent<SpriteRenderer>();
        haloRenderer.Sprite = Look(ArtNames.FxHalo, new Vector2(HaloSize, HaloSize), ShapeKind.Circle);
        haloRenderer.SortingLayerName = StringHelper.SORT_LAYER_ENEMY;
        haloRenderer.SortingOrder = -1;
        rival.halo = haloRenderer;

        var avatar = new GameObject("avatar");
        avatar.Transform.SetParent(root.Transform, false);
        avatar.Transform.LocalPosition = new Vector3(0f, 0.2f, 0f);
        SpriteRenderer face = avatar.AddComponent<SpriteRenderer>();
        face.Sprite = Look(ArtNames.AvatarRival(-1), new Vector2(AvatarSize, AvatarSize), ShapeKind.Circle);
        face.SortingLayerName = StringHelper.SORT_LAYER_ENEMY;
        face.SortingOrder = 2;
        root.AddComponent<AvatarEnemy>().m_avatar = face;
        return root;
    }

    private static void Put(Template?[] list, IdEnemy id, Func<IdEnemy, GameObject> build)
    {
        int index = DataConfigInGame.HASH_ID_ENEMY[(int)id];
        list[index] = new Template(id.ToString(), () => build(id));
    }

    private static GameObject Body<TInfo>(IdEnemy id, out TInfo info)
        where TInfo : PublicInfoEnemy, new()
    {
        var root = new GameObject(id.ToString()) { Tag = StringHelper.TAG_ENEMY };
        root.SetActive(false);
        // The body is a child, so showing and hiding the body never switches the enemy itself.
        var bodyObject = new GameObject("body");
        bodyObject.Transform.SetParent(root.Transform, false);
        SpriteRenderer body = bodyObject.AddComponent<SpriteRenderer>();
        body.Sprite = Look(ArtNames.Enemy((int)id, 0), FallbackBox, ShapeKind.Rectangle);
        body.SortingLayerName = StringHelper.SORT_LAYER_ENEMY;
        Vector2 size = body.Sprite.Size;
        root.AddComponent<BoxCollider2D>().Size = new Vector2(size.X * 0.9f, size.Y * 0.9f);

        var bar = new GameObject("hp bar");
        bar.Transform.SetParent(root.Transform, false);
        bar.Transform.LocalPosition = new Vector3(0f, (size.Y / 2f) + 0.2f, 0f);
        SpriteRenderer back = bar.AddComponent<SpriteRenderer>();
        back.Sprite = Look("enemy_hp_back", new Vector2(BarWidth, BarHeight), ShapeKind.Rectangle);
        back.Color = new Color(0f, 0f, 0f, 0.6f);
        back.SortingLayerName = StringHelper.SORT_LAYER_ENEMY;
        back.SortingOrder = 3;
        var fill = new GameObject("hp fill");
        fill.Transform.SetParent(bar.Transform, false);
        SpriteRenderer fillRenderer = fill.AddComponent<SpriteRenderer>();
        fillRenderer.Sprite = Look("enemy_hp_fill", new Vector2(BarWidth, BarHeight), ShapeKind.Rectangle);
        fillRenderer.Color = new Color(0.9f, 0.2f, 0.15f, 1f);
        fillRenderer.SortingLayerName = StringHelper.SORT_LAYER_ENEMY;
        fillRenderer.SortingOrder = 4;
        bar.SetActive(false);

        var anchor = new GameObject("effects");
        anchor.Transform.SetParent(root.Transform, false);

        info = root.AddComponent<TInfo>();
        info.spEnemy = body;
        info.fillHP = fill.Transform;
        info.tranPositionEffect = anchor.Transform;
        return root;
    }

    /// <summary>The art book's sprite, or a plain shape of the given size when the book has not drawn it.</summary>
    private static Sprite Look(string name, Vector2 size, ShapeKind shape) =>
        Sprites.Contains(name) ? Sprites.Get(name) : Sprite.FromShape(name, shape, size);
}
