/*
 * Registers every zone's roadside pictures on an ArtSheet, each as a name, a pixel size and a
 * lambda that paints it. AddTo is the entry point: it walks the zones, picks the variable pieces
 * through ZonePieceOf and BridgeOf, and then adds the rocks, bridge cars and blinkers that do not
 * depend on a zone. The drawing methods keep no state; each gets a Painter and usually a zone
 * index, reads that zone's colours from ZoneArt and paints back to front, so the order of calls
 * inside them decides what covers what. Wide pictures go through AddScaled, which lets them be
 * drawn in full-size coordinates but stored smaller.
 */
using System.Numerics;
using Engine.Rendering;
using static Game.Data.Art.Painter;

namespace Game.Data.Art;

/// <summary>
/// The roadside scenery of every zone: drains and manholes, crossings and distance marks painted on the road, the
/// zone's props, birds or ghost, its bridge, four lamps, the drifting specks of its background effect, and the
/// volcano's rocks. Road markings are see-through, so cars, bullets and pick-ups read over them.
/// </summary>
internal static class SceneryArt
{
    /// <summary>
    /// Bridge sizes are design pixels, the coordinates BridgeShape draws in, and not the size of
    /// the stored picture.
    /// </summary>
    public const int BridgeWidth = 768;
    public const int BridgeHeight = 112;
    public const int LongBridgeHeight = 192;
    /// <summary>
    /// BridgeShape leaves 432 pixels between its pillars, so a road of this width passes with 24 to
    /// spare on each side.
    /// </summary>
    public const int RoadMarkWidth = 384;

    // Pictures as wide as the road or the view are drawn at a lower resolution, to stay within a texture's limit.
    private const float RoadMarkScale = 2f / 3f;
    /// <summary>
    /// Stores a 768 × 112 bridge as 256 × 38 (37.3 rounded up) and the 192-high one as 256 × 64.
    /// AddScaled lowers the pixels per unit by the same factor, so the size in the world does not
    /// shrink with the picture.
    /// </summary>
    private const float BridgeScale = 1f / 3f;

    /// <summary>What the zone's "zone" piece is: a prop beside the road, a bird crossing the view, or a ghost.</summary>
    public enum ZonePiece
    {
        Prop = 0,
        Bird = 1,
        Ghost = 2,
    }

    /// <summary>The zone's bridge: a plain one, the long overpass, or one with traffic crossing it.</summary>
    public enum BridgeLook
    {
        Plain = 0,
        Long = 1,
        Traffic = 2,
    }

    /// <summary>
    /// Decides which picture AddTo stores under piece 7, and with it the canvas: 64 × 44 for a
    /// bird, 64 × 80 for a ghost, 96 × 96 for a prop. A zone not listed gets a prop.
    /// </summary>
    public static ZonePiece ZonePieceOf(TypeZone zone) => zone switch
    {
        TypeZone.DESERT or TypeZone.CITY or TypeZone.FOREST => ZonePiece.Bird,
        TypeZone.GRAVE => ZonePiece.Ghost,
        _ => ZonePiece.Prop,
    };

    /// <summary>
    /// Only Long changes the picture here, through its height. Plain and Traffic bridges share one
    /// size, and the volcano's glowing strips come from a zone test inside BridgeShape, not from
    /// this value.
    /// </summary>
    public static BridgeLook BridgeOf(TypeZone zone) => zone switch
    {
        TypeZone.CITY => BridgeLook.Long,
        TypeZone.VOLCANO => BridgeLook.Traffic,
        _ => BridgeLook.Plain,
    };

    /// <summary>
    /// The loop index serves both as the zone number in the picture names and, by a cast, as the
    /// TypeZone value, so the enum's values have to run from 0 without gaps up to ZoneCount.
    /// </summary>
    public static void AddTo(ArtSheet sheet)
    {
        for (int z = 0; z < ArtNames.ZoneCount; z++)
        {
            // A for loop has one counter shared by all its lambdas. The copy gives each lambda its
            // own zone; without it, one that ran after the loop would see ZoneCount.
            int zone = z;
            var colours = ZoneArt.Colours(zone);
            sheet.Add(ArtNames.Scenery(zone, 0), 56, 28, p => Drain(p, zone));
            sheet.Add(ArtNames.Scenery(zone, 1), 52, 52, p => Manhole(p, zone));
            // Piece 2 is painted by the same call as piece 0, so both names show the same drain.
            sheet.Add(ArtNames.Scenery(zone, 2), 56, 28, p => Drain(p, zone));
            // Drawn in 384 × 72 coordinates and stored as 256 × 48.
            AddScaled(sheet, ArtNames.Scenery(zone, 3), RoadMarkWidth, 72, RoadMarkScale, p => Crossing(p, zone));
            AddScaled(sheet, ArtNames.Scenery(zone, 4), RoadMarkWidth, 96, RoadMarkScale, p => DistanceMarks(p, colours.KerbA));
            sheet.Add(ArtNames.Scenery(zone, 5), 96, 96, p => ZoneArt.Decoration(p, zone, 0), pivot: new Vector2(0.5f, 0.2f));
            sheet.Add(ArtNames.Scenery(zone, 6), 96, 96, p => ZoneArt.Decoration(p, zone, 1), pivot: new Vector2(0.5f, 0.2f));
            // The three cases fill the same piece number, so each zone ends up with exactly one
            // picture 7.
            switch (ZonePieceOf((TypeZone)zone))
            {
                case ZonePiece.Bird:
                    sheet.Add(ArtNames.Scenery(zone, 7), 64, 44, p => BirdShape(p, zone));
                    break;
                case ZonePiece.Ghost:
                    sheet.Add(ArtNames.Scenery(zone, 7), 64, 80, GhostShape);
                    break;
                default:
                    sheet.Add(ArtNames.Scenery(zone, 7), 96, 96, p => ZoneArt.Decoration(p, zone, 2), pivot: new Vector2(0.5f, 0.2f));
                    break;
            }

            // The lambda on the next line captures this height, so the canvas and the drawing work
            // from one value. Declared inside the loop, it is separate for each zone.
            int bridgeHeight = BridgeOf((TypeZone)zone) == BridgeLook.Long ? LongBridgeHeight : BridgeHeight;
            AddScaled(sheet, ArtNames.Scenery(zone, 8), BridgeWidth, bridgeHeight, BridgeScale, p => BridgeShape(p, zone, bridgeHeight));
            for (int l = 0; l < ArtNames.SceneryLampsPerZone; l++)
            {
                // Copied for the same reason as the zone: the lambda must keep this lamp's number
                // after the counter moves on.
                int lamp = l;
                sheet.Add(ArtNames.SceneryLamp(zone, lamp), 40, 112, p => Lamp(p, zone, lamp), pivot: new Vector2(0.5f, 0.9f));
            }

            sheet.Add(ArtNames.SceneryMote(zone), 16, 16, p => Mote(p, zone));
        }

        for (int r = 0; r < ArtNames.VolcanoRockCount; r++)
        {
            // Own copy for the lambda, since the number decides the rock's size, corners, turn and
            // colour.
            int rock = r;
            sheet.Add(ArtNames.VolcanoRock(rock), 48, 48, p => Rock(p, rock));
        }

        sheet.Add(ArtNames.BridgeCar(0), 56, 32, p => SideCar(p, Palette.Hex("#e8413c")));
        sheet.Add(ArtNames.BridgeCar(1), 56, 32, p => SideCar(p, Palette.Hex("#38a0ff")));
        sheet.Add(ArtNames.BlinkerOn, 24, 24, p => Blinker(p, true));
        sheet.Add(ArtNames.BlinkerOff, 24, 24, p => Blinker(p, false));
    }

    /// <summary>A picture designed at <paramref name="width"/> × <paramref name="height"/> world pixels, stored at <paramref name="scale"/> of that.</summary>
    private static void AddScaled(ArtSheet sheet, string name, int width, int height, float scale, Action<Painter> draw) =>
        sheet.Add(name, (int)MathF.Ceiling(width * scale), (int)MathF.Ceiling(height * scale), p => draw(p.At(0f, 0f, scale)), ArtSheet.PixelsPerUnit * scale);

    private static void Drain(Painter p, int zone)
    {
        var c = ZoneArt.Colours(zone);
        Color frame = Palette.Darken(c.Road, 0.45f);
        p.Round(1f, 1f, 54f, 26f, 4f, frame);
        // Hot, glowing and icy zones get coloured slots; the rest fall back to the road colour
        // darkened further than the frame (0.75 against 0.45), so the slots read as holes.
        Color slot = (TypeZone)zone switch
        {
            TypeZone.CYBER => c.Glow.WithAlpha(0.8f),
            TypeZone.VOLCANO => Palette.Hex("#ff7a1f"),
            TypeZone.ICE => Palette.Hex("#b8d4f0"),
            _ => Palette.Darken(c.Road, 0.75f),
        };
        // Six 4-pixel slots at a step of 8 run from x = 6 to x = 50, which leaves 5 pixels of the
        // 1 to 55 frame on either side.
        for (int i = 0; i < 6; i++)
        {
            p.Rect(6f + (i * 8f), 6f, 4f, 16f, slot);
        }

        // Sand or growth is painted after the slots so that it partly covers them.
        if ((TypeZone)zone is TypeZone.DESERT)
        {
            p.Ellipse(40f, 20f, 14f, 6f, c.Side.WithAlpha(0.9f));
        }
        else if ((TypeZone)zone is TypeZone.FOREST or TypeZone.GRAVE)
        {
            p.Ellipse(14f, 8f, 8f, 4f, c.Detail);
            p.Ellipse(44f, 20f, 6f, 3f, c.Detail);
        }
    }

    private static void Manhole(Painter p, int zone)
    {
        var c = ZoneArt.Colours(zone);
        Color lid = Palette.Darken(c.Road, 0.35f);
        p.OCircle(26f, 26f, 23f, lid, Palette.Darken(c.Road, 0.6f), 2.5f);
        p.Ring(26f, 26f, 15f, 1.5f, Palette.Lighten(lid, 0.15f));
        Color mark = (TypeZone)zone == TypeZone.CYBER ? c.Glow.WithAlpha(0.8f) : Palette.Lighten(lid, 0.2f);
        // Five bars at offsets of -9 to 9 from the centre. The outermost ends lie 12 across and 9
        // down from it, a distance of 15, so they just meet the ring of radius 15.
        for (int i = -2; i <= 2; i++)
        {
            p.Line(14f, 26f + (i * 4.5f), 38f, 26f + (i * 4.5f), 1.5f, mark);
        }

        // The glow goes on last and is see-through, so the middle bar still shows in it.
        if ((TypeZone)zone == TypeZone.VOLCANO)
        {
            p.Circle(26f, 26f, 5f, Palette.Hex("#ff7a1f").WithAlpha(0.7f));
        }
    }

    private static void Crossing(Painter p, int zone)
    {
        var c = ZoneArt.Colours(zone);
        Color stripe = ((TypeZone)zone == TypeZone.CYBER ? c.Glow : c.Dash).WithAlpha(0.45f);
        // Twelve 20-pixel stripes at a step of 32 cover x = 6 to 378, leaving the same 6-pixel
        // margin at both road edges.
        for (int i = 0; i < 12; i++)
        {
            p.Rect(6f + (i * 32f), 6f, 20f, 60f, stripe);
        }
    }

    private static void DistanceMarks(Painter p, Color colour)
    {
        Color mark = colour.WithAlpha(0.5f);
        // One fifth of the road is 76.8 pixels, so the lane centres fall at 38.4, 115.2 and on to
        // 345.6. This must agree with the five lanes of RoadTileLayout or the marks drift off
        // them.
        float lane = RoadMarkWidth / 5f;
        for (int l = 0; l < 5; l++)
        {
            float cx = (l * lane) + (lane / 2f);
            // Two chevrons per lane, tips up at y = 18 and y = 58 with arms reaching 16 lower, so
            // the second starts below the first and both stay inside the 96-pixel height.
            for (int k = 0; k < 2; k++)
            {
                float y = 18f + (k * 40f);
                p.Path(6f, mark, V(cx - 22f, y + 16f), V(cx, y), V(cx + 22f, y + 16f));
            }
        }
    }

    private static void BirdShape(Painter p, int zone)
    {
        // Only the three zones that ZonePieceOf maps to Bird get here, so the fallback colour is
        // the forest's.
        Color body = (TypeZone)zone switch
        {
            TypeZone.DESERT => Palette.Hex("#5a4030"),
            TypeZone.CITY => Palette.Hex("#8d939c"),
            _ => Palette.Hex("#d0542a"),
        };
        p.Ellipse(32f, 24f, 4f, 2f, Palette.Shade);
        // The wings are one polygon through both tips, painted first so that the body and head
        // cover its middle. The bird's head points to the top of the picture.
        p.OPoly(body, 1.5f, V(32f, 14f), V(4f, 26f), V(14f, 30f), V(32f, 22f), V(50f, 30f), V(60f, 26f));
        p.OEllipse(32f, 22f, 6f, 12f, Palette.Lighten(body, 0.15f), 1.5f);
        p.OCircle(32f, 8f, 5f, Palette.Lighten(body, 0.1f), 1.5f);
        p.Poly(Palette.Yellow, V(30f, 3f), V(34f, 3f), V(32f, -1f));
        p.Poly(Palette.Darken(body, 0.2f), V(28f, 34f), V(36f, 34f), V(32f, 42f));
    }

    private static void GhostShape(Painter p)
    {
        Color sheet = Palette.Hex("#e8f0ff");
        // The zigzag hem and the head circle share one opaque colour and the same sides, x = 12
        // and x = 52, so they merge into one outline without a seam.
        p.Poly(sheet, V(12f, 36f), V(12f, 72f), V(22f, 64f), V(32f, 76f), V(42f, 64f), V(52f, 72f), V(52f, 36f));
        p.Circle(32f, 34f, 20f, sheet);
        p.Ellipse(25f, 32f, 4f, 6f, Palette.Ink);
        p.Ellipse(39f, 32f, 4f, 6f, Palette.Ink);
        p.Ellipse(32f, 46f, 5f, 3f, Palette.Ink.WithAlpha(0.8f));
        p.Ellipse(24f, 22f, 7f, 4f, Palette.Shine);
    }

    /// <summary>
    /// Lays the bridge out symmetrically about its middle in full-size pixels. The height argument
    /// must be the one the canvas was made with, because the lower rail, posts and pillars are all
    /// measured from it.
    /// </summary>
    private static void BridgeShape(Painter p, int zone, int height)
    {
        var c = ZoneArt.Colours(zone);
        float w = BridgeWidth;
        // The inner edge of the left pillar: 384 - 216 = 168. The right pillar mirrors it at 768 -
        // 168 = 600.
        float pillarX = (w / 2f) - 216f;
        Color deck = (TypeZone)zone switch
        {
            TypeZone.VOLCANO => Palette.Hex("#5a4a44"),
            TypeZone.ICE => Palette.Hex("#c8def2"),
            TypeZone.CYBER => Palette.Hex("#2a2140"),
            _ => Palette.Lighten(c.Road, 0.15f),
        };
        Color rail = (TypeZone)zone == TypeZone.CYBER ? c.Glow : Palette.Lighten(deck, 0.35f);

        // The deck over the road is see-through, so the traffic under it stays in sight; the ends over the roadside are solid.
        p.Rect(0f, 14f, w, height - 28f, deck.WithAlpha(0.32f));
        // Each solid end is 158 wide and stops 10 pixels short of the pillar's inner edge. The
        // pillar, painted later over x = 144 to 168, hides the seam between solid and see-through
        // deck.
        p.Rect(0f, 14f, pillarX - 10f, height - 28f, deck);
        p.Rect(w - pillarX + 10f, 14f, pillarX - 10f, height - 28f, deck);
        p.Rect(0f, 6f, w, 8f, rail.WithAlpha(0.85f));
        p.Rect(0f, height - 14f, w, 8f, rail.WithAlpha(0.85f));
        // Posts start at x = 12 and step by 48, giving 16 per rail with the last at x = 732.
        for (float x = 12f; x < w; x += 48f)
        {
            p.Rect(x, 2f, 4f, 12f, rail.WithAlpha(0.7f));
            p.Rect(x, height - 14f, 4f, 12f, rail.WithAlpha(0.7f));
        }

        foreach (float px in new[] { pillarX - 24f, w - pillarX })
        {
            p.ORound(px, 10f, 24f, height - 20f, 4f, Palette.Darken(deck, 0.2f), 2f);
        }

        // True only for the long bridge, which gets a centre line in the kerb colour.
        if (height > BridgeHeight)
        {
            p.Rect(0f, (height / 2f) - 2f, w, 4f, c.KerbA.WithAlpha(0.6f));
        }

        // The strips are as wide as the solid ends, which keeps the see-through span over the road
        // clear.
        if ((TypeZone)zone == TypeZone.VOLCANO)
        {
            p.Rect(0f, height / 2f, pillarX - 10f, 3f, Palette.Hex("#ff7a1f").WithAlpha(0.7f));
            p.Rect(w - pillarX + 10f, height / 2f, pillarX - 10f, 3f, Palette.Hex("#ff7a1f").WithAlpha(0.7f));
        }
    }

    private static void Lamp(Painter p, int zone, int lamp)
    {
        var c = ZoneArt.Colours(zone);
        Color post = (TypeZone)zone switch
        {
            TypeZone.CYBER => Palette.Hex("#4a4e68"),
            TypeZone.DESERT => Palette.Hex("#7a5a2a"),
            TypeZone.ICE => Palette.Hex("#8aa4c0"),
            TypeZone.GRAVE => Palette.Hex("#3a3d45"),
            TypeZone.VOLCANO => Palette.Hex("#2a1e1e"),
            TypeZone.FOREST => Palette.Hex("#5a3a20"),
            _ => Palette.Steel,
        };
        // The ground shadow is centred on y = 104, where the post of every lamp shape ends (24 +
        // 80, 30 + 74, 50 + 54, 40 + 64). Keep that sum when changing a post.
        p.Ellipse(20f, 104f, 12f, 4f, Palette.Shade);
        switch (lamp)
        {
            case 0:
                p.ORound(17f, 24f, 6f, 80f, 2f, post, 1.5f);
                p.OCircle(20f, 18f, 9f, Palette.Lighten(c.Glow, 0.4f), 1.5f);
                break;
            case 1:
                p.ORound(17f, 30f, 6f, 74f, 2f, post, 1.5f);
                p.Path(5f, post, V(20f, 32f), V(20f, 16f), V(32f, 12f));
                p.OEllipse(32f, 16f, 7f, 4f, Palette.Lighten(c.Glow, 0.4f), 1.5f);
                break;
            case 2:
                p.ORound(16f, 50f, 8f, 54f, 2f, post, 1.5f);
                // The lantern box reaches down to y = 52 while the post begins at 50, so the
                // overlap leaves no gap.
                p.ORound(10f, 26f, 20f, 26f, 4f, Palette.Lighten(c.Glow, 0.35f), 2f);
                p.Rect(14f, 30f, 12f, 18f, Palette.Lighten(c.Glow, 0.7f));
                break;
            // Draws lamp 3, and would also draw any higher number if SceneryLampsPerZone grew.
            default:
                p.ORound(17f, 40f, 6f, 64f, 2f, post, 1.5f);
                p.OPoly(post, 1.5f, V(8f, 40f), V(32f, 40f), V(26f, 30f), V(14f, 30f));
                p.Circle(20f, 30f, 6f, Palette.Lighten(c.Glow, 0.5f));
                break;
        }
    }

    private static void Mote(Painter p, int zone)
    {
        var c = ZoneArt.Colours(zone);
        switch ((TypeZone)zone)
        {
            case TypeZone.CYBER:
                p.Rect(5f, 2f, 6f, 12f, c.Glow.WithAlpha(0.8f));
                break;
            case TypeZone.DESERT:
                p.Ellipse(8f, 8f, 7f, 2f, Palette.Hex("#f0d8a0").WithAlpha(0.8f));
                break;
            case TypeZone.ICE:
                p.Circle(8f, 8f, 4f, Palette.White);
                // The halo has the core's own colour, so painting it on top leaves the core
                // unchanged and only adds a soft edge.
                p.Circle(8f, 8f, 7f, Palette.White.WithAlpha(0.35f));
                break;
            case TypeZone.GRAVE:
                p.Circle(8f, 8f, 7.5f, Palette.Hex("#c8d8c0").WithAlpha(0.35f));
                break;
            case TypeZone.VOLCANO:
                p.Circle(8f, 8f, 3f, Palette.Hex("#ffd23b"));
                p.Circle(8f, 8f, 6f, Palette.Hex("#ff7a1f").WithAlpha(0.5f));
                break;
            case TypeZone.FOREST:
                p.OPoly(Palette.Hex("#7ab83a"), 1f, V(2f, 8f), V(8f, 2f), V(14f, 8f), V(8f, 14f));
                break;
            default:
                p.Circle(8f, 8f, 3f, Palette.White.WithAlpha(0.6f));
                break;
        }
    }

    private static void Rock(Painter p, int rock)
    {
        Color stone = Palette.Hex(rock % 2 == 0 ? "#4a3a34" : "#5a4640");
        // Higher numbers give larger rocks. With the 2-pixel rim, rock 5 reaches 23.5 pixels from
        // the centre of a 48-pixel canvas; beyond that number the rim can pass the edge.
        float r = 14f + (rock * 1.5f);
        // Corners cycle through 6, 7 and 8. Rock 4, for example, has radius 20, seven corners and
        // a turn of 1.6 radians.
        Vector2[] shape = Regular(24f, 24f, r, 6 + (rock % 3), rock * 0.4f);
        p.OPoly(stone, 2f, shape);
        // The crack and the shine are measured in parts of the radius, so they grow with the rock.
        p.Path(2f, Palette.Hex("#ff7a1f"), V(24f - (r * 0.5f), 24f), V(24f, 24f + (r * 0.3f)), V(24f + (r * 0.4f), 24f - (r * 0.2f)));
        p.Circle(24f - (r * 0.3f), 24f - (r * 0.35f), r * 0.25f, Palette.SoftShine);
    }

    private static void SideCar(Painter p, Color paint)
    {
        p.ORound(4f, 8f, 48f, 18f, 6f, paint, 2f);
        p.ORound(16f, 2f, 24f, 12f, 4f, Palette.Glass, 1.5f);
        // The wheels are centred on the body's lower edge at y = 26 and painted after it, so their
        // upper halves cover the paint.
        p.Circle(14f, 26f, 5f, Palette.Tyre);
        p.Circle(42f, 26f, 5f, Palette.Tyre);
        p.Rect(48f, 12f, 4f, 4f, Palette.Yellow);
    }

    private static void Blinker(Painter p, bool on)
    {
        Color green = Palette.Hex("#4cff7a");
        // Both states draw the same lamp, radius 7 with a 1.5 rim, so switching pictures does not
        // move or resize it; only the lit one adds a halo and a shine.
        if (on)
        {
            p.Circle(12f, 12f, 11f, green.WithAlpha(0.35f));
            p.OCircle(12f, 12f, 7f, green, Palette.Darken(green, 0.5f), 1.5f);
            p.Circle(10f, 10f, 2.5f, Palette.Shine);
        }
        else
        {
            p.OCircle(12f, 12f, 7f, Palette.Darken(green, 0.7f), Palette.Ink, 1.5f);
        }
    }
}
