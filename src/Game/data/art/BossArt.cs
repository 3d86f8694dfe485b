/*
 * Draws the boss bodies, their guns and the extra boss weapons in code, and registers them with
 * the sheet. The Looks table ties each boss to a canvas size, a body drawing method and a gun
 * colour; AddTo turns each entry into two pictures and then adds the drone, launcher and rockets.
 * The callbacks run later and in parallel, inside ArtSheet.Build, so the methods share no changing
 * state. Body methods paint from back to front and receive the canvas size as w and h, but many
 * offsets are plain pixels, so a new size in the table calls for a look at the method too.
 */
using System.Numerics;
using Engine.Rendering;
using static Game.Data.Art.Painter;

namespace Game.Data.Art;

/// <summary>
/// The stage bosses, three to four lanes wide: ground bosses drive nose up and carry a separate turning gun;
/// flying bosses face down the road at the car. Also the Helios drones and the gunship's rockets and launcher.
/// </summary>
internal static class BossArt
{
    /// <summary>
    /// Width and Height size the canvas and are also passed to Draw, so the two cannot drift apart.
    /// Gun is the colour of the separate gun picture.
    /// </summary>
    private sealed record BossLook(int Width, int Height, Action<Painter, float, float> Draw, Color Gun);

    /// <summary>
    /// An entry here is enough to give a boss both a body and a gun picture. The index form
    /// overwrites silently, so a repeated id would replace the earlier look without an error. Jeep
    /// and Saucer each serve two bosses, told apart by colours, size and, for Saucer, the style
    /// number.
    /// </summary>
    private static readonly Dictionary<IdBoss, BossLook> Looks = new()
    {
        [IdBoss.MINI_BOSS_1] = new(128, 176, (p, w, h) => ArmoredTruck(p, w, h), Palette.Hex("#6b5a3a")),
        [IdBoss.BOSS_1] = new(144, 176, (p, w, h) => Jeep(p, w, h, Palette.Hex("#c9a25a"), Palette.Hex("#7a5a2a")), Palette.Hex("#5a4a2a")),
        [IdBoss.BOSS_2] = new(192, 192, (p, w, h) => Saucer(p, w, h, Palette.Hex("#ff9d2e"), Palette.Hex("#ffd23b"), 0), Palette.Hex("#b35a10")),
        [IdBoss.BOSS_3] = new(160, 208, (p, w, h) => Tank(p, w, h), Palette.Hex("#8a2a22")),
        [IdBoss.BOSS_4] = new(224, 192, (p, w, h) => Gunship(p, w, h), Palette.Hex("#4a4e58")),
        [IdBoss.BOSS_5] = new(208, 208, (p, w, h) => Saucer(p, w, h, Palette.Hex("#c0305a"), Palette.Hex("#ff7ab0"), 1), Palette.Hex("#70102a")),
        [IdBoss.BOSS_TUT] = new(128, 160, (p, w, h) => Jeep(p, w, h, Palette.Hex("#d9773a"), Palette.Hex("#8a3a1a")), Palette.Hex("#6a3010")),
        [IdBoss.BOSS_6] = new(208, 208, (p, w, h) => Helicopter(p, w, h), Palette.Hex("#3a3f2a")),
        [IdBoss.BOSS_7] = new(208, 208, (p, w, h) => Spider(p, w, h), Palette.Hex("#5a1a1a")),
        [IdBoss.BOSS_8] = new(160, 208, (p, w, h) => MonsterTruck(p, w, h), Palette.Hex("#3a2a4a")),
        [IdBoss.BOSS_9] = new(208, 224, (p, w, h) => Harvester(p, w, h), Palette.Hex("#6a4a10")),
    };

    public static void AddTo(ArtSheet sheet)
    {
        foreach ((IdBoss id, BossLook look) in Looks)
        {
            // The foreach variables are new on each pass, so the callback can capture look
            // directly and still draw the right boss.
            sheet.Add(ArtNames.Boss(id), look.Width, look.Height, p => look.Draw(p, look.Width, look.Height));
            Color gun = look.Gun;
            // The gun's round mount is centred at (24, 24) on a 48 by 80 canvas: half way across
            // and, counted from the bottom, 1 - 24 / 80 = 0.7 up. The pivot has the same values,
            // so moving the mount or resizing the canvas means changing the pivot too.
            sheet.Add(ArtNames.BossGun((int)id), 48, 80, p => Gun(p, gun), pivot: new Vector2(0.5f, 0.7f));
        }

        sheet.Add(ArtNames.BossDrone, 72, 72, Drone);
        sheet.Add(ArtNames.BossLauncher, 40, 64, Launcher);
        // Green, red and yellow, in the order of TypeRocketDFA.
        string[] rocket = ["#3ccf5a", "#e8413c", "#ffd23b"];
        // The position in the array becomes the enum value, so the colours must stay in the enum's
        // order.
        for (int i = 0; i < rocket.Length; i++)
        {
            // Declared inside the loop so that each callback keeps its own colour.
            Color c = Palette.Hex(rocket[i]);
            sheet.Add(ArtNames.BossRocket((TypeRocketDFA)i), 32, 80, p => Rocket(p, c));
        }
    }

    /// <summary>A boss's turning gun, barrel toward the bottom of the picture: its rest aim is the car below.</summary>
    private static void Gun(Painter p, Color body)
    {
        // Two barrels, each 2 pixels from the centre line at x = 24. The mount is drawn after them
        // and hides their rear ends.
        p.ORound(15f, 26f, 7f, 52f, 2f, Palette.Hex("#3a3f4a"), 1.5f);
        p.ORound(26f, 26f, 7f, 52f, 2f, Palette.Hex("#3a3f4a"), 1.5f);
        p.Rect(13f, 64f, 22f, 5f, Palette.Hex("#2a2c36"));
        p.Rect(16f, 40f, 3f, 34f, Palette.SoftShine);
        p.OCircle(24f, 24f, 19f, body, 2.5f);
        p.Circle(24f, 24f, 9f, Palette.Darken(body, 0.35f));
        p.Circle(24f, 24f, 3.5f, Palette.Red);
        p.Gloss(24f, 24f, 19f);
    }

    /// <summary>
    /// Draws one mirrored pair of tyres for each value in ys, which is the height of the tyre's
    /// centre; tw and th are its width and height. Call it before the body, which then overlaps the
    /// inner edges.
    /// </summary>
    private static void BigTyres(Painter p, float w, float h, float tw, float th, params float[] ys)
    {
        foreach (float y in ys)
        {
            p.ORound(2f, y - (th / 2f), tw, th, 6f, Palette.Tyre, Palette.Ink, 1.5f);
            p.ORound(w - 2f - tw, y - (th / 2f), tw, th, 6f, Palette.Tyre, Palette.Ink, 1.5f);
            // The treads start 4 below the top of the tyre and come every 6. A tyre 34 high gets
            // five, at offsets 4, 10, 16, 22 and 28, and the last ends at 30, still on the rubber.
            for (float t = y - (th / 2f) + 4f; t < y + (th / 2f) - 2f; t += 6f)
            {
                p.Rect(4f, t, tw - 4f, 2f, Palette.Hex("#2c2e38"));
                // Mirrors the left tread: both are inset by 2 from the sides of their tyre.
                p.Rect(w - tw, t, tw - 4f, 2f, Palette.Hex("#2c2e38"));
            }
        }
    }

    /// <summary>
    /// Fills a row with spikes 12 wide, their bases at y and tips 10 above, so y must be at least
    /// 10 to keep the tips on the canvas.
    /// </summary>
    private static void Spikes(Painter p, float x, float y, float w, Color c)
    {
        // The count is rounded, so the last spike may pass the given width by less than 6.
        // MonsterTruck asks for 80 from x = 40 and gets seven spikes that end at 124 instead of
        // 120.
        for (float sx = x; sx < x + w - 6f; sx += 12f)
        {
            p.OPoly(c, 1.2f, V(sx, y), V(sx + 12f, y), V(sx + 6f, y - 10f));
        }
    }

    private static void ArmoredTruck(Painter p, float w, float h)
    {
        BigTyres(p, w, h, 22f, 34f, h * 0.22f, h * 0.62f, h * 0.82f);
        Color body = Palette.Hex("#7d6a3e");
        p.ORound(18f, 12f, w - 36f, h * 0.32f, 12f, Palette.Hex("#a34a2a"), 3f);
        p.OPoly(Palette.Glass, 2f, V(28f, h * 0.2f), V(w - 28f, h * 0.2f), V(w - 34f, h * 0.3f), V(34f, h * 0.3f));
        for (float x = 24f; x < w - 24f; x += 8f)
        {
            p.Rect(x, 16f, 3f, 12f, Palette.Hex("#3a3f4a"));
        }

        // The cargo box starts at 0.38 of the height, about 67, just before the cab ends at about
        // 68, so no gap shows between them.
        p.ORound(14f, h * 0.38f, w - 28f, h * 0.58f, 6f, body, 3f);
        for (int i = 0; i < 4; i++)
        {
            p.Rect(18f, (h * 0.42f) + (i * 24f), w - 36f, 3f, Palette.Darken(body, 0.3f));
        }

        p.Rect(20f, h * 0.4f, 14f, h * 0.5f, Palette.SoftShine);
        // The spikes come last so that their bases cover the front edge of the cab.
        Spikes(p, 20f, 14f, w - 40f, Palette.Steel);
    }

    /// <summary>
    /// Serves canvases of 144 by 176 and 128 by 160, so the main positions are fractions of the
    /// size or are measured from both sides.
    /// </summary>
    private static void Jeep(Painter p, float w, float h, Color paint, Color camo)
    {
        BigTyres(p, w, h, 26f, 40f, h * 0.22f, h * 0.78f);
        p.ORound(22f, 10f, w - 44f, h - 20f, 16f, paint, 3f);
        // Each patch is a centre, as a fraction of the canvas, and a radius in pixels. The patches
        // therefore move with the size but do not shrink.
        foreach ((float x, float y, float r) in new[] { (0.35f, 0.2f, 10f), (0.62f, 0.3f, 8f), (0.4f, 0.7f, 12f), (0.66f, 0.8f, 9f), (0.5f, 0.52f, 7f) })
        {
            p.Ellipse(w * x, h * y, r * 1.3f, r, camo.WithAlpha(0.6f));
        }

        p.ORound(26f, 14f, w - 52f, 10f, 3f, Palette.Hex("#3a3f4a"), 1.5f);
        for (float x = 30f; x < w - 30f; x += 7f)
        {
            p.Rect(x, 16f, 3f, 6f, Palette.Steel);
        }

        p.OPoly(Palette.Glass, 2f, V(32f, h * 0.3f), V(w - 32f, h * 0.3f), V(w - 38f, h * 0.38f), V(38f, h * 0.38f));
        // The fifth point repeats the first, which closes the frame.
        p.Path(6f, Palette.Hex("#2c2e38"), V(30f, h * 0.42f), V(30f, h * 0.7f), V(w - 30f, h * 0.7f), V(w - 30f, h * 0.42f), V(30f, h * 0.42f));
        p.ORound(36f, h * 0.46f, 20f, 22f, 6f, Palette.Ink, 1.5f);
        p.ORound(w - 56f, h * 0.46f, 20f, 22f, 6f, Palette.Ink, 1.5f);
        Spikes(p, 24f, 12f, w - 48f, Palette.Steel);
        p.Ellipse(36f, h * 0.2f, 6f, 20f, Palette.SoftShine);
    }

    /// <summary>
    /// Style 1 gives a hexagonal hull and other values a round one. The radius comes from the width
    /// alone, so the canvas must be at least as high as it is wide.
    /// </summary>
    private static void Saucer(Painter p, float w, float h, Color rim, Color light, int style)
    {
        float cx = w / 2f;
        float cy = h / 2f;
        // The margin of 6 leaves room for the glow, which is 4 larger than the hull and so stops 2
        // short of the canvas edge.
        float r = (w / 2f) - 6f;
        p.Circle(cx, cy, r + 4f, rim.WithAlpha(0.25f));
        if (style == 1)
        {
            p.OPoly(rim, 3f, Regular(cx, cy, r, 6, MathF.PI / 6f));
        }
        else
        {
            p.OCircle(cx, cy, r, rim, 3f);
        }

        p.Ring(cx, cy, r * 0.78f, 4f, Palette.Darken(rim, 0.35f));
        // Twelve lights, one every 30 degrees, between the dark ring at 0.78 of the radius and the
        // rim.
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.PI / 6f;
            p.OCircle(cx + (MathF.Cos(a) * r * 0.88f), cy + (MathF.Sin(a) * r * 0.88f), 5f, light, 1.5f);
        }

        p.OCircle(cx, cy, r * 0.55f, Palette.Hex("#3a3f4a"), 3f);
        for (int i = 0; i < 3; i++)
        {
            // A quarter turn points down the picture, as y grows downward. The three barrels stand
            // at that angle and 0.7 radians, about 40 degrees, to either side.
            float a = (MathF.PI / 2f) + ((i - 1) * 0.7f);
            // Each barrel begins near the hub's edge and pokes out beyond it. With a radius of 90
            // the middle one runs from 39 to 61 below the centre, while the hub ends at 49.5.
            p.ORound(cx + (MathF.Cos(a) * r * 0.5f) - 6f, cy + (MathF.Sin(a) * r * 0.5f) - 6f, 12f, 22f, 4f, Palette.Hex("#2a2c36"), 1.5f);
        }

        p.OCircle(cx, cy, r * 0.3f, Palette.Hex("#ff3d3d"), 2f);
        p.Circle(cx, cy, r * 0.16f, Palette.Hex("#ffe0a0"));
        p.Gloss(cx, cy, r);
    }

    private static void Tank(Painter p, float w, float h)
    {
        Color hull = Palette.Hex("#a83a2a");
        // The second track starts at w - 36 and is 32 wide, so both keep a margin of 4. The hull
        // drawn later starts at 28 and covers the inner 8 pixels of each.
        foreach (float x in new[] { 4f, w - 36f })
        {
            p.ORound(x, 8f, 32f, h - 16f, 8f, Palette.Hex("#2c2e38"), 2f);
            for (float y = 14f; y < h - 14f; y += 10f)
            {
                p.Rect(x + 3f, y, 26f, 4f, Palette.Hex("#4a4e58"));
            }
        }

        p.ORound(28f, 16f, w - 56f, h - 32f, 10f, hull, 3f);
        p.Rect(34f, 22f, w - 68f, 8f, Palette.Darken(hull, 0.3f));
        p.Rect(34f, h - 34f, w - 68f, 8f, Palette.Darken(hull, 0.3f));
        // Only the turret's base is drawn; the barrels belong to the picture made by Gun.
        p.OCircle(w / 2f, h * 0.5f, 40f, Palette.Darken(hull, 0.15f), 3f);
        p.Ring(w / 2f, h * 0.5f, 30f, 2f, Palette.Darken(hull, 0.45f));
        p.Rect(36f, 30f, 12f, h - 60f, Palette.SoftShine);
    }

    private static void Gunship(Painter p, float w, float h)
    {
        float cx = w / 2f;
        Color body = Palette.Hex("#5a6070");
        p.OPoly(body, 3f, V(cx, h * 0.7f), V(w - 6f, h * 0.3f), V(w - 10f, h * 0.18f), V(cx, h * 0.3f), V(10f, h * 0.18f), V(6f, h * 0.3f));
        p.OPoly(Palette.Hex("#454a58"), 2f, V(cx - 30f, 10f), V(cx + 30f, 10f), V(cx + 16f, 40f), V(cx - 16f, 40f));
        foreach (float ex in new[] { cx - 22f, cx + 22f })
        {
            p.Ellipse(ex, 8f, 10f, 7f, Palette.Orange.WithAlpha(0.6f));
            p.Ellipse(ex, 8f, 5f, 5f, Palette.Yellow);
        }

        // The fuselage is painted over the wings and tail to hide where they join.
        p.OEllipse(cx, h * 0.5f, 26f, h * 0.44f, Palette.Hex("#6b7282"), 3f);
        p.OPoly(Palette.Hex("#ff3d3d"), 2f, V(cx - 12f, h * 0.74f), V(cx + 12f, h * 0.74f), V(cx, h * 0.9f));
        p.Poly(Palette.Hex("#ffb0a0"), V(cx - 6f, h * 0.76f), V(cx + 2f, h * 0.76f), V(cx - 1f, h * 0.84f));
        for (int i = 0; i < 4; i++)
        {
            // The first two guns count inward from the left edge and the last two from the right.
            // On a width of 224 they are centred at 30, 54, 194 and 170.
            float x = i < 2 ? 30f + (i * 24f) : w - 30f - ((i - 2) * 24f);
            p.ORound(x - 6f, h * 0.32f, 12f, 22f, 3f, Palette.Hex("#2a2c36"), 1.5f);
        }

        p.Rect(cx - 30f, h * 0.26f, 60f, 5f, Palette.Yellow);
        p.Ellipse(cx - 8f, h * 0.4f, 6f, 30f, Palette.SoftShine);
    }

    private static void Helicopter(Painter p, float w, float h)
    {
        float cx = w / 2f;
        Color body = Palette.Hex("#56603a");
        p.ORound(cx - 6f, 8f, 12f, h * 0.42f, 5f, body, 2f);
        p.ORound(cx - 24f, 10f, 48f, 10f, 4f, body, 2f);
        p.OEllipse(cx, h * 0.62f, 40f, 60f, body, 3f);
        p.OEllipse(cx, h * 0.82f, 24f, 18f, Palette.Glass, 2f);
        p.Ellipse(cx - 8f, h * 0.8f, 8f, 6f, Palette.GlassShine.WithAlpha(0.6f));
        foreach (float sx in new[] { -1f, 1f })
        {
            // A rectangle is placed by its left side, so the left wing starts a further 30 out: it
            // covers cx - 70 to cx - 40, the mirror of cx + 40 to cx + 70.
            p.ORound(cx + (sx * 40f) - (sx > 0 ? 0f : 30f), h * 0.58f, 30f, 10f, 3f, Palette.Hex("#3a3f2a"), 1.5f);
            p.ORound(cx + (sx * 64f) - 6f, h * 0.52f, 12f, 28f, 4f, Palette.Hex("#2a2c36"), 1.5f);
        }

        for (int i = 0; i < 4; i++)
        {
            float a = (i * MathF.PI / 2f) + 0.4f;
            // The blades are half transparent and drawn after the body, so the body shows through.
            // The hub follows to cover the point where they cross.
            p.Line(cx, h * 0.6f, cx + (MathF.Cos(a) * 96f), (h * 0.6f) + (MathF.Sin(a) * 96f), 8f, new Color(0.15f, 0.16f, 0.18f, 0.55f));
        }

        p.OCircle(cx, h * 0.6f, 9f, Palette.Steel, 2f);
    }

    private static void Spider(Painter p, float w, float h)
    {
        float cx = w / 2f;
        float cy = h / 2f;
        Color leg = Palette.Hex("#3a2a2a");
        for (int i = 0; i < 4; i++)
        {
            // On a height of 208 the leg rows are at 50, 86, 122 and 158. The hips lie half way
            // between row and centre, at 77, 95, 113 and 131, so the legs fan out from the body.
            float y = cy - 54f + (i * 36f);
            // The feet of the first and last pair stop 8 from the side, those of the middle pairs
            // 2, so the middle legs reach further.
            float reach = i is 0 or 3 ? 8f : 2f;
            p.Path(9f, Palette.Ink, V(cx - 30f, y * 0.5f + cy * 0.5f), V(reach + 24f, y - 14f), V(reach, y + 10f));
            p.Path(9f, Palette.Ink, V(cx + 30f, y * 0.5f + cy * 0.5f), V(w - reach - 24f, y - 14f), V(w - reach, y + 10f));
            // The coloured stroke repeats the ink path at 5 instead of 9 wide and leaves an
            // outline of 2 on each side. Change the points of both together.
            p.Path(5f, leg, V(cx - 30f, y * 0.5f + cy * 0.5f), V(reach + 24f, y - 14f), V(reach, y + 10f));
            p.Path(5f, leg, V(cx + 30f, y * 0.5f + cy * 0.5f), V(w - reach - 24f, y - 14f), V(w - reach, y + 10f));
            p.OCircle(reach + 24f, y - 14f, 5f, Palette.Hex("#7a2a2a"), 1.5f);
            p.OCircle(w - reach - 24f, y - 14f, 5f, Palette.Hex("#7a2a2a"), 1.5f);
        }

        // The body follows the legs and covers their inner ends.
        p.OEllipse(cx, cy + 30f, 38f, 44f, Palette.Hex("#8a1f2a"), 3f);
        p.Ellipse(cx, cy + 30f, 18f, 24f, Palette.Hex("#5a1018"));
        p.OCircle(cx, cy - 30f, 34f, Palette.Hex("#a02a35"), 3f);
        for (int i = 0; i < 3; i++)
        {
            p.OCircle(cx - 14f + (i * 14f), cy - 46f, 5f, Palette.Hex("#ffd23b"), 1.5f);
        }

        p.Gloss(cx, cy - 30f, 34f);
    }

    private static void MonsterTruck(Painter p, float w, float h)
    {
        BigTyres(p, w, h, 40f, 58f, h * 0.2f, h * 0.8f);
        Color paint = Palette.Hex("#6a2a8a");
        p.ORound(34f, 14f, w - 68f, h - 28f, 14f, paint, 3f);
        // The flames are 20 wide, so w - 62 mirrors the one at 42.
        foreach (float x in new[] { 42f, w - 62f })
        {
            p.OPoly(Palette.Hex("#ff8a1f"), 1.5f, V(x, 60f), V(x + 20f, 60f), V(x + 10f, 36f));
            p.Poly(Palette.Yellow, V(x + 5f, 58f), V(x + 15f, 58f), V(x + 10f, 44f));
        }

        p.OPoly(Palette.Glass, 2f, V(44f, h * 0.36f), V(w - 44f, h * 0.36f), V(w - 50f, h * 0.46f), V(50f, h * 0.46f));
        p.ORound(44f, h * 0.5f, w - 88f, h * 0.26f, 6f, Palette.Lighten(paint, 0.15f), 2f);
        // The badge sits in the middle of the panel above: 0.5 + 0.26 / 2 = 0.63 of the height.
        p.OCircle(w / 2f, h * 0.63f, 14f, Palette.Hex("#ffd23b"), 2f);
        p.Star(w / 2f, h * 0.63f, 10f, 4f, 5, Palette.Red, 1f);
        Spikes(p, 40f, 16f, w - 80f, Palette.Steel);
    }

    private static void Harvester(Painter p, float w, float h)
    {
        Color body = Palette.Hex("#d9a01a");
        for (int i = 0; i < 3; i++)
        {
            // Fixed steps of 64 put the cutters at 40, 104 and 168, which is symmetrical only on a
            // canvas 208 wide.
            float cx = 40f + (i * 64f);
            p.Star(cx, 34f, 30f, 22f, 14, Palette.Hex("#c9d3de"), 2f);
            p.OCircle(cx, 34f, 12f, Palette.Hex("#6b7280"), 2f);
            p.Circle(cx, 34f, 4f, Palette.Ink);
        }

        p.ORound(10f, 56f, w - 20f, 20f, 4f, Palette.Hex("#8a6a10"), 2f);
        BigTyres(p, w, h, 30f, 44f, h * 0.78f);
        // Drawn after the tyres and the cutter bar, so that the body overlaps both.
        p.ORound(30f, 72f, w - 60f, h - 84f, 12f, body, 3f);
        p.ORound(w / 2f - 30f, 100f, 60f, 50f, 8f, Palette.Darken(body, 0.2f), 2f);
        p.OPoly(Palette.Glass, 2f, V(w / 2f - 24f, 106f), V(w / 2f + 24f, 106f), V(w / 2f + 20f, 124f), V(w / 2f - 20f, 124f));
        for (int i = 0; i < 5; i++)
        {
            // Each stripe leans 8 pixels to the left from top to bottom and is 16 wide, which
            // leaves gaps of the same width at a step of 32.
            p.Poly(Palette.Ink, V(30f + (i * 32f), 76f), V(46f + (i * 32f), 76f), V(38f + (i * 32f), 90f), V(22f + (i * 32f), 90f));
        }

        p.ORound(w - 56f, h - 60f, 20f, 40f, 4f, Palette.Hex("#3a3f4a"), 2f);
        p.Rect(38f, 96f, 12f, h - 120f, Palette.SoftShine);
    }

    private static void Drone(Painter p)
    {
        p.Circle(36f, 36f, 34f, Palette.Hex("#ff9d2e").WithAlpha(0.2f));
        p.OPoly(Palette.Hex("#4a4e58"), 2f, Regular(36f, 36f, 26f, 6));
        p.OCircle(36f, 36f, 16f, Palette.Hex("#ff9d2e"), 2f);
        p.Circle(36f, 36f, 8f, Palette.Hex("#ffe0a0"));
        // The barrel starts at y = 50, inside the core that ends at 52, so the two join without a
        // gap.
        p.ORound(32f, 50f, 8f, 18f, 2f, Palette.Hex("#2a2c36"), 1.5f);
        p.Gloss(36f, 36f, 16f);
    }

    private static void Launcher(Painter p)
    {
        p.ORound(4f, 4f, 32f, 56f, 5f, Palette.Hex("#3a3f4a"), 2f);
        for (int i = 0; i < 2; i++)
        {
            p.OCircle(20f, 18f + (i * 24f), 9f, Palette.Hex("#2a2c36"), 1.5f);
            p.Circle(20f, 18f + (i * 24f), 4f, Palette.Red);
        }

        p.Rect(7f, 8f, 5f, 48f, Palette.SoftShine);
    }

    /// <summary>A slow boss rocket, nose down; the body colour says whether it can be shot down.</summary>
    private static void Rocket(Painter p, Color c)
    {
        p.Ellipse(16f, 7f, 7f, 6f, Palette.Orange.WithAlpha(0.7f));
        p.OPoly(Palette.Darken(c, 0.35f), 1.5f, V(2f, 10f), V(10f, 26f), V(10f, 8f));
        p.OPoly(Palette.Darken(c, 0.35f), 1.5f, V(30f, 10f), V(22f, 26f), V(22f, 8f));
        p.ORound(9f, 6f, 14f, 56f, 6f, c, 2f);
        // The nose begins at 60, 2 before the body ends at 62, and stays white for each rocket
        // type; only the body and the fins carry the type's colour.
        p.OPoly(Palette.White, 2f, V(9f, 60f), V(23f, 60f), V(16f, 77f));
        p.Rect(9f, 30f, 14f, 4f, Palette.Ink);
        p.Rect(12f, 10f, 3f, 44f, Palette.Shine);
    }
}
