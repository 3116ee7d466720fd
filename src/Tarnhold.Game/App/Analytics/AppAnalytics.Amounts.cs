/*
 * Turns game actions into events whose single parameter carries an amount, a day or a player, and
 * into events without parameters. The methods build name, key and value here and pass them to
 * SendOne or SendNone, which send the same content first to the tracker and then to the service.
 * For purchases, gifts and talents the player is the key and the amount the value; the thirty-day
 * events turn this round. Most methods keep nothing, but the snapshot count and the
 * once-per-installation events also read and change the stored settings of the current context,
 * and there the order of sending and storing matters.
 */
using Tarnhold.Game.App.Settings;

namespace Tarnhold.Game.App.Analytics;

// Events with one parameter of a fixed key or keyed by rating + " + " + player id, the
// thirty-day events, the bare events and the once-per-installation events.
public static partial class AppAnalytics
{
    /// <summary>"up_level_NNN_player_gold" with the upgrade cost, right after <see cref="UpLevel"/>.</summary>
    public static void UpLevelWithCost(int costOfUpgrade, int level, string rating, string playerID) =>
        SendOne(UpLevelName(level) + "_gold", Who(rating, playerID), Digits(costOfUpgrade));

    /// <summary>
    /// With money 350, rating "1200" and player "42" the parameter is {"1200 + 42": "350"}: the key
    /// itself changes with the player and the rating.
    /// </summary>
    public static void PickUpAfkGold(int money, string rating, string playerID) =>
        SendOne("pick_up_afk_gold", Who(rating, playerID), Digits(money));

    /// <summary>
    /// The day is neither padded nor set off: day 3 gives "day3", while the thirty-day events write
    /// "day_3+" and the reward.
    /// </summary>
    public static void DayReward(int numberOfDay, string rating, string playerID) =>
        SendOne("day_7_rewards", Who(rating, playerID), "day" + Digits(numberOfDay));

    public static void ShopPickGift(string rating, string playerID, int giftMoneyCount) =>
        SendOne("shop_pick_gift_player", Who(rating, playerID), Digits(giftMoneyCount));

    /// <summary>
    /// The chest name becomes part of the event name, so each different name makes an event of its
    /// own: "wood" gives "shop_buy_wood_player".
    /// </summary>
    public static void BuyChestEvent(string rating, string playerID, string chestName, int chestCost) =>
        SendOne("shop_buy_" + chestName + "_player", Who(rating, playerID), Digits(chestCost));

    /// <summary>
    /// The value is one above the count passed in, as in the two talent events below: 0 is sent as
    /// "1".
    /// </summary>
    public static void LeaderTalent(int levelCount, string rating, string playerID) =>
        SendOne("t_leadership_player", Who(rating, playerID), Digits(levelCount + 1));

    public static void SpeedTalent(int levelCount, string rating, string playerID) =>
        SendOne("t_speed_player", Who(rating, playerID), Digits(levelCount + 1));

    public static void AddTalent(int levelCount, string rating, string playerID) =>
        SendOne("t_replenishment_player", Who(rating, playerID), Digits(levelCount + 1));

    public static void UpAfkGold(int speed) => SendOne("up_mining_gold", "gold_speed", Digits(speed));

    /// <summary>
    /// The three disconnect events share the key "time_battle" and differ in name only. The time
    /// goes out as the caller gives it, with no conversion.
    /// </summary>
    public static void DisconnectRollUp(int time) => SendOne("disconnect_roll_up", "time_battle", Digits(time));
    public static void DisconnectClose(int time) => SendOne("disconnect_close", "time_battle", Digits(time));
    public static void DisconnectInternetInBattle(int time) => SendOne("disconnect_internet_battle", "time_battle", Digits(time));

    /// <summary>
    /// Sends the stored "maxSnapshotCount" once: reads it, deletes it, then sends {"value": count}.
    /// Without a stored count nothing is sent or written.
    /// </summary>
    public static void SendMaxSnapshotCount()
    {
        var settings = Current.Settings;
        var stored = SettingKeys.MaxSnapshotCount;
        // Tests for presence, not for value, so a stored count of 0 is still sent, as "0".
        if (!stored.IsStored(settings))
            return;
        int count = stored.Get(settings);
        // Deleted before sending, so a run that ends between the two steps loses the count instead
        // of sending it again next time.
        stored.Delete(settings);
        SendOne("maxSnapshotCount", "value", Digits(count));
    }

    /// <summary>
    /// Here the day and reward are the key and the player is the value: day 5 with reward "gold"
    /// gives the key "day_5+gold".
    /// </summary>
    public static void PlayThirtyDayChallenge(string rating, string playerID, int dayCount, string reward) =>
        SendOne("day_30_rewards", DayKey(dayCount, reward), Who(rating, playerID));

    public static void GerRewardFromThirtyDayChallenge(string rating, string playerID, int dayCount, string reward) =>
        SendOne("day_30_rewards_pick_up", DayKey(dayCount, reward), Who(rating, playerID));

    public static void GerSpecialRewardFromThirtyDayChallenge(string rating, string playerID, int dayCount, string reward) =>
        SendOne("day_30_rewards_special_pick_up", DayKey(dayCount, reward), Who(rating, playerID));

    public static void EditName() => SendNone("edit_name");
    public static void EditAvatar() => SendNone("edit_avatar");
    /// <summary>
    /// Within this class the plain name Settings means this event method; the stored settings are
    /// reached through Current.Settings.
    /// </summary>
    public static void Settings() => SendNone("settings");
    public static void DisconnectInternet() => SendNone("disconnect_internet");
    public static void DisconnectCriticalError() => SendNone("disconnect_critical_error");
    public static void PlayWithoutSession() => SendNone("play_without_sessions");

    /// <summary>"main_menu_first_time", once per installation.</summary>
    public static void MainMenuFirstTime() => SendOncePerInstall(SettingKeys.MainMenuFirstTime);

    /// <summary>"play_first_time", once per installation.</summary>
    public static void PlayFirstTime() => SendOncePerInstall(SettingKeys.PlayFirstTime);

    /// <summary>"loading_screen_first_time", once per installation.</summary>
    public static void LoadingScreenFirstTime() => SendOncePerInstall(SettingKeys.LoadingScreenFirstTime);

    /// <summary>
    /// Joined by a bare "+", unlike the " + " with spaces that Who puts between rating and player
    /// id.
    /// </summary>
    private static string DayKey(int dayCount, string reward) => "day_" + Digits(dayCount) + "+" + reward;

    // The flag is stored under the event's own name: 0 or missing sends and sets 1.
    private static void SendOncePerInstall(IntSetting flag)
    {
        var settings = Current.Settings;
        // A value other than 0, negative ones included, counts as already sent.
        if (flag.Get(settings) != 0)
            return;
        // The stored key doubles as the event name, so renaming it renames the event and also
        // makes installations that had sent it send once more.
        SendNone(flag.Key);
        // Set only after sending: a run that ends in between sends the event again next time, the
        // reverse of SendMaxSnapshotCount.
        flag.Set(settings, 1);
    }
}
