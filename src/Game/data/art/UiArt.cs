/*
 * Builds the menu's pictures from vector shapes. AddTo is the entry point: for each picture it
 * hands the sheet a name, a pixel size and a callback that paints on the Painter it receives.
 * Shapes that several pictures share live in helper methods, which the callbacks call with a
 * colour, a count or a name. Within a callback the order of calls is the stacking order, so
 * backings come first and highlights go over them. The class keeps no state of its own.
 */
using Engine.Rendering;
using static Game.Data.Art.Painter;

namespace Game.Data.Art;

/// <summary>Menu furniture: button backgrounds, count badges, ranking medals, the level badge, mission states, fever unlock cards, panels, bars and the continue countdown's digits.</summary>
internal static class UiArt
{
    public static void AddTo(ArtSheet sheet)
    {
        Button(sheet, ArtNames.ButtonPurple, "#9b5cff");
        Button(sheet, ArtNames.ButtonGray, "#8a93a3");
        Button(sheet, ArtNames.ButtonYellow, "#ffc53d");
        Button(sheet, ArtNames.ButtonGreen, "#37c26a");
        Button(sheet, ArtNames.ButtonBlue, "#2f8cff");
        Button(sheet, ArtNames.ButtonRed, "#e8413c");
        // Covers 1 to 5, so no picture is registered for 0. The text is made in the loop body,
        // which gives each callback its own string; reading digit inside the callback would read
        // the loop's one shared variable.
        for (int digit = 1; digit <= 5; digit++)
        {
            string text = digit.ToString(System.Globalization.CultureInfo.InvariantCulture);
            sheet.Add(ArtNames.CountDownDigit(digit), 96, 96, p =>
            {
                p.OCircle(48f, 48f, 44f, Palette.Hex("#ffc53d"), Palette.Hex("#7a4b00"), 4f);
                Glyphs.Draw(p, text, 48f, 48f, 54f, 9f, Palette.White, 2f, Palette.Hex("#7a4b00"));
            });
        }

        // The tick here and the empty ring of the unselected button share the centre (166, 34), so
        // the mark stays in place when a choice is switched.
        sheet.Add(ArtNames.ButtonSelected, 192, 72, p =>
        {
            ButtonShape(p, Palette.Hex("#2f8cff"));
            p.OCircle(166f, 34f, 14f, Palette.Green, 2f);
            p.Path(4f, Palette.White, V(159f, 34f), V(164f, 39f), V(173f, 29f));
        });
        sheet.Add(ArtNames.ButtonUnselected, 192, 72, p =>
        {
            p.ORound(6f, 6f, 180f, 58f, 18f, Palette.Hex("#e6ebf2"), Palette.Hex("#9aa6b6"), 3f);
            p.Ring(166f, 34f, 13f, 3f, Palette.Hex("#9aa6b6"));
        });

        for (int n = 0; n <= ArtNames.NumberBadgeMax; n++)
        {
            // A for loop has one variable for all its passes, so the callback captures this copy.
            // With n itself, a callback run after the loop would see NumberBadgeMax + 1.
            int count = n;
            sheet.Add(ArtNames.NumberBadge(n), 40, 40, p => NumberBadge(p, count));
        }

        Color[] medal = [Palette.Gold, Palette.Silver, Palette.Bronze];
        for (int place = 1; place <= 3; place++)
        {
            // Places start at 1 and the array at 0, so place 1 takes index 0, gold.
            Color c = medal[place - 1];
            string text = place.ToString(System.Globalization.CultureInfo.InvariantCulture);
            sheet.Add(ArtNames.RankMedal(place), 64, 64, p =>
            {
                // The ribbons go down first and cross; the disc, whose top is at y = 40 - 21 = 19,
                // then hides their lower ends at 22 and 26.
                p.OPoly(Palette.Red, 1.5f, V(16f, 2f), V(28f, 2f), V(34f, 22f), V(24f, 26f));
                p.OPoly(Palette.Blue, 1.5f, V(48f, 2f), V(36f, 2f), V(30f, 22f), V(40f, 26f));
                p.OCircle(32f, 40f, 21f, c, 2.5f);
                p.Ring(32f, 40f, 16f, 2f, Palette.Darken(c, 0.2f));
                Glyphs.Draw(p, text, 32f, 40f, 16f, 4f, Palette.White, 1.5f, Palette.Darken(c, 0.55f));
                p.Gloss(32f, 40f, 21f);
            });
        }

        sheet.Add(ArtNames.LevelBadge, 64, 64, p =>
        {
            p.Star(32f, 33f, 30f, 22f, 12, Palette.Hex("#2f8cff"), 2.5f);
            p.OCircle(32f, 33f, 18f, Palette.Hex("#5aa8ff"), Palette.Hex("#1a5ab0"), 1.5f);
            p.Gloss(32f, 33f, 22f);
        });

        sheet.Add(ArtNames.MissionAvailable, 64, 64, p =>
        {
            p.ORound(4f, 4f, 56f, 56f, 14f, Palette.Hex("#37c26a"), 2.5f);
            p.Path(7f, Palette.White, V(18f, 33f), V(28f, 43f), V(46f, 22f));
            p.Round(10f, 8f, 30f, 8f, 4f, Palette.SoftShine);
        });
        sheet.Add(ArtNames.MissionUnavailable, 64, 64, p =>
        {
            p.ORound(4f, 4f, 56f, 56f, 14f, Palette.Hex("#8a93a3"), 2.5f);
            IconArt.Padlock(p.At(12f, 10f, 0.62f), Palette.Hex("#c9d0db"));
        });

        sheet.Add(ArtNames.Fever1Unlock, 128, 128, p => FeverCard(p, Palette.Purple, ArtNames.IconFever1));
        sheet.Add(ArtNames.Fever2Unlock, 128, 128, p => FeverCard(p, Palette.Hex("#e8413c"), ArtNames.IconFever2));

        sheet.Add(ArtNames.PanelFrame, 128, 128, p =>
        {
            p.ORound(4f, 4f, 120f, 120f, 20f, Palette.Hex("#27304a"), Palette.Hex("#0f1424"), 3f);
            p.Round(10f, 10f, 108f, 108f, 16f, Palette.Hex("#33405f"));
            p.Round(14f, 12f, 100f, 10f, 5f, Palette.SoftShine);
        });
        // Track and fill use the same 122 by 18 body at (3, 3), so the fill lies exactly over the
        // track. Change both together.
        sheet.Add(ArtNames.BarBack, 128, 24, p => p.ORound(3f, 3f, 122f, 18f, 9f, Palette.Hex("#1b1d2a"), Palette.Hex("#0a0b10"), 2f));
        sheet.Add(ArtNames.BarFill, 128, 24, p =>
        {
            p.Round(3f, 3f, 122f, 18f, 9f, Palette.Hex("#37d67a"));
            p.Round(6f, 5f, 116f, 6f, 3f, Palette.Shine);
        });
    }

    private static void Button(ArtSheet sheet, string name, string colour)
    {
        Color c = Palette.Hex(colour);
        sheet.Add(name, 192, 72, p => ButtonShape(p, c));
    }

    /// <summary>A pill button with a darker lip below and a gloss on top, so it reads as pressable.</summary>
    private static void ButtonShape(Painter p, Color c)
    {
        // The face ends at y = 6 + 52 = 58 and the darker body at 12 + 54 = 66, which leaves 8
        // pixels of lip in view, with 2 more of outline down to 68.
        p.Round(4f, 10f, 184f, 58f, 20f, Palette.Outline(c));
        p.Round(6f, 12f, 180f, 54f, 18f, Palette.Darken(c, 0.3f));
        p.ORound(6f, 6f, 180f, 52f, 18f, c, Palette.Outline(c), 2f);
        p.Round(14f, 10f, 164f, 16f, 8f, Palette.Shine);
    }

    /// <summary>
    /// A count of 0 gives a plain dot without text. From NumberBadgeMax up the text is "9+", drawn
    /// at size 12 instead of 16 so that two characters fit the disc.
    /// </summary>
    private static void NumberBadge(Painter p, int count)
    {
        p.OCircle(20f, 20f, 16f, Palette.Hex("#ff3b30"), Palette.White, 2.5f);
        if (count > 0)
        {
            string text = count >= ArtNames.NumberBadgeMax ? "9+" : count.ToString(System.Globalization.CultureInfo.InvariantCulture);
            Glyphs.Draw(p, text, 20f, 20.5f, text.Length > 1 ? 12f : 16f, 3.2f, Palette.White);
        }

        p.Ellipse(15f, 12f, 6f, 3f, Palette.SoftShine);
    }

    /// <summary>
    /// The icon name only picks which symbol is painted here; no picture is looked up by it. Any
    /// name other than IconFever1 gets the second symbol.
    /// </summary>
    private static void FeverCard(Painter p, Color c, string iconName)
    {
        p.Rays(64f, 64f, 64f, 16, Palette.Lighten(c, 0.45f).WithAlpha(0.6f));
        p.ORound(16f, 16f, 96f, 96f, 22f, c, 3f);
        // Symbol points are scaled by 1.25 and moved by 24: the point (24, 60) lands at (54, 99),
        // inside the card, which spans 16 to 112.
        Painter inner = p.At(24f, 24f, 1.25f);
        if (iconName == ArtNames.IconFever1)
        {
            inner.OPoly(Palette.Yellow, 2f, V(36f, 4f), V(14f, 36f), V(30f, 36f), V(24f, 60f), V(50f, 24f), V(34f, 24f));
        }
        else
        {
            inner.OPoly(Palette.Hex("#ffb020"), 2f, V(8f, 46f), V(14f, 16f), V(26f, 26f), V(32f, 4f), V(44f, 22f), V(54f, 14f), V(54f, 46f), V(42f, 58f), V(22f, 58f));
            inner.Poly(Palette.Yellow, V(20f, 50f), V(26f, 32f), V(32f, 40f), V(38f, 28f), V(44f, 50f));
        }

        p.Round(22f, 20f, 60f, 14f, 7f, Palette.SoftShine);
    }
}
