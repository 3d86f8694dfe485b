/*
 * Registers the pictures of the player's cars, the car shadow and the gun parts on an ArtSheet.
 * AddTo is the way in: each picture goes to the sheet as a name, a pixel size and a callback that
 * paints it. Car callbacks hand a CarLook from the Looks table to CarDrawer, while gun callbacks
 * use the private painters below. The gun pictures hang on one index that picks the colour, the
 * enum id and the shape together, so those three orders must stay in step.
 */
using System.Numerics;
using Engine.Rendering;
using static Game.Data.Art.Painter;

namespace Game.Data.Art;

/// <summary>The player's cars in their skins, their shadow and the gun sets: cool, bright paint so they stand apart from the enemies.</summary>
internal static class CarArt
{
    /// <summary>
    /// Canvas size of a car skin, from which the shadow size also follows. CarDrawer mixes
    /// fractions of this size with fixed pixel offsets, so a new size does not simply scale the
    /// cars.
    /// </summary>
    public const int Width = 64;
    public const int Height = 112;

    /// <summary>Per car, its three skins (skin 0 first).</summary>
    private static readonly Dictionary<IdVehicle, CarLook[]> Looks = new()
    {
        [IdVehicle.VEHICLE1] = Skins(CarBody.Coupe, CarStripe.Twin, ("#2f7dff", "#f4f6fb"), ("#12b5c9", "#1b1d2a"), ("#f4f6fb", "#2f7dff")),
        [IdVehicle.VEHICLE2] = Skins(CarBody.Buggy, CarStripe.Centre, ("#1fd1e8", "#ffe14d"), ("#7be04a", "#1b1d2a"), ("#3a6bff", "#ffffff")),
        [IdVehicle.VEHICLE3] = Skins(CarBody.Muscle, CarStripe.Twin, ("#27c96b", "#1b1d2a"), ("#2446c9", "#f4f6fb"), ("#2b2f3a", "#5cf0a0")),
        [IdVehicle.VEHICLE4] = Skins(CarBody.Interceptor, CarStripe.Side, ("#eef3fb", "#1f6fff"), ("#1b2a4a", "#38e0ff"), ("#15b3a0", "#f4f6fb")),
        [IdVehicle.VEHICLE5] = Skins(CarBody.Super, CarStripe.Centre, ("#8a4dff", "#38e0ff"), ("#ff4fd8", "#f4f6fb"), ("#1d1f2e", "#b07bff")),
        [IdVehicle.VEHICLE6] = Skins(CarBody.Rally, CarStripe.Side, ("#ffd23b", "#2f7dff"), ("#3ad0ff", "#ffd23b"), ("#f4f6fb", "#7a3dff")),
        [IdVehicle.VEHICLE7] = Skins(CarBody.Suv, CarStripe.Side, ("#14b8a6", "#d7ff3d"), ("#5a6b80", "#38e0ff"), ("#9be22d", "#1b1d2a")),
        [IdVehicle.VEHICLE8] = Skins(CarBody.Hover, CarStripe.None, ("#c9d3e6", "#2f7dff"), ("#3c3f56", "#ff4fd8"), ("#f7f0c8", "#27c96b")),
        [IdVehicle.VEHICLE9] = Skins(CarBody.Hyper, CarStripe.Twin, ("#ff3fb4", "#f4f6fb"), ("#2de0c8", "#1b1d2a"), ("#ffb01f", "#7a3dff")),
    };

    /// <summary>
    /// The position here is also the kind passed to the gun painters and the offset from
    /// IdGunSet.RAPID. The array length decides how many sets AddTo registers.
    /// </summary>
    private static readonly Color[] GunSetColours =
    [
        Palette.Hex("#38b6ff"), Palette.Hex("#b26bff"), Palette.Hex("#ff9d2e"), Palette.Hex("#43e07a"),
    ];

    public static void AddTo(ArtSheet sheet)
    {
        foreach ((IdVehicle id, CarLook[] skins) in Looks)
        {
            for (int s = 0; s < skins.Length; s++)
            {
                // The callback captures this local and not the loop variable, because a for
                // variable is shared by all closures made in the loop and would have moved on if a
                // callback ran later.
                CarLook look = skins[s];
                sheet.Add(ArtNames.CarSkin(id, s), Width, Height, p => CarDrawer.Draw(p, Width, Height, look));
            }

            // The plain car name points at skin 0, so each Looks entry needs at least one skin.
            sheet.Alias(ArtNames.Car(id), ArtNames.CarSkin(id, 0));
        }

        // The shadow canvas is 8 pixels larger than the car on each side.
        sheet.Add(ArtNames.CarShadow, Width + 16, Height + 16, p =>
        {
            for (int i = 0; i < 6; i++)
            {
                // Six nested shapes, each 1 pixel further in, give a soft edge. On the 80 pixel
                // width the first spans 2 to 78 and the last 7 to 73. With ordinary alpha blending
                // the 0.07 layers add up to about 0.35 in the middle.
                p.Round(2f + i, 2f + i, Width + 12f - (2f * i), Height + 12f - (2f * i), 18f - i, new Color(0f, 0f, 0f, 0.07f));
            }
        });

        for (int g = 0; g < GunSetColours.Length; g++)
        {
            // Relies on the gun set ids being consecutive from RAPID in the order of
            // GunSetColours: g = 2 gives RAPID + 2, the third colour and the square plinth.
            int id = (int)IdGunSet.RAPID + g;
            int kind = g;
            Color colour = GunSetColours[g];
            sheet.Add(ArtNames.GunSet(id), 96, 96, p => GunSetIcon(p, kind, colour));
            for (int t = 0; t < ArtNames.GunTierCount; t++)
            {
                // Copied for the same reason as kind: the callbacks below must keep the tier of
                // their own pass.
                int tier = t;
                sheet.Add(ArtNames.GunPlinth(id, false, tier), 32, 32, p => Plinth(p, 32f, kind, tier));
                sheet.Add(ArtNames.GunPlinth(id, true, tier), 20, 20, p => Plinth(p, 20f, kind, tier));
                // The width grows by a third of the head per tier, as GunHead expects: 24, 32, 40.
                // The pivot height 0.3 is 1 minus the 0.7 at which GunHead centres its disc, so
                // change both together.
                sheet.Add(ArtNames.GunHead(id, false, tier), 24 + (tier * 8), 44, p => GunHead(p, 24f, 44f, kind, tier), pivot: new Vector2(0.5f, 0.3f));
                // A third of 16 is rounded up to 6, so the canvas holds the drawing: at tier 2 it
                // needs 26.7 pixels and gets 28.
                sheet.Add(ArtNames.GunHead(id, true, tier), 16 + (tier * 6), 30, p => GunHead(p, 16f, 30f, kind, tier), pivot: new Vector2(0.5f, 0.3f));
            }
        }

        // The radius is half the height of 5, which makes the ends fully round.
        sheet.Add(ArtNames.GunSign, 12, 6, p => p.Round(0.5f, 0.5f, 11f, 5f, 2.5f, Palette.White));
    }

    /// <summary>
    /// Keeps the order of the colour pairs, so the position in the list is the skin number. Only a
    /// hover car gets a glow, equal to its accent; the others pass null and leave CarDrawer to its
    /// fallback colours.
    /// </summary>
    private static CarLook[] Skins(CarBody body, CarStripe stripe, params (string Paint, string Accent)[] colours) =>
        colours.Select(c => new CarLook(body, Palette.Hex(c.Paint), Palette.Hex(c.Accent), stripe, body == CarBody.Hover ? Palette.Hex(c.Accent) : null)).ToArray();

    /// <summary>The round base a gun turns on: a steel disc with bolts, square for the heavy sets.</summary>
    private static void Plinth(Painter p, float s, int kind, int tier = 0)
    {
        float c = s / 2f;
        if (kind == 2)
        {
            p.ORound(2f, 2f, s - 4f, s - 4f, s * 0.2f, Palette.Hex("#b5c0cc"), 1.5f);
        }
        else
        {
            p.OCircle(c, c, c - 2f, Palette.Hex("#b5c0cc"), 1.5f);
        }

        p.Circle(c, c, c * 0.55f, Palette.Hex("#8792a0"));
        for (int i = 0; i < 4; i++)
        {
            // Starting at 45 degrees puts the bolts on the diagonals. For s = 32 they sit 11.5
            // from the centre, between the hub at 8.8 and the rim at 14.
            float a = (i * MathF.PI / 2f) + (MathF.PI / 4f);
            p.Circle(c + (MathF.Cos(a) * c * 0.72f), c + (MathF.Sin(a) * c * 0.72f), s * 0.05f, Palette.Hex("#5d6672"));
        }

        // Stronger tiers wear a brass ring, two rings at the top tier, so the bullet count reads at a glance.
        for (int r = 0; r < tier; r++)
        {
            // For s = 32 the rings have radii 10.3 and 12.3; a third would be 14.3, beyond the rim
            // at 14.
            p.Ring(c, c, (c * 0.55f) + 1.5f + (r * 2f), 1.2f, Palette.Gold);
        }

        p.Gloss(c, c, c - 2f);
    }

    /// <summary>A gun head pointing up, pale so the tier tint colours it: one, two or three barrels, or a missile pod.</summary>
    private static void GunHead(Painter p, float w, float h, int kind, int tier)
    {
        // Each tier widens the picture by a pair of short outer barrels; the head itself keeps its place in the middle.
        float extra = tier * (w / 3f);
        // Centre of the widened picture. For w = 24 and tier 2, extra is 16 and the centre 20.
        float cx = (w + extra) / 2f;
        float bw = w * 0.16f;
        for (int t = 1; t <= tier; t++)
        {
            // Pairs step outwards by w / 6, half of what the canvas gains per tier. With w = 24
            // the offsets are 9.6 and 13.6, so the outermost barrel starts at 4.5 on the 40 pixel
            // canvas. Tier 0 skips the loop.
            float off = (w * 0.4f) + ((t - 1) * w / 6f);
            p.ORound(cx - off - (bw / 2f), h * 0.2f, bw, h * 0.45f, bw / 2f, Palette.Hex("#d4dae2"), 1f);
            p.ORound(cx + off - (bw / 2f), h * 0.2f, bw, h * 0.45f, bw / 2f, Palette.Hex("#d4dae2"), 1f);
        }

        // Shifting by half the extra width brings the head's own centre onto cx. It is painted
        // after the outer barrels so that it overlaps them.
        GunHead(p.At(extra / 2f, 0f, 1f), w, h, kind);
    }

    private static void GunHead(Painter p, float w, float h, int kind)
    {
        Color body = Palette.Hex("#f0f3f7");
        Color barrel = Palette.Hex("#d4dae2");
        float cx = w / 2f;
        float cy = h * 0.7f;
        float bw = w * 0.18f;
        // The barrels start near the top edge and run down under the disc painted after the
        // switch, which hides their lower ends. Any kind other than 0, 1 or 2 gets the three
        // red-tipped tubes.
        switch (kind)
        {
            case 0:
                p.ORound(cx - bw - (w * 0.06f), 2f, bw, h * 0.62f, bw / 2f, barrel, 1.2f);
                p.ORound(cx + (w * 0.06f), 2f, bw, h * 0.62f, bw / 2f, barrel, 1.2f);
                break;
            case 1:
                p.ORound(cx - (bw * 0.65f), 1.5f, bw * 1.3f, h * 0.66f, bw * 0.3f, barrel, 1.2f);
                p.Rect(cx - (bw * 0.9f), h * 0.12f, bw * 1.8f, h * 0.06f, Palette.Steel);
                break;
            case 2:
                p.ORound(cx - (bw * 1.1f), h * 0.14f, bw * 2.2f, h * 0.5f, bw * 0.5f, barrel, 1.2f);
                p.Circle(cx, h * 0.18f, bw * 0.7f, Palette.Ink);
                break;
            default:
                for (int i = -1; i <= 1; i++)
                {
                    p.ORound(cx + (i * bw * 1.15f) - (bw / 2f), h * 0.1f, bw, h * 0.52f, bw / 2f, barrel, 1.2f);
                    p.Poly(Palette.Red.WithAlpha(0.9f), V(cx + (i * bw * 1.15f) - (bw / 2f), h * 0.12f), V(cx + (i * bw * 1.15f), 1.5f), V(cx + (i * bw * 1.15f) + (bw / 2f), h * 0.12f));
                }

                break;
        }

        p.OCircle(cx, cy, w * 0.36f, body, 1.5f);
        p.Circle(cx, cy, w * 0.14f, Palette.Hex("#aab4c0"));
        p.Gloss(cx, cy, w * 0.36f);
    }

    /// <summary>The shop icon of a gun set: its head over a coloured disc, with the set's shot drawn in front.</summary>
    private static void GunSetIcon(Painter p, int kind, Color colour)
    {
        // The coordinates are fixed for the 96 by 96 canvas given in AddTo.
        p.OCircle(48f, 48f, 42f, colour, 3f);
        p.Circle(48f, 48f, 34f, Palette.Lighten(colour, 0.25f));
        p.Gloss(48f, 48f, 42f);
        switch (kind)
        {
            case 0:
                for (int i = 0; i < 3; i++)
                {
                    // The middle bullet sits 8 pixels lower than its neighbours, because i % 2 is
                    // 1 only for i = 1.
                    p.ORound(30f + (i * 14f), 10f + ((i % 2) * 8f), 8f, 18f, 4f, Palette.Yellow, 1.5f);
                }

                break;
            case 1:
                p.OPoly(Palette.Hex("#e0ccff"), 1.5f, V(48f, 6f), V(55f, 22f), V(48f, 38f), V(41f, 22f));
                p.Line(48f, 12f, 48f, 32f, 2f, Palette.White);
                break;
            case 2:
                p.OCircle(48f, 22f, 13f, Palette.Hex("#ffcf5c"), 2f);
                p.Star(48f, 22f, 10f, 5f, 8, Palette.Hex("#fff2b0"), 1f);
                break;
            default:
                p.Path(3f, Palette.Hex("#b9ffd0"), V(28f, 40f), V(30f, 24f), V(42f, 14f));
                p.OPoly(Palette.White, 1.5f, V(42f, 8f), V(52f, 10f), V(44f, 18f));
                p.Path(3f, Palette.Hex("#b9ffd0"), V(68f, 40f), V(66f, 26f), V(58f, 18f));
                break;
        }

        // Scaled by 1.15, the 24 wide head is centred at 34 + 13.8 = 47.8, close to the disc
        // centre of 48. Starting at 42 leaves the upper part of the disc free for the shot.
        GunHead(p.At(34f, 42f, 1.15f), 24f, 44f, kind);
    }
}
