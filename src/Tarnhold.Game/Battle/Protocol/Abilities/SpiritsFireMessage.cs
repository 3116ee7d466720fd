/*
 * Turns the bytes of a Spirits fire event into a context for the battle model: FromByteArray
 * resolves the cohort id against the given battle and reads the flag, and FormContext passes both
 * on.
 */
using Tarnhold.Game.Battle.Model;
using Tarnhold.Game.Battle.Model.Abilities;
using BattleModel = Tarnhold.Game.Battle.Model.Battle;

namespace Tarnhold.Game.Battle.Protocol.Abilities;

/// <summary>The Spirits fire payload: cohort id, spirited.</summary>
public sealed class SpiritsFireMessage : BaseAbilityMessage
{
    public SpiritsFireMessage(Cohort? spiritedCohort, bool isSpirited, string id)
        : base(EAbilityMessageType.EventOccured, EAbilityType.Spirits, id)
    {
        SpiritedCohort = spiritedCohort;
        IsSpirited = isSpirited;
    }

    public Cohort? SpiritedCohort { get; }

    public bool IsSpirited { get; }

    public static SpiritsFireMessage FromByteArray(string id, BattleModel battle, byte[] payload)
    {
        var r = new AbilityPayloadReader(payload, "Spirits fire");
        // The id has to be read before the flag, because its length decides where the flag's byte
        // lies.
        var spiritedCohort = AbilityLookups.Cohort(battle, r.ReadId());
        var isSpirited = r.ReadBool();
        return new SpiritsFireMessage(spiritedCohort, isSpirited, id);
    }

    public AbilityContext FormContext() => new SpiritsAbilityFireContext(SpiritedCohort, IsSpirited);
}
