/*
 * Joins the logger's sinks on construction and leaves them on disposal; in between, Log hands over
 * each accepted line under its lock, and the queries scan what has gathered.
 */
namespace Engine.Diagnostics;

/// <summary>A sink that keeps the lines written while it is open; tests assert on them.</summary>
public sealed class LogCapture : ILogSink, IDisposable
{
    private readonly List<(LogLevel Level, string Message)> _lines = new();

    internal LogCapture()
    {
        Log.AddSink(this);
    }

    /// <summary>
    /// A live view, not a snapshot: it grows with later lines and stays readable after disposal.
    /// </summary>
    public IReadOnlyList<(LogLevel Level, string Message)> Lines => _lines;

    public void Write(LogLevel level, string message) => _lines.Add((level, message));

    public bool Contains(string fragment)
    {
        foreach (var line in _lines)
        {
            if (line.Message.Contains(fragment, StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Counts lines, not occurrences: a line holding the fragment twice adds one.
    /// </summary>
    public int Count(string fragment)
    {
        int n = 0;
        foreach (var line in _lines)
        {
            if (line.Message.Contains(fragment, StringComparison.Ordinal))
            {
                n++;
            }
        }

        return n;
    }

    public void Dispose() => Log.RemoveSink(this);
}
