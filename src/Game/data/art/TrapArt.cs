/*
 * Paints two 64-pixel pictures, intact and wrecked, for each pairing of trap and zone. AddTo
 * registers them on the sheet; Draw turns the trap id into an arrangement, and Small or Big paints
 * the zone's look at the place and scale Draw chose. Wreck calls Draw again through a smaller
 * Painter and adds scorch, cracks and smoke around it, so a change to an intact trap shows up in
 * its wreck too. No state is kept, and later shapes cover earlier ones.
 */
using Engine.Rendering;
using static Game.Data.Art.Painter;

namespace Game.Data.Art;

/// <summary>
/// Road traps in each zone's look, and the wrecks they leave. <see cref="IdEnemy.ENEMY_TRAP1"/>, ENEMY_TRAP1_1 and
/// ENEMY_TRAP1_2 are the small trap (alone, a pair, a cluster of three); ENEMY_TRAP2 and ENEMY_TRAP2_1 the big one
/// (ENEMY_TRAP2_1 stands on a hazard plate).
/// </summary>
internal static class TrapArt
{
    /// <summary>
    /// Draw and Wreck use fixed coordinates made for this size, so changing it alone would crop the
    /// art or leave empty space.
    /// </summary>
    private const int Size = 64;

    public static void AddTo(ArtSheet sheet)
    {
        foreach (IdEnemy id in ArtNames.Traps)
        {
            for (int zone = 0; zone < ArtNames.ZoneCount; zone++)
            {
                IdEnemy trap = id;
                // Declared inside the loop, so each lambda keeps its own zone instead of sharing
                // the loop counter. The cast needs TypeZone's values to match the zone numbers
                // from 0 up.
                var z = (TypeZone)zone;
                sheet.Add(ArtNames.Trap((int)trap, zone), Size, Size, p => Draw(p, trap, z));
                sheet.Add(ArtNames.TrapWreck((int)trap, zone), Size, Size, p => Wreck(p, trap, z));
            }
        }
    }

    /// <summary>
    /// Placements are nested: Small and Big draw in their own 48- or 64-pixel box, and the Painter
    /// passed to them maps that box onto this picture. Rim widths scale too, so a 2-pixel rim
    /// becomes 1.2 at scale 0.6.
    /// </summary>
    private static void Draw(Painter p, IdEnemy id, TypeZone zone)
    {
        p.Ellipse(32f, 50f, 26f, 8f, new Color(0f, 0f, 0f, 0.25f));
        switch (id)
        {
            case IdEnemy.ENEMY_TRAP1:
                // Offset 8 centres the 48-pixel box: 8 + 48 + 8 = 64.
                Small(p.At(8f, 8f), zone);
                break;
            case IdEnemy.ENEMY_TRAP1_1:
                // At 0.68 each box is about 32.6 pixels wide. The two start 22 pixels apart and
                // overlap by some 10, with the right one on top.
                Small(p.At(-1f, 14f, 0.68f), zone);
                Small(p.At(21f, 14f, 0.68f), zone);
                break;
            case IdEnemy.ENEMY_TRAP1_2:
                // Boxes of 28.8 pixels, the rear one first so that the front pair overlaps its
                // lower edge.
                Small(p.At(10f, -1f, 0.6f), zone);
                Small(p.At(-1f, 22f, 0.6f), zone);
                Small(p.At(22f, 22f, 0.6f), zone);
                break;
            case IdEnemy.ENEMY_TRAP2:
                // 64 × 0.875 = 56, which leaves a 4-pixel margin all round.
                Big(p.At(4f, 4f, 0.875f), zone);
                break;
            // Takes ENEMY_TRAP2_1 and any id without a case of its own. The plate has to come
            // first so that the trap stands on it.
            default:
                HazardPlate(p);
                Big(p.At(10f, 6f, 0.7f), zone);
                break;
        }
    }

    /// <summary>
    /// Builds the wreck in layers: scorched ground, the trap, soot over the trap, then cracks,
    /// debris and smoke. The soot must follow Draw to dim the trap, and the cracks must follow the
    /// soot to stay fully dark.
    /// </summary>
    private static void Wreck(Painter p, IdEnemy id, TypeZone zone)
    {
        p.Ellipse(32f, 36f, 30f, 24f, new Color(0.08f, 0.06f, 0.05f, 0.55f));
        p.Ellipse(32f, 36f, 20f, 15f, new Color(0.1f, 0.07f, 0.05f, 0.6f));
        // The scales multiply, so a cluster trap drawn at 0.6 ends up at 0.48 here. The whole
        // 64-pixel picture shrinks to 51.2 pixels, starting at (6, 10).
        Draw(p.At(6f, 10f, 0.8f), id, zone);
        p.Ellipse(32f, 36f, 22f, 18f, new Color(0.05f, 0.04f, 0.04f, 0.45f));
        p.Path(1.8f, Palette.Ink, V(14f, 24f), V(24f, 34f), V(20f, 44f));
        p.Path(1.8f, Palette.Ink, V(48f, 22f), V(38f, 36f), V(46f, 48f));
        p.Circle(18f, 52f, 3f, Palette.Hex("#5a5a60"));
        p.Circle(50f, 14f, 2.5f, Palette.Hex("#5a5a60"));
        p.Circle(40f, 20f, 6f, new Color(0.4f, 0.4f, 0.42f, 0.45f));
        p.Circle(46f, 14f, 4f, new Color(0.5f, 0.5f, 0.52f, 0.35f));
    }

    /// <summary>The small trap of a zone, in a 48-pixel box.</summary>
    private static void Small(Painter p, TypeZone zone)
    {
        switch (zone)
        {
            case TypeZone.CYBER:
                p.Star(24f, 24f, 23f, 12f, 8, Palette.Hex("#ff3df0"), 1.5f);
                // The hexagon's flat sides lie about 13 pixels from the centre, beyond the star's
                // inner corners at 12, so only the star's spikes stay visible.
                p.OPoly(Palette.Hex("#2a2140"), 2f, Regular(24f, 24f, 15f, 6));
                p.Circle(24f, 24f, 6f, Palette.Hex("#ff3df0"));
                p.Circle(24f, 24f, 3f, Palette.White);
                break;
            case TypeZone.DESERT:
                p.ORound(4f, 6f, 40f, 36f, 3f, Palette.Hex("#c98f4a"), 2f);
                // The band spans y = 18 to 30, centred on 24 like the board and the mark drawn on
                // it.
                p.Rect(4f, 18f, 40f, 12f, Palette.Red);
                Glyphs.Draw(p, "!", 24f, 24f, 9f, 2.5f, Palette.White);
                p.Rect(7f, 9f, 34f, 3f, Palette.SoftShine);
                break;
            case TypeZone.ICE:
                p.OPoly(Palette.Hex("#9be7ff"), 2f, V(6f, 12f), V(30f, 4f), V(44f, 16f), V(40f, 40f), V(14f, 44f), V(4f, 30f));
                p.Poly(Palette.Hex("#d8f6ff"), V(10f, 14f), V(28f, 8f), V(22f, 22f), V(10f, 26f));
                p.Line(30f, 18f, 38f, 36f, 1.5f, Palette.White.WithAlpha(0.8f));
                break;
            case TypeZone.GRAVE:
                p.OPoly(Palette.Hex("#6b4226"), 2f, V(24f, 2f), V(38f, 12f), V(34f, 46f), V(14f, 46f), V(10f, 12f));
                p.Rect(22f, 12f, 4f, 22f, Palette.Hex("#d9c9a3"));
                p.Rect(16f, 18f, 16f, 4f, Palette.Hex("#d9c9a3"));
                break;
            case TypeZone.CITY:
                p.OCircle(24f, 24f, 20f, Palette.Orange, 2f);
                p.Ring(24f, 24f, 14f, 5f, Palette.White);
                p.Circle(24f, 24f, 6f, Palette.Darken(Palette.Orange, 0.3f));
                p.Gloss(24f, 24f, 20f);
                break;
            case TypeZone.VOLCANO:
                p.OPoly(Palette.Hex("#3b2f2f"), 2f, V(8f, 14f), V(26f, 4f), V(44f, 18f), V(40f, 40f), V(18f, 44f), V(4f, 32f));
                p.Path(3f, Palette.Hex("#ff7a1f"), V(12f, 20f), V(22f, 26f), V(18f, 38f));
                p.Path(3f, Palette.Hex("#ffb020"), V(22f, 26f), V(36f, 22f), V(38f, 34f));
                break;
            // Covers the forest and any zone without its own case.
            default:
                p.ORound(2f, 14f, 44f, 20f, 9f, Palette.Hex("#8b5a2b"), 2f);
                // Four slanted bark lines, at x = 10, 18, 26 and 34. The cut end is painted
                // afterwards and hides the part of the last line that runs into it.
                for (float x = 10f; x < 40f; x += 8f)
                {
                    p.Line(x, 16f, x + 3f, 32f, 1.5f, Palette.Hex("#6b4220"));
                }

                p.OEllipse(40f, 24f, 6f, 10f, Palette.Hex("#e0b57a"), 1.5f);
                p.Ring(40f, 24f, 4f, 1f, Palette.Hex("#a8784a"));
                break;
        }
    }

    /// <summary>The big trap of a zone, in a 64-pixel box.</summary>
    private static void Big(Painter p, TypeZone zone)
    {
        switch (zone)
        {
            case TypeZone.CYBER:
                p.ORound(4f, 14f, 56f, 36f, 4f, Palette.Hex("#241b3d"), 2f);
                // Six bars from x = 10 to x = 55, all inside the panel that spans 4 to 60.
                for (float x = 10f; x < 58f; x += 9f)
                {
                    p.Line(x, 18f, x, 46f, 2f, Palette.Hex("#38e0ff"));
                }

                p.Rect(6f, 30f, 52f, 2f, Palette.Hex("#38e0ff"));
                p.OCircle(8f, 14f, 5f, Palette.Hex("#ff3df0"), 1.5f);
                p.OCircle(56f, 14f, 5f, Palette.Hex("#ff3df0"), 1.5f);
                break;
            case TypeZone.DESERT:
                p.OPoly(Palette.Hex("#d9a066"), 2f, V(6f, 40f), V(12f, 16f), V(30f, 6f), V(52f, 14f), V(60f, 38f), V(46f, 56f), V(18f, 56f));
                p.Poly(Palette.Hex("#f0c48a"), V(14f, 20f), V(30f, 10f), V(40f, 16f), V(22f, 28f));
                p.Path(2f, Palette.Hex("#a8703a"), V(30f, 30f), V(44f, 40f), V(40f, 50f));
                break;
            case TypeZone.ICE:
                // Each tuple is a centre, a size and a lean in radians. The tall upright crystal
                // comes first, and the two smaller ones overlap it, their tops leaning outwards.
                // Each highlight reuses its crystal's angle, so the two stay parallel.
                foreach ((float x, float y, float r, float a) in new[] { (32f, 34f, 26f, 0f), (16f, 40f, 16f, -0.5f), (48f, 40f, 16f, 0.5f) })
                {
                    p.OPoly(Palette.Hex("#7fd8ff"), 2f, Box(x, y, r * 0.55f, r * 1.6f, a));
                    p.Poly(Palette.Hex("#e0f8ff"), Box(x - 2f, y - 4f, r * 0.2f, r * 1.1f, a));
                }

                break;
            case TypeZone.GRAVE:
                PropDrawer.Tombstone(p, 12f, 8f, 40f, 48f);
                break;
            case TypeZone.CITY:
                // The board ends at y = 38 and the legs add 20, so the barrier stands on y = 58.
                PropDrawer.Barrier(p, 2f, 20f, 60f, 18f, 20f, Palette.Yellow);
                break;
            case TypeZone.VOLCANO:
                p.OEllipse(32f, 34f, 28f, 22f, Palette.Hex("#3b2f2f"), 2f);
                p.Ellipse(32f, 34f, 22f, 16f, Palette.Hex("#ff5a1f"));
                p.Ellipse(30f, 32f, 14f, 9f, Palette.Hex("#ffb020"));
                p.Circle(24f, 30f, 3f, Palette.Hex("#fff0a0"));
                p.Circle(40f, 38f, 2f, Palette.Hex("#fff0a0"));
                break;
            default:
                p.OCircle(32f, 32f, 26f, Palette.Hex("#8b5a2b"), 2.5f);
                p.Circle(32f, 32f, 21f, Palette.Hex("#e0b57a"));
                // Growth rings at radii 5, 10 and 15, which stay inside the cut face of radius 21.
                for (int r = 5; r < 20; r += 5)
                {
                    p.Ring(32f, 32f, r, 1.5f, Palette.Hex("#b98a54"));
                }

                p.Line(32f, 14f, 36f, 28f, 1.5f, Palette.Hex("#8b5a2b"));
                break;
        }
    }

    private static void HazardPlate(Painter p)
    {
        p.ORound(2f, 20f, 60f, 38f, 4f, Palette.Yellow, 2f);
        // Six slanted stripes, 5 pixels wide with gaps of 5. The last runs from x = 56 to 61 at
        // the top and 52 to 57 at the bottom, so all stay within the plate's 2 to 62.
        for (int i = 0; i < 6; i++)
        {
            p.Poly(Palette.Ink, V(6f + (i * 10f), 22f), V(11f + (i * 10f), 22f), V(7f + (i * 10f), 56f), V(2f + (i * 10f), 56f));
        }
    }
}
