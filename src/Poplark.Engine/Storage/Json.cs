using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Poplark.Engine;

/// <summary>
/// Compact JSON of plain records: public fields in declaration order, settable properties, and private members marked
/// <see cref="JsonIncludeAttribute"/>. A missing or null value keeps what the record was constructed with, unknown keys
/// are ignored, and enumerations are written as numbers but may be read by name.
/// </summary>
public static class Json
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Converters = { new EnumConverterFactory() },
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { KeepStoredMembers } },
    };

    public static string Write<T>(T record) => JsonSerializer.Serialize(record, Options);

    /// <exception cref="JsonException">The text is not JSON of that record.</exception>
    public static T Read<T>(string text) =>
        JsonSerializer.Deserialize<T>(text, Options) ?? throw new JsonException("The text holds no record.");

    /// <summary>The record, or null when the text is absent or not JSON of it.</summary>
    public static T? TryRead<T>(string? text) where T : class
    {
        try
        {
            return string.IsNullOrWhiteSpace(text) ? null : Read<T>(text);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static void KeepStoredMembers(JsonTypeInfo type)
    {
        if (type.Kind != JsonTypeInfoKind.Object) return;
        foreach (var member in type.Properties.ToArray())
        {
            if (member.Set is { } set)
            {
                if (!member.PropertyType.IsValueType) member.Set = (record, value) => SetUnlessNull(set, record, value);
            }
            else if (IsComputed(member, type.Type))
            {
                type.Properties.Remove(member);
            }
        }
    }

    private static void SetUnlessNull(Action<object, object?> set, object record, object? value)
    {
        if (value is not null) set(record, value);
    }

    private static bool IsComputed(JsonPropertyInfo member, Type record) =>
        member.AttributeProvider is PropertyInfo property && !record.GetConstructors()
            .SelectMany(constructor => constructor.GetParameters())
            .Any(parameter => property.Name.Equals(parameter.Name, StringComparison.OrdinalIgnoreCase));

    private sealed class EnumConverterFactory : JsonConverterFactory
    {
        public override bool CanConvert(Type type) => type.IsEnum;

        public override JsonConverter CreateConverter(Type type, JsonSerializerOptions options) =>
            (JsonConverter)Activator.CreateInstance(typeof(EnumConverter<>).MakeGenericType(type))!;
    }

    private sealed class EnumConverter<T> : JsonConverter<T> where T : struct, Enum
    {
        public override T Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            reader.TokenType == JsonTokenType.Number ? (T)Enum.ToObject(type, reader.GetInt64())
            : Enum.TryParse(reader.GetString(), out T value) ? value
            : throw new JsonException($"'{reader.GetString()}' is no {type.Name}.");

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            writer.WriteNumberValue(Convert.ToInt64(value));
    }
}
