/*
 * Carries a double cost, which reads 0 when missing.
 */
namespace Tarnhold.Game.Meta.Records.Profile;

public sealed class GetNameChangeCostResponse : MetaResponse<GetNameChangeCostResponse.Dummy>
{
    public sealed class Dummy
    {
        public double cost { get; set; }
    }
}
