namespace Engine.Rendering;

/// <summary>A TrueType font file from the assets; the window backend loads it on first use.</summary>
public sealed class Font
{
    public Font(string name, string path)
    {
        Name = name;
        Path = path;
    }

    public string Name { get; }

    /// <summary>Absolute path of the .ttf file.</summary>
    public string Path { get; }

    internal object? BackendHandle { get; set; }

    /// <summary>The font texts use unless they name another; set by the host from assets/fonts.</summary>
    public static Font? Default { get; set; }
}
