/*
 * Builds 32 shuffled part bodies of one message once, then times feeding them to a
 * PartPacketAssembler and taking the joined message from the IncomingQueue both share. Setup does
 * the building and shuffling, so neither is timed.
 */
using System.Buffers.Binary;
using BenchmarkDotNet.Attributes;
using Tarnhold.Game.Battle.Protocol;

namespace Tarnhold.Benchmarks.Protocol;

/// <summary>Reassembling a 16 KiB server message from 32 parts that arrive shuffled.</summary>
[MemoryDiagnoser]
public class ProtocolReassemblyBenchmarks
{
    private const int PartCount = 32;
    private const int SliceSize = 512;
    private const int StampAt = 3; // after the slice id (tag, byte) and the stamp's tag

    private readonly IncomingQueue _queue = new(64);
    private PartPacketAssembler _assembler = null!;
    private byte[][] _bodies = [];
    private int _stamp;

    [GlobalSetup]
    public void Setup()
    {
        _assembler = new PartPacketAssembler(256, _queue, console: null);
        var random = new Random(7);
        _bodies = new byte[PartCount][];
        for (int i = 0; i < PartCount; i++)
        {
            var slice = new byte[SliceSize];
            random.NextBytes(slice);
            // Each body is a 25-byte header and 512 slice bytes; part numbers count from 1, and
            // the stamp at offset 3 stays zero until a run fills it in.
            var body = new List<byte> { 8, 42, 1, 0, 0, 0, 0, 1 };
            body.AddRange(BitConverter.GetBytes(i + 1));
            body.Add(1);
            body.AddRange(BitConverter.GetBytes(PartCount));
            body.AddRange([8, 1, 1]);
            body.AddRange(BitConverter.GetBytes(SliceSize));
            body.AddRange(slice);
            _bodies[i] = body.ToArray();
        }
        random.Shuffle(_bodies);
    }

    [Benchmark]
    public int Reassemble16KiBIn32ShuffledParts()
    {
        // The parts of one run share a stamp that differs from the last run's, so the same arrays
        // can serve again.
        _stamp++;
        foreach (var body in _bodies)
        {
            BinaryPrimitives.WriteInt32LittleEndian(body.AsSpan(StampAt), _stamp);
            _assembler.HandlePartPacket(body, 0);
        }
        _queue.TryDequeue(out var message);
        return message.Length;
    }
}
