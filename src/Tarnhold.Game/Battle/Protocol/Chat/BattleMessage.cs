namespace Tarnhold.Game.Battle.Protocol.Chat;

/// <summary>A chat message delivered to the local player: the sender's uid and its parts in order.</summary>
public sealed record BattleMessage(string FromLocalUid, EMessageType MessageType, string? TargetLocalUid, MessageContentPart[] Parts)
{
    // A part is at least its type byte and an empty string's length.
    private const int MinPartBytes = 5;

    /// <summary>
    /// Reads a delivered message for <paramref name="ownUid"/>; the part count is checked against
    /// the bytes left before the parts are allocated.
    /// </summary>
    public static BattleMessage FromByteArray(byte[] bytes, string? ownUid)
    {
        var r = new RecordReader(bytes, "Chat message");
        string from = r.ReadString();
        var parts = new MessageContentPart[r.ReadCount(MinPartBytes, "message parts")];
        for (int k = 0; k < parts.Length; k++)
        {
            var type = (EMessageContentPartType)r.ReadByte();
            parts[k] = new MessageContentPart(type, r.ReadString());
        }
        return new BattleMessage(from, EMessageType.PeerToPeer, ownUid, parts);
    }
}
