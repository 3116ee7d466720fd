using Tarnhold.Game.Battle.Model.Records;
using Tarnhold.Game.Battle.Protocol;
using Tarnhold.Maps;

namespace Tarnhold.Game.Battle.Model;

/// <summary>A bomb thrown by the Feat ability; dropped at the first tick after it has gone off.</summary>
public class AbilityBomb : BaseModel
{
    public AbilityBomb(string id)
        : base(id)
    {
    }

    public BattlePlayer? Owner { get; protected init; }
    public int SpawnTick { get; protected init; }
    public int ThrowEndTick { get; protected init; }
    public int EndTick { get; protected set; }
    public bool Fired { get; protected set; }
    public CellCoords EndCellCoords { get; protected init; }
    public CellCoords StartCellCoords { get; protected init; }
    public float CellRadius { get; protected init; }
    public bool ExcludeOwner { get; protected init; }

    public static AbilityBomb FromByteArray(string id, byte[] record, Battle battle)
    {
        var r = new RecordReader(record, "Bomb " + id);
        float radius = r.ReadFloat();
        var start = new CellCoords(r.ReadVector2());
        var end = new CellCoords(r.ReadVector2());
        string owner = r.ReadString();
        int endTick = r.ReadInt();
        bool fired = r.ReadBool();
        bool exclude = r.ReadBool();
        int spawn = r.ReadInt();
        int throwEnd = r.ReadInt();
        return new AbilityBomb(id)
        {
            CellRadius = radius,
            StartCellCoords = start,
            EndCellCoords = end,
            Owner = OwnerOf(owner, battle),
            EndTick = endTick,
            Fired = fired,
            ExcludeOwner = exclude,
            SpawnTick = spawn,
            ThrowEndTick = throwEnd,
        };
    }

    /// <summary>Reads the changed key and hands it with the rest of the packet to <see cref="UpdateKey"/>.</summary>
    public void UpdateData(Packet packet, Battle battle)
    {
        if (packet.ReadString(out var key) && key != null)
            UpdateKey(key, packet);
    }

    /// <summary>Takes the value of one changed key; a key the object does not take changes nothing.</summary>
    protected virtual void UpdateKey(string key, Packet packet)
    {
        if (key == "fired")
            Fired = PacketValues.Require<bool>(packet, key);
        else if (key == "endTick")
            EndTick = PacketValues.Require<int>(packet, key);
    }

    /// <summary>The player of a record's owner id; "null" stands for none.</summary>
    protected static BattlePlayer? OwnerOf(string ownerId, Battle battle) =>
        ownerId == "null" ? null : battle.FindPlayer(ownerId);
}
