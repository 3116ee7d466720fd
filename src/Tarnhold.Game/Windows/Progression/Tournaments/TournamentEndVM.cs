/*
 * Hands a finished tournament's result to the end view and reports the win or loss screen to
 * analytics. InitWindow supplies the data, while OnEngage and OnDisengage add and remove the same
 * handler on both of the view's button events.
 */
using Tarnhold.Engine.Scene;
using Tarnhold.Game.App;
using Tarnhold.Game.App.Analytics;
using Tarnhold.Game.Meta;
using Tarnhold.Game.Meta.Records.Profile;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Progression.Tournaments;

/// <summary>The end of a tournament: the final place and what it paid. Every button leads to the lobby, whose refresh shows the reward.</summary>
public class TournamentEndVM : ViewModelBase<TournamentEndView>
{
    public TournamentEndVM(GameObject canvas, GameCore? gameCore)
        : base(canvas, gameCore)
    {
    }

    public void InitWindow(ETournamentType type, int playerPos, bool viewWin, int countRewards, PlayerData.ArmyShards? armyShards)
    {
        // Missing shards become a fresh record, so the quantities can be read below without a null
        // check.
        armyShards ??= new PlayerData.ArmyShards();
        if (gameCore != null)
        {
            // The cast gives both method groups one delegate type, so a single call with the same
            // three arguments serves either screen.
            var send = viewWin ? (Action<string, string, string>)AppAnalytics.TournamentOpenWinScreen : AppAnalytics.TournamentOpenLoseScreen;
            send(gameCore.GetPlayerRating(), gameCore.GetPlayerDeviceID(), gameCore.CurrentTournamentType);
        }
        view?.InitWindow(type, playerPos, viewWin, armyShards.quantity, armyShards.target_full_quantity, countRewards, gameCore?.metaPlayer?.AvatarTex);
    }

    protected override void OnEngage()
    {
        if (view == null)
            return;
        view.OnClickTakeRewardButton += BackToLobby;
        view.OnClickContinueButton += BackToLobby;
    }

    protected override void OnDisengage()
    {
        if (view == null)
            return;
        view.OnClickTakeRewardButton -= BackToLobby;
        view.OnClickContinueButton -= BackToLobby;
    }

    public void BackToLobby() => gameCore?.ReturnToLobby();
}
