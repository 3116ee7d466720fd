/*
 * Pairs view types with the folder prefix of their templates, as plain data with no logic of its
 * own. The two prefixes have the same text as WindowTemplates.WindowFolder and
 * WindowTemplates.PopupFolder, between which WindowRow.Folder chooses by canvas.
 * WindowTemplates.CreateLibrary works from WindowRow objects and does not read this table, so
 * editing a pair here leaves the library it builds as it was.
 */
using Tarnhold.Game.Battle.Client;
using Tarnhold.Game.Windows.Lobby;
using Tarnhold.Game.Windows.Progression;

namespace Tarnhold.Game.UI;

/// <summary>The view of every registered window with the template folder it is packaged under.</summary>
public static class WindowTemplateTable
{
    /// <summary>
    /// The folders are literals, so the compiler does not tie them to the constants in
    /// WindowTemplates: a changed constant has to be matched here by hand, trailing slash included.
    /// The views are typeof references, so renaming a class without its entry stops the build.
    /// WindowTemplates.Minimal names a template after the type and cuts a final "View" for the
    /// title key: LobbyView would give "WindowTitleLobby", while UnlogConfirmViev would keep its
    /// whole name. Position does not decide the folder: MessageBoxView comes after the popups yet
    /// has the window folder.
    /// </summary>
    public static readonly (string Folder, Type View)[] Rows =
    {
        ("WindowViews/", typeof(LoadingView)),
        ("WindowViews/", typeof(OfflineRewardView)),
        ("WindowViews/", typeof(LobbyView)),
        ("WindowViews/", typeof(BagWindowView)),
        ("WindowViews/", typeof(BattleWindowView)),
        ("WindowViews/", typeof(UpdateAppView)),
        ("WindowViews/", typeof(ServerWorkView)),
        ("WindowViews/", typeof(RatingWindowView)),
        ("WindowViews/", typeof(StatsInfoView)),
        ("WindowViews/", typeof(DescriptionCardView)),
        ("WindowViews/", typeof(ChestView)),
        ("WindowViews/", typeof(ChestInfoView)),
        ("WindowViews/", typeof(BattleResultView)),
        ("WindowViews/", typeof(RewardView)),
        ("WindowViews/", typeof(BattleResultNotReadyView)),
        ("WindowViews/", typeof(StoreView)),
        ("WindowViews/", typeof(ChallengeView)),
        ("WindowViews/", typeof(TrophyRoadView)),
        ("WindowViews/", typeof(TournamentView)),
        ("WindowViews/", typeof(TournamentTableView)),
        ("WindowViews/", typeof(TournamentBuyTicketsView)),
        ("WindowViews/", typeof(TournamentEndView)),
        ("WindowViews/", typeof(TournamentOpenSkinView)),
        ("WindowViews/", typeof(TournamentOpenChestView)),
        ("WindowViews/", typeof(TournamentBattleEndView)),
        ("WindowViews/", typeof(TournamentBattleResultView)),
        ("WindowViews/", typeof(DayRewardView)),
        ("PopupWindowViews/", typeof(SettingsPopupView)),
        ("PopupWindowViews/", typeof(ChangeNameView)),
        ("PopupWindowViews/", typeof(ChooseAvatarView)),
        ("PopupWindowViews/", typeof(TelegramPopupView)),
        ("PopupWindowViews/", typeof(UnlogConfirmViev)),
        ("PopupWindowViews/", typeof(SaveDataSelectorPopupView)),
        ("PopupWindowViews/", typeof(SaveDataSelectConfirmViev)),
        ("PopupWindowViews/", typeof(DataTransferConfirmView)),
        ("PopupWindowViews/", typeof(PolicesView)),
        ("PopupWindowViews/", typeof(LicenseInfoView)),
        ("PopupWindowViews/", typeof(OfferInfoView)),
        ("PopupWindowViews/", typeof(TournamentRewardPopupView)),
        ("PopupWindowViews/", typeof(TournamentChestInfoPopupView)),
        ("PopupWindowViews/", typeof(AuthorisationErrorPopupView)),
        ("PopupWindowViews/", typeof(TimerBeforeBattleView)),
        ("PopupWindowViews/", typeof(TournamentInfoPopupView)),
        ("PopupWindowViews/", typeof(NewsPopupView)),
        ("PopupWindowViews/", typeof(BattleExitPopupView)),
        ("PopupWindowViews/", typeof(CardInfoPopupView)),
        ("PopupWindowViews/", typeof(ConfrimResetStatsPopupView)),
        ("PopupWindowViews/", typeof(HelpsWordsPopupView)),
        ("PopupWindowViews/", typeof(TryConnectView)),
        ("PopupWindowViews/", typeof(RefreshConnectView)),
        ("WindowViews/", typeof(MessageBoxView)),
    };
}
