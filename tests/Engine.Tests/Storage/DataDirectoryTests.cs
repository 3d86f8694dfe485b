/*
 * Checks how the data folder is chosen and where the settings and log files lie within it. Locate
 * gets its inputs as arguments, including platform and home folder, so one machine can test the
 * rules of several platforms. Resolve reads a real environment variable and creates the folder, so
 * its test needs a temp folder and cleanup.
 */
using Engine.Storage;
using Platform = Engine.Storage.DataDirectory.Platform;

namespace Engine.Tests.Storage;

public sealed class DataDirectoryTests
{
    private const string Home = "/home/ada";
    private const string AppData = @"C:\Users\ada\AppData\Roaming";

    /// <summary>
    /// Rows also fill in lower-priority inputs, so a wrong order gives a different path: the first
    /// would yield /env/saves or /xdg/lanefire if the option lost. The application name is
    /// lower-cased on Linux but keeps its case on macOS.
    /// </summary>
    public static TheoryData<string, string?, string?, string, string?, string> Cases => new()
    {
        // case, option, environment, platform, XDG_DATA_HOME, expected
        { "option wins over everything", "/opt/saves", "/env/saves", "Linux", "/xdg", "/opt/saves" },
        { "environment when no option", null, "/env/saves", "Linux", "/xdg", "/env/saves" },
        { "empty option is unset", "", "/env/saves", "Linux", null, "/env/saves" },
        { "blank environment is unset", null, "  ", "Linux", null, Home + "/.local/share/lanefire" },
        { "linux XDG_DATA_HOME", null, null, "Linux", "/xdg/data", "/xdg/data/lanefire" },
        { "linux default", null, null, "Linux", null, Home + "/.local/share/lanefire" },
        { "linux relative XDG is ignored", null, null, "Linux", "relative/data", Home + "/.local/share/lanefire" },
        { "macOS", null, null, "MacOs", "/xdg", Home + "/Library/Application Support/Lanefire" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void LocatesTheDataFolder(string name, string? option, string? env, string platform, string? xdg, string expected)
    {
        // Fails rather than skips on Windows, where rooted slash paths do not have the form the
        // table expects.
        Assert.True(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS(), "Unix paths in this table: " + name);
        Assert.Equal(expected, DataDirectory.Locate(option, env, Enum.Parse<Platform>(platform), "Lanefire", xdg, Home, AppData));
    }

    [Fact]
    public void WindowsUsesTheApplicationDataFolder()
    {
        // The XDG value is passed to show that it has no effect on Windows.
        string located = DataDirectory.Locate(null, null, Platform.Windows, "Lanefire", "/xdg", Home, AppData);
        // Built with Path.Combine because the separator comes from the machine running the test,
        // not from the platform passed in.
        Assert.Equal(Path.Combine(AppData, "Lanefire"), located);
    }

    [Fact]
    public void RelativeOptionIsMadeAbsolute()
    {
        string located = DataDirectory.Locate("saves", null, Platform.Linux, "Lanefire", null, Home, AppData);
        Assert.Equal(Path.Combine(Directory.GetCurrentDirectory(), "saves"), located);
    }

    [Fact]
    public void ResolveTakesTheOptionThenTheEnvironmentAndCreatesTheFolder()
    {
        using var folder = new TempFolder();
        // The random suffix keeps the variable from clashing with a real one or with another test
        // in this process.
        string variable = "ENGINE_TESTS_DATA_DIR_" + Guid.NewGuid().ToString("N");
        string fromOption = Path.Combine(folder.Path, "from-option", "nested");
        string fromEnv = Path.Combine(folder.Path, "from-env");
        Environment.SetEnvironmentVariable(variable, fromEnv);
        try
        {
            Assert.Equal(fromOption, DataDirectory.Resolve(fromOption, variable, "Lanefire"));
            Assert.True(Directory.Exists(fromOption));

            Assert.Equal(fromEnv, DataDirectory.Resolve(null, variable, "Lanefire"));
            Assert.True(Directory.Exists(fromEnv));
        }
        finally
        {
            // Setting null removes the variable from the process, even when an assertion above
            // failed.
            Environment.SetEnvironmentVariable(variable, null);
        }
    }

    [Fact]
    public void SettingsAndLogLieSideBySide()
    {
        string dir = Path.Combine(Path.GetTempPath(), "some-data");
        Assert.Equal(Path.Combine(dir, "settings.db"), DataDirectory.SettingsFile(dir));
        Assert.Equal(Path.Combine(dir, "game.log"), DataDirectory.LogFile(dir));
        Assert.Equal(
            Path.GetDirectoryName(DataDirectory.SettingsFile(dir)),
            Path.GetDirectoryName(DataDirectory.LogFile(dir)));
    }
}
