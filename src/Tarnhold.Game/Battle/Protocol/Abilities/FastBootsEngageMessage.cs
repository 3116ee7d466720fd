/*
 * Turns a FastBoots engage payload into a message that holds a cohort looked up in the given
 * battle, from which FormContext builds the engage context.
 */
using Tarnhold.Game.Battle.Model;
using Tarnhold.Game.Battle.Model.Abilities;
using BattleModel = Tarnhold.Game.Battle.Model.Battle;

namespace Tarnhold.Game.Battle.Protocol.Abilities;

/// <summary>The FastBoots engage payload: cohort id.</summary>
public sealed class FastBootsEngageMessage : BaseAbilityMessage
{
    public FastBootsEngageMessage(Cohort? cohort, string id)
        : base(EAbilityMessageType.EventOccured, EAbilityType.FastBoots, id)
    {
        Cohort = cohort;
    }

    public Cohort? Cohort { get; }

    public static FastBootsEngageMessage FromByteArray(string id, BattleModel battle, byte[] payload)
    {
        var r = new AbilityPayloadReader(payload, "FastBoots engage");
        // The id is resolved here and not kept, so FormContext needs no battle and uses the
        // decode-time result.
        var cohort = AbilityLookups.Cohort(battle, r.ReadId());
        return new FastBootsEngageMessage(cohort, id);
    }

    public AbilityContext FormContext() => new FastBootsAbilityEngageContext(Cohort);
}
