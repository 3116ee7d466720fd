/*
 * Parses a BrotherHood engage event into a cohort found in the battle and a disappear time, which
 * FormContext hands to the model together.
 */
using Tarnhold.Game.Battle.Model;
using Tarnhold.Game.Battle.Model.Abilities;
using BattleModel = Tarnhold.Game.Battle.Model.Battle;

namespace Tarnhold.Game.Battle.Protocol.Abilities;

/// <summary>The BrotherHood engage payload: cohort id, disappear time.</summary>
public sealed class BrotherHoodEngageMessage : BaseAbilityMessage
{
    public BrotherHoodEngageMessage(Cohort? cohort, float disappearTime, string id)
        : base(EAbilityMessageType.EventOccured, EAbilityType.BrotherHood, id)
    {
        Cohort = cohort;
        DisappearTime = disappearTime;
    }

    public Cohort? Cohort { get; }

    public float DisappearTime { get; }

    /// <summary>
    /// Throws InvalidDataException when the payload is null or ends before the float does. The time
    /// itself is not range checked, so negative or NaN values pass through.
    /// </summary>
    public static BrotherHoodEngageMessage FromByteArray(string id, BattleModel battle, byte[] payload)
    {
        var r = new AbilityPayloadReader(payload, "BrotherHood engage");
        var cohort = AbilityLookups.Cohort(battle, r.ReadId());
        var disappearTime = r.ReadFloat();
        return new BrotherHoodEngageMessage(cohort, disappearTime, id);
    }

    public AbilityContext FormContext() => new BrotherHoodAbilityEngageContext(Cohort, DisappearTime);
}
