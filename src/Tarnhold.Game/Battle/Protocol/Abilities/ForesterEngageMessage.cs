/*
 * Decodes a Forester engage event by resolving its cohort id in the battle, so that the engage
 * context can be formed later from the message alone.
 */
using Tarnhold.Game.Battle.Model;
using Tarnhold.Game.Battle.Model.Abilities;
using BattleModel = Tarnhold.Game.Battle.Model.Battle;

namespace Tarnhold.Game.Battle.Protocol.Abilities;

/// <summary>The Forester engage payload: cohort id.</summary>
public sealed class ForesterEngageMessage : BaseAbilityMessage
{
    public ForesterEngageMessage(Cohort? cohort, string id)
        : base(EAbilityMessageType.EventOccured, EAbilityType.Forester, id)
    {
        Cohort = cohort;
    }

    public Cohort? Cohort { get; }

    public static ForesterEngageMessage FromByteArray(string id, BattleModel battle, byte[] payload)
    {
        var r = new AbilityPayloadReader(payload, "Forester engage");
        // The lookup happens once, at decoding; later changes to the battle do not alter which
        // cohort this message refers to.
        var cohort = AbilityLookups.Cohort(battle, r.ReadId());
        return new ForesterEngageMessage(cohort, id);
    }

    public AbilityContext FormContext() => new ForesterAbilityEngageContext(Cohort);
}
