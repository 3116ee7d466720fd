/*
 * Parses a Partisans engage payload into a message bound to an ambush tower of the battle, then
 * into an ability context. When the ambush is not found there is no message, so callers must test
 * for null before going on.
 */
using Tarnhold.Game.Battle.Model;
using Tarnhold.Game.Battle.Model.Abilities;
using BattleModel = Tarnhold.Game.Battle.Model.Battle;

namespace Tarnhold.Game.Battle.Protocol.Abilities;

/// <summary>The Partisans engage payload: ambush id, spawn speed.</summary>
public sealed class PartisansEngageMessage : BaseAbilityMessage
{
    public PartisansEngageMessage(AmbushTower? ambush, float spawnSpeed, string id)
        : base(EAbilityMessageType.EventOccured, EAbilityType.Partisans, id)
    {
        Ambush = ambush;
        SpawnSpeed = spawnSpeed;
    }

    public AmbushTower? Ambush { get; }

    public float SpawnSpeed { get; }

    /// <summary>No message when the ambush is not on the map.</summary>
    public static PartisansEngageMessage? FromByteArray(string id, BattleModel battle, byte[] payload)
    {
        var r = new AbilityPayloadReader(payload, "Partisans engage");
        var ambush = AbilityLookups.Ambush(battle, r.ReadId());
        var spawnSpeed = r.ReadFloat();
        if (ambush == null)
            return null;
        return new PartisansEngageMessage(ambush, spawnSpeed, id);
    }

    /// <summary>
    /// Ambush is not null for messages made by FromByteArray, which returns early otherwise; the
    /// public constructor gives no such guarantee.
    /// </summary>
    public AbilityContext FormContext() => new PartisansAbilityEngageContext(Ambush!, SpawnSpeed);
}
