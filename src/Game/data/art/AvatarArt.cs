/*
 * Draws the avatar portraits on 96 by 96 canvases and registers them with the sheet. AddTo only
 * stores drawing callbacks; ArtSheet.Build runs them later, in parallel, when it has no usable
 * cache, so the drawing methods write to nothing but their own painter and only read the colour
 * tables. Face derives colours, backdrop and style from the avatar's index by remainders, so an
 * index gives the same face on each run. Boss works the same way, and Default draws the grey
 * portrait. Each of the three finishes with Frame, which has to come after the other layers.
 */
using Engine.Rendering;
using static Game.Data.Art.Painter;

namespace Game.Data.Art;

/// <summary>
/// Round portraits: the 25 player avatars (simple faces, hair and helmets on coloured discs; rivals use the same
/// faces by index), the grey default face, and the boss faces in red and black.
/// </summary>
internal static class AvatarArt
{
    private const int Size = 96;

    /// <summary>
    /// Holds 25 colours. Face reads the disc colour with the plain index, so this table needs at
    /// least ArtNames.RivalAvatarCount entries; the shirt, helmet and headwear lookups wrap round
    /// instead. Reordering entries changes all of these at once.
    /// </summary>
    private static readonly string[] Discs =
    [
        "#2f8cff", "#ff5a5f", "#37d67a", "#ffb020", "#9b5cff", "#17c3b2", "#ff7ae0", "#5b7cff", "#f2d53c", "#ff8a3d",
        "#3ec1ff", "#a0e04a", "#c77dff", "#ff4d8d", "#2ad4a0", "#ffcf5c", "#6c8cff", "#ff6b3d", "#48e0e0", "#e05cff",
        "#8ad14a", "#ff9fb8", "#4a9dff", "#ffd23b", "#b0b8ff",
    ];

    /// <summary>
    /// Face steps through these six tones by 7, which is 1 more than the length, so neighbouring
    /// avatars take neighbouring tones. With seven entries the remainder would be 0 for every
    /// avatar.
    /// </summary>
    private static readonly string[] Skins = ["#ffd9b8", "#f1c08e", "#d89a6a", "#b5764a", "#8a5634", "#ffe3cc"];

    /// <summary>
    /// Read in steps of 3, giving the order 0, 3, 6, 2, 5, 1, 4 before it repeats. All seven are
    /// reached because 3 and 7 share no factor; a length divisible by 3 would leave some unused.
    /// </summary>
    private static readonly string[] Hair = ["#2a1e18", "#6b3f1f", "#e0b040", "#c0442a", "#1b1d2a", "#8a8f9a", "#4a2a6a"];

    public static void AddTo(ArtSheet sheet)
    {
        for (int i = 0; i < ArtNames.RivalAvatarCount; i++)
        {
            // The callback runs after the loop has ended, and a for loop has one variable for all
            // its passes. Capturing i itself would hand every callback the final count, so each
            // gets its own copy.
            int index = i;
            sheet.Add(ArtNames.Avatar(IdAvatar.AVATAR1 + i), Size, Size, p => Face(p, index));
            // The rival name reuses the texture of the avatar just added. Build throws when an
            // alias points to a picture that was not drawn, so both calls must build the target
            // name alike.
            sheet.Alias(ArtNames.AvatarRival(i), ArtNames.Avatar(IdAvatar.AVATAR1 + i));
        }

        // The default face is stored under the rival name for -1, as a drawn picture and not an
        // alias.
        sheet.Add(ArtNames.AvatarRival(-1), Size, Size, Default);
        for (int i = 0; i < ArtNames.BossAvatarCount; i++)
        {
            int index = i;
            sheet.Add(ArtNames.AvatarBoss(i), Size, Size, p => Boss(p, index));
        }
    }

    /// <summary>
    /// Example for i = 10: disc colour 10, skin 70 % 6 = 4, hair 30 % 7 = 2, style 2, backdrop
    /// pattern 1, shirt colour 19 and headwear accent 23. The calls paint from back to front, so
    /// their order decides what covers what.
    /// </summary>
    private static void Face(Painter p, int i)
    {
        Color disc = Palette.Hex(Discs[i]);
        Color skin = Palette.Hex(Skins[(i * 7) % Skins.Length]);
        Color hair = Palette.Hex(Hair[(i * 3) % Hair.Length]);
        int style = i % 8;
        Backdrop(p, disc, i % 3);
        Color shirt = Palette.Hex(Discs[(i + 9) % Discs.Length]);
        // The centre lies below the canvas, so only the top of the ellipse shows, as shoulders
        // starting at y = 76, just under the chin at 75.
        p.OEllipse(48f, 100f, 34f, 24f, shirt, 2.5f);
        if (style == 0)
        {
            Helmet(p, Palette.Hex(Discs[(i + 5) % Discs.Length]), i);
        }
        else
        {
            if (style == 2)
            {
                // Long hair has to go down before the ears and head, which then cover its middle
                // and leave it showing beside and below the jaw. Headwear adds the matching top
                // later.
                p.ORound(20f, 34f, 56f, 46f, 16f, hair, 2f);
            }

            // The ears are centred on the head's edge (48 - 25 = 23), so the head drawn next hides
            // their inner halves.
            p.OCircle(23f, 52f, 6f, skin, 2f);
            p.OCircle(73f, 52f, 6f, skin, 2f);
            p.OCircle(48f, 50f, 25f, skin, 2.5f);
            // Features come before headwear so that fringes and brims lie over the brows.
            Features(p, i, hair);
            Headwear(p, style, hair, Palette.Hex(Discs[(i + 13) % Discs.Length]));
        }

        Frame(p, disc);
    }

    private static void Backdrop(Painter p, Color disc, int pattern)
    {
        p.Circle(48f, 48f, 46f, disc);
        Color band = Palette.Lighten(disc, 0.18f);
        switch (pattern)
        {
            case 0:
                p.Circle(48f, 48f, 34f, band);
                break;
            case 1:
                // Five slanted bands, 22 apart and 9 thick. Their ends run past the disc, as the
                // rays below do with a radius of 66 against 46, and Frame trims the excess.
                for (int k = -2; k <= 2; k++)
                {
                    p.Line(10f + (k * 22f), 96f, 60f + (k * 22f), 0f, 9f, band);
                }

                break;
            default:
                p.Rays(48f, 48f, 66f, 10, band);
                break;
        }
    }

    private static void Frame(Painter p, Color disc)
    {
        // The clip must follow all the artwork, and the ring must follow the clip: at radius 44.5
        // the ring lies over the cut edge at 45.
        p.ClipCircle(48f, 48f, 45f);
        p.Ring(48f, 48f, 44.5f, 3.5f, Palette.Outline(disc));
        p.Ellipse(34f, 22f, 16f, 8f, Palette.SoftShine);
    }

    private static void Features(Painter p, int i, Color hair)
    {
        // Glasses and beard depend on the index separately, so they can meet: 13 has both (13 % 4
        // = 1, 13 % 5 = 3). Index 8 passes the beard test but is a helmet avatar and never gets
        // here.
        bool glasses = i % 4 == 1;
        p.Ellipse(39f, 50f, 3.2f, 4.2f, Palette.Ink);
        p.Ellipse(57f, 50f, 3.2f, 4.2f, Palette.Ink);
        p.Circle(40f, 48.5f, 1.2f, Palette.White);
        p.Circle(58f, 48.5f, 1.2f, Palette.White);
        p.Path(2f, hair, V(34f, 42f), V(43f, 41f));
        p.Path(2f, hair, V(53f, 41f), V(62f, 42f));
        if (glasses)
        {
            p.Ring(39f, 50f, 7f, 2f, Palette.Ink);
            p.Ring(57f, 50f, 7f, 2f, Palette.Ink);
            // The bridge fills the gap between the lenses exactly: 39 + 7 = 46 and 57 - 7 = 50.
            p.Line(46f, 50f, 50f, 50f, 2f, Palette.Ink);
        }

        p.Ellipse(33f, 59f, 5f, 3f, new Color(1f, 0.4f, 0.4f, 0.25f));
        p.Ellipse(63f, 59f, 5f, 3f, new Color(1f, 0.4f, 0.4f, 0.25f));
        if (i % 5 == 3)
        {
            // A crescent from cheek to cheek whose inner edge passes (48, 66), just below the
            // mouth line painted after it.
            p.Poly(hair, V(26f, 54f), V(32f, 68f), V(48f, 76f), V(64f, 68f), V(70f, 54f), V(64f, 62f), V(48f, 66f), V(32f, 62f));
            p.Path(2.2f, Palette.Hex("#f4f6fb"), V(42f, 62f), V(48f, 64f), V(54f, 62f));
        }
        else
        {
            p.Path(2.4f, Palette.Hex("#7a2a2a"), V(41f, 61f), V(48f, 65f), V(55f, 61f));
        }
    }

    /// <summary>
    /// Styles 1, 2 and 6 are hair only and ignore the accent colour.
    /// </summary>
    private static void Headwear(Painter p, int style, Color hair, Color accent)
    {
        switch (style)
        {
            case 1:
                p.OPoly(hair, 2f, V(24f, 46f), V(26f, 32f), V(38f, 24f), V(58f, 24f), V(70f, 32f), V(72f, 46f), V(64f, 36f), V(46f, 34f), V(30f, 38f));
                break;
            case 2:
                p.OPoly(hair, 2f, V(22f, 50f), V(26f, 30f), V(40f, 22f), V(60f, 24f), V(72f, 34f), V(74f, 50f), V(66f, 36f), V(50f, 30f), V(34f, 34f));
                break;
            case 3:
                p.OPoly(accent, 2f, V(22f, 42f), V(26f, 28f), V(40f, 20f), V(56f, 20f), V(70f, 28f), V(74f, 42f));
                // The brim reaches x = 84 while the head ends at 73, so the cap points to one
                // side.
                p.ORound(44f, 38f, 40f, 8f, 4f, Palette.Darken(accent, 0.2f), 2f);
                p.Circle(48f, 22f, 3f, Palette.Darken(accent, 0.3f));
                break;
            case 4:
                p.OPoly(accent, 2f, V(22f, 44f), V(24f, 28f), V(36f, 18f), V(60f, 18f), V(72f, 28f), V(74f, 44f));
                p.ORound(20f, 38f, 56f, 9f, 4f, Palette.Lighten(accent, 0.3f), 2f);
                p.OCircle(48f, 16f, 6f, Palette.Lighten(accent, 0.4f), 1.5f);
                break;
            case 5:
                p.OPoly(accent, 2f, V(40f, 32f), V(44f, 8f), V(48f, 14f), V(52f, 8f), V(56f, 32f));
                p.Path(2f, hair, V(28f, 40f), V(30f, 32f));
                p.Path(2f, hair, V(68f, 40f), V(66f, 32f));
                break;
            case 6:
                p.OPoly(hair, 2f, V(24f, 44f), V(28f, 30f), V(40f, 24f), V(58f, 24f), V(70f, 30f), V(72f, 44f), V(60f, 34f), V(36f, 34f));
                p.OCircle(48f, 18f, 10f, hair, 2f);
                break;
            // Face sends style 0 to Helmet, so only style 7 lands here.
            default:
                // The same path is stroked twice, 5 wide in ink and 3 wide in colour, which leaves
                // an outline of 1 on each side. The ear cups then cover the ends of the band.
                p.Path(5f, Palette.Ink, V(20f, 54f), V(22f, 30f), V(48f, 18f), V(74f, 30f), V(76f, 54f));
                p.Path(3f, accent, V(20f, 54f), V(22f, 30f), V(48f, 18f), V(74f, 30f), V(76f, 54f));
                p.ORound(14f, 44f, 12f, 20f, 5f, accent, 2f);
                p.ORound(70f, 44f, 12f, 20f, 5f, accent, 2f);
                break;
        }
    }

    /// <summary>A racing helmet with its visor, the look of avatars that keep their face hidden.</summary>
    private static void Helmet(Painter p, Color shell, int i)
    {
        p.OCircle(48f, 50f, 30f, shell, 2.5f);
        p.Rect(44f, 20f, 8f, 60f, Palette.Lighten(shell, 0.35f));
        // Painted over the stripe, so the visor hides the stripe's middle.
        p.OPoly(Palette.Glass, 2f, V(24f, 44f), V(72f, 44f), V(68f, 62f), V(28f, 62f));
        p.Poly(Palette.GlassShine.WithAlpha(0.7f), V(30f, 47f), V(46f, 47f), V(40f, 58f), V(32f, 58f));
        if (i % 2 == 0)
        {
            p.Star(48f, 30f, 6f, 2.6f, 5, Palette.White, 1f);
        }

        p.Gloss(48f, 50f, 30f);
    }

    private static void Default(Painter p)
    {
        Color disc = Palette.Hex("#8a93a3");
        p.Circle(48f, 48f, 46f, disc);
        p.Ellipse(48f, 98f, 34f, 26f, Palette.Hex("#c9d0db"));
        p.Circle(48f, 46f, 20f, Palette.Hex("#c9d0db"));
        // The glyph takes the disc's colour, so it looks cut out of the head.
        Glyphs.Draw(p, "?", 48f, 46f, 18f, 4f, Palette.Hex("#8a93a3"));
        Frame(p, disc);
    }

    /// <summary>
    /// Disc and skin repeat every 4 bosses and the face every 6. Boss 6 thus has the face of boss 0
    /// on the disc of boss 2, plus the star given from 6 upward.
    /// </summary>
    private static void Boss(Painter p, int i)
    {
        Color[] discs = [Palette.Hex("#c0392b"), Palette.Hex("#2a2230"), Palette.Hex("#ff6a00"), Palette.Hex("#7a1424")];
        Color disc = discs[i % discs.Length];
        p.Circle(48f, 48f, 46f, disc);
        p.Rays(48f, 48f, 66f, 12, Palette.Darken(disc, 0.25f));
        p.OEllipse(48f, 100f, 36f, 24f, Palette.Hex("#3a3f4a"), 2.5f);
        Color skin = Palette.Hex(new[] { "#c9a27a", "#8fa86a", "#b5764a", "#9aa3b0" }[i % 4]);
        switch (i % 6)
        {
            case 0:
                p.OCircle(48f, 50f, 26f, skin, 2.5f);
                p.OPoly(Palette.Ink, 2f, V(22f, 44f), V(74f, 44f), V(70f, 54f), V(26f, 54f));
                p.Ellipse(38f, 49f, 6f, 2.5f, Palette.Red);
                p.Ellipse(58f, 49f, 6f, 2.5f, Palette.Red);
                p.Path(3f, Palette.Ink, V(38f, 66f), V(48f, 62f), V(58f, 66f));
                break;
            case 1:
                p.OCircle(48f, 50f, 26f, Palette.Hex("#e8e4da"), 2.5f);
                p.OCircle(38f, 48f, 7f, Palette.Ink, 1f);
                p.OCircle(58f, 48f, 7f, Palette.Ink, 1f);
                p.Circle(38f, 48f, 2f, Palette.Red);
                p.Circle(58f, 48f, 2f, Palette.Red);
                p.Poly(Palette.Ink, V(48f, 54f), V(52f, 60f), V(44f, 60f));
                // Draws five teeth at 38, 43, 48, 53 and 58. These values are exact in a float, so
                // the inclusive end is reached.
                for (float x = 38f; x <= 58f; x += 5f)
                {
                    p.Rect(x, 64f, 3f, 7f, Palette.Ink);
                }

                break;
            case 2:
                p.OPoly(Palette.Hex("#3a3f4a"), 2f, V(30f, 20f), V(20f, 6f), V(36f, 26f));
                p.OPoly(Palette.Hex("#3a3f4a"), 2f, V(66f, 20f), V(76f, 6f), V(60f, 26f));
                p.OCircle(48f, 50f, 26f, skin, 2.5f);
                p.Path(3f, Palette.Ink, V(32f, 42f), V(44f, 46f));
                p.Path(3f, Palette.Ink, V(64f, 42f), V(52f, 46f));
                p.Circle(39f, 50f, 3f, Palette.Yellow);
                p.Circle(57f, 50f, 3f, Palette.Yellow);
                p.Path(3f, Palette.Ink, V(36f, 66f), V(48f, 62f), V(60f, 66f));
                break;
            case 3:
                p.OCircle(48f, 50f, 26f, skin, 2.5f);
                // The plate covers the head from its centre line to the right, and the mouth below
                // stops at x = 48 to meet it.
                p.OPoly(Palette.Steel, 2f, V(48f, 26f), V(74f, 34f), V(74f, 66f), V(48f, 76f));
                p.OCircle(60f, 50f, 7f, Palette.Ink, 1.5f);
                p.Circle(60f, 50f, 4f, Palette.Red);
                p.Circle(38f, 50f, 3f, Palette.Ink);
                p.Path(3f, Palette.Ink, V(36f, 66f), V(48f, 64f));
                break;
            case 4:
                p.OCircle(48f, 50f, 26f, Palette.Hex("#4a5040"), 2.5f);
                p.OCircle(38f, 46f, 8f, Palette.Hex("#ffb020"), 2f);
                p.OCircle(58f, 46f, 8f, Palette.Hex("#ffb020"), 2f);
                p.OCircle(48f, 64f, 9f, Palette.Hex("#2a2c36"), 2f);
                p.Ring(48f, 64f, 5f, 1.5f, Palette.Steel);
                break;
            default:
                p.OCircle(48f, 50f, 26f, skin, 2.5f);
                p.OPoly(Palette.Red, 2f, V(22f, 40f), V(74f, 40f), V(74f, 48f), V(22f, 48f));
                p.Circle(39f, 54f, 3f, Palette.Ink);
                p.Circle(57f, 54f, 3f, Palette.Ink);
                p.Path(3f, Palette.Ink, V(38f, 67f), V(58f, 67f));
                p.Line(60f, 56f, 66f, 70f, 2f, Palette.Hex("#7a2a2a"));
                break;
        }

        if (i >= 6)
        {
            p.Star(48f, 18f, 9f, 4f, 5, Palette.Gold, 1.5f);
        }

        Frame(p, disc);
    }
}
