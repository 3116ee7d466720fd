/*
 * Decodes a FireSteps engage event into a cohort and a duration, keeping the duration in ticks as
 * sent and converting it to milliseconds only when the context is formed.
 */
using Tarnhold.Game.Battle.Model;
using Tarnhold.Game.Battle.Model.Abilities;
using BattleModel = Tarnhold.Game.Battle.Model.Battle;

namespace Tarnhold.Game.Battle.Protocol.Abilities;

/// <summary>The FireSteps engage payload: cohort id, duration in ticks.</summary>
public sealed class FireStepsEngageMessage : BaseAbilityMessage
{
    public FireStepsEngageMessage(Cohort? cohort, int durationTicks, string id)
        : base(EAbilityMessageType.EventOccured, EAbilityType.FireSteps, id)
    {
        Cohort = cohort;
        DurationTicks = durationTicks;
    }

    public Cohort? Cohort { get; }

    public int DurationTicks { get; }

    /// <summary>The duration in ms: ticks × the tick interval × 1000 in single precision, truncated.</summary>
    public int FireDurationMs => (int)(Config.TickInterval * DurationTicks * 1000f);

    public static FireStepsEngageMessage FromByteArray(string id, BattleModel battle, byte[] payload)
    {
        var r = new AbilityPayloadReader(payload, "FireSteps engage");
        var cohort = AbilityLookups.Cohort(battle, r.ReadId());
        // Has to follow the id read, since the reader takes the fields in payload order.
        var durationTicks = r.ReadInt();
        return new FireStepsEngageMessage(cohort, durationTicks, id);
    }

    /// <summary>
    /// The context takes milliseconds, not ticks: with a tick interval of 0.5, 3 ticks would be
    /// passed as 1500.
    /// </summary>
    public AbilityContext FormContext() => new FireStepsAbilityEngageContext(Cohort, FireDurationMs);
}
