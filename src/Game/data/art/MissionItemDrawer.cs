/*
 * Paints one mission item, chosen by number, straight onto the Painter it is given. Draw holds a
 * separate block of shapes for each item and keeps no state, so callers place and size an item
 * through the Painter they pass in. Shapes are laid from back to front, and many rely on a later
 * shape to hide part of an earlier one, so the order of calls within a block is part of the
 * picture. Coordinates are in a 64-pixel box whose centre is (32, 32).
 */
using Engine.Rendering;
using static Game.Data.Art.Painter;

namespace Game.Data.Art;

/// <summary>
/// The twelve collectable mission items in a 64-pixel box: bell, candy, cookie, pine tree, elf doll, robot chip,
/// test tube, cyber eye, crystal, voodoo doll, rugby helmet and tropical mask. The mission icons and the roofs of
/// the mission cars both use it.
/// </summary>
internal static class MissionItemDrawer
{
    /// <summary>
    /// Draw does not check its argument against this count, so a caller that loops over the items
    /// has to use it as the upper limit.
    /// </summary>
    public const int Count = ArtNames.MissionItemCount;

    public static void Draw(Painter p, int item)
    {
        // The cast accepts any int. Eleven values have a case and everything else, including a
        // negative or too large number, falls to the mask in default instead of throwing.
        switch ((IndexMission)item)
        {
            case IndexMission.BELL:
                // The clapper spans y 47 to 57 and is painted first, so the bell's lower edge at y
                // = 50 hides its top and it seems to hang from inside.
                p.OCircle(32f, 52f, 5f, Palette.Hex("#b07a10"), 1.5f);
                p.OPoly(Palette.Gold, 2.5f, V(32f, 8f), V(44f, 16f), V(46f, 40f), V(54f, 50f), V(10f, 50f), V(18f, 40f), V(20f, 16f));
                p.Rect(14f, 44f, 36f, 4f, Palette.Hex("#e0a020"));
                p.OCircle(32f, 8f, 4f, Palette.Gold, 1.5f);
                p.Ellipse(25f, 24f, 3f, 10f, Palette.Shine);
                p.Path(3f, Palette.Red, V(20f, 12f), V(12f, 6f));
                p.Path(3f, Palette.Red, V(44f, 12f), V(52f, 6f));
                break;
            case IndexMission.CANDY:
                // The wrapper ends point inwards to x = 14 and x = 50, just where the sweet of
                // radius 17 begins; painting the sweet afterwards covers the joins.
                p.OPoly(Palette.Hex("#ff8ad1"), 2f, V(14f, 32f), V(2f, 20f), V(4f, 44f));
                p.OPoly(Palette.Hex("#ff8ad1"), 2f, V(50f, 32f), V(62f, 20f), V(60f, 44f));
                p.OCircle(32f, 32f, 17f, Palette.Hex("#ff3d9a"), 2.5f);
                p.Path(4f, Palette.White, V(20f, 24f), V(28f, 40f));
                p.Path(4f, Palette.White, V(30f, 18f), V(40f, 44f));
                p.Gloss(32f, 32f, 17f);
                break;
            case IndexMission.COOKIE:
                p.OCircle(32f, 32f, 24f, Palette.Hex("#d9a05b"), 2.5f);
                p.Circle(32f, 32f, 19f, Palette.Hex("#e8b878"));
                // The places are fixed, so the cookie looks the same at each drawing. All six
                // chips stay within the paler inner circle of radius 19; the farthest, at (44,
                // 40), is about 14.4 from the centre.
                foreach ((float x, float y) in new[] { (24f, 24f), (40f, 22f), (34f, 36f), (22f, 40f), (44f, 40f), (30f, 28f) })
                {
                    p.Ellipse(x, y, 3.5f, 2.8f, Palette.Hex("#5a3418"));
                }

                break;
            case IndexMission.PINE_TREE:
                p.ORound(28f, 48f, 8f, 12f, 2f, Palette.Hex("#7a4a22"), 1.5f);
                // The tiers go from the bottom up, each lighter than the last. The base of one
                // covers the tip of the tier below: the middle base at y = 36 hides the lowest tip
                // at y = 22.
                p.OPoly(Palette.Hex("#1f9d55"), 2f, V(32f, 22f), V(54f, 50f), V(10f, 50f));
                p.OPoly(Palette.Hex("#27b864"), 2f, V(32f, 12f), V(48f, 36f), V(16f, 36f));
                p.OPoly(Palette.Hex("#34d077"), 2f, V(32f, 4f), V(42f, 22f), V(22f, 22f));
                p.Star(32f, 5f, 6f, 2.6f, 5, Palette.Gold, 1f);
                p.Circle(24f, 44f, 2.5f, Palette.Red);
                p.Circle(40f, 32f, 2.5f, Palette.Yellow);
                p.Circle(30f, 28f, 2.5f, Palette.Cyan);
                break;
            case IndexMission.ELF_DOLL:
                p.OCircle(32f, 38f, 16f, Palette.Hex("#ffd7b0"), 2f);
                p.OPoly(Palette.Hex("#27b864"), 2f, V(14f, 30f), V(50f, 30f), V(56f, 6f));
                p.OCircle(56f, 6f, 4f, Palette.White, 1.2f);
                // The brim covers the straight seam at y = 30 where the hat meets the head, so it
                // must come after both.
                p.ORound(14f, 27f, 36f, 6f, 3f, Palette.White, 1.5f);
                p.Circle(26f, 38f, 2.2f, Palette.Ink);
                p.Circle(38f, 38f, 2.2f, Palette.Ink);
                p.Path(2f, Palette.Hex("#c0392b"), V(27f, 45f), V(32f, 48f), V(37f, 45f));
                // The ears have no outline and are painted over the edge of the head, so that the
                // skin runs on without a line between them.
                p.Poly(Palette.Hex("#ffd7b0"), V(15f, 36f), V(8f, 30f), V(17f, 42f));
                p.Poly(Palette.Hex("#ffd7b0"), V(49f, 36f), V(56f, 30f), V(47f, 42f));
                break;
            case IndexMission.ROBOT_CHIP:
                for (int i = 0; i < 4; i++)
                {
                    // The bars are centred on 18, 27.5, 37 and 46.5 and run the whole way from 4
                    // to 60 in both directions. The chip body painted next covers 12 to 52, so
                    // only 8 pixels show at each end and eight bars look like sixteen pins.
                    float o = 18f + (i * 9.5f);
                    p.Rect(o - 1.5f, 4f, 3f, 56f, Palette.Gold);
                    p.Rect(4f, o - 1.5f, 56f, 3f, Palette.Gold);
                }

                p.ORound(12f, 12f, 40f, 40f, 4f, Palette.Hex("#2a3140"), 2f);
                p.ORound(20f, 20f, 24f, 24f, 2f, Palette.Hex("#38e0ff"), 1.5f);
                p.Path(2f, Palette.Hex("#1b6e80"), V(24f, 32f), V(30f, 26f), V(36f, 34f), V(40f, 28f));
                break;
            case IndexMission.STOCK_TUBE:
                p.OPoly(Palette.Hex("#d8f0ff"), 2f, V(24f, 6f), V(40f, 6f), V(40f, 46f), V(32f, 58f), V(24f, 46f));
                // The liquid follows the glass half a pixel inside its sides and starts at y = 28,
                // so the tube looks filled from there down. If the shape of the glass changes,
                // these points must change with it.
                p.Poly(Palette.Hex("#6cff7a"), V(24.5f, 28f), V(39.5f, 28f), V(39.5f, 46f), V(32f, 57f), V(24.5f, 46f));
                p.ORound(21f, 3f, 22f, 6f, 2f, Palette.Steel, 1.5f);
                p.Circle(30f, 38f, 2.5f, Palette.White.WithAlpha(0.8f));
                p.Circle(35f, 46f, 1.8f, Palette.White.WithAlpha(0.8f));
                p.Rect(26f, 10f, 3f, 30f, Palette.Shine);
                break;
            case IndexMission.CYBER_EYE:
                p.OEllipse(32f, 32f, 26f, 18f, Palette.Hex("#e8eef8"), 2.5f);
                p.OCircle(32f, 32f, 13f, Palette.Hex("#ff3d6a"), 1.5f);
                p.Circle(32f, 32f, 6f, Palette.Ink);
                p.Circle(29f, 29f, 2.5f, Palette.White);
                p.Path(2f, Palette.Hex("#38e0ff"), V(6f, 32f), V(2f, 32f), V(2f, 22f));
                // This wire is the left one turned half round the centre: (x, y) becomes (64 - x,
                // 64 - y), so (2, 22) gives (62, 42).
                p.Path(2f, Palette.Hex("#38e0ff"), V(58f, 32f), V(62f, 32f), V(62f, 42f));
                break;
            case IndexMission.CRYSTAL:
                p.OPoly(Palette.Hex("#a66bff"), 2.5f, V(32f, 2f), V(48f, 20f), V(42f, 58f), V(22f, 58f), V(16f, 20f));
                p.Poly(Palette.Hex("#c9a3ff"), V(32f, 4f), V(40f, 20f), V(32f, 56f), V(24f, 20f));
                // This dark facet shares the edge from (40, 20) to (32, 56) with the pale one
                // before it. Move those points in both, or a gap or overlap will show.
                p.Poly(Palette.Hex("#7a3dd6"), V(40f, 20f), V(48f, 20f), V(42f, 57f), V(32f, 56f));
                p.Poly(Palette.Shine, V(30f, 8f), V(26f, 20f), V(30f, 22f));
                break;
            case IndexMission.VOODOO_DOLL:
                p.OCircle(32f, 16f, 12f, Palette.Hex("#b88a55"), 2f);
                p.ORound(20f, 26f, 24f, 26f, 8f, Palette.Hex("#b88a55"), 2f);
                p.ORound(8f, 28f, 14f, 8f, 4f, Palette.Hex("#b88a55"), 1.5f);
                p.ORound(42f, 28f, 14f, 8f, 4f, Palette.Hex("#b88a55"), 1.5f);
                // The legs start at y = 48, 4 pixels above the bottom of the body, so that no gap
                // opens between them.
                p.ORound(21f, 48f, 8f, 12f, 3f, Palette.Hex("#b88a55"), 1.5f);
                p.ORound(35f, 48f, 8f, 12f, 3f, Palette.Hex("#b88a55"), 1.5f);
                // The left eye is a cross of two strokes around (28, 14), level with the round
                // right eye.
                p.Line(26f, 12f, 30f, 16f, 2f, Palette.Ink);
                p.Line(30f, 12f, 26f, 16f, 2f, Palette.Ink);
                p.Circle(38f, 14f, 2.5f, Palette.Ink);
                p.Path(1.5f, Palette.Ink, V(26f, 22f), V(29f, 20f), V(32f, 23f), V(35f, 20f), V(38f, 22f));
                p.Line(40f, 34f, 52f, 24f, 2f, Palette.Steel);
                // The head of the pin is painted after its shaft to cap the end; the second pin
                // follows the same order.
                p.OCircle(52f, 24f, 3f, Palette.Red, 1f);
                p.Line(24f, 40f, 12f, 48f, 2f, Palette.Steel);
                p.OCircle(12f, 48f, 3f, Palette.Blue, 1f);
                break;
            case IndexMission.RUGBY_HELMET:
                p.OPoly(Palette.Hex("#2f7dff"), 2.5f, V(10f, 40f), V(12f, 18f), V(26f, 6f), V(44f, 6f), V(56f, 20f), V(58f, 40f), V(48f, 50f), V(20f, 50f));
                // The helmet is centred on x = 34, not 32, since the shell runs from 10 to 58; the
                // stripe from 30 to 38 keeps to that middle.
                p.Rect(30f, 6f, 8f, 44f, Palette.White);
                p.Path(3f, Palette.Steel, V(44f, 34f), V(58f, 34f), V(58f, 50f), V(44f, 50f));
                p.Line(51f, 34f, 51f, 50f, 3f, Palette.Steel);
                p.OCircle(20f, 34f, 5f, Palette.Hex("#1b4fb0"), 1.2f);
                p.Gloss(30f, 26f, 20f);
                break;
            default:
                p.ORound(12f, 4f, 40f, 56f, 14f, Palette.Hex("#b8652a"), 2.5f);
                // The crown comes after the face because its lower edge at y = 12 has to cover the
                // top of the face, which begins at y = 4.
                p.OPoly(Palette.Hex("#ffd23b"), 1.5f, V(10f, 8f), V(18f, 0f), V(24f, 6f), V(32f, 0f), V(40f, 6f), V(46f, 0f), V(54f, 8f), V(50f, 12f), V(14f, 12f));
                p.OEllipse(24f, 24f, 6f, 5f, Palette.White, 1.5f);
                p.OEllipse(40f, 24f, 6f, 5f, Palette.White, 1.5f);
                p.Circle(24f, 24f, 2.5f, Palette.Ink);
                p.Circle(40f, 24f, 2.5f, Palette.Ink);
                p.OPoly(Palette.Hex("#8a4418"), 1f, V(32f, 28f), V(36f, 38f), V(28f, 38f));
                p.ORound(20f, 44f, 24f, 8f, 3f, Palette.Hex("#f4f6fb"), 1.5f);
                // Lines fall at x = 24, 29, 34 and 39, and the loop stops at 44, the right edge of
                // the mouth, giving five teeth. Whole numbers add up exactly in float, so the last
                // step meets the limit precisely; a fractional step might add a line.
                for (float x = 24f; x < 44f; x += 5f)
                {
                    p.Line(x, 44f, x, 52f, 1.2f, Palette.Ink);
                }

                p.Path(2.5f, Palette.Hex("#27b864"), V(14f, 40f), V(20f, 34f));
                p.Path(2.5f, Palette.Hex("#27b864"), V(50f, 40f), V(44f, 34f));
                break;
        }
    }
}
