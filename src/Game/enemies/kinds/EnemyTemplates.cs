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
/// road cars, the experience car and the two rival cars, each in its own look from the art book, with a trigger box
/// tagged "Enemy" on the object that carries the enemy, an HP bar shown from the first hit, and for the rival car its
/// avatar and halo. The slots of other kinds stay empty, so those kinds spawn through <see cref="EnemyKinds"/>'s
/// plain-car stand-in.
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
        return list;
    }

    /// <summary>A car of the kind in the id's first look.</summary>
    public static GameObject Car<T>(IdEnemy id)
        where T : AbsEnemyController, new()
    {
        GameObject root = Body(id, out PublicInfoEnemy info);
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

    private static GameObject Body(IdEnemy id, out PublicInfoEnemy info)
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

        info = root.AddComponent<PublicInfoEnemy>();
        info.spEnemy = body;
        info.fillHP = fill.Transform;
        info.tranPositionEffect = anchor.Transform;
        return root;
    }

    /// <summary>The art book's sprite, or a plain shape of the given size when the book has not drawn it.</summary>
    private static Sprite Look(string name, Vector2 size, ShapeKind shape) =>
        Sprites.Contains(name) ? Sprites.Get(name) : Sprite.FromShape(name, shape, size);
}
