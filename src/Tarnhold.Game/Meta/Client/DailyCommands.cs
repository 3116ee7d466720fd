/*
 * Turns the server's offline-gold and daily-reward answers into player state, lobby refreshes and
 * caller callbacks. A command adds the session id to its body and passes it to MakeRequest; the
 * send cycle later runs the handler on the frame thread, and only after a successful send. The
 * returned tasks are already complete, so awaiting one says nothing about the answer. Failure
 * callbacks therefore mean an unusable or negative answer: a refused request or a lost connection
 * runs neither callback. For offline gold, GetAFKReward comes first, because its token is what
 * ApplyAFKReward sends back.
 */
using Tarnhold.Game.App.Analytics;
using Tarnhold.Game.Meta.Records;
using Tarnhold.Game.Meta.Records.Daily;
using Tarnhold.Game.Meta.Records.Progression;

namespace Tarnhold.Game.Meta.Client;

// Offline gold and the daily rewards. Each command queues its request with a handler and
// returns; the handler reports through the callbacks it was given (an absent one is skipped).
internal sealed class DailyCommands(MetaTransport transport, MetaSession session) : MetaCommandFamily(transport, session)
{
    /// <summary>"up_gold_afk": an "ok" answer stores the new offline-gold values and refreshes the lobby.</summary>
    public Task IncreaseOfflineReward()
    {
        // The result of MakeRequest is dropped, so a request refused as a duplicate ends here
        // silently, with no lobby refresh.
        MakeRequest("up_gold_afk", WithSuid().ToString(), text =>
        {
            var answer = MetaJson.Read(text, MetaJsonContext.Default.IncreaseOfflineRewardResponse);
            if (answer == null || !answer.IsOk)
                return;
            var value = answer.value;
            AppAnalytics.UpAfkGold(value.gold_speed);
            // Player is looked up when the answer arrives, not when the request is queued, and may
            // still be null. The analytics event and the lobby refresh do not depend on it.
            if (Player is { } player)
            {
                // The server's values overwrite the local ones; nothing is added up here, so
                // applying the same answer twice leaves the same state.
                player.GoldValue = value.goldValue;
                player.OfflineReward = value.gold_speed;
                player.OfflineRewardUpgradeCost = value.goldAFKNextLevelCost;
                player.AfkRewardLevel = value.afkGoldLevel;
                player.MaxAfkRewardLevel = value.maxAfkGoldLevel;
            }
            Host?.UpdateLobby();
        });
        return Task.CompletedTask;
    }

    /// <summary>"get_gold_afk": "ok" gives the amount and its claim token; any other answer the no-reward callback.</summary>
    public Task GetAFKReward(Action<int, string>? existRewardCallback, Action? noRewardCallback)
    {
        MakeRequest("get_gold_afk", WithSuid().ToString(), text =>
        {
            var answer = MetaJson.Read(text, MetaJsonContext.Default.GetGoldAfkResponse);
            // A missing token reaches the callback as an empty string, so the caller never has to
            // handle null. An "ok" with an amount of 0 still counts as an existing reward.
            if (answer != null && answer.IsOk)
                existRewardCallback?.Invoke(answer.value.gold_amount, answer.value.token ?? string.Empty);
            else
                noRewardCallback?.Invoke();
        });
        return Task.CompletedTask;
    }

    /// <summary>"apply_gold_token": "ok" goes on through the controller; any other answer sends "main_menu" and runs <paramref name="nextAction"/>.</summary>
    public Task ApplyAFKReward(Action? nextAction, string? rewardToken, bool doubled)
    {
        var body = WithSuid().Add("token", rewardToken).Add("doubled", doubled).ToString();
        MakeRequest("apply_gold_token", body, text =>
        {
            var answer = MetaJson.Read(text, MetaJsonContext.Default.ApplyAfkRewardResponse);
            if (answer != null && answer.IsOk)
            {
                // On this path nextAction is not run: what follows is up to the controller, and
                // with no controller nothing happens.
                Host?.ApplyRewardCallback();
                return;
            }
            AppAnalytics.SendEvent("main_menu");
            nextAction?.Invoke();
        });
        return Task.CompletedTask;
    }

    /// <summary>
    /// Passes the short event record on as it came and leaves the player's state alone, unlike
    /// CheckDayReward.
    /// </summary>
    public Task GetShortEventInfo(Action<CheckShortDayRewardResponse.Dummy>? goodCallback, Action? badCallback)
    {
        MakeRequest("get_day_event_short_info", WithSuid().ToString(), text =>
        {
            var answer = MetaJson.Read(text, MetaJsonContext.Default.CheckShortDayRewardResponse);
            if (answer != null && answer.IsOk)
                goodCallback?.Invoke(answer.value);
            else
                badCallback?.Invoke();
        });
        return Task.CompletedTask;
    }

    /// <summary>"get_day_event_full_info": "ok" sets the player's gold from the answer, then the good callback.</summary>
    public Task CheckDayReward(Action<CheckDayRewardResponse.Dummy>? goodCallback, Action? badCallback)
    {
        MakeRequest("get_day_event_full_info", WithSuid().ToString(), text =>
        {
            var answer = MetaJson.Read(text, MetaJsonContext.Default.CheckDayRewardResponse);
            if (answer != null && answer.IsOk)
            {
                // Gold is stored before the callback runs, so a callback that redraws from the
                // player sees the new amount.
                if (Player != null)
                    Player.GoldValue = answer.value.gold;
                goodCallback?.Invoke(answer.value);
            }
            else
            {
                badCallback?.Invoke();
            }
        });
        return Task.CompletedTask;
    }

    /// <summary>
    /// Answers a yes-or-no question without passing any data: the good callback needs both "ok" and
    /// exist_try_random_reward. An "ok" answer with that flag false goes to the bad callback, just
    /// like an unreadable one.
    /// </summary>
    public Task CheckThirtyChallengeFullInfo(Action? goodCallback, Action? badCallback)
    {
        MakeRequest("get_everyday_rewards_short_info", WithSuid().ToString(), text =>
        {
            var answer = MetaJson.Read(text, MetaJsonContext.Default.CheckThirtyChallengeResponse);
            if (answer != null && answer.IsOk && answer.value.exist_try_random_reward)
                goodCallback?.Invoke();
            else
                badCallback?.Invoke();
        });
        return Task.CompletedTask;
    }

    /// <summary>"get_today_reward": granted rewards go to the good callback; anything else to the bad one.</summary>
    public Task TakeDayReward(Action<RewardData[]>? goodCallback, Action? badCallback)
    {
        MakeRequest("get_today_reward", WithSuid().ToString(), text =>
        {
            var answer = MetaJson.Read(text, MetaJsonContext.Default.TakeDayRewardResponse);
            // "ok" alone is not a grant: with success_acquired false the bad callback runs and the
            // rewards are not passed on.
            if (answer != null && answer.IsOk && answer.value.success_acquired)
                goodCallback?.Invoke(answer.value.rewards);
            else
                badCallback?.Invoke();
        });
        return Task.CompletedTask;
    }

    /// <summary>"get_serial_reward": "ok" gives the win-series rewards, then the win-streak event.</summary>
    public Task GetSerialReward(Action<RewardData[]>? goodCallback, Action? badCallback)
    {
        MakeRequest("get_serial_reward", WithSuid().ToString(), text =>
        {
            // Uses the same record type as CheckDayReward, but only its rewards are read; the
            // player's gold is not changed here.
            var answer = MetaJson.Read(text, MetaJsonContext.Default.CheckDayRewardResponse);
            if (answer != null && answer.IsOk)
            {
                goodCallback?.Invoke(answer.value.rewards);
                // Read once, after the callback, so the rating and the device id come from the
                // same player. Without a player the rating counts as 0. If the callback throws,
                // the event is not sent, and the send cycle reports the exception.
                var player = Player;
                AppAnalytics.WinStreak(PlayerRating.Bucket(player?.RatingValue ?? 0), OneWayId.Of(player?.UniqueDeviceId));
            }
            else
            {
                badCallback?.Invoke();
            }
        });
        return Task.CompletedTask;
    }
}
