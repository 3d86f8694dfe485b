/*
 * Paints the pictures of bullets, effects, warnings, rocks and clouds into an art sheet. AddTo is
 * the only entry: it registers each picture under its ArtNames name with a size and a delegate,
 * which either draws in place or calls one of the private painters below. Bolt, Orb, Rocket and
 * Beam are shared by several pictures and work in fractions of the size they are given, while the
 * others use fixed coordinates that belong to one picture size. No state is kept between pictures;
 * rocks and clouds get their variety from random generators with fixed seeds.
 */
using Engine.Rendering;
using static Game.Data.Art.Painter;

namespace Game.Data.Art;

/// <summary>
/// Bullets (every one drawn nose up, since a bullet flies along its up axis, around a white-hot core that fills the
/// middle of the picture, so a round stands out from every road and its markings whatever its colour), particle and
/// buff effects, warnings, falling stones, bonus-level clouds and the two fever looks.
/// </summary>
internal static class EffectArt
{
    /// <summary>
    /// Each size is written twice for the shared painters, once for the sheet and once for the
    /// painter. Change both together, or the shape will no longer fill its picture.
    /// </summary>
    public static void AddTo(ArtSheet sheet)
    {
        // The ship bullets BULLET_SHIP_BLUE to BULLET_SHIP_PINK, in their order.
        string[] shipColours = ["#08beff", "#ffff3f", "#a8ff08", "#00ffcc", "#f200ff"];
        // Adding i to the enum value steps through the ids by number, so the five ship bullets
        // must keep consecutive values. The colour is declared inside the loop, which gives each
        // delegate its own.
        for (int i = 0; i < shipColours.Length; i++)
        {
            Color c = Palette.Hex(shipColours[i]);
            sheet.Add(ArtNames.Bullet(IdWeapon.BULLET_SHIP_BLUE + i), 14, 30, p => Bolt(p, 14f, 30f, c));
        }

        sheet.Add(ArtNames.Bullet(IdWeapon.MISSILE_BOSS), 20, 48, p => Rocket(p, 20f, 48f, Palette.Hex("#e8413c")));
        sheet.Add(ArtNames.Bullet(IdWeapon.BULLET_ENEMY), 18, 18, p => Orb(p, 18f, Palette.Hex("#ff5a1f")));
        sheet.Add(ArtNames.Bullet(IdWeapon.HOMING_ROCKET_DRONE), 12, 30, p => Rocket(p, 12f, 30f, Palette.Hex("#17c3b2")));
        sheet.Add(ArtNames.Bullet(IdWeapon.BULLET_NORMAL_DRONE), 10, 22, p => Bolt(p, 10f, 22f, Palette.Hex("#38e0ff")));
        sheet.Add(ArtNames.Bullet(IdWeapon.BULLET_MISSILE_DRONE), 14, 32, p => Rocket(p, 14f, 32f, Palette.Hex("#5b7cff")));
        sheet.Add(ArtNames.Bullet(IdWeapon.BULLET_BOSS), 26, 26, p => Orb(p, 26f, Palette.Hex("#e8213c")));
        sheet.Add(ArtNames.Bullet(IdWeapon.BULLET_TEMPEST_HOMING), 22, 22, p =>
        {
            // The white core is painted last and covers the lower end of the yellow bolt, so only
            // the bolt's upper left part shows around it.
            p.Circle(11f, 11f, 11f, Palette.Hex("#b06bff").WithAlpha(0.35f));
            p.Circle(11f, 11f, 8f, Palette.Hex("#b06bff"));
            p.Path(1.5f, Palette.Yellow, V(4f, 3f), V(8f, 8f), V(5f, 9f), V(9f, 14f));
            p.Circle(11f, 11f, 5.5f, Palette.White);
        });
        sheet.Add(ArtNames.Bullet(IdWeapon.BULLET_DRONE_BOSS_2), 18, 18, p => Orb(p, 18f, Palette.Hex("#ff9d2e")));
        sheet.Add(ArtNames.Bullet(IdWeapon.ROCKET_DFA), 24, 56, p => Rocket(p, 24f, 56f, Palette.Hex("#6b7282")));
        sheet.Add(ArtNames.Bullet(IdWeapon.BULLET_MACHINE_GUN_DFA), 8, 24, p => Bolt(p, 8f, 24f, Palette.Hex("#ffb020")));
        sheet.Add(ArtNames.Bullet(IdWeapon.BULLET_RAPID), 12, 28, p => Bolt(p, 12f, 28f, Palette.Hex("#38b6ff")));
        sheet.Add(ArtNames.Bullet(IdWeapon.BULLET_PIERCING), 12, 48, p =>
        {
            // Both outer shapes are widest at y 16 of 48 and taper to a long tail, which shows the
            // direction of flight. The core stays within the inner shape's width there, 1.5 to
            // 10.5.
            p.Poly(Palette.Hex("#b26bff").WithAlpha(0.45f), V(6f, 0f), V(12f, 16f), V(6f, 48f), V(0f, 16f));
            p.Poly(Palette.Hex("#b26bff"), V(6f, 2f), V(10.5f, 16f), V(6f, 46f), V(1.5f, 16f));
            p.Round(3.5f, 12f, 5f, 24f, 2.5f, Palette.White);
        });
        sheet.Add(ArtNames.Bullet(IdWeapon.BULLET_AOE), 24, 24, p => Orb(p, 24f, Palette.Hex("#ff9d2e")));
        sheet.Add(ArtNames.Bullet(IdWeapon.BULLET_HOMMING), 14, 32, p => Rocket(p, 14f, 32f, Palette.Hex("#43e07a")));

        // Explosion, like Frost, Tempest and Dragon below, is passed without a size, because its
        // coordinates are fixed to the size given here.
        sheet.Add(ArtNames.FxExplosion, 128, 128, Explosion);
        sheet.Add(ArtNames.FxSpark, 16, 16, p =>
        {
            p.Circle(8f, 8f, 7.5f, Palette.Hex("#fff2a0").WithAlpha(0.35f));
            p.Circle(8f, 8f, 4f, Palette.Hex("#fff8d0"));
        });
        sheet.Add(ArtNames.FxSmoke, 64, 64, p =>
        {
            foreach ((float x, float y, float r) in new[] { (32f, 34f, 24f), (22f, 28f, 14f), (42f, 26f, 14f), (30f, 44f, 14f) })
            {
                // The puffs are translucent and overlap, so the smoke is thicker in the middle
                // than at its rim without any gradient.
                p.Circle(x, y, r, new Color(0.55f, 0.55f, 0.58f, 0.35f));
            }
        });
        sheet.Add(ArtNames.FxGlow, 64, 64, p =>
        {
            for (int i = 0; i < 10; i++)
            {
                // Ten faint discs with radii from 31 down to 4 stack up to a soft falloff: the rim
                // is covered once, the centre ten times. The picture is plain white so that a user
                // can tint it, as the car previews do for their headlights.
                p.Circle(32f, 32f, 31f - (i * 3f), new Color(1f, 1f, 1f, 0.08f));
            }
        });
        sheet.Add(ArtNames.FxFire, 48, 64, p =>
        {
            p.Poly(Palette.Hex("#e8413c").WithAlpha(0.85f), V(24f, 2f), V(40f, 30f), V(42f, 48f), V(24f, 62f), V(6f, 48f), V(8f, 30f), V(16f, 20f), V(18f, 32f));
            p.Poly(Palette.Orange, V(24f, 16f), V(34f, 36f), V(34f, 50f), V(24f, 58f), V(14f, 50f), V(16f, 36f));
            p.Poly(Palette.Yellow, V(24f, 32f), V(29f, 44f), V(24f, 54f), V(19f, 44f));
        });
        sheet.Add(ArtNames.FxIce, 48, 48, p =>
        {
            for (int i = 0; i < 3; i++)
            {
                // Three lines through the centre, 60 degrees apart, make a six-armed crystal. Each
                // is drawn wide in blue and then thin in pale blue, which leaves a blue edge.
                float a = i * MathF.PI / 3f;
                p.Line(24f - (MathF.Cos(a) * 20f), 24f - (MathF.Sin(a) * 20f), 24f + (MathF.Cos(a) * 20f), 24f + (MathF.Sin(a) * 20f), 5f, Palette.Hex("#2f8cff"));
                p.Line(24f - (MathF.Cos(a) * 20f), 24f - (MathF.Sin(a) * 20f), 24f + (MathF.Cos(a) * 20f), 24f + (MathF.Sin(a) * 20f), 2.5f, Palette.Hex("#e0f8ff"));
            }

            p.Circle(24f, 24f, 5f, Palette.White);
        });
        sheet.Add(ArtNames.FxShield, 128, 128, p =>
        {
            p.Circle(64f, 64f, 60f, Palette.Hex("#38b6ff").WithAlpha(0.18f));
            p.Ring(64f, 64f, 58f, 4f, Palette.Hex("#8fdcff").WithAlpha(0.85f));
            for (int i = 0; i < 6; i++)
            {
                // Six hexagons stand 60 degrees apart at a distance of 30 from the centre. Their
                // neighbours' centres are therefore also 30 apart, twice the size of 15, so the
                // translucent patches do not overlap into darker seams.
                p.Poly(Palette.Hex("#8fdcff").WithAlpha(0.16f), Regular(64f + (MathF.Cos(i * MathF.PI / 3f) * 30f), 64f + (MathF.Sin(i * MathF.PI / 3f) * 30f), 15f, 6, MathF.PI / 6f));
            }

            p.Ellipse(44f, 36f, 22f, 10f, Palette.SoftShine);
        });
        sheet.Add(ArtNames.FxMagnetField, 128, 128, p =>
        {
            p.Circle(64f, 64f, 60f, Palette.Hex("#17c3b2").WithAlpha(0.1f));
            for (int i = 0; i < 16; i++)
            {
                // Sixteen dashes start every pi / 8, about 0.39 radians, and span 0.25, so roughly
                // 0.14 stays open between them. Each is a straight chord, short enough to look
                // like an arc at radius 56.
                float a0 = i * MathF.PI / 8f;
                float a1 = a0 + 0.25f;
                p.Line(64f + (MathF.Cos(a0) * 56f), 64f + (MathF.Sin(a0) * 56f), 64f + (MathF.Cos(a1) * 56f), 64f + (MathF.Sin(a1) * 56f), 3f, Palette.Hex("#5ff0e0").WithAlpha(0.8f));
            }

            p.Ring(64f, 64f, 40f, 1.5f, Palette.Hex("#5ff0e0").WithAlpha(0.35f));
        });
        sheet.Add(ArtNames.FxLightning, 32, 128, p =>
        {
            // The zigzag enters and leaves at x 16 on the upper and lower edges, so pieces set end
            // to end would join. One point list serves both the wide glow and the thin bright
            // line, which keeps them aligned.
            var bolt = new[] { V(16f, 0f), V(8f, 24f), V(22f, 44f), V(10f, 66f), V(24f, 88f), V(12f, 108f), V(16f, 128f) };
            p.Path(8f, Palette.Hex("#7fd8ff").WithAlpha(0.35f), bolt);
            p.Path(3f, Palette.Hex("#e8f8ff"), bolt);
        });
        sheet.Add(ArtNames.FxHalo, 128, 128, p =>
        {
            for (int i = 0; i < 6; i++)
            {
                // All six rings share radius 50 and only their width grows, from 4 to 24. The
                // faint layers pile up near that radius and fade away from it.
                p.Ring(64f, 64f, 50f, 4f + (i * 4f), new Color(1f, 1f, 1f, 0.08f));
            }
        });
        // The beams are registered with repeat on, since Beam draws a segment meant to be laid end
        // to end.
        sheet.Add(ArtNames.FxBeamPlasma, 32, 64, p => Beam(p, 32f, 64f, Palette.Hex("#9b5cff")), repeat: true);
        sheet.Add(ArtNames.FxBeamCutter, 32, 64, p => Beam(p, 32f, 64f, Palette.Hex("#ff4fd8")), repeat: true);
        sheet.Add(ArtNames.FxBeamDragon, 48, 64, p => Beam(p, 48f, 64f, Palette.Hex("#ff7a1f")), repeat: true);
        sheet.Add(ArtNames.FxFrost, 64, 64, Frost, repeat: true);
        sheet.Add(ArtNames.FxTempest, 128, 128, Tempest);
        sheet.Add(ArtNames.FxDragon, 160, 192, Dragon);
        sheet.Add(ArtNames.Headlight, 64, 128, p =>
        {
            for (int i = 0; i < 8; i++)
            {
                // Eight faint wedges share a 12-wide base at the bottom, where the lamp is. The
                // first reaches up to y 8 with a half-width of 30 and the last only to y 50 with
                // 9, so the light is strongest near the lamp and along the middle.
                float spread = 30f - (i * 3f);
                p.Poly(Palette.Hex("#fff6c8").WithAlpha(0.06f), V(32f - 6f, 128f), V(32f + 6f, 128f), V(32f + spread, 8f + (i * 6f)), V(32f - spread, 8f + (i * 6f)));
            }
        });

        sheet.Add(ArtNames.WarningMissile, 64, 64, p =>
        {
            p.OCircle(32f, 32f, 28f, Palette.Red, Palette.White, 3f);
            p.Circle(32f, 32f, 22f, Palette.Hex("#b31c1c"));
            p.ORound(27f, 12f, 10f, 28f, 5f, Palette.White, 1.5f);
            p.Poly(Palette.White, V(27f, 38f), V(37f, 38f), V(32f, 50f));
            p.Gloss(32f, 32f, 28f);
        });
        sheet.Add(ArtNames.WarningLane, 76, 256, p =>
        {
            p.Rect(0f, 0f, 76f, 256f, Palette.Red.WithAlpha(0.22f));
            p.Rect(0f, 0f, 4f, 256f, Palette.Red.WithAlpha(0.6f));
            p.Rect(72f, 0f, 4f, 256f, Palette.Red.WithAlpha(0.6f));
            // Gives five chevrons, at 24, 72, 120, 168 and 216. Their middle point is 18 further
            // down, so they point to the bottom of the picture and the last one ends at 234,
            // inside the 256.
            for (float y = 24f; y < 256f; y += 48f)
            {
                p.Path(7f, Palette.Hex("#ff6a5a").WithAlpha(0.75f), V(18f, y), V(38f, y + 18f), V(58f, y));
            }
        });
        // Uses the prop drawer's barrier with a margin of 3 at the sides, so changes to that
        // drawer show here as well.
        sheet.Add(ArtNames.RoadBarrier, 76, 28, p => PropDrawer.Barrier(p, 3f, 7f, 70f, 18f, 0f, Palette.Yellow));

        for (int i = 0; i < 6; i++)
        {
            // The copy gives each delegate its own number; the loop variable is shared by all
            // turns and would have moved on if the painting ran later.
            int seed = i;
            sheet.Add(ArtNames.Rock(i), 56, 56, p => Rock(p, seed));
        }

        for (int i = 0; i < 3; i++)
        {
            int seed = i;
            sheet.Add(ArtNames.Cloud(i), 192, 96, p => Cloud(p, seed));
        }
    }

    /// <summary>A beam segment, drawn to repeat along its height: a soft glow, a bright core and pulses that show it scrolling.</summary>
    private static void Beam(Painter p, float w, float h, Color c)
    {
        // Only the three full-height bands touch the upper and lower edges, and they look the same
        // at both, so repeats meet without a seam. The pulses must stay clear of the edges: at a
        // height of 64 they cover about 10 to 22 and 40 to 47.
        p.Rect(0f, 0f, w, h, c.WithAlpha(0.25f));
        p.Rect(w * 0.22f, 0f, w * 0.56f, h, c.WithAlpha(0.65f));
        p.Rect(w * 0.4f, 0f, w * 0.2f, h, Palette.Lighten(c, 0.8f));
        p.Round(w * 0.3f, h * 0.15f, w * 0.4f, h * 0.2f, w * 0.2f, Palette.White.WithAlpha(0.8f));
        p.Round(w * 0.34f, h * 0.62f, w * 0.32f, h * 0.12f, w * 0.16f, Palette.White.WithAlpha(0.6f));
    }

    /// <summary>Frost over the road, drawn to repeat: a pale blue wash with ice crystals.</summary>
    private static void Frost(Painter p)
    {
        p.Rect(0f, 0f, 64f, 64f, Palette.Hex("#bfeaff").WithAlpha(0.22f));
        // Each crystal lies wholly inside the 64-pixel tile, for example the last one from 3 to 13
        // across and 47 to 57 down. One that crossed an edge would be cut off where the tile
        // repeats.
        foreach ((float x, float y, float r) in new[] { (14f, 18f, 8f), (46f, 12f, 6f), (36f, 44f, 9f), (8f, 52f, 5f) })
        {
            for (int i = 0; i < 3; i++)
            {
                float a = i * MathF.PI / 3f;
                p.Line(x - (MathF.Cos(a) * r), y - (MathF.Sin(a) * r), x + (MathF.Cos(a) * r), y + (MathF.Sin(a) * r), 1.5f, Palette.Hex("#e8f8ff").WithAlpha(0.7f));
            }
        }
    }

    /// <summary>A glow and a coloured body around a white core that spans the middle of the picture.</summary>
    private static void Bolt(Painter p, float w, float h, Color c)
    {
        // The corner radius is half of each layer's width, which rounds the ends fully. At 14 by
        // 30 the core spans about 4.2 to 9.8 across and 6 to 24.6 down.
        p.Round(0f, 0f, w, h, w / 2f, c.WithAlpha(0.35f));
        p.Round(w * 0.16f, h * 0.06f, w * 0.68f, h * 0.88f, w * 0.34f, c);
        p.Round(w * 0.3f, h * 0.2f, w * 0.4f, h * 0.62f, w * 0.2f, Palette.White);
    }

    /// <summary>
    /// Three discs on one centre, with no nose or tail, so the picture looks the same whichever way
    /// the bullet is turned. At size 18 the radii are 9, about 7 and 4.5.
    /// </summary>
    private static void Orb(Painter p, float s, Color c)
    {
        float r = s / 2f;
        p.Circle(r, r, r, c.WithAlpha(0.35f));
        p.Circle(r, r, r * 0.78f, c);
        p.Circle(r, r, r * 0.5f, Palette.White);
    }

    /// <summary>A coloured nose, fins and body with a white-hot band down its middle.</summary>
    private static void Rocket(Painter p, float w, float h, Color c)
    {
        // Painted from back to front: the flame and fins go first so that the body covers their
        // inner parts, and the nose overlaps the body's rounded top to close the gap at its
        // shoulders. At 20 by 48 the body runs from about 5.8 to 40.3, the nose reaches 0 and the
        // white band lies between 12.5 and 35.5.
        float cx = w / 2f;
        p.Ellipse(cx, h - (w * 0.3f), w * 0.3f, w * 0.35f, Palette.Orange.WithAlpha(0.8f));
        p.Poly(Palette.Darken(c, 0.3f), V(0f, h * 0.86f), V(cx, h * 0.6f), V(w, h * 0.86f));
        p.Round(w * 0.2f, h * 0.12f, w * 0.6f, h * 0.72f, w * 0.24f, c);
        p.Poly(c, V(w * 0.2f, h * 0.16f), V(cx, 0f), V(w * 0.8f, h * 0.16f));
        p.Round(w * 0.3f, h * 0.26f, w * 0.4f, h * 0.48f, w * 0.2f, Palette.White);
    }

    private static void Explosion(Painter p)
    {
        p.Circle(64f, 64f, 60f, Palette.Hex("#ff5a1f").WithAlpha(0.3f));
        // The two stars have different point counts, 11 and 9, and the inner one is turned by 0.3,
        // so their tips do not line up and the blast looks uneven. The dark puffs come last, to
        // lie over the fire.
        p.Poly(Palette.Hex("#ff5a1f"), StarPoints(64f, 64f, 58f, 34f, 11));
        p.Poly(Palette.Hex("#ffb020"), StarPoints(64f, 64f, 44f, 26f, 9, 0.3f));
        p.Circle(64f, 64f, 24f, Palette.Hex("#fff2a0"));
        p.Circle(64f, 64f, 12f, Palette.White);
        foreach ((float x, float y, float r) in new[] { (30f, 34f, 10f), (98f, 40f, 8f), (92f, 96f, 11f), (34f, 92f, 9f) })
        {
            p.Circle(x, y, r, new Color(0.3f, 0.28f, 0.28f, 0.55f));
        }
    }

    private static void Rock(Painter p, int seed)
    {
        // The fixed seed gives a rock number the same outline each time it is painted. The radii
        // are drawn in order, so an extra call on the generator before or inside the loop would
        // reshape the rocks.
        var rng = new Random(31 + seed);
        // The remainder is taken before the sum, so rocks 0 to 5 get 7, 8, 9, 7, 8 and 9 corners.
        // Two with the same count still differ by their seeds.
        int corners = 7 + seed % 3;
        var pts = new System.Numerics.Vector2[corners];
        for (int i = 0; i < corners; i++)
        {
            // The angles only grow, so the outline cannot cross itself whatever the radii are. A
            // radius from 18 to below 26 around 28 keeps the corners between 2 and 54 of the 56
            // pixels.
            float a = i * 2f * MathF.PI / corners;
            float r = 18f + (float)(rng.NextDouble() * 8f);
            pts[i] = V(28f + (MathF.Cos(a) * r), 28f + (MathF.Sin(a) * r));
        }

        p.OPoly(Palette.Hex("#3b2f2f"), 2.5f, pts);
        p.Circle(22f, 22f, 8f, Palette.Hex("#4e3e3a"));
        p.Path(2.5f, Palette.Hex("#ff7a1f"), V(18f, 34f), V(28f, 28f), V(36f, 36f));
        // Rocks 0, 2 and 4 get a second glowing crack.
        if (seed % 2 == 0)
        {
            p.Path(2f, Palette.Hex("#ffb020"), V(30f, 16f), V(34f, 24f));
        }
    }

    private static void Cloud(Painter p, int seed)
    {
        var rng = new Random(101 + seed);
        Color body = new(1f, 1f, 1f, 0.85f);
        for (int i = 0; i < 7; i++)
        {
            // The blue-grey puffs are the only part that varies with the seed. Each takes its x, y
            // and radius from the generator in this order, so swapping the lines changes the
            // clouds.
            float x = 36f + (i * 20f) + (float)(rng.NextDouble() * 8f);
            float y = 54f - (float)(rng.NextDouble() * 18f);
            float r = 18f + (float)(rng.NextDouble() * 14f);
            p.Circle(x, y, r, Palette.Hex("#c8d8ec"));
        }

        for (int i = 0; i < 7; i++)
        {
            // The white discs are the same in each cloud, at heights 50, 44 and 38 in turn.
            // Painted over the random puffs, they leave those showing as shade around the edges
            // and, at 0.85 alpha, faintly through the white.
            float x = 36f + (i * 20f);
            p.Circle(x, 50f - ((i % 3) * 6f), 20f, body);
        }
    }

    private static void Tempest(Painter p)
    {
        for (int arm = 0; arm < 4; arm++)
        {
            var pts = new System.Numerics.Vector2[14];
            for (int i = 0; i < pts.Length; i++)
            {
                // Dividing by the length less one makes t run from 0 to exactly 1. Each arm thus
                // turns through 2.6 radians, about 149 degrees, while its radius grows from 8 to
                // 60.
                float t = i / (float)(pts.Length - 1);
                float a = (arm * MathF.PI / 2f) + (t * 2.6f);
                float r = 8f + (t * 52f);
                pts[i] = V(64f + (MathF.Cos(a) * r), 64f + (MathF.Sin(a) * r));
            }

            p.Path(9f, Palette.Purple.WithAlpha(0.45f), pts);
            p.Path(3.5f, Palette.Hex("#e8d0ff"), pts);
        }

        // The hub has a radius of 14 and the arms start at 8, so it has to come after them to hide
        // their inner ends.
        p.OCircle(64f, 64f, 14f, Palette.Yellow, 2f);
        p.Circle(64f, 64f, 7f, Palette.White);
    }

    /// <summary>The fever dragon seen from above, head up: spread wings, a long tail and fire-orange scales.</summary>
    private static void Dragon(Painter p)
    {
        Color scale = Palette.Hex("#e8413c");
        Color wing = Palette.Hex("#ff8a1f");
        // The wings mirror each other about x 80: a point at x on the left has its twin at 160 -
        // x, such as 72 and 88. Change both sides together, the ribs included.
        p.OPoly(wing, 2.5f, V(72f, 70f), V(10f, 40f), V(4f, 70f), V(24f, 78f), V(14f, 100f), V(40f, 100f), V(36f, 120f), V(72f, 104f));
        p.OPoly(wing, 2.5f, V(88f, 70f), V(150f, 40f), V(156f, 70f), V(136f, 78f), V(146f, 100f), V(120f, 100f), V(124f, 120f), V(88f, 104f));
        p.Path(2f, Palette.Darken(wing, 0.35f), V(70f, 76f), V(16f, 50f));
        p.Path(2f, Palette.Darken(wing, 0.35f), V(70f, 86f), V(22f, 96f));
        p.Path(2f, Palette.Darken(wing, 0.35f), V(90f, 76f), V(144f, 50f));
        p.Path(2f, Palette.Darken(wing, 0.35f), V(90f, 86f), V(138f, 96f));
        // Wings, ribs and tail go before the body, whose ellipse covers the places where they
        // join. The tail has no outlined call of its own: a 16-wide path under an 11-wide one
        // leaves 2.5 on each side, the same as the body's outline.
        p.Path(16f, Palette.Outline(scale), V(80f, 120f), V(84f, 150f), V(72f, 172f), V(84f, 188f));
        p.Path(11f, scale, V(80f, 120f), V(84f, 150f), V(72f, 172f), V(84f, 188f));
        p.OEllipse(80f, 92f, 18f, 36f, scale, 2.5f);
        p.OEllipse(80f, 44f, 13f, 20f, scale, 2.5f);
        p.OPoly(Palette.Hex("#fff2c8"), 1.5f, V(70f, 34f), V(66f, 16f), V(74f, 30f));
        p.OPoly(Palette.Hex("#fff2c8"), 1.5f, V(90f, 34f), V(94f, 16f), V(86f, 30f));
        p.Circle(74f, 42f, 3f, Palette.Yellow);
        p.Circle(86f, 42f, 3f, Palette.Yellow);
        for (int i = 0; i < 5; i++)
        {
            // Five spikes run down the back, 12 apart, with their tips towards the head at y 60 to
            // 108, all on the body's ellipse.
            p.Poly(Palette.Yellow, V(76f, 66f + (i * 12f)), V(80f, 60f + (i * 12f)), V(84f, 66f + (i * 12f)));
        }

        p.Ellipse(74f, 84f, 5f, 20f, Palette.SoftShine);
    }
}
