/*
 * Fills the window registry with one view-model per row, each built on the window or the popup
 * canvas. StartUp checks both canvases, calls InitWindows, and only then hides every view, opens
 * the popup list and sets ReadyToUse. AddWindow files each view-model under its class name, the
 * key by which SetWindow, SetPopupWindow and GetWindow find it again, so a class without a row
 * cannot be reached through them. Row order also sets the order in which DisengageAllWindows hides
 * the views.
 */
using Tarnhold.Game.Battle.Client;
using Tarnhold.Game.Battle.Model;
using Tarnhold.Game.Windows.Lobby.Account;
using Tarnhold.Game.Windows.Lobby.Connection;
using Tarnhold.Game.Windows.Lobby.Home;
using Tarnhold.Game.Windows.Lobby.Start;
using Tarnhold.Game.Windows.Lobby;
using Tarnhold.Game.Windows.Progression;

namespace Tarnhold.Game.UI;

public sealed partial class WindowsState
{
    /// <summary>
    /// Creates and registers every window view-model, in this order, on its canvas. Each view is
    /// appended as the last child of its canvas, so a later row draws above an earlier one; the
    /// message box, last on the window canvas, draws above every window.
    /// </summary>
    public void InitWindows()
    {
        // StartUp throws before this call if either canvas is null, which is what the ! relies on;
        // _gameCore has no such check and may be passed on as null. The key leaves out the
        // namespace, so two classes with the same short name would clash in AddWindow and stop the
        // start-up.
        AddWindow(new LoadingVM(_windowCanvas!, _gameCore));
        AddWindow(new OfflineRewardVM(_windowCanvas!, _gameCore));
        AddWindow(new LobbyVm(_windowCanvas!, _gameCore));
        AddWindow(new BagWindowVM(_windowCanvas!, _gameCore));
        AddWindow(new BattleWindowVM(_windowCanvas!, _gameCore));
        AddWindow(new UpdateAppVM(_windowCanvas!, _gameCore));
        AddWindow(new ServerWorkVM(_windowCanvas!, _gameCore));
        AddWindow(new RatingWindowVM(_windowCanvas!, _gameCore));
        AddWindow(new StatsInfoVM(_windowCanvas!, _gameCore));
        AddWindow(new DescriptionCardVM(_windowCanvas!, _gameCore));
        AddWindow(new ChestVM(_windowCanvas!, _gameCore));
        AddWindow(new ChestInfoVM(_windowCanvas!, _gameCore));
        AddWindow(new BattleResultVM(_windowCanvas!, _gameCore));
        AddWindow(new RewardVM(_windowCanvas!, _gameCore));
        AddWindow(new BattleResultNotReadyVM(_windowCanvas!, _gameCore));
        AddWindow(new StoreVM(_windowCanvas!, _gameCore));
        AddWindow(new ChallengeVM(_windowCanvas!, _gameCore));
        AddWindow(new TrophyRoadVM(_windowCanvas!, _gameCore));
        AddWindow(new TournamentVM(_windowCanvas!, _gameCore));
        AddWindow(new TournamentTableVM(_windowCanvas!, _gameCore));
        AddWindow(new TournamentBuyTicketsVM(_windowCanvas!, _gameCore));
        AddWindow(new TournamentEndVM(_windowCanvas!, _gameCore));
        AddWindow(new TournamentOpenSkinVM(_windowCanvas!, _gameCore));
        AddWindow(new TournamentOpenChestVM(_windowCanvas!, _gameCore));
        AddWindow(new TournamentBattleEndVM(_windowCanvas!, _gameCore));
        AddWindow(new TournamentBattleResultVM(_windowCanvas!, _gameCore));
        AddWindow(new DayRewardVM(_windowCanvas!, _gameCore));
        // The popup canvas has its own child order, so these rows are stacked only against each
        // other. The registry does not record the canvas; SetPopupWindow engages a view-model
        // wherever its view hangs.
        AddWindow(new SettingsPopupVM(_popupCanvas!, _gameCore));
        // The rename and avatar popups open over the settings popup, so both rows must stay after
        // its row.
        AddWindow(new ChangeNameVM(_popupCanvas!, _gameCore));
        AddWindow(new ChooseAvatarVM(_popupCanvas!, _gameCore));
        AddWindow(new TelegramPopupVM(_popupCanvas!, _gameCore));
        AddWindow(new UnlogConfirmVM(_popupCanvas!, _gameCore));
        AddWindow(new SaveDataSelectorPopupVM(_popupCanvas!, _gameCore));
        AddWindow(new SaveDataSelectConfirmVM(_popupCanvas!, _gameCore));
        AddWindow(new DataTransferConfirmVM(_popupCanvas!, _gameCore));
        AddWindow(new PolicesVM(_popupCanvas!, _gameCore));
        AddWindow(new LicenseInfoVM(_popupCanvas!, _gameCore));
        AddWindow(new OfferInfoVM(_popupCanvas!, _gameCore));
        AddWindow(new TournamentRewardPopupVM(_popupCanvas!, _gameCore));
        AddWindow(new TournamentChestInfoPopupVM(_popupCanvas!, _gameCore));
        AddWindow(new AuthorisationErrorPopupVM(_popupCanvas!, _gameCore));
        AddWindow(new TimerBeforeBattleVM(_popupCanvas!, _gameCore));
        AddWindow(new TournamentInfoPopupVM(_popupCanvas!, _gameCore));
        AddWindow(new NewsPopupVM(_popupCanvas!, _gameCore));
        AddWindow(new BattleExitPopupVM(_popupCanvas!, _gameCore));
        AddWindow(new CardInfoPopupVM(_popupCanvas!, _gameCore));
        AddWindow(new ConfrimResetStatsPopupVM(_popupCanvas!, _gameCore));
        AddWindow(new HelpsWordsPopupVM(_popupCanvas!, _gameCore));
        AddWindow(new TryConnectVM(_popupCanvas!, _gameCore));
        AddWindow(new RefreshConnectVM(_popupCanvas!, _gameCore));
        // Back on the window canvas: the popup rows before it do not affect its place there, but a
        // window row added after it would cover it.
        AddWindow(new MessageBoxVM(_windowCanvas!, _gameCore));
    }
}
