/*
 * Draws short texts as thick line segments through a Painter, using a table of polylines per
 * character. Draw centres the text with Width, then calls Stroke once for the optional rim and
 * once for the fill; both calls share the same origin and scale.
 */
using System.Numerics;
using Engine.Rendering;

namespace Game.Data.Art;

/// <summary>
/// A tiny stroke font for the few characters that are part of pictures (badge digits, "x2", "XP", "9+", "$"),
/// so those pictures need no font file. Glyphs sit on a 4 × 6 grid and are drawn as round-capped strokes.
/// </summary>
internal static class Glyphs
{
    /// <summary>
    /// Grid units, turned into pixels by height / 6. A character advances 5.7 units, which is 8.55
    /// pixels at height 9.
    /// </summary>
    private const float GridWidth = 4f;
    private const float GridHeight = 6f;
    private const float Gap = 1.7f;

    /// <summary>
    /// Each inner array is one pen stroke. Lookup is case-sensitive, and dots are tiny segments
    /// that the round caps turn into spots. The bar of '$' overshoots the grid by one unit at both
    /// ends.
    /// </summary>
    private static readonly Dictionary<char, Vector2[][]> Strokes = new()
    {
        ['0'] = [P(1, 0, 3, 0, 4, 1, 4, 5, 3, 6, 1, 6, 0, 5, 0, 1, 1, 0)],
        ['1'] = [P(0.8f, 1.2f, 2.2f, 0, 2.2f, 6), P(0.8f, 6, 3.6f, 6)],
        ['2'] = [P(0, 1.2f, 1, 0, 3, 0, 4, 1, 4, 2.2f, 0, 6, 4, 6)],
        ['3'] = [P(0, 0, 4, 0, 1.8f, 2.6f, 3, 2.6f, 4, 3.6f, 4, 5, 3, 6, 1, 6, 0, 5)],
        ['4'] = [P(3, 6, 3, 0, 0, 4.2f, 4, 4.2f)],
        ['5'] = [P(4, 0, 0.4f, 0, 0, 2.8f, 3, 2.6f, 4, 3.6f, 4, 5, 3, 6, 0, 6)],
        ['6'] = [P(3.5f, 0, 2, 0, 0, 2, 0, 5, 1, 6, 3, 6, 4, 5, 4, 4, 3, 3, 1, 3, 0, 4)],
        ['7'] = [P(0, 0, 4, 0, 1.4f, 6)],
        ['8'] = [P(3, 3, 1, 3, 0, 4, 0, 5, 1, 6, 3, 6, 4, 5, 4, 4, 3, 3, 4, 2, 4, 1, 3, 0, 1, 0, 0, 1, 0, 2, 1, 3)],
        ['9'] = [P(0.5f, 6, 2, 6, 4, 4, 4, 1, 3, 0, 1, 0, 0, 1, 0, 2, 1, 3, 3, 3, 4, 2)],
        ['X'] = [P(0, 0, 4, 6), P(4, 0, 0, 6)],
        ['x'] = [P(0.3f, 2.2f, 3.7f, 6), P(3.7f, 2.2f, 0.3f, 6)],
        ['P'] = [P(0, 6, 0, 0, 3, 0, 4, 1, 4, 2, 3, 3, 0, 3)],
        ['+'] = [P(2, 1.2f, 2, 4.8f), P(0.2f, 3, 3.8f, 3)],
        ['?'] = [P(0, 1.2f, 1, 0, 3, 0, 4, 1, 4, 2, 2, 3.5f, 2, 4.1f), P(2, 5.8f, 2, 5.9f)],
        ['!'] = [P(2, 0, 2, 4), P(2, 5.8f, 2, 5.9f)],
        ['S'] = [P(4, 1, 3, 0, 1, 0, 0, 1, 0, 2, 1, 3, 3, 3, 4, 4, 4, 5, 3, 6, 1, 6, 0, 5)],
        ['$'] = [P(4, 1, 3, 0, 1, 0, 0, 1, 0, 2, 1, 3, 3, 3, 4, 4, 4, 5, 3, 6, 1, 6, 0, 5), P(2, -1, 2, 7)],
    };

    /// <summary>Width of a text in local pixels at the given glyph height.</summary>
    public static float Width(string text, float height) => text.Length == 0 ? 0f : ((text.Length * GridWidth) + ((text.Length - 1) * Gap)) * (height / GridHeight);

    /// <summary>Draws a text centred on (cx, cy), with a dark rim of <paramref name="rim"/> pixels when above zero.</summary>
    public static void Draw(Painter p, string text, float cx, float cy, float height, float thickness, Color color, float rim = 0f, Color? rimColor = null)
    {
        float unit = height / GridHeight;
        float x0 = cx - (Width(text, height) / 2f);
        float y0 = cy - (height / 2f);
        if (rim > 0f)
        {
            // The whole rim goes under the whole fill, so no letter's rim covers its neighbour.
            // Doubling gives the rim on both sides: thickness 6 with rim 2 strokes at 10.
            Stroke(p, text, x0, y0, unit, thickness + (2f * rim), rimColor ?? Palette.Ink);
        }

        Stroke(p, text, x0, y0, unit, thickness, color);
    }

    private static void Stroke(Painter p, string text, float x0, float y0, float unit, float thickness, Color color)
    {
        for (int i = 0; i < text.Length; i++)
        {
            if (!Strokes.TryGetValue(text[i], out Vector2[][]? strokes))
            {
                // An unknown character draws nothing but keeps its place, as Width counts it too.
                continue;
            }

            float gx = x0 + (i * (GridWidth + Gap) * unit);
            foreach (Vector2[] line in strokes)
            {
                for (int k = 1; k < line.Length; k++)
                {
                    p.Line(gx + (line[k - 1].X * unit), y0 + (line[k - 1].Y * unit), gx + (line[k].X * unit), y0 + (line[k].Y * unit), thickness, color);
                }
            }
        }
    }

    /// <summary>
    /// Pairs up x, y numbers; a leftover odd number is dropped.
    /// </summary>
    private static Vector2[] P(params float[] xy)
    {
        var pts = new Vector2[xy.Length / 2];
        for (int i = 0; i < pts.Length; i++)
        {
            pts[i] = new Vector2(xy[2 * i], xy[(2 * i) + 1]);
        }

        return pts;
    }
}
