using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tarnhold.LocalServer.Meta;

/// <summary>
/// Reads a request body as one JSON object that the commands can read without surprise: no key
/// twice in one object and no text that is not valid UTF-16 (a lone surrogate escape).
/// </summary>
internal static class StrictJson
{
    /// <summary>The object, or null for any body that is not such an object.</summary>
    public static JsonObject? ParseObject(string text)
    {
        try
        {
            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind != JsonValueKind.Object || !IsSound(document.RootElement))
                return null;
            return JsonNode.Parse(text) as JsonObject;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static bool IsSound(JsonElement element)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                var names = new HashSet<string>(StringComparer.Ordinal);
                foreach (var property in element.EnumerateObject())
                {
                    if (!TryText(property, out string? name) || !names.Add(name) || !IsSound(property.Value))
                        return false;
                }
                return true;
            case JsonValueKind.Array:
                foreach (var item in element.EnumerateArray())
                {
                    if (!IsSound(item))
                        return false;
                }
                return true;
            case JsonValueKind.String:
                return TryText(element, out _);
            default:
                return true;
        }
    }

    /// <summary>Unescaping a lone surrogate throws; such a text cannot be read as a string.</summary>
    private static bool TryText(JsonProperty property, out string name)
    {
        try
        {
            name = property.Name;
            return true;
        }
        catch (InvalidOperationException)
        {
            name = "";
            return false;
        }
    }

    private static bool TryText(JsonElement element, out string? text)
    {
        try
        {
            text = element.GetString();
            return true;
        }
        catch (InvalidOperationException)
        {
            text = null;
            return false;
        }
    }
}
