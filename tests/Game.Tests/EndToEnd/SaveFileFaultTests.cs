using Microsoft.Data.Sqlite;

namespace Game.Tests.EndToEnd;

/// <summary>
/// The real game started on a saved profile whose file cannot be used for the first 3 s (another program's lock, a
/// full disk, a read-only folder) waits for it in the start scene, then loads the saved profile instead of writing a
/// new one over it; one started on a folder another game holds quits at once with its exit code, and so does one
/// with no display to open its window on, its profile untouched.
/// </summary>
public sealed class SaveFileFaultTests : IDisposable
{
    private static readonly string[] ProfileKeys =
    {
        "keyDataSimpleUserCOIN_lowBits", "keyDataSimpleUserEXP", "keyDataSimpleUserPLAYER_LEVEL", "rivalScore00", "KeyFirstTimePlayGame",
    };

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "lanefire-fault-" + Guid.NewGuid().ToString("N"));

    public SaveFileFaultTests() => Directory.CreateDirectory(_folder);

    public void Dispose()
    {
        SqliteConnection.ClearAllPools();
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
            // Best effort.
        }
    }

    private static readonly Dictionary<string, string> NoFault = new();

    private void SeedPlayedProfile()
    {
        Assert.Equal(0, GameProcess.Run(_folder, NoFault, "--headless", "--frames", "300", "--stop-at", "menu").ExitCode);
        GameProcess.SetInt(_folder, "keyDataSimpleUserCOIN_lowBits", 88);
        GameProcess.SetInt(_folder, "keyDataSimpleUserEXP", 78);
    }

    [Theory]
    [InlineData("lock")]
    [InlineData("diskfull")]
    [InlineData("readonly")]
    public void AFileUnusableForThreeSecondsAtLaunchKeepsTheSavedProfile(string fault)
    {
        SeedPlayedProfile();
        string saved = GameProcess.Profile(_folder, ProfileKeys);
        var environment = fault == "lock" ? NoFault : new Dictionary<string, string> { ["LANEFIRE_STORE_FAULT"] = fault + ":3" };
        string[] boot = { "--headless", "--frames", "100000000", "--stop-at", "menu" };

        GameProcess.Played played;
        if (fault == "lock")
        {
            using SqliteConnection locker = GameProcess.Connect(_folder);
            Execute(locker, "PRAGMA locking_mode = EXCLUSIVE");
            Execute(locker, "BEGIN EXCLUSIVE");
            Execute(locker, "UPDATE settings SET value = value WHERE key = 'KeyFirstTimePlayGame'");
            using var game = GameProcess.Start(_folder, environment, boot);
            Thread.Sleep(3000);
            Execute(locker, "COMMIT");
            locker.Close();
            played = game.Wait();
        }
        else
        {
            played = GameProcess.Run(_folder, environment, boot);
        }

        Assert.Equal(0, played.ExitCode);
        Assert.Contains("can be read now; its settings are loaded", played.Log, StringComparison.Ordinal);
        Assert.DoesNotContain("nothing is saved", played.Log, StringComparison.Ordinal);
        Assert.Equal(saved, GameProcess.Profile(_folder, ProfileKeys));
    }

    [Fact]
    public void ASecondGameOnAFolderInUseQuitsBeforeTouchingIt()
    {
        SeedPlayedProfile();
        using var first = GameProcess.Start(_folder, NoFault, "--headless", "--frames", "100000000");
        WaitForLine(first, "scene loaded: 00 MainMenu");

        GameProcess.Played second = GameProcess.Run(_folder, NoFault, "--headless", "--frames", "10");
        first.Process.Kill();
        first.Wait();

        Assert.Equal(3, second.ExitCode);
        Assert.Contains("is already in use by another game", second.Log, StringComparison.Ordinal);
        Assert.DoesNotContain("starting; saves and logs in", second.Log, StringComparison.Ordinal);

        // The first game was killed: its lock went with it, and the next start is not refused.
        Assert.Equal(0, GameProcess.Run(_folder, NoFault, "--headless", "--frames", "60").ExitCode);
    }

    [Fact]
    public void AWindowWithNoDisplayToOpenOnQuitsWithItsExitCodeAndKeepsTheProfile()
    {
        SeedPlayedProfile();
        string saved = GameProcess.Profile(_folder, ProfileKeys);

        // No X server listens on this number, so the window cannot open.
        var noDisplay = new Dictionary<string, string> { ["DISPLAY"] = ":2999", ["WAYLAND_DISPLAY"] = "" };
        GameProcess.Played played = GameProcess.Run(_folder, noDisplay, "--frames", "60");

        Assert.Equal(4, played.ExitCode);
        Assert.Contains("the window could not be opened: the display \":2999\" does not answer", played.Log, StringComparison.Ordinal);
        Assert.Contains("[info] exit", played.Log, StringComparison.Ordinal);
        Assert.Equal(saved, GameProcess.Profile(_folder, ProfileKeys));
    }

    [Theory]
    [InlineData("TERM")]
    [InlineData("HUP")]
    public void TermAndHangUpQuitThroughThePauseAndSave(string signal)
    {
        SeedPlayedProfile();
        using var game = GameProcess.Start(_folder, NoFault, "--headless", "--frames", "100000000");
        WaitForLine(game, "scene loaded: 00 MainMenu");

        SendSignal(game, signal);

        GameProcess.Played played = game.Wait();
        Assert.Equal(0, played.ExitCode);
        Assert.Contains("signal SIG" + signal + ": quitting as a closed window does", played.Log, StringComparison.Ordinal);
        Assert.Contains("application paused", played.Log, StringComparison.Ordinal);
        Assert.Contains("[info] exit", played.Log, StringComparison.Ordinal);
    }

    [Fact]
    public void ATermSentWhileTheGameStartsStillQuitsIt()
    {
        SeedPlayedProfile();
        using var game = GameProcess.Start(_folder, NoFault, "--headless", "--frames", "100000000");
        WaitForLine(game, "starting; saves and logs in");

        // The signals are listened for from that line on, before the engine is made: the quit must outlive its reset.
        SendSignal(game, "TERM");

        GameProcess.Played played = game.Wait();
        Assert.Equal(0, played.ExitCode);
        Assert.Contains("signal SIGTERM: quitting as a closed window does", played.Log, StringComparison.Ordinal);
        Assert.Contains("[info] exit", played.Log, StringComparison.Ordinal);
    }

    /// <summary>Waits (up to 30 s) until the game's log holds the text; a game that never logs it fails the test's later checks.</summary>
    private static void WaitForLine(GameProcess.Running game, string text)
    {
        var until = DateTime.UtcNow.AddSeconds(30);
        while (DateTime.UtcNow < until && !game.Log.Contains(text, StringComparison.Ordinal))
        {
            Thread.Sleep(5);
        }
    }

    private static void SendSignal(GameProcess.Running game, string signal)
    {
        using var send = System.Diagnostics.Process.Start("kill", new[] { "-" + signal, game.Process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture) });
        send.WaitForExit();
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
