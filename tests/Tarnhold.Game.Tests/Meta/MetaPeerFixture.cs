namespace Tarnhold.Game.Tests.Meta;

/// <summary>One scripted meta peer for all the tests of a class; each rig resets it before use.</summary>
public sealed class MetaPeerFixture : IAsyncLifetime
{
    private ScriptedMetaPeer? _peer;

    public ScriptedMetaPeer Peer => _peer ?? throw new InvalidOperationException("The peer has not started.");

    public async Task InitializeAsync() => _peer = await ScriptedMetaPeer.Start();

    public async Task DisposeAsync()
    {
        if (_peer != null)
            await _peer.DisposeAsync();
    }
}
