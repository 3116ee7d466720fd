using Tarnhold.Engine.Logging;
using Tarnhold.Game.App.Analytics;
using Tarnhold.Game.Meta.Records;
using Tarnhold.Game.Meta.Records.Challenge;
using Tarnhold.Game.Meta.Records.Progression;

namespace Tarnhold.Game.Meta;

// The trophy road and the thirty-day challenge. The commands judge the answers and write the
// gold; what a window shows next is up to the callbacks their callers give.
public sealed partial class MetaClient
{
    /// <summary>The analytics code of a failed special-reward answer.</summary>
    public const string SpecialRewardErrorCode = "exception_get_special_reward";

    /// <summary>"get_trophy_road_info": an "ok" answer's road goes to <paramref name="onRoad"/>; anything else does nothing.</summary>
    public bool GetTrophyRoad(Action<GetTrophyRoadResponse.Dummy> onRoad)
    {
        return MakeRequest("get_trophy_road_info", MetaBody.WithSuid(_suid).ToString(), text =>
        {
            var answer = MetaJson.Read(text, MetaJsonContext.Default.GetTrophyRoadResponse);
            if (answer != null && answer.IsOk)
                onRoad(answer.value);
        }) != null;
    }

    /// <summary>
    /// "get_trophy_road_reward" for the step at <paramref name="rewardRating"/>. The first reward that
    /// names a chest kind goes to <paramref name="onChest"/>; an answer that is not "ok" calls
    /// <paramref name="onRefused"/>, so the caller can show the road as the server has it.
    /// </summary>
    public void GetTrophyRoadReward(int rewardRating, Action<EChestType, RewardData> onChest, Action? onRefused = null)
    {
        var body = MetaBody.WithSuid(_suid).Add("rating", rewardRating).ToString();
        MakeRequest("get_trophy_road_reward", body, text =>
        {
            var answer = MetaJson.Read(text, MetaJsonContext.Default.GetTrophyRoadRewardResponse);
            if (answer == null || !answer.IsOk)
            {
                Log.Info("get_trophy_road_reward refused: " + answer?.err_mes);
                onRefused?.Invoke();
                return;
            }
            foreach (var reward in answer.value.rewards)
            {
                if (reward?.chest.chestType == null)
                    continue;
                // A chest kind the client does not know cannot be shown; the reward is the server's all the same.
                if (!MetaEnum.TryParseName<EChestType>(reward.chest.chestType, out var chest) || chest == EChestType.None)
                {
                    Log.Warning("get_trophy_road_reward: unknown chest type " + reward.chest.chestType);
                    return;
                }
                onChest(chest, reward);
                return;
            }
        });
    }

    /// <summary>"get_everyday_rewards_info": an "ok" answer goes to <paramref name="onInfo"/>.</summary>
    public bool GetThirtyDayChallengeInfo(Action<GetThirtyChallengeResponse> onInfo)
    {
        return MakeRequest("get_everyday_rewards_info", MetaBody.WithSuid(_suid).ToString(), text =>
        {
            var answer = MetaJson.Read(text, MetaJsonContext.Default.GetThirtyChallengeResponse);
            if (answer != null && answer.IsOk)
                onInfo(answer);
        }) != null;
    }

    /// <summary>"get_everyday_reward" for the day at <paramref name="index"/>: the gold is written, a chest goes to <paramref name="onChest"/>.</summary>
    public bool GetEveryDayReward(int index, Action<EChestType> onChest)
    {
        var body = MetaBody.WithSuid(_suid).Add("position", index).ToString();
        return MakeRequest("get_everyday_reward", body, text =>
        {
            try
            {
                var answer = MetaJson.Read(text, MetaJsonContext.Default.GetEveryDayRewardResponse);
                if (answer == null || !answer.IsOk)
                    return;
                TakeClaimedReward(answer.value.playerGoldValue, answer.value.rewards, onChest);
            }
            catch (Exception e)
            {
                Log.Exception("MetaClient.GetEveryDayReward", e);
                AppAnalytics.ReportError(AnalyticsErrorCodes.GetEverydayReward, e);
            }
        }) != null;
    }

    /// <summary>"get_special_everyday_reward" for the special reward of <paramref name="index"/> (its day); as a day claim.</summary>
    public bool GetSpecialReward(int index, Action<EChestType> onChest)
    {
        var body = MetaBody.WithSuid(_suid).Add("day", index).ToString();
        return MakeRequest("get_special_everyday_reward", body, text =>
        {
            try
            {
                var answer = MetaJson.Read(text, MetaJsonContext.Default.GetSpecialRewardResponse);
                if (answer == null || !answer.IsOk)
                    return;
                TakeClaimedReward(answer.value.playerGoldValue, answer.value.rewards, onChest);
            }
            catch (Exception e)
            {
                Log.Exception("MetaClient.GetSpecialReward", e);
                AppAnalytics.ReportError(SpecialRewardErrorCode, e);
            }
        }) != null;
    }

    // The gold stays written when what follows fails: the server has paid it.
    private void TakeClaimedReward(int gold, RewardData[] rewards, Action<EChestType> onChest)
    {
        if (metaPLayer != null)
            metaPLayer.GoldValue = gold;
        if (rewards.Length == 0)
            throw new InvalidOperationException("The claim's answer carries no reward.");
        if (rewards[0].type != "Chest")
            return;
        var name = rewards[0].chest.chestType;
        if (!MetaEnum.TryParseName<EChestType>(name, out var chest))
            throw new ArgumentException("The chest type \"" + name + "\" is not known.", nameof(rewards));
        onChest(chest);
    }

    /// <summary>"open_random_everyday_reward": an "ok" answer's position goes to <paramref name="callback"/>.</summary>
    public bool OpenRandomEverydayReward(Action<int>? callback)
    {
        return MakeRequest("open_random_everyday_reward", MetaBody.WithSuid(_suid).ToString(), text =>
        {
            var answer = MetaJson.Read(text, MetaJsonContext.Default.OpenRandomEverydayRewardResponse);
            if (answer != null && answer.IsOk)
                callback?.Invoke(answer.value.position);
        }) != null;
    }
}
