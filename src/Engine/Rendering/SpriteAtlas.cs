using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Packs the pictures of the sprite book onto a few large pages, so a frame's sprites come from one texture and the
/// window backend draws them in a handful of batches instead of one call per texture. Each texture is copied once with
/// its edge pixels repeated into a border, so smooth sampling at a picture's edge never picks up its neighbour;
/// repeat-wrapped textures and textures too big for a page keep their own. A picture whose own pixels change after
/// packing is drawn from its own texture again (see <see cref="Sprite.DrawSource(out RectF)"/>).
/// </summary>
public static class SpriteAtlas
{
    public const int PageSize = 2048;

    /// <summary>Pixels of repeated edge around each packed texture.</summary>
    public const int Border = 2;

    private static readonly List<Texture> PageList = new();

    /// <summary>The pages made by the last <see cref="PackRegistered"/>.</summary>
    public static IReadOnlyList<Texture> Pages => PageList;

    /// <summary>The engine's own round particle, a soft white dot one world unit across, packed with the game's art.</summary>
    public static Sprite ParticleDot { get; } = MakeDot();

    /// <summary>Packs every registered textured sprite (and the engine's own) onto pages; returns how many textures went onto them.</summary>
    public static int PackRegistered()
    {
        var sprites = new List<Sprite>(Sprites.All) { ParticleDot };
        bool allPacked = PageList.Count > 0;
        foreach (Sprite sprite in sprites)
        {
            allPacked &= sprite.Shape != ShapeKind.Texture || sprite.IsPacked || !CanPack(sprite.Texture!);
        }

        // The art is drawn once per process; a second boot (tests, benchmarks) finds it on the pages already.
        return allPacked ? 0 : Pack(sprites);
    }

    /// <summary>
    /// A small patch of opaque white on the page of <see cref="ParticleDot"/> (the middle of the dot), so a backend
    /// can fill plain shapes from the same texture as the sprites and keep them in one batch.
    /// </summary>
    public static bool TryGetWhitePatch(out Texture page, out RectF region)
    {
        Texture dot = ParticleDot.DrawSource(out RectF at);
        page = dot;
        region = new RectF(at.X + (at.Width / 2f) - 1f, at.Y + (at.Height / 2f) - 1f, 2f, 2f);
        return ParticleDot.IsPacked;
    }

    /// <summary>Packs the sprites' textures onto fresh pages and points the sprites at their places there.</summary>
    public static int Pack(IReadOnlyList<Sprite> sprites)
    {
        PageList.Clear();
        var textures = new List<Texture>();
        var seen = new HashSet<Texture>(ReferenceEqualityComparer.Instance);
        foreach (Sprite sprite in sprites)
        {
            Texture? t = sprite.Texture;
            if (sprite.Shape == ShapeKind.Texture && t != null && CanPack(t) && seen.Add(t))
            {
                textures.Add(t);
            }
        }

        // Tallest first onto shelves: rows fill evenly and little of a page is lost. The places are found first, so
        // each page is made only as tall as what it holds: the last page of a kind is mostly empty, and a window
        // uploads every page before its first frame with the art.
        textures.Sort(static (a, b) => b.Height != a.Height ? b.Height.CompareTo(a.Height) : b.Width.CompareTo(a.Width));
        var spots = new List<(Texture Texture, int Page, int X, int Y)>(textures.Count);
        var pageKinds = new List<(bool Smooth, int Height)>();
        foreach (bool smooth in new[] { true, false })
        {
            Shelf shelf = default;
            bool open = false;
            foreach (Texture t in textures)
            {
                if (t.Smooth != smooth)
                {
                    continue;
                }

                int w = t.Width + (2 * Border);
                int h = t.Height + (2 * Border);
                if (!open || !shelf.TryPlace(w, h, out int x, out int y))
                {
                    pageKinds.Add((smooth, 0));
                    open = true;
                    shelf = default;
                    shelf.TryPlace(w, h, out x, out y);
                }

                int page = pageKinds.Count - 1;
                spots.Add((t, page, x, y));
                pageKinds[page] = (smooth, Math.Max(pageKinds[page].Height, y + h));
            }
        }

        foreach ((bool smooth, int height) in pageKinds)
        {
            PageList.Add(new Texture("atlas " + PageList.Count, PageSize, height) { Smooth = smooth });
        }

        var placed = new Dictionary<Texture, (Texture Page, Vector2 At)>(ReferenceEqualityComparer.Instance);
        foreach ((Texture t, int pageIndex, int x, int y) in spots)
        {
            Texture page = PageList[pageIndex];
            CopyWithBorder(t, page, x + Border, y + Border);
            placed[t] = (page, new Vector2(x + Border, y + Border));
        }

        foreach (Texture page in PageList)
        {
            page.MarkChanged();
        }

        foreach (Sprite sprite in sprites)
        {
            if (sprite.Texture != null && placed.TryGetValue(sprite.Texture, out var spot))
            {
                sprite.PackInto(spot.Page, spot.At);
            }
        }

        return placed.Count;
    }

    private static bool CanPack(Texture t) => !t.Repeat && t.Width + (2 * Border) <= PageSize && t.Height + (2 * Border) <= PageSize;

    private static void CopyWithBorder(Texture from, Texture page, int left, int top)
    {
        byte[] src = from.Pixels;
        byte[] dst = page.Pixels;
        int w = from.Width;
        int h = from.Height;
        for (int y = -Border; y < h + Border; y++)
        {
            int sy = Math.Clamp(y, 0, h - 1);
            int rowStart = (((top + y) * page.Width) + left) * 4;
            Buffer.BlockCopy(src, sy * w * 4, dst, rowStart, w * 4);
            for (int b = 1; b <= Border; b++)
            {
                Buffer.BlockCopy(src, sy * w * 4, dst, rowStart - (b * 4), 4);
                Buffer.BlockCopy(src, ((sy * w) + w - 1) * 4, dst, rowStart + ((w - 1 + b) * 4), 4);
            }
        }
    }

    private static Sprite MakeDot()
    {
        var texture = new Texture("particle", 32, 32);
        texture.Canvas().FillCircle(16f, 16f, 15f, Color.White);
        return Sprite.FromTexture("particle", texture, 32f);
    }

    /// <summary>Rows of boxes left to right, a new row under the tallest box of the last.</summary>
    private struct Shelf
    {
        private int _x;
        private int _y;
        private int _rowHeight;

        public bool TryPlace(int w, int h, out int x, out int y)
        {
            if (_x + w > PageSize)
            {
                _x = 0;
                _y += _rowHeight;
                _rowHeight = 0;
            }

            if (_y + h > PageSize || w > PageSize)
            {
                x = y = 0;
                return false;
            }

            x = _x;
            y = _y;
            _x += w;
            _rowHeight = Math.Max(_rowHeight, h);
            return true;
        }
    }
}
