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

    private Texture? _grey;
    private int _greyVersion;

    internal int UploadedVersion { get; set; }

    public PixelCanvas Canvas() => new(this);

    /// <summary>
    /// A grey copy of these pixels (same brightness and alpha), kept and remade only when the pixels change, so a
    /// grey-scale material costs one pass per change and nothing per frame.
    /// </summary>
    public Texture GreyScaleCopy()
    {
        if (_grey != null && _greyVersion == Version)
        {
            return _grey;
        }

        _grey ??= new Texture(Name + "#grey", Width, Height);
        _grey.Smooth = Smooth;
        _grey.Repeat = Repeat;
        byte[] from = Pixels;
        byte[] to = _grey.Pixels;
        for (int i = 0; i < from.Length; i += 4)
        {
            // Integer weights of 0.299, 0.587, 0.114 out of 1024.
            int y = ((306 * from[i]) + (601 * from[i + 1]) + (117 * from[i + 2]) + 512) >> 10;
            byte b = (byte)Math.Min(y, 255);
            to[i] = b;
            to[i + 1] = b;
            to[i + 2] = b;
            to[i + 3] = from[i + 3];
        }

        _greyVersion = Version;
        _grey.MarkChanged();
        return _grey;
    }

    /// <summary>Marks the pixels as changed so the backend uploads them again.</summary>
    public void MarkChanged() => Version++;
}
