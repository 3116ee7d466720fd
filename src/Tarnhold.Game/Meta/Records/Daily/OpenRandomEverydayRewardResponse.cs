/*
 * Carries a position and a status text in the envelope, without any rewards.
 */
namespace Tarnhold.Game.Meta.Records.Daily;

public sealed class OpenRandomEverydayRewardResponse : MetaResponse<OpenRandomEverydayRewardResponse.Dummy>
{
    public sealed class Dummy
    {
        public int position { get; set; }
        public string? status { get; set; }
    }
}
