using Tarnhold.Engine.Logging;
using Tarnhold.LocalServer.Meta;

namespace Tarnhold.LocalServer;

/// <summary>Both local servers, started together on 127.0.0.1 and stopped together.</summary>
public sealed class LocalServers : IAsyncDisposable
{
    private LocalServers(MetaServer meta)
    {
        Meta = meta;
    }

    public MetaServer Meta { get; }

    public static async Task<LocalServers> StartAsync(LocalServerOptions options, ILog log, CancellationToken ct = default)
    {
        var meta = await MetaServer.StartAsync(options.Meta, log, null, ct);
        return new LocalServers(meta);
    }

    public async ValueTask DisposeAsync()
    {
        await Meta.DisposeAsync();
    }
}
