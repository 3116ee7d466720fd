/*
 * Supplies the event names under which caught failures are reported. A caller passes one of these
 * texts as the code to AppAnalytics.ReportError, which makes it the name of an event for the
 * service receiver, with the message under "error_msg"; the tracker gets no such event. The text
 * itself is therefore what a receiver sees, and changing it starts a new event name while the old
 * one falls silent. Being constants, the values are copied into the calling code at compile time,
 * so a changed text reaches another assembly only when that is rebuilt.
 */
namespace Tarnhold.Game.App.Analytics;

/// <summary>The short codes sent with <see cref="AppAnalytics.ReportError(string, Exception)"/>, by sender.</summary>
public static class AnalyticsErrorCodes
{
    // Window registry.
    public const string SetWindow = "exception_set_window";
    public const string SetPopupWindow = "exception_set_popup_wnd";
    public const string GetWindow = "exception_get_window";

    // Resources loader.
    public const string InstantiatePrefab = "exception_inst_prefab";
    public const string LoadAbilities = "exception_load_abilities";

    // Application controller.
    public const string TakeTodayRewardCallback = "exception_take_today_reward_callback";

    // Battle connection.
    public const string InitSocket = "exception_init_socket";
    public const string ListenLoop = "exception_listen_loop";
    public const string SendDataToServer = "exception_send_data_to_srv";
    public const string AcceptPacketsInMain = "exception_accept_packets_inmain";

    // Battle driver.
    public const string BattleStartCountdown = "exception_battle_start_countdn";
    public const string EndBattleLoop = "exception_end_battle_loop";

    // View synchronisation.
    public const string UpdateTowerFights = "exception_update_tower_fights";
    /// <summary>
    /// The value begins with "update_" and not "exception_", so a selection of error events by that
    /// prefix passes it over.
    /// </summary>
    public const string UpdateAbilitiesForester = "update_abilities_forester";
    public const string UpdateAbilitySapper = "exception_upd_ab_sapper";
    public const string UpdateAbilityFastBoots = "exception_upd_ab_fastboots";
    public const string UpdateAbilityFightSpirit = "exception_upd_ab_fight_spirit";
    public const string UpdateAbilityFireSteps = "exception_upd_ab_firesteps";
    public const string UpdateAbilityObsessed = "exception_upd_ab_obsessed";
    public const string UpdateAbilityTraps = "exception_upd_ab_traps";
    public const string UpdateAbilityUppercut = "exception_upd_ab_uppercut";
    /// <summary>
    /// Match this value letter for letter: here and in the spirits code it reads "update_abilites",
    /// in the bait code "update_abilities".
    /// </summary>
    public const string UpdateAbilitiesDiplomacy = "exception_update_abilites_diplomacy";
    public const string UpdateAbilitiesSpirits = "exception_update_abilites_spirits";
    public const string UpdateAbilitiesBait = "exception_update_abilities_bait";
    public const string UpdateAbilitiesBrotherhood = "exception_update_abilities_brotherhood";
    public const string UpdateAbilitiesGods = "exception_update_abilities_gods";
    public const string UpdateAbilitiesMarauder = "exception_update_abilities_marauder";

    // Effect view-models.
    public const string AbilityMineVm = "exception_ability_minevm";

    // Battle window, exit popup, ability indicators.
    public const string ExitFromBattle = "exception_exit_from_battle";
    public const string InitExitUi = "exception_initexitui";
    public const string BattleExitPopupVm = "exception_battle_exit_popvm";
    public const string RemoveAbility = "exception_remove_ability";

    // Meta-server client.
    public const string GetEverydayReward = "exception_get_everyday_reward";
    /// <summary>
    /// Differs from the next code only in its ending, "ava" against "avatar". They are two separate
    /// event names, so failures under one are not counted under the other.
    /// </summary>
    public const string SetNewUserAva = "exception_set_new_user_ava";
    public const string SetNewUserAvatar = "exception_set_new_user_avatar";

    // Lobby and account windows.
    public const string FillChars = "exception_fill_chars";
}
