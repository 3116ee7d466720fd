using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using LiteNetLib.Utils;
using Tarnhold.Game.Battle.Protocol;

namespace Tarnhold.Benchmarks.Protocol;

/// <summary>
/// Encoding the client's control datagrams, beside LiteNetLib's writer on the same shapes (a tag
/// byte in front of every value). Ping and Confirm use the connection's reused scratch packet, as
/// the send loop does; the registration builds the packet the reliable store keeps, taken from the
/// connection's packet pool and handed back as its confirmation does. LiteNetLib's writer is
/// reused and keeps nothing, or keeps a copy of what it wrote (the Kept case).
/// </summary>
// Each shape beside LiteNetLib's, which is the baseline of its category's ratio column.
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class ProtocolEncodeBenchmarks
{
    private readonly PacketPool _pool = new();
    private readonly Packet _scratch = new(EPacketType.Ping);
    private readonly NetDataWriter _writer = new(true, 32);

    [Benchmark]
    [BenchmarkCategory("Ping")]
    public int PingTarnhold()
    {
        _scratch.Reset(EPacketType.Ping);
        _scratch.Write(350);
        _scratch.Write(0);
        return _scratch.Offset;
    }

    [Benchmark(Baseline = true)]
    [BenchmarkCategory("Ping")]
    public int PingLiteNetLib()
    {
        _writer.Reset();
        _writer.Put((byte)9);
        _writer.Put((byte)1);
        _writer.Put(350);
        _writer.Put((byte)1);
        _writer.Put(0);
        return _writer.Length;
    }

    [Benchmark]
    [BenchmarkCategory("Confirm")]
    public int ConfirmTarnhold()
    {
        _scratch.Reset(EPacketType.Confirm);
        _scratch.Write((ushort)1234);
        return _scratch.Offset;
    }

    [Benchmark(Baseline = true)]
    [BenchmarkCategory("Confirm")]
    public int ConfirmLiteNetLib()
    {
        _writer.Reset();
        _writer.Put((byte)11);
        _writer.Put((byte)9);
        _writer.Put((ushort)1234);
        return _writer.Length;
    }

    [Benchmark]
    [BenchmarkCategory("BattleReg")]
    public int BattleRegTarnhold()
    {
        var packet = _pool.RentCommand(2, (byte)EClientCommandType.BattleReg, "", ["7f1c2a9e-uuid-of-the-player"]);
        int length = packet.Offset;
        // The confirmation lets go of the stored packet, which goes back to the pool.
        _pool.Release(packet);
        return length;
    }

    [Benchmark]
    [BenchmarkCategory("BattleReg")]
    public int BattleRegLiteNetLib()
    {
        _writer.Reset();
        _writer.Put((byte)1);
        _writer.Put((byte)9);
        _writer.Put((ushort)2);
        _writer.Put((byte)8);
        _writer.Put((byte)EClientCommandType.BattleReg);
        _writer.Put((byte)4);
        _writer.Put("");
        _writer.Put((byte)4);
        _writer.Put("7f1c2a9e-uuid-of-the-player");
        return _writer.Length;
    }

    [Benchmark(Baseline = true)]
    [BenchmarkCategory("BattleReg")]
    public int BattleRegLiteNetLibKept()
    {
        _writer.Reset();
        _writer.Put((byte)1);
        _writer.Put((byte)9);
        _writer.Put((ushort)2);
        _writer.Put((byte)8);
        _writer.Put((byte)EClientCommandType.BattleReg);
        _writer.Put((byte)4);
        _writer.Put("");
        _writer.Put((byte)4);
        _writer.Put("7f1c2a9e-uuid-of-the-player");
        // A reliable command is kept until confirmed: the like-for-like cost includes a copy.
        return _writer.CopyData().Length;
    }
}
