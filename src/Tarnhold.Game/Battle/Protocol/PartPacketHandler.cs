namespace Tarnhold.Game.Battle.Protocol;

/// <summary>
/// Collects the slices of one sliced message in part order. Diagnostic lines go to
/// <see cref="Console"/> (the game log through the socket's writer; nothing when null).
/// </summary>
public sealed class PartPacketHandler
{
    private readonly List<byte[]?> _slicedParts = new();
    private EPartPacketHandlerState _handlerState = EPartPacketHandlerState.Released;
    private EPacketCountType _fullPacketType;
    private int _partPacketCount;
    private int _collectedPartCount;

    public TextWriter? Console { get; set; }

    public bool IsFullPacketCollected => _handlerState == EPartPacketHandlerState.Fulled;
    public bool IsPacketReleased => _handlerState == EPartPacketHandlerState.Released;
    public EPacketCountType FullPacketType => _fullPacketType;
    public EPartPacketHandlerState State => _handlerState;
    public int PartCount => _partPacketCount;
    public int CollectedPartCount => _collectedPartCount;

    /// <summary>Bytes collected so far.</summary>
    public int CollectedBytes { get; private set; }

    /// <summary>Time stamp of the message being collected.</summary>
    public int Stamp { get; set; }

    /// <summary>Monotonic milliseconds of the last part accepted or of the start of collection.</summary>
    public double LastActivityMs { get; set; }

    public void Init(EPacketCountType countType, int partCount)
    {
        _fullPacketType = countType;
        _handlerState = EPartPacketHandlerState.Collecting;
        Console?.WriteLine("Packet handler inited");
        FormSlicesBuffer(partCount);
    }

    /// <summary>Resizes the slot list to exactly <paramref name="size"/> slots, keeping what the kept slots hold.</summary>
    public void FormSlicesBuffer(int size)
    {
        size = Math.Max(size, 0);
        while (_slicedParts.Count > size)
        {
            var dropped = _slicedParts[^1];
            if (dropped != null)
            {
                _collectedPartCount--;
                CollectedBytes -= dropped.Length;
            }
            _slicedParts.RemoveAt(_slicedParts.Count - 1);
        }
        while (_slicedParts.Count < size)
            _slicedParts.Add(null);
        _partPacketCount = size;
    }

    /// <summary>Puts the slice of part <paramref name="n"/> (1-based) in its slot; false if not collecting, out of range or already there.</summary>
    public bool TryAddData(byte[] slice, int n)
    {
        if (_handlerState != EPartPacketHandlerState.Collecting)
            return false;
        if (n <= 0)
        {
            Console?.WriteLine("Order number {0} equals or below zero.", n);
            return false;
        }
        if (n > _slicedParts.Count)
            FormSlicesBuffer(n);
        Console?.WriteLine("Order number: {0} in {1}", n, _slicedParts.Count);
        if (_slicedParts[n - 1] != null)
        {
            Console?.WriteLine("Sliced part has been already collected.");
            return false;
        }
        _slicedParts[n - 1] = slice;
        _collectedPartCount++;
        CollectedBytes += slice.Length;
        if (_collectedPartCount == _partPacketCount)
            _handlerState = EPartPacketHandlerState.Fulled;
        return true;
    }

    /// <summary>Joins the slots in part order into one incoming packet and resets the handler.</summary>
    public Packet ReleasePacket()
    {
        var packet = JoinParts();
        Reset();
        return packet;
    }

    /// <summary>
    /// Gives back the slice of part <paramref name="n"/> (1-based), collected last: the handler is
    /// collecting again and takes the part when it comes anew.
    /// </summary>
    public void TakeBack(int n)
    {
        if (_handlerState == EPartPacketHandlerState.Released || n <= 0 || n > _slicedParts.Count)
            return;
        var slice = _slicedParts[n - 1];
        if (slice == null)
            return;
        _slicedParts[n - 1] = null;
        _collectedPartCount--;
        CollectedBytes -= slice.Length;
        _handlerState = EPartPacketHandlerState.Collecting;
    }

    /// <summary>Joins the slots in part order into one incoming packet, keeping them.</summary>
    public Packet JoinParts()
    {
        int total = 0;
        foreach (var part in _slicedParts)
            total += part?.Length ?? 0;
        var bytes = new byte[total];
        int at = 0;
        foreach (var part in _slicedParts)
        {
            if (part == null)
                continue;
            part.CopyTo(bytes, at);
            at += part.Length;
        }
        return new Packet(bytes);
    }

    /// <summary>Empties every slot and both counts; the count type stays.</summary>
    public void Reset()
    {
        _slicedParts.Clear();
        _partPacketCount = 0;
        _collectedPartCount = 0;
        CollectedBytes = 0;
        _handlerState = EPartPacketHandlerState.Released;
    }
}
