using Tarnhold.Game.Battle.Model;
using Tarnhold.Game.Battle.Model.Abilities;
using BattleModel = Tarnhold.Game.Battle.Model.Battle;

namespace Tarnhold.Game.Battle.Protocol.Abilities;

/// <summary>The LongBow fire payload: a count, then a tower id and a distance bonus per entry.</summary>
public sealed class LongBowFireMessage : BaseAbilityMessage
{
    // A pair takes at least an empty string's length and a float.
    private const int MinPairBytes = 8;

    public LongBowFireMessage((Tower? tower, float bonus)[] towersDistanceBonus, string id)
        : base(EAbilityMessageType.EventOccured, EAbilityType.LongBow, id)
    {
        TowersDistanceBonus = towersDistanceBonus;
    }

    public (Tower? tower, float bonus)[] TowersDistanceBonus { get; }

    public static LongBowFireMessage FromByteArray(string id, BattleModel battle, byte[] payload)
    {
        var r = new AbilityPayloadReader(payload, "LongBow fire");
        var pairs = new (Tower?, float)[r.ReadCount(MinPairBytes, "tower bonuses")];
        for (int k = 0; k < pairs.Length; k++)
            pairs[k] = (AbilityLookups.Tower(battle, r.ReadId()), r.ReadFloat());
        return new LongBowFireMessage(pairs, id);
    }

    public AbilityContext FormContext() => new LongBowAbilityFireContext(TowersDistanceBonus);
}
