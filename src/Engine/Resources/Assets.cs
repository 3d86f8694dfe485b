using Engine.Diagnostics;

namespace Engine.Resources;

/// <summary>
/// Files under the assets folder that travels next to the executable. Paths are relative to that folder with '/'
/// separators; a rooted path or one that climbs out with ".." is refused with a log line.
/// </summary>
public static class Assets
{
    private static string _root = Path.Combine(AppContext.BaseDirectory, "assets");

    public static string Root
    {
        get => _root;
        set => _root = Path.GetFullPath(value);
    }

    /// <summary>The absolute path of an asset, or null (logged) when the relative path is not acceptable.</summary>
    public static string? PathOf(string relative)
    {
        if (string.IsNullOrWhiteSpace(relative) || Path.IsPathRooted(relative) || relative.StartsWith('/') || relative.StartsWith('\\'))
        {
            Log.Warning("asset path refused: '" + relative + "'");
            return null;
        }

        foreach (string part in relative.Split('/', '\\'))
        {
            if (part == "..")
            {
                Log.Warning("asset path refused: '" + relative + "'");
                return null;
            }
        }

        string full = Path.GetFullPath(Path.Combine(_root, relative.Replace('\\', '/')));
        string rootWithSep = _root.EndsWith(Path.DirectorySeparatorChar) ? _root : _root + Path.DirectorySeparatorChar;
        if (!full.StartsWith(rootWithSep, StringComparison.Ordinal) && full != _root)
        {
            Log.Warning("asset path refused: '" + relative + "'");
            return null;
        }

        return full;
    }

    public static bool Exists(string relative)
    {
        string? path = PathOf(relative);
        return path != null && File.Exists(path);
    }

    /// <summary>The text of an asset file, or null (logged) when it is missing or unreadable.</summary>
    public static string? ReadText(string relative)
    {
        string? path = PathOf(relative);
        if (path == null)
        {
            return null;
        }

        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("asset not readable: " + relative + " (" + e.Message + ")");
            return null;
        }
    }
}
