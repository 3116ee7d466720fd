/*
 * Parses an ArrowRain engage event: FromByteArray reads one id, looks the tower up in the battle
 * and stores the result, which FormContext later wraps for the model.
 */
using Tarnhold.Game.Battle.Model;
using Tarnhold.Game.Battle.Model.Abilities;
using BattleModel = Tarnhold.Game.Battle.Model.Battle;

namespace Tarnhold.Game.Battle.Protocol.Abilities;

/// <summary>The ArrowRain engage payload: tower id.</summary>
public sealed class ArrowRainEngageMessage : BaseAbilityMessage
{
    public ArrowRainEngageMessage(Tower? tower, string id)
        : base(EAbilityMessageType.EventOccured, EAbilityType.ArrowRain, id)
    {
        Tower = tower;
    }

    public Tower? Tower { get; }

    /// <summary>
    /// A null or short payload throws InvalidDataException from the reader; bytes after the id are
    /// ignored.
    /// </summary>
    public static ArrowRainEngageMessage FromByteArray(string id, BattleModel battle, byte[] payload)
    {
        var r = new AbilityPayloadReader(payload, "ArrowRain engage");
        var tower = AbilityLookups.Tower(battle, r.ReadId());
        return new ArrowRainEngageMessage(tower, id);
    }

    public AbilityContext FormContext() => new ArrowRainAbilityEngageContext(Tower);
}
