using System.Numerics;
using Tarnhold.Game.Battle.Model.Records;
using Tarnhold.Game.Battle.Protocol;
using Tarnhold.Maps;

namespace Tarnhold.Game.Battle.Model;

/// <summary>
/// The map's storm: a circle of safe ground that, after a countdown, moves and shrinks toward a
/// target until it has collapsed. The server drives its states; between updates the client counts
/// the timer down and, while moving, interpolates the radius and the centre every tick.
/// </summary>
public class SandStorm : BaseModel
{
    private CellCoords? _center;
    private ESandStormState _state;
    private float _timer;
    private float _startRadius;
    private float _endRadius;
    private float _timeToCollapse;
    private float _radius;

    public SandStorm(string id, float startRadius, ESandStormState state)
        : base(id)
    {
        _startRadius = startRadius;
        SetState(state);
    }

    /// <summary>Raised whenever a state is set, also to the state it had.</summary>
    public event Action? OnSandStormChangeState;

    public CellCoords StartCenter { get; private set; }

    public CellCoords EndCenter { get; private set; }

    public ESandStormState State => _state;

    public float Timer => _timer;

    public float Radius => _radius;

    public float StartRadius => _startRadius;

    public float EndRadius => _endRadius;

    public float TimeToCollapse => _timeToCollapse;

    /// <summary>The centre cell, or (0, 0) while none is set.</summary>
    public CellCoords GetCenter() => _center ?? default;

    /// <summary>Drops every handler and keeps only <paramref name="handler"/>; the driver does this once per battle view.</summary>
    public void ReplaceStateHandlers(Action? handler) => OnSandStormChangeState = handler;

    /// <summary>
    /// Builds the storm from its record; a state byte it does not know gives none. A storm that is
    /// already moving starts from (and, until the server names a target, stays at) its record's centre.
    /// </summary>
    public static SandStorm? FromByteArray(string id, byte[] record, Battle battle)
    {
        var r = new RecordReader(record, "Sandstorm " + id);
        byte stateByte = r.ReadByte();
        if (stateByte > (byte)ESandStormState.Collapsed)
            return null;
        var state = (ESandStormState)stateByte;
        float timer = r.ReadFloat();
        CellCoords? center = null;
        float startRadius = 0f, endRadius = 0f, timeToCollapse = 0f, radius = 0f;
        switch (state)
        {
            case ESandStormState.Moving:
                center = new CellCoords(r.ReadVector2());
                startRadius = r.ReadFloat();
                endRadius = r.ReadFloat();
                timeToCollapse = r.ReadFloat();
                break;
            case ESandStormState.Await:
                center = new CellCoords(r.ReadVector2());
                startRadius = r.ReadFloat();
                break;
            case ESandStormState.Collapsed:
                radius = r.ReadFloat();
                center = new CellCoords(r.ReadVector2());
                break;
        }
        var storm = new SandStorm(id, startRadius, state)
        {
            _center = center,
            _endRadius = endRadius,
            _timeToCollapse = timeToCollapse,
            _radius = radius,
            _timer = timer,
        };
        if (state == ESandStormState.Moving && center is { } c)
        {
            storm.StartCenter = c;
            storm.EndCenter = c;
        }
        return storm;
    }

    /// <summary>
    /// A batch: a count, then that many key/value pairs. A pair whose key is not a string is skipped
    /// whole; a value of the wrong kind fails the batch there, the pairs before it applied.
    /// </summary>
    public virtual void UpdateData(Packet packet, Battle battle)
    {
        if (!packet.ReadValue<int>(out int n))
            return;
        for (int k = 0; k < n && packet.Remaining > 0; k++)
        {
            if (!packet.ReadString(out var key) || key == null)
            {
                packet.TryRead(out _);
                continue;
            }
            switch (key)
            {
                case "state":
                    byte s = PacketValues.Require<byte>(packet, key);
                    if (s > (byte)ESandStormState.Collapsed)
                        throw new InvalidDataException("Sandstorm " + Id + ": unknown state " + s);
                    SetState((ESandStormState)s);
                    break;
                case "timer": _timer = PacketValues.Require<float>(packet, key); break;
                case "radius": _radius = PacketValues.Require<float>(packet, key); break;
                case "start_radius": _startRadius = PacketValues.Require<float>(packet, key); break;
                case "end_radius": _endRadius = PacketValues.Require<float>(packet, key); break;
                case "time_to_constrict": _timeToCollapse = PacketValues.Require<int>(packet, key); break;
                case "center": _center = new CellCoords(PacketValues.Require<Vector2>(packet, key)); break;
                case "start_center": StartCenter = new CellCoords(PacketValues.Require<Vector2>(packet, key)); break;
                case "target_center": EndCenter = new CellCoords(PacketValues.Require<Vector2>(packet, key)); break;
                default: packet.TryRead(out _); break;
            }
        }
    }

    /// <summary>
    /// One tick: the timer runs down in every state; while moving, the radius and the centre follow
    /// the share of the movement left. A movement of no length is already over: end radius and centre.
    /// </summary>
    public virtual void Update(int tickCount)
    {
        if (_timer > 0f)
            _timer -= Config.TickInterval;
        if (_state != ESandStormState.Moving)
            return;
        float t = _timeToCollapse > 0f ? _timer / _timeToCollapse : 0f;
        _radius = _endRadius + (_startRadius - _endRadius) * Math.Clamp(t, 0f, 1f);
        float c = Math.Clamp(1f - t, 0f, 1f);
        var start = StartCenter;
        var end = EndCenter;
        _center = new CellCoords(
            (int)(start.i + c * (end.i - start.i)),
            (int)(start.j + c * (end.j - start.j)));
    }

    private void SetState(ESandStormState state)
    {
        _state = state;
        OnSandStormChangeState?.Invoke();
    }
}
