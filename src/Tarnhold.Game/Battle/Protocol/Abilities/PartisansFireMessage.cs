/*
 * Parses a counted list of ambush and spawn speed pairs, looks each ambush up in the battle, and
 * passes the array, not a copy, to an ability context.
 */
using Tarnhold.Game.Battle.Model;
using Tarnhold.Game.Battle.Model.Abilities;
using BattleModel = Tarnhold.Game.Battle.Model.Battle;

namespace Tarnhold.Game.Battle.Protocol.Abilities;

/// <summary>The Partisans fire payload: a count, then an ambush id and a spawn speed per entry.</summary>
public sealed class PartisansFireMessage : BaseAbilityMessage
{
    private const int MinPairBytes = 8;

    public PartisansFireMessage((AmbushTower? ambush, float speed)[] ambushesSpawnSpeeds, string id)
        : base(EAbilityMessageType.EventOccured, EAbilityType.Partisans, id)
    {
        AmbushesSpawnSpeeds = ambushesSpawnSpeeds;
    }

    public (AmbushTower? ambush, float speed)[] AmbushesSpawnSpeeds { get; }

    public static PartisansFireMessage FromByteArray(string id, BattleModel battle, byte[] payload)
    {
        var r = new AbilityPayloadReader(payload, "Partisans fire");
        var pairs = new (AmbushTower?, float)[r.ReadCount(MinPairBytes, "ambush spawn speeds")];
        // Tuple items are evaluated left to right, so each id is read before its speed, as on the
        // wire. With a count of 2 the reads run id, speed, id, speed. An unknown ambush stays in
        // the array as null.
        for (int k = 0; k < pairs.Length; k++)
            pairs[k] = (AbilityLookups.Ambush(battle, r.ReadId()), r.ReadFloat());
        return new PartisansFireMessage(pairs, id);
    }

    public AbilityContext FormContext() => new PartisansAbilityFireContext(AmbushesSpawnSpeeds);
}
