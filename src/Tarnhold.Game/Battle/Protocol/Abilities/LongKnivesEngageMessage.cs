/*
 * Parses a LongKnives engage payload against a battle and wraps the result as an ability context.
 * The message keeps the ambush tower found during parsing, not its wire id, so FormContext needs
 * no battle.
 */
using Tarnhold.Game.Battle.Model;
using Tarnhold.Game.Battle.Model.Abilities;
using BattleModel = Tarnhold.Game.Battle.Model.Battle;

namespace Tarnhold.Game.Battle.Protocol.Abilities;

/// <summary>The LongKnives engage payload: ambush id, radius bonus.</summary>
public sealed class LongKnivesEngageMessage : BaseAbilityMessage
{
    public LongKnivesEngageMessage(AmbushTower? tower, float radiusBonus, string id)
        : base(EAbilityMessageType.EventOccured, EAbilityType.LongKnives, id)
    {
        Tower = tower;
        RadiusBonus = radiusBonus;
    }

    public AmbushTower? Tower { get; }

    public float RadiusBonus { get; }

    public static LongKnivesEngageMessage FromByteArray(string id, BattleModel battle, byte[] payload)
    {
        var r = new AbilityPayloadReader(payload, "LongKnives engage");
        // The id precedes the bonus in the payload, so it is read first. A null lookup result is
        // kept, and the bonus is still read and stored.
        var tower = AbilityLookups.Ambush(battle, r.ReadId());
        var radiusBonus = r.ReadFloat();
        return new LongKnivesEngageMessage(tower, radiusBonus, id);
    }

    public AbilityContext FormContext() => new LongKnivesAbilityEngageContext(Tower, RadiusBonus);
}
