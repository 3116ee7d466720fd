namespace Tarnhold.LocalServer.Battle;

/// <summary>A reliable datagram until the client confirms it: resent every while, given up after a long silence.</summary>
internal sealed class OutgoingFrame(byte[] frame, long nowMs)
{
    public byte[] Frame { get; } = frame;
    public long FirstSentMs { get; } = nowMs;
    public long LastSentMs { get; set; } = nowMs;
}
