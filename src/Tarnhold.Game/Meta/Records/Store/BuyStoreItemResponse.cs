namespace Tarnhold.Game.Meta.Records;

public sealed class BuyStoreItemResponse : MetaResponse<BuyStoreItemResponse.Dummy>
{
    public sealed class Dummy
    {
        public int playerGoldValue { get; set; }
    }
}
