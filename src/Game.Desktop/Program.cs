using Engine.Controls;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Raylib;
using Engine.Rendering;
using Engine.Resources;
using Engine.Storage;
using Engine.Timing;
using Game.Core;
using Game.Data;
using Game.Platform;

namespace Game.Desktop;

public static class Program
{
    /// <summary>The exit code of a start refused because another game holds the data folder.</summary>
    public const int FolderInUseExitCode = 3;

    /// <summary>The exit code of a start that found no display (or no drawing context) to open its window on.</summary>
    public const int WindowUnavailableExitCode = WindowUnavailableException.ExitCode;

    public static int Main(string[] args)
    {
        // The one seeding of the shared generator in a play: from the clock, so every start plays a new road.
        Rng.Seed(Environment.TickCount);
        DesktopOptions? options = DesktopOptions.Parse(args, out string? error);
        if (options == null)
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(DesktopOptions.Usage);
            return 2;
        }

        string dataDir = DataDirectory.Resolve(options.DataDir, GameInfo.DataDirVariable, GameInfo.Title);

        // Two games on one folder would each overwrite the other's progress: the second one leaves before it opens anything.
        using DataFolderLock? folderLock = DataFolderLock.TryAcquire(dataDir);
        if (folderLock == null)
        {
            Console.Error.WriteLine(GameInfo.Title + ": the data folder " + dataDir + " is already in use by another game; quitting (exit code "
                + FolderInUseExitCode + ")");
            return FolderInUseExitCode;
        }

        Log.OpenFile(DataDirectory.LogFile(dataDir));

        // The art, the root's configuration and the settings file are read on workers while the window comes up (the
        // art packed onto the atlas pages a window draws from); each is waited for where it is first needed.
        Game.Data.Art.ArtBook.CacheFolder = dataDir;
        Game.Data.Art.ArtBook.PrepareInBackground(packAtlas: !options.Headless);
        Assets.Root = Path.Combine(AppContext.BaseDirectory, "assets");
        GameBootConfig config = GameBootConfig.ReadInBackground();
        Task<SqliteSettingsStore> opening = Task.Run(() => CommitKillSwitch.OpenStore(DataDirectory.SettingsFile(dataDir)));
        using var signals = new QuitSignals();
        Log.Info(GameInfo.Title + " starting; saves and logs in " + dataDir);
        Font.Default = new Font("DejaVuSans", Path.Combine(Assets.Root, "fonts", "DejaVuSans.ttf"));

        LocalAnalytics? analytics = null;
        try
        {
            // The host resets the engine's statics, so the steady clock is installed once the host exists.
            if (options.Headless)
            {
                using HeadlessHost host = options.Autoplay
                    ? new HeadlessHost(input => new Game.Platform.LaneSteeringInput(input), rethrowExceptions: false)
                    : new HeadlessHost(rethrowExceptions: false);
                signals.AskAgainAfterReset();
                analytics = OpenSaves(opening, options, dataDir);
                Boot(options, config);
                host.Start(SceneNames.Start);
                host.RunFrames(options.Frames!.Value);
                Log.Info("headless run done: " + options.Frames + " frames");
            }
            else
            {
                // The menu's first frame would draw the font's glyphs; a worker draws them while the window opens.
                RaylibFontAtlas.PrepareInBackground(Font.Default);
                using WindowHost host = WindowHost.Open(GameInfo.Title, wrapInput: options.Autoplay ? input => new Game.Platform.LaneSteeringInput(input) : null);
                signals.AskAgainAfterReset();
                analytics = OpenSaves(opening, options, dataDir);
                Boot(options, config);
                SpriteAtlas.PackRegistered();
                Engine.Audio.Audio.WaitForClips = false;
                host.Start(SceneNames.Start);
                host.Run(options.Frames, options.Screenshot);
            }
        }
        catch (WindowUnavailableException e)
        {
            Log.Error(GameInfo.Title + ": " + e.Message + "; quitting (exit code " + WindowUnavailableExitCode + ")");
            return WindowUnavailableExitCode;
        }
        finally
        {
            // A start that failed before taking the settings file still closes it.
            SqliteSettingsStore store = opening.GetAwaiter().GetResult();
            store.Dispose();
            Log.Info("settings store: " + store.Commits + " commit(s) this run");
            analytics?.Dispose();
            Log.Info("exit");
            Log.CloseFile();
        }

        return 0;
    }

    /// <summary>
    /// Takes the settings file once it is open, writes the <c>--grant</c> keys into it and puts the local services in
    /// place; returns the analytics log, which the exit closes.
    /// </summary>
    private static LocalAnalytics OpenSaves(Task<SqliteSettingsStore> opening, DesktopOptions options, string dataDir)
    {
        SqliteSettingsStore store = opening.GetAwaiter().GetResult();
        CommitKillSwitch.InstallFrom(store);
        Prefs.Store = store;
        WriteGrants(options.Grants);
        Services.UseLocal();
        var analytics = new LocalAnalytics(Path.Combine(dataDir, LocalAnalytics.FileName));
        Services.Analytics = analytics;
        return analytics;
    }

    /// <summary>Installs the clocks, registers the game and its development hooks; the host starts it next.</summary>
    private static void Boot(DesktopOptions options, GameBootConfig config)
    {
        InstallClocks();
        CommitKillSwitch.SeedIfAsked();
        GameBoot.Register(config);
        RunHook.InstallIf(options.Run);
        BossHook.InstallIf(options.Boss);
        CrashHook.InstallIf(options.Crash);
        PickUpHook.InstallIf(options.Pickups);
        StopHook.InstallIf(options.StopAt);

        // A first launch writes its starting profile over the grants, so they are written again after it.
        if (options.Grants.Count > 0)
        {
            UserProfileController.FirstRunWritten += () => WriteGrants(options.Grants);
        }
    }

    /// <summary>Writes the <c>--grant</c> keys, before the boot so that every part of it reads them.</summary>
    private static void WriteGrants(List<SettingsGrant> grants)
    {
        foreach (SettingsGrant grant in grants)
        {
            grant.Write();
            Log.Info("--grant: " + grant.Key + " written");
        }

        if (grants.Count > 0)
        {
            Prefs.Save();
        }
    }

    private static void InstallClocks()
    {
        Clocks.Device = new DeviceClock();
        Clocks.Steady = new SteadyClock(Prefs.Store, Clocks.Device, new SystemBootClock());
    }
}
