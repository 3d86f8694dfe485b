using Engine.Diagnostics;

namespace Engine.Hosting;

/// <summary>Process-level services the game asks of its host: quitting, the version, links, running in the background.</summary>
public static class Application
{
    public static string Version { get; set; } = typeof(Application).Assembly.GetName().Version?.ToString(3) ?? "1.0.0";

    /// <summary>Keep running while the window is not focused (the window host honours it).</summary>
    public static bool RunInBackground { get; set; } = true;

    public static bool IsQuitRequested { get; private set; }

    public static bool IsPaused { get; internal set; }

    /// <summary>Raised with true when the application goes to the background or closes, false when it comes back.</summary>
    public static event Action<bool>? PauseChanged;

    /// <summary>What opening a link does on this host; the default only logs it.</summary>
    public static Action<string> UrlOpener { get; set; } = url => Log.Info("open link: " + url);

    public static void Quit()
    {
        if (!IsQuitRequested)
        {
            Log.Info("quit requested");
            IsQuitRequested = true;
        }
    }

    public static void OpenUrl(string url) => UrlOpener(url);

    internal static void Reset()
    {
        IsQuitRequested = false;
        IsPaused = false;
        PauseChanged = null;
    }

    internal static void RaisePauseChanged(bool paused) => PauseChanged?.Invoke(paused);
}
