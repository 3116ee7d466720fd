using System.Buffers.Binary;
using System.Text;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using LiteNetLib.Utils;
using Tarnhold.Game.Battle.Protocol;

namespace Tarnhold.Benchmarks.Protocol;

/// <summary>
/// Decoding server messages with the packet readers, beside LiteNetLib's reader over the same
/// shapes written by its own writer: a model update, a setup with 100 records and a 20-entry buffer,
/// read in place and through the hand-over to the frame thread. The buffer's packets come from the
/// connection's ring of received packets and are given back once read, as the battle's delivery
/// gives them back; LiteNetLib's side reuses its entry reader and copies each entry out.
/// </summary>
// Each shape beside LiteNetLib's, which is the baseline of its category's ratio column.
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class ProtocolDecodeBenchmarks
{
    private const int Records = 100;
    private const int Entries = 20;

    private readonly NetDataReader _reader = new();
    private readonly NetDataReader _entryReader = new();
    private readonly IncomingQueue _queue = new(1024);
    private readonly ReceivedPacketRing _ring = new();
    private readonly ReadingSink _sink = new();
    private readonly EventList _events = new();
    private byte[] _update = [];
    private byte[] _updateLnl = [];
    private byte[] _setup = [];
    private byte[] _setupLnl = [];
    private byte[] _buffer = [];
    private byte[] _bufferLnl = [];

    [GlobalSetup]
    public void Setup()
    {
        var w = new Writer();
        w.Byte(10).Str("cohort_17").Byte(1).Str("unitsCount").Int(25);
        _update = w.ToArray();
        var l = new NetDataWriter();
        l.Put((byte)8); l.Put((byte)10); l.Put((byte)4); l.Put("cohort_17"); l.Put((byte)8); l.Put((byte)1);
        l.Put((byte)4); l.Put("unitsCount"); l.Put((byte)1); l.Put(25);
        _updateLnl = l.CopyData();

        var record = new byte[40];
        for (int i = 0; i < record.Length; i++)
            record[i] = (byte)i;
        w = new Writer();
        w.Byte(5).Str("session-uid-0001").Float(7000f).Str("player_2").Int(0).Str("level").Int(Records);
        l = new NetDataWriter();
        l.Put((byte)8); l.Put((byte)5); l.Put((byte)4); l.Put("session-uid-0001"); l.Put((byte)3); l.Put(7000f);
        l.Put((byte)4); l.Put("player_2"); l.Put((byte)1); l.Put(0); l.Put((byte)4); l.Put("level"); l.Put((byte)1); l.Put(Records);
        for (int i = 0; i < Records; i++)
        {
            w.Byte((byte)(i % 12)).Str("model_" + i).Int(record.Length).Raw(record);
            l.Put((byte)8); l.Put((byte)(i % 12)); l.Put((byte)4); l.Put("model_" + i); l.Put((byte)1); l.Put(record.Length); l.Put(record);
        }
        _setup = w.ToArray();
        _setupLnl = l.CopyData();

        var buffer = new List<byte> { 0, 0, 0, 0, 0 };
        buffer.AddRange(BitConverter.GetBytes(Entries));
        l = new NetDataWriter();
        l.Put((byte)0); l.Put(0); l.Put(Entries);
        for (int i = 0; i < Entries; i++)
        {
            buffer.AddRange(BitConverter.GetBytes(_update.Length));
            buffer.AddRange(_update);
            l.PutBytesWithLength(_updateLnl);
        }
        _buffer = buffer.ToArray();
        _bufferLnl = l.CopyData();
    }

    [Benchmark]
    [BenchmarkCategory("ModelUpdate")]
    public int ModelUpdateTarnhold()
    {
        var p = new Packet(_update);
        p.ReadValue(out byte command);
        p.ReadString(out var id);
        p.ReadValue(out byte type);
        p.ReadString(out var key);
        p.TryRead(out var value);
        return command + type + id!.Length + key!.Length + value.AsInt;
    }

    [Benchmark(Baseline = true)]
    [BenchmarkCategory("ModelUpdate")]
    public int ModelUpdateLiteNetLib()
    {
        _reader.SetSource(_updateLnl);
        _reader.GetByte();
        byte command = _reader.GetByte();
        _reader.GetByte();
        string id = _reader.GetString();
        _reader.GetByte();
        byte type = _reader.GetByte();
        _reader.GetByte();
        string key = _reader.GetString();
        _reader.GetByte();
        int value = _reader.GetInt();
        return command + type + id.Length + key.Length + value;
    }

    [Benchmark]
    [BenchmarkCategory("Setup")]
    public int SetupTarnhold()
    {
        var p = new Packet(_setup);
        p.ReadValue(out byte _);
        p.ReadString(out var session);
        p.ReadValue(out float ms);
        p.ReadString(out var self);
        p.TryRead(out _);
        p.ReadString(out _);
        p.ReadValue(out int count);
        int total = 0;
        for (int i = 0; i < count; i++)
        {
            p.ReadValue(out byte type);
            p.ReadString(out var id);
            p.ReadValue(out int length);
            p.ReadBytes(out var block, length);
            total += type + id!.Length + block!.Length;
        }
        return total + session!.Length + self!.Length + (int)ms;
    }

    [Benchmark(Baseline = true)]
    [BenchmarkCategory("Setup")]
    public int SetupLiteNetLib()
    {
        var r = _reader;
        r.SetSource(_setupLnl);
        r.GetByte(); r.GetByte();
        r.GetByte(); string session = r.GetString();
        r.GetByte(); float ms = r.GetFloat();
        r.GetByte(); string self = r.GetString();
        r.GetByte(); r.GetInt();
        r.GetByte(); r.GetString();
        r.GetByte(); int count = r.GetInt();
        int total = 0;
        for (int i = 0; i < count; i++)
        {
            r.GetByte(); byte type = r.GetByte();
            r.GetByte(); string id = r.GetString();
            r.GetByte(); int length = r.GetInt();
            var block = new byte[length];
            r.GetBytes(block, length);
            total += type + id.Length + block.Length;
        }
        return total + session.Length + self.Length + (int)ms;
    }

    [Benchmark]
    [BenchmarkCategory("Buffer")]
    public int BufferTarnhold()
    {
        _sink.Total = 0;
        PacketBufferReader.Unpack(_buffer, _ring, _sink);
        return _sink.Total;
    }

    [Benchmark(Baseline = true)]
    [BenchmarkCategory("Buffer")]
    public int BufferLiteNetLib()
    {
        _reader.SetSource(_bufferLnl);
        _reader.GetByte();
        _reader.GetInt();
        int count = _reader.GetInt();
        int total = 0;
        for (int i = 0; i < count; i++)
        {
            _entryReader.SetSource(_reader.GetBytesWithLength());
            _entryReader.GetByte();
            total += _entryReader.GetByte();
        }
        return total;
    }

    // The receive thread hands each entry to the frame thread through the incoming queue.
    [Benchmark]
    [BenchmarkCategory("BufferQueue")]
    public int BufferTarnholdThroughQueue()
    {
        PacketBufferReader.Unpack(_buffer, _ring, _queue);
        int total = 0;
        while (_queue.TryDequeue(out var p))
        {
            p.ReadValue(out byte command);
            total += command;
            ReceivedPacketRing.GiveBack(p);
        }
        return total;
    }

    // LiteNetLib's own hand-over from its receive thread to PollEvents: each message becomes a
    // pooled event appended to a list under one lock, and the poll takes the whole list under the
    // lock and reads each event. Here the events go back to their pool under one lock a poll
    // (LiteNetLib takes it once an event), which flatters this side if anything.
    [Benchmark(Baseline = true)]
    [BenchmarkCategory("BufferQueue")]
    public int BufferLiteNetLibThroughQueue()
    {
        _reader.SetSource(_bufferLnl);
        _reader.GetByte();
        _reader.GetInt();
        int count = _reader.GetInt();
        for (int i = 0; i < count; i++)
        {
            var data = _reader.GetBytesWithLength();
            lock (_events)
            {
                var e = _events.Pool ?? new ReceivedEvent();
                _events.Pool = e.Next;
                e.Data = data;
                e.Next = null;
                if (_events.Tail == null)
                    _events.Head = e;
                else
                    _events.Tail.Next = e;
                _events.Tail = e;
            }
        }
        ReceivedEvent? pending;
        lock (_events)
        {
            pending = _events.Head;
            _events.Head = _events.Tail = null;
        }
        int total = 0;
        ReceivedEvent? last = null;
        for (var e = pending; e != null; e = e.Next)
        {
            _entryReader.SetSource(e.Data!);
            _entryReader.GetByte();
            total += _entryReader.GetByte();
            e.Data = null;
            last = e;
        }
        if (last != null)
        {
            lock (_events)
            {
                last.Next = _events.Pool;
                _events.Pool = pending;
            }
        }
        return total;
    }

    // LiteNetLib's pending events: a list and a pool of events, under one lock.
    private sealed class EventList
    {
        public ReceivedEvent? Head;
        public ReceivedEvent? Tail;
        public ReceivedEvent? Pool;
    }

    private sealed class ReceivedEvent
    {
        public byte[]? Data;
        public ReceivedEvent? Next;
    }

    // Reads each entry's command as it is unpacked, as the LiteNetLib side does, and gives the
    // packet back.
    private sealed class ReadingSink : IPacketSink
    {
        public int Total;

        public int Enqueue(ReadOnlySpan<Packet> packets)
        {
            foreach (var packet in packets)
            {
                packet.ReadValue(out byte command);
                Total += command;
                ReceivedPacketRing.GiveBack(packet);
            }
            return packets.Length;
        }
    }

    // The server's side of the format, written by hand so the benchmark does not lean on the client's encoder.
    private sealed class Writer
    {
        private readonly List<byte> _bytes = new();

        public Writer Byte(byte v)
        {
            _bytes.Add(8);
            _bytes.Add(v);
            return this;
        }

        public Writer Int(int v)
        {
            _bytes.Add(1);
            return Raw(BitConverter.GetBytes(v));
        }

        public Writer Float(float v)
        {
            _bytes.Add(3);
            return Raw(BitConverter.GetBytes(v));
        }

        public Writer Str(string s)
        {
            var text = Encoding.UTF8.GetBytes(s);
            _bytes.Add(4);
            var count = new byte[4];
            BinaryPrimitives.WriteInt32LittleEndian(count, text.Length);
            Raw(count);
            return Raw(text);
        }

        public Writer Raw(byte[] bytes)
        {
            _bytes.AddRange(bytes);
            return this;
        }

        public byte[] ToArray() => _bytes.ToArray();
    }
}
