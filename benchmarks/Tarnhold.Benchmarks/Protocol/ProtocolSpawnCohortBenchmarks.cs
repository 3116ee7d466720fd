using System.Numerics;
using BenchmarkDotNet.Attributes;
using LiteNetLib.Utils;
using Tarnhold.Game.Battle.Protocol;

namespace Tarnhold.Benchmarks.Protocol;

/// <summary>
/// Encoding a spawn command with a drawn path, beside LiteNetLib's reused writer on the same shape.
/// Ours builds the packet the reliable store keeps, from the connection's packet pool, and hands it
/// back as the confirmation does (a path over 53 points is sliced, and the whole encoding handed
/// back right after).
/// </summary>
[MemoryDiagnoser]
public class ProtocolSpawnCohortBenchmarks
{
    private readonly PacketPool _pool = new();
    private readonly NetDataWriter _writer = new(true, 32);
    private PacketValue[] _spawnArgs = [];
    private Vector2[] _path = [];

    [Params(10, 54, 200)]
    public int Points { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _path = new Vector2[Points];
        for (int i = 0; i < Points; i++)
            _path[i] = new Vector2(i * 0.5f, 40 - i * 0.25f);
        _spawnArgs = new PacketValue[Points + 4];
        _spawnArgs[0] = "tower_12";
        _spawnArgs[1] = "tower_31";
        _spawnArgs[2] = Points;
        for (int i = 0; i < Points; i++)
            _spawnArgs[3 + i] = _path[i];
        _spawnArgs[^1] = 0.5f;
    }

    [Benchmark]
    public int SpawnCohortTarnhold()
    {
        // As the connection's command sender builds it: the fixed fields and the arguments in one go.
        var packet = _pool.RentCommand(3, (byte)EClientCommandType.SpawnCohort, "session-uid-0001", _spawnArgs);
        int length = packet.Offset;
        _pool.Release(packet);
        return length;
    }

    [Benchmark(Baseline = true)]
    public int SpawnCohortLiteNetLib()
    {
        _writer.Reset();
        _writer.Put((byte)1);
        _writer.Put((byte)9);
        _writer.Put((ushort)3);
        _writer.Put((byte)8);
        _writer.Put((byte)EClientCommandType.SpawnCohort);
        _writer.Put((byte)4);
        _writer.Put("session-uid-0001");
        _writer.Put((byte)4);
        _writer.Put("tower_12");
        _writer.Put((byte)4);
        _writer.Put("tower_31");
        _writer.Put((byte)1);
        _writer.Put(Points);
        foreach (var p in _path)
        {
            _writer.Put((byte)7);
            _writer.Put(p.X);
            _writer.Put(p.Y);
        }
        _writer.Put((byte)3);
        _writer.Put(0.5f);
        return _writer.Length;
    }
}
