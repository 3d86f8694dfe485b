/*
 * Feeds the complete shipped configuration through ConfigJson.Parse and compares the outcome with
 * simpler reads of the same data. One test reads each field in a file of its own, one damages
 * three fields and counts the log lines, and one repeats a field name.
 */
using System.Reflection;
using System.Text.Json.Nodes;
using Engine.Diagnostics;
using Engine.Resources;
using Game.Data;

namespace Game.Tests.Data;

/// <summary>
/// A whole configuration file is an object large enough that its fields convert side by side: each field must come
/// out as it does when it is read on its own, and a damaged field still costs only itself, with its own line.
/// </summary>
public sealed class LargeConfigurationReadTests
{
    private static string ShippedText() => Assets.ReadText(DataInputController.FilePath)!;

    [Fact]
    public void EachFieldOfTheWholeFileReadsAsItDoesAlone()
    {
        string text = ShippedText();
        DataInputController whole = ConfigJson.Parse<DataInputController>(text, "whole")!;
        JsonObject file = JsonNode.Parse(text)!.AsObject();

        // Guards the premise of the test: a file with few fields would not count as a large one.
        Assert.True(file.Count > 10);
        foreach ((string name, JsonNode? value) in file)
        {
            FieldInfo? field = typeof(DataInputController).GetField(name);
            // Names in the file without a matching public field have nothing to compare.
            if (field == null)
            {
                continue;
            }

            // A JsonNode can have just one parent, so the value is cloned before it goes into a
            // second object.
            var alone = new JsonObject { [name] = value?.DeepClone() };
            DataInputController single = ConfigJson.Parse<DataInputController>(alone.ToJsonString(), "alone")!;
            Assert.True(
                ConfigJson.Write(field.GetValue(single)) == ConfigJson.Write(field.GetValue(whole)),
                name + " differs when read with the whole file");
        }
    }

    [Fact]
    public void DamagedFieldsOfTheWholeFileEachKeepTheirDefaultWithOneLine()
    {
        JsonObject file = JsonNode.Parse(ShippedText())!.AsObject();
        // Three kinds of damage: text for a number, text for a list, and null for a list.
        file["speedRoad"] = "fast";
        file["listDataVehicle"] = "none";
        file["listGemBuyToPlayContinues"] = null;
        using LogCapture log = Log.Capture();

        DataInputController read = ConfigJson.Parse<DataInputController>(file.ToJsonString(), "damaged")!;

        var fresh = new DataInputController();
        Assert.Equal(fresh.speedRoad, read.speedRoad);
        Assert.Empty(read.listDataVehicle);
        Assert.NotNull(read.listGemBuyToPlayContinues);
        Assert.NotEmpty(read.listDataGunSet);
        Assert.Equal(1, log.Count("DataInputController.speedRoad"));
        Assert.Equal(1, log.Count("DataInputController.listDataVehicle"));
        Assert.Equal(1, log.Count("DataInputController.listGemBuyToPlayContinues: null"));
    }

    [Fact]
    public void AFieldNamedTwiceInTheWholeFileTakesItsLastValue()
    {
        string text = ShippedText().TrimEnd();
        // Built as text because a JsonObject cannot hold one name twice. The slice cuts off the
        // outer braces, and trimming a trailing comma keeps the joined text valid; the final
        // value, 2, must win.
        string twice = "{ \"speedRoad\": 1," + text[1..^1].TrimEnd().TrimEnd(',') + ", \"speedRoad\": 2 }";

        DataInputController read = ConfigJson.Parse<DataInputController>(twice, "twice")!;

        Assert.Equal(2f, read.speedRoad);
        Assert.NotEmpty(read.listDataGunSet);
    }
}
