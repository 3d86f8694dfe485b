/*
 * Holds the colours several drawing classes share and the blends that derive a new shade from a
 * given one. Outline chains two blends, darkening a fill by 0.7 and then going halfway to Ink, and
 * Painter's outlined shapes call it when their caller passes no rim.
 */
using Engine.Rendering;

namespace Game.Data.Art;

/// <summary>Colour helpers and the shared inks of the art book.</summary>
internal static class Palette
{
    public static readonly Color Ink = Color.FromHex("#1b1d2a");
    public static readonly Color Glass = Color.FromHex("#2b3a55");
    public static readonly Color GlassShine = Color.FromHex("#8fb4e8");
    public static readonly Color Tyre = Color.FromHex("#15161c");
    /// <summary>
    /// Part-transparent white lightens whatever lies beneath it, so a highlight has to be painted
    /// after the shape it sits on.
    /// </summary>
    public static readonly Color Shine = new(1f, 1f, 1f, 0.38f);
    public static readonly Color SoftShine = new(1f, 1f, 1f, 0.2f);
    public static readonly Color Shade = new(0f, 0f, 0f, 0.22f);
    public static readonly Color Gold = Color.FromHex("#ffc53d");
    public static readonly Color Silver = Color.FromHex("#c9d3de");
    public static readonly Color Bronze = Color.FromHex("#d08a4e");
    public static readonly Color Steel = Color.FromHex("#7d8796");
    public static readonly Color Red = Color.FromHex("#e8413c");
    public static readonly Color Green = Color.FromHex("#4cd964");
    public static readonly Color Blue = Color.FromHex("#2f8cff");
    public static readonly Color Cyan = Color.FromHex("#38e0ff");
    public static readonly Color Purple = Color.FromHex("#9b5cff");
    public static readonly Color Orange = Color.FromHex("#ff8a1f");
    public static readonly Color Yellow = Color.FromHex("#ffd93b");
    public static readonly Color White = Color.FromHex("#f4f6fb");

    public static Color Hex(string hex) => Color.FromHex(hex);

    /// <summary>
    /// The target is black at the colour's own alpha, so see-through inks stay equally see-through;
    /// amount 0.25 takes a channel from 0.8 to 0.6.
    /// </summary>
    public static Color Darken(Color c, float amount) => Color.Lerp(c, new Color(0f, 0f, 0f, c.A), amount);

    /// <summary>
    /// Mirrors Darken towards white, again keeping alpha; amount 0.5 takes a channel from 0.6 to
    /// 0.8.
    /// </summary>
    public static Color Lighten(Color c, float amount) => Color.Lerp(c, new Color(1f, 1f, 1f, c.A), amount);

    /// <summary>The outline ink for a fill: a deep shade of the same hue reads better than flat black at phone size.</summary>
    public static Color Outline(Color c) => Color.Lerp(Darken(c, 0.7f), Ink, 0.5f);
}
