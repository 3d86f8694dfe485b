using Engine.Diagnostics;

namespace Engine.Rendering;

/// <summary>
/// A TrueType font file from the assets; the window backend loads it on first use. Without a window, text is
/// measured from the file's own advance widths (<see cref="Metrics"/>).
/// </summary>
public sealed class Font
{
    /// <summary>Space between two characters of a line, as a share of the size; the window draws with it too.</summary>
    public const float LetterSpacing = 0.05f;

    private FontMetrics? _metrics;
    private bool _metricsRead;

    public Font(string name, string path)
    {
        Name = name;
        Path = path;
    }

    public string Name { get; }

    /// <summary>Absolute path of the .ttf file.</summary>
    public string Path { get; }

    /// <summary>The file's advance widths, read once; null (said once in the log) when the file cannot be read.</summary>
    public FontMetrics? Metrics
    {
        get
        {
            if (!_metricsRead)
            {
                _metricsRead = true;
                _metrics = FontMetrics.Load(Path, out string? error);
                if (_metrics == null)
                {
                    Log.Warning("font '" + Name + "': no metrics from " + Path + " (" + error + "); text is measured roughly");
                }
            }

            return _metrics;
        }
    }

    internal object? BackendHandle { get; set; }

    /// <summary>The font texts use unless they name another; set by the host from assets/fonts.</summary>
    public static Font? Default { get; set; }
}
