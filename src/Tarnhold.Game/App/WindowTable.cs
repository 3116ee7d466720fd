using Tarnhold.Game.Battle.Client;
using Tarnhold.Game.Battle.Model;
using Tarnhold.Game.Windows.Lobby.Account;
using Tarnhold.Game.Windows.Lobby.Connection;
using Tarnhold.Game.Windows.Lobby.Home;
using Tarnhold.Game.Windows.Lobby.Start;
using Tarnhold.Game.Windows.Lobby;
using Tarnhold.Game.Windows.Progression;

namespace Tarnhold.Game.UI;

/// <summary>The view of every registered window with the template folder it is packaged under.</summary>
public static class WindowTemplateTable
{
    public static readonly (string Folder, Type View)[] Rows =
    {
        (WindowTemplates.WindowFolder, typeof(LoadingView)),
        (WindowTemplates.WindowFolder, typeof(OfflineRewardView)),
        (WindowTemplates.WindowFolder, typeof(LobbyView)),
        (WindowTemplates.WindowFolder, typeof(BagWindowView)),
        (WindowTemplates.WindowFolder, typeof(BattleWindowView)),
        (WindowTemplates.WindowFolder, typeof(UpdateAppView)),
        (WindowTemplates.WindowFolder, typeof(ServerWorkView)),
        (WindowTemplates.WindowFolder, typeof(RatingWindowView)),
        (WindowTemplates.WindowFolder, typeof(StatsInfoView)),
        (WindowTemplates.WindowFolder, typeof(DescriptionCardView)),
        (WindowTemplates.WindowFolder, typeof(ChestView)),
        (WindowTemplates.WindowFolder, typeof(ChestInfoView)),
        (WindowTemplates.WindowFolder, typeof(BattleResultView)),
        (WindowTemplates.WindowFolder, typeof(RewardView)),
        (WindowTemplates.WindowFolder, typeof(BattleResultNotReadyView)),
        (WindowTemplates.WindowFolder, typeof(StoreView)),
        (WindowTemplates.WindowFolder, typeof(ChallengeView)),
        (WindowTemplates.WindowFolder, typeof(TrophyRoadView)),
        (WindowTemplates.WindowFolder, typeof(TournamentView)),
        (WindowTemplates.WindowFolder, typeof(TournamentTableView)),
        (WindowTemplates.WindowFolder, typeof(TournamentBuyTicketsView)),
        (WindowTemplates.WindowFolder, typeof(TournamentEndView)),
        (WindowTemplates.WindowFolder, typeof(TournamentOpenSkinView)),
        (WindowTemplates.WindowFolder, typeof(TournamentOpenChestView)),
        (WindowTemplates.WindowFolder, typeof(TournamentBattleEndView)),
        (WindowTemplates.WindowFolder, typeof(TournamentBattleResultView)),
        (WindowTemplates.WindowFolder, typeof(DayRewardView)),
        (WindowTemplates.PopupFolder, typeof(SettingsPopupView)),
        (WindowTemplates.PopupFolder, typeof(ChangeNameView)),
        (WindowTemplates.PopupFolder, typeof(ChooseAvatarView)),
        (WindowTemplates.PopupFolder, typeof(TelegramPopupView)),
        (WindowTemplates.PopupFolder, typeof(UnlogConfirmViev)),
        (WindowTemplates.PopupFolder, typeof(SaveDataSelectorPopupView)),
        (WindowTemplates.PopupFolder, typeof(SaveDataSelectConfirmViev)),
        (WindowTemplates.PopupFolder, typeof(DataTransferConfirmView)),
        (WindowTemplates.PopupFolder, typeof(PolicesView)),
        (WindowTemplates.PopupFolder, typeof(LicenseInfoView)),
        (WindowTemplates.PopupFolder, typeof(OfferInfoView)),
        (WindowTemplates.PopupFolder, typeof(TournamentRewardPopupView)),
        (WindowTemplates.PopupFolder, typeof(TournamentChestInfoPopupView)),
        (WindowTemplates.PopupFolder, typeof(AuthorisationErrorPopupView)),
        (WindowTemplates.PopupFolder, typeof(TimerBeforeBattleView)),
        (WindowTemplates.PopupFolder, typeof(TournamentInfoPopupView)),
        (WindowTemplates.PopupFolder, typeof(NewsPopupView)),
        (WindowTemplates.PopupFolder, typeof(BattleExitPopupView)),
        (WindowTemplates.PopupFolder, typeof(CardInfoPopupView)),
        (WindowTemplates.PopupFolder, typeof(ConfrimResetStatsPopupView)),
        (WindowTemplates.PopupFolder, typeof(HelpsWordsPopupView)),
        (WindowTemplates.PopupFolder, typeof(TryConnectView)),
        (WindowTemplates.PopupFolder, typeof(RefreshConnectView)),
        (WindowTemplates.WindowFolder, typeof(MessageBoxView)),
    };
}
