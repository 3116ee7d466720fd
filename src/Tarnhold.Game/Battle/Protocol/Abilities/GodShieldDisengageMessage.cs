/*
 * Decodes a GodShield disengage event into the cohort that its id resolves to in the battle, which
 * FormContext then carries over into a disengage context.
 */
using Tarnhold.Game.Battle.Model;
using Tarnhold.Game.Battle.Model.Abilities;
using BattleModel = Tarnhold.Game.Battle.Model.Battle;

namespace Tarnhold.Game.Battle.Protocol.Abilities;

/// <summary>The GodShield disengage payload: cohort id.</summary>
public sealed class GodShieldDisengageMessage : BaseAbilityMessage
{
    public GodShieldDisengageMessage(Cohort? cohort, string id)
        : base(EAbilityMessageType.EventOccured, EAbilityType.GodShield, id)
    {
        Cohort = cohort;
    }

    public Cohort? Cohort { get; }

    public static GodShieldDisengageMessage FromByteArray(string id, BattleModel battle, byte[] payload)
    {
        var r = new AbilityPayloadReader(payload, "GodShield disengage");
        // The lookup result is stored without a check, so a null gives a message with no cohort,
        // not a rejected payload.
        var cohort = AbilityLookups.Cohort(battle, r.ReadId());
        return new GodShieldDisengageMessage(cohort, id);
    }

    public AbilityContext FormContext() => new GodShieldAbilityDisengageContext(Cohort);
}
