/*
 * Parses a BrotherHood disengage event: the cohort id is resolved against the battle while
 * reading, the float after it is kept as read, and FormContext passes both to the model.
 */
using Tarnhold.Game.Battle.Model;
using Tarnhold.Game.Battle.Model.Abilities;
using BattleModel = Tarnhold.Game.Battle.Model.Battle;

namespace Tarnhold.Game.Battle.Protocol.Abilities;

/// <summary>The BrotherHood disengage payload: cohort id, appear time.</summary>
public sealed class BrotherHoodDisengageMessage : BaseAbilityMessage
{
    public BrotherHoodDisengageMessage(Cohort? cohort, float appearTime, string id)
        : base(EAbilityMessageType.EventOccured, EAbilityType.BrotherHood, id)
    {
        Cohort = cohort;
        AppearTime = appearTime;
    }

    public Cohort? Cohort { get; }

    public float AppearTime { get; }

    public static BrotherHoodDisengageMessage FromByteArray(string id, BattleModel battle, byte[] payload)
    {
        var r = new AbilityPayloadReader(payload, "BrotherHood disengage");
        // The id has a variable length, so it must be read first for the float to start at the
        // right byte.
        var cohort = AbilityLookups.Cohort(battle, r.ReadId());
        var appearTime = r.ReadFloat();
        return new BrotherHoodDisengageMessage(cohort, appearTime, id);
    }

    public AbilityContext FormContext() => new BrotherHoodAbilityDisengageContext(Cohort, AppearTime);
}
