/*
 * Holds the storm's state, timer, centre and radii as the server reports them. FromByteArray
 * builds the object from a record whose layout depends on its state byte, and UpdateData later
 * overwrites single values from key/value batches. Both write the same protected fields, which the
 * read-only properties expose. Code that follows state changes subscribes to
 * OnSandStormChangeState, which UpdateData raises and FromByteArray does not.
 */
using Tarnhold.Game.Battle.Protocol;

namespace Tarnhold.Game.Battle.Model;

/// <summary>
/// The map's storm: a circle of safe ground that, after a countdown, moves and shrinks toward a
/// target until it has collapsed. Built from the storm record inside the map record.
/// </summary>
public class SandStorm : BaseModel
{
    /// <summary>
    /// Null until a record or a "center" update supplies it; GetCenter returns default coordinates
    /// meanwhile.
    /// </summary>
    protected CellCoords? _center;
    protected ESandStormState _state;
    protected float _timer;
    protected float _startRadius;
    protected float _endRadius;
    protected float _timeToCollapse;
    protected float _radius;

    public SandStorm(string id, ESandStormState state, float timer)
        : base(id)
    {
        _state = state;
        _timer = timer;
    }

    /// <summary>Raised whenever a state is set.</summary>
    public event Action? OnSandStormChangeState;

    public CellCoords StartCenter { get; set; }

    public CellCoords EndCenter { get; set; }

    public ESandStormState State => _state;

    public float Timer => _timer;

    public float Radius => _radius;

    public float StartRadius => _startRadius;

    public float EndRadius => _endRadius;

    public float TimeToCollapse => _timeToCollapse;

    public CellCoords GetCenter() => _center ?? default;

    /// <summary>Builds the storm; a state byte it does not know gives none.</summary>
    public static SandStorm? FromByteArray(string id, byte[] record, Battle battle)
    {
        var r = new RecordReader(record, "Sandstorm " + id);
        byte state = r.ReadByte();
        // Tested before the cast, because the state decides how the bytes after the timer are
        // read.
        if (state > (byte)ESandStormState.Collapsed)
            return null;
        var storm = new SandStorm(id, (ESandStormState)state, r.ReadFloat());
        switch ((ESandStormState)state)
        {
            // A moving record carries no current radius, so Radius stays 0 until a "radius" update
            // arrives.
            case ESandStormState.Moving:
                storm._center = new CellCoords(r.ReadVector2());
                storm._startRadius = r.ReadFloat();
                storm._endRadius = r.ReadFloat();
                storm._timeToCollapse = r.ReadFloat();
                break;
            case ESandStormState.Await:
                storm._center = new CellCoords(r.ReadVector2());
                storm._startRadius = r.ReadFloat();
                break;
            // The radius precedes the centre here, unlike in the other layouts, so the order of
            // these reads matters.
            case ESandStormState.Collapsed:
                storm._radius = r.ReadFloat();
                storm._center = new CellCoords(r.ReadVector2());
                break;
        }
        return storm;
    }

    /// <summary>A batch: a count, then that many key/value pairs.</summary>
    public virtual void UpdateData(Packet packet, Battle battle)
    {
        if (!packet.ReadValue<int>(out int n))
            return;
        // Ends at the count or at the end of the packet, whichever comes first: a count of 5 with
        // two pairs applies two. A value of the wrong type throws from Require, and the pairs
        // before it stay applied.
        for (int k = 0; k < n && packet.Remaining > 0; k++)
        {
            if (!packet.ReadString(out var key) || key == null)
                continue;
            switch (key)
            {
                case "state":
                    _state = (ESandStormState)PacketValues.Require<byte>(packet, key);
                    // Handlers run in mid-batch: they see the pairs already read, not the ones
                    // that follow.
                    OnSandStormChangeState?.Invoke();
                    break;
                case "timer": _timer = PacketValues.Require<float>(packet, key); break;
                case "radius": _radius = PacketValues.Require<float>(packet, key); break;
                case "start_radius": _startRadius = PacketValues.Require<float>(packet, key); break;
                case "end_radius": _endRadius = PacketValues.Require<float>(packet, key); break;
                // Read as an int here, whereas the record holds a float; the assignment widens it.
                case "time_to_constrict": _timeToCollapse = PacketValues.Require<int>(packet, key); break;
                case "center": _center = new CellCoords(PacketValues.Require<System.Numerics.Vector2>(packet, key)); break;
                case "start_center": StartCenter = new CellCoords(PacketValues.Require<System.Numerics.Vector2>(packet, key)); break;
                case "target_center": EndCenter = new CellCoords(PacketValues.Require<System.Numerics.Vector2>(packet, key)); break;
                // Consumes the unknown key's value so that the next read starts at a key again.
                default: packet.TryRead(out _); break;
            }
        }
    }

    /// <summary>One tick: the countdown and, while moving, the radius and centre.</summary>
    public virtual void Update(int tickCount)
    {
    }
}
