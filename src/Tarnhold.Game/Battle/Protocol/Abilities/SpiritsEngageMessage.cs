/*
 * Turns the bytes of a Spirits engage event into a context for the battle model. FromByteArray
 * reads the fields and resolves the tower id against the given battle, and FormContext then hands
 * the stored values on unchanged.
 */
using Tarnhold.Game.Battle.Model;
using Tarnhold.Game.Battle.Model.Abilities;
using BattleModel = Tarnhold.Game.Battle.Model.Battle;

namespace Tarnhold.Game.Battle.Protocol.Abilities;

/// <summary>The Spirits engage payload: tower id, radius, start angle, speed.</summary>
public sealed class SpiritsEngageMessage : BaseAbilityMessage
{
    public SpiritsEngageMessage(Tower? tower, float radius, float startAngle, float speed, string id)
        : base(EAbilityMessageType.EventOccured, EAbilityType.Spirits, id)
    {
        Tower = tower;
        Radius = radius;
        StartAngle = startAngle;
        Speed = speed;
    }

    /// <summary>
    /// Nullable, and FormContext passes it on without a check, so code that uses the context must
    /// allow for null.
    /// </summary>
    public Tower? Tower { get; }

    public float Radius { get; }

    public float StartAngle { get; }

    public float Speed { get; }

    public static SpiritsEngageMessage FromByteArray(string id, BattleModel battle, byte[] payload)
    {
        var r = new AbilityPayloadReader(payload, "Spirits engage");
        // The reads must stay in payload order, since each one starts where the previous one
        // ended.
        var tower = AbilityLookups.Tower(battle, r.ReadId());
        var radius = r.ReadFloat();
        var startAngle = r.ReadFloat();
        var speed = r.ReadFloat();
        return new SpiritsEngageMessage(tower, radius, startAngle, speed, id);
    }

    public AbilityContext FormContext() => new SpiritsAbilityEngageContext(Tower, Radius, StartAngle, Speed);
}
