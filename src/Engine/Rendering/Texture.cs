namespace Engine.Rendering;

/// <summary>
/// An RGBA image drawn by code. The window backend uploads it on first use and again whenever
/// <see cref="Version"/> changes; the headless host never touches the pixels.
/// </summary>
public sealed class Texture
{
    public Texture(string name, int width, int height)
    {
        Name = name;
        Width = width;
        Height = height;
        Pixels = new byte[width * height * 4];
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Rows from the top, four bytes per pixel (R, G, B, A), straight alpha.</summary>
    public byte[] Pixels { get; }

    public int Version { get; private set; } = 1;

    /// <summary>Whether the backend samples it smoothly (art) or by nearest pixel (pixel patterns).</summary>
    public bool Smooth { get; set; } = true;

    /// <summary>Repeat-wrapped sampling, for scrolling backgrounds.</summary>
    public bool Repeat { get; set; }

    internal object? BackendHandle { get; set; }

    internal int UploadedVersion { get; set; }

    public PixelCanvas Canvas() => new(this);

    /// <summary>Marks the pixels as changed so the backend uploads them again.</summary>
    public void MarkChanged() => Version++;
}
