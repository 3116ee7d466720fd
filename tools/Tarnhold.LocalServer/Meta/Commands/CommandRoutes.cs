using System.Diagnostics.CodeAnalysis;
using System.Text.Json.Nodes;

namespace Tarnhold.LocalServer.Meta;

/// <summary>The meta server's paths and the handler each family registered for them.</summary>
internal sealed class CommandRoutes(MetaState state)
{
    private readonly Dictionary<string, Func<JsonObject, JsonObject>> _handlers = new(StringComparer.Ordinal);

    public bool Knows(string path) => _handlers.ContainsKey(path);

    public bool TryGet(string path, [MaybeNullWhen(false)] out Func<JsonObject, JsonObject> handler)
        => _handlers.TryGetValue(path, out handler);

    /// <summary>A command anyone may send, signed in or not.</summary>
    public void Open(string path, Func<JsonObject, JsonObject> handler) => _handlers.Add(path, handler);

    /// <summary>A command that needs a known session: an unknown or missing "suid" is answered "player_not_found".</summary>
    public void Session(string path, Func<MetaAccount, JsonObject, JsonObject> handler)
    {
        _handlers.Add(path, body =>
        {
            var account = state.FindSession(CommandFamily.Str(body, "suid"));
            return account == null ? CommandFamily.Error("player_not_found") : handler(account, body);
        });
    }
}
