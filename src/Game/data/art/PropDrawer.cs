using Engine.Rendering;
using static Game.Data.Art.Painter;

namespace Game.Data.Art;

/// <summary>Road props that several pictures share: the striped barrier and the tombstone.</summary>
internal static class PropDrawer
{
    /// <summary>A red-and-white striped board (x, y, w, h) on two legs reaching down <paramref name="legs"/> pixels, with a lamp at each end.</summary>
    public static void Barrier(Painter p, float x, float y, float w, float h, float legs, Color lamp)
    {
        if (legs > 0f)
        {
            p.Rect(x + (w * 0.12f), y + h, 4f, legs, Palette.Steel);
            p.Rect(x + (w * 0.88f) - 4f, y + h, 4f, legs, Palette.Steel);
        }

        p.ORound(x, y, w, h, 2f, Palette.White, 2f);
        float skew = h * 0.35f;
        float stripe = h * 0.4f;
        for (float sx = x + 2f; sx + skew + stripe <= x + w - 1f; sx += h * 0.8f)
        {
            p.Poly(Palette.Red, V(sx + skew, y), V(sx + skew + stripe, y), V(sx + stripe, y + h), V(sx, y + h));
        }

        p.OCircle(x + 6f, y - 2f, 4f, lamp, 1.2f);
        p.OCircle(x + w - 6f, y - 2f, 4f, lamp, 1.2f);
    }

    /// <summary>A grey tombstone with a carved cross in the box (x, y, w, h).</summary>
    public static void Tombstone(Painter p, float x, float y, float w, float h)
    {
        Color stone = Palette.Hex("#8d939e");
        Color carved = Palette.Hex("#5d636e");
        p.ORound(x, y, w, h, w * 0.45f, stone, 2f);
        p.Rect(x, y + (h * 0.75f), w, h * 0.25f, stone);
        p.Rect(x + (w * 0.43f), y + (h * 0.17f), w * 0.15f, h * 0.55f, carved);
        p.Rect(x + (w * 0.22f), y + (h * 0.3f), w * 0.56f, h * 0.12f, carved);
        p.Rect(x + (w * 0.06f), y + (h * 0.08f), w * 0.14f, h * 0.6f, Palette.SoftShine);
    }
}
