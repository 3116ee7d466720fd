using Microsoft.Extensions.Hosting;

namespace Tarnhold.LocalServer.Meta;

/// <summary>
/// A host lifetime that takes no signals: the meta server lives inside a game or a test run, and
/// Ctrl+C or SIGTERM must end that process as usual, not just stop the server inside it.
/// </summary>
internal sealed class EmbeddedLifetime : IHostLifetime
{
    public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
