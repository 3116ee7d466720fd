using System.Globalization;
using Tarnhold.Game.App.Analytics;
using Tarnhold.Game.Meta;
using Tarnhold.Game.Meta.Records.Matches;
using Tarnhold.Game.UI;
using Tarnhold.Game.Windows.Progression.Challenges;
using Tarnhold.Game.Windows.Progression.Chests;
using Tarnhold.Game.Windows.Progression.Rating;
using Tarnhold.Game.Windows.Progression.TrophyRoad;

namespace Tarnhold.Game.App.Flows;

/// <summary>
/// The chest window, the trophy road, the rating and the thirty-day challenge: they are opened
/// here and the meta server's answers passed in; and the way back to where a chest was reached from.
/// </summary>
internal sealed class ProgressionFlow
{
    private readonly GameCore _core;

    public ProgressionFlow(GameCore core) => _core = core;

    private WindowsState? Windows => _core.windowsState;

    private int Gold => _core.metaPlayer?.GoldValue ?? 0;

    /// <summary>Makes the chest window the window and fills it.</summary>
    public void ShowChest(int playerGold, EChestType chestType, EWindow previousWindow, GetBattleResultResponse.Dummy? battleResult)
    {
        var windows = Windows;
        if (windows == null)
            return;
        windows.SetWindow<ChestVM>();
        windows.GetWindow<ChestVM>()?.InitWindow(playerGold, chestType, previousWindow, battleResult);
    }

    /// <summary>Asks for the trophy road; its answer makes the road the window.</summary>
    public void OpenTrophyRoad() => _core.Forget(OpenTrophyRoadAsync(), "GameCore.OpenTrophyRoad");

    /// <summary>
    /// Claims the trophy-road step at <paramref name="rewardRating"/>. A chest opens the chest window;
    /// a refused claim builds the road again from the server, so the card is not left marked taken.
    /// </summary>
    public void GetTrophyRoadReward(int rewardRating) => _core.Forget(GetTrophyRoadRewardAsync(rewardRating), "GameCore.GetTrophyRoadReward");

    /// <summary>The rating window with the player's own block, then the first 100 rows from the server.</summary>
    public async Task OpenRatingWindowAsync()
    {
        var windows = Windows;
        if (windows == null)
            return;
        windows.SetWindow<RatingWindowVM>();
        var player = _core.metaPlayer;
        windows.GetWindow<RatingWindowVM>()?.InitWindow(player?.AvatarTex, player?.playerName ?? string.Empty,
            (player?.RatingValue ?? 0).ToString(CultureInfo.InvariantCulture));
        var client = _core.metaClient;
        if (client == null)
            return;
        var list = await client.GetRatingList(100);
        if (list != null)
            UpdateRatingList(list.Value.Rows, list.Value.Self);
    }

    /// <summary>Passes the rating rows to the rating window, without making it the window.</summary>
    public void UpdateRatingList(ViewsHelper.RatingRowStruct[] rows, ViewsHelper.RatingRowStruct self) =>
        Windows?.GetWindow<RatingWindowVM>()?.UpdateRatingList(rows, self);

    /// <summary>Makes the challenge the window, then asks for its state.</summary>
    public void SetChallengeView()
    {
        var windows = Windows;
        if (windows == null)
            return;
        windows.SetWindow<ChallengeVM>();
        GetThirtyDayChallengeInfo();
    }

    /// <summary>Asks for the challenge's state, which fills the registered challenge window.</summary>
    public void GetThirtyDayChallengeInfo() => _core.Forget(GetThirtyDayChallengeInfoAsync(), "GameCore.GetThirtyDayChallengeInfo");

    /// <summary>
    /// Claims a challenge day, then asks for the challenge's state again, so the taken day and the
    /// random button show what is left; a chest opens the chest window, which leads back to the challenge.
    /// </summary>
    public void GetEveryDayReward(int position)
    {
        var client = _core.metaClient;
        if (client != null)
            _core.Forget(ShowChallengeChest(client.GetEveryDayReward(position)), "GameCore.GetEveryDayReward");
        GetThirtyDayChallengeInfo();
    }

    /// <summary>Claims a special reward, then asks for the challenge's state again.</summary>
    public void GetSpecialReward(int day)
    {
        var client = _core.metaClient;
        if (client != null)
            _core.Forget(ShowChallengeChest(client.GetSpecialReward(day)), "GameCore.GetSpecialReward");
        GetThirtyDayChallengeInfo();
    }

    /// <summary>Asks the server to pick a challenge day.</summary>
    public void OpenRandomEverydayReward(Action<int> onPicked) => _core.metaClient?.OpenRandomEverydayReward(onPicked);

    /// <summary>Goes back to the window a chest or a reward was reached from.</summary>
    public void ReturnTo(EWindow window)
    {
        switch (window)
        {
            case EWindow.Battle:
                _core.OpenBattleResult();
                break;
            case EWindow.TrophyRoad:
                OpenTrophyRoad();
                break;
            case EWindow.Challenge:
                SetChallengeView();
                break;
            case EWindow.Tournament:
                _core.OpenTournamentWindow();
                break;
            default:
                _core.ReturnToLobby();
                break;
        }
    }

    private async Task OpenTrophyRoadAsync()
    {
        var client = _core.metaClient;
        var road = client == null ? null : await client.GetTrophyRoad();
        var windows = Windows;
        if (road == null || windows == null)
            return;
        windows.SetWindow<TrophyRoadVM>();
        windows.GetWindow<TrophyRoadVM>()?.InitWindow(road);
    }

    private async Task GetTrophyRoadRewardAsync(int rewardRating)
    {
        var client = _core.metaClient;
        if (client == null)
            return;
        var claim = await client.GetTrophyRoadReward(rewardRating);
        if (claim.IsFailed)
            OpenTrophyRoad();
        if (claim.Value is not { } won)
            return;
        AppAnalytics.GetRewardFromRoadOfTrophy(rewardRating, won.Reward.type + won.Reward.quantity.ToString(CultureInfo.InvariantCulture), _core.GetPlayerDeviceID());
        ShowChest(Gold, won.Chest, EWindow.TrophyRoad, null);
    }

    private async Task GetThirtyDayChallengeInfoAsync()
    {
        var client = _core.metaClient;
        var info = client == null ? null : await client.GetThirtyDayChallengeInfo();
        if (info != null)
            Windows?.GetWindow<ChallengeVM>()?.UpdateRewards(info);
    }

    // A claimed chest opens the chest window, which leads back to the challenge.
    private async Task ShowChallengeChest(Task<EChestType?> claim)
    {
        if (await claim is { } chest)
            ShowChest(Gold, chest, EWindow.Challenge, null);
    }
}
