using System.Collections;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using Engine.Diagnostics;

namespace Game.Data;

/// <summary>
/// Converts the game's configuration classes field by field, so one bad value costs only that field: it keeps its
/// default and the log names it. A value that is not an object at all gives null, which list checks then report.
/// The fields of a large object (a whole configuration file) convert in parallel: most of a first read's time goes
/// into setting up the converters of each field's types, which the fields then set up side by side.
/// </summary>
internal sealed class LenientObjectConverterFactory : JsonConverterFactory
{
    /// <summary>Bytes of JSON from which an object's fields convert in parallel.</summary>
    private const long ParallelBytes = 16 * 1024;

    public override bool CanConvert(Type typeToConvert) =>
        typeToConvert.IsClass
        && !typeToConvert.IsAbstract
        && typeToConvert != typeof(string)
        && !typeof(IEnumerable).IsAssignableFrom(typeToConvert)
        && typeToConvert.Namespace != null
        && typeToConvert.Namespace.StartsWith("Game", StringComparison.Ordinal)
        && typeToConvert.GetConstructor(Type.EmptyTypes) != null;

    public override JsonConverter CreateConverter(Type typeToConvert, JsonSerializerOptions options) =>
        (JsonConverter)Activator.CreateInstance(typeof(LenientObjectConverter<>).MakeGenericType(typeToConvert))!;

    private sealed class LenientObjectConverter<T> : JsonConverter<T>
        where T : class, new()
    {
        private static readonly FieldInfo[] Fields = FindFields();
        private static readonly Dictionary<string, FieldInfo> ByName = IndexFields();
        private static readonly HashSet<FieldInfo> NeverNull = FindNeverNull();

        public override T? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            if (reader.TokenType != JsonTokenType.StartObject)
            {
                Log.Error(typeof(T).Name + ": expected an object, found " + reader.TokenType + "; left empty");
                reader.Skip();
                return null;
            }

            long start = reader.BytesConsumed;
            var values = new List<(FieldInfo Field, JsonElement Value)>();
            var seen = new HashSet<FieldInfo>();
            bool repeated = false;
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                string name = reader.GetString()!;
                reader.Read();
                if (!ByName.TryGetValue(name, out FieldInfo? field))
                {
                    reader.Skip();
                    continue;
                }

                repeated |= !seen.Add(field);
                values.Add((field, JsonElement.ParseValue(ref reader)));
            }

            var result = new T();

            // A field named twice takes its last value, so those objects convert in order.
            if (!repeated && values.Count > 1 && reader.BytesConsumed - start >= ParallelBytes)
            {
                Parallel.ForEach(values, v => Set(result, v.Field, v.Value, options));
            }
            else
            {
                foreach ((FieldInfo field, JsonElement value) in values)
                {
                    Set(result, field, value, options);
                }
            }

            return result;
        }

        private static void Set(T result, FieldInfo field, JsonElement value, JsonSerializerOptions options)
        {
            if (value.ValueKind == JsonValueKind.Null && NeverNull.Contains(field))
            {
                Log.Error(typeof(T).Name + "." + field.Name + ": null; keeping its default");
                return;
            }

            try
            {
                field.SetValue(result, value.Deserialize(field.FieldType, options));
            }
            catch (Exception e) when (e is JsonException or InvalidOperationException or NotSupportedException or ArgumentException)
            {
                Log.Error(typeof(T).Name + "." + field.Name + ": " + e.Message + "; keeping its default");
            }
        }

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options)
        {
            writer.WriteStartObject();
            foreach (FieldInfo field in Fields)
            {
                writer.WritePropertyName(field.Name);
                JsonSerializer.Serialize(writer, field.GetValue(value), field.FieldType, options);
            }

            writer.WriteEndObject();
        }

        private static FieldInfo[] FindFields()
        {
            var fields = new List<FieldInfo>();
            foreach (FieldInfo field in typeof(T).GetFields(BindingFlags.Public | BindingFlags.Instance))
            {
                if (!field.IsInitOnly && field.GetCustomAttribute<JsonIgnoreAttribute>() == null)
                {
                    fields.Add(field);
                }
            }

            return fields.ToArray();
        }

        /// <summary>Reference fields declared never null: a null in the file would break every reader of the field.</summary>
        private static HashSet<FieldInfo> FindNeverNull()
        {
            var context = new NullabilityInfoContext();
            var fields = new HashSet<FieldInfo>();
            foreach (FieldInfo field in Fields)
            {
                if (!field.FieldType.IsValueType && context.Create(field).WriteState == NullabilityState.NotNull)
                {
                    fields.Add(field);
                }
            }

            return fields;
        }

        private static Dictionary<string, FieldInfo> IndexFields()
        {
            var byName = new Dictionary<string, FieldInfo>(StringComparer.Ordinal);
            foreach (FieldInfo field in Fields)
            {
                byName[field.Name] = field;
            }

            return byName;
        }
    }
}
