using Tarnhold.Game.Battle.Protocol;

namespace Tarnhold.Game.Battle.Model;

/// <summary>A field fight: two cohorts meeting in the open. Once End, it stays End.</summary>
public class Fight : BaseModel
{
    public Fight(string id, Cohort aCohort, Cohort dCohort, EFightState state)
        : base(id)
    {
        this.aCohort = aCohort;
        this.dCohort = dCohort;
        this.state = state;
    }

    public Cohort aCohort { get; }

    public Cohort dCohort { get; }

    public EFightState state { get; set; }

    /// <summary>The fight, or none when a cohort it names is unknown.</summary>
    public static Fight? FromByteArray(string id, byte[] record, Battle battle)
    {
        var r = new RecordReader(record, "Field fight " + id);
        var state = (EFightState)r.ReadByte();
        var a = battle.FindCohort(r.ReadString());
        var d = battle.FindCohort(r.ReadString());
        return a == null || d == null ? null : new Fight(id, a, d, state);
    }

    public virtual void UpdateData(Packet packet, Battle battle)
    {
        if (!packet.ReadString(out var key) || key != "state")
            return;
        byte s = PacketValues.Require<byte>(packet, key);
        if (state != EFightState.End)
            state = (EFightState)s;
    }
}
