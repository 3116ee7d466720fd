namespace Tarnhold.Game.Battle.Protocol.Abilities;

/// <summary>An event payload of a count, then a tower id and a spawn speed per entry; the named messages expose the pairs under their own names.</summary>
public abstract class TowerSpawnSpeedsMessage : BaseAbilityMessage
{
    // A pair takes at least an empty string's length and a float.
    private const int MinPairBytes = 8;

    protected TowerSpawnSpeedsMessage((WireId towerId, float speed)[] spawnSpeeds, EAbilityType type, string id)
        : base(EAbilityMessageType.EventOccured, type, id)
    {
        _spawnSpeeds = spawnSpeeds;
    }

    protected readonly (WireId towerId, float speed)[] _spawnSpeeds;

    /// <summary>The pairs in their order; <paramref name="countName"/> names them when the count does not fit the bytes.</summary>
    protected static (WireId towerId, float speed)[] ReadPayload(byte[] payload, string what, string countName)
    {
        var r = new AbilityPayloadReader(payload, what);
        var spawnSpeeds = new (WireId, float)[r.ReadCount(MinPairBytes, countName)];
        for (int k = 0; k < spawnSpeeds.Length; k++)
            spawnSpeeds[k] = (r.ReadId(), r.ReadFloat());
        return spawnSpeeds;
    }
}
