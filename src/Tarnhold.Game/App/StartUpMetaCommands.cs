using Tarnhold.Game.Meta;
using Tarnhold.Game.Meta.Records;
using Tarnhold.Game.Meta.Records.Daily;

namespace Tarnhold.Game.App;

/// <summary>
/// The few profile and reward commands that the sign-in chain needs and the meta client does not
/// offer yet: "get_gold_afk",
/// "apply_gold_token" and "get_day_event_full_info". Each goes through the client's queue.
/// </summary>
public static class StartUpMetaCommands
{
    /// <summary>"get_gold_afk": an accepted answer gives gold and token, any other answer the no-reward callback.</summary>
    public static void GetAFKReward(MetaClient client, Action<int, string> existRewardCallback, Action noRewardCallback) =>
        client.MakeRequest("get_gold_afk", MetaBody.WithSuid(client.Suid).ToString(), text =>
        {
            var answer = MetaJson.Read(text, MetaJsonContext.Default.GetGoldAfkResponse);
            if (answer != null && answer.IsOk)
                existRewardCallback(answer.value.gold_amount, answer.value.token ?? string.Empty);
            else
                noRewardCallback();
        });

    /// <summary>"apply_gold_token": either way the chain goes on with <paramref name="nextAction"/>.</summary>
    public static void ApplyAFKReward(MetaClient client, Action nextAction, string rewardToken, bool doubled) =>
        client.MakeRequest("apply_gold_token", MetaBody.WithSuid(client.Suid).Add("token", rewardToken).Add("doubled", doubled).ToString(), text =>
        {
            var answer = MetaJson.Read(text, MetaJsonContext.Default.ApplyAfkRewardResponse);
            if (answer == null || !answer.IsOk)
                AppAnalytics.SendEvent("main_menu");
            nextAction();
        });

    /// <summary>"get_day_event_full_info": accepted → the player's gold from the answer, then good; else bad.</summary>
    public static void CheckDayReward(MetaClient client, MetaPlayer? player, Action<CheckDayRewardResponse.Dummy> good, Action? bad) =>
        client.MakeRequest("get_day_event_full_info", MetaBody.WithSuid(client.Suid).ToString(), text =>
        {
            var answer = MetaJson.Read(text, MetaJsonContext.Default.CheckDayRewardResponse);
            if (answer != null && answer.IsOk)
            {
                if (player != null)
                    player.GoldValue = answer.value.gold;
                good(answer.value);
            }
            else
            {
                bad?.Invoke();
            }
        });
}
