/*
 * Types the answer to a ticket purchase by passing its nested payload class to the generic base.
 */
namespace Tarnhold.Game.Meta.Records.Tournaments;

public sealed class TryBuyTicketResponse : MetaResponse<TryBuyTicketResponse.Dummy>
{
    public sealed class Dummy
    {
        public int treasureValue { get; set; }
        public int tickets_count { get; set; }
    }
}
