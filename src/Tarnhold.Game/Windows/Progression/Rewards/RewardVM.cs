/*
 * Connects the reveal view to the game's navigation. InitWindow notes the window to return to and
 * passes gold and rewards on to the view; while engaged, the view's continue event runs
 * ContinueClick, which picks the matching GameCore call.
 */
using Tarnhold.Engine.Scene;
using Tarnhold.Game.App;
using Tarnhold.Game.Meta;
using Tarnhold.Game.Meta.Records.Progression;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Progression.Rewards;

/// <summary>
/// The reward reveal: the rewards just received as face-down cards; continue leads back to the
/// window the reward came from.
/// </summary>
public class RewardVM : ViewModelBase<RewardView>
{
    public RewardVM(GameObject canvas, GameCore? gameCore)
        : base(canvas, gameCore)
    {
    }

    /// <summary>Where continue leads; kept from one showing to the next.</summary>
    public EWindow _previousWindow = EWindow.Lobby;

    /// <summary>
    /// The gold is the amount before these rewards, because the view adds each gold card as it
    /// turns; RewardView.GoldBefore derives it from a total. The return window is stored even when
    /// there is no view.
    /// </summary>
    public void InitWindow(int playerGold, IReadOnlyList<RewardData> rewards, EWindow window)
    {
        _previousWindow = window;
        view?.InitWindow(playerGold, rewards);
    }

    protected override void OnEngage()
    {
        if (view != null)
            view.OnContinueClick += ContinueClick;
    }

    protected override void OnDisengage()
    {
        // Pairs with OnEngage; a handler left behind would make one click navigate twice after the
        // next engage.
        if (view != null)
            view.OnContinueClick -= ContinueClick;
    }

    public void ContinueClick()
    {
        var core = gameCore;
        if (core == null)
            return;
        switch (_previousWindow)
        {
            case EWindow.Store:
                core.OpenStore(EWindow.Lobby);
                break;
            case EWindow.Battle:
                core.OpenBattleResult();
                break;
            case EWindow.Challenge:
                core.SetChallengeView();
                break;
            case EWindow.TrophyRoad:
                core.OpenTrophyRoad();
                break;
            case EWindow.Tournament:
                core.OpenTournamentWindow();
                break;
            // Lobby, and any window without a case above, leads to the lobby.
            default:
                core.ReturnToLobby();
                break;
        }
    }
}
