namespace Tarnhold.LocalServer.Battle;

/// <summary>
/// A reliable datagram of a peer until the client confirms it: resent after longer and longer
/// waits, given up after a long silence. It is awaited while its peer still holds it under its index.
/// </summary>
internal sealed class OutgoingFrame(BattlePeer peer, ushort index, byte[] frame, long nowMs)
{
    public BattlePeer Peer { get; } = peer;
    public ushort Index { get; } = index;
    public byte[] Frame { get; } = frame;
    public long FirstSentMs { get; } = nowMs;
    public long LastSentMs { get; set; } = nowMs;
    /// <summary>When it goes again if still unconfirmed.</summary>
    public long DueMs { get; set; } = nowMs;
    /// <summary>Times it went again so far.</summary>
    public int Resends { get; set; }

    /// <summary>False once confirmed, given up, replaced under its index or its peer forgotten.</summary>
    public bool IsAwaited => Peer.Unconfirmed.TryGetValue(Index, out var held) && held == this;
}
