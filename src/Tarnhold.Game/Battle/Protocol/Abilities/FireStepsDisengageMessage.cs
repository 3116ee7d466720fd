/*
 * Decodes a FireSteps disengage event by looking up its single cohort id in the battle, and gives
 * the result to the disengage context when FormContext is called.
 */
using Tarnhold.Game.Battle.Model;
using Tarnhold.Game.Battle.Model.Abilities;
using BattleModel = Tarnhold.Game.Battle.Model.Battle;

namespace Tarnhold.Game.Battle.Protocol.Abilities;

/// <summary>The FireSteps disengage payload: cohort id.</summary>
public sealed class FireStepsDisengageMessage : BaseAbilityMessage
{
    public FireStepsDisengageMessage(Cohort? cohort, string id)
        : base(EAbilityMessageType.EventOccured, EAbilityType.FireSteps, id)
    {
        Cohort = cohort;
    }

    /// <summary>
    /// Holds whatever the lookup returned, null included, and code that uses the context has to
    /// allow for that.
    /// </summary>
    public Cohort? Cohort { get; }

    public static FireStepsDisengageMessage FromByteArray(string id, BattleModel battle, byte[] payload)
    {
        var r = new AbilityPayloadReader(payload, "FireSteps disengage");
        var cohort = AbilityLookups.Cohort(battle, r.ReadId());
        return new FireStepsDisengageMessage(cohort, id);
    }

    public AbilityContext FormContext() => new FireStepsAbilityDisengageContext(Cohort);
}
