/*
 * Extends the bomb with a parent cohort, an activation radius and two flags, visible and
 * activated. FromByteArray reads the mine's own record layout, and the inherited UpdateData passes
 * each changed key to the UpdateKey override here.
 */
using Tarnhold.Game.Battle.Model.Records;
using Tarnhold.Game.Battle.Protocol;
using Tarnhold.Maps;

namespace Tarnhold.Game.Battle.Model;

/// <summary>A mine laid by a cohort; it takes only its own two keys, its fired flag is the record's.</summary>
public class AbilityMine : AbilityBomb
{
    public AbilityMine(string id)
        : base(id)
    {
    }

    public Cohort? parentCohort { get; private init; }
    public float ActivatedRadius { get; private init; }
    public bool IsVisible { get; private set; }
    public bool IsActivated { get; private set; }

    /// <summary>
    /// Hides the bomb's static method, so the class named in the call decides which layout is read.
    /// This record has no spawn or throw-end tick, so SpawnTick and ThrowEndTick stay 0.
    /// </summary>
    public static new AbilityMine FromByteArray(string id, byte[] record, Battle battle)
    {
        var r = new RecordReader(record, "Mine " + id);
        float radius = r.ReadFloat();
        float activation = r.ReadFloat();
        bool activated = r.ReadBool();
        var start = new CellCoords(r.ReadVector2());
        var end = new CellCoords(r.ReadVector2());
        string ownerId = r.ReadString();
        string parent = r.ReadString();
        int endTick = r.ReadInt();
        bool fired = r.ReadBool();
        bool exclude = r.ReadBool();
        bool visible = r.ReadBool();
        // Looked up before the initializer because both Owner and IsVisible depend on it: a mine
        // of the local player starts visible even if the record says false.
        var owner = OwnerOf(ownerId, battle);
        return new AbilityMine(id)
        {
            CellRadius = radius,
            ActivatedRadius = activation,
            IsActivated = activated,
            StartCellCoords = start,
            EndCellCoords = end,
            Owner = owner,
            parentCohort = parent == "null" ? null : battle.FindCohort(parent),
            EndTick = endTick,
            Fired = fired,
            ExcludeOwner = exclude,
            IsVisible = visible || owner?.Type == EPlayerType.Self,
        };
    }

    /// <summary>
    /// The base method is not called, so "fired" and "endTick" updates change nothing on a mine.
    /// </summary>
    protected override void UpdateKey(string key, Packet packet)
    {
        if (key == "isActivated")
            IsActivated = PacketValues.Require<bool>(packet, key);
        else if (key == "isVisible")
            IsVisible = PacketValues.Require<bool>(packet, key);
    }
}
