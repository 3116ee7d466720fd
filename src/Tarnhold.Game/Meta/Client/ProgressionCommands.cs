using Tarnhold.Engine.Logging;
using Tarnhold.Game.App.Analytics;
using Tarnhold.Game.Meta.Records;
using Tarnhold.Game.Meta.Records.Challenge;
using Tarnhold.Game.Meta.Records.Progression;

namespace Tarnhold.Game.Meta.Client;

// The trophy road and the thirty-day challenge. The commands judge the answers and write the
// gold; what a window shows next is up to their callers, who await the results.
internal sealed class ProgressionCommands(MetaTransport transport, MetaSession session) : MetaCommandFamily(transport, session)
{
    /// <summary>The analytics code of a failed special-reward answer.</summary>
    public const string SpecialRewardErrorCode = "exception_get_special_reward";

    /// <summary>"get_trophy_road_info": an "ok" answer's road; null for any other answer or a refused request.</summary>
    public Task<GetTrophyRoadResponse.Dummy?> GetTrophyRoad() =>
        Handled("get_trophy_road_info", WithSuid().ToString(), text =>
        {
            var answer = MetaJson.Read(text, MetaJsonContext.Default.GetTrophyRoadResponse);
            return answer != null && answer.IsOk ? answer.value : null;
        }, null, null);

    /// <summary>
    /// "get_trophy_road_reward" for the step at <paramref name="rewardRating"/>. On "ok" the value
    /// is the first reward that names a chest kind, with that kind, or none when no reward does;
    /// an answer that is not "ok" fails, so the caller can show the road as the server has it.
    /// </summary>
    public Task<MetaResult<(EChestType Chest, RewardData Reward)?>> GetTrophyRoadReward(int rewardRating)
    {
        var body = WithSuid().Add("rating", rewardRating).ToString();
        return Handled("get_trophy_road_reward", body, text =>
        {
            var answer = MetaJson.Read(text, MetaJsonContext.Default.GetTrophyRoadRewardResponse);
            if (answer == null || !answer.IsOk)
            {
                Log.Info("get_trophy_road_reward refused: " + answer?.err_mes);
                return MetaResult<(EChestType, RewardData)?>.Failed;
            }
            foreach (var reward in answer.value.rewards)
            {
                if (reward?.chest.chestType == null)
                    continue;
                // A chest kind the client does not know cannot be shown; the reward is the server's all the same.
                if (!MetaEnum.TryParseName<EChestType>(reward.chest.chestType, out var chest) || chest == EChestType.None)
                {
                    Log.Warning("get_trophy_road_reward: unknown chest type " + reward.chest.chestType);
                    break;
                }
                return MetaResult<(EChestType, RewardData)?>.Ok((chest, reward));
            }
            return MetaResult<(EChestType, RewardData)?>.Ok(null);
        }, MetaResult<(EChestType, RewardData)?>.Refused, MetaResult<(EChestType, RewardData)?>.Ok(null));
    }

    /// <summary>"get_everyday_rewards_info": the "ok" answer; null for any other answer or a refused request.</summary>
    public Task<GetThirtyChallengeResponse?> GetThirtyDayChallengeInfo() =>
        Handled("get_everyday_rewards_info", WithSuid().ToString(), text =>
        {
            var answer = MetaJson.Read(text, MetaJsonContext.Default.GetThirtyChallengeResponse);
            return answer != null && answer.IsOk ? answer : null;
        }, null, null);

    /// <summary>
    /// "get_everyday_reward" for the day at <paramref name="index"/>: the gold is written; the
    /// value is the chest to show, or null when the reward is no chest or the claim failed.
    /// </summary>
    public Task<EChestType?> GetEveryDayReward(int index)
    {
        var body = WithSuid().Add("position", index).ToString();
        return Handled("get_everyday_reward", body, text =>
        {
            try
            {
                var answer = MetaJson.Read(text, MetaJsonContext.Default.GetEveryDayRewardResponse);
                if (answer == null || !answer.IsOk)
                    return null;
                return TakeClaimedReward(answer.value.playerGoldValue, answer.value.rewards);
            }
            catch (Exception e)
            {
                Log.Exception("MetaClient.GetEveryDayReward", e);
                AppAnalytics.ReportError(AnalyticsErrorCodes.GetEverydayReward, e);
                return null;
            }
        }, null, null);
    }

    /// <summary>"get_special_everyday_reward" for the special reward of <paramref name="index"/> (its day); as a day claim.</summary>
    public Task<EChestType?> GetSpecialReward(int index)
    {
        var body = WithSuid().Add("day", index).ToString();
        return Handled("get_special_everyday_reward", body, text =>
        {
            try
            {
                var answer = MetaJson.Read(text, MetaJsonContext.Default.GetSpecialRewardResponse);
                if (answer == null || !answer.IsOk)
                    return null;
                return TakeClaimedReward(answer.value.playerGoldValue, answer.value.rewards);
            }
            catch (Exception e)
            {
                Log.Exception("MetaClient.GetSpecialReward", e);
                AppAnalytics.ReportError(SpecialRewardErrorCode, e);
                return null;
            }
        }, null, null);
    }

    // The gold stays written when what follows fails: the server has paid it.
    private EChestType? TakeClaimedReward(int gold, RewardData[] rewards)
    {
        if (Player != null)
            Player.GoldValue = gold;
        if (rewards.Length == 0)
            throw new InvalidOperationException("The claim's answer carries no reward.");
        if (rewards[0].type != "Chest")
            return null;
        var name = rewards[0].chest.chestType;
        if (!MetaEnum.TryParseName<EChestType>(name, out var chest))
            throw new ArgumentException("The chest type \"" + name + "\" is not known.", nameof(rewards));
        return chest;
    }

    /// <summary>"open_random_everyday_reward": an "ok" answer's position goes to <paramref name="callback"/>.</summary>
    public bool OpenRandomEverydayReward(Action<int>? callback)
    {
        return MakeRequest("open_random_everyday_reward", WithSuid().ToString(), text =>
        {
            var answer = MetaJson.Read(text, MetaJsonContext.Default.OpenRandomEverydayRewardResponse);
            if (answer != null && answer.IsOk)
                callback?.Invoke(answer.value.position);
        }) != null;
    }
}
