using System.Numerics;
using Engine.Rendering;

namespace Game.Data.Art;

/// <summary>
/// The list of pictures to draw: each gets its own texture, so smooth sampling never bleeds a neighbour in and
/// every picture keeps its exact size. Pictures are drawn in parallel (each touches only its own pixels); aliases
/// give a second name to a drawn picture without a second texture.
/// </summary>
internal sealed class ArtSheet
{
    /// <summary>Pixels per world unit of every game-world picture: a car is 64 pixels, one unit, wide.</summary>
    public const float PixelsPerUnit = 64f;

    private readonly List<Job> _jobs = new();
    private readonly List<(string Alias, string Target)> _aliases = new();
    private readonly HashSet<string> _names = new(StringComparer.Ordinal);

    public void Add(string name, int width, int height, Action<Painter> draw, float pixelsPerUnit = PixelsPerUnit, Vector2? pivot = null, bool repeat = false)
    {
        Claim(name);
        _jobs.Add(new Job(name, width, height, draw, pixelsPerUnit, pivot, repeat));
    }

    public void Alias(string alias, string target)
    {
        Claim(alias);
        _aliases.Add((alias, target));
    }

    /// <param name="cacheFile">Where the drawn pixels are kept between starts; null draws every time.</param>
    public IReadOnlyList<Sprite> Build(string? cacheFile = null)
    {
        var drawn = new Sprite[_jobs.Count];
        var textures = new Texture[_jobs.Count];
        for (int i = 0; i < _jobs.Count; i++)
        {
            Job job = _jobs[i];
            textures[i] = new Texture(job.Name, job.Width, job.Height) { Repeat = job.Repeat };
            drawn[i] = Sprite.FromTexture(job.Name, textures[i], job.PixelsPerUnit, job.Pivot);
        }

        bool cached = cacheFile != null && ArtCache.TryRead(cacheFile, textures);
        if (!cached)
        {
            // A file that failed part way may have filled some pictures; drawing blends, so each starts clear.
            Parallel.For(0, _jobs.Count, i =>
            {
                Array.Clear(textures[i].Pixels);
                _jobs[i].Draw(new Painter(textures[i]));
            });
        }

        if (!cached && cacheFile != null)
        {
            // The pixels are not drawn on again, so the file is written beside the start instead of holding it up.
            Task.Run(() => ArtCache.Write(cacheFile, textures));
        }

        var byName = new Dictionary<string, Sprite>(StringComparer.Ordinal);
        foreach (Sprite s in drawn)
        {
            byName[s.Name] = s;
        }

        var all = new List<Sprite>(drawn);
        foreach ((string alias, string target) in _aliases)
        {
            Sprite source = byName.TryGetValue(target, out Sprite? s) ? s : throw new InvalidOperationException("art alias to an undrawn picture: " + target);
            all.Add(Sprite.FromTexture(alias, source.Texture!, source.PixelsPerUnit, source.Pivot, source.Region));
        }

        return all;
    }

    private void Claim(string name)
    {
        if (!_names.Add(name))
        {
            throw new InvalidOperationException("art name drawn twice: " + name);
        }
    }

    private sealed record Job(string Name, int Width, int Height, Action<Painter> Draw, float PixelsPerUnit, Vector2? Pivot, bool Repeat);
}
