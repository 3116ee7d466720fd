/*
 * Parses a Bait fire event, whose layout depends on two tag bytes: the kind, and for a change of
 * state the state. FromByteArray reads the part common to both kinds and picks the context,
 * leaving states to ReadState. The finished context is built during parsing, so FormContext only
 * returns it, and it is null when either tag is unknown.
 */
using Tarnhold.Game.Battle.Model;
using Tarnhold.Game.Battle.Model.Abilities;
using Tarnhold.Maps;
using BattleModel = Tarnhold.Game.Battle.Model.Battle;

namespace Tarnhold.Game.Battle.Protocol.Abilities;

/// <summary>
/// The Bait fire payload: the home's id, the bear's id, what happened (a health change or a new
/// state), the server tick, then what that kind carries. A kind or state outside the tables
/// gives a message without a context.
/// </summary>
public sealed class BaitFireMessage : BaseAbilityMessage
{
    private readonly BaitAbilityFireContext? _context;

    public BaitFireMessage(BaitAbilityFireContext? context, string id)
        : base(EAbilityMessageType.EventOccured, EAbilityType.Bait, id)
    {
        _context = context;
    }

    public static BaitFireMessage FromByteArray(string id, BattleModel battle, byte[] payload)
    {
        var r = new AbilityPayloadReader(payload, "Bait fire");
        var tower = AbilityLookups.BaitTower(battle, r.ReadId());
        int bear = r.ReadInt();
        var kind = (EBaitFireMessageType)r.ReadByte();
        int tick = r.ReadInt();
        // The tick has already been read, so even an unknown kind needs a payload that reaches
        // past it. Only the chosen arm runs, so only its bytes are consumed.
        BaitAbilityFireContext? context = kind switch
        {
            EBaitFireMessageType.healthChange => new BaitAbilityHealthChangeFireContext(tower, bear, kind, tick, r.ReadFloat()),
            EBaitFireMessageType.changeState => ReadState(ref r, battle, tower, bear, tick),
            _ => null,
        };
        return new BaitFireMessage(context, id);
    }

    public AbilityContext? FormContext() => _context;

    /// <summary>
    /// The reader is a struct holding its own position, so ref lets this method advance the
    /// caller's cursor instead of a copy.
    /// </summary>
    private static BaitAbilityChangeStateFireContext? ReadState(ref AbilityPayloadReader r, BattleModel battle, BaseTower? tower, int bear, int tick)
    {
        const EBaitFireMessageType kind = EBaitFireMessageType.changeState;
        var state = (EBaitBearState)r.ReadByte();
        var bears = battle.BaitBears;
        // C# evaluates arguments left to right, so the order of the reads inside each arm is the
        // wire order. Patrol, for example, takes 16 bytes after the state byte: 8 for the cell's
        // vector, then two floats of 4. States such as inTower and defeat read nothing more.
        return state switch
        {
            EBaitBearState.inTower => new BaitAbilityInTowerFireContext(tower, bear, kind, tick, state),
            EBaitBearState.pounceOnCohort => new BaitAbilityPounceOnCohortFireContext(tower, bear, kind, tick, state,
                new CellCoords(r.ReadVector2()), AbilityLookups.Cohort(battle, r.ReadId())),
            EBaitBearState.pounceOnBear => new BaitAbilityPounceOnBearFireContext(tower, bear, kind, tick, state,
                new CellCoords(r.ReadVector2()), bears.GetBearByUniqueId(r.ReadInt())),
            EBaitBearState.walkingBack => new BaitAbilityWalkBackFireContext(tower, bear, kind, tick, state, new CellCoords(r.ReadVector2())),
            EBaitBearState.patrol => new BaitAbilityPatrolFireContext(tower, bear, kind, tick, state,
                new CellCoords(r.ReadVector2()), r.ReadFloat(), r.ReadFloat()),
            EBaitBearState.inCohortFight => new BaitAbilityCohortFightFireContext(tower, bear, kind, tick, state, AbilityLookups.Cohort(battle, r.ReadId())),
            EBaitBearState.inBearFight => new BaitAbilityBearFightFireContext(tower, bear, kind, tick, state,
                bears.GetBearByUniqueId(r.ReadInt()), r.ReadBool()),
            EBaitBearState.defeat => new BaitAbilityDefeatFireContext(tower, bear, kind, tick, state),
            EBaitBearState.disposed => new BaitAbilityDisposedFireContext(tower, bear, kind, tick, state),
            _ => null,
        };
    }
}
