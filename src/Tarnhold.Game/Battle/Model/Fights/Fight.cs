using Tarnhold.Game.Battle.Protocol;
using Tarnhold.Maps;

namespace Tarnhold.Game.Battle.Model;

/// <summary>A field fight: two cohorts meeting in the open. Once End, it stays End.</summary>
public class Fight : BaseModel
{
    private EFightState _state;

    public Fight(string id, Cohort aCohort, Cohort dCohort, EFightState state)
        : base(id)
    {
        this.aCohort = aCohort;
        this.dCohort = dCohort;
        _state = state;
    }

    public Cohort aCohort { get; }

    public Cohort dCohort { get; }

    /// <summary>The fight's state; once End it never changes again, whoever writes it.</summary>
    public EFightState state
    {
        get => _state;
        set
        {
            if (_state != EFightState.End)
                _state = value;
        }
    }

    /// <summary>The fight, or none when a cohort it names is unknown.</summary>
    public static Fight? FromByteArray(string id, byte[] record, Battle battle)
    {
        var r = new RecordReader(record, "Field fight " + id);
        var state = FightStates.Read(r);
        var a = battle.FindCohort(r.ReadString());
        var d = battle.FindCohort(r.ReadString());
        return a == null || d == null ? null : new Fight(id, a, d, state);
    }

    public virtual void UpdateData(Packet packet, Battle battle)
    {
        if (!packet.ReadString(out var key) || key != "state")
            return;
        state = FightStates.Require(packet, key);
    }
}
