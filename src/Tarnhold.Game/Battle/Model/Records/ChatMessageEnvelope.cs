namespace Tarnhold.Game.Battle.Model.Records;

/// <summary>A delivered chat message, kept as its bytes together with the receiving player's uid.</summary>
public sealed class ChatMessageEnvelope
{
    public ChatMessageEnvelope(byte[] bytes, string? targetLocalUid)
    {
        Bytes = bytes;
        TargetLocalUid = targetLocalUid;
    }

    public byte[] Bytes { get; }

    public string? TargetLocalUid { get; }
}
