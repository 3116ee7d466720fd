/*
 * Turns the bytes of a Traps engage event into a list of cells, which FormContext wraps in a
 * context for the battle model.
 */
using Tarnhold.Game.Battle.Model.Abilities;
using Tarnhold.Maps;
using BattleModel = Tarnhold.Game.Battle.Model.Battle;

namespace Tarnhold.Game.Battle.Protocol.Abilities;

/// <summary>The Traps engage payload: a count of 2D vectors, each a trap's cell.</summary>
public sealed class TrapsEngageMessage : BaseAbilityMessage
{
    public TrapsEngageMessage(CellCoords[] trapsCoords, string id)
        : base(EAbilityMessageType.EventOccured, EAbilityType.Traps, id)
    {
        TrapsCoords = trapsCoords;
    }

    public CellCoords[] TrapsCoords { get; }

    /// <summary>
    /// The battle goes unused: cells are plain coordinates, so there is no id to look up.
    /// </summary>
    public static TrapsEngageMessage FromByteArray(string id, BattleModel battle, byte[] payload) =>
        new(new AbilityPayloadReader(payload, "Traps engage").ReadCells(), id);

    public AbilityContext FormContext() => new TrapsAbilityEngageContext(TrapsCoords);
}
