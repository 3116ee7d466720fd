using Tarnhold.Engine.Scene;
using Tarnhold.Game.App;
using Tarnhold.Game.App.Analytics;
using Tarnhold.Game.Meta;
using Tarnhold.Game.Meta.Records.Cards;
using Tarnhold.Game.Meta.Records.Daily;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Progression.Rewards;

/// <summary>
/// The seven-day reward window: today's reward is taken from its tile, a card's tile opens the
/// card's description, and the exit button goes to the lobby.
/// </summary>
public class DayRewardVM : ViewModelBase<DayRewardView>
{
    public DayRewardVM(GameObject canvas, GameCore? gameCore)
        : base(canvas, gameCore)
    {
    }

    /// <summary>Today's index in the event, kept for the take's analytics.</summary>
    public int numberOfDay;

    public void InitWindow(CheckDayRewardResponse.Dummy result, bool showExitButton)
    {
        numberOfDay = result.current_day;
        view?.InitView(result, false);
    }

    protected override void OnEngage()
    {
        if (view == null)
            return;
        view.OnClickInfoCardButton += GoToInfo;
        view.OnClickTakeButton += TakeReward;
        view.OnClickExitButton += ExitWindow;
    }

    protected override void OnDisengage()
    {
        if (view == null)
            return;
        view.OnClickInfoCardButton -= GoToInfo;
        view.OnClickTakeButton -= TakeReward;
        view.OnClickExitButton -= ExitWindow;
    }

    public void TakeReward()
    {
        if (gameCore == null)
            return;
        gameCore.TakeSevenDayReward();
        AppAnalytics.DayReward(numberOfDay, gameCore.GetPlayerRating(), gameCore.GetPlayerDeviceID());
    }

    public void ExitWindow() => gameCore?.ExitSevenDayReward();

    public void GoToInfo(AbilityData card) => gameCore?.SetInfoOfCard(card, EWindow.Daily);

    /// <summary>The server did not grant today's reward: the window says so and offers its exit.</summary>
    public void ShowTakeFailed() => view?.ShowTakeFailed();
}
