using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text.Json.Serialization;
using Engine.Diagnostics;

namespace Game.Data;

/// <summary>
/// Holds a configuration file read from assets/config to the values that can run a game: the shipped copy of every
/// file is built into the game, and where the file on disk differs, each loaded value that would break a run falls
/// back to the shipped one, with one log line. Breaking, measured against the shipped value: a missing object or
/// list, a list emptied, a text emptied, an enum value that does not exist, a number that is not finite, zero or
/// below where the shipped one is positive, or over ten million and a hundred times the shipped one. Any other
/// difference is a tuning choice and stays.
/// </summary>
internal static class ConfigGuard
{
    private const int MaxDepth = 16;
    private const double Huge = 1e7;

    /// <summary>The shipped text of a configuration file, by its path under assets ("config/Car.json"), or null for a file not shipped.</summary>
    public static string? ShippedText(string relativePath)
    {
        string name = "shipped/" + Path.GetFileName(relativePath);
        using Stream? stream = typeof(ConfigGuard).Assembly.GetManifestResourceStream(name);
        if (stream == null)
        {
            return null;
        }

        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    /// <summary>
    /// Repairs <paramref name="loaded"/> (parsed from <paramref name="text"/>, the file on disk) against the shipped
    /// copy parsed by <paramref name="parse"/>. A file that could not be read or parsed (<paramref name="loaded"/>
    /// null) gives the shipped copy. Returns what the game should use; null only when nothing is shipped either.
    /// </summary>
    public static T? Repair<T>(T? loaded, string? text, string relativePath, Func<string, T?> parse)
        where T : class
    {
        string? shippedText = ShippedText(relativePath);
        if (shippedText == null || (loaded != null && string.Equals(text, shippedText, StringComparison.Ordinal)))
        {
            return loaded;
        }

        T? shipped = parse(shippedText);
        if (shipped == null)
        {
            return loaded;
        }

        if (loaded == null)
        {
            Log.Error(typeof(T).Name + ": " + relativePath + " could not be used; using the shipped configuration");
            return shipped;
        }

        Walk(loaded, shipped, relativePath, typeof(T).Name, 0);
        return loaded;
    }

    private static void Walk(object loaded, object shipped, string file, string path, int depth)
    {
        if (depth > MaxDepth)
        {
            return;
        }

        Type type = loaded.GetType();
        foreach (FieldInfo field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (field.IsInitOnly || field.IsDefined(typeof(JsonIgnoreAttribute)))
            {
                continue;
            }

            object? value = field.GetValue(loaded);
            if (Mended(value, field.GetValue(shipped), field.FieldType, file, path + "." + field.Name, depth, out object? fixedValue))
            {
                field.SetValue(loaded, fixedValue);
            }
        }

        foreach (PropertyInfo property in type.GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            if (!property.CanRead || property.SetMethod is not { IsPublic: true } || property.GetIndexParameters().Length > 0
                || property.IsDefined(typeof(JsonIgnoreAttribute)))
            {
                continue;
            }

            object? value = property.GetValue(loaded);
            string name = property.GetCustomAttribute<JsonPropertyNameAttribute>()?.Name ?? property.Name;
            if (Mended(value, property.GetValue(shipped), property.PropertyType, file, path + "." + name, depth, out object? fixedValue))
            {
                property.SetValue(loaded, fixedValue);
            }
        }
    }

    /// <summary>True when <paramref name="value"/> must be replaced by <paramref name="replacement"/> (logged here); recurses into objects and lists.</summary>
    private static bool Mended(object? value, object? shipped, Type type, string file, string path, int depth, out object? replacement)
    {
        replacement = shipped;
        if (shipped == null)
        {
            return false;
        }

        string? why = Breaks(value, shipped, type);
        if (why != null)
        {
            Log.Warning(file + ": " + path + " " + why + "; using the shipped " + Describe(shipped));
            return true;
        }

        if (value is IList list && shipped is IList shippedList)
        {
            Type? element = type.IsArray ? type.GetElementType() : type.IsGenericType ? type.GetGenericArguments()[0] : null;
            for (int i = 0; element != null && i < list.Count && i < shippedList.Count; i++)
            {
                if (Mended(list[i], shippedList[i], element, file, path + "[" + i + "]", depth + 1, out object? item))
                {
                    list[i] = item;
                }
            }
        }
        else if (value != null && !type.IsValueType && type != typeof(string) && value is not IDictionary)
        {
            Walk(value, shipped, file, path, depth + 1);
        }

        return false;
    }

    private static string? Breaks(object? value, object shipped, Type type)
    {
        if (value == null)
        {
            return "is missing";
        }

        switch (value)
        {
            case string text:
                return text.Length == 0 && ((string)shipped).Length > 0 ? "is empty" : null;
            case float f:
                return Number(f, (float)shipped);
            case double d:
                return Number(d, (double)shipped);
            case int n:
                return Number(n, (int)shipped);
            case long l:
                return Number(l, (long)shipped);
            case Enum e:
                return type.IsEnum && !type.IsDefined(typeof(FlagsAttribute), false) && !Enum.IsDefined(type, e) ? "is " + e + ", which does not exist" : null;
            case ICollection collection when shipped is ICollection shippedCollection:
                return collection.Count == 0 && shippedCollection.Count > 0 ? "is empty" : null;
            default:
                return null;
        }
    }

    private static string? Number(double value, double shipped)
    {
        if (!double.IsFinite(value))
        {
            return "is " + value.ToString(CultureInfo.InvariantCulture);
        }

        if (shipped > 0 && value <= 0)
        {
            return "is " + value.ToString(CultureInfo.InvariantCulture) + ", not above 0";
        }

        return Math.Abs(value) >= Huge && Math.Abs(value) > 100 * Math.Abs(shipped)
            ? "is " + value.ToString(CultureInfo.InvariantCulture) + ", far beyond any playable value"
            : null;
    }

    private static string Describe(object shipped) => shipped switch
    {
        string text => "'" + text + "'",
        IFormattable number => number.ToString(null, CultureInfo.InvariantCulture),
        ICollection collection => "list of " + collection.Count,
        _ => "value",
    };
}
