using Tarnhold.Game.Battle.Protocol;

namespace Tarnhold.Game.Tests.Battle.Protocol;

/// <summary>A reliable command written by the send path: its fixed fields and the uids and arguments after them.</summary>
public class CommandPacketTests
{
    // The registration as the server reads it: type 1, the tagged index 2, the tagged command,
    // the empty session uid, the player's uid, zero padding to 64 bytes.
    private static readonly byte[] Registration =
    [
        1, 9, 2, 0, 8, (byte)EClientCommandType.BattleReg, 4, 0, 0, 0, 0,
        4, 27, 0, 0, 0, .. "7f1c2a9e-uuid-of-the-player"u8,
        0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0,
    ];

    [Fact]
    public void The_registration_is_its_fields_in_order_padded_to_64_bytes()
    {
        var pool = new PacketPool();
        // The second packet reuses the first one's buffer.
        for (int round = 0; round < 2; round++)
        {
            var packet = pool.RentCommand(2, (byte)EClientCommandType.BattleReg, "", ["7f1c2a9e-uuid-of-the-player"]);
            Assert.Equal(Registration, packet.Data);
            Assert.Equal(43, packet.Offset);
            pool.Release(packet);
        }
    }

    public static TheoryData<string?> Sessions => new()
    {
        "session-uid-0001",
        "",
        "сессия-Ж",
        // Longer than a 32-byte buffer holds, ASCII and not.
        new string('s', 40),
        new string('ж', 40),
        null,
    };

    [Theory]
    [MemberData(nameof(Sessions))]
    public void A_command_is_the_bytes_of_its_values_written_one_by_one_whatever_its_session_uid(string? session)
    {
        var pool = DirtyPool();
        foreach (PacketValue[] values in PacketWriteTests.AppendedCommands)
        {
            var single = new Packet(EPacketType.Reliable);
            single.Write((ushort)7);
            single.Write((byte)EClientCommandType.SpawnCohort);
            single.Write(session);
            foreach (var value in values)
                single.Write(in value);
            // Twice: the second one in the buffer the first went back with, or after a wrong guess.
            for (int round = 0; round < 2; round++)
            {
                var rented = pool.RentCommand(7, (byte)EClientCommandType.SpawnCohort, session, values);
                Assert.Equal(single.Offset, rented.Offset);
                Assert.Equal(single.Data, rented.Data);
                pool.Release(rented);
            }
        }
    }

    // Every kept length first holds a packet filled to its end: what a rented packet does not
    // write over has to be zeroed.
    private static PacketPool DirtyPool()
    {
        var pool = new PacketPool();
        for (int n = 0; n < PacketPool.LengthClasses; n++)
            pool.Release(pool.RentCommand(65534, 0xFF, new string('z', (32 << n) - 16), default));
        return pool;
    }
}
