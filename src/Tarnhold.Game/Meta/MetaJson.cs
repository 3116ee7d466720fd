using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Tarnhold.Game.Meta.Records;

namespace Tarnhold.Game.Meta;

/// <summary>
/// Reads meta answers into records, tolerantly: missing keys keep their initial values,
/// unknown keys are ignored, and text that is not JSON gives no record instead of an
/// exception. An answer whose payload has the wrong shape (an error answer with "value": ""
/// for instance) still gives its "err_mes" with an empty payload.
/// </summary>
public static class MetaJson
{
    public static T? Read<T>(string? text, JsonTypeInfo<T> typeInfo)
        where T : MetaResponse, new()
    {
        if (string.IsNullOrWhiteSpace(text))
            return null;
        try
        {
            return JsonSerializer.Deserialize(text, typeInfo);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException)
        {
            return ReadEnvelopeOnly<T>(text);
        }
    }

    /// <summary>Like <see cref="Read"/>, but an answer that does not read whole gives no record at all.</summary>
    public static T? ReadWhole<T>(string? text, JsonTypeInfo<T> typeInfo)
        where T : MetaResponse
    {
        if (string.IsNullOrWhiteSpace(text))
            return null;
        try
        {
            return JsonSerializer.Deserialize(text, typeInfo);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException)
        {
            return null;
        }
    }

    /// <summary>True when <paramref name="text"/> is a JSON object whose "value" is an object.</summary>
    public static bool HasObjectValue(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
            return false;
        try
        {
            using var doc = JsonDocument.Parse(text);
            return doc.RootElement.ValueKind == JsonValueKind.Object
                && doc.RootElement.TryGetProperty("value", out var value)
                && value.ValueKind == JsonValueKind.Object;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    private static T? ReadEnvelopeOnly<T>(string text)
        where T : MetaResponse, new()
    {
        try
        {
            using var doc = JsonDocument.Parse(text);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
                return null;
            var record = new T();
            if (doc.RootElement.TryGetProperty("err_mes", out var code) && code.ValueKind == JsonValueKind.String)
                record.err_mes = code.GetString();
            return record;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
