/*
 * Turns a CarLook into a top view of a car through a run of Painter calls. Draw picks one of five
 * body painters by look.Body, and these share the helpers for tyres, stripes, lights and spoilers
 * where the shape has them. Nothing is kept between calls; the order of the calls is the layering,
 * since later shapes cover earlier ones, so moving a call can hide a part. Positions mix fractions
 * of the canvas with fixed pixels, and the fixed ones assume a canvas about the size of a car
 * skin.
 */
using Engine.Rendering;
using static Game.Data.Art.Painter;

namespace Game.Data.Art;

/// <summary>
/// Paints a car seen from above, nose up, filling a canvas of the given size: tyres, outlined body, stripes,
/// glass, lights, the extras of its body shape and a gloss. Player cars and enemy cars share it.
/// </summary>
internal static class CarDrawer
{
    /// <summary>
    /// Chooses the painter by body alone; stripe, colours and glow are read further down.
    /// </summary>
    public static void Draw(Painter p, float w, float h, CarLook look)
    {
        switch (look.Body)
        {
            case CarBody.Buggy:
                Buggy(p, w, h, look);
                return;
            case CarBody.Hover:
                Hover(p, w, h, look);
                return;
            case CarBody.Super:
            case CarBody.Hyper:
                Wedge(p, w, h, look);
                return;
            case CarBody.Truck:
            case CarBody.CashTruck:
                Truck(p, w, h, look);
                return;
            // A body without a case of its own lands here, and without a row in the Boxy table it
            // also gets that table's last row of proportions.
            default:
                Boxy(p, w, h, look);
                return;
        }
    }

    /// <summary>The cars built from one rounded body with a cabin on it.</summary>
    private static void Boxy(Painter p, float w, float h, CarLook look)
    {
        (float inset, float radius, float top, float hood, float roof, float rear) = look.Body switch
        {
            CarBody.Coupe => (7f, 15f, 4f, 0.34f, 0.22f, 0.09f),
            CarBody.Muscle => (6f, 10f, 3f, 0.38f, 0.22f, 0.08f),
            CarBody.Interceptor => (6.5f, 12f, 3f, 0.30f, 0.28f, 0.10f),
            CarBody.Rally => (8f, 14f, 8f, 0.30f, 0.34f, 0.08f),
            CarBody.Suv => (5f, 9f, 3f, 0.24f, 0.46f, 0.07f),
            CarBody.Sedan => (7f, 12f, 4f, 0.30f, 0.28f, 0.10f),
            CarBody.Hatch => (8f, 14f, 10f, 0.27f, 0.40f, 0.07f),
            CarBody.Pickup => (6f, 9f, 3f, 0.26f, 0.20f, 0.04f),
            CarBody.Van or CarBody.Ambulance => (6f, 8f, 3f, 0.13f, 0.62f, 0.0f),
            CarBody.Armored => (5f, 7f, 3f, 0.20f, 0.52f, 0.0f),
            _ => (7f, 12f, 4f, 0.30f, 0.28f, 0.10f),
        };
        // From the table, inset, radius and top are pixels, while hood, roof and rear are
        // fractions of the body height bh. The tyres reach 4 pixels outside the body, so an inset
        // below 4 would push them off the canvas.
        float bx = inset;
        float by = top;
        float bw = w - (2f * inset);
        // The top margin is taken off twice, so the tail keeps the same gap as the nose.
        float bh = h - top - top;
        // Tyres come first, so the body covers their inner part and only the outer 4 pixels show.
        Tyres(p, bx, by, bw, bh, look.Body == CarBody.Suv || look.Body == CarBody.Armored ? 12f : 10f);
        Color paint = look.Paint;
        p.ORound(bx, by, bw, bh, radius, paint, 2.5f);
        // Darkens the rear 28 percent of the body, pulled in by 2 pixels to leave the outline
        // visible.
        p.Round(bx + 2f, by + (bh * 0.72f), bw - 4f, (bh * 0.28f) - 2f, radius * 0.7f, Palette.Shade);
        // Painted before the cabin, so the glass covers the stripes where they cross it.
        Stripes(p, bx, by, bw, bh, look);

        // The cabin runs from cy0 to cy1. For a coupe on 64 by 112, bh is 104, so cy0 = 4 + 35.4 =
        // 39.4 and cy1 = 39.4 + 22.9 = 62.2.
        float cy0 = by + (bh * hood);
        float cy1 = cy0 + (bh * roof);
        float glassIn = bw * 0.1f;
        // An armoured body gets a plate in place of the glass canopy, so its rear value goes
        // unused.
        if (look.Body == CarBody.Armored)
        {
            Armored(p, bx, by, bw, bh, cy0, cy1, look);
        }
        else
        {
            // One glass canopy with the roof laid over it: the windshield shows in front, the rear window
            // behind and a sliver of side glass along the roof, which reads as a cabin at phone size.
            float glassBottom = cy1 + (bh * rear);
            float windshield = bh * 0.1f;
            p.ORound(bx + glassIn, cy0, bw - (2f * glassIn), glassBottom - cy0, 7f, Palette.Glass, Palette.Outline(paint), 1.5f);
            p.Poly(Palette.GlassShine.WithAlpha(0.5f), V(bx + glassIn + 4f, cy0 + 2f), V(bx + (bw * 0.5f), cy0 + 2f), V(bx + glassIn + 4f, cy0 + windshield - 1f));
            // The windshield takes 0.1 of bh out of the roof fraction, so a table row needs a roof
            // well above 0.1 or this height shrinks to nothing. The coupe's 0.22 leaves 12.5
            // pixels.
            p.ORound(bx + glassIn + 2.5f, cy0 + windshield, bw - (2f * glassIn) - 5f, cy1 - cy0 - windshield, 4f, Palette.Lighten(paint, 0.1f), Palette.Outline(paint), 1f);
            // The canopy and roof have covered the middle stripes, so they are drawn again on the
            // roof, 1 pixel inside its ends. Side stripes run along the body edges, outside the
            // roof, and need no second pass.
            if (look.Stripe is CarStripe.Twin or CarStripe.Centre)
            {
                Stripes(p, bx, cy0 + windshield + 1f, bw, cy1 - cy0 - windshield - 2f, look);
            }

            p.Round(bx + glassIn + 4f, cy0 + windshield + 2f, (bw * 0.18f), cy1 - cy0 - windshield - 4f, 3f, Palette.SoftShine);
        }

        // Extras follow the cabin because light bars and roof lamps lie on top of it. Lights
        // follow the extras, so the tail lamps stay visible where a spoiler overlaps them by a
        // pixel.
        Extras(p, bx, by, bw, bh, cy0, cy1, look);
        Lights(p, bx, by, bw, bh, look);
        p.Round(bx + 4f, by + 6f, bw * 0.16f, bh * 0.62f, 4f, Palette.SoftShine);
    }

    private static void Extras(Painter p, float bx, float by, float bw, float bh, float cy0, float cy1, CarLook look)
    {
        float cx = bx + (bw / 2f);
        // Bodies without a case, such as the sedan and the hatch, get no extras.
        switch (look.Body)
        {
            case CarBody.Muscle:
                // The scoop ends at 0.26 of the body height, ahead of the muscle car's windshield
                // at 0.38.
                p.ORound(cx - 7f, by + (bh * 0.12f), 14f, bh * 0.14f, 3f, Palette.Ink, 1.5f);
                p.Rect(cx - 5f, by + (bh * 0.15f), 10f, 2f, Palette.Steel);
                p.Rect(cx - 5f, by + (bh * 0.2f), 10f, 2f, Palette.Steel);
                Spoiler(p, bx, by + bh - 9f, bw, look.Accent);
                break;
            case CarBody.Coupe:
                Spoiler(p, bx, by + bh - 8f, bw, look.Accent);
                break;
            case CarBody.Interceptor:
                // The middle of the cabin includes the windshield, so the bar moves 4 pixels back
                // to sit on the roof. On 64 by 112 that is 49.6 + 4 = 53.6, with the roof starting
                // at 45.4. Without a glow the left lamp is blue.
                LightBar(p, cx, (cy0 + cy1) / 2f + 4f, bw * 0.7f, look.Glow ?? Palette.Blue, Palette.Red);
                break;
            case CarBody.Ambulance:
                p.ORound(cx - 9f, cy0 + (bh * 0.2f), 18f, 18f, 3f, Palette.White, 1.5f);
                // Both bars of the cross are centred 9 pixels into the 18 pixel box: 3 + 12 / 2
                // down the upright and 6.5 + 5 / 2 down the crossbar.
                p.Rect(cx - 2.5f, cy0 + (bh * 0.2f) + 3f, 5f, 12f, Palette.Red);
                p.Rect(cx - 6f, cy0 + (bh * 0.2f) + 6.5f, 12f, 5f, Palette.Red);
                LightBar(p, cx, cy0 + 6f, bw * 0.7f, Palette.Red, Palette.Blue);
                break;
            case CarBody.Rally:
                p.OCircle(cx, by + (bh * 0.16f), 7f, Palette.White, 1.5f);
                p.Circle(cx, by + (bh * 0.16f), 4f, look.Accent);
                for (int i = 0; i < 3; i++)
                {
                    // The lamps sit at 0.13 of bh behind cy0, just past the windshield, which ends
                    // at 0.1.
                    p.OCircle(cx - 10f + (i * 10f), cy0 + (bh * 0.13f), 3f, Palette.Yellow, 1.2f);
                }

                Spoiler(p, bx, by + bh - 8f, bw, look.Accent);
                break;
            case CarBody.Suv:
                for (int i = 0; i < 4; i++)
                {
                    p.Rect(bx + (bw * 0.26f), cy0 + (bh * 0.14f) + (i * 6f), bw * 0.48f, 1.6f, Palette.Outline(look.Paint));
                }

                break;
            case CarBody.Pickup:
                // The load bed starts 4 pixels behind the cabin and takes up whatever body length
                // is left, less 5 pixels at the tail.
                float bedTop = cy1 + 4f;
                p.ORound(bx + 4f, bedTop, bw - 8f, by + bh - bedTop - 5f, 3f, Palette.Darken(look.Paint, 0.45f), 1.5f);
                // Stopping 8 pixels before the tail keeps the last 1.5 pixel slat inside the bed,
                // which ends 5 pixels before it. A very short bed gets no slats.
                for (float y = bedTop + 5f; y < by + bh - 8f; y += 6f)
                {
                    p.Rect(bx + 6f, y, bw - 12f, 1.5f, Palette.Darken(look.Paint, 0.6f));
                }

                break;
            case CarBody.Van:
                // The roof seams are measured forward from the cabin's rear edge, so they move
                // with cy1.
                p.Rect(bx + 6f, cy1 - (bh * 0.42f), bw - 12f, 1.8f, Palette.Outline(look.Paint));
                p.Rect(bx + 6f, cy1 - (bh * 0.2f), bw - 12f, 1.8f, Palette.Outline(look.Paint));
                break;
        }
    }

    private static void Armored(Painter p, float bx, float by, float bw, float bh, float cy0, float cy1, CarLook look)
    {
        Color plate = Palette.Lighten(look.Paint, 0.1f);
        p.ORound(bx + 5f, cy0, bw - 10f, cy1 - cy0, 3f, plate, 1.5f);
        p.Rect(bx + 8f, cy0 + 3f, bw - 16f, 3f, Palette.Glass);
        for (int i = 0; i < 3; i++)
        {
            // Spreads three rivets per side from 12 pixels behind the front edge, clear of the
            // vision slit, to 4 before the rear edge: at i = 2 the sum is cy0 + 12 + (cy1 - cy0 -
            // 16) = cy1 - 4.
            float y = cy0 + 12f + (i * ((cy1 - cy0 - 16f) / 2f));
            p.Circle(bx + 9f, y, 1.6f, Palette.Steel);
            p.Circle(bx + bw - 9f, y, 1.6f, Palette.Steel);
        }

        p.ORound(bx + (bw / 2f) - 7f, cy0 + ((cy1 - cy0) / 2f) - 7f, 14f, 14f, 3f, look.Accent, 1.5f);
        // Runs from the nose to 2 pixels past the front edge of the plate, so no gap shows between
        // them.
        p.Rect(bx + (bw / 2f) - 1.5f, by + 2f, 3f, cy0 - by, Palette.Ink);
    }

    /// <summary>Two long vehicles: a cab in front and a container behind it.</summary>
    private static void Truck(Painter p, float w, float h, CarLook look)
    {
        float bx = 5f;
        float bw = w - 10f;
        float cabH = h * 0.27f;
        // One set of tyres serves the whole vehicle, placed under both cab and container.
        Tyres(p, bx, 2f, bw, h - 4f, 12f);
        p.ORound(bx + 2f, 2f, bw - 4f, cabH, 9f, look.Paint, 2.5f);
        p.OPoly(Palette.Glass, Palette.Outline(look.Paint), 1.5f, V(bx + 6f, cabH * 0.45f), V(bx + bw - 6f, cabH * 0.45f), V(bx + bw - 9f, cabH * 0.78f), V(bx + 9f, cabH * 0.78f));
        p.Round(bx + 5f, 6f, bw * 0.16f, cabH * 0.3f, 3f, Palette.SoftShine);
        // Rear lamps are turned off because they would fall at the back of the cab; the truck's
        // tail lamps are painted at the end of this method.
        Lights(p, bx + 2f, 2f, bw - 4f, cabH, look with { Body = CarBody.Van }, rear: false);
        // The cab ends at 2 + cabH, which leaves a 1 pixel gap before the container.
        float boxTop = cabH + 3f;
        Color box = look.Body == CarBody.CashTruck ? Palette.Darken(look.Accent, 0.1f) : look.Accent;
        p.ORound(bx, boxTop, bw, h - boxTop - 2f, 4f, box, 2.5f);
        p.Rect(bx + 2f, boxTop + 2f, bw * 0.18f, h - boxTop - 8f, Palette.SoftShine);
        // Ribs every 12 pixels, stopped at h - 8 so that a rib 1.6 thick ends above the tail lamps
        // at h - 6.
        for (float y = boxTop + 10f; y < h - 8f; y += 12f)
        {
            p.Rect(bx + 3f, y, bw - 6f, 1.6f, Palette.Outline(box));
        }

        if (look.Body == CarBody.CashTruck)
        {
            // Centres the coin on the container and not on the whole truck; painted after the
            // ribs, it covers those behind it.
            float cy = boxTop + ((h - boxTop) / 2f);
            p.OCircle(w / 2f, cy, 12f, Palette.Gold, 2f);
            Glyphs.Draw(p, "$", w / 2f, cy, 12f, 2.6f, Palette.Darken(Palette.Gold, 0.55f));
        }

        p.Rect(bx + 6f, h - 6f, 8f, 3f, Palette.Red);
        p.Rect(bx + bw - 14f, h - 6f, 8f, 3f, Palette.Red);
    }

    /// <summary>The low wedge of supercars: a pointed nose, side intakes and, on the hyper car, tail fins.</summary>
    private static void Wedge(Painter p, float w, float h, CarLook look)
    {
        float l = 5f;
        float r = w - 5f;
        // Set 1 pixel in from the body sides, so the tyres stand out by only 3 pixels at the
        // widest part.
        Tyres(p, l + 1f, 6f, r - l - 2f, h - 12f, 10f);
        Color paint = look.Paint;
        // The outline goes round from the nose down the right side and back up the left. Each
        // right point mirrors a left one, so move them in pairs to keep the car symmetrical.
        p.OPoly(paint, 2.5f, V(w * 0.34f, 3f), V(w * 0.66f, 3f), V(r - 2f, h * 0.18f), V(r, h * 0.62f), V(r - 3f, h - 4f), V(l + 3f, h - 4f), V(l, h * 0.62f), V(l + 2f, h * 0.18f));
        p.Poly(Palette.Shade, V(l + 3f, h * 0.72f), V(r - 3f, h * 0.72f), V(r - 4f, h - 6f), V(l + 4f, h - 6f));
        // The stripe box starts at the nose, and the glass painted below hides its middle. There
        // is no roof panel here, so the stripes are not repeated on top.
        Stripes(p, l, 3f, r - l, h - 7f, look);
        p.Poly(Palette.Ink.WithAlpha(0.7f), V(l + 3f, h * 0.5f), V(l + 10f, h * 0.46f), V(l + 10f, h * 0.62f), V(l + 4f, h * 0.64f));
        p.Poly(Palette.Ink.WithAlpha(0.7f), V(r - 3f, h * 0.5f), V(r - 10f, h * 0.46f), V(r - 10f, h * 0.62f), V(r - 4f, h * 0.64f));
        p.OPoly(Palette.Glass, Palette.Outline(paint), 1.5f, V(w * 0.32f, h * 0.34f), V(w * 0.68f, h * 0.34f), V(w * 0.74f, h * 0.5f), V(w * 0.66f, h * 0.62f), V(w * 0.34f, h * 0.62f), V(w * 0.26f, h * 0.5f));
        p.Poly(Palette.GlassShine.WithAlpha(0.55f), V(w * 0.35f, h * 0.36f), V(w * 0.5f, h * 0.36f), V(w * 0.32f, h * 0.48f));
        // Draw sends only the super and the hyper car here: the hyper car gets two tail fins, the
        // super car a spoiler.
        if (look.Body == CarBody.Hyper)
        {
            p.OPoly(look.Accent, 1.5f, V(l + 6f, h * 0.74f), V(l + 12f, h * 0.72f), V(l + 12f, h - 6f), V(l + 5f, h - 5f));
            p.OPoly(look.Accent, 1.5f, V(r - 6f, h * 0.74f), V(r - 12f, h * 0.72f), V(r - 12f, h - 6f), V(r - 5f, h - 5f));
        }
        else
        {
            Spoiler(p, l + 1f, h - 11f, r - l - 2f, look.Accent);
        }

        p.Ellipse(w * 0.36f, 7f, 5f, 2.5f, Palette.Hex("#fff6c8"));
        p.Ellipse(w * 0.64f, 7f, 5f, 2.5f, Palette.Hex("#fff6c8"));
        p.Rect(l + 6f, h - 7f, 10f, 2.5f, Palette.Red);
        p.Rect(r - 16f, h - 7f, 10f, 2.5f, Palette.Red);
        p.Poly(Palette.SoftShine, V(w * 0.36f, 6f), V(w * 0.44f, 6f), V(l + 8f, h * 0.45f), V(l + 5f, h * 0.4f));
    }

    /// <summary>An open buggy: a slim tub between big exposed wheels, a roll cage and a seat.</summary>
    private static void Buggy(Painter p, float w, float h, CarLook look)
    {
        float cx = w / 2f;
        Color frame = Palette.Outline(look.Paint);
        // The axles go down first; the wheels then cover their ends and the tub their middle. The
        // wheel loop repeats the fractions 0.2 and 0.78, so change both places together.
        p.Line(8f, h * 0.2f, w - 8f, h * 0.2f, 5f, frame);
        p.Line(8f, h * 0.78f, w - 8f, h * 0.78f, 5f, frame);
        foreach (float ty in new[] { h * 0.2f, h * 0.78f })
        {
            p.ORound(1.5f, ty - 12f, 14f, 24f, 5f, Palette.Tyre, Palette.Ink, 1.5f);
            p.ORound(w - 15.5f, ty - 12f, 14f, 24f, 5f, Palette.Tyre, Palette.Ink, 1.5f);
            p.Rect(4f, ty - 1f, 8f, 2f, Palette.Steel);
            p.Rect(w - 12f, ty - 1f, 8f, 2f, Palette.Steel);
        }

        // The tub is at most 32 pixels wide whatever the canvas. At w = 64 it spans 16 to 48, just
        // clear of the wheels, which end at 15.5 and begin again at 48.5.
        p.OPoly(look.Paint, 2.5f, V(cx - 9f, 4f), V(cx + 9f, 4f), V(cx + 16f, h * 0.3f), V(cx + 15f, h - 8f), V(cx - 15f, h - 8f), V(cx - 16f, h * 0.3f));
        // The stripe box is 28 pixels wide and centred on the tub; twin stripes reach 8 pixels
        // from the middle, within the nose's 9.
        Stripes(p, cx - 14f, 4f, 28f, h - 12f, look);
        p.OEllipse(cx, h * 0.52f, 11f, 14f, Palette.Ink, 1.5f);
        p.OCircle(cx, h * 0.5f, 7f, look.Accent, 1.5f);
        p.Ellipse(cx - 2f, h * 0.48f, 3f, 2f, Palette.Shine);
        // The cage comes after the cockpit so that it passes over it. The two side rails end at
        // the same 0.38 and 0.66 heights as the crossbars, which closes the frame.
        p.Line(cx - 15f, h * 0.38f, cx + 15f, h * 0.38f, 3.5f, Palette.Steel);
        p.Line(cx - 15f, h * 0.66f, cx + 15f, h * 0.66f, 3.5f, Palette.Steel);
        p.Line(cx - 13f, h * 0.38f, cx - 13f, h * 0.66f, 2.5f, Palette.Steel);
        p.Line(cx + 13f, h * 0.38f, cx + 13f, h * 0.66f, 2.5f, Palette.Steel);
        p.Ellipse(cx - 5f, 7f, 3.5f, 2f, Palette.Hex("#fff6c8"));
        p.Ellipse(cx + 5f, 7f, 3.5f, 2f, Palette.Hex("#fff6c8"));
        p.ORound(cx - 8f, h - 12f, 16f, 6f, 2f, Palette.Steel, 1.5f);
        p.Poly(Palette.SoftShine, V(cx - 8f, 6f), V(cx - 3f, 6f), V(cx - 12f, h * 0.34f), V(cx - 14f, h * 0.3f));
    }

    /// <summary>A hover car: a capsule on glowing pads, with fins and light lines in place of wheels.</summary>
    private static void Hover(Painter p, float w, float h, CarLook look)
    {
        // Colours the pads, the lines and the nose light. The stripe setting is not read for this
        // body.
        Color glow = look.Glow ?? Palette.Cyan;
        foreach (float ty in new[] { h * 0.22f, h * 0.76f })
        {
            // Each pad is built from large to small: a faint halo, a steel shell, then a bright
            // core. Another order would bury the core.
            p.Ellipse(8f, ty, 7f, 12f, glow.WithAlpha(0.35f));
            p.Ellipse(w - 8f, ty, 7f, 12f, glow.WithAlpha(0.35f));
            p.OEllipse(8f, ty, 4.5f, 9f, Palette.Steel, 1.5f);
            p.OEllipse(w - 8f, ty, 4.5f, 9f, Palette.Steel, 1.5f);
            p.Ellipse(8f, ty, 2f, 6f, glow);
            p.Ellipse(w - 8f, ty, 2f, 6f, glow);
        }

        p.OEllipse(w / 2f, h / 2f, (w / 2f) - 9f, (h / 2f) - 3f, look.Paint, 2.5f);
        p.Ellipse(w / 2f, h * 0.7f, (w / 2f) - 13f, h * 0.2f, Palette.Shade);
        // The lines just fit the hull. At 64 by 112 they stand 12.8 from the centre, where the
        // ellipse spans about 12 to 100 in height, and they run from 13.4 to 98.6. Longer or
        // wider-set lines would poke out.
        p.Line(w * 0.3f, h * 0.12f, w * 0.3f, h * 0.88f, 2f, glow);
        p.Line(w * 0.7f, h * 0.12f, w * 0.7f, h * 0.88f, 2f, glow);
        p.OEllipse(w / 2f, h * 0.44f, w * 0.19f, h * 0.17f, Palette.Glass, 1.5f);
        p.Ellipse((w / 2f) - 3f, h * 0.38f, w * 0.08f, h * 0.06f, Palette.GlassShine.WithAlpha(0.6f));
        p.OPoly(look.Accent, 1.5f, V(w / 2f, h * 0.7f), V((w / 2f) + 4f, h - 4f), V((w / 2f) - 4f, h - 4f));
        p.Ellipse(w / 2f, 8f, 8f, 2.5f, glow);
        p.Ellipse(w * 0.36f, h * 0.2f, 4f, h * 0.16f, Palette.SoftShine);
    }

    private static void Tyres(Painter p, float bx, float by, float bw, float bh, float tyreW)
    {
        // Tyre length follows the body up to a limit of 22, reached at a body height of 110: a
        // coupe's 104 gives 20.8.
        float th = Math.Min(22f, bh * 0.2f);
        foreach (float ty in new[] { by + (bh * 0.18f), by + (bh * 0.8f) })
        {
            p.ORound(bx - 4f, ty - (th / 2f), tyreW, th, 3.5f, Palette.Tyre, Palette.Ink, 1f);
            // Mirrors the left tyre: subtracting tyreW puts the outer edge 4 pixels beyond the
            // body. A wider tyre therefore grows inwards, under the body.
            p.ORound(bx + bw + 4f - tyreW, ty - (th / 2f), tyreW, th, 3.5f, Palette.Tyre, Palette.Ink, 1f);
        }
    }

    private static void Stripes(Painter p, float bx, float by, float bw, float bh, CarLook look)
    {
        float cx = bx + (bw / 2f);
        // The box may be a whole body or just a roof. CarStripe.None matches no case and paints
        // nothing.
        switch (look.Stripe)
        {
            case CarStripe.Twin:
                // Two 5 pixel stripes with a 6 pixel gap, from 8 to 3 left of the middle and from
                // 3 to 8 right of it. The widths are fixed, so a narrow box does not thin them.
                p.Rect(cx - 8f, by + 1f, 5f, bh - 2f, look.Accent);
                p.Rect(cx + 3f, by + 1f, 5f, bh - 2f, look.Accent);
                break;
            case CarStripe.Centre:
                p.Rect(cx - 4f, by + 1f, 8f, bh - 2f, look.Accent);
                break;
            case CarStripe.Side:
                // Covers the middle 70 percent of the length, clear of the rounded corners and the
                // lamps.
                p.Rect(bx + 3f, by + (bh * 0.15f), 3.5f, bh * 0.7f, look.Accent);
                p.Rect(bx + bw - 6.5f, by + (bh * 0.15f), 3.5f, bh * 0.7f, look.Accent);
                break;
        }
    }

    private static void Lights(Painter p, float bx, float by, float bw, float bh, CarLook look, bool rear = true)
    {
        // A glow recolours the headlamps too; without one they are a warm white.
        Color head = look.Glow ?? Palette.Hex("#fff6c8");
        p.Ellipse(bx + 9f, by + 4f, 5.5f, 2.6f, head);
        p.Ellipse(bx + bw - 9f, by + 4f, 5.5f, 2.6f, head);
        if (rear)
        {
            // The lamps fill 3 of the last 4 pixels, leaving 1 for the body outline.
            p.Round(bx + 4f, by + bh - 4f, 9f, 3f, 1.5f, Palette.Red);
            p.Round(bx + bw - 13f, by + bh - 4f, 9f, 3f, 1.5f, Palette.Red);
        }
    }

    private static void Spoiler(Painter p, float bx, float y, float bw, Color accent)
    {
        // The y given is the spoiler's front edge, not its middle, and the bar overhangs the body
        // by 1 pixel on each side.
        p.ORound(bx - 1f, y, bw + 2f, 5f, 2f, accent, 1.5f);
    }

    private static void LightBar(Painter p, float cx, float cy, float width, Color left, Color right)
    {
        p.ORound(cx - (width / 2f), cy - 3f, width, 6f, 3f, Palette.Steel, 1.2f);
        // Here cx and cy are the middle of the bar. Each lamp is half the width less 2 pixels,
        // which leaves 1.5 of steel at the outer ends and a 1 pixel gap in the middle.
        p.Round(cx - (width / 2f) + 1.5f, cy - 2f, (width / 2f) - 2f, 4f, 2f, left);
        p.Round(cx + 0.5f, cy - 2f, (width / 2f) - 2f, 4f, 2f, right);
    }
}
