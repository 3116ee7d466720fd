/*
 * Decodes a FastBoots disengage event by resolving the payload's cohort id against the battle
 * straight away, after which FormContext wraps the stored cohort in a disengage context.
 */
using Tarnhold.Game.Battle.Model;
using Tarnhold.Game.Battle.Model.Abilities;
using BattleModel = Tarnhold.Game.Battle.Model.Battle;

namespace Tarnhold.Game.Battle.Protocol.Abilities;

/// <summary>The FastBoots disengage payload: cohort id.</summary>
public sealed class FastBootsDisengageMessage : BaseAbilityMessage
{
    public FastBootsDisengageMessage(Cohort? cohort, string id)
        : base(EAbilityMessageType.EventOccured, EAbilityType.FastBoots, id)
    {
        Cohort = cohort;
    }

    /// <summary>
    /// May be null; neither the constructor nor FormContext checks it, so a null reaches the
    /// context unchanged.
    /// </summary>
    public Cohort? Cohort { get; }

    public static FastBootsDisengageMessage FromByteArray(string id, BattleModel battle, byte[] payload)
    {
        var r = new AbilityPayloadReader(payload, "FastBoots disengage");
        var cohort = AbilityLookups.Cohort(battle, r.ReadId());
        return new FastBootsDisengageMessage(cohort, id);
    }

    public AbilityContext FormContext() => new FastBootsAbilityDisengageContext(Cohort);
}
