/*
 * Parses an Obsessed engage payload into a message bound to an obelisk of the battle, then into an
 * ability context. An unknown obelisk yields null instead of a message, so the caller has to
 * handle that case.
 */
using Tarnhold.Game.Battle.Model;
using Tarnhold.Game.Battle.Model.Abilities;
using BattleModel = Tarnhold.Game.Battle.Model.Battle;

namespace Tarnhold.Game.Battle.Protocol.Abilities;

/// <summary>The Obsessed engage payload: obelisk id, spawn speed.</summary>
public sealed class ObsessedEngageMessage : BaseAbilityMessage
{
    public ObsessedEngageMessage(ObeliskTower? obelisk, float spawnSpeed, string id)
        : base(EAbilityMessageType.EventOccured, EAbilityType.Obsessed, id)
    {
        Obelisk = obelisk;
        SpawnSpeed = spawnSpeed;
    }

    public ObeliskTower? Obelisk { get; }

    public float SpawnSpeed { get; }

    /// <summary>No message when the obelisk is not on the map.</summary>
    public static ObsessedEngageMessage? FromByteArray(string id, BattleModel battle, byte[] payload)
    {
        var r = new AbilityPayloadReader(payload, "Obsessed engage");
        var obelisk = AbilityLookups.Obelisk(battle, r.ReadId());
        var spawnSpeed = r.ReadFloat();
        // The check comes after both reads, so the whole id and speed pair is consumed even when
        // the message is dropped. It is also what lets FormContext treat Obelisk as not null.
        if (obelisk == null)
            return null;
        return new ObsessedEngageMessage(obelisk, spawnSpeed, id);
    }

    public AbilityContext FormContext() => new ObsessedAbilityEngageContext(Obelisk!, SpawnSpeed);
}
