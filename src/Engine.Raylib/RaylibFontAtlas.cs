using Engine.Diagnostics;
using Raylib_cs;
using RlFont = Raylib_cs.Font;

namespace Engine.Raylib;

/// <summary>
/// The glyphs of a font drawn into their atlas picture on a worker. Drawing several hundred glyphs takes the main
/// thread tens of milliseconds in the first frame with text (the menu's first); a window start asks for it while its
/// window opens, and that frame then only uploads the finished picture. Without that (or when it failed) the backend
/// loads the font itself, as it would anyway.
/// </summary>
public static unsafe class RaylibFontAtlas
{
    /// <summary>The glyphs' size in the atlas, in pixels; text of any size is scaled from it.</summary>
    internal const int GlyphSize = 64;

    // Pixels kept clear around each glyph in the atlas, so smooth scaling never reads a neighbour; drawing offsets by it.
    private const int GlyphPadding = 4;

    private static readonly object Gate = new();

    // The fonts being prepared, latest first. Asking is the one part of this on the caller's thread, so it stays a
    // plain chain: the codepoints, the file and the rasterizing are all the worker's.
    private static Preparation? _pending;

    /// <summary>Latin, Latin-1 and Latin Extended-A/B: the languages of the localisation table's columns we fill.</summary>
    internal static int[] Codepoints => Latin.Codepoints;

    /// <summary>Starts drawing the font's glyphs on a worker; the first text in that font waits for it.</summary>
    public static void PrepareInBackground(Engine.Rendering.Font font)
    {
        string path = font.Path;
        var preparation = new Preparation(path, Task.Run(() => Draw(path)));
        lock (Gate)
        {
            preparation.Next = _pending;
            _pending = preparation;
        }
    }

    /// <summary>
    /// The font made from its prepared glyphs (its atlas uploaded now, on the thread that draws), or false when none
    /// was prepared or preparing it failed.
    /// </summary>
    internal static bool TryTake(Engine.Rendering.Font font, out RlFont loaded)
    {
        loaded = default;
        Preparation? preparation = Take(font.Path);
        if (preparation == null)
        {
            return false;
        }

        Drawn? drawn;
        try
        {
            drawn = preparation.Task.GetAwaiter().GetResult();
        }
        catch (Exception e)
        {
            Log.Warning("font '" + font.Name + "': its glyphs could not be prepared (" + e.Message + "); loading it here");
            return false;
        }

        if (drawn == null)
        {
            return false;
        }

        loaded = new RlFont
        {
            BaseSize = GlyphSize,
            GlyphCount = drawn.Count,
            GlyphPadding = GlyphPadding,
            Texture = Raylib_cs.Raylib.LoadTextureFromImage(drawn.Atlas),
            Recs = drawn.Recs,
            Glyphs = drawn.Glyphs,
        };
        Raylib_cs.Raylib.UnloadImage(drawn.Atlas);
        return true;
    }

    /// <summary>Frees what was prepared and never taken (a window closed before its first text).</summary>
    internal static void DiscardUntaken()
    {
        Preparation? left;
        lock (Gate)
        {
            left = _pending;
            _pending = null;
        }

        for (; left != null; left = left.Next)
        {
            if (left.Task.Wait(TimeSpan.FromSeconds(5)) && left.Task.IsCompletedSuccessfully && left.Task.Result is { } drawn)
            {
                Raylib_cs.Raylib.UnloadFontData(drawn.Glyphs, drawn.Count);
                Raylib_cs.Raylib.MemFree(drawn.Recs);
                Raylib_cs.Raylib.UnloadImage(drawn.Atlas);
            }
        }
    }

    private static Preparation? Take(string path)
    {
        lock (Gate)
        {
            Preparation? before = null;
            for (Preparation? p = _pending; p != null; before = p, p = p.Next)
            {
                if (p.Path == path)
                {
                    if (before == null)
                    {
                        _pending = p.Next;
                    }
                    else
                    {
                        before.Next = p.Next;
                    }

                    return p;
                }
            }

            return null;
        }
    }

    /// <summary>The glyphs and their atlas, or null when the file cannot be read or holds no font (the backend's own load then reports it).</summary>
    private static Drawn? Draw(string path)
    {
        byte[] file;
        try
        {
            file = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }

        int count = Codepoints.Length;
        fixed (byte* data = file)
        fixed (int* codepoints = Codepoints)
        {
            GlyphInfo* glyphs = Raylib_cs.Raylib.LoadFontData(data, file.Length, GlyphSize, codepoints, count, FontType.Default);
            if (glyphs == null)
            {
                return null;
            }

            Rectangle* recs = null;
            Image atlas = Raylib_cs.Raylib.GenImageFontAtlas(glyphs, &recs, count, GlyphSize, GlyphPadding, 0);
            return new Drawn(glyphs, recs, atlas, count);
        }
    }

    private static class Latin
    {
        public static readonly int[] Codepoints = Make();

        private static int[] Make()
        {
            int[] codepoints = new int[0x250 - 0x20];
            for (int i = 0; i < codepoints.Length; i++)
            {
                codepoints[i] = 0x20 + i;
            }

            return codepoints;
        }
    }

    private sealed class Preparation(string path, Task<Drawn?> task)
    {
        public string Path { get; } = path;

        public Task<Drawn?> Task { get; } = task;

        public Preparation? Next { get; set; }
    }

    private sealed class Drawn(GlyphInfo* glyphs, Rectangle* recs, Image atlas, int count)
    {
        public GlyphInfo* Glyphs { get; } = glyphs;

        public Rectangle* Recs { get; } = recs;

        public Image Atlas { get; } = atlas;

        public int Count { get; } = count;
    }
}
