using Tarnhold.Maps;

namespace Tarnhold.Game.Battle.Protocol.Abilities;

/// <summary>A Bait was created; nothing is read.</summary>
public sealed class BaitCreateMessage : BaseAbilityMessage
{
    public BaitCreateMessage(string id)
        : base(EAbilityMessageType.Created, EAbilityType.Bait, id)
    {
    }

    public static BaitCreateMessage FromByteArray(string id) => new(id);
}

/// <summary>The Bait engage payload: the home's id, the bears' ids, three speeds and the bears' health.</summary>
public sealed class BaitEngageMessage : BaseAbilityMessage
{
    public BaitEngageMessage(WireId baitTowerId, int[] bearsUniqueIdData, float walkToSpeed, float walkBackSpeed, float patrolSpeed, float health, string id)
        : base(EAbilityMessageType.EventOccured, EAbilityType.Bait, id)
    {
        BaitTowerId = baitTowerId;
        BearsUniqueIdData = bearsUniqueIdData;
        WalkToSpeed = walkToSpeed;
        WalkBackSpeed = walkBackSpeed;
        PatrolSpeed = patrolSpeed;
        Health = health;
    }

    /// <summary>The bears' home: an ambush or an obelisk.</summary>
    public WireId BaitTowerId { get; }

    public int[] BearsUniqueIdData { get; }

    public float WalkToSpeed { get; }

    public float WalkBackSpeed { get; }

    public float PatrolSpeed { get; }

    public float Health { get; }

    public static BaitEngageMessage FromByteArray(string id, byte[] payload)
    {
        var r = new AbilityPayloadReader(payload, "Bait engage");
        var tower = r.ReadId();
        var bears = new int[r.ReadCount(4, "bear ids")];
        for (int k = 0; k < bears.Length; k++)
            bears[k] = r.ReadInt();
        float walkTo = r.ReadFloat();
        float walkBack = r.ReadFloat();
        float patrol = r.ReadFloat();
        float health = r.ReadFloat();
        return new BaitEngageMessage(tower, bears, walkTo, walkBack, patrol, health, id);
    }
}

/// <summary>The Bait disengage payload: the home's id.</summary>
public sealed class BaitDisengageMessage : BaseAbilityMessage
{
    public BaitDisengageMessage(WireId baitTowerId, string id)
        : base(EAbilityMessageType.EventOccured, EAbilityType.Bait, id)
    {
        BaitTowerId = baitTowerId;
    }

    public WireId BaitTowerId { get; }

    public static BaitDisengageMessage FromByteArray(string id, byte[] payload) =>
        new(new AbilityPayloadReader(payload, "Bait disengage").ReadId(), id);
}

/// <summary>
/// The Bait fire payload: the home's id, the bear's id, what happened (a health change or a new
/// state), the server tick, then what that kind carries. Only the values of the kind and state
/// read are set; a kind or state outside the tables reads nothing more, and the message carries
/// no change for the bear.
/// </summary>
public sealed class BaitFireMessage : BaseAbilityMessage
{
    public BaitFireMessage(WireId baitTowerId, int bearUniqueID, EBaitFireMessageType baitBearMType, int changeStateTick, string id)
        : base(EAbilityMessageType.EventOccured, EAbilityType.Bait, id)
    {
        BaitTowerId = baitTowerId;
        BearUniqueID = bearUniqueID;
        BaitBearMType = baitBearMType;
        ChangeStateTick = changeStateTick;
    }

    public WireId BaitTowerId { get; }

    public int BearUniqueID { get; }

    public EBaitFireMessageType BaitBearMType { get; }

    public int ChangeStateTick { get; }

    /// <summary>The new state, for a change of state.</summary>
    public EBaitBearState BearState { get; private set; }

    /// <summary>The health, for a health change.</summary>
    public float Health { get; private set; }

    /// <summary>The cell of a pounce, a walk back or a patrol.</summary>
    public CellCoords Coords { get; private set; }

    /// <summary>The cohort pounced on or fought.</summary>
    public WireId TargetCohortId { get; private set; }

    /// <summary>The bear pounced on or fought, by its unique id.</summary>
    public int TargetBearUniqueId { get; private set; }

    public float PatrolRadius { get; private set; }

    public float PatrolStartAlpha { get; private set; }

    public bool IsSeldDefender { get; private set; }

    public static BaitFireMessage FromByteArray(string id, byte[] payload)
    {
        var r = new AbilityPayloadReader(payload, "Bait fire");
        var tower = r.ReadId();
        int bear = r.ReadInt();
        var kind = (EBaitFireMessageType)r.ReadByte();
        int tick = r.ReadInt();
        var message = new BaitFireMessage(tower, bear, kind, tick, id);
        if (kind == EBaitFireMessageType.healthChange)
            message.Health = r.ReadFloat();
        else if (kind == EBaitFireMessageType.changeState)
            message.ReadState(ref r);
        return message;
    }

    private void ReadState(ref AbilityPayloadReader r)
    {
        BearState = (EBaitBearState)r.ReadByte();
        switch (BearState)
        {
            case EBaitBearState.pounceOnCohort:
                Coords = new CellCoords(r.ReadVector2());
                TargetCohortId = r.ReadId();
                break;
            case EBaitBearState.pounceOnBear:
                Coords = new CellCoords(r.ReadVector2());
                TargetBearUniqueId = r.ReadInt();
                break;
            case EBaitBearState.walkingBack:
                Coords = new CellCoords(r.ReadVector2());
                break;
            case EBaitBearState.patrol:
                Coords = new CellCoords(r.ReadVector2());
                PatrolRadius = r.ReadFloat();
                PatrolStartAlpha = r.ReadFloat();
                break;
            case EBaitBearState.inCohortFight:
                TargetCohortId = r.ReadId();
                break;
            case EBaitBearState.inBearFight:
                TargetBearUniqueId = r.ReadInt();
                IsSeldDefender = r.ReadBool();
                break;
        }
    }
}

/// <summary>An offered Bait; the entry's data bytes carry nothing the client uses.</summary>
public sealed record BaitAbilityData() : BaseAbilityData(EAbilityType.Bait)
{
    public static BaitAbilityData FromByteArray(byte[] bytes) => new();
}
