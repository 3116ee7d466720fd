using System.Globalization;
using System.Numerics;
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
    /// <summary>A number read from a JSON number or an invariant text; a JSON null reads as zero.</summary>
    public abstract class NumberConverter<T> : JsonConverter<T>
        where T : struct, INumber<T>
    {
        private readonly NumberStyles _textStyles;
        private readonly string _notANumber;

        protected NumberConverter(NumberStyles textStyles, string notANumber)
        {
            _textStyles = textStyles;
            _notANumber = notANumber;
        }

        public override bool HandleNull => true;

        public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            switch (reader.TokenType)
            {
                case JsonTokenType.Null:
                    return T.Zero;
                case JsonTokenType.Number when TryReadNumber(ref reader, out var n):
                    return n;
                case JsonTokenType.String when T.TryParse(reader.GetString(), _textStyles, CultureInfo.InvariantCulture, out var s):
                    return s;
                default:
                    throw new JsonException(_notANumber);
            }
        }

        /// <summary>Reads the JSON number token; false when it is no value of the type.</summary>
        protected abstract bool TryReadNumber(ref Utf8JsonReader reader, out T value);
    }

    public sealed class Int32Converter() : NumberConverter<int>(NumberStyles.Integer, "Not a whole number.")
    {
        protected override bool TryReadNumber(ref Utf8JsonReader reader, out int value) => reader.TryGetInt32(out value);

        public override void Write(Utf8JsonWriter writer, int value, JsonSerializerOptions options) => writer.WriteNumberValue(value);
    }

    public sealed class SingleConverter() : NumberConverter<float>(NumberStyles.Float, "Not a number.")
    {
        protected override bool TryReadNumber(ref Utf8JsonReader reader, out float value)
        {
            value = reader.GetSingle();
            return true;
        }

        public override void Write(Utf8JsonWriter writer, float value, JsonSerializerOptions options) => writer.WriteNumberValue(value);
    }

    public sealed class DoubleConverter() : NumberConverter<double>(NumberStyles.Float, "Not a number.")
    {
        protected override bool TryReadNumber(ref Utf8JsonReader reader, out double value)
        {
            value = reader.GetDouble();
            return true;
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
