namespace Tarnhold.Game.Battle.Protocol.Abilities;

/// <summary>An event payload of one tower id and a spawn speed; the named messages expose both under their own names.</summary>
public abstract class TowerSpawnSpeedMessage : BaseAbilityMessage
{
    protected TowerSpawnSpeedMessage(WireId towerId, float spawnSpeed, EAbilityType type, string id)
        : base(EAbilityMessageType.EventOccured, type, id)
    {
        _towerId = towerId;
        _spawnSpeed = spawnSpeed;
    }

    protected readonly WireId _towerId;
    protected readonly float _spawnSpeed;

    /// <summary>The tower id, then the spawn speed.</summary>
    protected static (WireId towerId, float spawnSpeed) ReadPayload(byte[] payload, string what)
    {
        var r = new AbilityPayloadReader(payload, what);
        var towerId = r.ReadId();
        var spawnSpeed = r.ReadFloat();
        return (towerId, spawnSpeed);
    }
}
