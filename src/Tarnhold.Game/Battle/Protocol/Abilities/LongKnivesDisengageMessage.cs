/*
 * Turns a LongKnives disengage payload into a message that holds the battle's ambush tower, and
 * from there into an ability context. The id is resolved during parsing and is not kept, so the
 * message depends on the state of the battle at that moment.
 */
using Tarnhold.Game.Battle.Model;
using Tarnhold.Game.Battle.Model.Abilities;
using BattleModel = Tarnhold.Game.Battle.Model.Battle;

namespace Tarnhold.Game.Battle.Protocol.Abilities;

/// <summary>The LongKnives disengage payload: ambush id, radius bonus.</summary>
public sealed class LongKnivesDisengageMessage : BaseAbilityMessage
{
    public LongKnivesDisengageMessage(AmbushTower? tower, float radiusBonus, string id)
        : base(EAbilityMessageType.EventOccured, EAbilityType.LongKnives, id)
    {
        Tower = tower;
        RadiusBonus = radiusBonus;
    }

    public AmbushTower? Tower { get; }

    public float RadiusBonus { get; }

    public static LongKnivesDisengageMessage FromByteArray(string id, BattleModel battle, byte[] payload)
    {
        var r = new AbilityPayloadReader(payload, "LongKnives disengage");
        // An ambush that is not found still gives a message: Tower is then null and FormContext
        // passes that null on.
        var tower = AbilityLookups.Ambush(battle, r.ReadId());
        var radiusBonus = r.ReadFloat();
        return new LongKnivesDisengageMessage(tower, radiusBonus, id);
    }

    public AbilityContext FormContext() => new LongKnivesAbilityDisengageContext(Tower, RadiusBonus);
}
