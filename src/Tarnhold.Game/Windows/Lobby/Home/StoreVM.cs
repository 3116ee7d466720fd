using Tarnhold.Game.Meta.Records.Store;
using Tarnhold.Game.Meta;
using Tarnhold.Engine.Scene;
using Tarnhold.Game.App;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Lobby.Home;

/// <summary>The Store window; registered by the window registry, its logic is filled in with the window.</summary>
public class StoreVM : ViewModelBase<StoreView>
{
    public StoreVM(GameObject canvas, GameCore? gameCore)
        : base(canvas, gameCore)
    {
    }

    /// <summary>The store's contents and the window to return to; the window fills it.</summary>
    public virtual void InitWindow(int playerGold, GetShopInfoResponse.ShopItems shopItems, EWindow previousWindow)
    {
    }
}
