namespace Tarnhold.Game.Battle.Client;

/// <summary>The view-model of one bait bear, matched to its bear by the bear's id.</summary>
public interface IBearViewModel
{
    int UniqueID { get; }

    void Update();

    void Destroy();
}
