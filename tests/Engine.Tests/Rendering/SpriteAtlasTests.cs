/*
 * Checks that packing sprites into shared atlas pages keeps their pixels right, keeps them apart
 * and leaves out textures that cannot be shared. Tests build textures in memory, call
 * SpriteAtlas.Pack and then ask each sprite's DrawSource for the texture and region it would draw
 * from. Checker paints pictures whose pixels differ by position, and Pixel reads one back for
 * comparison. Pack must run before Pages is read, as the page checks rely on its result.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class SpriteAtlasTests
{
    [Fact]
    public void PackedPicturesShowTheirOwnPixelsWithTheEdgeRepeatedAroundThem()
    {
        Texture a = Checker("a", 5, 3, Color.Red);
        Texture b = Checker("b", 4, 7, Color.Blue);
        var sprites = new List<Sprite>
        {
            Sprite.FromTexture("a", a),
            Sprite.FromTexture("b", b),
            Sprite.FromTexture("b's top half", b, region: new RectF(0, 0, 4, 3)),
        };

        // Three sprites go in but they draw on only two textures, and the expected result is 2.
        Assert.Equal(2, SpriteAtlas.Pack(sprites));

        foreach (Sprite sprite in sprites)
        {
            Texture page = sprite.DrawSource(out RectF at);
            Assert.True(sprite.IsPacked);
            Assert.Same(SpriteAtlas.Pages[0], page);
            // Both loops start before the picture and end after it by the border width, so the
            // surrounding pixels are checked too.
            for (int y = -SpriteAtlas.Border; y < at.Height + SpriteAtlas.Border; y++)
            {
                for (int x = -SpriteAtlas.Border; x < at.Width + SpriteAtlas.Border; x++)
                {
                    // Clamping maps a border pixel to the nearest edge pixel: x = -1 reads column
                    // 0. Adding the region's corner then turns it into a position in the source
                    // texture.
                    int sx = Math.Clamp(x, 0, (int)at.Width - 1) + (int)sprite.Region.X;
                    int sy = Math.Clamp(y, 0, (int)at.Height - 1) + (int)sprite.Region.Y;
                    bool inside = x >= 0 && y >= 0 && x < at.Width && y < at.Height;
                    // The half-height sprite covers 3 of b's 7 rows, so what lies below it on the
                    // page is more of b and not a repeated edge. Its surroundings are therefore
                    // skipped and only its inside is compared.
                    if (inside || sprite.Region.Height == sprite.Texture!.Height)
                    {
                        Assert.Equal(Pixel(sprite.Texture!, sx, sy), Pixel(page, (int)at.X + x, (int)at.Y + y));
                    }
                }
            }
        }
    }

    [Fact]
    public void RepeatedTexturesStayApartAndChangedPixelsAreDrawnFromTheirOwnTexture()
    {
        Texture road = Checker("road", 8, 8, Color.Green);
        // A repeating texture is drawn with regions beyond its edges, which on a shared page would
        // run into its neighbours, so it has to stay unpacked.
        road.Repeat = true;
        Texture live = Checker("live", 4, 4, Color.White);
        var roadSprite = Sprite.FromTexture("road", road);
        var liveSprite = Sprite.FromTexture("live", live);

        SpriteAtlas.Pack([roadSprite, liveSprite]);
        Assert.False(roadSprite.IsPacked);
        Assert.Same(road, roadSprite.DrawSource(out _));
        Assert.True(liveSprite.IsPacked);

        // Drawing after packing makes the page copy stale, so the sprite must fall back to its own
        // texture and its own region.
        live.Canvas().Clear(Color.Black);
        Assert.Same(live, liveSprite.DrawSource(out RectF region));
        Assert.Equal(liveSprite.Region, region);
    }

    [Fact]
    public void ManyPicturesSpreadOverPagesWithoutOverlapping()
    {
        var sprites = new List<Sprite>();
        for (int i = 0; i < 40; i++)
        {
            // Widths run from 300 to 339 at a height of 400, so the pictures differ in size and
            // need more than one page.
            sprites.Add(Sprite.FromTexture("s" + i, new Texture("t" + i, 300 + i, 400)));
        }

        SpriteAtlas.Pack(sprites);

        Assert.True(SpriteAtlas.Pages.Count > 1);
        var boxes = sprites.Select(s => (Page: s.DrawSource(out RectF r), Box: r)).ToList();
        for (int i = 0; i < boxes.Count; i++)
        {
            RectF box = boxes[i].Box;
            Assert.True(box.X >= SpriteAtlas.Border && box.XMax <= SpriteAtlas.PageSize - SpriteAtlas.Border);
            Assert.True(box.Y >= SpriteAtlas.Border && box.YMax <= SpriteAtlas.PageSize - SpriteAtlas.Border);
            for (int j = i + 1; j < boxes.Count; j++)
            {
                RectF other = boxes[j].Box;
                // Each picture has its own border, so two neighbours need twice the border between
                // them along at least one axis.
                bool apart = box.XMax + (2 * SpriteAtlas.Border) <= other.X || other.XMax + (2 * SpriteAtlas.Border) <= box.X
                    || box.YMax + (2 * SpriteAtlas.Border) <= other.Y || other.YMax + (2 * SpriteAtlas.Border) <= box.Y;
                // Positions are only comparable on the same page; boxes on different pages may
                // share coordinates.
                Assert.True(boxes[i].Page != boxes[j].Page || apart, $"{sprites[i].Name} overlaps {sprites[j].Name}");
            }
        }

        // Each page is as tall as what it holds, the last one too, which holds less than a full page.
        foreach (Texture page in SpriteAtlas.Pages)
        {
            // The lowest picture edge plus one border must be the exact page height, so no empty
            // rows are kept.
            float lowest = boxes.Where(b => b.Page == page).Max(b => b.Box.YMax);
            Assert.Equal(SpriteAtlas.PageSize, page.Width);
            Assert.Equal((int)lowest + SpriteAtlas.Border, page.Height);
        }

        Assert.True(SpriteAtlas.Pages[^1].Height < SpriteAtlas.PageSize);
    }

    /// <summary>
    /// Red varies with x and green with y, so a pixel copied from the wrong place shows up in the
    /// comparison. For w = 5 the pixel (2, 1) starts at byte (5 + 2) * 4 = 28 and gets alpha 131.
    /// </summary>
    private static Texture Checker(string name, int w, int h, Color tint)
    {
        var t = new Texture(name, w, h);
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                int i = ((y * w) + x) * 4;
                t.Pixels[i] = (byte)(tint.R8 ^ (x * 17));
                t.Pixels[i + 1] = (byte)(tint.G8 ^ (y * 29));
                t.Pixels[i + 2] = tint.B8;
                t.Pixels[i + 3] = (byte)(128 + x + y);
            }
        }

        return t;
    }

    /// <summary>
    /// Reads the four channel bytes as one number, so a single comparison covers colour and alpha.
    /// </summary>
    private static uint Pixel(Texture t, int x, int y) => BitConverter.ToUInt32(t.Pixels, ((y * t.Width) + x) * 4);
}
