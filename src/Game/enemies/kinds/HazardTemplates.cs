using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Core;
using Game.Data;
using Game.Data.Art;

namespace Game.Enemies.Kinds;

/// <summary>
/// Builders of the road hazards' templates: the traps in every zone's look, the road blocks of breakable parts with
/// gems and zone warning signs, the laser barrier with its two posts, the boulder, and the missiles' warning object.
/// Traps and the laser beam are tagged "Trap", so bullets fly over them; the parts, posts and boulder are "Enemy".
/// </summary>
public static class HazardTemplates
{
    /// <summary>Zones every zone-keyed template is made for.</summary>
    public const int ZoneCount = ArtNames.ZoneCount;

    /// <summary>The traps whose look follows the zone; the big ones burn.</summary>
    public static IReadOnlyList<IdEnemy> Traps => ArtNames.Traps;

    /// <summary>Half the distance between a laser's two posts: the beam spans three lanes.</summary>
    public const float LaserHalfSpan = 1.2f;

    /// <summary>How far from the block's centre each of its two parts stands.</summary>
    public const float ObstaclePartOffset = 0.3f;

    /// <summary>Where the missiles' warning stands: just under the top of the close-up view.</summary>
    public const float WarningY = 7f;

    /// <summary>The barrier's length: from the top of the view down to its bottom.</summary>
    public const float BarrierLength = 16f;

    private const float TrapSize = 0.8f;

    /// <summary>Per trap id, one template per zone, by <see cref="TypeZone"/>.</summary>
    public static Dictionary<IdEnemy, IReadOnlyList<Template>> BuildTrapMap()
    {
        var map = new Dictionary<IdEnemy, IReadOnlyList<Template>>(new IdEnemyEnumComparer());
        foreach (IdEnemy id in Traps)
        {
            var zones = new Template[ZoneCount];
            for (int zone = 0; zone < ZoneCount; zone++)
            {
                int z = zone;
                zones[zone] = new Template(id + " zone " + zone, () => Trap(id, z));
            }

            map[id] = zones;
        }

        return map;
    }

    public static bool IsZoneTrap(int idEnemy) => Array.IndexOf(ArtNames.Traps, (IdEnemy)idEnemy) >= 0;

    public static GameObject Trap(IdEnemy id, int zone)
    {
        var root = new GameObject(id + " zone " + zone) { Tag = StringHelper.TAG_TRAP };
        root.SetActive(false);
        root.AddComponent<BoxCollider2D>().Size = new Vector2(TrapSize, TrapSize);
        SpriteRenderer road = Renderer(root, "road", ArtNames.Trap((int)id, zone), new Vector2(1f, 1f), -3);

        var glow = new GameObject("glow");
        glow.Transform.SetParent(root.Transform, false);
        SpriteRenderer light = glow.AddComponent<SpriteRenderer>();
        light.Sprite = Look(ArtNames.FxGlow, new Vector2(0.5f, 0.5f), ShapeKind.Circle);
        light.Color = new Color(1f, 0.35f, 0.2f, 0.55f);
        light.SortingLayerName = StringHelper.SORT_LAYER_ENEMY;
        light.SortingOrder = -2;

        bool burns = id is IdEnemy.ENEMY_TRAP2 or IdEnemy.ENEMY_TRAP2_1;
        TrapEnemy trap = burns ? root.AddComponent<TrapFireEnemy>() : root.AddComponent<TrapEnemy>();
        trap.srRoadError = road;
        trap.fxTrap = glow;
        trap.spriteTrapNormal = road.Sprite;
        trap.spriteTrap1Destroy = Look(ArtNames.TrapWreck((int)IdEnemy.ENEMY_TRAP1, zone), Vector2.One, ShapeKind.Rectangle);
        trap.spriteTrap2Destroy = Look(ArtNames.TrapWreck((int)IdEnemy.ENEMY_TRAP2, zone), Vector2.One, ShapeKind.Rectangle);
        return root;
    }

    /// <summary>A road block: two parts side by side, a zone warning sign on each, a gem on each, and a fire on the odd ones.</summary>
    public static GameObject Obstacle(IdEnemy id)
    {
        var root = new GameObject(id.ToString()) { Tag = StringHelper.TAG_ENEMY };
        root.SetActive(false);
        Obstacle block = root.AddComponent<Obstacle>();
        ItemFollowEnemy gems = root.AddComponent<ItemFollowEnemy>();
        gems.tranParrentItem = root.Transform;
        var signs = new List<SpriteRenderer>();
        var fires = new List<Transform>();
        for (int i = 0; i < 2; i++)
        {
            float x = i == 0 ? -ObstaclePartOffset : ObstaclePartOffset;
            var part = new GameObject("part " + i) { Tag = StringHelper.TAG_ENEMY };
            part.Transform.SetParent(root.Transform, false);
            part.Transform.LocalPosition = new Vector3(x, 0f, 0f);
            SpriteRenderer body = Renderer(part, "body", ArtNames.Enemy((int)id), new Vector2(1.2f, 1f), 0);
            body.Transform.LocalScale = new Vector3(0.5f, 0.75f, 1f);
            part.AddComponent<BoxCollider2D>().Size = new Vector2(0.55f, 0.7f);
            block.traps.Add(part.AddComponent<ObstacleChild>());

            SpriteRenderer sign = Renderer(part, "warning", ArtNames.TrapWarning(0), new Vector2(1f, 1f), 1);
            sign.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
            sign.Transform.LocalScale = new Vector3(0.32f, 0.32f, 1f);
            signs.Add(sign);

            var gem = new GameObject("gem " + i);
            gem.Transform.SetParent(root.Transform, false);
            gem.Transform.LocalPosition = new Vector3(x, 0.05f, 0f);
            gems.pospawns.Add(gem.Transform);
        }

        if (((int)id % 2) == 1)
        {
            var fire = new GameObject("fire");
            fire.Transform.SetParent(root.Transform, false);
            fire.Transform.LocalPosition = new Vector3(0f, 0.2f, 0f);
            fires.Add(fire.Transform);
        }

        block.spriteRenderWWarningObstacle = signs.ToArray();
        block.posionFireFX = fires.ToArray();
        block.itemFollowEnemy = gems;
        return root;
    }

    /// <summary>The laser barrier: a beam three lanes wide between two posts that bullets can break.</summary>
    public static GameObject Laser(IdEnemy id)
    {
        var root = new GameObject(id.ToString()) { Tag = StringHelper.TAG_TRAP };
        root.SetActive(false);
        root.AddComponent<BoxCollider2D>().Size = new Vector2(LaserHalfSpan * 2f, 0.3f);
        SpriteRenderer beam = Renderer(root, "beam", ArtNames.Enemy((int)id, 1), new Vector2(1f, 0.25f), 1);
        beam.Transform.LocalScale = new Vector3(LaserHalfSpan * 2f, 1.5f, 1f);
        LazerParentEnemy laser = root.AddComponent<LazerParentEnemy>();
        var posts = new AbsEnemyController[2];
        for (int i = 0; i < posts.Length; i++)
        {
            var post = new GameObject("post " + i) { Tag = StringHelper.TAG_ENEMY };
            post.Transform.SetParent(root.Transform, false);
            post.Transform.LocalPosition = new Vector3(i == 0 ? -LaserHalfSpan : LaserHalfSpan, 0.2f, 0f);
            Renderer(post, "body", ArtNames.Enemy((int)id, 0), new Vector2(0.45f, 0.8f), 2);
            post.AddComponent<BoxCollider2D>().Size = new Vector2(0.45f, 0.8f);
            LazerChildEnemy child = post.AddComponent<LazerChildEnemy>();
            child.lazerParentEnemy = laser;
            posts[i] = child;
        }

        laser.lazerChild = posts;
        return root;
    }

    /// <summary>The boulder: a stone with the data row of its id set on the template.</summary>
    public static GameObject Stone(IdEnemy id)
    {
        GameObject root = EnemyTemplates.Car<StoneController>(id);
        root.GetComponent<StoneController>()!.dataEnemy = EnemyStatRows.Row((int)id);
        return root;
    }

    /// <summary>Puts the missiles' warning into the other-object list (by <see cref="IdObjIngame"/>) and returns it.</summary>
    public static Template?[] WithWarning(Template?[] objects)
    {
        if (objects.Length > (int)IdObjIngame.WARNING_MISSILE)
        {
            objects[(int)IdObjIngame.WARNING_MISSILE] = WarningMissile();
        }

        return objects;
    }

    /// <summary>The missiles' warning: a sign at the top of the lane and the lane-long barrier that replaces it.</summary>
    public static Template WarningMissile() => new(nameof(IdObjIngame.WARNING_MISSILE), () =>
    {
        var root = new GameObject(nameof(IdObjIngame.WARNING_MISSILE));
        root.SetActive(false);
        root.Transform.Position = new Vector3(0f, WarningY, 0f);
        WarningMissile warning = root.AddComponent<WarningMissile>();
        var sign = new GameObject("sign");
        sign.Transform.SetParent(root.Transform, false);
        Renderer(sign, "picture", ArtNames.WarningMissile, new Vector2(1f, 1f), 8);
        var barrier = new GameObject("barrier");
        barrier.Transform.SetParent(root.Transform, false);
        barrier.Transform.LocalPosition = new Vector3(0f, -BarrierLength / 2f, 0f);
        SpriteRenderer lane = Renderer(barrier, "lane", ArtNames.WarningLane, new Vector2(1.2f, 4f), -4);
        lane.Transform.LocalScale = new Vector3(1f, BarrierLength / 4f, 1f);
        SpriteRenderer bar = Renderer(barrier, "bar", ArtNames.RoadBarrier, new Vector2(1.2f, 0.45f), 7);
        bar.Transform.LocalPosition = new Vector3(0f, BarrierLength / 2f, 0f);
        barrier.SetActive(false);
        warning.warning = sign;
        warning.roadBarricade = barrier;
        return root;
    });

    private static SpriteRenderer Renderer(GameObject parent, string name, string sprite, Vector2 fallbackSize, int order)
    {
        var child = new GameObject(name);
        child.Transform.SetParent(parent.Transform, false);
        SpriteRenderer renderer = child.AddComponent<SpriteRenderer>();
        renderer.Sprite = Look(sprite, fallbackSize, ShapeKind.Rectangle);
        renderer.SortingLayerName = StringHelper.SORT_LAYER_ENEMY;
        renderer.SortingOrder = order;
        return renderer;
    }

    private static Sprite Look(string name, Vector2 size, ShapeKind shape) =>
        Sprites.Contains(name) ? Sprites.Get(name) : Sprite.FromShape(name, shape, size);
}
