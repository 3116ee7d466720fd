/*
 * Reports which screens a player opens and which buttons and account actions they use, one method
 * per event. Nearly all the methods only fix the event name and pass rating and player id to
 * SendA, which reads the stored session number, makes it the parameter key and goes on to SendOne
 * for both receivers. The session number must therefore be raised before the first event of a new
 * session, or that event is filed under the previous one. UpLevelName, Who and SendA also serve
 * the other parts of the class, so a change to them alters events outside this group.
 */
namespace Tarnhold.Game.App.Analytics;

// Events with one parameter whose key is the session number and whose value is
// rating + " + " + player id.
public static partial class AppAnalytics
{
    /// <summary>
    /// In session 12, rating "1500" and player "77" give "screen_battle_player" with {"12": "1500 +
    /// 77"}; the other events sent through SendA have the same shape.
    /// </summary>
    public static void ScreenBattleWithParams(string rating, string playerID) => SendA("screen_battle_player", rating, playerID);
    public static void ExitBattleWithParams(string rating, string playerID) => SendA("exit_battle_player", rating, playerID);

    /// <summary>"up_level_" + (level + 2) as three digits + "_player".</summary>
    public static void UpLevel(int level, string rating, string playerID) => SendA(UpLevelName(level), rating, playerID);

    public static void PlayBattle(string rating, string playerID) => SendA("play_battle_player", rating, playerID);

    /// <summary>The cost is not part of the event.</summary>
    public static void ChangeNameToPay(int cost, string rating, string playerID) => SendA("change_name_topay_player", rating, playerID);

    /// <summary>
    /// A separate event from "change_name_topay_player"; neither method sends the other's, so a
    /// caller picks the one that applies.
    /// </summary>
    public static void ChangeName(string rating, string playerID) => SendA("change_name_player", rating, playerID);

    /// <summary>The cost is not part of the event.</summary>
    public static void ChangeAvatarToPay(int cost, string rating, string playerID) => SendA("change_avatar_topay_player", rating, playerID);

    public static void ChangeAvatar(string rating, string playerID) => SendA("change_avatar_player", rating, playerID);
    public static void SavingProgressDevice(string rating, string playerID) => SendA("saving_progress_device_player", rating, playerID);
    public static void SavingProgressCloud(string rating, string playerID) => SendA("saving_progress_cloud_player", rating, playerID);
    /// <summary>
    /// The "_confirm" stands before "_player", so the confirmation is an event of its own and not a
    /// parameter of "saving_progress_device_player".
    /// </summary>
    public static void SavingProgressDeviceConfirm(string rating, string playerID) => SendA("saving_progress_device_confirm_player", rating, playerID);
    public static void SavingProgressCloudConfirm(string rating, string playerID) => SendA("saving_progress_cloud_confirm_player", rating, playerID);
    public static void ScreenSetting(string rating, string playerID) => SendA("screen_settings_player", rating, playerID);
    public static void PrevAdvice(string rating, string playerID) => SendA("previous_advice_player", rating, playerID);
    public static void NextAdvice(string rating, string playerID) => SendA("next_advice_player", rating, playerID);
    public static void ScreenAbility(string rating, string playerID) => SendA("ability_player", rating, playerID);
    public static void BattleResultsRepeat(string rating, string playerID) => SendA("battle_results_repeat_player", rating, playerID);
    public static void BattleResultsMainMenu(string rating, string playerID) => SendA("battle_results_main_menu_player", rating, playerID);
    /// <summary>
    /// The capitals are part of the event name, and the counterpart is written "log_out_FB_player",
    /// not "logout"; the GPG pair follows the same pattern.
    /// </summary>
    public static void Login_FB(string rating, string playerID) => SendA("login_FB_player", rating, playerID);
    public static void Logout_FB(string rating, string playerID) => SendA("log_out_FB_player", rating, playerID);
    public static void Login_GPG(string rating, string playerID) => SendA("login_GPG_player", rating, playerID);
    public static void Logout_GPG(string rating, string playerID) => SendA("log_out_GPG_player", rating, playerID);
    /// <summary>
    /// The name has no "_player" ending, though the parameter still carries the player. The same
    /// holds for "loading_screen", "reward_5wins", "screen_news", "road_trophy" and
    /// "changed_heroes", so the ending can't be used to pick out events with a player.
    /// </summary>
    public static void GameUpdateScreen(string rating, string playerID) => SendA("game_update_screen", rating, playerID);
    public static void RatingScreen(string rating, string playerID) => SendA("rating_screen_player", rating, playerID);
    public static void TalentsScreen(string rating, string playerID) => SendA("screen_talents_player", rating, playerID);

    /// <summary>The amount is not part of the event.</summary>
    public static void ResetTalents(int money, string rating, string playerID) => SendA("reset_talents_player", rating, playerID);

    /// <summary>
    /// Sent on each call, unlike MainMenuFirstTime, which checks a stored flag first.
    /// </summary>
    public static void MainMenu(string rating, string playerID) => SendA("main_menu_player", rating, playerID);
    public static void Play(string rating, string playerID) => SendA("play_player", rating, playerID);
    public static void LoadingScreen(string rating, string playerID) => SendA("loading_screen", rating, playerID);
    public static void ShopScreen(string rating, string playerID) => SendA("shop_player", rating, playerID);
    public static void GoMapBattle(string rating, string playerID) => SendA("go_map_battle_player", rating, playerID);
    public static void ScreenWin(string rating, string playerID) => SendA("screen_win_player", rating, playerID);
    public static void ScreenDefeat(string rating, string playerID) => SendA("screen_defeat_player", rating, playerID);
    /// <summary>
    /// The five is only part of the name: nothing is counted here, so the caller decides when the
    /// streak is reached.
    /// </summary>
    public static void WinStreak(string rating, string playerID) => SendA("reward_5wins", rating, playerID);
    public static void ScreenNews(string rating, string playerID) => SendA("screen_news", rating, playerID);
    public static void ScreenRoadOfTrophy(string rating, string playerID) => SendA("road_trophy", rating, playerID);
    public static void ChangeHero(string rating, string playerID) => SendA("changed_heroes", rating, playerID);

    /// <summary>
    /// "rewards_road_trophy_pick_up": key the session number, value the reward's rating threshold
    /// + " + " + the reward text; the player id is not part of the event.
    /// </summary>
    public static void GetRewardFromRoadOfTrophy(int rating, string reward, string playerID) =>
        SendOne("rewards_road_trophy_pick_up", Digits(SessionNumber), Digits(rating) + " + " + reward);

    /// <summary>
    /// The number in the name is two above the level passed in: level 0 gives "up_level_002_player"
    /// and level 98 gives "up_level_100_player". UpLevelWithCost builds on the same name, which
    /// keeps the two events of one upgrade on the same number.
    /// </summary>
    private static string UpLevelName(int level) => "up_level_" + Padded(level + 2) + "_player";

    /// <summary>
    /// Both arguments are texts, so swapping them compiles and sends the parts in reverse. A null
    /// counts as empty in the concatenation: player "77" without a rating gives " + 77".
    /// </summary>
    private static string Who(string rating, string playerID) => rating + " + " + playerID;

    /// <summary>
    /// The session number is read anew for each event and is not padded: session 7 gives the key
    /// "7", while the session time event has "007" in its name. Before a number is stored the key
    /// is "0".
    /// </summary>
    private static void SendA(string name, string rating, string playerID) =>
        SendOne(name, Digits(SessionNumber), Who(rating, playerID));
}
