using Tarnhold.Game.Battle.Model;
using Tarnhold.Game.Battle.Model.Abilities;
using BattleModel = Tarnhold.Game.Battle.Model.Battle;

namespace Tarnhold.Game.Battle.Protocol.Abilities;

/// <summary>The FastBoots fire payload: a count of cohort ids, the ids, then the rocks, water and field factors.</summary>
public sealed class FastBootsFireMessage : BaseAbilityMessage
{
    // Each id takes at least its length; the three factors follow the list.
    private const int MinIdBytes = 4;

    public FastBootsFireMessage(Cohort?[] cohorts, float rocks, float water, float field, string id)
        : base(EAbilityMessageType.EventOccured, EAbilityType.FastBoots, id)
    {
        Cohorts = cohorts;
        Rocks = rocks;
        Water = water;
        Field = field;
    }

    public Cohort?[] Cohorts { get; }

    public float Rocks { get; }

    public float Water { get; }

    public float Field { get; }

    public static FastBootsFireMessage FromByteArray(string id, BattleModel battle, byte[] payload)
    {
        var r = new AbilityPayloadReader(payload, "FastBoots fire");
        var cohorts = new Cohort?[r.ReadCount(MinIdBytes, "cohort ids")];
        for (int k = 0; k < cohorts.Length; k++)
            cohorts[k] = AbilityLookups.Cohort(battle, r.ReadId());
        float rocks = r.ReadFloat();
        float water = r.ReadFloat();
        float field = r.ReadFloat();
        return new FastBootsFireMessage(cohorts, rocks, water, field, id);
    }

    public AbilityContext FormContext() => new FastBootsAbilityFireContext(Cohorts, Rocks, Water, Field);
}
