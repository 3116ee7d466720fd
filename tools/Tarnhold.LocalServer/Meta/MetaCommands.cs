using System.Text.Json;
using System.Text.Json.Nodes;
using Tarnhold.Engine.Logging;

namespace Tarnhold.LocalServer.Meta;

/// <summary>
/// Every command the meta server answers, by path. Handlers run under the state's lock and
/// return the whole answer object: "err_mes" first, then "value" where the answer has one.
/// </summary>
internal sealed partial class MetaCommands
{
    /// <summary>The path of the discovery address under the server's root.</summary>
    public const string DiscoveryPath = "discovery";

    private readonly MetaState _state;
    private readonly IMatchBattles? _battles;
    private readonly ILog _log;
    private readonly Dictionary<string, Func<JsonObject, JsonObject>> _handlers = new(StringComparer.Ordinal);

    public MetaCommands(MetaState state, IMatchBattles? battles, ILog log)
    {
        _state = state;
        _battles = battles;
        _log = log;
        RegisterDiscovery();
        RegisterAccount();
        RegisterProfile();
        RegisterCards();
        RegisterMatches();
        RegisterDaily();
        RegisterProgression();
    }

    /// <summary>The shard address the version check names, ending in "/".</summary>
    public string ShardUrl { get; set; } = "http://127.0.0.1/";

    public bool Knows(string path) => _handlers.ContainsKey(path);

    /// <summary>
    /// The answer to one command from the client at <paramref name="address"/>, or null for a path
    /// the server does not serve. What the command changed is saved before it is answered; when it
    /// cannot be saved nothing of it stays and <see cref="MetaStoreException"/> is thrown.
    /// </summary>
    public JsonObject? Handle(string path, JsonObject body, string address = "")
    {
        if (!_handlers.TryGetValue(path, out var handler))
            return null;
        lock (_state.Sync)
        {
            _address = address;
            JsonObject answer;
            try
            {
                answer = handler(body);
            }
            catch
            {
                _state.Undo();
                throw;
            }
            _state.Commit();
            return answer;
        }
    }

    /// <summary>The address of the client whose command is being handled.</summary>
    private string _address = "";

    private MetaState State => _state;

    private void Open(string path, Func<JsonObject, JsonObject> handler) => _handlers.Add(path, handler);

    /// <summary>A command that needs a known session: an unknown or missing "suid" is answered "player_not_found".</summary>
    private void Session(string path, Func<MetaAccount, JsonObject, JsonObject> handler)
    {
        _handlers.Add(path, body =>
        {
            var account = _state.FindSession(Str(body, "suid"));
            return account == null ? Error("player_not_found") : handler(account, body);
        });
    }

    private static JsonObject Ok(JsonNode? value) => new() { ["err_mes"] = "ok", ["value"] = value };

    private static JsonObject Ok() => new() { ["err_mes"] = "ok" };

    private static JsonObject Error(string code) => new() { ["err_mes"] = code };

    /// <summary>The answer to an argument that is missing or of the wrong kind.</summary>
    private static JsonObject BadArgument(string key) => new() { ["err_mes"] = "bad_argument", ["value"] = key };

    private static string? Str(JsonObject body, string key)
        => body[key] is JsonValue v && v.GetValueKind() == JsonValueKind.String ? v.GetValue<string>() : null;

    private static int? Int(JsonObject body, string key)
        => body[key] is JsonValue v && v.GetValueKind() == JsonValueKind.Number && v.TryGetValue<int>(out int n) ? n : null;

    private static bool? Bool(JsonObject body, string key)
        => body[key] is JsonValue v && v.GetValueKind() is JsonValueKind.True or JsonValueKind.False ? v.GetValue<bool>() : null;
}
