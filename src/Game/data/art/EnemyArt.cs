/*
 * Fills the caller's ArtSheet with pictures of road enemies, each entry being a name from
 * ArtNames, a pixel size and a delegate that paints it. AddTo is the way in: it registers the
 * enemies in one pass, then hands the same sheet to TrapArt. Cars start as a CarLook given to
 * CarDrawer, and the special ones paint their details over the finished body; the other pictures
 * are built from Painter shapes directly. Call order is the layering, so a later shape covers an
 * earlier one, and y grows downward. The one piece of static state is the read-only Warm table.
 */
using System.Numerics;
using Engine.Rendering;
using static Game.Data.Art.Painter;

namespace Game.Data.Art;

/// <summary>
/// The enemies of the road in warm, hostile paint: traffic cars, shooters, exploders, the money and health cars,
/// rivals, missiles, the bonus-level planes, road blocks, the laser barrier and the boulder. Traps are <see cref="TrapArt"/>'s.
/// </summary>
internal static class EnemyArt
{
    /// <summary>
    /// The index into this table is also the variant number in the picture name, so reordering rows
    /// repaints existing variants and adding a row registers one more variant of every traffic car.
    /// </summary>
    private static readonly (string Paint, string Accent)[] Warm =
    [
        ("#e0393e", "#ffd0a0"), ("#ff7a1f", "#3a1a12"), ("#9e2335", "#ffb347"),
    ];

    /// <summary>
    /// Each size here is the canvas its delegate must stay within. Where a routine takes w and h,
    /// the same two numbers are passed again, so change both together.
    /// </summary>
    public static void AddTo(ArtSheet sheet)
    {
        Traffic(sheet, IdEnemy.ENEMY_NORMAL, CarBody.Sedan, CarStripe.None, 64, 112);
        Traffic(sheet, IdEnemy.ENEMY_NORMAL_2, CarBody.Hatch, CarStripe.Centre, 64, 104);
        Traffic(sheet, IdEnemy.ENEMY_NORMAL_3, CarBody.Pickup, CarStripe.None, 64, 116);
        Traffic(sheet, IdEnemy.ENEMY_NORMAL_4, CarBody.Van, CarStripe.Side, 66, 120);
        Traffic(sheet, IdEnemy.ENEMY_NORMAL_5, CarBody.Muscle, CarStripe.Twin, 64, 116);
        Traffic(sheet, IdEnemy.ENEMY_NORMAL_6, CarBody.Truck, CarStripe.None, 72, 150);

        sheet.Add(ArtNames.Enemy(IdEnemy.ENEMY_SHOOTER), 64, 112, p => Shooter(p, 64, 112));
        // The pivot is the turret ring's centre: 0.5 of 28 is x = 14, and 0.75 of 52 is 39, the
        // distance of the ring at y = 13 from the bottom edge. Move the ring in ShooterGun and
        // this must follow.
        sheet.Add(ArtNames.EnemyGun(IdEnemy.ENEMY_SHOOTER), 28, 52, ShooterGun, pivot: new Vector2(0.5f, 0.75f));
        sheet.Add(ArtNames.Enemy(IdEnemy.ENEMY_EXPLODE), 64, 116, p => Exploder(p, 64, 116, 1f));
        sheet.Add(ArtNames.EnemyCharge(IdEnemy.ENEMY_EXPLODE), 48, 48, p => Charge(p, 1f));
        // Same car as the one above but with danger 0.6, which shrinks the lamp on the body here
        // and the glow discs of the separate charge picture below.
        sheet.Add(ArtNames.Enemy(IdEnemy.ENEMY_EXPLOSION_TUT), 64, 116, p => Exploder(p, 64, 116, 0.6f));
        sheet.Add(ArtNames.EnemyCharge(IdEnemy.ENEMY_EXPLOSION_TUT), 48, 48, p => Charge(p, 0.6f));
        sheet.Add(ArtNames.Enemy(IdEnemy.ENEMY_BANK), 72, 140, p => CarDrawer.Draw(p, 72, 140, new CarLook(CarBody.CashTruck, Palette.Hex("#5a4a3a"), Palette.Hex("#c98f2a"))));
        sheet.Add(ArtNames.Enemy(IdEnemy.ENEMY_AMBULANCE), 66, 124, p => CarDrawer.Draw(p, 66, 124, new CarLook(CarBody.Ambulance, Palette.Hex("#f1f1f4"), Palette.Red, CarStripe.Side)));
        sheet.Add(ArtNames.Enemy(IdEnemy.ENEMY_XP), 64, 112, p => XpCar(p, 64, 112));
        sheet.Add(ArtNames.Enemy(IdEnemy.ENEMY_ARMORED), 76, 76, Boulder);

        string[] rivalPaint = ["#c7162b", "#2a2230", "#ff6a00"];
        // Only variant 1 gets the Super body. The colours and body are declared inside the loop,
        // so each delegate captures its own set, and v itself is used only for the names.
        for (int v = 0; v < rivalPaint.Length; v++)
        {
            Color paint = Palette.Hex(rivalPaint[v]);
            CarBody body = v == 1 ? CarBody.Super : CarBody.Coupe;
            sheet.Add(ArtNames.Enemy(IdEnemy.RIVAL, v), 64, 112, p => CarDrawer.Draw(p, 64, 112, new CarLook(body, paint, Palette.Hex("#ffd23b"), CarStripe.Twin)));
            // Moves the rival's paint 55% of the way to violet, so the XP version stays related to
            // its plain twin while the body shape is shared.
            Color xpPaint = Color.Lerp(paint, Palette.Hex("#8a2be2"), 0.55f);
            sheet.Add(ArtNames.Enemy(IdEnemy.ENEMY_RIVAL_XP, v), 64, 112, p => CarDrawer.Draw(p, 64, 112, new CarLook(body, xpPaint, Palette.Hex("#7fd8ff"), CarStripe.Centre)));
        }

        for (int m = 0; m < ArtNames.MissionItemCount; m++)
        {
            // A for variable is shared by all closures made in the loop, so the delegate captures
            // this copy; otherwise one run after the loop would see the final m.
            int item = m;
            sheet.Add(ArtNames.Enemy(IdEnemy.ENEMY_COLLECT_ITEM, m), 66, 120, p =>
            {
                CarDrawer.Draw(p, 66, 120, new CarLook(CarBody.Van, Palette.Hex("#b8325a"), Palette.Hex("#ffd23b"), CarStripe.Side));
                p.OCircle(33f, 62f, 20f, Palette.Hex("#fff3d6"), 2f);
                // The item is drawn in a 64-pixel box, so at half size it covers 17 to 49 across
                // and 46 to 78 down, centred on the pale disc at (33, 62).
                MissionItemDrawer.Draw(p.At(17f, 46f, 0.5f), item);
            });
        }

        sheet.Add(ArtNames.Enemy(IdEnemy.ENEMY_MISSION), 30, 96, p => Missile(p, 30f, 96f, Palette.Hex("#e8413c"), false));
        sheet.Add(ArtNames.Enemy(IdEnemy.ENEMY_MISSION_MOVE), 34, 100, p => Missile(p, 34f, 100f, Palette.Hex("#ff8a1f"), true));
        sheet.Add(ArtNames.Enemy(IdEnemy.BOX_FEVER_1), 128, 112, p => Plane(p, Palette.Hex("#d9822b"), Palette.Hex("#ffd23b"), false));
        sheet.Add(ArtNames.Enemy(IdEnemy.BOX_FEVER_2), 128, 112, p => Plane(p, Palette.Hex("#b3263a"), Palette.Hex("#ff8a1f"), true));

        // Relies on Obstacle01 to Obstacle10 being consecutive enum values: the difference is then
        // 9 and the inclusive loop makes ten passes. Obstacle receives the zero-based offset, not
        // the id.
        for (int i = 0; i <= IdEnemy.Obstacle10 - IdEnemy.Obstacle01; i++)
        {
            int kind = i;
            sheet.Add(ArtNames.Enemy(IdEnemy.Obstacle01 + i), 76, 64, p => Obstacle(p, kind));
        }

        sheet.Add(ArtNames.Enemy(IdEnemy.ENEMY_LAZER, 0), 28, 52, LaserPost);
        sheet.Add(ArtNames.Enemy(IdEnemy.ENEMY_LAZER, 1), 64, 16, p =>
        {
            // Glow, beam and hot core are 12, 6 and 2 pixels high and share the centre line y = 8,
            // so the light brightens evenly towards the middle.
            p.Round(0f, 2f, 64f, 12f, 6f, Palette.Red.WithAlpha(0.35f));
            p.Round(0f, 5f, 64f, 6f, 3f, Palette.Hex("#ff5a4a"));
            p.Rect(0f, 7f, 64f, 2f, Palette.Hex("#ffe0d8"));
        });

        // Traps go onto the sheet from here, so a caller that also ran TrapArt.AddTo would
        // register them twice.
        TrapArt.AddTo(sheet);
    }

    /// <summary>
    /// Registers one picture per row of Warm, with the row index as the variant. The look is a
    /// fresh local on each pass, which lets each delegate keep its own colours.
    /// </summary>
    private static void Traffic(ArtSheet sheet, IdEnemy id, CarBody body, CarStripe stripe, int w, int h)
    {
        for (int v = 0; v < Warm.Length; v++)
        {
            CarLook look = new(body, Palette.Hex(Warm[v].Paint), Palette.Hex(Warm[v].Accent), stripe);
            if (body == CarBody.Truck)
            {
                // Trucks swap the warm accent for one of their own, picked by the same index. This
                // list needs at least as many entries as Warm, or the lookup throws for the extra
                // variant.
                look = look with { Accent = Palette.Hex(new[] { "#d8d2c4", "#c0392b", "#e6a23c" }[v]) };
            }

            sheet.Add(ArtNames.Enemy(id, v), w, h, p => CarDrawer.Draw(p, w, h, look));
        }
    }

    /// <summary>
    /// A sedan with a roof turret placed by fractions of the height, so at h = 112 the ring is
    /// centred at y = 58.24.
    /// </summary>
    private static void Shooter(Painter p, float w, float h)
    {
        CarDrawer.Draw(p, w, h, new CarLook(CarBody.Sedan, Palette.Hex("#7a1424"), Palette.Hex("#ff8a1f"), CarStripe.Side));
        p.OCircle(w / 2f, h * 0.52f, 12f, Palette.Hex("#3a3f4a"), 2f);
        p.ORound((w / 2f) - 3f, h * 0.52f - 28f, 6f, 24f, 2f, Palette.Hex("#565c68"), 1.5f);
        // Drawn after the barrel to hide its inner end: the barrel stops 4 pixels above the ring's
        // centre and this light has a radius of 5.
        p.Circle(w / 2f, h * 0.52f, 5f, Palette.Red);
        p.Gloss(w / 2f, h * 0.52f, 12f);
    }

    /// <summary>The shooter's gun: a turret ring with a twin barrel pointing down.</summary>
    private static void ShooterGun(Painter p)
    {
        p.ORound(6f, 16f, 6f, 34f, 2f, Palette.Hex("#565c68"), 1.5f);
        p.ORound(16f, 16f, 6f, 34f, 2f, Palette.Hex("#565c68"), 1.5f);
        p.Rect(6f, 44f, 16f, 4f, Palette.Hex("#ff8a1f"));
        // The ring comes after the barrels because they start at y = 16, inside its reach of y =
        // 24, and their upper ends have to disappear under it.
        p.OCircle(14f, 13f, 11f, Palette.Hex("#3a3f4a"), 2f);
        p.Circle(14f, 13f, 4f, Palette.Red);
        p.Gloss(14f, 13f, 11f);
    }

    /// <summary>The warning glow around an exploding car's charge, pulsing yellow to red.</summary>
    private static void Charge(Painter p, float danger)
    {
        // Three translucent discs on one centre, largest first, so their colours add up inwards
        // and only the outer band stays pure red. At danger 0.6 the radii drop from 22, 15 and 8
        // to 13.2, 9 and 4.8.
        p.Circle(24f, 24f, 22f * danger, Palette.Red.WithAlpha(0.18f));
        p.Circle(24f, 24f, 15f * danger, Palette.Orange.WithAlpha(0.3f));
        p.Circle(24f, 24f, 8f * danger, Palette.Yellow.WithAlpha(0.55f));
    }

    /// <summary>A boulder rolling down the road: a rough grey rock with cracks and moss, round where every car is long.</summary>
    private static void Boulder(Painter p)
    {
        // Shrinks the whole rock to fit its 76-pixel canvas: the ground shadow reaches y = 78 in
        // these coordinates, which becomes 74.1. Only the local painter is replaced.
        p = p.At(0f, 0f, 0.95f);
        p.Ellipse(40f, 70f, 32f, 8f, new Color(0f, 0f, 0f, 0.3f));
        p.OPoly(Palette.Hex("#7b7368"), 2.5f, V(14f, 22f), V(34f, 6f), V(58f, 10f), V(74f, 30f), V(72f, 54f), V(54f, 72f), V(26f, 70f), V(8f, 50f));
        p.Poly(Palette.Hex("#948b7e"), V(20f, 24f), V(36f, 12f), V(54f, 15f), V(48f, 30f), V(28f, 34f));
        p.Line(30f, 40f, 44f, 50f, 2.5f, Palette.Hex("#4a443c"));
        p.Line(44f, 50f, 40f, 64f, 2f, Palette.Hex("#4a443c"));
        p.Line(56f, 28f, 64f, 40f, 2f, Palette.Hex("#4a443c"));
        p.Ellipse(22f, 56f, 8f, 5f, Palette.Hex("#5f7a3a").WithAlpha(0.8f));
        p.Gloss(38f, 24f, 14f);
    }

    /// <summary>
    /// The danger value affects just the yellow lamp at the end, with a radius of 6 at full danger
    /// and 3.6 at 0.6; hazard stripes and charges look the same for both cars.
    /// </summary>
    private static void Exploder(Painter p, float w, float h, float danger)
    {
        CarDrawer.Draw(p, w, h, new CarLook(CarBody.Pickup, Palette.Hex("#e0a21a"), Palette.Ink));
        for (int i = 0; i < 5; i++)
        {
            // Each stripe is 6 wide, repeats every 11 pixels and leans 4 to the left at the
            // bottom. The positions are fixed for a 64-pixel car, running from x = 4 to x = 58.
            p.Poly(Palette.Ink, V(8f + (i * 11f), 12f), V(14f + (i * 11f), 12f), V(10f + (i * 11f), 20f), V(4f + (i * 11f), 20f));
        }

        for (int i = 0; i < 2; i++)
        {
            // The two charges sit 10 pixels either side of the middle; with a radius of 9 that
            // leaves a 2-pixel gap between them.
            float cx = (w / 2f) + (i == 0 ? -10f : 10f);
            p.OCircle(cx, h * 0.76f, 9f, Palette.Red, 1.5f);
            p.Ring(cx, h * 0.76f, 5f, 1.5f, Palette.Darken(Palette.Red, 0.4f));
            p.Circle(cx, h * 0.76f, 2.5f, Palette.Yellow);
        }

        p.Circle(w / 2f, h * 0.62f, 6f * danger, Palette.Yellow.WithAlpha(0.5f));
    }

    private static void XpCar(Painter p, float w, float h)
    {
        CarDrawer.Draw(p, w, h, new CarLook(CarBody.Coupe, Palette.Hex("#a3208f"), Palette.Hex("#ffcf3a"), CarStripe.Side));
        p.ORound((w / 2f) - 15f, h * 0.13f, 30f, 16f, 5f, Palette.Hex("#2c7df0"), 1.5f);
        // The plate is 16 high, so adding 8 centres the text on it. At height 9 the two letters
        // take 14.55 pixels by Glyphs.Width, well inside the 30-pixel plate.
        Glyphs.Draw(p, "XP", w / 2f, (h * 0.13f) + 8f, 9f, 2f, Palette.White);
    }

    /// <summary>A rocket falling down its lane, nose down; the tracking one has a seeker eye and hazard bands.</summary>
    private static void Missile(Painter p, float w, float h, Color body, bool tracking)
    {
        float cx = w / 2f;
        // Fins and flame are painted before the body, which then covers the fin roots (they reach
        // 2 pixels under it) and the lower part of the flame.
        p.OPoly(Palette.Hex("#3a3f4a"), 1.5f, V(1f, 10f), V(cx - 5f, 26f), V(cx - 5f, 8f));
        p.OPoly(Palette.Hex("#3a3f4a"), 1.5f, V(w - 1f, 10f), V(cx + 5f, 26f), V(cx + 5f, 8f));
        p.Ellipse(cx, 5f, 6f, 5f, Palette.Orange.WithAlpha(0.7f));
        p.Ellipse(cx, 5f, 3f, 4f, Palette.Yellow);
        p.ORound(cx - 7f, 6f, 14f, h - 26f, 6f, body, 2f);
        // The cone starts 2 pixels above the body's end at h - 20, so no gap opens between them.
        // For h = 96 the body ends at 76 and the cone runs from 74 to 93.
        p.OPoly(Palette.Hex("#f4f6fb"), 2f, V(cx - 7f, h - 22f), V(cx + 7f, h - 22f), V(cx, h - 3f));
        if (tracking)
        {
            for (int i = 0; i < 3; i++)
            {
                p.Rect(cx - 7f, 24f + (i * 14f), 14f, 5f, Palette.Ink);
            }

            p.OCircle(cx, h - 15f, 3.5f, Palette.Red, 1f);
        }
        else
        {
            p.Rect(cx - 7f, h * 0.45f, 14f, 4f, Palette.White);
        }

        p.Rect(cx - 4f, 12f, 2.5f, h - 40f, Palette.SoftShine);
    }

    /// <summary>The bonus-level carriers: a cargo plane with a crate, or a bomber.</summary>
    private static void Plane(Painter p, Color body, Color accent, bool bomber)
    {
        float cx = 64f;
        // Wings and tail go down first so that the fuselage, from y = 6 to 106, covers their
        // joints. The centre x = 64 is half of the 128-pixel canvas.
        Wings(p, body, bomber);
        p.OPoly(Palette.Darken(body, 0.15f), 2f, V(cx - 24f, 96f), V(cx + 24f, 96f), V(cx + 6f, 84f), V(cx - 6f, 84f));
        p.OEllipse(cx, 56f, 13f, 50f, body, 2.5f);
        p.OEllipse(cx, 20f, 7f, 9f, Palette.Glass, 1.5f);
        p.Ellipse(cx - 2f, 17f, 3f, 4f, Palette.GlassShine.WithAlpha(0.6f));
        if (bomber)
        {
            p.OCircle(cx, 60f, 9f, Palette.Ink, 1.5f);
            p.Star(cx, 60f, 7f, 3f, 5, accent, 1f);
        }
        else
        {
            p.ORound(cx - 11f, 48f, 22f, 22f, 3f, Palette.Hex("#b07a3e"), 2f);
            p.Line(cx - 9f, 50f, cx + 9f, 68f, 2f, Palette.Hex("#7c5224"));
            p.Line(cx + 9f, 50f, cx - 9f, 68f, 2f, Palette.Hex("#7c5224"));
        }

        p.Ellipse(cx - 4f, 40f, 3f, 26f, Palette.SoftShine);
    }

    /// <summary>
    /// Left and right points are mirror pairs whose x values add up to 128; keep that when moving a
    /// tip, engine or stripe.
    /// </summary>
    private static void Wings(Painter p, Color body, bool bomber)
    {
        float cx = 64f;
        // Lowers the wing tips while the roots stay put, so the leading edge falls from y = 34 to
        // 54 on the cargo plane and to 66 on the bomber. Engines sit partway out and take only 0.4
        // of the shift.
        float sweep = bomber ? 18f : 6f;
        p.OPoly(body, 2f, V(cx, 34f), V(124f, 48f + sweep), V(124f, 58f + sweep), V(cx, 58f), V(4f, 58f + sweep), V(4f, 48f + sweep));
        Color engine = Palette.Hex("#3a3f4a");
        foreach (float ex in new[] { 30f, 98f })
        {
            p.ORound(ex - 6f, 36f + (sweep * 0.4f), 12f, 22f, 5f, engine, 1.5f);
            p.Line(ex - 9f, 35f + (sweep * 0.4f), ex + 9f, 35f + (sweep * 0.4f), 2f, Palette.Steel.WithAlpha(0.8f));
        }

        p.Rect(8f, 50f + sweep, 14f, 4f, Palette.White);
        p.Rect(106f, 50f + sweep, 14f, 4f, Palette.White);
    }

    /// <summary>The ten road blocks, each a lane wide.</summary>
    private static void Obstacle(Painter p, int kind)
    {
        // These repeat the 76 by 64 canvas that AddTo asks for, and must change with it. They
        // place the shared shadow; the blocks themselves use fixed coordinates.
        const float w = 76f;
        const float h = 64f;
        p.Ellipse(w / 2f, h - 10f, 34f, 8f, new Color(0f, 0f, 0f, 0.25f));
        switch (kind)
        {
            case 0:
                p.OPoly(Palette.Hex("#b9bcc4"), 2f, V(4f, 50f), V(10f, 18f), V(66f, 18f), V(72f, 50f));
                p.Rect(10f, 30f, 56f, 6f, Palette.Orange);
                p.Rect(9f, 40f, 58f, 4f, Palette.White);
                p.Rect(12f, 20f, 50f, 3f, Palette.SoftShine);
                break;
            case 1:
                Crate(p, 4f, 26f, 34f);
                Crate(p, 38f, 26f, 34f);
                // Painted last so that it stands in front: its lower edge at y = 32 overlaps the
                // two crates below by 6 pixels.
                Crate(p, 21f, 4f, 28f);
                break;
            case 2:
                for (int row = 0; row < 2; row++)
                {
                    // Three sacks below and two above; the 11-pixel shift puts the upper ones at x
                    // = 27 and 49, over the joints between 16, 38 and 60.
                    for (int i = 0; i < 3 - row; i++)
                    {
                        p.OEllipse(16f + (row * 11f) + (i * 22f), 44f - (row * 14f), 13f, 8f, Palette.Hex("#c9b27a"), 1.5f);
                    }
                }

                break;
            case 3:
                for (int i = 0; i < 3; i++)
                {
                    float cx = 16f + (i * 22f);
                    p.OCircle(cx, 36f, 13f, Palette.Tyre, Palette.Ink, 1.5f);
                    p.Circle(cx, 36f, 5f, Palette.Hex("#3a3d48"));
                    p.Ring(cx, 36f, 9f, 1.2f, Palette.Hex("#2a2c36"));
                }

                break;
            case 4:
                PropDrawer.Barrier(p, 4f, 22f, 68f, 16f, 18f, Palette.Orange);
                break;
            case 5:
                for (int i = 0; i < 2; i++)
                {
                    float cx = 22f + (i * 32f);
                    p.OPoly(Palette.Hex("#6b7280"), 1.5f, Box(cx, 36f, 34f, 7f, 0.78f));
                    p.OPoly(Palette.Hex("#7d8796"), 1.5f, Box(cx, 36f, 34f, 7f, -0.78f));
                    p.OPoly(Palette.Hex("#8a94a3"), 1.5f, Box(cx, 36f, 7f, 22f, 0f));
                }

                break;
            case 6:
                p.ORound(2f, 10f, 72f, 44f, 3f, Palette.Hex("#c0392b"), 2f);
                // The last rib starts at x = 71 and ends at 73.5, just inside the panel's right
                // edge at 74.
                for (float x = 8f; x < 72f; x += 7f)
                {
                    p.Rect(x, 12f, 2.5f, 40f, Palette.Hex("#962d22"));
                }

                p.Rect(4f, 12f, 68f, 4f, Palette.SoftShine);
                break;
            case 7:
                for (int i = 0; i < 3; i++)
                {
                    float cx = 14f + (i * 24f);
                    p.ORound(cx - 11f, 46f, 22f, 6f, 2f, Palette.Hex("#2a2c36"), 1.2f);
                    p.OPoly(Palette.Orange, 1.5f, V(cx - 9f, 47f), V(cx, 14f), V(cx + 9f, 47f));
                    p.Poly(Palette.White, V(cx - 5f, 34f), V(cx + 5f, 34f), V(cx + 3.6f, 28f), V(cx - 3.6f, 28f));
                }

                break;
            case 8:
                for (int i = 0; i < 3; i++)
                {
                    float cx = 14f + (i * 24f);
                    p.OCircle(cx, 34f, 11f, i == 1 ? Palette.Hex("#2f7d4a") : Palette.Hex("#c0392b"), 2f);
                    p.Ring(cx, 34f, 6f, 1.5f, Palette.Darken(Palette.Hex("#c0392b"), 0.4f));
                    p.Gloss(cx, 34f, 11f);
                }

                break;
            // Catches kind 9, the tenth block, and any number outside 0 to 8 as well, so an
            // unexpected kind still paints a brick wall.
            default:
                p.ORound(2f, 14f, 72f, 40f, 2f, Palette.Hex("#a8452f"), 2f);
                for (int row = 0; row < 4; row++)
                {
                    p.Rect(3f, 14f + (row * 10f), 70f, 1.5f, Palette.Hex("#e6d5c3"));
                    // Odd courses start 8 pixels further right, half of the 16-pixel brick, so
                    // joints fall at 6, 22, 38... and then at 14, 30, 46...
                    for (float x = 6f + ((row % 2) * 8f); x < 72f; x += 16f)
                    {
                        p.Rect(x, 14f + (row * 10f), 1.5f, 10f, Palette.Hex("#e6d5c3"));
                    }
                }

                break;
        }
    }

    /// <summary>
    /// Takes the top left corner and the side of a square. Board thickness and insets are fixed
    /// pixels, so they do not scale with s.
    /// </summary>
    private static void Crate(Painter p, float x, float y, float s)
    {
        Color wood = Palette.Hex("#c98f4a");
        p.ORound(x, y, s, s, 2f, wood, 2f);
        p.Rect(x + 3f, y + 3f, s - 6f, 3f, Palette.Darken(wood, 0.25f));
        p.Rect(x + 3f, y + s - 6f, s - 6f, 3f, Palette.Darken(wood, 0.25f));
        p.Line(x + 4f, y + s - 5f, x + s - 4f, y + 5f, 3f, Palette.Darken(wood, 0.25f));
    }

    /// <summary>
    /// Fills the 28-pixel canvas around x = 14. The lamp is layered from its wide glow inwards, and
    /// the white glint sits one pixel up and left of centre.
    /// </summary>
    private static void LaserPost(Painter p)
    {
        p.Ellipse(14f, 46f, 12f, 5f, new Color(0f, 0f, 0f, 0.3f));
        p.ORound(6f, 8f, 16f, 38f, 4f, Palette.Hex("#4a4e58"), 2f);
        p.Rect(8f, 12f, 12f, 3f, Palette.Hex("#ffcf3a"));
        p.Rect(8f, 36f, 12f, 3f, Palette.Hex("#ffcf3a"));
        p.Circle(14f, 25f, 7f, Palette.Red.WithAlpha(0.4f));
        p.OCircle(14f, 25f, 4.5f, Palette.Hex("#ff5a4a"), 1f);
        p.Circle(13f, 24f, 1.5f, Palette.White);
    }
}
