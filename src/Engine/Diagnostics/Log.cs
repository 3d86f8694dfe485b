namespace Engine.Diagnostics;

/// <summary>
/// The one logger of the process. Lines go to standard error, to the log file beside the saves
/// once <see cref="OpenFile"/> has been called, and to any sink a test adds (see <see cref="Capture"/>).
/// Per-frame code should not log: every line builds a string, unless it writes from its own buffer while no sink listens.
/// </summary>
public static class Log
{
    private const string TimeFormat = "yyyy-MM-dd HH:mm:ss.fff";

    // Room for a time in the file's format, with some to spare for a culture's wider separators.
    private const int TimeLength = 32;

    private static readonly List<ILogSink> Sinks = new();
    private static readonly object Gate = new();

    private static StreamWriter? _file;
    private static char[] _line = new char[256];

    /// <summary>Lines below this level are dropped (Debug lines are kept by default so CI can read input events).</summary>
    public static LogLevel MinimumLevel { get; set; } = LogLevel.Debug;

    /// <summary>Whether lines are echoed to standard error. Tests switch this off to keep their output readable.</summary>
    public static bool WriteToStandardError { get; set; } = true;

    public static string? FilePath { get; private set; }

    public static void Debug(string message) => Write(LogLevel.Debug, message);
    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        if (level >= MinimumLevel)
        {
            WriteLine(level, message, message);
        }
    }

    /// <summary>
    /// Writes a line held in a caller's buffer: the same line as <see cref="Write(LogLevel, string)"/>, but made into
    /// a string only for the sinks, so a line logged while only standard error and the file listen allocates nothing.
    /// </summary>
    public static void Write(LogLevel level, ReadOnlySpan<char> message)
    {
        if (level >= MinimumLevel)
        {
            WriteLine(level, message, null);
        }
    }

    /// <summary>Whether a line of this level would be kept, so a caller can skip making one.</summary>
    public static bool IsEnabled(LogLevel level) => level >= MinimumLevel;

    private static void WriteLine(LogLevel level, ReadOnlySpan<char> message, string? asString)
    {
        lock (Gate)
        {
            ReadOnlySpan<char> prefix = Prefix(level);
            if (WriteToStandardError)
            {
                Console.Error.WriteLine(Compose(prefix, message, stamped: false));
            }

            if (_file != null)
            {
                try
                {
                    _file.WriteLine(Compose(prefix, message, stamped: true));
                }
                catch (IOException)
                {
                    _file = null;
                }
            }

            for (int i = 0; i < Sinks.Count; i++)
            {
                asString ??= message.ToString();
                Sinks[i].Write(level, asString);
            }
        }
    }

    /// <summary>The line in the shared buffer (grown when a line does not fit): the local time if stamped, the prefix, the message.</summary>
    private static ReadOnlySpan<char> Compose(ReadOnlySpan<char> prefix, ReadOnlySpan<char> message, bool stamped)
    {
        int length = TimeLength + 1 + prefix.Length + message.Length;
        if (_line.Length < length)
        {
            _line = new char[Math.Max(length, _line.Length * 2)];
        }

        int at = 0;
        if (stamped && DateTime.Now.TryFormat(_line, out at, TimeFormat))
        {
            _line[at++] = ' ';
        }

        prefix.CopyTo(_line.AsSpan(at));
        at += prefix.Length;
        message.CopyTo(_line.AsSpan(at));
        return _line.AsSpan(0, at + message.Length);
    }

    /// <summary>Opens (appending) the log file; failures are reported on standard error and the game goes on.</summary>
    public static void OpenFile(string path)
    {
        lock (Gate)
        {
            CloseFile();
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
                _file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
                FilePath = path;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine("[warn] log file not available: " + e.Message);
                _file = null;
                FilePath = null;
            }
        }
    }

    public static void CloseFile()
    {
        lock (Gate)
        {
            _file?.Dispose();
            _file = null;
            FilePath = null;
        }
    }

    public static void AddSink(ILogSink sink)
    {
        lock (Gate)
        {
            Sinks.Add(sink);
        }
    }

    public static void RemoveSink(ILogSink sink)
    {
        lock (Gate)
        {
            Sinks.Remove(sink);
        }
    }

    /// <summary>Collects the lines written until the returned capture is disposed.</summary>
    public static LogCapture Capture() => new();

    private static ReadOnlySpan<char> Prefix(LogLevel level) => level switch
    {
        LogLevel.Debug => "[debug] ",
        LogLevel.Info => "[info] ",
        LogLevel.Warning => "[warn] ",
        _ => "[error] ",
    };
}
