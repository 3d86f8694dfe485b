/*
 * Runs the configuration loaders against damaged files on disk. The constructor copies the config
 * folder to a temporary directory and points Assets.Root at it, so Damage can rewrite files
 * without touching the originals. A test reads the good value first, then damages the file, starts
 * a log capture and reads again through the same loader. Assets.Root is static state shared with
 * other code, which is why Dispose must put the old root back.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Engine.Diagnostics;
using Engine.Resources;
using Game.Car;
using Game.Data;
using Game.Platform;
using Game.Run.Flow;
using Game.Shots;

namespace Game.Tests.Data;

/// <summary>
/// Damaged configuration files on disk: every value that would break a run falls back to the shipped one with one
/// log line naming the field; a file that cannot be parsed at all gives the whole shipped copy.
/// </summary>
public sealed class DamagedConfigurationTests : IDisposable
{
    /// <summary>
    /// Lets Damage parse files that contain comments or trailing commas. The comments are lost when
    /// the tree is written back, which does no harm in a temporary copy.
    /// </summary>
    private static readonly JsonDocumentOptions Lenient = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>
    /// Field initializers run before the constructor body, so this records the root before it is
    /// replaced.
    /// </summary>
    private readonly string _previousRoot = Assets.Root;
    /// <summary>
    /// The GUID gives each instance its own directory, so cases do not see one another's damage.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "lanefire-config-" + Guid.NewGuid().ToString("N"));

    public DamagedConfigurationTests()
    {
        Directory.CreateDirectory(Path.Combine(_root, "config"));
        foreach (string file in Directory.GetFiles(Path.Combine(_previousRoot, "config"), "*.json"))
        {
            File.Copy(file, Path.Combine(_root, "config", Path.GetFileName(file)));
        }

        // Switched last, once the copied folder is complete.
        Assets.Root = _root;
    }

    public void Dispose()
    {
        // The root is restored before the delete, so a failing delete cannot leave Assets.Root
        // pointing at the temporary directory.
        Assets.Root = _previousRoot;
        Directory.Delete(_root, recursive: true);
    }

    /// <summary>File, field path (dots, [i] for list items), the damaged JSON value, and a read of the value the game uses.</summary>
    public static TheoryData<string, string, string, Func<object?>> DamagedFields => new()
    {
        { "RunScene", "sizeCamZoomOut", "0", () => Run().sizeCamZoomOut },
        { "RunScene", "sizeCamZoomOut", "-3", () => Run().sizeCamZoomOut },
        { "RunScene", "inputCameraSize", "0", () => Run().inputCameraSize },
        { "RunScene", "ratioMoveCamAndVehicle", "0", () => Run().ratioMoveCamAndVehicle },
        { "RunScene", "dividerLanes", "[]", () => Run().dividerLanes.Length },
        { "Car", "gunWaves", "null", () => Car().gunWaves.Count },
        { "Car", "advanceWaves", "[]", () => Car().advanceWaves.Count },
        { "Car", "crashShake.frequency", "0", () => Car().crashShake.frequency },
        { "Car", "crashShake.duration", "-1", () => Car().crashShake.duration },
        { "Car", "speedMoveTopDown", "1e30", () => Car().speedMoveTopDown },
        { "Car", "gunWaves[1]", "null", () => Car().gunWaves[1]?.kind },
        { "Shots", "bullets", "[]", () => ShotsConfig.Load().Bullets.Count },
        { "Shots", "bullets[0]", "null", () => ShotsConfig.Load().Bullets[0] != null },
        { "VendorSettings", "attributionDevKey", "null", () => VendorSettings.Load().AttributionDevKey },
    };

    [Theory]
    [MemberData(nameof(DamagedFields))]
    public void ADamagedFieldFallsBackToTheShippedValueWithOneLine(string file, string field, string damaged, Func<object?> read)
    {
        // Must run before Damage: the same delegate supplies the expected value now and the actual
        // one later. It has to load the file anew on each call, or the second read would not see
        // the damage.
        object? shipped = read();
        Damage(file, field, damaged);
        using var capture = Log.Capture();

        object? used = read();

        Assert.Equal(shipped, used);
        // Plain paths are cut to their last name, so "crashShake.frequency" gives "frequency"; a
        // path with an index, such as "gunWaves[1]", is kept so that the index is looked for too.
        string leaf = field.Contains('[') ? field : field.Split('.')[^1];
        Assert.True(1 == capture.Count("config/" + file + ".json: "), string.Join(" | ", capture.Lines.Select(l => l.Message)));
        // Case is ignored because the JSON name and the property name can differ in it, as with
        // "bullets" and Bullets.
        Assert.True(capture.Lines.Any(l => l.Message.Contains(leaf.Split('.')[^1], StringComparison.OrdinalIgnoreCase)), "the line names the field: " + string.Join(" | ", capture.Lines.Select(l => l.Message)));
    }

    [Fact]
    public void AnEmptyObjectFileGetsEveryShippedValueThatMatters()
    {
        CarConfig shipped = Car();
        File.WriteAllText(Path.Combine(_root, "config", "Car.json"), "{}");
        using var capture = Log.Capture();

        CarConfig used = Car();

        // Comparing the written JSON covers the whole object tree without needing equality on
        // CarConfig.
        Assert.Equal(ConfigJson.Write(shipped), ConfigJson.Write(used));
        // More than one line is fine here, since many fields are missing at once.
        Assert.True(capture.Count("config/Car.json: ") > 0);
    }

    [Fact]
    public void AFileThatIsNoJsonGivesTheShippedCopy()
    {
        float shipped = Run().sizeCamZoomOut;
        File.WriteAllText(Path.Combine(_root, "config", "RunScene.json"), "{ this is not json");
        using var capture = Log.Capture();

        Assert.Equal(shipped, Run().sizeCamZoomOut);
        Assert.True(capture.Contains("using the shipped configuration"));
    }

    [Fact]
    public void TuningChangesThatCannotBreakARunAreKeptSilently()
    {
        Damage("RunScene", "sizeCamZoomOut", "12.5");
        Damage("Car", "crashShake.duration", "0.6");
        using var capture = Log.Capture();

        Assert.Equal(12.5f, Run().sizeCamZoomOut);
        Assert.Equal(0.6f, Car().crashShake.duration);
        // The search text is the common start of the fallback messages, so it also catches "using
        // the shipped configuration".
        Assert.Equal(0, capture.Count("using the shipped"));
    }

    /// <summary>
    /// Loads from the current Assets.Root on each call, so a change on disk shows in the next read.
    /// </summary>
    private static RunSceneConfig Run() => ConfigJson.Load<RunSceneConfig>(RunSceneConfig.FilePath)!;

    private static CarConfig Car() => ConfigJson.Load<CarConfig>(CarConfig.FilePath)!;

    private void Damage(string file, string field, string json)
    {
        string path = Path.Combine(_root, "config", file + ".json");
        JsonNode root = JsonNode.Parse(File.ReadAllText(path), documentOptions: Lenient)!;
        JsonNode parent = root;
        // Puts a dot before each bracket so that one split handles names and indices:
        // "gunWaves[1]" becomes "gunWaves.[1]", then the steps "gunWaves" and "[1]".
        string[] steps = field.Replace("[", ".[", StringComparison.Ordinal).Split('.');
        // Stops one step early, because a node is replaced through its container.
        for (int i = 0; i < steps.Length - 1; i++)
        {
            parent = Step(parent, steps[i]);
        }

        // The text "null" parses to a C# null, which is then stored and written as a JSON null.
        JsonNode? value = JsonNode.Parse(json);
        string last = steps[^1];
        if (last.StartsWith('['))
        {
            // The index must already exist; this replaces an item and cannot append one.
            parent.AsArray()[int.Parse(last.Trim('[', ']'), System.Globalization.CultureInfo.InvariantCulture)] = value;
        }
        else
        {
            parent.AsObject()[last] = value;
        }

        File.WriteAllText(path, root.ToJsonString());
    }

    private static JsonNode Step(JsonNode node, string step) =>
        step.StartsWith('[') ? node.AsArray()[int.Parse(step.Trim('[', ']'), System.Globalization.CultureInfo.InvariantCulture)]! : node[step]!;
}
