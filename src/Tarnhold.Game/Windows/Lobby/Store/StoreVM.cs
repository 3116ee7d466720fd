/*
 * Passes shop data to the store view and turns the view's events into GameCore calls. InitWindow
 * hands over the gold and the shop record; OnEngage subscribes the handlers and OnDisengage
 * removes them. A purchase or gift returns nothing to the view here: its content changes when
 * InitWindow runs again. Without a game core the handlers do nothing.
 */
using Tarnhold.Engine.Scene;
using Tarnhold.Game.App;
using Tarnhold.Game.App.Analytics;
using Tarnhold.Game.Battle.Model.Abilities;
using Tarnhold.Game.Battle.Protocol.Abilities;
using Tarnhold.Game.Meta;
using Tarnhold.Game.Meta.Records.Store;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Lobby.Store;

/// <summary>The store window: rebuilt from the shop record at every opening and reload; it keeps only the window to return to.</summary>
public class StoreVM : ViewModelBase<StoreView>
{
    public StoreVM(GameObject canvas, GameCore? gameCore)
        : base(canvas, gameCore)
    {
    }

    public EWindow _previousWindow;

    public void InitWindow(int playerGold, GetShopInfoResponse.ShopItems shopItems, EWindow previousWindow)
    {
        // Reported at each InitWindow, so a reload that comes through here is reported again;
        // without a game core both values go out as empty strings.
        AppAnalytics.ShopScreen(gameCore?.GetPlayerRating() ?? string.Empty, gameCore?.GetPlayerDeviceID() ?? string.Empty);
        _previousWindow = previousWindow;
        view?.InitWindow(playerGold, shopItems);
    }

    public void BackButton()
    {
        // Only Tournament has its own way back; every other stored value leads to the lobby.
        if (_previousWindow == EWindow.Tournament)
            gameCore?.OpenTournamentWindow();
        else if (gameCore != null)
            gameCore.Forget(gameCore.OpenLobby(true), "GameCore.OpenLobby");
    }

    public void ResetStore() => gameCore?.OpenStore(EWindow.Lobby);

    public void GetGift(string? uuid, bool needInvokeCallback) => gameCore?.BuyStoreItem(uuid ?? string.Empty, needInvokeCallback);

    public void BuyAction(string? uuid, bool needInvokeCallback) => gameCore?.BuyStoreItem(uuid ?? string.Empty, needInvokeCallback);

    public void OpenChestInfo(GetShopInfoResponse.ItemData item) => gameCore?.OpenChestInfo(item);

    public void OpenCardInfoPopup(EAbilityType type, EAbilityClass rarityClass) => gameCore?.OpenCardInfoPopup(type, rarityClass);

    protected override void OnEngage()
    {
        if (view == null)
            return;
        // Method groups, so OnDisengage can remove exactly these handlers. One left behind would
        // run twice after the next engage, and one buy click would send two purchases.
        view.OnClickBackButton += BackButton;
        view.OnNeedResetStore += ResetStore;
        view.OnClickGetGiftButton += GetGift;
        view.OnClickActionButton += BuyAction;
        view.OnClickChestButton += OpenChestInfo;
        view.OnCLickInfoOfAbilityButton += OpenCardInfoPopup;
    }

    protected override void OnDisengage()
    {
        if (view == null)
            return;
        view.OnClickBackButton -= BackButton;
        view.OnNeedResetStore -= ResetStore;
        view.OnClickGetGiftButton -= GetGift;
        view.OnClickActionButton -= BuyAction;
        view.OnClickChestButton -= OpenChestInfo;
        view.OnCLickInfoOfAbilityButton -= OpenCardInfoPopup;
    }
}
