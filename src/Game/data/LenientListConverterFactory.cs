/*
 * Reads and writes JSON arrays as lists or one-dimensional arrays through one shared element loop.
 * The serializer asks the factory for a converter closed over the element type, and that converter
 * hands its reader or writer to the shared helpers. Elements go back through the serializer with
 * the same options, so nested lists and configuration objects get their own converters. A value
 * that is not an array throws instead, leaving the caller to decide what that costs.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Engine.Diagnostics;

namespace Game.Data;

/// <summary>
/// Converts lists and arrays element by element: configuration lists are ordered by index, so an element that does
/// not convert stays in its slot, empty (null, or 0 for numbers), with a log line, and the rest of the list survives.
/// </summary>
internal sealed class LenientListConverterFactory : JsonConverterFactory
{
    /// <summary>
    /// Matches List&lt;T&gt; itself, not classes derived from it, since only the exact generic
    /// definition compares equal.
    /// </summary>
    public override bool CanConvert(Type typeToConvert) =>
        (typeToConvert.IsArray && typeToConvert.GetArrayRank() == 1)
        || (typeToConvert.IsGenericType && typeToConvert.GetGenericTypeDefinition() == typeof(List<>));

    public override JsonConverter CreateConverter(Type typeToConvert, JsonSerializerOptions options)
    {
        Type element = typeToConvert.IsArray ? typeToConvert.GetElementType()! : typeToConvert.GetGenericArguments()[0];
        Type converter = typeToConvert.IsArray ? typeof(ArrayConverter<>) : typeof(ListConverter<>);
        return (JsonConverter)Activator.CreateInstance(converter.MakeGenericType(element))!;
    }

    private static List<T> ReadElements<T>(ref Utf8JsonReader reader, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartArray)
        {
            // When the list is a member of a configuration object, LenientObjectConverterFactory
            // catches this and the member keeps its default.
            throw new JsonException("expected a list of " + typeof(T).Name + ", found " + reader.TokenType);
        }

        var list = new List<T>();
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            // Takes the whole element off the reader before converting it, so a failed conversion
            // cannot leave the reader mid-element. It stands outside the try: malformed JSON still
            // aborts the list.
            JsonElement element = JsonElement.ParseValue(ref reader);
            T item = default!;
            try
            {
                item = element.Deserialize<T>(options)!;
            }
            catch (Exception e) when (e is JsonException or InvalidOperationException or NotSupportedException or ArgumentException)
            {
                // The count is the failing element's index, as it is not added yet: [1, "x", 3]
                // read as integers logs element 1 and gives 1, 0, 3.
                Log.Error("list of " + typeof(T).Name + ": element " + list.Count + " (" + e.Message + ") left empty");
            }

            if (item == null && typeof(T) == typeof(string))
            {
                // Texts name sprites and files: an empty name is looked up and reported; a missing one would throw.
                Log.Error("list of String: element " + list.Count + " is null; left empty");
                // The cast goes through object because the compiler cannot tell that T is string
                // here.
                item = (T)(object)string.Empty;
            }

            list.Add(item);
        }

        return list;
    }

    private static void WriteElements<T>(Utf8JsonWriter writer, IReadOnlyList<T> items, JsonSerializerOptions options)
    {
        writer.WriteStartArray();
        for (int i = 0; i < items.Count; i++)
        {
            JsonSerializer.Serialize(writer, items[i], options);
        }

        writer.WriteEndArray();
    }

    private sealed class ListConverter<T> : JsonConverter<List<T>>
    {
        public override List<T> Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            ReadElements<T>(ref reader, options);

        public override void Write(Utf8JsonWriter writer, List<T> value, JsonSerializerOptions options) =>
            WriteElements(writer, value, options);
    }

    private sealed class ArrayConverter<T> : JsonConverter<T[]>
    {
        public override T[] Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            ReadElements<T>(ref reader, options).ToArray();

        public override void Write(Utf8JsonWriter writer, T[] value, JsonSerializerOptions options) =>
            WriteElements(writer, value, options);
    }
}
