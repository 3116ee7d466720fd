/*
 * Parses an Obsessed disengage payload into a message bound to an obelisk of the battle, then into
 * an ability context. Parsing gives null when the obelisk is not found, so callers must check the
 * result before calling FormContext.
 */
using Tarnhold.Game.Battle.Model;
using Tarnhold.Game.Battle.Model.Abilities;
using BattleModel = Tarnhold.Game.Battle.Model.Battle;

namespace Tarnhold.Game.Battle.Protocol.Abilities;

/// <summary>The Obsessed disengage payload: obelisk id, spawn speed.</summary>
public sealed class ObsessedDisengageMessage : BaseAbilityMessage
{
    public ObsessedDisengageMessage(ObeliskTower? obelisk, float spawnSpeed, string id)
        : base(EAbilityMessageType.EventOccured, EAbilityType.Obsessed, id)
    {
        Obelisk = obelisk;
        SpawnSpeed = spawnSpeed;
    }

    public ObeliskTower? Obelisk { get; }

    public float SpawnSpeed { get; }

    /// <summary>No message when the obelisk is not on the map.</summary>
    public static ObsessedDisengageMessage? FromByteArray(string id, BattleModel battle, byte[] payload)
    {
        var r = new AbilityPayloadReader(payload, "Obsessed disengage");
        var obelisk = AbilityLookups.Obelisk(battle, r.ReadId());
        var spawnSpeed = r.ReadFloat();
        if (obelisk == null)
            return null;
        return new ObsessedDisengageMessage(obelisk, spawnSpeed, id);
    }

    /// <summary>
    /// The null-forgiving mark relies on the check in FromByteArray. The constructor itself accepts
    /// null, so a message built directly with null would pass it on here.
    /// </summary>
    public AbilityContext FormContext() => new ObsessedAbilityDisengageContext(Obelisk!, SpawnSpeed);
}
