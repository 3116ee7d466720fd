using Tarnhold.Game.App.Flows;
using Tarnhold.Game.Meta;
using Tarnhold.Game.Meta.Records.Matches;
using Tarnhold.Game.Meta.Records.Tournaments;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.App;

// The tournament, the chest window, the trophy road, the rating and the thirty-day challenge;
// each is carried out by its flow.
public partial class GameCore
{
    /// <inheritdoc cref="TournamentFlow.CurrentTournamentType"/>
    public string CurrentTournamentType => _tournament.CurrentTournamentType;

    /// <inheritdoc cref="TournamentFlow.OpenTournamentWindowAsync"/>
    public void OpenTournamentWindow() => Forget(OpenTournamentWindowAsync(), "GameCore.OpenTournamentWindow");

    /// <inheritdoc cref="TournamentFlow.OpenTournamentWindowAsync"/>
    public Task OpenTournamentWindowAsync() => _tournament.OpenTournamentWindowAsync();

    /// <inheritdoc cref="TournamentFlow.TournamentTimeLeft"/>
    public bool TournamentTimeLeft() => _tournament.TournamentTimeLeft();

    public void InitBuyTicketForMoneyWindow(ETournamentStatus status, int ticketGoldCost) => _tournament.InitBuyTicketForMoneyWindow(status, ticketGoldCost);

    /// <inheritdoc cref="TournamentFlow.OpenBuyTicketForMoneyWindow"/>
    public void OpenBuyTicketForMoneyWindow(double deadline) => _tournament.OpenBuyTicketForMoneyWindow(deadline);

    public void InitTournamentRewardsPopup(ETournamentType type, GetTournamentInfoResponse.PlaceRanges[] placeRanges) => _tournament.InitTournamentRewardsPopup(type, placeRanges);

    public void OpenTournamentRewardsPopup() => _tournament.OpenTournamentRewardsPopup();

    public void OpenTournamentChestInfo(EChestType chestType) => _tournament.OpenTournamentChestInfo(chestType);

    /// <inheritdoc cref="TournamentFlow.OpenTournamentTable"/>
    public void OpenTournamentTable() => _tournament.OpenTournamentTable();

    public void CallbackGetTournamentTable(GetTournamentRatingResponse.RatingResponseValue value) => _tournament.ShowTournamentTable(value);

    /// <inheritdoc cref="TournamentFlow.TryBuyTicketsForGoldAsync"/>
    public void TryBuyTicketsForGold(int ticketCount) => Forget(TryBuyTicketsForGoldAsync(ticketCount), "GameCore.TryBuyTicketsForGold");

    /// <inheritdoc cref="TournamentFlow.TryBuyTicketsForGoldAsync"/>
    public Task TryBuyTicketsForGoldAsync(int ticketCount) => _tournament.TryBuyTicketsForGoldAsync(ticketCount);

    /// <inheritdoc cref="TournamentFlow.GetTournamentEnd"/>
    public Task GetTournamentEnd() => _tournament.GetTournamentEnd();

    /// <inheritdoc cref="TournamentFlow.OpenTournamentEndWindow"/>
    public void OpenTournamentEndWindow(GetTournamentEndResponse.Dummy result) => _tournament.OpenTournamentEndWindow(result);

    /// <inheritdoc cref="ProgressionFlow.ShowChest"/>
    public void ShowChest(int playerGold, EChestType chestType, EWindow previousWindow, GetBattleResultResponse.Dummy? battleResult = null) =>
        _progression.ShowChest(playerGold, chestType, previousWindow, battleResult);

    /// <inheritdoc cref="ProgressionFlow.OpenTrophyRoad"/>
    public void OpenTrophyRoad() => _progression.OpenTrophyRoad();

    /// <inheritdoc cref="ProgressionFlow.GetTrophyRoadReward"/>
    public void GetTrophyRoadReward(int rewardRating) => _progression.GetTrophyRoadReward(rewardRating);

    /// <inheritdoc cref="ProgressionFlow.OpenRatingWindowAsync"/>
    public void OpenRatingWindow() => Forget(OpenRatingWindowAsync(), "GameCore.OpenRatingWindow");

    /// <inheritdoc cref="ProgressionFlow.OpenRatingWindowAsync"/>
    public Task OpenRatingWindowAsync() => _progression.OpenRatingWindowAsync();

    /// <inheritdoc cref="ProgressionFlow.UpdateRatingList"/>
    public void UpdateRatingList(ViewsHelper.RatingRowStruct[] rows, ViewsHelper.RatingRowStruct self) => _progression.UpdateRatingList(rows, self);

    /// <inheritdoc cref="ProgressionFlow.SetChallengeView"/>
    public void SetChallengeView() => _progression.SetChallengeView();

    /// <inheritdoc cref="ProgressionFlow.GetThirtyDayChallengeInfo"/>
    public void GetThirtyDayChallengeInfo() => _progression.GetThirtyDayChallengeInfo();

    /// <inheritdoc cref="ProgressionFlow.GetEveryDayReward"/>
    public void GetEveryDayReward(int position) => _progression.GetEveryDayReward(position);

    /// <inheritdoc cref="ProgressionFlow.GetSpecialReward"/>
    public void GetSpecialReward(int day) => _progression.GetSpecialReward(day);

    /// <inheritdoc cref="ProgressionFlow.OpenRandomEverydayReward"/>
    public void OpenRandomEverydayReward(Action<int> onPicked) => _progression.OpenRandomEverydayReward(onPicked);

    /// <inheritdoc cref="ProgressionFlow.ReturnTo"/>
    public void ReturnTo(EWindow window) => _progression.ReturnTo(window);
}
