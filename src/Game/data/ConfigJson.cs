using System.Text.Json;
using System.Text.Json.Serialization;
using Engine.Diagnostics;
using Engine.Resources;

namespace Game.Data;

/// <summary>
/// Reads the configuration assets under assets/config. Fields are matched by their exact names, enums by their
/// value names (numbers are accepted too); a missing field keeps its default and an unknown one is ignored, so the
/// files and the code can grow apart. A field or list element that does not convert is left at its default (an
/// element keeps its slot, empty) with a log line. <see cref="Load{T}"/> then holds the values that would break a
/// run to the shipped ones (see <see cref="ConfigGuard"/>); a file that cannot be read at all gives the shipped copy.
/// </summary>
public static class ConfigJson
{
    public static readonly JsonSerializerOptions Options = BuildOptions();

    /// <summary>The asset at a path relative to the assets folder (for example "config/DataResource.json").</summary>
    public static T? Load<T>(string relativePath)
        where T : class
    {
        string? text = Assets.ReadText(relativePath);
        if (text == null)
        {
            Log.Error(typeof(T).Name + ": " + relativePath + " not found");
        }

        T? loaded = text == null ? null : Parse<T>(text, relativePath);
        return ConfigGuard.Repair(loaded, text, relativePath, shipped => Parse<T>(shipped, "the shipped " + relativePath));
    }

    public static T? Parse<T>(string text, string source)
        where T : class
    {
        try
        {
            T? asset = JsonSerializer.Deserialize<T>(text, Options);
            if (asset == null)
            {
                Log.Error(typeof(T).Name + ": " + source + " holds no object");
            }

            return asset;
        }
        catch (JsonException e)
        {
            Log.Error(typeof(T).Name + ": " + source + " is not valid JSON (" + e.Message + ")");
            return null;
        }
    }

    public static string Write<T>(T asset) => JsonSerializer.Serialize(asset, Options);

    private static JsonSerializerOptions BuildOptions()
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            ReadCommentHandling = JsonCommentHandling.Skip,
            AllowTrailingCommas = true,
            NumberHandling = JsonNumberHandling.AllowReadingFromString,
            WriteIndented = true,
        };
        options.Converters.Add(new JsonStringEnumConverter(null, allowIntegerValues: true));
        options.Converters.Add(new LenientListConverterFactory());
        options.Converters.Add(new LenientObjectConverterFactory());
        return options;
    }
}
