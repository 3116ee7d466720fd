using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tarnhold.LocalServer.Meta;

/// <summary>
/// What every family of commands shares: the state it works on, the answer shapes ("err_mes"
/// first, then "value") and the strict readers of a command's arguments.
/// </summary>
internal abstract class CommandFamily(MetaState state)
{
    protected MetaState State { get; } = state;

    internal static JsonObject Ok(JsonNode? value) => new() { ["err_mes"] = "ok", ["value"] = value };

    internal static JsonObject Ok() => new() { ["err_mes"] = "ok" };

    internal static JsonObject Error(string code) => new() { ["err_mes"] = code };

    /// <summary>The answer to an argument that is missing or of the wrong kind.</summary>
    internal static JsonObject BadArgument(string key) => new() { ["err_mes"] = "bad_argument", ["value"] = key };

    internal static string? Str(JsonObject body, string key)
        => body[key] is JsonValue v && v.GetValueKind() == JsonValueKind.String ? v.GetValue<string>() : null;

    internal static int? Int(JsonObject body, string key)
        => body[key] is JsonValue v && v.GetValueKind() == JsonValueKind.Number && v.TryGetValue<int>(out int n) ? n : null;

    internal static bool? Bool(JsonObject body, string key)
        => body[key] is JsonValue v && v.GetValueKind() is JsonValueKind.True or JsonValueKind.False ? v.GetValue<bool>() : null;
}
