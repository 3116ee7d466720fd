/*
 * Reports what a player does in a tournament, from the lobby through matchmaking and battle to the
 * closing screens. Most methods add only a fixed suffix and call SendT, which puts the tournament
 * type into the event name; SendA then supplies the session number as key and the player as value.
 * Each tournament type thus has its own set of event names, and the type appears nowhere in the
 * parameters. Nothing is stored or checked here, so the caller decides when an event is due and
 * must pass the type in the same spelling each time.
 */
namespace Tarnhold.Game.App.Analytics;

// Tournament events: "tourn_" + tournament type + suffix, keyed by the session number with the
// value rating + " + " + player id.
public static partial class AppAnalytics
{
    /// <summary>
    /// Goes to SendA directly because its prefix is the full "tournament_" and it has no suffix:
    /// type "weekly" gives "tournament_weekly", where SendT would begin with "tourn_weekly".
    /// </summary>
    public static void ClickTournamentButton(string rating, string playerID, string tournamentType) =>
        SendA("tournament_" + tournamentType, rating, playerID);

    public static void ClickTournamentTop100Button(string rating, string playerID, string tournamentType) => SendT(tournamentType, "_rating", rating, playerID);
    /// <summary>
    /// Shares the stem "_screen_tournament_finish" with the events for closing and opening that
    /// screen. Opening has the bare stem, so a search by prefix for it finds all three.
    /// </summary>
    public static void ClickTournamentSummarizingTop100(string rating, string playerID, string tournamentType) => SendT(tournamentType, "_screen_tournament_finish_top100", rating, playerID);
    public static void ClickTournamentRewardButton(string rating, string playerID, string tournamentType) => SendT(tournamentType, "_reward", rating, playerID);
    public static void ClickTournamentMapButton(string rating, string playerID, string tournamentType) => SendT(tournamentType, "_map", rating, playerID);
    /// <summary>
    /// The button press, as opposed to "_play_battle", which TournamentEnterToBattle sends; the
    /// shorter name is a prefix of this one, so compare whole names.
    /// </summary>
    public static void ClickTournamentPlayBattleButton(string rating, string playerID, string tournamentType) => SendT(tournamentType, "_play_battle_button", rating, playerID);
    public static void ClickTournamentAbilityButton(string rating, string playerID, string tournamentType) => SendT(tournamentType, "_ability", rating, playerID);
    public static void ClickTournamentPlusTicketButton(string rating, string playerID, string tournamentType) => SendT(tournamentType, "_ticket", rating, playerID);
    /// <summary>
    /// Distinct from "_ticket" for the plus button and from "_buy_1_ticket_gold" for a purchase
    /// with gold.
    /// </summary>
    public static void ClickTournamentBuyTicketButton(string rating, string playerID, string tournamentType) => SendT(tournamentType, "_buy_ticket", rating, playerID);
    public static void ClickTournamentBackButton(string rating, string playerID, string tournamentType) => SendT(tournamentType, "_exit_lobby", rating, playerID);
    public static void ClickTournamentSummarizingCancel(string rating, string playerID, string tournamentType) => SendT(tournamentType, "_screen_tournament_finish_close", rating, playerID);
    public static void OpenTournamentSummarizingScreen(string rating, string playerID, string tournamentType) => SendT(tournamentType, "_screen_tournament_finish", rating, playerID);

    /// <summary>"tourn_rating_" + tournament type + "_back".</summary>
    public static void ClickTournamentTop100Back(string rating, string playerID, string tournamentType) =>
        SendA("tourn_rating_" + tournamentType + "_back", rating, playerID);

    /// <summary>
    /// The number of tickets and the currency are fixed in the name; the price is not sent.
    /// </summary>
    public static void TournamentBuyOneTicketForGold(string rating, string playerID, string tournamentType) => SendT(tournamentType, "_buy_1_ticket_gold", rating, playerID);
    /// <summary>
    /// Without the "_battle" ending that OpenTournamentBattleWinScreen adds; the two defeat events
    /// differ in the same way.
    /// </summary>
    public static void TournamentOpenWinScreen(string rating, string playerID, string tournamentType) => SendT(tournamentType, "_screen_win", rating, playerID);
    public static void TournamentOpenLoseScreen(string rating, string playerID, string tournamentType) => SendT(tournamentType, "_screen_defeat", rating, playerID);
    public static void TournamentOpenInfoScreen(string rating, string playerID, string tournamentType) => SendT(tournamentType, "_screen_news", rating, playerID);
    public static void OpenTournamentMatchmakingScreen(string rating, string playerID, string tournamentType) => SendT(tournamentType, "_matchmaking", rating, playerID);
    public static void ClickTournamentMatchmakingCancel(string rating, string playerID, string tournamentType) => SendT(tournamentType, "_stop_matchmaking", rating, playerID);
    public static void TournamentEnterToBattle(string rating, string playerID, string tournamentType) => SendT(tournamentType, "_play_battle", rating, playerID);
    public static void ClickTournamentBattleMap(string rating, string playerID, string tournamentType) => SendT(tournamentType, "_go_map_battle", rating, playerID);
    public static void ClickTournamentExitBattle(string rating, string playerID, string tournamentType) => SendT(tournamentType, "_exit_battle", rating, playerID);
    public static void OpenTournamentBattleWinScreen(string rating, string playerID, string tournamentType) => SendT(tournamentType, "_screen_win_battle", rating, playerID);
    public static void OpenTournamentBattleLoseScreen(string rating, string playerID, string tournamentType) => SendT(tournamentType, "_screen_defeat_battle", rating, playerID);
    /// <summary>
    /// "_rating_battle" belongs to the result screen of a battle, while the plain "_rating" is the
    /// top 100 button.
    /// </summary>
    public static void OpenTournamentBattleResultScreen(string rating, string playerID, string tournamentType) => SendT(tournamentType, "_rating_battle", rating, playerID);
    public static void ClickTournamentBattleResultBack(string rating, string playerID, string tournamentType) => SendT(tournamentType, "_menu_rating_battle", rating, playerID);

    /// <summary>
    /// Takes the tournament type first, whereas the public methods take it last; as all four
    /// arguments are texts, the compiler won't notice a mix-up. No separator is added before the
    /// suffix, so it has to bring its own underscore: "weekly" and "_map" give "tourn_weekly_map".
    /// An empty type leaves two underscores in a row, "tourn__map".
    /// </summary>
    private static void SendT(string tournamentType, string suffix, string rating, string playerID) =>
        SendA("tourn_" + tournamentType + suffix, rating, playerID);
}
