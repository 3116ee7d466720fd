/*
 * Decodes a LongBow disengage event, which targets a tower where the other disengage events target
 * a cohort, and passes the tower and its distance bonus to the context.
 */
using Tarnhold.Game.Battle.Model;
using Tarnhold.Game.Battle.Model.Abilities;
using BattleModel = Tarnhold.Game.Battle.Model.Battle;

namespace Tarnhold.Game.Battle.Protocol.Abilities;

/// <summary>The LongBow disengage payload: tower id, distance bonus.</summary>
public sealed class LongBowDisengageMessage : BaseAbilityMessage
{
    public LongBowDisengageMessage(Tower? tower, float distanceBonus, string id)
        : base(EAbilityMessageType.EventOccured, EAbilityType.LongBow, id)
    {
        Tower = tower;
        DistanceBonus = distanceBonus;
    }

    public Tower? Tower { get; }

    public float DistanceBonus { get; }

    public static LongBowDisengageMessage FromByteArray(string id, BattleModel battle, byte[] payload)
    {
        var r = new AbilityPayloadReader(payload, "LongBow disengage");
        var tower = AbilityLookups.Tower(battle, r.ReadId());
        // Comes after the tower id in the payload; reading it first would take id bytes as the
        // float. The value is passed on as read.
        var distanceBonus = r.ReadFloat();
        return new LongBowDisengageMessage(tower, distanceBonus, id);
    }

    public AbilityContext FormContext() => new LongBowAbilityDisengageContext(Tower, DistanceBonus);
}
