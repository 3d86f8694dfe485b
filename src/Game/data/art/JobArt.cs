/*
 * Registers a 64-pixel icon for each entry of ByCode, whose position in the array decides which
 * job it belongs to. AddTo turns the position into a job value and a Kind, works out whether the
 * job counts within one race, and hands the sheet a callback to Draw. Draw paints from back to
 * front: disc, symbol for the kind, optional "1" badge, then gloss. It sees only the kind and the
 * badge flag, so two jobs that share both get the same picture.
 */
using Engine.Rendering;
using static Game.Data.Art.Painter;

namespace Game.Data.Art;

/// <summary>
/// One icon per job target (every <see cref="IdJobBase"/>) on the job disc, so a job row says at a glance what it asks:
/// destroy (crosshair), avoid (swerve), collect (the item), lanes (the lane lit), drones, bosses, crashes, runs.
/// </summary>
internal static class JobArt
{
    /// <summary>
    /// Names a symbol, not a job: several jobs may share one. The order of the members does not
    /// matter, since ByCode refers to them by name.
    /// </summary>
    private enum Kind
    {
        Boss,
        Nitro,
        Continue,
        AvoidRocket,
        Crash,
        Play,
        Drones2,
        PowerUp,
        SpecialCar,
        LaneMiddle,
        Destroy,
        AvoidBlock,
        DestroyLowHp,
        LaneLeft,
        Drone,
        Drones1,
        Gem,
        LaneRight,
        Magnet,
    }

    /// <summary>
    /// Entry n belongs to the job whose value is n above the first one, so the order must follow
    /// IdJobBase. An entry inserted or removed in the middle moves the icons of all later jobs,
    /// with no error here. There are 23 entries for 19 kinds, because Boss, AvoidRocket, Destroy
    /// and Drone each appear twice.
    /// </summary>
    private static readonly Kind[] ByCode =
    [
        Kind.Boss, Kind.Nitro, Kind.Continue, Kind.AvoidRocket, Kind.Crash, Kind.Play, Kind.Drones2, Kind.PowerUp,
        Kind.SpecialCar, Kind.LaneMiddle, Kind.Destroy, Kind.AvoidBlock, Kind.DestroyLowHp, Kind.AvoidRocket,
        Kind.Destroy, Kind.LaneLeft, Kind.Drone, Kind.Drone, Kind.Boss, Kind.Drones1, Kind.Gem, Kind.LaneRight,
        Kind.Magnet,
    ];

    public static void AddTo(ArtSheet sheet)
    {
        for (int i = 0; i < ByCode.Length; i++)
        {
            // The callback captures this copy and not i, because a for loop has a single i that
            // would have moved on if the callback ran later.
            Kind kind = ByCode[i];
            // Adding to an enum is plain arithmetic and does not check that the result is a
            // defined job, so the values have to be consecutive.
            IdJobBase job = IdJobBase.DEFEAT_DIEGO + i;
            // The badge depends on this list alone, not on the job's name; a new one-race job must
            // be added here to get its "1".
            bool perRace = job is IdJobBase.DESTROY_ENEMIES_1_RACE or IdJobBase.AVOID_ROCKET_1_RACE or IdJobBase.USE_DRONE_1_RACE
                or IdJobBase.DESTROY_ENEMIES_WITH_BELOW_50_PERCENT_HP_1_RACE or IdJobBase.SECOND_IN_MIDDLE_LANE_1_RACE
                or IdJobBase.SECOND_IN_LEFT_LANE_1_RACE or IdJobBase.SECOND_IN_RIGHT_LANE_1_RACE;
            sheet.Add(ArtNames.JobIcon(job), 64, 64, p => Draw(p, kind, perRace));
        }
    }

    private static void Draw(Painter p, Kind kind, bool perRace)
    {
        // Four kinds about fighting and crashing get a red disc and all the others a teal one. A
        // new kind is teal unless it is named here.
        Color disc = kind is Kind.Boss or Kind.Destroy or Kind.DestroyLowHp or Kind.Crash ? Palette.Hex("#e8573c") : Palette.Hex("#1fb5a8");
        p.OCircle(32f, 32f, 28f, disc, 3f);
        p.Circle(32f, 34f, 23f, Palette.Darken(disc, 0.08f));
        Color w = Palette.White;
        switch (kind)
        {
            case Kind.Boss:
                IconArt.Skull(p.At(14f, 13f, 0.56f));
                break;
            case Kind.Nitro:
                IconArt.Nitro(p.At(12f, 12f, 0.62f));
                break;
            case Kind.Continue:
                IconArt.Heart(p.At(12f, 12f, 0.62f), Palette.Red);
                break;
            case Kind.AvoidRocket:
                p.ORound(16f, 14f, 8f, 26f, 4f, Palette.Red, 1.5f);
                p.Poly(w, V(16f, 40f), V(24f, 40f), V(20f, 48f));
                p.Path(4f, w, V(44f, 50f), V(44f, 36f), V(34f, 24f));
                p.Poly(w, V(30f, 18f), V(40f, 22f), V(32f, 30f));
                break;
            case Kind.Crash:
                p.Star(32f, 32f, 20f, 10f, 8, Palette.Yellow, 2f);
                // The inner star has half the radii of the outer one and an outline width of 0, so
                // it reads as a white core.
                p.Star(32f, 32f, 10f, 5f, 8, w, 0f);
                break;
            case Kind.Play:
                p.Line(20f, 14f, 20f, 52f, 3.5f, w);
                for (int r = 0; r < 3; r++)
                {
                    for (int c = 0; c < 4; c++)
                    {
                        // Cells of 6 pixels fill x 22 to 46 and y 14 to 32, beside the pole at x =
                        // 20. An even r + c is white, so the top left cell is white and its
                        // neighbours are dark.
                        p.Rect(22f + (c * 6f), 14f + (r * 6f), 6f, 6f, (r + c) % 2 == 0 ? w : Palette.Ink);
                    }
                }

                break;
            case Kind.Drones2:
                DroneArt.Draw(p.At(8f, 14f, 0.42f), IdDrone.DRONE_NORMAL, Palette.Blue);
                DroneArt.Draw(p.At(30f, 22f, 0.42f), IdDrone.DRONE_NORMAL, Palette.Blue);
                break;
            case Kind.Drones1:
                DroneArt.Draw(p.At(14f, 14f, 0.56f), IdDrone.DRONE_NORMAL, Palette.Blue);
                break;
            case Kind.Drone:
                DroneArt.Draw(p.At(12f, 12f, 0.62f), IdDrone.DRONE_REPAIR, Palette.Green);
                break;
            case Kind.PowerUp:
                p.OPoly(Palette.Orange, 2f, V(32f, 12f), V(48f, 30f), V(38f, 30f), V(38f, 50f), V(26f, 50f), V(26f, 30f), V(16f, 30f));
                break;
            case Kind.SpecialCar:
                // A 64 x 112 car at scale 0.36 takes about 23 x 40 pixels, which the offset (21,
                // 12) puts in the middle of the disc.
                CarDrawer.Draw(p.At(21f, 12f, 0.36f), 64f, 112f, new CarLook(CarBody.Hover, Palette.Silver, Palette.Blue));
                break;
            case Kind.LaneLeft:
            case Kind.LaneMiddle:
            case Kind.LaneRight:
                // The lane number counts from the left, so LaneMiddle gives 1 and lights the bar
                // at 15 + 12 = 27. The three bars span x 15 to 49, centred on 32.
                int lit = kind == Kind.LaneLeft ? 0 : kind == Kind.LaneMiddle ? 1 : 2;
                for (int i = 0; i < 3; i++)
                {
                    p.ORound(15f + (i * 12f), 14f, 10f, 36f, 2f, i == lit ? Palette.Yellow : Palette.Hex("#3a4050"), 1f);
                }

                break;
            case Kind.Destroy:
            case Kind.DestroyLowHp:
                p.Ring(32f, 32f, 14f, 3.5f, w);
                // Each arm is 12 pixels long and crosses the ring, which lies 14 from the centre,
                // leaving a gap around the dot.
                p.Line(32f, 10f, 32f, 22f, 3.5f, w);
                p.Line(32f, 42f, 32f, 54f, 3.5f, w);
                p.Line(10f, 32f, 22f, 32f, 3.5f, w);
                p.Line(42f, 32f, 54f, 32f, 3.5f, w);
                p.Circle(32f, 32f, 3f, w);
                if (kind == Kind.DestroyLowHp)
                {
                    p.ORound(36f, 40f, 18f, 8f, 3f, Palette.Ink, 1f);
                    // The red part is 7 pixels wide out of the 14 left inside the bar's 2-pixel
                    // margins, so the bar shows half health.
                    p.Rect(38f, 42f, 7f, 4f, Palette.Red);
                }

                break;
            case Kind.AvoidBlock:
                PropDrawer.Barrier(p, 10f, 30f, 36f, 12f, 0f, Palette.Yellow);
                p.Path(3.5f, w, V(46f, 54f), V(54f, 40f), V(50f, 20f));
                break;
            case Kind.Gem:
                IconArt.Gem(p.At(14f, 14f, 0.56f), Palette.Hex("#35c6ff"));
                break;
            // Magnet lands here, and so would any kind added without a case of its own.
            default:
                IconArt.Magnet(p.At(14f, 14f, 0.56f));
                break;
        }

        // Painted after the symbol so that the badge covers it in the lower right corner, and
        // before the gloss so that both share the same shine.
        if (perRace)
        {
            p.OCircle(50f, 50f, 9f, Palette.Gold, 1.5f);
            Glyphs.Draw(p, "1", 50f, 50f, 9f, 2.5f, Palette.Ink);
        }

        p.Gloss(32f, 32f, 28f);
    }
}
