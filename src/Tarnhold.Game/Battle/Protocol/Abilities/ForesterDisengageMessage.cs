/*
 * Decodes a Forester disengage event: FromByteArray swaps the payload's cohort id for the battle's
 * cohort, and FormContext makes a new disengage context from it on each call.
 */
using Tarnhold.Game.Battle.Model;
using Tarnhold.Game.Battle.Model.Abilities;
using BattleModel = Tarnhold.Game.Battle.Model.Battle;

namespace Tarnhold.Game.Battle.Protocol.Abilities;

/// <summary>The Forester disengage payload: cohort id.</summary>
public sealed class ForesterDisengageMessage : BaseAbilityMessage
{
    public ForesterDisengageMessage(Cohort? cohort, string id)
        : base(EAbilityMessageType.EventOccured, EAbilityType.Forester, id)
    {
        Cohort = cohort;
    }

    /// <summary>
    /// Nullable because it comes from a lookup by id; FormContext forwards it without a null check.
    /// </summary>
    public Cohort? Cohort { get; }

    public static ForesterDisengageMessage FromByteArray(string id, BattleModel battle, byte[] payload)
    {
        var r = new AbilityPayloadReader(payload, "Forester disengage");
        var cohort = AbilityLookups.Cohort(battle, r.ReadId());
        return new ForesterDisengageMessage(cohort, id);
    }

    public AbilityContext FormContext() => new ForesterAbilityDisengageContext(Cohort);
}
