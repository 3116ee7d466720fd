/*
 * Parses a Bait engage event into the bears' home, their unique ids and four floats, then packs
 * them into a context for the model. Only the home is looked up in the battle; the bears stay
 * plain ids.
 */
using Tarnhold.Game.Battle.Model;
using Tarnhold.Game.Battle.Model.Abilities;
using BattleModel = Tarnhold.Game.Battle.Model.Battle;

namespace Tarnhold.Game.Battle.Protocol.Abilities;

/// <summary>The Bait engage payload: the home's id, the bears' ids, three speeds and the bears' health.</summary>
public sealed class BaitEngageMessage : BaseAbilityMessage
{
    private readonly BaseTower? _baitTower;
    private readonly int[] _bearsUniqueIdData;
    private readonly float _walkToSpeed;
    private readonly float _walkBackSpeed;
    private readonly float _patrolSpeed;
    private readonly float _health;

    public BaitEngageMessage(BaseTower? baitTower, int[] bearsUniqueIdData, float walkToSpeed, float walkBackSpeed, float patrolSpeed, float health, string id)
        : base(EAbilityMessageType.EventOccured, EAbilityType.Bait, id)
    {
        _baitTower = baitTower;
        _bearsUniqueIdData = bearsUniqueIdData;
        _walkToSpeed = walkToSpeed;
        _walkBackSpeed = walkBackSpeed;
        _patrolSpeed = patrolSpeed;
        _health = health;
    }

    public static BaitEngageMessage FromByteArray(string id, BattleModel battle, byte[] payload)
    {
        var r = new AbilityPayloadReader(payload, "Bait engage");
        var tower = AbilityLookups.BaitTower(battle, r.ReadId());
        // Each id takes 4 bytes, so a count of 3 needs 12 bytes left; a negative or larger count
        // throws before the array is allocated.
        var bears = new int[r.ReadCount(4, "bear ids")];
        for (int k = 0; k < bears.Length; k++)
            bears[k] = r.ReadInt();
        // The four floats have the same type, so reading them in another order would swap their
        // values without any error.
        float walkTo = r.ReadFloat();
        float walkBack = r.ReadFloat();
        float patrol = r.ReadFloat();
        float health = r.ReadFloat();
        return new BaitEngageMessage(tower, bears, walkTo, walkBack, patrol, health, id);
    }

    public AbilityContext FormContext() =>
        new BaitAbilityEngageContext(_baitTower, _bearsUniqueIdData, _walkToSpeed, _walkBackSpeed, _patrolSpeed, _health);
}
