using System.Runtime.InteropServices;
using Engine.Diagnostics;

namespace Engine.Storage;

/// <summary>
/// Where the saves and the log live: one folder holding <see cref="SettingsFileName"/> and <see cref="LogFileName"/>
/// side by side. The engine knows no game, so the caller names the environment variable and the app folder.
/// </summary>
public static class DataDirectory
{
    /// <summary>The settings store's file inside the data folder.</summary>
    public const string SettingsFileName = "settings.db";

    /// <summary>The log file inside the data folder, beside the settings.</summary>
    public const string LogFileName = "game.log";

    public static string SettingsFile(string directory) => Path.Combine(directory, SettingsFileName);

    public static string LogFile(string directory) => Path.Combine(directory, LogFileName);

    /// <summary>
    /// Resolves the data folder and creates it. Order: <paramref name="optionValue"/> (the executable's
    /// <c>--data-dir DIR</c>) wins; then the environment variable <paramref name="envVariable"/>; then the platform's
    /// place for application data: on Windows the application-data folder + <paramref name="appFolderName"/>; on macOS
    /// <c>~/Library/Application Support/</c> + <paramref name="appFolderName"/>; on Linux and other Unix systems
    /// <c>$XDG_DATA_HOME</c> (when absolute) or <c>~/.local/share</c>, + <paramref name="appFolderName"/> in lower case,
    /// as the XDG convention has it. Empty values count as unset; relative paths are made absolute against the current
    /// folder. A folder that cannot be created is logged and its path is still returned (the store and the log then
    /// report their own failures and the game goes on).
    /// </summary>
    public static string Resolve(string? optionValue, string envVariable, string appFolderName)
    {
        string path = Locate(
            optionValue,
            string.IsNullOrEmpty(envVariable) ? null : Environment.GetEnvironmentVariable(envVariable),
            CurrentPlatform(),
            appFolderName,
            Environment.GetEnvironmentVariable("XDG_DATA_HOME"),
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
            Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData));
        try
        {
            Directory.CreateDirectory(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Log.Error("data folder " + path + " cannot be created: " + e.Message);
        }

        return path;
    }

    internal enum Platform
    {
        Linux,
        Windows,
        MacOs,
    }

    internal static Platform CurrentPlatform()
    {
        if (RuntimeInformation.IsOSPlatform(OSPlatform.Windows))
        {
            return Platform.Windows;
        }

        return RuntimeInformation.IsOSPlatform(OSPlatform.OSX) ? Platform.MacOs : Platform.Linux;
    }

    /// <summary>The pure part of <see cref="Resolve"/>: every input given, nothing created.</summary>
    internal static string Locate(
        string? optionValue,
        string? envValue,
        Platform platform,
        string appFolderName,
        string? xdgDataHome,
        string? home,
        string? windowsAppData)
    {
        if (string.IsNullOrWhiteSpace(appFolderName))
        {
            throw new ArgumentException("an app folder name is required", nameof(appFolderName));
        }

        if (!string.IsNullOrWhiteSpace(optionValue))
        {
            return Path.GetFullPath(optionValue);
        }

        if (!string.IsNullOrWhiteSpace(envValue))
        {
            return Path.GetFullPath(envValue);
        }

        // Without a home folder (a stripped service account) the data goes beside the executable.
        string homeOrBase = string.IsNullOrEmpty(home) ? AppContext.BaseDirectory : home;
        switch (platform)
        {
            case Platform.Windows:
                return Path.Combine(string.IsNullOrEmpty(windowsAppData) ? homeOrBase : windowsAppData, appFolderName);
            case Platform.MacOs:
                return Path.Combine(homeOrBase, "Library", "Application Support", appFolderName);
            default:
                // XDG base-directory rules say relative values are invalid and must be ignored.
                string dataHome = !string.IsNullOrEmpty(xdgDataHome) && Path.IsPathRooted(xdgDataHome)
                    ? xdgDataHome
                    : Path.Combine(homeOrBase, ".local", "share");
                return Path.Combine(dataHome, appFolderName.ToLowerInvariant());
        }
    }
}
