using System.Numerics;
using Engine.Diagnostics;
using Engine.Rendering;
using Raylib_cs;
using RlColor = Raylib_cs.Color;
using RlFont = Raylib_cs.Font;
using RlTexture = Raylib_cs.Texture2D;

namespace Engine.Raylib;

/// <summary>
/// Draws the engine's frame letterboxed into the window: straight into it, scaled and offset by the drawing matrix and
/// clipped to the logical screen, or (for a frame that is to be saved as a screenshot) into an off-screen target of the
/// logical size that is then copied into the window, so screenshots are always at the logical resolution. Plain shapes
/// are filled from a white patch of the sprite atlas, so they stay in the sprites' batch. Engine points are
/// bottom-left/y-up; Raylib's are top-left/y-down, so every y is flipped here.
/// </summary>
public sealed class RaylibRenderBackend : IRenderBackend, IDisposable
{
    /// <summary>Circles up to this many pixels across are drawn from the atlas's dot; larger ones keep a crisp edge.</summary>
    private const float SmallCircle = 48f;

    private readonly int _width;
    private readonly int _height;
    private readonly List<GpuTexture> _uploaded = new();
    private readonly List<GpuFont> _fonts = new();
    private RenderTexture2D _target;
    private bool _toTarget;
    private bool _shapesFromAtlas;
    private RectF _frameClip;
    private bool _wasCaptured;

    public RaylibRenderBackend(int logicalWidth, int logicalHeight)
    {
        _width = logicalWidth;
        _height = logicalHeight;
        _target = Raylib_cs.Raylib.LoadRenderTexture(logicalWidth, logicalHeight);
        Raylib_cs.Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
    }

    /// <summary>Where the logical screen sits in the window: offset and scale, for mouse conversion.</summary>
    public Vector2 LetterboxOffset { get; private set; }

    public float LetterboxScale { get; private set; } = 1f;

    /// <summary>Set before a frame whose picture is to be saved: that frame is drawn off-screen at the logical size.</summary>
    public bool CaptureNextFrame { get; set; }

    public void BeginFrame(Engine.Rendering.Color clear)
    {
        UseAtlasForShapes();
        int windowW = Raylib_cs.Raylib.GetScreenWidth();
        int windowH = Raylib_cs.Raylib.GetScreenHeight();
        float scale = MathF.Min((float)windowW / _width, (float)windowH / _height);
        var offset = new Vector2(MathF.Floor((windowW - (_width * scale)) / 2f), MathF.Floor((windowH - (_height * scale)) / 2f));
        LetterboxScale = scale;
        LetterboxOffset = offset;
        _toTarget = CaptureNextFrame;
        CaptureNextFrame = false;
        if (_toTarget)
        {
            Raylib_cs.Raylib.BeginTextureMode(_target);
            Raylib_cs.Raylib.ClearBackground(ToRl(clear));
            return;
        }

        Raylib_cs.Raylib.BeginDrawing();
        bool fills = offset == Vector2.Zero && windowW == (int)(_width * scale) && windowH == (int)(_height * scale);
        Raylib_cs.Raylib.ClearBackground(fills ? ToRl(clear) : new RlColor(0, 0, 0, 255));
        Rlgl.PushMatrix();
        Rlgl.Translatef(offset.X, offset.Y, 0f);
        Rlgl.Scalef(scale, scale, 1f);
        _frameClip = new RectF(0f, 0f, _width, _height);
        if (!fills)
        {
            Raylib_cs.Raylib.DrawRectangle(0, 0, _width, _height, ToRl(clear));
            ApplyClip(_frameClip);
        }
    }

    public void DrawTexture(Texture texture, RectF region, Vector2 position, Vector2 size, Vector2 pivot, float rotation, bool flipX, bool flipY, Engine.Rendering.Color tint)
    {
        RlTexture tex = Upload(texture).Texture;
        var src = new Rectangle(region.X, region.Y, flipX ? -region.Width : region.Width, flipY ? -region.Height : region.Height);
        DrawPro(tex, src, position, size, pivot, rotation, tint);
    }

    public void DrawTextureRepeated(Texture texture, Vector2 uvOffset, Vector2 tiling, Vector2 position, Vector2 size, Vector2 pivot, float rotation, Engine.Rendering.Color tint)
    {
        GpuTexture gpu = Upload(texture);
        if (!gpu.Repeat)
        {
            // Wrap is texture state, not draw state: once switched, earlier batched draws of this texture sample repeated
            // too, which only matters at their very edges, so it is switched once and left.
            Raylib_cs.Raylib.SetTextureWrap(gpu.Texture, TextureWrap.Repeat);
            gpu.Repeat = true;
        }

        // Raylib turns the source rectangle into texture coordinates without clamping, so a rectangle beyond the
        // texture's size samples the repeat.
        RectF region = IRenderBackend.RepeatedRegion(texture, uvOffset, tiling);
        DrawPro(gpu.Texture, new Rectangle(region.X, region.Y, region.Width, region.Height), position, size, pivot, rotation, tint);
    }

    public void DrawShape(ShapeKind shape, Vector2 position, Vector2 size, Vector2 pivot, float rotation, Engine.Rendering.Color color)
    {
        RlColor c = ToRl(color);
        switch (shape)
        {
            case ShapeKind.Circle when size.X <= SmallCircle && size.Y <= SmallCircle && SpriteAtlas.ParticleDot.IsPacked:
            {
                // A small round thing is the atlas's dot on one quad, in the sprites' batch, not a fan of triangles.
                Texture dot = SpriteAtlas.ParticleDot.DrawSource(out RectF region);
                DrawTexture(dot, region, position, size, pivot, rotation, false, false, color);
                break;
            }

            case ShapeKind.Circle:
            {
                Vector2 centre = position + Rotate(new Vector2((0.5f - pivot.X) * size.X, (0.5f - pivot.Y) * size.Y), rotation);
                Raylib_cs.Raylib.DrawEllipse((int)centre.X, (int)(_height - centre.Y), size.X / 2f, size.Y / 2f, c);
                break;
            }

            case ShapeKind.Triangle:
            {
                Vector2 centre = position + Rotate(new Vector2((0.5f - pivot.X) * size.X, (0.5f - pivot.Y) * size.Y), rotation);
                Vector2 a = Flip(centre + Rotate(new Vector2(0f, size.Y / 2f), rotation));
                Vector2 b = Flip(centre + Rotate(new Vector2(-size.X / 2f, -size.Y / 2f), rotation));
                Vector2 d = Flip(centre + Rotate(new Vector2(size.X / 2f, -size.Y / 2f), rotation));

                // Raylib culls one winding; drawing both keeps the triangle whatever the flip did to it.
                Raylib_cs.Raylib.DrawTriangle(a, b, d, c);
                Raylib_cs.Raylib.DrawTriangle(a, d, b, c);
                break;
            }

            default:
            {
                var rect = new Rectangle(position.X, _height - position.Y, size.X, size.Y);
                Raylib_cs.Raylib.DrawRectanglePro(rect, new Vector2(pivot.X * size.X, (1f - pivot.Y) * size.Y), -rotation, c);
                break;
            }
        }
    }

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Engine.Rendering.Color color) =>
        Raylib_cs.Raylib.DrawLineEx(Flip(from), Flip(to), thickness, ToRl(color));

    public void DrawTriangle(Vector2 a, Vector2 b, Vector2 c, Engine.Rendering.Color color)
    {
        // Raylib culls one winding and the y flip turns windings over, so both are drawn.
        RlColor rl = ToRl(color);
        Raylib_cs.Raylib.DrawTriangle(Flip(a), Flip(b), Flip(c), rl);
        Raylib_cs.Raylib.DrawTriangle(Flip(a), Flip(c), Flip(b), rl);
    }

    public void DrawTexturedTriangle(Texture texture, Vector2 a, Vector2 b, Vector2 c, Vector2 texelA, Vector2 texelB, Vector2 texelC, Engine.Rendering.Color tint)
    {
        RlTexture tex = Upload(texture).Texture;
        RlColor rl = ToRl(tint);
        var texSize = new Vector2(texture.Width, texture.Height);
        Rlgl.SetTexture(tex.Id);

        // Raylib's batch textures quads only; a quad whose last corner repeats the third is the triangle. Both windings, as above.
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(rl.R, rl.G, rl.B, rl.A);
        TexturedCorner(a, texelA, texSize);
        TexturedCorner(b, texelB, texSize);
        TexturedCorner(c, texelC, texSize);
        TexturedCorner(c, texelC, texSize);
        TexturedCorner(a, texelA, texSize);
        TexturedCorner(c, texelC, texSize);
        TexturedCorner(b, texelB, texSize);
        TexturedCorner(b, texelB, texSize);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    public void DrawText(Engine.Rendering.Font font, string text, Vector2 topLeft, float size, Engine.Rendering.Color color) =>
        DrawText(font, text.AsSpan(), topLeft, size, color);

    public Vector2 MeasureText(Engine.Rendering.Font font, string text, float size) => MeasureText(font, text.AsSpan(), size);

    public unsafe void DrawText(Engine.Rendering.Font font, ReadOnlySpan<char> text, Vector2 topLeft, float size, Engine.Rendering.Color color)
    {
        RlFont rl = Load(font);
        fixed (byte* p = Utf8(text))
        {
            Raylib_cs.Raylib.DrawTextEx(rl, (sbyte*)p, Flip(topLeft), size, Spacing(size), ToRl(color));
        }
    }

    public unsafe Vector2 MeasureText(Engine.Rendering.Font font, ReadOnlySpan<char> text, float size)
    {
        RlFont rl = Load(font);
        fixed (byte* p = Utf8(text))
        {
            return Raylib_cs.Raylib.MeasureTextEx(rl, (sbyte*)p, size, Spacing(size));
        }
    }

    public void BeginClip(RectF screenRect) => ApplyClip(screenRect);

    /// <summary>Back to the whole logical screen (the window's letterbox keeps drawing off its bars).</summary>
    public void EndClip()
    {
        if (_toTarget || _frameClip.Width <= 0f || (LetterboxOffset == Vector2.Zero && MathF.Abs(LetterboxScale - 1f) < 1e-6f))
        {
            Raylib_cs.Raylib.EndScissorMode();
        }
        else
        {
            ApplyClip(_frameClip);
        }
    }

    public void EndFrame()
    {
        if (!_toTarget)
        {
            Raylib_cs.Raylib.EndScissorMode();
            Rlgl.PopMatrix();
            Raylib_cs.Raylib.EndDrawing();
            return;
        }

        Raylib_cs.Raylib.EndTextureMode();
        _wasCaptured = true;
        float scale = LetterboxScale;
        Vector2 offset = LetterboxOffset;
        Raylib_cs.Raylib.BeginDrawing();
        Raylib_cs.Raylib.ClearBackground(new RlColor(0, 0, 0, 255));
        var src = new Rectangle(0, 0, _width, -_height);
        var dest = new Rectangle(offset.X, offset.Y, _width * scale, _height * scale);
        Raylib_cs.Raylib.DrawTexturePro(_target.Texture, src, dest, Vector2.Zero, 0f, new RlColor(255, 255, 255, 255));
        Raylib_cs.Raylib.EndDrawing();
    }

    /// <summary>Writes the last frame at the logical resolution as a PNG.</summary>
    public bool SaveScreenshot(string path)
    {
        // Only a captured frame is in the target; one drawn straight into the window is read back from it instead.
        if (!_wasCaptured)
        {
            Log.Warning("screenshot of a frame that was not captured: " + path);
        }

        Image image = Raylib_cs.Raylib.LoadImageFromTexture(_target.Texture);
        Raylib_cs.Raylib.ImageFlipVertical(ref image);
        string full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        bool ok = Raylib_cs.Raylib.ExportImage(image, full);
        Raylib_cs.Raylib.UnloadImage(image);
        Log.Info(ok ? "screenshot written: " + full : "screenshot failed: " + full);
        return ok;
    }

    public void Dispose()
    {
        foreach (GpuTexture t in _uploaded)
        {
            Raylib_cs.Raylib.UnloadTexture(t.Texture);
        }

        foreach (GpuFont f in _fonts)
        {
            Raylib_cs.Raylib.UnloadFont(f.Font);
        }

        _uploaded.Clear();
        _fonts.Clear();
        RaylibFontAtlas.DiscardUntaken();
        Raylib_cs.Raylib.UnloadRenderTexture(_target);
    }

    private void DrawPro(RlTexture tex, Rectangle src, Vector2 position, Vector2 size, Vector2 pivot, float rotation, Engine.Rendering.Color tint)
    {
        var dest = new Rectangle(position.X, _height - position.Y, size.X, size.Y);
        var origin = new Vector2(pivot.X * size.X, (1f - pivot.Y) * size.Y);
        Raylib_cs.Raylib.DrawTexturePro(tex, src, dest, origin, -rotation, ToRl(tint));
    }

    private static float Spacing(float size) => size * Engine.Rendering.Font.LetterSpacing;

    /// <summary>Scissors to a logical rectangle, in the pixels of whatever is drawn into (the target, or the letterboxed window).</summary>
    private void ApplyClip(RectF r)
    {
        if (_toTarget)
        {
            Raylib_cs.Raylib.BeginScissorMode((int)r.X, (int)(_height - r.YMax), (int)r.Width, (int)r.Height);
            return;
        }

        float s = LetterboxScale;
        Vector2 o = LetterboxOffset;
        int x0 = (int)MathF.Round(o.X + (r.X * s));
        int y0 = (int)MathF.Round(o.Y + ((_height - r.YMax) * s));
        int x1 = (int)MathF.Round(o.X + (r.XMax * s));
        int y1 = (int)MathF.Round(o.Y + ((_height - r.Y) * s));
        Raylib_cs.Raylib.BeginScissorMode(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    /// <summary>Once the atlas exists, rectangles and lines are filled from its white patch instead of Raylib's own texture.</summary>
    private void UseAtlasForShapes()
    {
        if (_shapesFromAtlas || !SpriteAtlas.TryGetWhitePatch(out Texture page, out RectF patch))
        {
            return;
        }

        Raylib_cs.Raylib.SetShapesTexture(Upload(page).Texture, new Rectangle(patch.X, patch.Y, patch.Width, patch.Height));
        _shapesFromAtlas = true;
    }

    // Raylib reads zero-terminated UTF-8. Labels such as a score change most frames, so every text is encoded into
    // one buffer that only grows, instead of keeping a copy per string; the draw call has read it before it returns.
    private byte[] _utf8 = new byte[256];

    private byte[] Utf8(ReadOnlySpan<char> text)
    {
        int most = System.Text.Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (_utf8.Length < most)
        {
            _utf8 = new byte[Math.Max(most, _utf8.Length * 2)];
        }

        int written = System.Text.Encoding.UTF8.GetBytes(text, _utf8);
        _utf8[written] = 0;
        return _utf8;
    }

    private static Vector2 Rotate(Vector2 v, float degrees)
    {
        float r = degrees * (MathF.PI / 180f);
        float c = MathF.Cos(r);
        float s = MathF.Sin(r);
        return new Vector2((v.X * c) - (v.Y * s), (v.X * s) + (v.Y * c));
    }

    private Vector2 Flip(Vector2 p) => new(p.X, _height - p.Y);

    private void TexturedCorner(Vector2 point, Vector2 texel, Vector2 texSize)
    {
        Rlgl.TexCoord2f(texel.X / texSize.X, texel.Y / texSize.Y);
        Rlgl.Vertex2f(point.X, _height - point.Y);
    }

    private static RlColor ToRl(Engine.Rendering.Color c) => new(c.R8, c.G8, c.B8, c.A8);

    private unsafe GpuTexture Upload(Texture texture)
    {
        if (texture.BackendHandle is GpuTexture gpu && texture.UploadedVersion == texture.Version)
        {
            return gpu;
        }

        fixed (byte* pixels = texture.Pixels)
        {
            if (texture.BackendHandle is GpuTexture existing)
            {
                Raylib_cs.Raylib.UpdateTexture(existing.Texture, pixels);
                texture.UploadedVersion = texture.Version;
                return existing;
            }

            var image = new Image
            {
                Data = pixels,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            RlTexture tex = Raylib_cs.Raylib.LoadTextureFromImage(image);
            Raylib_cs.Raylib.SetTextureFilter(tex, texture.Smooth ? TextureFilter.Bilinear : TextureFilter.Point);
            Raylib_cs.Raylib.SetTextureWrap(tex, texture.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
            var created = new GpuTexture(tex) { Repeat = texture.Repeat };
            _uploaded.Add(created);
            texture.BackendHandle = created;
            texture.UploadedVersion = texture.Version;
            return created;
        }
    }

    private RlFont Load(Engine.Rendering.Font font)
    {
        if (font.BackendHandle is GpuFont loaded)
        {
            return loaded.Font;
        }

        if (!RaylibFontAtlas.TryTake(font, out RlFont f))
        {
            f = Raylib_cs.Raylib.LoadFontEx(font.Path, RaylibFontAtlas.GlyphSize, RaylibFontAtlas.Codepoints, RaylibFontAtlas.Codepoints.Length);
        }

        Raylib_cs.Raylib.SetTextureFilter(f.Texture, TextureFilter.Bilinear);
        var gpu = new GpuFont(f);
        _fonts.Add(gpu);
        font.BackendHandle = gpu;
        return f;
    }

    private sealed class GpuTexture(RlTexture texture)
    {
        public RlTexture Texture { get; } = texture;

        public bool Repeat { get; set; }
    }

    private sealed record GpuFont(RlFont Font);
}
