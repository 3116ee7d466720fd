/*
 * Reads one bomb id from a Feat fire payload, resolves it in the battle, and later pairs the
 * resulting bomb with a battle in the fire context.
 */
using Tarnhold.Game.Battle.Model;
using Tarnhold.Game.Battle.Model.Abilities;
using BattleModel = Tarnhold.Game.Battle.Model.Battle;

namespace Tarnhold.Game.Battle.Protocol.Abilities;

/// <summary>The Feat fire payload: the bomb's id.</summary>
public sealed class FeatFireMessage : BaseAbilityMessage
{
    public FeatFireMessage(AbilityBomb? bomb, string id)
        : base(EAbilityMessageType.EventOccured, EAbilityType.Feat, id)
    {
        Bomb = bomb;
    }

    public AbilityBomb? Bomb { get; }

    public static FeatFireMessage FromByteArray(string id, BattleModel battle, byte[] payload) =>
        new(AbilityLookups.Bomb(battle, new AbilityPayloadReader(payload, "Feat fire").ReadId()), id);

    /// <summary>
    /// The message stores only the bomb, so the caller has to supply the battle again here.
    /// </summary>
    public AbilityContext FormContext(BattleModel battle) => new FeatAbilityFireContext(Bomb, battle);
}
