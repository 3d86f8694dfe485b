namespace Game.Desktop;

/// <summary>Where saves and logs live: --data-dir, else the environment variable, else the user's data folder.</summary>
internal static class DataFolder
{
    public static string Resolve(string? option)
    {
        string? dir = option ?? Environment.GetEnvironmentVariable(Game.Core.GameInfo.DataDirVariable);
        if (string.IsNullOrEmpty(dir))
        {
            string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            string baseDir = !string.IsNullOrEmpty(xdg) ? xdg : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
            dir = Path.Combine(baseDir, Game.Core.GameInfo.DataFolderName);
        }

        Directory.CreateDirectory(dir);
        return Path.GetFullPath(dir);
    }
}
