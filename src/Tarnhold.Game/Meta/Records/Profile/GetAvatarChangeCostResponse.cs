/*
 * Carries the cost as a double, so fractional amounts are accepted.
 */
namespace Tarnhold.Game.Meta.Records.Profile;

public sealed class GetAvatarChangeCostResponse : MetaResponse<GetAvatarChangeCostResponse.Dummy>
{
    public sealed class Dummy
    {
        public double cost { get; set; }
    }
}
