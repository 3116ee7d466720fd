/*
 * Joins the challenge window to the game core. While engaged, it listens to the view's events and
 * turns each into a call on the core: back to the lobby, take a day's or a special reward, open a
 * card's information, or ask for a random pick. Results come back by two ways: UpdateRewards hands
 * a whole answer to the view, and OnPicked receives the position of a random pick and starts its
 * animation. Takes and picks are also reported to analytics.
 */
using System.Globalization;
using Tarnhold.Engine.Scene;
using Tarnhold.Game.App;
using Tarnhold.Game.App.Analytics;
using Tarnhold.Game.Meta.Records.Challenge;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Progression.Challenges;

/// <summary>The thirty-day challenge: a reward a day, special rewards on given days, and the server's random pick.</summary>
public class ChallengeVM : ViewModelBase<ChallengeView>
{
    public ChallengeVM(GameObject canvas, GameCore? gameCore)
        : base(canvas, gameCore)
    {
    }

    /// <summary>
    /// Does nothing without a view. With one, the answer replaces the entries that RewardText reads
    /// later.
    /// </summary>
    public void UpdateRewards(GetThirtyChallengeResponse answer) => view?.InitWindow(answer);

    protected override void OnEngage()
    {
        if (view == null)
            return;
        view.OnBackButtonClick += OpenLobby;
        view.OnPlayRandomButtonClick += GetRandomIndex;
        view.OnTakeEveryDayReward += TakeEveryDayReward;
        view.OnTakeSpecialReward += TakeSpecialReward;
        view.OnCLickInfoOfAbilityButton += OpenCardInfoPopup;
    }

    /// <summary>
    /// Mirrors OnEngage handler by handler. A handler added there but not removed here would run
    /// twice per press after the next engage.
    /// </summary>
    protected override void OnDisengage()
    {
        if (view == null)
            return;
        view.OnBackButtonClick -= OpenLobby;
        view.OnPlayRandomButtonClick -= GetRandomIndex;
        view.OnTakeEveryDayReward -= TakeEveryDayReward;
        view.OnTakeSpecialReward -= TakeSpecialReward;
        view.OnCLickInfoOfAbilityButton -= OpenCardInfoPopup;
    }

    public void OpenCardInfoPopup(Tarnhold.Game.Battle.Protocol.Abilities.EAbilityType type, Tarnhold.Game.Battle.Model.Abilities.EAbilityClass rarity) =>
        gameCore?.OpenCardInfoPopup(type, rarity);

    /// <summary>
    /// Describes the first reward of the entry at a position for analytics. A reward of type
    /// "Money" and quantity 50 gives "Money_50" with the separator "_" and "Money50" with an empty
    /// one. Without a view, an entry or a first reward, the text is empty.
    /// </summary>
    private string RewardText(int position, string separator)
    {
        var entry = view?.GetRewardFromIndex(position);
        if (entry == null || entry.rewards.Length == 0 || entry.rewards[0] == null)
            return string.Empty;
        return entry.rewards[0].type + separator + entry.rewards[0].quantity.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Falls back to 0 when the core, the player or the event data is missing, so a report can
    /// still be sent.
    /// </summary>
    private int DayCount => gameCore?.metaPlayer?.EverydayEventData?.day_count ?? 0;

    public void TakeEveryDayReward(int position)
    {
        if (gameCore == null)
            return;
        // The report is put together before the request goes out, from the entries the view holds
        // at that moment.
        AppAnalytics.GerRewardFromThirtyDayChallenge(gameCore.GetPlayerRating(), gameCore.GetPlayerDeviceID(), DayCount, RewardText(position, "_"));
        gameCore.GetEveryDayReward(position);
    }

    public void TakeSpecialReward(int day)
    {
        if (gameCore == null)
            return;
        AppAnalytics.GerSpecialRewardFromThirtyDayChallenge(gameCore.GetPlayerRating(), gameCore.GetPlayerDeviceID(), DayCount, RewardText(day, "_"));
        gameCore.GetSpecialReward(day);
    }

    /// <summary>
    /// Only asks for a pick; the position is not chosen here but arrives through the callback.
    /// </summary>
    public void GetRandomIndex() => gameCore?.OpenRandomEverydayReward(OnPicked);

    private void OnPicked(int position)
    {
        if (gameCore == null)
            return;
        AppAnalytics.PlayThirtyDayChallenge(gameCore.GetPlayerRating(), gameCore.GetPlayerDeviceID(), DayCount, RewardText(position, string.Empty));
        // The same number serves as an entry's position in RewardText and as a cell index in
        // PlayRandom, so positions have to count from 0 in cell order for the two to mean the same
        // day.
        view?.PlayRandom(position);
    }

    public void OpenLobby() => gameCore?.ReturnToLobby();
}
