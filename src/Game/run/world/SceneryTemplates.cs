/*
 * Builds the templates for roadside pieces, lamps, drifting specks and volcano rocks that
 * RunTemplateAsset gathers into the run's template lists. Three public methods return a map from
 * zone to a list, and WithRocks instead fills slots of an array handed to it. Each template pairs
 * a name with a function that assembles the object: it makes a root, adds the behaviour through
 * Piece or directly, and draws through Picture, which puts the sprite on the shared sorting layer.
 * The bridge traffic skeleton is the one thing shared between built objects, kept in
 * SkeletonLibrary under a fixed name.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Skeletal;
using Game.Core;
using Game.Data;
using Game.Data.Art;

namespace Game.Run.World;

/// <summary>
/// Builders of every zone's roadside scenery: a template for each decoration id (0 to 8), four lamps, the zone's
/// background effect and the volcano's rocks. Everything sits on the road's own sorting layer above the road, so
/// enemies, bullets and pick-ups always draw over it.
/// </summary>
public static class SceneryTemplates
{
    public const string Layer = "Background";

    /// <summary>Sorting orders above the road (0): marks on the road, then props, lamps and fliers.</summary>
    public const int OrderRoadMark = 2;
    /// <summary>
    /// The next order, 5, is taken by the bridge's traffic, so the cars draw over the bridge but
    /// under props at 6.
    /// </summary>
    public const int OrderBridge = 4;
    public const int OrderProp = 6;
    /// <summary>
    /// The lamp's halo takes the order above this one, 8.
    /// </summary>
    public const int OrderLamp = 7;
    public const int OrderGhost = 14;
    public const int OrderBird = 20;
    public const int OrderDrift = 24;

    /// <summary>How far a drain sits inside the road's edge, and a prop or lamp outside it.</summary>
    public const float DrainInset = 0.55f;
    /// <summary>
    /// Passed as a positive offset for the left and right edge alike, while DrainInset is negated:
    /// the sign means outward or inward, not right or left.
    /// </summary>
    public const float PropOutset = 0.8f;
    public const float LampOutset = 0.5f;

    /// <summary>
    /// The bone this animation moves has the same text, written out separately in BridgeTraffic;
    /// changing the constant renames only the animation.
    /// </summary>
    public const string Car1Animation = "car1";
    public const string Car2Animation = "car2";
    private const string BridgeSkeletonName = "scenery_bridge_traffic";

    private const int DriftSpecks = 28;

    /// <summary>
    /// A piece's index in its zone's list is its decoration id, and RunPoolWarmUp uses that index
    /// as the pool key, so the order must follow IdDecorate.
    /// </summary>
    public static Dictionary<TypeZone, IReadOnlyList<Template>> Decorations()
    {
        var map = new Dictionary<TypeZone, IReadOnlyList<Template>>();
        foreach (TypeZone zone in Enum.GetValues<TypeZone>())
        {
            var list = new Template[ArtNames.SceneryPiecesPerZone];
            for (int id = 0; id < list.Length; id++)
            {
                list[id] = Decoration(zone, (IdDecorate)id);
            }

            map[zone] = list;
        }

        return map;
    }

    public static Dictionary<TypeZone, IReadOnlyList<Template>> Lights()
    {
        var map = new Dictionary<TypeZone, IReadOnlyList<Template>>();
        foreach (TypeZone zone in Enum.GetValues<TypeZone>())
        {
            var list = new Template[ArtNames.SceneryLampsPerZone];
            for (int l = 0; l < list.Length; l++)
            {
                list[l] = Lamp(zone, l);
            }

            map[zone] = list;
        }

        return map;
    }

    /// <summary>The zones' drifting background effects; the city's air is clear, so it has none.</summary>
    public static Dictionary<TypeZone, IReadOnlyList<Template>> BackgroundEffects()
    {
        var map = new Dictionary<TypeZone, IReadOnlyList<Template>>();
        foreach (TypeZone zone in Enum.GetValues<TypeZone>())
        {
            // A zone without a drift gets no key rather than an empty list, so readers have to
            // allow for a missing zone.
            if (DriftOf(zone) is { } drift)
            {
                map[zone] = [Drift(zone, drift.Velocity, drift.Sway)];
            }
        }

        return map;
    }

    /// <summary>Adds the volcano's rocks to the other-object templates (indexed by <see cref="IdObjIngame"/>).</summary>
    public static Template?[] WithRocks(Template?[] objects)
    {
        // Writes into the caller's array and returns that same array. Rock r goes to slot ROCK_1 +
        // r, so the rock ids must stay consecutive; a slot past the array's end is skipped.
        for (int r = 0; r < ArtNames.VolcanoRockCount; r++)
        {
            int slot = (int)IdObjIngame.ROCK_1 + r;
            if (slot < objects.Length)
            {
                objects[slot] = Rock(r);
            }
        }

        return objects;
    }

    /// <summary>
    /// Velocities are in units per second, with negative Y drifting down and positive Y rising, as
    /// the volcano's does. CYBER at 2.5 units a second crosses the 22-unit drift height in 8.8
    /// seconds before a speck wraps.
    /// </summary>
    private static (Vector2 Velocity, float Sway)? DriftOf(TypeZone zone) => zone switch
    {
        TypeZone.CYBER => (new Vector2(0f, -2.5f), 0f),
        TypeZone.DESERT => (new Vector2(3f, -1f), 0.2f),
        TypeZone.ICE => (new Vector2(-0.4f, -1.6f), 0.5f),
        TypeZone.GRAVE => (new Vector2(0.5f, -0.4f), 0.3f),
        TypeZone.VOLCANO => (new Vector2(0.2f, 1.4f), 0.4f),
        TypeZone.FOREST => (new Vector2(0.6f, -1.2f), 0.8f),
        _ => null,
    };

    /// <summary>
    /// Zone and id are parameters here, so each template's function keeps its own pair and not the
    /// caller's changing loop variable. The built root is returned inactive.
    /// </summary>
    private static Template Decoration(TypeZone zone, IdDecorate id) => new("scenery " + zone + " " + id, () =>
    {
        var root = new GameObject("scenery " + zone + " " + id);
        root.SetActive(false);
        int z = (int)zone;
        AbsDecorateController piece;
        // Drains, crossings and distance marks keep this order; the cases for props, zone pieces
        // and bridges replace it.
        int order = OrderRoadMark;
        switch (id)
        {
            case IdDecorate.SEWER_LEFT:
                piece = Piece<DecorateLeft>(root, EDGE_SPAWN.EDGE_LEFT, -DrainInset);
                break;
            case IdDecorate.SEWER_RIGHT:
                piece = Piece<DecorateRight>(root, EDGE_SPAWN.EDGE_RIGHT, -DrainInset);
                break;
            case IdDecorate.SEWER_MID:
                piece = Piece<DecorandomCenter>(root, EDGE_SPAWN.MID, 0f);
                break;
            // These marks use DecorateRight with the MID edge and no offset, so the class name
            // does not tell the side.
            case IdDecorate.CROSS_ROAD:
            case IdDecorate.KEEP_DISTANCE:
                piece = Piece<DecorateRight>(root, EDGE_SPAWN.MID, 0f);
                break;
            case IdDecorate.DECO_1:
                piece = Piece<DecorateLeft>(root, EDGE_SPAWN.EDGE_LEFT, PropOutset);
                order = OrderProp;
                break;
            case IdDecorate.DECO_2:
                piece = Piece<DecorateRight>(root, EDGE_SPAWN.EDGE_RIGHT, PropOutset);
                order = OrderProp;
                break;
            // The piece depends on the zone: a bird, a ghost, or else a prop at the right edge.
            // The cast on the first arm gives the tuples a common type, which the deconstruction
            // cannot supply.
            case IdDecorate.ZONE:
                (piece, order) = SceneryArt.ZonePieceOf(zone) switch
                {
                    SceneryArt.ZonePiece.Bird => ((AbsDecorateController)Piece<Bird>(root, EDGE_SPAWN.MID, 0f), OrderBird),
                    SceneryArt.ZonePiece.Ghost => (Piece<DecoGhost>(root, EDGE_SPAWN.MID, 0f), OrderGhost),
                    _ => (Piece<DecorateRight>(root, EDGE_SPAWN.EDGE_RIGHT, PropOutset), OrderProp),
                };
                break;
            // An id not named above becomes a bridge, so raising the number of pieces per zone
            // without adding a case would yield more bridges.
            default:
                piece = SceneryArt.BridgeOf(zone) switch
                {
                    SceneryArt.BridgeLook.Long => Piece<BridgeZone4>(root, EDGE_SPAWN.MID, 0f),
                    SceneryArt.BridgeLook.Traffic => Piece<BridgeZone5>(root, EDGE_SPAWN.MID, 0f),
                    _ => Piece<Bridge>(root, EDGE_SPAWN.MID, 0f),
                };
                order = OrderBridge;
                break;
        }

        if (piece is DecoGhost ghost)
        {
            // The ghost's clip moves and fades its picture, so the picture sits on a child of the piece.
            var sheet = new GameObject("ghost");
            sheet.Transform.SetParent(root.Transform, false);
            // The float sits on the root beside the piece, but its body is the child's renderer;
            // the piece reaches it through animGhost.
            GhostFloat look = root.AddComponent<GhostFloat>();
            look.body = Picture(sheet, ArtNames.Scenery(z, (int)id), order);
            ghost.animGhost = look;
        }
        else
        {
            Picture(root, ArtNames.Scenery(z, (int)id), order);
        }

        if (piece is BridgeZone5)
        {
            AddTraffic(root);
        }

        return root;
    });

    private static Template Lamp(TypeZone zone, int lamp) => new("scenery lamp " + zone + " " + lamp, () =>
    {
        var root = new GameObject("scenery lamp " + zone + " " + lamp);
        root.SetActive(false);
        Piece<AbsDecorateOutLaneController>(root, EDGE_SPAWN.EDGE_LEFT, LampOutset);
        Picture(root, ArtNames.SceneryLamp((int)zone, lamp), OrderLamp);
        // The halo needs its own child because it is raised 1.25 units and enlarged, which on the
        // root would move and scale the lamp as well.
        var glow = new GameObject("glow");
        glow.Transform.SetParent(root.Transform, false);
        glow.Transform.LocalPosition = new Vector3(0f, 1.25f, 0f);
        glow.Transform.LocalScale = new Vector3(1.1f, 1.1f, 1f);
        SpriteRenderer halo = Picture(glow, ArtNames.ZoneLight((int)zone), OrderLamp + 1);
        halo.Color = Color.White.WithAlpha(0.8f);
        return root;
    });

    private static Template Drift(TypeZone zone, Vector2 velocity, float sway) => new("scenery drift " + zone, () =>
    {
        var root = new GameObject("scenery drift " + zone);
        SceneryDrift drift = root.AddComponent<SceneryDrift>();
        drift.velocity = velocity;
        drift.sway = sway;

        // A fixed seed per zone: the specks lie the same way in every run, and no draw of the game's random numbers is spent.
        var scatter = new Random(31 * ((int)zone + 1));
        // Each speck spends four draws in a fixed order: size, alpha, x, y. Adding or reordering a
        // draw changes the whole zone's layout.
        for (int i = 0; i < DriftSpecks; i++)
        {
            var speck = new GameObject("speck");
            speck.Transform.SetParent(root.Transform, false);
            // Sizes run from 0.6 up to 1.4, and the alpha below from 0.35 up to 0.65.
            float size = 0.6f + (float)(scatter.NextDouble() * 0.8f);
            speck.Transform.LocalScale = new Vector3(size, size, 1f);
            SpriteRenderer sprite = Picture(speck, ArtNames.SceneryMote((int)zone), OrderDrift);
            sprite.Color = Color.White.WithAlpha(0.35f + (float)(scatter.NextDouble() * 0.3f));
            // Maps a draw from 0 to 1 onto the full drift width: 0.25 gives -0.5, then x = -3.
            // Using SceneryDrift's own limits starts each speck inside the range it wraps within.
            float x = (float)((scatter.NextDouble() * 2.0) - 1.0) * SceneryDrift.HalfWidth;
            float y = (float)((scatter.NextDouble() * 2.0) - 1.0) * SceneryDrift.HalfHeight;
            // Specks must go through Add, which records the starting place beside the transform;
            // SceneryDrift's Update reads both lists by the same index.
            drift.Add(speck.Transform, new Vector2(x, y));
        }

        return root;
    });

    private static Template Rock(int index) => new("volcano rock " + index, () =>
    {
        var root = new GameObject("volcano rock " + index);
        root.SetActive(false);
        root.AddComponent<RockDeco>();
        // RockDeco looks up this renderer in InitFisrt and sets the order back to 10 at each Init.
        // A fresh rock thus starts above the lamp halos at 8 and below ghosts at 14, until its
        // order begins to climb.
        Picture(root, ArtNames.VolcanoRock(index), RockDeco.ORDER_LAYER_DEFAULT);
        return root;
    });

    /// <summary>
    /// Sets where the piece belongs relative to the road; a positive offset at an edge lies outside
    /// it.
    /// </summary>
    private static T Piece<T>(GameObject root, EDGE_SPAWN edge, float offset)
        where T : AbsDecorateController, new()
    {
        T piece = root.AddComponent<T>();
        piece.edgeSpawn = edge;
        piece.offsizeX = offset;
        return piece;
    }

    /// <summary>
    /// Adds a new renderer on each call, so a second picture goes on a child object. The renderer
    /// is returned for callers that tint it or hand it on.
    /// </summary>
    private static SpriteRenderer Picture(GameObject obj, string sprite, int order)
    {
        SpriteRenderer renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = Sprites.Get(sprite);
        renderer.SortingLayerName = Layer;
        renderer.SortingOrder = order;
        return renderer;
    }

    // The volcano bridge's traffic: two cars waiting beyond the view's edges, each crossing the bridge in its own loop.
    private static void AddTraffic(GameObject root)
    {
        var traffic = new GameObject("traffic");
        traffic.Transform.SetParent(root.Transform, false);
        SkeletonAnimation skeleton = traffic.AddComponent<SkeletonAnimation>();
        skeleton.SortingLayerName = Layer;
        skeleton.SortingOrder = OrderBridge + 1;
        skeleton.Initialize(BridgeTraffic());
    }

    /// <summary>
    /// Builds the skeleton on first use and registers it, so later bridges share the same data
    /// instead of building it again.
    /// </summary>
    private static SkeletonData BridgeTraffic()
    {
        if (SkeletonLibrary.TryGet(BridgeSkeletonName, out SkeletonData known))
        {
            return known;
        }

        // Cars start 8 units from the centre, past the drift's half width of 6, and travel twice
        // that: car1 goes from -8 by 16 to 8.
        const float Off = 8f;
        const float Lane = 0.35f;
        var data = new SkeletonData(BridgeSkeletonName);
        data.AddBone("root");
        data.AddBone("car1", "root", new Vector2(-Off, Lane), attachment: new Attachment(Sprites.Get(ArtNames.BridgeCar(0))));
        data.AddBone("car2", "root", new Vector2(Off, -Lane), attachment: new Attachment(Sprites.Get(ArtNames.BridgeCar(1))));
        // The length matches the last key's time, so change both together. Car1 covers 16 units in
        // 3 seconds and car2 in 3.6, so their loops drift apart and the meeting point varies.
        data.AddAnimation(Car1Animation, 3f)
            .Translate("car1", KeyCurve.Linear, (0f, Vector2.Zero), (3f, new Vector2(2f * Off, 0f)));
        data.AddAnimation(Car2Animation, 3.6f)
            .Translate("car2", KeyCurve.Linear, (0f, Vector2.Zero), (3.6f, new Vector2(-2f * Off, 0f)));
        SkeletonLibrary.Register(data);
        return data;
    }
}
