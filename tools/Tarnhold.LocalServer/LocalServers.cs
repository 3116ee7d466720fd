using Tarnhold.Engine.Logging;
using Tarnhold.LocalServer.Battle;
using Tarnhold.LocalServer.Meta;

namespace Tarnhold.LocalServer;

/// <summary>
/// Both local servers on 127.0.0.1, started and stopped together: the meta server opens a battle
/// on the battle server for every match and names its address in the match info.
/// </summary>
public sealed class LocalServers : IAsyncDisposable
{
    private LocalServers(MetaServer meta, BattleServer battle)
    {
        Meta = meta;
        Battle = battle;
    }

    public MetaServer Meta { get; }

    public BattleServer Battle { get; }

    public static async Task<LocalServers> StartAsync(LocalServerOptions options, ILog log, CancellationToken ct = default)
    {
        var battle = BattleServer.Start(options.Battle, log);
        try
        {
            var meta = await MetaServer.StartAsync(options.Meta, log, battle, ct);
            return new LocalServers(meta, battle);
        }
        catch
        {
            await battle.DisposeAsync();
            throw;
        }
    }

    public async ValueTask DisposeAsync()
    {
        await Meta.DisposeAsync();
        await Battle.DisposeAsync();
    }
}
