/*
 * Carries only the player's gold value in the envelope.
 */
namespace Tarnhold.Game.Meta.Records.Store;

public sealed class BuyStoreItemResponse : MetaResponse<BuyStoreItemResponse.Dummy>
{
    public sealed class Dummy
    {
        public int playerGoldValue { get; set; }
    }
}
