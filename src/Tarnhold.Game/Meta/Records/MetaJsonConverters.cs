using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tarnhold.Game.Meta.Records;

/// <summary>
/// Number and truth-value readers for the answer records: a JSON null leaves the field at its
/// initial value (the server writes null for values it has not got), and numbers may also arrive
/// as texts. Anything else that is not a value of the field's type fails the read.
/// </summary>
public static class MetaJsonConverters
{
    public sealed class Int32Converter : JsonConverter<int>
    {
        public override bool HandleNull => true;

        public override int Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            switch (reader.TokenType)
            {
                case JsonTokenType.Null:
                    return 0;
                case JsonTokenType.Number when reader.TryGetInt32(out var i):
                    return i;
                case JsonTokenType.String when int.TryParse(reader.GetString(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var s):
                    return s;
                default:
                    throw new JsonException("Not a whole number.");
            }
        }

        public override void Write(Utf8JsonWriter writer, int value, JsonSerializerOptions options) => writer.WriteNumberValue(value);
    }

    public sealed class SingleConverter : JsonConverter<float>
    {
        public override bool HandleNull => true;

        public override float Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            switch (reader.TokenType)
            {
                case JsonTokenType.Null:
                    return 0f;
                case JsonTokenType.Number:
                    return reader.GetSingle();
                case JsonTokenType.String when float.TryParse(reader.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var s):
                    return s;
                default:
                    throw new JsonException("Not a number.");
            }
        }

        public override void Write(Utf8JsonWriter writer, float value, JsonSerializerOptions options) => writer.WriteNumberValue(value);
    }

    public sealed class DoubleConverter : JsonConverter<double>
    {
        public override bool HandleNull => true;

        public override double Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            switch (reader.TokenType)
            {
                case JsonTokenType.Null:
                    return 0d;
                case JsonTokenType.Number:
                    return reader.GetDouble();
                case JsonTokenType.String when double.TryParse(reader.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var s):
                    return s;
                default:
                    throw new JsonException("Not a number.");
            }
        }

        public override void Write(Utf8JsonWriter writer, double value, JsonSerializerOptions options) => writer.WriteNumberValue(value);
    }

    public sealed class BooleanConverter : JsonConverter<bool>
    {
        public override bool HandleNull => true;

        public override bool Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            reader.TokenType switch
            {
                JsonTokenType.Null => false,
                JsonTokenType.True => true,
                JsonTokenType.False => false,
                _ => throw new JsonException("Not a truth value."),
            };

        public override void Write(Utf8JsonWriter writer, bool value, JsonSerializerOptions options) => writer.WriteBooleanValue(value);
    }
}
