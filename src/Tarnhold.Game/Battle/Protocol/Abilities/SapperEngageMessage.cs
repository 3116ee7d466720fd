/*
 * Parses a Sapper engage payload, which is a single mine id, and swaps the id for the battle's
 * mine before building the ability context.
 */
using Tarnhold.Game.Battle.Model;
using Tarnhold.Game.Battle.Model.Abilities;
using BattleModel = Tarnhold.Game.Battle.Model.Battle;

namespace Tarnhold.Game.Battle.Protocol.Abilities;

/// <summary>The Sapper engage payload: mine id.</summary>
public sealed class SapperEngageMessage : BaseAbilityMessage
{
    public SapperEngageMessage(AbilityMine? mine, string id)
        : base(EAbilityMessageType.EventOccured, EAbilityType.Sapper, id)
    {
        Mine = mine;
    }

    public AbilityMine? Mine { get; }

    public static SapperEngageMessage FromByteArray(string id, BattleModel battle, byte[] payload)
    {
        var r = new AbilityPayloadReader(payload, "Sapper engage");
        // A null lookup result does not stop parsing; the message is still returned and its
        // context receives a null mine.
        var mine = AbilityLookups.Mine(battle, r.ReadId());
        return new SapperEngageMessage(mine, id);
    }

    public AbilityContext FormContext() => new SapperAbilityEngageContext(Mine);
}
