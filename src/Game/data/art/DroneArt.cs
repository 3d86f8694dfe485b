/*
 * Fills an art sheet with the pictures of the drones and of the crew screen's badges, slots and
 * lock. AddTo is the way in: it walks the colour table and two counts from ArtNames, and hands the
 * sheet a name, a pixel size and a delegate that paints the picture. Draw composes a drone in a
 * 64-pixel design box and calls Emblem for the mark on the core, while Rank and LevelSlot paint
 * straight in the pixels of their pictures. The colour table is the only state, and nothing here
 * writes to it after it is built.
 */
using Engine.Rendering;
using static Game.Data.Art.Painter;

namespace Game.Data.Art;

/// <summary>
/// The car's drones: a four-rotor frame around a coloured core that shows what the drone does, drawn small for
/// the run and large for the menus; and the crew screen's rank badges, rank slots and lock.
/// </summary>
internal static class DroneArt
{
    /// <summary>
    /// Doubles as the list of drones to draw: AddTo makes pictures only for the ids found here, so
    /// a new drone needs an entry as well as a case in Emblem.
    /// </summary>
    private static readonly Dictionary<IdDrone, Color> Colours = new()
    {
        [IdDrone.DRONE_NORMAL] = Palette.Hex("#2f8cff"),
        [IdDrone.DRONE_REPAIR] = Palette.Hex("#37d67a"),
        [IdDrone.DRONE_HOMING] = Palette.Hex("#17c3b2"),
        [IdDrone.DRONE_PLASMA] = Palette.Hex("#9b5cff"),
        [IdDrone.DRONE_LAZER] = Palette.Hex("#ff4fd8"),
        [IdDrone.DRONE_FREEZE] = Palette.Hex("#7fe3ff"),
        [IdDrone.DRONE_NITRO] = Palette.Hex("#ffc21f"),
        [IdDrone.DRONE_REP] = Palette.Hex("#ffd93b"),
        [IdDrone.DRONE_MISSILE] = Palette.Hex("#5b7cff"),
        [IdDrone.DRONE_SAW] = Palette.Hex("#c9d3de"),
        [IdDrone.DRONE_SHIELD] = Palette.Hex("#3aa0ff"),
    };

    public static void AddTo(ArtSheet sheet)
    {
        foreach ((IdDrone id, Color colour) in Colours)
        {
            // Both sizes come from one drawing: the scale is the picture's size over the design
            // box, 48 / 64 = 0.75 and 160 / 64 = 2.5, so the core's centre at 32 lands on 24 in
            // the small picture and on 80 in the large one.
            IdDrone drone = id;
            sheet.Add(ArtNames.Drone(id), 48, 48, p => Draw(p.At(0f, 0f, 48f / 64f), drone, colour));
            sheet.Add(ArtNames.DroneBig(id), 160, 160, p => Draw(p.At(0f, 0f, 160f / 64f), drone, colour));
        }

        for (int rank = 1; rank <= ArtNames.DroneRankCount; rank++)
        {
            // A for loop has one variable for all its turns, so a delegate run after the loop
            // would see its end value. The copy keeps each badge on its own rank.
            int r = rank;
            sheet.Add(ArtNames.DroneRank(rank), 48, 48, p => Rank(p, r));
        }

        for (int k = 0; k < ArtNames.DroneLevelCount; k++)
        {
            // Copied for the same reason as the rank above. Here the count starts at 0, which
            // gives the slot with no pip lit.
            int filled = k;
            sheet.Add(ArtNames.DroneLevel(k), 104, 24, p => LevelSlot(p, filled));
        }

        sheet.Add(ArtNames.DroneLocked, 48, 48, p =>
        {
            p.ORound(3f, 3f, 42f, 42f, 8f, Palette.Hex("#5d6672"), 2f);
            IconArt.Padlock(p.At(8f, 6f, 0.5f), Palette.Hex("#c9d3de"));
        });
    }

    /// <summary>A drone in a 64-pixel box.</summary>
    public static void Draw(Painter p, IdDrone id, Color colour)
    {
        // Later shapes cover earlier ones. The 6-wide ink under the 3.5-wide frame leaves an
        // outline of 1.25 on each side of the arms, and the core comes after both to hide their
        // crossing.
        Color frame = Palette.Hex("#3a4050");
        p.Path(6f, Palette.Ink, V(12f, 12f), V(52f, 52f));
        p.Path(6f, Palette.Ink, V(52f, 12f), V(12f, 52f));
        p.Path(3.5f, frame, V(12f, 12f), V(52f, 52f));
        p.Path(3.5f, frame, V(52f, 12f), V(12f, 52f));
        foreach ((float x, float y) in new[] { (12f, 12f), (52f, 12f), (12f, 52f), (52f, 52f) })
        {
            // Each rotor sits on an arm's end, 12 from the edges with a radius of 11, so it stays
            // 1 inside the box.
            p.Circle(x, y, 11f, new Color(0.85f, 0.92f, 1f, 0.35f));
            p.Ring(x, y, 11f, 1.2f, new Color(0.2f, 0.25f, 0.35f, 0.6f));
            p.Line(x - 9f, y + 3f, x + 9f, y - 3f, 2.5f, new Color(0.2f, 0.22f, 0.3f, 0.6f));
            p.OCircle(x, y, 3f, Palette.Steel, 1f);
        }

        p.OCircle(32f, 32f, 15f, colour, 2.5f);
        p.Circle(32f, 32f, 11f, Palette.Lighten(colour, 0.25f));
        // The emblem goes between the core and the gloss, so that the shine lies over the mark
        // too.
        Emblem(p, id, colour);
        p.Gloss(32f, 32f, 15f);
    }

    /// <summary>
    /// Works in the coordinates of Draw's box, where the core is centred on (32, 32) with a radius
    /// of 15. A mark must stay near that centre to read as part of the core.
    /// </summary>
    private static void Emblem(Painter p, IdDrone id, Color colour)
    {
        Color ink = Palette.Darken(colour, 0.6f);
        switch (id)
        {
            case IdDrone.DRONE_NORMAL:
                // The barrel starts at y 14, 3 above the core's upper edge at 17, so it sticks out
                // towards the nose.
                p.ORound(29f, 14f, 6f, 14f, 2f, Palette.Hex("#3a4050"), 1f);
                p.Circle(32f, 32f, 5f, ink);
                break;
            case IdDrone.DRONE_REPAIR:
                p.Rect(29.5f, 24f, 5f, 16f, Palette.White);
                p.Rect(24f, 29.5f, 16f, 5f, Palette.White);
                break;
            case IdDrone.DRONE_HOMING:
                p.OPoly(Palette.White, 1f, V(32f, 20f), V(37f, 30f), V(35f, 42f), V(29f, 42f), V(27f, 30f));
                p.Circle(32f, 28f, 2f, Palette.Red);
                break;
            case IdDrone.DRONE_PLASMA:
                p.Circle(32f, 32f, 8f, Palette.Hex("#e8d0ff"));
                p.Ring(32f, 32f, 10f, 1.5f, Palette.White.WithAlpha(0.8f));
                p.Circle(32f, 32f, 4f, Palette.White);
                break;
            case IdDrone.DRONE_LAZER:
                p.Circle(32f, 32f, 6f, Palette.Hex("#ffe0f6"));
                p.Line(32f, 14f, 32f, 24f, 3f, Palette.Hex("#ff4fd8"));
                p.Line(32f, 14f, 32f, 24f, 1.2f, Palette.White);
                break;
            case IdDrone.DRONE_FREEZE:
                for (int i = 0; i < 3; i++)
                {
                    // Steps of 60 degrees over half a turn are enough, because each line runs
                    // through the centre to both sides: three lines give six arms.
                    float a = i * MathF.PI / 3f;
                    p.Line(32f - (MathF.Cos(a) * 9f), 32f - (MathF.Sin(a) * 9f), 32f + (MathF.Cos(a) * 9f), 32f + (MathF.Sin(a) * 9f), 2.2f, Palette.White);
                }

                break;
            case IdDrone.DRONE_NITRO:
                p.OPoly(Palette.Orange, 1f, V(32f, 21f), V(39f, 33f), V(36f, 42f), V(28f, 42f), V(25f, 33f));
                p.Poly(Palette.Hex("#fff2a0"), V(32f, 28f), V(35f, 36f), V(32f, 41f), V(29f, 36f));
                break;
            case IdDrone.DRONE_REP:
                p.Star(32f, 33f, 10f, 4.5f, 5, Palette.White, 1f);
                break;
            case IdDrone.DRONE_MISSILE:
                p.OPoly(Palette.White, 1f, V(27f, 24f), V(29f, 20f), V(31f, 24f), V(31f, 40f), V(27f, 40f));
                p.OPoly(Palette.White, 1f, V(33f, 24f), V(35f, 20f), V(37f, 24f), V(37f, 40f), V(33f, 40f));
                p.Rect(27f, 22f, 4f, 2f, Palette.Red);
                p.Rect(33f, 22f, 4f, 2f, Palette.Red);
                break;
            case IdDrone.DRONE_SAW:
                p.Star(32f, 32f, 11f, 7.5f, 10, Palette.White, 1f);
                p.Circle(32f, 32f, 3f, ink);
                break;
            default:
                // Takes each id without a case of its own; of the ids in the colour table that is
                // DRONE_SHIELD alone. The inner shape uses the drone's colour, which leaves a
                // white rim.
                p.OPoly(Palette.White, 1f, V(24f, 24f), V(32f, 21f), V(40f, 24f), V(39f, 34f), V(32f, 42f), V(25f, 34f));
                p.Poly(colour, V(28f, 26f), V(32f, 25f), V(36f, 26f), V(35.5f, 33f), V(32f, 37f), V(28.5f, 33f));
                break;
        }
    }

    /// <summary>A drone rank: chevrons on a shield, one per rank, turning from bronze to gold.</summary>
    private static void Rank(Painter p, int rank)
    {
        Color[] tiers = [Palette.Bronze, Palette.Silver, Palette.Gold, Palette.Hex("#7fe3ff"), Palette.Hex("#ff7ae0")];
        // Ranks count from 1 and the tiers from 0. The clamp keeps ranks above 5 on the last tier
        // instead of running off the array.
        Color c = tiers[Math.Clamp(rank - 1, 0, tiers.Length - 1)];
        p.OPoly(c, 2f, V(6f, 6f), V(42f, 6f), V(42f, 28f), V(24f, 44f), V(6f, 28f));
        p.Poly(Palette.Lighten(c, 0.3f), V(9f, 9f), V(24f, 9f), V(24f, 40f), V(9f, 27f));
        // Half of the 6.4 step per rank keeps the stack centred: the middle between the first and
        // last chevron stays at 20.8. Rank 1 starts at 20.8, and rank 5 runs from 8 to 33.6.
        float top = 24f - (rank * 3.2f);
        for (int i = 0; i < rank; i++)
        {
            float y = top + (i * 6.4f);
            p.Path(3.2f, Palette.Ink, V(14f, y), V(24f, y + 5f), V(34f, y));
            p.Path(1.6f, Palette.White, V(14f, y), V(24f, y + 5f), V(34f, y));
        }
    }

    /// <summary>One rank's slot: five pips lit for the levels reached; a completed rank lights them gold.</summary>
    private static void LevelSlot(Painter p, int filled)
    {
        p.ORound(2f, 2f, 100f, 20f, 10f, Palette.Hex("#2a3140"), 1.5f);
        for (int i = 0; i < 5; i++)
        {
            // Pip centres run 14, 33, 52, 71, 90; at 14 wide, they leave gaps of 5.
            float cx = 14f + (i * 19f);
            // Gold is tested first, since a full slot would also pass the test for cyan. With
            // filled at 3, three pips are cyan and two grey; at 5 all are gold.
            Color c = filled >= 5 ? Palette.Gold : i < filled ? Palette.Cyan : Palette.Hex("#4a5468");
            p.ORound(cx - 7f, 6f, 14f, 12f, 4f, c, 1f);
            if (i < filled || filled >= 5)
            {
                p.Rect(cx - 5f, 7.5f, 10f, 3f, Palette.Shine);
            }
        }
    }
}
