/*
 * Declares the game's windows and popups as one ordered table, and builds the template library
 * from that same table. Window and Popup turn a row's two type arguments and its delegates into a
 * WindowRow, differing only in the canvas they name. Rows is filled once, when the class is first
 * initialised, and the rows hold delegates, so neither a view-model nor a template is made at that
 * point. CreateLibrary hands Rows to WindowTemplates.CreateLibrary and passes the result through
 * AccountTemplates.AddParts, so a new window needs its row here before the library can take
 * account of it.
 */
using Tarnhold.Engine.Scene;
using Tarnhold.Game.Battle.Client.Windows;
using Tarnhold.Game.UI;
using Tarnhold.Game.Windows.Lobby;
using Tarnhold.Game.Windows.Lobby.Account;
using Tarnhold.Game.Windows.Lobby.Connection;
using Tarnhold.Game.Windows.Lobby.Deck;
using Tarnhold.Game.Windows.Lobby.Home;
using Tarnhold.Game.Windows.Lobby.Settings;
using Tarnhold.Game.Windows.Lobby.Start;
using Tarnhold.Game.Windows.Lobby.Store;
using Tarnhold.Game.Windows.Progression.Challenges;
using Tarnhold.Game.Windows.Progression.Chests;
using Tarnhold.Game.Windows.Progression.Rating;
using Tarnhold.Game.Windows.Progression.Rewards;
using Tarnhold.Game.Windows.Progression.Tournaments;
using Tarnhold.Game.Windows.Progression.TrophyRoad;

namespace Tarnhold.Game.App;

/// <summary>
/// Every window of the game, one row each: its view-model, view, canvas and template. The registry
/// makes the view-models in this order, each view appended as the last child of its canvas, so a
/// later row draws above an earlier one; the message box, last on the window canvas, draws above
/// every window. A row without a template builder gets the minimal one.
/// </summary>
public static class WindowTable
{
    /// <summary>
    /// Position matters only among rows of the same canvas: RewardVM stands after ChestVM, so a
    /// reward draws over the chest window, while MessageBoxVM is compared with the Window rows and
    /// not with the Popup rows just before it. Insert a new Window row above MessageBoxVM to keep
    /// the message box on top. Where a row calls StartWindowTemplates.Find, the view type is
    /// written twice, and the compiler does not check that the two agree; a copied row with only
    /// its type arguments changed would ask for the other view's template. The ! there only
    /// silences the nullable warning, so a null result would be passed on.
    /// </summary>
    public static readonly WindowRow[] Rows =
    {
        Window<LoadingVM, LoadingView>(static (canvas, core) => new LoadingVM(canvas, core), static () => StartWindowTemplates.Find(typeof(LoadingView))!),
        Window<OfflineRewardVM, OfflineRewardView>(static (canvas, core) => new OfflineRewardVM(canvas, core), RewardTemplates.OfflineReward),
        Window<LobbyVm, LobbyView>(static (canvas, core) => new LobbyVm(canvas, core), LobbyTemplates.Lobby),
        Window<BagWindowVM, BagWindowView>(static (canvas, core) => new BagWindowVM(canvas, core), BagWindowTemplate.Build),
        Window<BattleWindowVM, BattleWindowView>(static (canvas, core) => new BattleWindowVM(canvas, core), BattleWindowTemplate.Build),
        Window<UpdateAppVM, UpdateAppView>(static (canvas, core) => new UpdateAppVM(canvas, core), static () => StartWindowTemplates.Find(typeof(UpdateAppView))!),
        Window<ServerWorkVM, ServerWorkView>(static (canvas, core) => new ServerWorkVM(canvas, core), static () => StartWindowTemplates.Find(typeof(ServerWorkView))!),
        Window<RatingWindowVM, RatingWindowView>(static (canvas, core) => new RatingWindowVM(canvas, core), RatingTemplates.Window),
        Window<StatsInfoVM, StatsInfoView>(static (canvas, core) => new StatsInfoVM(canvas, core), TalentsTemplates.StatsInfo),
        Window<DescriptionCardVM, DescriptionCardView>(static (canvas, core) => new DescriptionCardVM(canvas, core), CardWindowTemplates.DescriptionCard),
        Window<ChestVM, ChestView>(static (canvas, core) => new ChestVM(canvas, core), ChestTemplates.ChestWindow),
        Window<ChestInfoVM, ChestInfoView>(static (canvas, core) => new ChestInfoVM(canvas, core), ChestTemplates.ChestInfo),
        Window<BattleResultVM, BattleResultView>(static (canvas, core) => new BattleResultVM(canvas, core), MatchTemplates.BattleResult),
        Window<RewardVM, RewardView>(static (canvas, core) => new RewardVM(canvas, core), RewardTemplates.Reward),
        Window<BattleResultNotReadyVM, BattleResultNotReadyView>(static (canvas, core) => new BattleResultNotReadyVM(canvas, core), null),
        Window<StoreVM, StoreView>(static (canvas, core) => new StoreVM(canvas, core), StoreTemplate.Build),
        Window<ChallengeVM, ChallengeView>(static (canvas, core) => new ChallengeVM(canvas, core), ChallengeTemplates.Window),
        Window<TrophyRoadVM, TrophyRoadView>(static (canvas, core) => new TrophyRoadVM(canvas, core), TrophyRoadTemplates.Window),
        Window<TournamentVM, TournamentView>(static (canvas, core) => new TournamentVM(canvas, core), TournamentTemplates.Window),
        Window<TournamentTableVM, TournamentTableView>(static (canvas, core) => new TournamentTableVM(canvas, core), TournamentTemplates.Table),
        Window<TournamentBuyTicketsVM, TournamentBuyTicketsView>(static (canvas, core) => new TournamentBuyTicketsVM(canvas, core), TournamentTemplates.TicketShop),
        Window<TournamentEndVM, TournamentEndView>(static (canvas, core) => new TournamentEndVM(canvas, core), TournamentResultTemplates.End),
        Window<TournamentOpenSkinVM, TournamentOpenSkinView>(static (canvas, core) => new TournamentOpenSkinVM(canvas, core), TournamentResultTemplates.OpenSkin),
        Window<TournamentOpenChestVM, TournamentOpenChestView>(static (canvas, core) => new TournamentOpenChestVM(canvas, core), TournamentResultTemplates.OpenChest),
        Window<TournamentBattleEndVM, TournamentBattleEndView>(static (canvas, core) => new TournamentBattleEndVM(canvas, core), TournamentResultTemplates.BattleEnd),
        Window<TournamentBattleResultVM, TournamentBattleResultView>(static (canvas, core) => new TournamentBattleResultVM(canvas, core), TournamentResultTemplates.BattleResult),
        Window<DayRewardVM, DayRewardView>(static (canvas, core) => new DayRewardVM(canvas, core), RewardTemplates.DayReward),
        Popup<SettingsPopupVM, SettingsPopupView>(static (canvas, core) => new SettingsPopupVM(canvas, core), SettingsTemplates.SettingsPopup),
        Popup<ChangeNameVM, ChangeNameView>(static (canvas, core) => new ChangeNameVM(canvas, core), AccountTemplates.ChangeName),
        Popup<ChooseAvatarVM, ChooseAvatarView>(static (canvas, core) => new ChooseAvatarVM(canvas, core), AccountTemplates.ChooseAvatar),
        Popup<TelegramPopupVM, TelegramPopupView>(static (canvas, core) => new TelegramPopupVM(canvas, core), static () => StartWindowTemplates.Find(typeof(TelegramPopupView))!),
        Popup<UnlogConfirmVM, UnlogConfirmViev>(static (canvas, core) => new UnlogConfirmVM(canvas, core), static () => StartWindowTemplates.Find(typeof(UnlogConfirmViev))!),
        Popup<SaveDataSelectorPopupVM, SaveDataSelectorPopupView>(static (canvas, core) => new SaveDataSelectorPopupVM(canvas, core), static () => StartWindowTemplates.Find(typeof(SaveDataSelectorPopupView))!),
        Popup<SaveDataSelectConfirmVM, SaveDataSelectConfirmViev>(static (canvas, core) => new SaveDataSelectConfirmVM(canvas, core), static () => StartWindowTemplates.Find(typeof(SaveDataSelectConfirmViev))!),
        Popup<DataTransferConfirmVM, DataTransferConfirmView>(static (canvas, core) => new DataTransferConfirmVM(canvas, core), static () => StartWindowTemplates.Find(typeof(DataTransferConfirmView))!),
        Popup<PolicesVM, PolicesView>(static (canvas, core) => new PolicesVM(canvas, core), static () => StartWindowTemplates.Find(typeof(PolicesView))!),
        Popup<LicenseInfoVM, LicenseInfoView>(static (canvas, core) => new LicenseInfoVM(canvas, core), static () => StartWindowTemplates.Find(typeof(LicenseInfoView))!),
        Popup<OfferInfoVM, OfferInfoView>(static (canvas, core) => new OfferInfoVM(canvas, core), static () => StartWindowTemplates.Find(typeof(OfferInfoView))!),
        Popup<TournamentRewardPopupVM, TournamentRewardPopupView>(static (canvas, core) => new TournamentRewardPopupVM(canvas, core), TournamentResultTemplates.RewardPopup),
        Popup<TournamentChestInfoPopupVM, TournamentChestInfoPopupView>(static (canvas, core) => new TournamentChestInfoPopupVM(canvas, core), TournamentResultTemplates.ChestInfoPopup),
        Popup<AuthorisationErrorPopupVM, AuthorisationErrorPopupView>(static (canvas, core) => new AuthorisationErrorPopupVM(canvas, core), static () => StartWindowTemplates.Find(typeof(AuthorisationErrorPopupView))!),
        Popup<TimerBeforeBattleVM, TimerBeforeBattleView>(static (canvas, core) => new TimerBeforeBattleVM(canvas, core), MatchTemplates.TimerBeforeBattle),
        Popup<TournamentInfoPopupVM, TournamentInfoPopupView>(static (canvas, core) => new TournamentInfoPopupVM(canvas, core), TournamentResultTemplates.InfoPopup),
        Popup<NewsPopupVM, NewsPopupView>(static (canvas, core) => new NewsPopupVM(canvas, core), static () => StartWindowTemplates.Find(typeof(NewsPopupView))!),
        Popup<BattleExitPopupVM, BattleExitPopupView>(static (canvas, core) => new BattleExitPopupVM(canvas, core), BattleExitPopupTemplate.Build),
        Popup<CardInfoPopupVM, CardInfoPopupView>(static (canvas, core) => new CardInfoPopupVM(canvas, core), CardWindowTemplates.CardInfoPopup),
        Popup<ConfrimResetStatsPopupVM, ConfrimResetStatsPopupView>(static (canvas, core) => new ConfrimResetStatsPopupVM(canvas, core), TalentsTemplates.ConfirmReset),
        Popup<HelpsWordsPopupVM, HelpsWordsPopupView>(static (canvas, core) => new HelpsWordsPopupVM(canvas, core), LobbyTemplates.HelpsWordsPopup),
        Popup<TryConnectVM, TryConnectView>(static (canvas, core) => new TryConnectVM(canvas, core), TryConnectTemplate.Create),
        Popup<RefreshConnectVM, RefreshConnectView>(static (canvas, core) => new RefreshConnectVM(canvas, core), RefreshConnectView.Template),
        Window<MessageBoxVM, MessageBoxView>(static (canvas, core) => new MessageBoxVM(canvas, core), static () => StartWindowTemplates.Find(typeof(MessageBoxView))!),
    };

    /// <summary>The library of every window template, as the game packages it.</summary>
    public static TemplateLibrary CreateLibrary() => AccountTemplates.AddParts(WindowTemplates.CreateLibrary(Rows));

    /// <summary>
    /// Makes a row for the window canvas. The loading row, for example, becomes typeof(LoadingVM),
    /// typeof(LoadingView), EWindowCanvas.Window and its two delegates. TViewModel must derive from
    /// ViewModelBase and create must return it, so a row whose lambda builds an unrelated
    /// view-model does not compile. TView has no constraint and appears in no parameter, so it
    /// cannot be inferred and a wrong view type compiles unnoticed; check it by eye when adding a
    /// row. The core argument is nullable and the row lambdas pass it on as it comes, so a
    /// view-model's constructor has to accept null. A null template is allowed, as
    /// BattleResultNotReadyVM shows.
    /// </summary>
    private static WindowRow Window<TViewModel, TView>(Func<GameObject, GameCore?, TViewModel> create, Func<ViewTemplate>? template)
        where TViewModel : ViewModelBase => new(typeof(TViewModel), typeof(TView), EWindowCanvas.Window, create, template);

    /// <summary>
    /// Makes a row for the popup canvas, with the same type rules as Window. The canvas is fixed by
    /// which helper a row calls, not by the class name: TryConnectVM and ChangeNameVM are popups
    /// because they are listed through Popup, although neither name says so. Changing a row from
    /// one helper to the other therefore also changes which rows it is ordered against, and its
    /// place in the table should be checked again among its new neighbours. For instance,
    /// TimerBeforeBattleVM draws above SettingsPopupVM because both are Popup rows and it comes
    /// later.
    /// </summary>
    private static WindowRow Popup<TViewModel, TView>(Func<GameObject, GameCore?, TViewModel> create, Func<ViewTemplate>? template)
        where TViewModel : ViewModelBase => new(typeof(TViewModel), typeof(TView), EWindowCanvas.Popup, create, template);
}
