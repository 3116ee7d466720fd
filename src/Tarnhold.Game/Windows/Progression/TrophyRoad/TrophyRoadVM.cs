/*
 * Passes the road response to the view and the view's clicks to the game core. Engaging reports
 * the screen and subscribes both click events; disengaging takes the same two handlers off, so a
 * later engage does not make one click act twice. Without a core, clicks do nothing.
 */
using Tarnhold.Engine.Scene;
using Tarnhold.Game.App;
using Tarnhold.Game.App.Analytics;
using Tarnhold.Game.Meta.Records.Progression;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Progression.TrophyRoad;

/// <summary>The trophy road: the rewards the player earns by rating, claimed step by step.</summary>
public class TrophyRoadVM : ViewModelBase<TrophyRoadView>
{
    public TrophyRoadVM(GameObject canvas, GameCore? gameCore)
        : base(canvas, gameCore)
    {
    }

    public void InitWindow(GetTrophyRoadResponse.Dummy responseValue) => view?.InitWindow(responseValue);

    protected override void OnEngage()
    {
        // Stands before the view check, so the screen is reported even with no view.
        if (gameCore != null)
            AppAnalytics.ScreenRoadOfTrophy(gameCore.GetPlayerRating(), gameCore.GetPlayerDeviceID());
        if (view == null)
            return;
        view.OnClickBackButton += BackToLobby;
        view.OnClickReward += GetReward;
    }

    protected override void OnDisengage()
    {
        if (view == null)
            return;
        view.OnClickBackButton -= BackToLobby;
        view.OnClickReward -= GetReward;
    }

    public void BackToLobby() => gameCore?.ReturnToLobby();

    public void GetReward(int rewardRating) => gameCore?.GetTrophyRoadReward(rewardRating);
}
