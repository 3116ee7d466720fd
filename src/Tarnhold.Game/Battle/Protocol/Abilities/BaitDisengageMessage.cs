/*
 * Parses a Bait disengage event by resolving the home's id against the battle, and hands the
 * result to the model as a context. The home may be null, and FormContext passes it on without a
 * check.
 */
using Tarnhold.Game.Battle.Model;
using Tarnhold.Game.Battle.Model.Abilities;
using BattleModel = Tarnhold.Game.Battle.Model.Battle;

namespace Tarnhold.Game.Battle.Protocol.Abilities;

/// <summary>The Bait disengage payload: the home's id.</summary>
public sealed class BaitDisengageMessage : BaseAbilityMessage
{
    private readonly BaseTower? _baitTower;

    public BaitDisengageMessage(BaseTower? baitTower, string id)
        : base(EAbilityMessageType.EventOccured, EAbilityType.Bait, id)
    {
        _baitTower = baitTower;
    }

    public static BaitDisengageMessage FromByteArray(string id, BattleModel battle, byte[] payload) =>
        new(AbilityLookups.BaitTower(battle, new AbilityPayloadReader(payload, "Bait disengage").ReadId()), id);

    public AbilityContext FormContext() => new BaitAbilityDisengageContext(_baitTower);
}
