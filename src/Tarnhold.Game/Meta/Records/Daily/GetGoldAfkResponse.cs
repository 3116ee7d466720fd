/*
 * Carries a token text and an integer gold amount in the envelope.
 */
namespace Tarnhold.Game.Meta.Records.Daily;

public sealed class GetGoldAfkResponse : MetaResponse<GetGoldAfkResponse.Dummy>
{
    public sealed class Dummy
    {
        public string? token { get; set; }
        public int gold_amount { get; set; }
    }
}
