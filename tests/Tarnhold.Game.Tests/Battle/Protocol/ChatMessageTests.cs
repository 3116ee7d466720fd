/*
 * Feeds hand-written chat blocks to BattleMessage.FromByteArray and compares the result, flattened
 * to one string, with the expected text. A block is a sender uid, a part count, then a type byte
 * and a string for each part. Blocks that cannot be read must end in InvalidDataException, which
 * the test turns into the text "error".
 */
using Tarnhold.Game.Battle.Protocol.Chat;
using Tarnhold.Game.Tests.Battle.Model;

namespace Tarnhold.Game.Tests.Battle.Protocol;

/// <summary>Delivered chat blocks as the server writes them, and the message the client reads from each.</summary>
public class ChatMessageTests
{
    public static TheoryData<string, byte[], string> Blocks => new()
    {
        { "no parts", Wire.Record().Str("rival-uid").Int(0).Bytes, "rival-uid:" },
        { "an emoji part keeps its text", Wire.Record().Str("rival-uid").Int(2).Byte(1).Str("<b>:fire:</b>").Byte(0).Str("gg").Bytes, "rival-uid:Emoji <b>:fire:</b>|PlainText gg" },
        { "a negative part count", Wire.Record().Str("rival-uid").Int(-1).Bytes, "error" },
        { "a part cut short", Wire.Record().Str("rival-uid").Int(1).Byte(0).Int(10).Raw([1, 2]).Bytes, "error" },
    };

    [Theory]
    [MemberData(nameof(Blocks))]
    public void AChatBlockReadsAsItsSenderAndParts(string what, byte[] block, string expected)
    {
        string read;
        try
        {
            var m = BattleMessage.FromByteArray(block, "self-uid");
            Assert.Equal((EMessageType.PeerToPeer, "self-uid"), (m.MessageType, m.TargetLocalUid));
            read = m.FromLocalUid + ":" + string.Join("|", m.Parts.Select(p => p.MType + " " + p.Content));
        }
        catch (InvalidDataException)
        {
            read = "error";
        }

        // Assert.True rather than Assert.Equal lets the failure text name the case and show what
        // was read.
        Assert.True(expected == read, what + ": " + read);
    }
}
