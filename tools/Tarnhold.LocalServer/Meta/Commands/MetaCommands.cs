using System.Text.Json.Nodes;
using Tarnhold.Engine.Logging;

namespace Tarnhold.LocalServer.Meta;

/// <summary>
/// Every command the meta server answers, by path. Each family of commands (account, profile,
/// cards, store, daily rewards, challenge, rating, tournaments, matches, results) registers its
/// paths here and keeps its own rules; this class runs a command under the state's lock and saves
/// what it changed. Handlers return the whole answer object: "err_mes" first, then "value" where
/// the answer has one.
/// </summary>
internal sealed class MetaCommands
{
    /// <summary>The path of the discovery address under the server's root.</summary>
    public const string DiscoveryPath = "discovery";

    private readonly MetaState _state;
    private readonly CommandRoutes _routes;
    private readonly CommandContext _context = new();

    public MetaCommands(MetaState state, IMatchBattles? battles, ILog log)
    {
        _state = state;
        _routes = new CommandRoutes(state);
        var tournament = new TournamentCommands(state, log);
        var challenge = new ChallengeCommands(state);
        var matches = new MatchCommands(state, battles, log, tournament.Rounds);
        var player = new PlayerRecord(state, matches, challenge, tournament.Rounds);
        new DiscoveryCommands(state, _context).Register(_routes);
        new AccountCommands(state, _context, player, log).Register(_routes);
        new ProfileCommands(state, player).Register(_routes);
        new CardCommands(state).Register(_routes);
        new StoreCommands(state).Register(_routes);
        matches.Register(_routes);
        new ResultCommands(state, log, matches, tournament.Rounds).Register(_routes);
        new DailyCommands(state).Register(_routes);
        challenge.Register(_routes);
        new RatingCommands(state).Register(_routes);
        tournament.Register(_routes);
    }

    /// <summary>The shard address the version check names, ending in "/".</summary>
    public string ShardUrl
    {
        get => _context.ShardUrl;
        set => _context.ShardUrl = value;
    }

    public bool Knows(string path) => _routes.Knows(path);

    /// <summary>
    /// The answer to one command from the client at <paramref name="address"/>, or null for a path
    /// the server does not serve. What the command changed is saved before it is answered; when it
    /// cannot be saved nothing of it stays and <see cref="MetaStoreException"/> is thrown.
    /// </summary>
    public JsonObject? Handle(string path, JsonObject body, string address = "")
    {
        if (!_routes.TryGet(path, out var handler))
            return null;
        lock (_state.Sync)
        {
            _context.Address = address;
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
}
