/*
 * Passes a finished battle's result to the view and reports to analytics which end screen was
 * opened. While engaged it listens to the view's continue event, which switches the window state
 * to the battle's table.
 */
using Tarnhold.Engine.Scene;
using Tarnhold.Game.App;
using Tarnhold.Game.App.Analytics;
using Tarnhold.Game.Meta.Records.Tournaments;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Progression.Tournaments;

/// <summary>The first screen after a tournament battle; its continue leads to the battle's table.</summary>
public class TournamentBattleEndVM : ViewModelBase<TournamentBattleEndView>
{
    public TournamentBattleEndVM(GameObject canvas, GameCore? gameCore)
        : base(canvas, gameCore)
    {
    }

    public void InitWindow(GetTournamentBattleResultResponse.Dummy result)
    {
        if (gameCore != null)
        {
            // Place 1 reports the win screen and any other place the lose screen; the cast gives
            // both method groups one delegate type.
            var send = result.positionInBattle == 1 ? (Action<string, string, string>)AppAnalytics.OpenTournamentBattleWinScreen : AppAnalytics.OpenTournamentBattleLoseScreen;
            send(gameCore.GetPlayerRating(), gameCore.GetPlayerDeviceID(), gameCore.CurrentTournamentType);
        }
        // Without a game core the view is still filled, but with a null avatar, which leaves its
        // icon unchanged.
        view?.InitWindow(gameCore?.metaPlayer?.AvatarTex, result);
    }

    protected override void OnEngage()
    {
        if (view != null)
            view.OnClickContinueButton += Continue;
    }

    protected override void OnDisengage()
    {
        if (view != null)
            view.OnClickContinueButton -= Continue;
    }

    public void Continue() => gameCore?.windowsState?.SetWindow<TournamentBattleResultVM>();
}
