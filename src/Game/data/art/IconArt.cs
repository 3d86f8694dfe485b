/*
 * Registers 64-pixel icons and 128-pixel heaps of gems and gears on the caller's ArtSheet. AddTo
 * first walks a table of names and paint delegates and only then adds aliases, so the reward names
 * point at icons already on the sheet; drone boxes, mission items and heaps follow, and JobArt
 * finishes on the same sheet. The paint routines keep no state and work in a 64 by 64 box with y
 * growing downward. Painter.At shifts and scales that box, which is how a coin, gem, cog or chest
 * becomes part of a larger picture. Within a routine, call order decides what covers what.
 */
using System.Numerics;
using Engine.Rendering;
using static Game.Data.Art.Painter;

namespace Game.Data.Art;

/// <summary>
/// The 64-pixel icons of menus and HUD (currencies, states, arrows, buffs, features, tabs), the reward icon of
/// each gift type, the mission items and the shop's gem and gear heaps. Routines that other pictures reuse as
/// emblems (coin, gem, padlock, heart...) draw into a 64-pixel box.
/// </summary>
internal static class IconArt
{
    /// <summary>
    /// Side of the square canvas for single icons. The routines write their coordinates out for a
    /// 64-pixel box, so changing this alone would not rescale them.
    /// </summary>
    private const int Size = 64;

    /// <summary>
    /// To add a plain icon, add a row to the table; the loop below registers it. Pictures that need
    /// another size, an index or a shared image are handled after that loop.
    /// </summary>
    public static void AddTo(ArtSheet sheet)
    {
        var icons = new (string Name, Action<Painter> Draw)[]
        {
            (ArtNames.IconCoin, Coin),
            (ArtNames.IconGem, p => Gem(p, Palette.Hex("#35c6ff"))),
            (ArtNames.IconGear, p => Cog(p, Palette.Hex("#ff9d2e"), 8)),
            (ArtNames.IconSettings, p => Cog(p, Palette.Hex("#aab4c0"), 8)),
            (ArtNames.IconFuel, Fuel),
            (ArtNames.IconFuelMax, p =>
            {
                Fuel(p);
                Badge(p, Palette.Green, "+");
            }),
            (ArtNames.IconFuelUnlimited, p =>
            {
                Fuel(p);
                // Covers the can's lower right corner, then two rings side by side form a lying
                // eight. They are drawn as rings because Glyphs has no such character.
                p.OCircle(46f, 46f, 15f, Palette.Purple, 2f);
                p.Ring(40f, 46f, 5f, 2.5f, Palette.White);
                p.Ring(52f, 46f, 5f, 2.5f, Palette.White);
            }),
            (ArtNames.IconLock, p => Padlock(p, Palette.Gold)),
            (ArtNames.IconTick, p => Disc(p, Palette.Green, q => q.Path(7f, Palette.White, V(18f, 33f), V(28f, 43f), V(46f, 22f)))),
            (ArtNames.IconCross, p => Disc(p, Palette.Red, q =>
            {
                q.Line(21f, 21f, 43f, 43f, 7f, Palette.White);
                q.Line(43f, 21f, 21f, 43f, 7f, Palette.White);
            })),
            (ArtNames.MarkStruck, p =>
            {
                // Both dark strokes come before both red ones, so the red arms cross without a
                // dark edge cutting through the middle. Widths 9 and 5 leave a 2-pixel rim on each
                // side.
                p.Line(8f, 8f, 56f, 56f, 9f, Palette.Hex("#3a0a0a"));
                p.Line(56f, 8f, 8f, 56f, 9f, Palette.Hex("#3a0a0a"));
                p.Line(8f, 8f, 56f, 56f, 5f, Palette.Red);
                p.Line(56f, 8f, 8f, 56f, 5f, Palette.Red);
            }),
            (ArtNames.IconStar, p =>
            {
                p.Star(32f, 34f, 28f, 12f, 5, Palette.Gold, 2.5f);
                p.Poly(Palette.Shine, V(32f, 10f), V(26f, 28f), V(14f, 28f));
            }),
            (ArtNames.IconStarEmpty, p => p.Star(32f, 34f, 28f, 12f, 5, Palette.Hex("#5d6672"), 2.5f)),
            (ArtNames.IconArrowUp, p => Arrow(p, Palette.Green, true)),
            (ArtNames.IconArrowDown, p => Arrow(p, Palette.Red, false)),
            (ArtNames.IconX2, p => X2(p, 32f, 32f, 1f)),
            (ArtNames.IconX2Coin, p =>
            {
                // At 85% the coin moves towards the top left corner, which leaves room for the tag
                // centred at (44, 46).
                Coin(p.At(0f, 0f, 0.85f));
                X2(p, 44f, 46f, 0.6f);
            }),
            (ArtNames.IconMagnet, Magnet),
            (ArtNames.IconNitro, Nitro),
            (ArtNames.IconShield, p => Shield(p, Palette.Blue)),
            (ArtNames.IconHeart, p => Heart(p, Palette.Red)),
            (ArtNames.IconXp, Xp),
            (ArtNames.IconPiggy, Piggy),
            (ArtNames.IconMission, Clipboard),
            (ArtNames.IconJob, Briefcase),
            (ArtNames.IconJobWaiting, Hourglass),
            (ArtNames.IconUnknown, p => Disc(p, Palette.Hex("#8a93a3"), q => Glyphs.Draw(q, "?", 32f, 32f, 26f, 5f, Palette.White))),
            (ArtNames.IconPlus, p => Disc(p, Palette.Green, q =>
            {
                q.Line(32f, 18f, 32f, 46f, 8f, Palette.White);
                q.Line(18f, 32f, 46f, 32f, 8f, Palette.White);
            })),
            (ArtNames.IconVideo, Video),
            (ArtNames.IconChest, p => Chest(p, Palette.Hex("#b8652a"), Palette.Gold)),
            (ArtNames.IconDroneBox, p => DroneBox(p, Palette.Blue, 0)),
            (ArtNames.IconTrophy, Trophy),
            (ArtNames.IconMap, Map),
            (ArtNames.IconCalendar, Calendar),
            (ArtNames.IconClock, Clock),
            (ArtNames.IconSkull, Skull),
            (ArtNames.IconFever1, Fever1),
            (ArtNames.IconFever2, Fever2),
            (ArtNames.IconMusic, Music),
            (ArtNames.IconSound, Speaker),
            (ArtNames.IconBack, p => Disc(p, Palette.Hex("#5b7cff"), q => q.Path(7f, Palette.White, V(36f, 18f), V(22f, 32f), V(36f, 46f)))),
            (ArtNames.TabLab, Flask),
            (ArtNames.TabCrew, p => DroneArt.Draw(p, IdDrone.DRONE_NORMAL, Palette.Hex("#2f8cff"))),
            (ArtNames.TabLobby, Wheel),
            (ArtNames.TabRanking, Podium),
            (ArtNames.TabShop, Cart),
        };
        foreach ((string name, Action<Painter> draw) in icons)
        {
            sheet.Add(name, Size, Size, draw);
        }

        // An alias gives the reward a second name for an existing picture, so a change to the icon
        // shows up in both places and nothing is painted again.
        sheet.Alias(ArtNames.RewardIcon(TypeGift.COIN), ArtNames.IconCoin);
        sheet.Alias(ArtNames.RewardIcon(TypeGift.DIAMOND), ArtNames.IconGem);
        sheet.Alias(ArtNames.RewardIcon(TypeGift.FUEL), ArtNames.IconFuel);
        sheet.Alias(ArtNames.RewardIcon(TypeGift.EXP), ArtNames.IconXp);
        sheet.Alias(ArtNames.RewardIcon(TypeGift.GOLD_CASH), ArtNames.IconGear);
        sheet.Alias(ArtNames.RewardIcon(TypeGift.MAX_FUEL), ArtNames.IconFuelMax);
        sheet.Alias(ArtNames.RewardIcon(TypeGift.UNLIMITED_FUEL), ArtNames.IconFuelUnlimited);
        // One colour per drone box, in rising order. The list length sets how many rewards are
        // registered, and DRONE_1 plus the index must land on the matching gift type, so those
        // enum values have to be consecutive.
        Color[] boxTiers = [Palette.Hex("#5d9bff"), Palette.Hex("#37d67a"), Palette.Hex("#9b5cff"), Palette.Hex("#ff9d2e"), Palette.Hex("#ff4fd8"), Palette.Gold];
        for (int t = 0; t < boxTiers.Length; t++)
        {
            Color c = boxTiers[t];
            // Tiers count from 1 because DroneBox paints that many pips and 0 means none. Colour
            // and tier are locals of the loop body, so each delegate holds its own.
            int tier = t + 1;
            sheet.Add(ArtNames.RewardIcon(TypeGift.DRONE_1 + t), Size, Size, p => DroneBox(p, c, tier));
        }

        sheet.Alias(ArtNames.RewardIcon(TypeGift.X2_COIN), ArtNames.IconX2Coin);

        for (int m = 0; m < MissionItemDrawer.Count; m++)
        {
            // Copied because the loop variable is shared by the closures; the two heap loops below
            // do the same.
            int item = m;
            sheet.Add(ArtNames.MissionIcon(m), Size, Size, p => MissionItemDrawer.Draw(p, item));
        }

        // The six sizes match the count table in GemHeap, which is indexed directly; a seventh
        // would throw when painted. GearHeap has the same tie to the four sizes below.
        for (int s = 0; s < 6; s++)
        {
            int size = s;
            sheet.Add(ArtNames.GemPack(s), 128, 128, p => GemHeap(p, size));
        }

        for (int s = 0; s < 4; s++)
        {
            int size = s;
            sheet.Add(ArtNames.GearPack(s), 128, 128, p => GearHeap(p, size));
        }

        JobArt.AddTo(sheet);
    }

    /// <summary>
    /// Round button base for symbol icons. The callback paints on the same painter in the same
    /// 64-pixel coordinates, between the base and the gloss, so the symbol gets the highlight too.
    /// Nothing clips it, so the symbol has to stay within radius 27 of (32, 32).
    /// </summary>
    public static void Disc(Painter p, Color c, Action<Painter> inside)
    {
        p.OCircle(32f, 32f, 27f, c, 3f);
        p.Circle(32f, 34f, 22f, Palette.Darken(c, 0.08f));
        inside(p);
        p.Gloss(32f, 32f, 27f);
    }

    /// <summary>
    /// Two discs make the coin look thick: their tops meet at y = 6, but the bottoms are at 60 and
    /// 56, leaving a 4-pixel edge showing below the face.
    /// </summary>
    public static void Coin(Painter p)
    {
        p.OCircle(32f, 33f, 27f, Palette.Hex("#e8a317"), 2.5f);
        p.OCircle(32f, 31f, 25f, Palette.Gold, Palette.Hex("#b37a0a"), 1.5f);
        p.Ring(32f, 31f, 19f, 2f, Palette.Hex("#e8a317"));
        p.Star(32f, 31f, 12f, 5f, 5, Palette.Hex("#fff0a8"), 1.5f);
        p.Gloss(32f, 31f, 25f);
    }

    /// <summary>
    /// Paints the outline in the base colour, then lays facets over it. Facets reuse the same
    /// corner points, so they meet without gaps, and the middle triangle is simply the base colour
    /// left uncovered. Moving one corner means changing each polygon that names it.
    /// </summary>
    public static void Gem(Painter p, Color c)
    {
        Color light = Palette.Lighten(c, 0.45f);
        Color dark = Palette.Darken(c, 0.3f);
        p.OPoly(c, 2.5f, V(18f, 10f), V(46f, 10f), V(58f, 24f), V(32f, 58f), V(6f, 24f));
        p.Poly(light, V(18f, 10f), V(46f, 10f), V(40f, 24f), V(24f, 24f));
        p.Poly(dark, V(40f, 24f), V(58f, 24f), V(32f, 58f));
        p.Poly(Palette.Lighten(c, 0.2f), V(6f, 24f), V(24f, 24f), V(32f, 58f));
        p.Poly(Palette.Shine, V(20f, 12f), V(30f, 12f), V(22f, 22f));
    }

    /// <summary>
    /// Teeth are 12-pixel squares centred 22 from the middle and turned to face outwards, so they
    /// reach from 16 to 28. The disc of radius 21 then hides their inner ends and leaves 7 pixels
    /// standing out. Eight teeth are 45 degrees apart; with zero teeth the loop is skipped and a
    /// plain disc remains.
    /// </summary>
    public static void Cog(Painter p, Color c, int teeth)
    {
        for (int i = 0; i < teeth; i++)
        {
            float a = i * 2f * MathF.PI / teeth;
            p.OPoly(c, 2f, Box(32f + (MathF.Cos(a) * 22f), 32f + (MathF.Sin(a) * 22f), 12f, 12f, a));
        }

        p.OCircle(32f, 32f, 21f, c, 2.5f);
        // The hole is painted, not cut: a dark disc with a light one inside it, so whatever lies
        // behind the cog does not show through.
        p.Circle(32f, 32f, 9f, Palette.Outline(c));
        p.Circle(32f, 32f, 6.5f, Palette.Lighten(c, 0.5f));
        p.Gloss(32f, 32f, 21f);
    }

    public static void Padlock(Painter p, Color c)
    {
        // The same path is stroked twice, 10 wide and then 6, which gives the shackle a 2-pixel
        // dark rim. Its feet end at y = 30, under the body that starts at 28.
        p.Path(10f, Palette.Outline(c), V(20f, 30f), V(20f, 20f), V(26f, 12f), V(38f, 12f), V(44f, 20f), V(44f, 30f));
        p.Path(6f, Palette.Steel, V(20f, 30f), V(20f, 20f), V(26f, 12f), V(38f, 12f), V(44f, 20f), V(44f, 30f));
        p.ORound(12f, 28f, 40f, 30f, 6f, c, 2.5f);
        p.Circle(32f, 40f, 4.5f, Palette.Outline(c));
        p.Rect(30f, 40f, 4f, 9f, Palette.Outline(c));
        p.Rect(15f, 31f, 34f, 4f, Palette.Shine);
    }

    public static void Heart(Painter p, Color c)
    {
        p.OPoly(c, 2.5f, HeartPoints(32f, 34f, 26f));
        p.Ellipse(20f, 22f, 7f, 5f, Palette.Shine);
    }

    /// <summary>
    /// Samples the classic heart curve at 40 points, 9 degrees apart, as an open list whose last
    /// point is one step before the first. Since x spans -16 to 16, dividing by 16 makes r exactly
    /// half the width.
    /// </summary>
    public static Vector2[] HeartPoints(float cx, float cy, float r)
    {
        var pts = new Vector2[40];
        for (int i = 0; i < pts.Length; i++)
        {
            float t = i * 2f * MathF.PI / pts.Length;
            // The sine keeps its sign under the odd power, so the second half of the points
            // mirrors the first to the left.
            float x = 16f * MathF.Pow(MathF.Sin(t), 3f);
            float y = (13f * MathF.Cos(t)) - (5f * MathF.Cos(2f * t)) - (2f * MathF.Cos(3f * t)) - MathF.Cos(4f * t);
            // The curve has y pointing up, so it is subtracted here, and a tenth of r lifts the
            // shape to balance its long tip. For Heart (cy 34, r 26) the notch lies at about y =
            // 23.3 and the tip at about 59.
            pts[i] = V(cx + (x * r / 16f), cy - (y * r / 16f) - (r * 0.1f));
        }

        return pts;
    }

    public static void Shield(Painter p, Color c)
    {
        p.OPoly(c, 2.5f, V(32f, 4f), V(56f, 12f), V(54f, 36f), V(32f, 60f), V(10f, 36f), V(8f, 12f));
        // Covers only the part left of x = 32, which gives the shield a lit half and a plain half
        // with a ridge between them.
        p.Poly(Palette.Lighten(c, 0.3f), V(32f, 9f), V(32f, 54f), V(14f, 35f), V(13f, 15f));
        p.Star(32f, 30f, 11f, 5f, 5, Palette.White, 1.5f);
    }

    public static void Magnet(Painter p)
    {
        p.Path(20f, Palette.Ink, V(16f, 14f), V(16f, 34f), V(24f, 48f), V(40f, 48f), V(48f, 34f), V(48f, 14f));
        p.Path(15f, Palette.Red, V(16f, 16f), V(16f, 34f), V(24f, 47f), V(40f, 47f), V(48f, 34f), V(48f, 16f));
        // The metal tips come after both strokes because they have to cover the open ends of the
        // horseshoe.
        p.ORound(8f, 6f, 16f, 12f, 2f, Palette.Silver, 1.5f);
        p.ORound(40f, 6f, 16f, 12f, 2f, Palette.Silver, 1.5f);
        p.Path(3f, Palette.Shine, V(12f, 22f), V(12f, 34f), V(18f, 44f));
    }

    public static void Nitro(Painter p)
    {
        // The flame starts at y = 44, above the bottle's lower edge at 48, and is painted first so
        // the bottle covers the joint.
        p.OPoly(Palette.Orange, 2f, V(24f, 44f), V(32f, 62f), V(40f, 44f));
        p.Poly(Palette.Yellow, V(28f, 46f), V(32f, 57f), V(36f, 46f));
        p.ORound(20f, 12f, 24f, 36f, 9f, Palette.Hex("#2f8cff"), 2.5f);
        p.ORound(26f, 4f, 12f, 10f, 2f, Palette.Steel, 1.5f);
        p.Rect(20f, 24f, 24f, 8f, Palette.White);
        Glyphs.Draw(p, "X", 32f, 28f, 5f, 1.5f, Palette.Hex("#2f8cff"));
        p.Rect(24f, 16f, 4f, 28f, Palette.Shine);
    }

    public static void Xp(Painter p)
    {
        p.OPoly(Palette.Hex("#2c7df0"), 2.5f, Regular(32f, 32f, 28f, 6));
        p.Poly(Palette.Hex("#5aa0ff"), Regular(32f, 32f, 22f, 6));
        // The trailing arguments ask Glyphs for a 1.5-pixel dark blue rim, which keeps the white
        // letters readable across the lighter hexagon.
        Glyphs.Draw(p, "XP", 32f, 33f, 16f, 3.5f, Palette.White, 1.5f, Palette.Hex("#12408a"));
        p.Poly(Palette.Shine, V(32f, 6f), V(52f, 18f), V(32f, 14f), V(12f, 18f));
    }

    /// <summary>
    /// Leaves the lower right to the badges: the full and unlimited fuel icons call this first and
    /// paint their mark over that corner.
    /// </summary>
    public static void Fuel(Painter p)
    {
        Color can = Palette.Hex("#e8413c");
        p.Path(5f, Palette.Outline(can), V(40f, 10f), V(50f, 10f), V(50f, 16f));
        p.OPoly(can, 2.5f, V(12f, 16f), V(38f, 16f), V(52f, 26f), V(52f, 58f), V(12f, 58f));
        p.ORound(16f, 8f, 14f, 8f, 3f, Palette.Outline(can), 1f);
        p.Path(4f, Palette.Darken(can, 0.25f), V(20f, 30f), V(44f, 50f));
        p.Path(4f, Palette.Darken(can, 0.25f), V(44f, 30f), V(20f, 50f));
        p.Rect(15f, 20f, 5f, 34f, Palette.Shine);
    }

    /// <summary>
    /// A small disc in the lower right corner, ending at 60 of 64. The text is 14 high on a disc 28
    /// across, so there is room for just a character or two.
    /// </summary>
    private static void Badge(Painter p, Color c, string text)
    {
        p.OCircle(46f, 46f, 14f, c, 2f);
        Glyphs.Draw(p, text, 46f, 46f, 14f, 4f, Palette.White);
    }

    public static void X2(Painter p, float cx, float cy, float s)
    {
        // Moves the origin so that the middle of the 64-pixel box lands on (cx, cy) at any scale.
        // For (44, 46) at 0.6 the origin becomes (24.8, 26.8), since 32 × 0.6 is 19.2.
        Painter q = p.At(cx - (32f * s), cy - (32f * s), s);
        q.OPoly(Palette.Hex("#ff4d3d"), 2.5f, V(6f, 16f), V(58f, 10f), V(56f, 50f), V(8f, 54f));
        Glyphs.Draw(q, "x2", 32f, 33f, 26f, 6f, Palette.White, 2f, Palette.Hex("#8a1a10"));
    }

    private static void Arrow(Painter p, Color c, bool up)
    {
        // Flips the vertical offsets only: pointing up, the tip is at y = 6 and the shaft ends at
        // 56; pointing down, they are at 58 and 8. The x values are untouched, so the shine stays
        // on the left in both.
        float d = up ? 1f : -1f;
        float m = 32f;
        p.OPoly(c, 2.5f, V(m, m - (d * 26f)), V(m + 24f, m - (d * 2f)), V(m + 10f, m - (d * 2f)), V(m + 10f, m + (d * 24f)), V(m - 10f, m + (d * 24f)), V(m - 10f, m - (d * 2f)), V(m - 24f, m - (d * 2f)));
        p.Poly(Palette.Shine, V(m, m - (d * 20f)), V(m - 16f, m - (d * 4f)), V(m - 6f, m - (d * 4f)), V(m - 6f, m + (d * 20f)), V(m - 2f, m + (d * 20f)), V(m - 2f, m - (d * 8f)));
    }

    private static void Piggy(Painter p)
    {
        Color pink = Palette.Hex("#ff8fb8");
        p.ORound(16f, 46f, 8f, 12f, 3f, Palette.Darken(pink, 0.15f), 1.5f);
        p.ORound(40f, 46f, 8f, 12f, 3f, Palette.Darken(pink, 0.15f), 1.5f);
        p.OPoly(pink, 2f, V(18f, 20f), V(20f, 8f), V(30f, 16f));
        // Legs and ear come before the body, which covers their inner ends; snout, eye and coin
        // slot have to come after it.
        p.OEllipse(32f, 34f, 25f, 19f, pink, 2.5f);
        p.OEllipse(54f, 36f, 7f, 8f, Palette.Lighten(pink, 0.2f), 2f);
        p.Circle(52f, 34f, 1.5f, Palette.Outline(pink));
        p.Circle(56f, 34f, 1.5f, Palette.Outline(pink));
        p.Circle(42f, 28f, 2.5f, Palette.Ink);
        p.Rect(24f, 15f, 14f, 3f, Palette.Outline(pink));
        p.Path(2f, Palette.Outline(pink), V(8f, 30f), V(4f, 26f), V(6f, 22f));
        p.Ellipse(24f, 26f, 8f, 5f, Palette.Shine);
    }

    private static void Clipboard(Painter p)
    {
        p.ORound(12f, 8f, 40f, 52f, 5f, Palette.Hex("#c98f4a"), 2.5f);
        p.ORound(16f, 14f, 32f, 42f, 2f, Palette.White, 1f);
        p.ORound(24f, 4f, 16f, 10f, 3f, Palette.Steel, 1.5f);
        for (int i = 0; i < 3; i++)
        {
            // Rows are 10 pixels apart, at y = 24, 34 and 44, with the tick and its text line both
            // placed from this value.
            float y = 24f + (i * 10f);
            p.Path(2.5f, Palette.Green, V(19f, y), V(22f, y + 3f), V(27f, y - 3f));
            p.Rect(30f, y - 1f, 14f, 2.5f, Palette.Hex("#8a93a3"));
        }
    }

    private static void Briefcase(Painter p)
    {
        Color c = Palette.Hex("#8a5634");
        p.Path(5f, Palette.Outline(c), V(24f, 18f), V(24f, 10f), V(40f, 10f), V(40f, 18f));
        p.ORound(6f, 18f, 52f, 38f, 6f, c, 2.5f);
        p.Rect(6f, 32f, 52f, 4f, Palette.Outline(c));
        p.ORound(28f, 29f, 8f, 10f, 2f, Palette.Gold, 1.2f);
        p.Rect(10f, 21f, 44f, 4f, Palette.SoftShine);
    }

    private static void Hourglass(Painter p)
    {
        p.ORound(14f, 4f, 36f, 6f, 2f, Palette.Hex("#8a5634"), 1.5f);
        p.ORound(14f, 54f, 36f, 6f, 2f, Palette.Hex("#8a5634"), 1.5f);
        // One outline holds both bulbs, pinched to 4 pixels at y = 32. The sand goes on top as two
        // separate triangles, so it can be changed without touching the glass.
        p.OPoly(Palette.Hex("#d8f0ff"), 2f, V(18f, 10f), V(46f, 10f), V(34f, 32f), V(46f, 54f), V(18f, 54f), V(30f, 32f));
        p.Poly(Palette.Hex("#ffcf5c"), V(22f, 14f), V(42f, 14f), V(32f, 28f));
        p.Poly(Palette.Hex("#ffcf5c"), V(32f, 40f), V(43f, 53f), V(21f, 53f));
    }

    private static void Video(Painter p)
    {
        p.ORound(4f, 12f, 56f, 40f, 8f, Palette.Hex("#9b5cff"), 2.5f);
        p.OPoly(Palette.White, 1.5f, V(26f, 22f), V(44f, 32f), V(26f, 42f));
        p.Rect(8f, 15f, 48f, 5f, Palette.SoftShine);
    }

    /// <summary>
    /// The trim bands run from y = 14 to 58, across lid and box, so they are painted after both;
    /// the clasp then covers the seam. GemHeap reuses this at 1.75 times the size.
    /// </summary>
    public static void Chest(Painter p, Color wood, Color trim)
    {
        p.OPoly(wood, 2.5f, V(6f, 26f), V(10f, 14f), V(54f, 14f), V(58f, 26f));
        p.ORound(6f, 26f, 52f, 32f, 3f, Palette.Darken(wood, 0.1f), 2.5f);
        p.Rect(6f, 24f, 52f, 5f, trim);
        p.Rect(14f, 14f, 5f, 44f, trim);
        p.Rect(45f, 14f, 5f, 44f, trim);
        p.ORound(27f, 24f, 10f, 14f, 2f, trim, 1.5f);
        p.Rect(31f, 30f, 2f, 5f, Palette.Ink);
        p.Rect(10f, 16f, 30f, 3f, Palette.Shine);
    }

    /// <summary>
    /// Three faces meet at (32, 28), each in its own shade of c to suggest a lit cube. The drone
    /// emblem sits on the left face and the tier pips on the right one.
    /// </summary>
    public static void DroneBox(Painter p, Color c, int tier)
    {
        p.OPoly(Palette.Darken(c, 0.2f), 2.5f, V(32f, 4f), V(58f, 16f), V(32f, 28f), V(6f, 16f));
        p.OPoly(c, 2.5f, V(6f, 16f), V(32f, 28f), V(32f, 60f), V(6f, 48f));
        p.OPoly(Palette.Darken(c, 0.35f), 2.5f, V(58f, 16f), V(32f, 28f), V(32f, 60f), V(58f, 48f));
        DroneArt.Draw(p.At(10f, 26f, 0.32f), IdDrone.DRONE_NORMAL, Palette.White);
        if (tier > 0)
        {
            for (int i = 0; i < tier; i++)
            {
                // Pips fill rows of three: tier 4 gives x = 37, 43 and 49 at y = 40, then one at
                // (37, 47). Tier 6 fills two full rows.
                p.Circle(37f + ((i % 3) * 6f), 40f + ((i / 3) * 7f), 2.2f, Palette.White);
            }
        }

        p.Poly(Palette.Shine, V(32f, 7f), V(50f, 16f), V(32f, 13f), V(14f, 16f));
    }

    private static void Trophy(Painter p)
    {
        p.Path(5f, Palette.Hex("#b37a0a"), V(16f, 14f), V(6f, 16f), V(10f, 30f), V(20f, 34f));
        p.Path(5f, Palette.Hex("#b37a0a"), V(48f, 14f), V(58f, 16f), V(54f, 30f), V(44f, 34f));
        p.OPoly(Palette.Gold, 2.5f, V(14f, 8f), V(50f, 8f), V(46f, 32f), V(36f, 40f), V(28f, 40f), V(18f, 32f));
        p.ORound(28f, 40f, 8f, 10f, 1f, Palette.Hex("#e8a317"), 1.5f);
        p.ORound(16f, 50f, 32f, 8f, 2f, Palette.Hex("#8a5634"), 2f);
        p.Star(32f, 22f, 8f, 3.5f, 5, Palette.White, 1f);
        p.Poly(Palette.Shine, V(18f, 10f), V(26f, 10f), V(24f, 30f));
    }

    private static void Map(Painter p)
    {
        p.OPoly(Palette.Hex("#f1e2b8"), 2.5f, V(6f, 12f), V(22f, 6f), V(42f, 12f), V(58f, 6f), V(58f, 52f), V(42f, 58f), V(22f, 52f), V(6f, 58f));
        // Darkens the middle panel only, using the same fold points as the sheet, so the map seems
        // creased. The route and cross are drawn over the folds.
        p.Poly(Palette.Hex("#d9c48e"), V(22f, 6f), V(42f, 12f), V(42f, 58f), V(22f, 52f));
        p.Path(2.5f, Palette.Red, V(12f, 46f), V(20f, 36f), V(30f, 40f), V(38f, 26f), V(48f, 22f));
        p.Line(44f, 14f, 52f, 22f, 3f, Palette.Red);
        p.Line(52f, 14f, 44f, 22f, 3f, Palette.Red);
    }

    private static void Calendar(Painter p)
    {
        p.ORound(8f, 10f, 48f, 48f, 6f, Palette.White, 2.5f);
        p.Round(8f, 10f, 48f, 14f, 6f, Palette.Red);
        // Squares off the lower corners of the rounded red header, so that it ends in a straight
        // line at y = 24 while its top corners stay round.
        p.Rect(8f, 18f, 48f, 6f, Palette.Red);
        p.ORound(18f, 4f, 6f, 12f, 2f, Palette.Steel, 1f);
        p.ORound(40f, 4f, 6f, 12f, 2f, Palette.Steel, 1f);
        for (int r = 0; r < 3; r++)
        {
            for (int c = 0; c < 4; c++)
            {
                // Twelve day cells, 10 apart across and 9 down. The third cell of the second row,
                // at (34, 38), is the one marked red.
                p.Rect(14f + (c * 10f), 29f + (r * 9f), 6f, 5f, r == 1 && c == 2 ? Palette.Red : Palette.Hex("#aab4c0"));
            }
        }
    }

    private static void Clock(Painter p)
    {
        p.OCircle(32f, 32f, 26f, Palette.White, Palette.Hex("#2f8cff"), 4f);
        for (int i = 0; i < 12; i++)
        {
            // One dot every 30 degrees on a circle of radius 20. The hands below are fixed lines
            // and do not follow any real time.
            float a = i * MathF.PI / 6f;
            p.Circle(32f + (MathF.Cos(a) * 20f), 32f + (MathF.Sin(a) * 20f), 1.5f, Palette.Ink);
        }

        p.Line(32f, 32f, 32f, 16f, 3.5f, Palette.Ink);
        p.Line(32f, 32f, 44f, 38f, 3f, Palette.Ink);
        p.Circle(32f, 32f, 3f, Palette.Red);
    }

    public static void Skull(Painter p)
    {
        Color bone = Palette.Hex("#f1ece0");
        p.OCircle(32f, 28f, 22f, bone, 2.5f);
        p.ORound(20f, 38f, 24f, 18f, 5f, bone, 2.5f);
        p.Ellipse(23f, 30f, 7f, 8f, Palette.Ink);
        p.Ellipse(41f, 30f, 7f, 8f, Palette.Ink);
        p.Poly(Palette.Ink, V(32f, 38f), V(35f, 44f), V(29f, 44f));
        // Three dark gaps between teeth, at x = 25, 32 and 39. Steps of 7 are exact in float, so
        // the inclusive end does reach the last one.
        for (float x = 25f; x <= 39f; x += 7f)
        {
            p.Rect(x - 1f, 48f, 2.5f, 8f, Palette.Hex("#8a8478"));
        }

        p.Ellipse(24f, 14f, 7f, 4f, Palette.Shine);
    }

    private static void Fever1(Painter p)
    {
        Disc(p, Palette.Purple, q => q.OPoly(Palette.Yellow, 2f, V(36f, 8f), V(18f, 36f), V(30f, 36f), V(26f, 56f), V(46f, 26f), V(34f, 26f)));
    }

    private static void Fever2(Painter p)
    {
        // The flame face is passed to Disc as the callback, so it lands over the red base and
        // under the gloss.
        Disc(p, Palette.Hex("#e8413c"), q =>
        {
            q.OPoly(Palette.Hex("#ffb020"), 2f, V(14f, 44f), V(20f, 18f), V(30f, 26f), V(34f, 10f), V(46f, 24f), V(52f, 18f), V(50f, 44f), V(40f, 52f), V(24f, 52f));
            q.Poly(Palette.Yellow, V(24f, 46f), V(28f, 32f), V(34f, 38f), V(38f, 28f), V(42f, 46f));
            q.Circle(26f, 36f, 2.5f, Palette.Ink);
            q.Circle(40f, 36f, 2.5f, Palette.Ink);
        });
    }

    private static void Music(Painter p)
    {
        p.Line(26f, 14f, 26f, 46f, 4f, Palette.Ink);
        p.Line(50f, 8f, 50f, 40f, 4f, Palette.Ink);
        p.OPoly(Palette.Ink, 1f, V(26f, 12f), V(50f, 6f), V(50f, 16f), V(26f, 22f));
        p.OEllipse(20f, 48f, 8f, 6f, Palette.Purple, 2f);
        p.OEllipse(44f, 42f, 8f, 6f, Palette.Purple, 2f);
    }

    private static void Speaker(Painter p)
    {
        p.OPoly(Palette.Hex("#5b7cff"), 2f, V(8f, 24f), V(20f, 24f), V(34f, 10f), V(34f, 54f), V(20f, 40f), V(8f, 40f));
        p.Path(3.5f, Palette.Hex("#5b7cff"), V(42f, 22f), V(46f, 32f), V(42f, 42f));
        p.Path(3.5f, Palette.Hex("#5b7cff"), V(50f, 14f), V(56f, 32f), V(50f, 50f));
    }

    private static void Flask(Painter p)
    {
        p.OPoly(Palette.Hex("#e0f4ff"), 2.5f, V(24f, 6f), V(40f, 6f), V(40f, 24f), V(56f, 54f), V(52f, 60f), V(12f, 60f), V(8f, 54f), V(24f, 24f));
        p.Poly(Palette.Hex("#37d67a"), V(17f, 40f), V(47f, 40f), V(54f, 54f), V(51f, 58f), V(13f, 58f), V(10f, 54f));
        p.Circle(26f, 50f, 3f, Palette.White.WithAlpha(0.7f));
        p.Circle(36f, 46f, 2f, Palette.White.WithAlpha(0.7f));
        p.ORound(20f, 2f, 24f, 6f, 2f, Palette.Steel, 1.5f);
    }

    private static void Wheel(Painter p)
    {
        // A wide dark ring under a narrower grey one leaves a 2-pixel rim on both edges. The
        // spokes follow, and the hub covers the point where they join.
        p.Ring(32f, 32f, 22f, 11f, Palette.Ink);
        p.Ring(32f, 32f, 22f, 7f, Palette.Hex("#3a4050"));
        p.Line(12f, 36f, 52f, 36f, 8f, Palette.Hex("#3a4050"));
        p.Line(32f, 36f, 32f, 54f, 8f, Palette.Hex("#3a4050"));
        p.OCircle(32f, 36f, 8f, Palette.Red, 2f);
        p.Ellipse(22f, 16f, 8f, 3f, Palette.Shine);
    }

    private static void Podium(Painter p)
    {
        // The three steps have different tops, 24, 34 and 40, but share the floor at y = 58; when
        // changing a top, adjust the height so the two still add up to 58.
        p.ORound(22f, 24f, 20f, 34f, 2f, Palette.Gold, 2f);
        p.ORound(4f, 34f, 18f, 24f, 2f, Palette.Silver, 2f);
        p.ORound(42f, 40f, 18f, 18f, 2f, Palette.Bronze, 2f);
        Glyphs.Draw(p, "1", 32f, 38f, 12f, 3f, Palette.White, 1f, Palette.Hex("#8a5a0a"));
        p.Star(32f, 12f, 9f, 4f, 5, Palette.Gold, 1.5f);
    }

    private static void Cart(Painter p)
    {
        Color c = Palette.Hex("#ff9d2e");
        // The handle and frame are one path, painted first so the basket covers its slanted part.
        p.Path(5f, Palette.Ink, V(4f, 10f), V(14f, 10f), V(20f, 42f), V(50f, 42f));
        p.OPoly(c, 2f, V(16f, 16f), V(58f, 16f), V(52f, 36f), V(20f, 36f));
        p.Rect(24f, 20f, 3f, 12f, Palette.Darken(c, 0.3f));
        p.Rect(34f, 20f, 3f, 12f, Palette.Darken(c, 0.3f));
        p.Rect(44f, 20f, 3f, 12f, Palette.Darken(c, 0.3f));
        p.OCircle(24f, 52f, 5f, Palette.Steel, 2f);
        p.OCircle(46f, 52f, 5f, Palette.Steel, 2f);
    }

    /// <summary>
    /// Paints a container chosen by size, then stacks gems in centred rows of up to 5, 4, 3 and the
    /// rest. Size must be 0 to 5: a sack for 0, a dish for 1 and 2, a chest from 3 on, in grey for
    /// 5.
    /// </summary>
    private static void GemHeap(Painter p, int size)
    {
        Color[] gems = [Palette.Hex("#35c6ff"), Palette.Hex("#ff4fd8"), Palette.Hex("#37d67a"), Palette.Hex("#9b5cff"), Palette.Hex("#ffcf3a")];
        if (size >= 3)
        {
            Chest(p.At(8f, 30f, 1.75f), size == 5 ? Palette.Hex("#5d6672") : Palette.Hex("#b8652a"), Palette.Gold);
        }
        else if (size >= 1)
        {
            p.OEllipse(64f, 100f, 50f, 18f, Palette.Hex("#8a5634"), 2.5f);
        }
        else
        {
            p.OPoly(Palette.Hex("#b08a5a"), 2.5f, V(40f, 60f), V(88f, 60f), V(104f, 110f), V(24f, 110f));
            p.Rect(52f, 56f, 24f, 6f, Palette.Hex("#7a5a2a"));
        }

        int count = new[] { 3, 5, 7, 9, 11, 14 }[size];
        // With a chest the bottom row moves up to y = 44, so the gems rest on the lid, whose top
        // edge lies at 30 + 14 × 1.75 = 54.5.
        float baseY = size >= 3 ? 44f : 84f;
        for (int i = 0; i < count; i++)
        {
            // Turns a running index into row, place in row and row length; the limits 5, 9 and 12
            // appear in all three lines and must agree. With 7 gems, indexes 5 and 6 are places 0
            // and 1 in row 1, which holds Min(7 - 5, 4) = 2.
            int row = i < 5 ? 0 : i < 9 ? 1 : i < 12 ? 2 : 3;
            int inRow = row switch { 0 => i, 1 => i - 5, 2 => i - 9, _ => i - 12 };
            int rowCount = row switch { 0 => Math.Min(count, 5), 1 => Math.Min(count - 5, 4), 2 => Math.Min(count - 9, 3), _ => count - 12 };
            // Spaces the row 20 apart around the middle, x = 64: a row of two lands at 54 and 74,
            // a full row of five runs from 24 to 104.
            float x = 64f + ((inRow - ((rowCount - 1) / 2f)) * 20f);
            float y = baseY - (row * 14f);
            // The shift by 14 is about half of a gem's 28.8-pixel box, so (x, y) is its centre.
            // Adding size to the index starts each pack on a different colour.
            Gem(p.At(x - 14f, y - 14f, 0.45f), gems[(i + size) % gems.Length]);
        }
    }

    /// <summary>
    /// A pyramid with rows of up to 4, 3 and 2 cogs, so the largest pack of 9 fills it exactly.
    /// Size must be 0 to 3, and only 3 gets the crate behind the cogs.
    /// </summary>
    private static void GearHeap(Painter p, int size)
    {
        int count = new[] { 2, 4, 6, 9 }[size];
        if (size == 3)
        {
            p.ORound(10f, 56f, 108f, 64f, 4f, Palette.Hex("#7a8a5a"), 3f);
            p.Rect(10f, 70f, 108f, 5f, Palette.Hex("#5a6a3a"));
        }

        for (int i = 0; i < count; i++)
        {
            int row = i < 4 ? 0 : i < 7 ? 1 : 2;
            int first = row == 0 ? 0 : row == 1 ? 4 : 7;
            // Whatever is left after the earlier rows, capped by the row's capacity. With 6 cogs,
            // row 1 starts at index 4 and holds Min(6 - 4, 3) = 2, placed at x = 51 and 77.
            int rowCount = Math.Min(count - first, 4 - row);
            float x = 64f + ((i - first - ((rowCount - 1) / 2f)) * 26f);
            // The base line rises from 92 to 60 when the crate is there, so the lowest cogs stand
            // at its upper edge, and each further row goes up by 18.
            float y = (size == 3 ? 60f : 92f) - (row * 18f);
            Cog(p.At(x - 18f, y - 18f, 0.56f), Palette.Hex(i % 2 == 0 ? "#ff9d2e" : "#ffb84d"), 8);
        }
    }
}
