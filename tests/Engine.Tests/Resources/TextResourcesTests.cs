/*
 * Checks loading and counting of text resources by path without extension, and that asset paths
 * cannot leave their folder. The constructor writes a small tree into a temporary folder, points
 * the static Assets.Root at it and starts capturing the log, which the tests read to confirm
 * refusals and misses. Because the root is global, Dispose puts the earlier value back after each
 * test.
 */
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Resources;

namespace Engine.Tests.Resources;

public sealed class TextResourcesTests : IDisposable
{
    /// <summary>
    /// Read by the field initializer, which runs before the constructor body replaces the root.
    /// </summary>
    private readonly string _previousRoot = Assets.Root;
    private readonly TempFolder _folder = new();
    private readonly HeadlessHost _host = new();
    private readonly LogCapture _log;

    public TextResourcesTests()
    {
        Log.WriteToStandardError = false;
        string root = _folder.File("assets");
        // The same name exists as .txt and .json, so loading "Localization" shows that the .txt
        // file wins.
        Write(root, "resources/Localization.txt", "from txt");
        Write(root, "resources/Localization.json", "from json");
        Write(root, "resources/Config.json", "{\"lanes\":3}");
        Write(root, "resources/NamePlayer/NameRival 1.csv", "Ace,Bolt");
        Write(root, "resources/NamePlayer/NameRival 2.txt", "Dash");
        // A picture and a file in a subfolder lie near the two real text resources so that CountIn
        // can be seen to skip both.
        Write(root, "resources/NamePlayer/Portrait.png", "not text");
        Write(root, "resources/NamePlayer/More/NameRival 3.txt", "nested");

        // Beside the assets folder, so a refused path is refused and not merely missing.
        Write(_folder.Path, "outside.txt", "secret");
        Assets.Root = root;
        _log = Log.Capture();
    }

    /// <summary>
    /// The root is restored before the folder it pointed to is disposed.
    /// </summary>
    public void Dispose()
    {
        _log.Dispose();
        Assets.Root = _previousRoot;
        _host.Dispose();
        _folder.Dispose();
    }

    [Theory]
    [InlineData("Localization", "from txt")]
    [InlineData("Config", "{\"lanes\":3}")]
    [InlineData("NamePlayer/NameRival 1", "Ace,Bolt")]
    public void LoadFindsAResourceByItsPathWithoutExtension(string path, string expected)
    {
        Assert.Equal(expected, TextResources.Load(path));
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void AMissingResourceIsNullWithALogLine()
    {
        Assert.Null(TextResources.Load("NamePlayer/NameRival 9"));
        Assert.True(_log.Contains("text resource not found: NamePlayer/NameRival 9"));
    }

    /// <summary>
    /// Covers a rooted path, climbing from the start and from the middle, backslashes as
    /// separators, and an empty path.
    /// </summary>
    [Theory]
    [InlineData("/etc/hostname")]
    [InlineData("../outside.txt")]
    [InlineData("resources/../../outside.txt")]
    [InlineData("resources\\..\\..\\outside.txt")]
    [InlineData("")]
    public void RootedOrClimbingPathsAreRefusedWithALogLine(string path)
    {
        Assert.Null(Assets.PathOf(path));
        Assert.Null(Assets.ReadText(path));
        Assert.False(Assets.Exists(path));
        // PathOf, ReadText and Exists must each log the refusal once, which makes three lines.
        Assert.Equal(3, _log.Count("asset path refused: '" + path + "'"));
    }

    [Fact]
    public void TextResourcesRefuseToClimbOutOfTheirFolder()
    {
        // From the resources folder two steps up lead to outside.txt beside the assets folder, so
        // the target really exists.
        Assert.Null(TextResources.Load("../../outside"));
        // One step up is still inside the assets root but outside the resources folder, and it
        // must count as refused, not as a folder to search.
        Assert.Equal(0, TextResources.CountIn(".."));
        Assert.Equal(2, _log.Count("asset path refused"));
    }

    /// <summary>
    /// NamePlayer holds one .csv and one .txt file directly; the nested file counts only for
    /// NamePlayer/More, and an unknown folder gives 0 without failing.
    /// </summary>
    [Theory]
    [InlineData("NamePlayer", 2)]
    [InlineData("NamePlayer/More", 1)]
    [InlineData("Nobody", 0)]
    public void CountInCountsTheTextResourcesDirectlyInAFolder(string folder, int expected) =>
        Assert.Equal(expected, TextResources.CountIn(folder));

    private static void Write(string root, string relative, string text)
    {
        string path = Path.Combine(root, relative);
        // WriteAllText does not create folders, so the parent has to exist first.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }
}
