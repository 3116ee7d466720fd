/*
 * Decodes a GodShield engage event by looking up its cohort id in the battle, and forms an engage
 * context from that cohort plus a fixed second argument.
 */
using Tarnhold.Game.Battle.Model;
using Tarnhold.Game.Battle.Model.Abilities;
using BattleModel = Tarnhold.Game.Battle.Model.Battle;

namespace Tarnhold.Game.Battle.Protocol.Abilities;

/// <summary>The GodShield engage payload: cohort id.</summary>
public sealed class GodShieldEngageMessage : BaseAbilityMessage
{
    public GodShieldEngageMessage(Cohort? cohort, string id)
        : base(EAbilityMessageType.EventOccured, EAbilityType.GodShield, id)
    {
        Cohort = cohort;
    }

    public Cohort? Cohort { get; }

    public static GodShieldEngageMessage FromByteArray(string id, BattleModel battle, byte[] payload)
    {
        var r = new AbilityPayloadReader(payload, "GodShield engage");
        var cohort = AbilityLookups.Cohort(battle, r.ReadId());
        return new GodShieldEngageMessage(cohort, id);
    }

    /// <summary>
    /// The payload supplies only the cohort, so the second argument is 0 for every message of this
    /// type.
    /// </summary>
    public AbilityContext FormContext() => new GodShieldAbilityEngageContext(Cohort, 0);
}
