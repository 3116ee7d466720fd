/*
 * Parses a counted list of obelisk and spawn speed pairs, resolving each id against the battle,
 * and hands the same array on to an ability context.
 */
using Tarnhold.Game.Battle.Model;
using Tarnhold.Game.Battle.Model.Abilities;
using BattleModel = Tarnhold.Game.Battle.Model.Battle;

namespace Tarnhold.Game.Battle.Protocol.Abilities;

/// <summary>The Obsessed fire payload: a count, then an obelisk id and a spawn speed per entry.</summary>
public sealed class ObsessedFireMessage : BaseAbilityMessage
{
    /// <summary>
    /// Smallest size of one entry, passed to ReadCount: 4 bytes for the id's length prefix plus 4
    /// for the float.
    /// </summary>
    private const int MinPairBytes = 8;

    public ObsessedFireMessage((ObeliskTower? obelisk, float speed)[] obeliskSpawnSpeeds, string id)
        : base(EAbilityMessageType.EventOccured, EAbilityType.Obsessed, id)
    {
        ObeliskSpawnSpeeds = obeliskSpawnSpeeds;
    }

    public (ObeliskTower? obelisk, float speed)[] ObeliskSpawnSpeeds { get; }

    public static ObsessedFireMessage FromByteArray(string id, BattleModel battle, byte[] payload)
    {
        var r = new AbilityPayloadReader(payload, "Obsessed fire");
        var pairs = new (ObeliskTower?, float)[r.ReadCount(MinPairBytes, "obelisk spawn speeds")];
        // An obelisk that is not found leaves a null in its pair rather than dropping the entry,
        // so the array length stays equal to the count read.
        for (int k = 0; k < pairs.Length; k++)
            pairs[k] = (AbilityLookups.Obelisk(battle, r.ReadId()), r.ReadFloat());
        return new ObsessedFireMessage(pairs, id);
    }

    public AbilityContext FormContext() => new ObsessedAbilityFireContext(ObeliskSpawnSpeeds);
}
