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
        private static readonly Member[] Members = FindMembers();
        private static readonly Dictionary<string, Member> ByName = IndexMembers();

        public override T? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            if (reader.TokenType != JsonTokenType.StartObject)
            {
                Log.Error(typeof(T).Name + ": expected an object, found " + reader.TokenType + "; left empty");
                reader.Skip();
                return null;
            }

            long start = reader.BytesConsumed;
            var values = new List<(Member Member, JsonElement Value)>();
            var seen = new HashSet<string>(StringComparer.Ordinal);
            bool repeated = false;
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                string name = reader.GetString()!;
                reader.Read();
                if (!ByName.TryGetValue(name, out Member? member))
                {
                    reader.Skip();
                    continue;
                }

                repeated |= !seen.Add(name);
                values.Add((member, JsonElement.ParseValue(ref reader)));
            }

            var result = new T();

            // A member named twice takes its last value, so those objects convert in order.
            if (!repeated && values.Count > 1 && reader.BytesConsumed - start >= ParallelBytes)
            {
                Parallel.ForEach(values, v => Set(result, v.Member, v.Value, options));
            }
            else
            {
                foreach ((Member member, JsonElement value) in values)
                {
                    Set(result, member, value, options);
                }
            }

            return result;
        }

        private static void Set(T result, Member member, JsonElement value, JsonSerializerOptions options)
        {
            if (value.ValueKind == JsonValueKind.Null && member.NeverNull)
            {
                Log.Error(typeof(T).Name + "." + member.Name + ": null; keeping its default");
                return;
            }

            try
            {
                member.Set(result, value.Deserialize(member.Type, options));
            }
            catch (Exception e) when (e is JsonException or InvalidOperationException or NotSupportedException or ArgumentException)
            {
                Log.Error(typeof(T).Name + "." + member.Name + ": " + e.Message + "; keeping its default");
            }
        }

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options)
        {
            writer.WriteStartObject();
            foreach (Member member in Members)
            {
                writer.WritePropertyName(member.Name);
                JsonSerializer.Serialize(writer, member.Get(value), member.Type, options);
            }

            writer.WriteEndObject();
        }

        /// <summary>
        /// The public fields and settable properties, each under the name the files use: its
        /// <see cref="JsonPropertyNameAttribute"/>, or else its own name. Reference members declared never null are
        /// marked: a null in the file would break every reader of the member.
        /// </summary>
        private static Member[] FindMembers()
        {
            var context = new NullabilityInfoContext();
            var members = new List<Member>();
            foreach (FieldInfo field in typeof(T).GetFields(BindingFlags.Public | BindingFlags.Instance))
            {
                if (!field.IsInitOnly && field.GetCustomAttribute<JsonIgnoreAttribute>() == null)
                {
                    bool neverNull = !field.FieldType.IsValueType && context.Create(field).WriteState == NullabilityState.NotNull;
                    members.Add(new Member(NameOf(field), field.FieldType, neverNull, field.GetValue, field.SetValue));
                }
            }

            foreach (PropertyInfo property in typeof(T).GetProperties(BindingFlags.Public | BindingFlags.Instance))
            {
                if (property.GetIndexParameters().Length == 0 && property.GetMethod?.IsPublic == true && property.SetMethod?.IsPublic == true
                    && property.GetCustomAttribute<JsonIgnoreAttribute>() == null)
                {
                    bool neverNull = !property.PropertyType.IsValueType && context.Create(property).WriteState == NullabilityState.NotNull;
                    members.Add(new Member(NameOf(property), property.PropertyType, neverNull, property.GetValue, property.SetValue));
                }
            }

            return members.ToArray();
        }

        private static string NameOf(MemberInfo member) => member.GetCustomAttribute<JsonPropertyNameAttribute>()?.Name ?? member.Name;

        private static Dictionary<string, Member> IndexMembers()
        {
            var byName = new Dictionary<string, Member>(StringComparer.Ordinal);
            foreach (Member member in Members)
            {
                byName[member.Name] = member;
            }

            return byName;
        }
    }

    private sealed record Member(string Name, Type Type, bool NeverNull, Func<object, object?> Get, Action<object, object?> Set);
}
