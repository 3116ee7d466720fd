using Tarnhold.Game.App.Analytics;
using Tarnhold.Game.Meta;
using Tarnhold.Game.Meta.Records.Matches;
using Tarnhold.Game.UI;
using Tarnhold.Game.Windows.Progression.Challenges;
using Tarnhold.Game.Windows.Progression.Chests;
using Tarnhold.Game.Windows.Progression.Rating;
using Tarnhold.Game.Windows.Progression.TrophyRoad;

namespace Tarnhold.Game.App;

// The chest window, the trophy road, the rating and the thirty-day challenge: the controller
// opens them and passes the meta server's answers in.
public partial class GameCore
{
    /// <summary>Makes the chest window the window and fills it.</summary>
    public void ShowChest(int playerGold, EChestType chestType, EWindow previousWindow, GetBattleResultResponse.Dummy? battleResult = null)
    {
        if (windowsState == null)
            return;
        windowsState.SetWindow<ChestVM>();
        windowsState.GetWindow<ChestVM>()?.InitWindow(playerGold, chestType, previousWindow, battleResult);
    }

    /// <summary>Asks for the trophy road; its answer makes the road the window.</summary>
    public void OpenTrophyRoad() => Forget(OpenTrophyRoadAsync(), "GameCore.OpenTrophyRoad");

    private async Task OpenTrophyRoadAsync()
    {
        var road = metaClient == null ? null : await metaClient.GetTrophyRoad();
        if (road == null || windowsState == null)
            return;
        windowsState.SetWindow<TrophyRoadVM>();
        windowsState.GetWindow<TrophyRoadVM>()?.InitWindow(road);
    }

    /// <summary>
    /// Claims the trophy-road step at <paramref name="rewardRating"/>. A chest opens the chest window;
    /// a refused claim builds the road again from the server, so the card is not left marked taken.
    /// </summary>
    public void GetTrophyRoadReward(int rewardRating) => Forget(GetTrophyRoadRewardAsync(rewardRating), "GameCore.GetTrophyRoadReward");

    private async Task GetTrophyRoadRewardAsync(int rewardRating)
    {
        if (metaClient == null)
            return;
        var claim = await metaClient.GetTrophyRoadReward(rewardRating);
        if (claim.IsFailed)
            OpenTrophyRoad();
        if (claim.Value is not { } won)
            return;
        AppAnalytics.GetRewardFromRoadOfTrophy(rewardRating, won.Reward.type + won.Reward.quantity.ToString(System.Globalization.CultureInfo.InvariantCulture), GetPlayerDeviceID());
        ShowChest(metaPlayer?.GoldValue ?? 0, won.Chest, EWindow.TrophyRoad);
    }

    /// <summary>The rating window with the player's own block, then the first 100 rows from the server.</summary>
    public void OpenRatingWindow() => Forget(OpenRatingWindowAsync(), "GameCore.OpenRatingWindow");

    public async Task OpenRatingWindowAsync()
    {
        if (windowsState == null)
            return;
        windowsState.SetWindow<RatingWindowVM>();
        var rating = windowsState.GetWindow<RatingWindowVM>();
        rating?.InitWindow(metaPlayer?.AvatarTex, metaPlayer?.playerName ?? string.Empty,
            (metaPlayer?.RatingValue ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (metaClient == null)
            return;
        var list = await metaClient.GetRatingList(100);
        if (list != null)
            UpdateRatingList(list.Value.Rows, list.Value.Self);
    }

    /// <summary>Passes the rating rows to the rating window, without making it the window.</summary>
    public void UpdateRatingList(ViewsHelper.RatingRowStruct[] rows, ViewsHelper.RatingRowStruct self) =>
        windowsState?.GetWindow<RatingWindowVM>()?.UpdateRatingList(rows, self);

    /// <summary>Makes the challenge the window, then asks for its state.</summary>
    public void SetChallengeView()
    {
        if (windowsState == null)
            return;
        windowsState.SetWindow<ChallengeVM>();
        GetThirtyDayChallengeInfo();
    }

    /// <summary>Asks for the challenge's state, which fills the registered challenge window.</summary>
    public void GetThirtyDayChallengeInfo() => Forget(GetThirtyDayChallengeInfoAsync(), "GameCore.GetThirtyDayChallengeInfo");

    private async Task GetThirtyDayChallengeInfoAsync()
    {
        var info = metaClient == null ? null : await metaClient.GetThirtyDayChallengeInfo();
        if (info != null)
            windowsState?.GetWindow<ChallengeVM>()?.UpdateRewards(info);
    }

    /// <summary>
    /// Claims a challenge day, then asks for the challenge's state again, so the taken day and the
    /// random button show what is left; a chest opens the chest window, which leads back to the challenge.
    /// </summary>
    public void GetEveryDayReward(int position)
    {
        if (metaClient != null)
            Forget(ShowChallengeChest(metaClient.GetEveryDayReward(position)), "GameCore.GetEveryDayReward");
        GetThirtyDayChallengeInfo();
    }

    /// <summary>Claims a special reward, then asks for the challenge's state again.</summary>
    public void GetSpecialReward(int day)
    {
        if (metaClient != null)
            Forget(ShowChallengeChest(metaClient.GetSpecialReward(day)), "GameCore.GetSpecialReward");
        GetThirtyDayChallengeInfo();
    }

    // A claimed chest opens the chest window, which leads back to the challenge.
    private async Task ShowChallengeChest(Task<EChestType?> claim)
    {
        if (await claim is { } chest)
            ShowChest(metaPlayer?.GoldValue ?? 0, chest, EWindow.Challenge);
    }

    /// <summary>Asks the server to pick a challenge day.</summary>
    public void OpenRandomEverydayReward(Action<int> onPicked) => metaClient?.OpenRandomEverydayReward(onPicked);

    /// <summary>Goes back to the window a chest or a reward was reached from.</summary>
    public void ReturnTo(EWindow window)
    {
        switch (window)
        {
            case EWindow.Battle:
                OpenBattleResult();
                break;
            case EWindow.TrophyRoad:
                OpenTrophyRoad();
                break;
            case EWindow.Challenge:
                SetChallengeView();
                break;
            case EWindow.Tournament:
                OpenTournamentWindow();
                break;
            default:
                ReturnToLobby();
                break;
        }
    }
}
