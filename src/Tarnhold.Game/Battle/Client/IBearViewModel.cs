using Tarnhold.Maps;
using Tarnhold.Game.Battle.Model.Records;
using Tarnhold.Game.Battle.Model.Views;
using Tarnhold.Game.Battle.Model.Abilities;
namespace Tarnhold.Game.Battle.Client;

/// <summary>The view-model of one bait bear, matched to its bear by the bear's id.</summary>
public interface IBearViewModel
{
    int UniqueID { get; }

    void Update();

    void Destroy();
}
