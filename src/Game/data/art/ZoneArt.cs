/*
 * Paints each zone's scenery, taking its theme colours from one row of Looks. AddTo registers the
 * pictures, and the callbacks it hands to the sheet run the drawing methods. DrawTile works from
 * the ground up: roadside, road surface, road detail, kerbs, then lane lines, so later layers
 * cover what spills from earlier ones. Roadside, DrawTile and RoadDetail take numbers in turn from
 * one random generator, so the order of those calls fixes the look of a tile. Wrap places the
 * features that vary along the tile's height, and Preview reuses DrawTile and Decoration at a
 * smaller scale.
 */
using System.Numerics;
using Engine.Rendering;
using static Game.Data.Art.Painter;

namespace Game.Data.Art;

/// <summary>
/// The seven zones (cyber, desert, ice, grave, city, volcano, forest): the scrolling road tile, roadside
/// decorations and lights, trap warning signs and the campaign map's previews.
/// </summary>
internal static class ZoneArt
{
    private const float W = RoadTileLayout.PixelsWide;
    private const float H = RoadTileLayout.PixelsHigh;
    private const float Ppu = RoadTileLayout.PixelsPerUnit;
    /// <summary>
    /// The road is centred, so the strips on both sides are equally wide. For example, a tile 400
    /// pixels wide with a 300 pixel road would give RoadLeft 50 and RoadRight 350.
    /// </summary>
    private const float RoadLeft = (W - (RoadTileLayout.RoadWidth * Ppu)) / 2f;
    private const float RoadRight = W - RoadLeft;
    private const float LanePixels = RoadTileLayout.LaneWidth * Ppu;

    /// <summary>
    /// A zone's colours. The lane markings (<c>Dash</c>) are painted in a muted tone, well below the white-hot cores
    /// of the bullets, so no round can be taken for a lane dash.
    /// </summary>
    private sealed record ZoneLook(string Side, string SideDetail, string Road, string Dash, string KerbA, string KerbB, string Glow);

    /// <summary>
    /// Indexed by the numeric value of TypeZone, so the rows must keep the order of that enum; a
    /// row moved here recolours another zone without any error. Each index below ArtNames.ZoneCount
    /// needs a row, or AddTo fails with an index out of range.
    /// </summary>
    private static readonly ZoneLook[] Looks =
    [
        new("#1a1330", "#38e0ff", "#232338", "#238a9e", "#ff3df0", "#2a2140", "#ff3df0"),
        new("#e0b872", "#c8985a", "#504337", "#857e69", "#e8413c", "#f4f6fb", "#ffcf5c"),
        new("#eaf4ff", "#b8d4f0", "#3a4758", "#7c8088", "#2f8cff", "#f4f6fb", "#9be7ff"),
        new("#2f3a2a", "#4a5a3a", "#2e2c33", "#837e70", "#6b6f78", "#2a2c30", "#9bff7a"),
        new("#a8adb5", "#8d939c", "#3a3d45", "#7d7f81", "#ffd23b", "#3a3d45", "#ffe08a"),
        new("#2a1e1e", "#ff6a1f", "#2a2628", "#a97415", "#e8413c", "#1b1416", "#ff7a1f"),
        new("#3f8a3a", "#2f6e2c", "#3b3f3a", "#7d7f81", "#e8413c", "#f4f6fb", "#d7ff7a"),
    ];

    /// <summary>The zone's colours for the scenery drawn on and beside its road.</summary>
    internal static (Color Side, Color Detail, Color Road, Color Dash, Color KerbA, Color KerbB, Color Glow) Colours(int zone)
    {
        // The zone number is not checked, so a value outside the table throws
        // IndexOutOfRangeException. Palette.Hex runs seven times on each call, so a caller that
        // needs the colours repeatedly does better to keep the result.
        ZoneLook look = Looks[zone];
        return (Palette.Hex(look.Side), Palette.Hex(look.SideDetail), Palette.Hex(look.Road), Palette.Hex(look.Dash), Palette.Hex(look.KerbA), Palette.Hex(look.KerbB), Palette.Hex(look.Glow));
    }

    public static void AddTo(ArtSheet sheet)
    {
        for (int z = 0; z < ArtNames.ZoneCount; z++)
        {
            // Copied for the callbacks, which would otherwise share the loop's one z and, if run
            // after the loop, see ZoneCount instead of their own zone. The glow colour further
            // down is read during the pass itself, so it can use z.
            int zone = z;
            sheet.Add(ArtNames.ZoneBackground((TypeZone)z), (int)W, (int)H, p => DrawTile(p, (TypeZone)zone, 0), Ppu, repeat: true);
            for (int d = 0; d < ArtNames.DecorationsPerZone; d++)
            {
                int index = d;
                sheet.Add(ArtNames.ZoneDecoration(z, d), 96, 96, p => Decoration(p, zone, index), pivot: new Vector2(0.5f, 0.2f));
            }

            Color glow = Palette.Hex(Looks[z].Glow);
            sheet.Add(ArtNames.ZoneLight(z), 64, 64, p =>
            {
                // Eight faint discs with radii from 31 down to 6.5 build the falloff: the rim gets
                // one layer of 0.09, the middle all eight. With ordinary alpha blending that comes
                // to 1 - 0.91^8, about 0.53, before the bright core goes on top.
                for (int i = 0; i < 8; i++)
                {
                    p.Circle(32f, 32f, 31f - (i * 3.5f), glow.WithAlpha(0.09f));
                }

                p.Circle(32f, 32f, 5f, Palette.Lighten(glow, 0.7f));
            });
            sheet.Add(ArtNames.TrapWarning(z), 64, 64, p => WarningSign(p, Palette.Hex(Looks[zone].KerbA)));
            sheet.Add(ArtNames.MapPreview(z), 192, 128, p => Preview(p, zone));
        }
    }

    /// <summary>
    /// Paints a zone's road tile with its picture slid down by <paramref name="scroll"/> rows. Every feature that
    /// crosses the bottom edge is painted again at the top, so the tile repeats without a seam; painting it slid
    /// must equal rolling the unslid tile, which is how the seam is checked.
    /// </summary>
    internal static void DrawTile(Painter p, TypeZone zone, int scroll)
    {
        ZoneLook look = Looks[(int)zone];
        // A fixed seed per zone (7919 for zone 0, 15838 for zone 1) gives the same features on
        // each call. The slid tile can match the rolled one only if both take equal numbers in
        // equal order, so nothing drawn from rng may depend on scroll. Adding, removing or moving
        // a NextDouble call changes everything that comes after it.
        var rng = new Random(7919 * ((int)zone + 1));
        p.Rect(0f, 0f, W, H, Palette.Hex(look.Side));
        Roadside(p, zone, look, rng, scroll);

        p.Rect(RoadLeft, 0f, RoadRight - RoadLeft, H, Palette.Hex(look.Road));
        Color speck = Palette.Lighten(Palette.Hex(look.Road), 0.12f);
        Color dark = Palette.Darken(Palette.Hex(look.Road), 0.2f);
        for (int i = 0; i < 140; i++)
        {
            // The margin of 4 pixels keeps the specks, whose radius stays below 0.8 + 1.6 = 2.4,
            // inside the road.
            float x = RoadLeft + 4f + (float)(rng.NextDouble() * (RoadRight - RoadLeft - 8f));
            float y = (float)(rng.NextDouble() * H);
            float r = 0.8f + (float)(rng.NextDouble() * 1.6f);
            Color c = i % 3 == 0 ? dark : speck;
            Wrap(y, r + 2f, scroll, yy => p.Circle(x, yy, r, c));
        }

        RoadDetail(p, zone, look, rng, scroll);

        Color kerbA = Palette.Hex(look.KerbA);
        Color kerbB = Palette.Hex(look.KerbB);
        // Roadside repeats this width as a literal 10 when it works out its strips, so a change
        // here has to be made there too.
        const float kerb = 10f;
        for (int k = 0; k < (int)(H / 32f); k++)
        {
            // Colours alternate by index, so the pattern needs an even number of blocks to repeat:
            // with an odd count the first and last would both be kerbA and meet at the seam. A
            // height of 512 would give 16 blocks, ending on kerbB.
            Color c = k % 2 == 0 ? kerbA : kerbB;
            Wrap(k * 32f, 34f, scroll, yy =>
            {
                p.Rect(RoadLeft - kerb, yy, kerb, 32f, c);
                p.Rect(RoadRight, yy, kerb, 32f, c);
            });
        }

        Color edge = Palette.Hex(look.Dash);
        // The edge lines look the same on each row of the tile, so they need neither Wrap nor
        // scroll.
        p.Rect(RoadLeft + 3f, 0f, 4f, H, edge);
        p.Rect(RoadRight - 7f, 0f, 4f, H, edge);
        // Runs from 1 to LaneCount - 1, so only the borders between lanes get dashes: three lanes
        // would give two dashed lines.
        for (int lane = 1; lane < RoadTileLayout.LaneCount; lane++)
        {
            float x = RoadLeft + (lane * LanePixels);
            for (int d = 0; d < 4; d++)
            {
                // Each dash is 44 long in a step of 128, which leaves a gap of 84. The rhythm
                // carries on across the seam only when four steps equal the tile height, that is
                // 512.
                Wrap(d * 128f, 46f, scroll, yy => p.Round(x - 2.5f, yy, 5f, 44f, 2.5f, edge));
            }
        }

        if (zone == TypeZone.CYBER)
        {
            p.Rect(RoadLeft - kerb - 2f, 0f, 2f, H, Palette.Hex(look.Glow).WithAlpha(0.8f));
            p.Rect(RoadRight + kerb, 0f, 2f, H, Palette.Hex(look.Glow).WithAlpha(0.8f));
        }
    }

    /// <summary>Paints a feature at <paramref name="y"/> slid by the scroll, and again one tile up or down when it crosses an edge.</summary>
    private static void Wrap(float y, float extent, int scroll, Action<float> draw)
    {
        // The remainder operator keeps the sign of its left side, so H is added and the remainder
        // taken again to bring a negative slide into range. With H = 512, y = 10 and scroll = -30
        // the steps are -20, 492 and 492.
        float yy = ((y + scroll) % H + H) % H;
        // The callback may run more than once for one feature, so it must draw the same thing each
        // time. Taking a random number inside it would make the copies differ and upset the
        // sequence for later features.
        draw(yy);
        // The extent is the feature's reach from y, tested in both directions, so it must be at
        // least the largest vertical offset the callback paints at. Too small a value cuts the
        // feature at the seam; a larger one only costs an extra copy outside the tile.
        if (yy + extent > H)
        {
            draw(yy - H);
        }

        if (yy - extent < 0f)
        {
            draw(yy + H);
        }
    }

    /// <summary>
    /// Scatters small features over the two strips beside the kerbs, 45 on each side. Cyber and
    /// city paint nothing in that loop and get regular lines after it instead.
    /// </summary>
    private static void Roadside(Painter p, TypeZone zone, ZoneLook look, Random rng, int scroll)
    {
        Color detail = Palette.Hex(look.SideDetail);
        Color side = Palette.Hex(look.Side);
        float sideW = RoadLeft - 10f;
        for (int i = 0; i < 90; i++)
        {
            bool left = i % 2 == 0;
            // Centres stay 4 pixels inside the strip, but wide shapes reach further. An ice
            // ellipse with s near 6 has a half width of about 13.2, so it can run some 9 pixels
            // into the kerb's place; DrawTile paints the 10 pixel kerb later and covers that.
            float x = (float)(rng.NextDouble() * (sideW - 8f)) + 4f + (left ? 0f : RoadRight + 10f);
            float y = (float)(rng.NextDouble() * H);
            float s = 2f + (float)(rng.NextDouble() * 4f);
            switch (zone)
            {
                // Nothing is painted, yet the three numbers above have already been taken. Leaving
                // the loop out for this zone would therefore move all the specks on its road.
                case TypeZone.CYBER:
                    break;
                case TypeZone.DESERT:
                    // The callback can read i directly because Wrap runs it before returning,
                    // within the same pass. The callbacks in AddTo have no such assurance here,
                    // hence their copies.
                    Wrap(y, s + 2f, scroll, yy => p.Ellipse(x, yy, s, s * 0.7f, i % 3 == 0 ? Palette.Lighten(side, 0.2f) : detail));
                    break;
                case TypeZone.ICE:
                    Wrap(y, s * 2f + 2f, scroll, yy => p.Ellipse(x, yy, s * 2.2f, s, i % 2 == 0 ? detail : Palette.White));
                    break;
                case TypeZone.GRAVE:
                    Wrap(y, s + 3f, scroll, yy =>
                    {
                        p.Ellipse(x, yy, s * 1.4f, s, i % 4 == 0 ? Palette.Hex("#5a5248") : detail);
                        if (i % 5 == 0)
                        {
                            p.Circle(x + 3f, yy - 2f, 1.8f, Palette.Hex("#8a8f9a"));
                        }
                    });
                    break;
                case TypeZone.CITY:
                    break;
                case TypeZone.VOLCANO:
                    // The crack reaches from yy - 6 to yy + 8 and the ellipse less than 6 either
                    // way, so one extent of 14 covers both.
                    Wrap(y, 14f, scroll, yy =>
                    {
                        if (i % 3 == 0)
                        {
                            p.Path(2f, detail, V(x - 8f, yy - 6f), V(x, yy), V(x - 3f, yy + 8f));
                        }
                        else
                        {
                            p.Ellipse(x, yy, s * 1.5f, s, Palette.Lighten(side, 0.08f));
                        }
                    });
                    break;
                // Forest lands here, as would any zone value without a case of its own.
                default:
                    // The flower decides the extent: its top lies 5 + 2.2 = 7.2 above yy, just
                    // under the 8 passed.
                    Wrap(y, 8f, scroll, yy =>
                    {
                        p.Path(1.8f, detail, V(x - 3f, yy + 3f), V(x - 4f, yy - 3f));
                        p.Path(1.8f, detail, V(x, yy + 3f), V(x, yy - 5f));
                        p.Path(1.8f, detail, V(x + 3f, yy + 3f), V(x + 4f, yy - 3f));
                        if (i % 7 == 0)
                        {
                            p.Circle(x + 5f, yy - 5f, 2.2f, i % 2 == 0 ? Palette.Yellow : Palette.Hex("#ff8ad1"));
                        }
                    });
                    break;
            }
        }

        if (zone == TypeZone.CYBER)
        {
            for (int k = 0; k < (int)(H / 32f); k++)
            {
                Wrap(k * 32f, 2f, scroll, yy =>
                {
                    p.Rect(0f, yy, sideW, 1.5f, detail.WithAlpha(0.35f));
                    p.Rect(RoadRight + 10f, yy, sideW, 1.5f, detail.WithAlpha(0.35f));
                });
            }

            for (float x = 16f; x < sideW; x += 16f)
            {
                p.Rect(x, 0f, 1.5f, H, detail.WithAlpha(0.35f));
                p.Rect(RoadRight + 10f + x - 8f, 0f, 1.5f, H, detail.WithAlpha(0.35f));
            }
        }
        else if (zone == TypeZone.CITY)
        {
            Color joint = Palette.Hex(look.SideDetail);
            for (int k = 0; k < (int)(H / 24f); k++)
            {
                Wrap(k * 24f, 2f, scroll, yy =>
                {
                    p.Rect(0f, yy, sideW, 1.5f, joint);
                    p.Rect(RoadRight + 10f, yy, sideW, 1.5f, joint);
                });
            }

            // A single upright joint halves each strip, so the city's slabs are half a strip wide
            // and as tall as the 24 pixel step.
            p.Rect(sideW / 2f, 0f, 1.5f, H, joint);
            p.Rect(RoadRight + 10f + (sideW / 2f), 0f, 1.5f, H, joint);
        }
    }

    /// <summary>
    /// Takes six random positions for each zone, used or not. Cyber has no case, so its road stays
    /// bare. This is the last user of the tile's generator, which means extra draws after the
    /// existing ones leave the roadside and the specks as they were.
    /// </summary>
    private static void RoadDetail(Painter p, TypeZone zone, ZoneLook look, Random rng, int scroll)
    {
        Color glow = Palette.Hex(look.Glow);
        for (int i = 0; i < 6; i++)
        {
            // The margin of 24 keeps an ice patch, 22 to each side, and a lava crack, at most 16
            // plus its stroke, within the road.
            float x = RoadLeft + 24f + (float)(rng.NextDouble() * (RoadRight - RoadLeft - 48f));
            float y = (float)(rng.NextDouble() * H);
            switch (zone)
            {
                case TypeZone.ICE:
                    Wrap(y, 16f, scroll, yy => p.Ellipse(x, yy, 22f, 12f, Palette.White.WithAlpha(0.18f)));
                    break;
                case TypeZone.GRAVE:
                    Wrap(y, 20f, scroll, yy => p.Ellipse(x, yy, 40f, 14f, Palette.Hex("#c8d8c0").WithAlpha(0.07f)));
                    break;
                case TypeZone.CITY:
                    // Only the first two of the six positions become manhole covers; the others
                    // are taken and dropped.
                    if (i < 2)
                    {
                        Wrap(y, 12f, scroll, yy =>
                        {
                            p.OCircle(x, yy, 9f, Palette.Hex("#2a2c30"), 1.5f);
                            p.Line(x - 6f, yy, x + 6f, yy, 1.2f, Palette.Hex("#4a4d55"));
                        });
                    }

                    break;
                case TypeZone.VOLCANO:
                    Wrap(y, 18f, scroll, yy =>
                    {
                        p.Path(3f, Palette.Darken(glow, 0.2f), V(x - 14f, yy - 10f), V(x - 2f, yy), V(x + 10f, yy - 4f), V(x + 16f, yy + 10f));
                        // The thin bright line follows the wide one but stops a point early, so
                        // the last stretch of the crack has no bright core.
                        p.Path(1.2f, Palette.Yellow, V(x - 14f, yy - 10f), V(x - 2f, yy), V(x + 10f, yy - 4f));
                    });
                    break;
                case TypeZone.DESERT:
                    Wrap(y, 10f, scroll, yy => p.Ellipse(x, yy, 18f, 5f, Palette.Hex("#e0b872").WithAlpha(0.25f)));
                    break;
                case TypeZone.FOREST:
                    Wrap(y, 6f, scroll, yy => p.Ellipse(x, yy, 4f, 2.5f, Palette.Hex("#6b8a2a").WithAlpha(0.7f)));
                    break;
            }
        }
    }

    private static void WarningSign(Painter p, Color border)
    {
        // The larger triangle carries the border colour; the yellow one then covers its middle, so
        // the border shows only as a rim.
        p.OPoly(border, 3f, V(32f, 4f), V(61f, 56f), V(3f, 56f));
        p.Poly(Palette.Yellow, V(32f, 14f), V(52f, 51f), V(12f, 51f));
        Glyphs.Draw(p, "!", 32f, 37f, 22f, 5f, Palette.Ink);
    }

    private static void Preview(Painter p, int zone)
    {
        // Half scale, moved up by 60, makes the preview's 128 rows show tile rows 120 to 376 (60 /
        // 0.5 and 188 / 0.5), and its 192 columns show 384 of the tile's.
        DrawTile(p.At(0f, -60f, 0.5f), (TypeZone)zone, 0);
        Decoration(p.At(-2f, 20f, 0.7f), zone, 0);
        // At scale 0.7 the 96 pixel box measures about 67, so this one spans 128 to 195 and its
        // last 3 pixels fall outside the picture.
        Decoration(p.At(128f, 48f, 0.7f), zone, 1);
        // The frame goes last so that it covers the scenery at the edges. Both strokes follow one
        // path that returns to its first point to close; 6 pixels of ink under 3 of glow leave a
        // dark line of 1.5 on each side.
        p.Path(6f, Palette.Ink, V(3f, 3f), V(189f, 3f), V(189f, 125f), V(3f, 125f), V(3f, 3f));
        p.Path(3f, Palette.Hex(Looks[zone].Glow), V(3f, 3f), V(189f, 3f), V(189f, 125f), V(3f, 125f), V(3f, 3f));
    }

    /// <summary>A roadside decoration in a 96-pixel box, standing on its base near the bottom.</summary>
    internal static void Decoration(Painter p, int zone, int index)
    {
        // The ground shadow comes first, under the shape, and its centre at y = 84 marks the level
        // to stand on. A new decoration should end near there or it will seem to float.
        p.Ellipse(48f, 84f, 26f, 7f, new Color(0f, 0f, 0f, 0.25f));
        switch (((TypeZone)zone, index))
        {
            case (TypeZone.CYBER, 0):
                p.ORound(40f, 20f, 16f, 64f, 4f, Palette.Hex("#2a2140"), 2f);
                p.Rect(44f, 24f, 8f, 56f, Palette.Hex("#38e0ff"));
                p.Circle(48f, 16f, 10f, Palette.Hex("#ff3df0").WithAlpha(0.4f));
                p.OCircle(48f, 16f, 6f, Palette.Hex("#ff3df0"), 1.5f);
                break;
            case (TypeZone.CYBER, 1):
                p.Rect(30f, 50f, 4f, 34f, Palette.Steel);
                p.Rect(62f, 50f, 4f, 34f, Palette.Steel);
                p.ORound(12f, 14f, 72f, 40f, 4f, Palette.Hex("#241b3d"), Palette.Hex("#ff3df0"), 2.5f);
                p.Path(3f, Palette.Hex("#38e0ff"), V(20f, 40f), V(34f, 24f), V(46f, 36f), V(58f, 22f), V(74f, 34f));
                break;
            case (TypeZone.CYBER, 2):
                p.Path(4f, Palette.Hex("#4a4e68"), V(34f, 84f), V(48f, 12f), V(62f, 84f));
                p.Path(2.5f, Palette.Hex("#4a4e68"), V(40f, 56f), V(56f, 56f));
                p.Path(2.5f, Palette.Hex("#4a4e68"), V(44f, 34f), V(52f, 34f));
                p.OCircle(48f, 10f, 5f, Palette.Red, 1.5f);
                break;
            case (TypeZone.DESERT, 0):
                Color cactus = Palette.Hex("#3aa050");
                p.ORound(40f, 16f, 16f, 68f, 8f, cactus, 2f);
                // Each arm is a wide stroke in the outline colour with a narrower one over it,
                // which leaves (11 - 7) / 2 = 2 pixels of outline on each side. The arms start at
                // x = 42 and 54, inside the trunk's 40 to 56, so they cover its outline and join
                // it.
                p.Path(11f, Palette.Outline(cactus), V(42f, 50f), V(26f, 50f), V(26f, 30f));
                p.Path(7f, cactus, V(42f, 50f), V(26f, 50f), V(26f, 30f));
                p.Path(11f, Palette.Outline(cactus), V(54f, 42f), V(70f, 42f), V(70f, 24f));
                p.Path(7f, cactus, V(54f, 42f), V(70f, 42f), V(70f, 24f));
                p.Rect(44f, 20f, 3f, 60f, Palette.Lighten(cactus, 0.3f));
                break;
            case (TypeZone.DESERT, 1):
                p.OPoly(Palette.Hex("#c98a5a"), 2f, V(14f, 82f), V(20f, 54f), V(40f, 40f), V(66f, 46f), V(82f, 68f), V(78f, 84f));
                p.Poly(Palette.Hex("#e0a878"), V(22f, 56f), V(40f, 44f), V(52f, 48f), V(30f, 62f));
                break;
            case (TypeZone.DESERT, 2):
                p.OCircle(48f, 62f, 22f, Palette.Hex("#b08a4a"), 2f);
                for (int i = 0; i < 6; i++)
                {
                    // Spokes stand 60 degrees apart and are 18 long, short of the rim at 22. For i
                    // = 1 the end is at (48 + 9, 62 + 15.6) = (57, 77.6).
                    float a = i * MathF.PI / 3f;
                    p.Line(48f, 62f, 48f + (MathF.Cos(a) * 18f), 62f + (MathF.Sin(a) * 18f), 2f, Palette.Hex("#7a5a2a"));
                }

                break;
            case (TypeZone.ICE, 0):
                for (int i = 0; i < 3; i++)
                {
                    // Each tier sits 20 lower and is 8 wider per side. The tiers span y 8 to 38,
                    // 28 to 58 and 48 to 78, so each overlaps the one above by 10, and the trunk
                    // starts at 78 where the last one ends.
                    float y = 20f + (i * 20f);
                    float hw = 16f + (i * 8f);
                    p.OPoly(Palette.Hex("#2f7d4a"), 2f, V(48f, y - 12f), V(48f + hw, y + 18f), V(48f - hw, y + 18f));
                    p.Poly(Palette.White, V(48f, y - 10f), V(48f + (hw * 0.5f), y + 4f), V(48f - (hw * 0.5f), y + 4f));
                }

                p.Rect(44f, 78f, 8f, 8f, Palette.Hex("#6b4226"));
                break;
            case (TypeZone.ICE, 1):
                p.OCircle(48f, 64f, 20f, Palette.White, 2f);
                p.OCircle(48f, 34f, 14f, Palette.White, 2f);
                p.Circle(43f, 31f, 2f, Palette.Ink);
                p.Circle(53f, 31f, 2f, Palette.Ink);
                p.OPoly(Palette.Orange, 1f, V(48f, 35f), V(58f, 38f), V(48f, 39f));
                // Painted after both balls because it hides their joint: the body's top is at y =
                // 44, the head's bottom at 48, and the scarf covers 44 to 50.
                p.ORound(30f, 44f, 36f, 6f, 3f, Palette.Red, 1.5f);
                break;
            case (TypeZone.ICE, 2):
                p.OPoly(Palette.Hex("#9be7ff"), 2f, V(48f, 6f), V(60f, 40f), V(48f, 84f), V(36f, 40f));
                p.OPoly(Palette.Hex("#7fd8ff"), 2f, V(28f, 36f), V(36f, 56f), V(28f, 84f), V(20f, 56f));
                p.OPoly(Palette.Hex("#7fd8ff"), 2f, V(68f, 36f), V(76f, 56f), V(68f, 84f), V(60f, 56f));
                p.Poly(Palette.White.WithAlpha(0.7f), V(46f, 14f), V(52f, 40f), V(46f, 60f));
                break;
            case (TypeZone.GRAVE, 0):
                Color bark = Palette.Hex("#4a3a30");
                p.Path(8f, bark, V(48f, 86f), V(48f, 40f), V(30f, 20f));
                p.Path(5f, bark, V(48f, 52f), V(66f, 30f), V(72f, 14f));
                p.Path(4f, bark, V(48f, 40f), V(54f, 18f));
                p.Path(3f, bark, V(36f, 28f), V(24f, 30f));
                break;
            case (TypeZone.GRAVE, 1):
                // The arguments give a top of 24 and a height of 60, so the stone's base meets the
                // shadow at 84.
                PropDrawer.Tombstone(p, 30f, 24f, 36f, 60f);
                break;
            case (TypeZone.GRAVE, 2):
                p.OEllipse(48f, 64f, 26f, 20f, Palette.Orange, 2f);
                p.Line(36f, 46f, 36f, 82f, 2f, Palette.Darken(Palette.Orange, 0.3f));
                p.Line(60f, 46f, 60f, 82f, 2f, Palette.Darken(Palette.Orange, 0.3f));
                p.ORound(44f, 38f, 8f, 10f, 2f, Palette.Hex("#3a6a2a"), 1.5f);
                p.Poly(Palette.Yellow, V(36f, 58f), V(42f, 54f), V(42f, 62f));
                p.Poly(Palette.Yellow, V(60f, 58f), V(54f, 54f), V(54f, 62f));
                p.Poly(Palette.Yellow, V(38f, 70f), V(58f, 70f), V(48f, 76f));
                break;
            case (TypeZone.CITY, 0):
                p.Rect(45f, 22f, 6f, 62f, Palette.Hex("#4a4e58"));
                p.Path(5f, Palette.Hex("#4a4e58"), V(48f, 22f), V(48f, 14f), V(64f, 14f));
                // The faint halo is painted before the lamp, so the lamp stays crisp on top of it.
                p.Circle(64f, 20f, 12f, Palette.Hex("#ffe08a").WithAlpha(0.35f));
                p.OEllipse(64f, 18f, 8f, 4f, Palette.Hex("#ffe08a"), 1.5f);
                break;
            case (TypeZone.CITY, 1):
                p.ORound(38f, 48f, 20f, 36f, 6f, Palette.Red, 2f);
                p.OCircle(48f, 46f, 10f, Palette.Red, 2f);
                p.ORound(30f, 58f, 36f, 8f, 3f, Palette.Hex("#c0302a"), 1.5f);
                p.Rect(42f, 52f, 4f, 28f, Palette.Shine);
                break;
            case (TypeZone.CITY, 2):
                p.ORound(22f, 66f, 52f, 18f, 3f, Palette.Hex("#8d939e"), 2f);
                foreach ((float x, float y, float r) in new[] { (48f, 36f, 24f), (34f, 46f, 16f), (62f, 46f, 16f) })
                {
                    p.OCircle(x, y, r, Palette.Hex("#3f9a3a"), 2f);
                }

                p.Circle(42f, 30f, 8f, Palette.Hex("#6fc24a"));
                break;
            case (TypeZone.VOLCANO, 0):
                p.OPoly(Palette.Hex("#3b2f2f"), 2f, V(12f, 84f), V(22f, 50f), V(46f, 36f), V(72f, 44f), V(86f, 84f));
                p.Path(3f, Palette.Hex("#ff6a1f"), V(30f, 80f), V(38f, 60f), V(52f, 56f), V(60f, 70f));
                break;
            case (TypeZone.VOLCANO, 1):
                p.OEllipse(48f, 74f, 24f, 10f, Palette.Hex("#3b2f2f"), 2f);
                p.Ellipse(48f, 74f, 12f, 5f, Palette.Hex("#ff6a1f"));
                for (int i = 0; i < 3; i++)
                {
                    // The puffs rise, drift right and grow: centres (44, 56), (50, 40) and (56,
                    // 24) with radii 10, 13 and 16. Being half transparent, they darken where they
                    // overlap.
                    p.Circle(44f + (i * 6f), 56f - (i * 16f), 10f + (i * 3f), new Color(0.35f, 0.32f, 0.32f, 0.5f));
                }

                break;
            case (TypeZone.VOLCANO, 2):
                Color charred = Palette.Hex("#1b1416");
                p.Path(8f, charred, V(48f, 86f), V(46f, 44f), V(34f, 22f));
                p.Path(5f, charred, V(47f, 56f), V(64f, 34f));
                p.Circle(34f, 22f, 3f, Palette.Hex("#ff6a1f"));
                p.Circle(64f, 34f, 2.5f, Palette.Hex("#ff6a1f"));
                break;
            case (TypeZone.FOREST, 0):
                p.Rect(44f, 60f, 8f, 24f, Palette.Hex("#6b4226"));
                // The canopy follows the trunk and hides its top: the trunk starts at y = 60,
                // while the lowest circle reaches 52 + 18 = 70.
                foreach ((float x, float y, float r) in new[] { (48f, 34f, 26f), (30f, 48f, 18f), (66f, 48f, 18f), (48f, 52f, 18f) })
                {
                    p.OCircle(x, y, r, Palette.Hex("#2f8a3a"), 2f);
                }

                p.Circle(40f, 26f, 10f, Palette.Hex("#4fb84a"));
                break;
            case (TypeZone.FOREST, 1):
                foreach ((float x, float y, float r) in new[] { (34f, 66f, 16f), (60f, 64f, 18f), (48f, 52f, 18f) })
                {
                    p.OCircle(x, y, r, Palette.Hex("#3a9a3a"), 2f);
                }

                p.Circle(40f, 60f, 3f, Palette.Red);
                p.Circle(56f, 54f, 3f, Palette.Red);
                break;
            // Forest's index 2 gets this mushroom, and so does any pair without a case above.
            // Raising DecorationsPerZone without adding cases would therefore fill the new slots
            // with mushrooms in each zone, with no error.
            default:
                p.ORound(42f, 56f, 12f, 28f, 4f, Palette.Hex("#f1e6d0"), 2f);
                p.OEllipse(48f, 52f, 26f, 16f, Palette.Red, 2f);
                p.Circle(38f, 48f, 4f, Palette.White);
                p.Circle(56f, 44f, 3f, Palette.White);
                p.Circle(50f, 56f, 3f, Palette.White);
                break;
        }
    }
}
