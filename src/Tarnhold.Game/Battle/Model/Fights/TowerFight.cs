/*
 * Ties an attacking cohort to the tower object it fights over. FromByteArray resolves the record's
 * ids through the battle and its map, and gives null if one is not found. Afterwards UpdateData
 * changes only the state.
 */
using Tarnhold.Game.Battle.Protocol;
using Tarnhold.Maps;

namespace Tarnhold.Game.Battle.Model;

/// <summary>A cohort attacking the garrison of a tower, obelisk or ambush.</summary>
public class TowerFight : BaseModel
{
    public TowerFight(string id, BaseTower tower, Cohort aCohort, Cohort? dCohort, EFightState state)
        : base(id)
    {
        Tower = tower;
        this.aCohort = aCohort;
        this.dCohort = dCohort;
        this.state = state;
    }

    public BaseTower Tower { get; }

    public Cohort aCohort { get; }

    /// <summary>The item's garrison when the fight was created.</summary>
    public Cohort? dCohort { get; }

    public EFightState state { get; set; }

    public static TowerFight? FromByteArray(string id, byte[] record, Battle battle)
    {
        var r = new RecordReader(record, "Tower fight " + id);
        var state = FightStates.Read(r);
        var a = battle.FindCohort(r.ReadString());
        var d = battle.FindCohort(r.ReadString());
        var tower = battle.Map?.FindTowerObject(r.ReadString());
        // The record's second cohort must exist, but it serves only as a check: the fight's
        // dCohort is the garrison the tower holds right now, which may be null even when d was
        // found.
        return a == null || d == null || tower == null ? null : new TowerFight(id, tower, a, tower.Cohort, state);
    }

    public virtual void UpdateData(Packet packet, Battle battle)
    {
        if (packet.ReadString(out var key) && key == "state")
            state = FightStates.Require(packet, key);
    }
}
