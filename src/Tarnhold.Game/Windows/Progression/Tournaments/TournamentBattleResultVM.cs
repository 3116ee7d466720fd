/*
 * Gathers the participants' avatars and hands them to the view together with the battle result and
 * the tournament's kind. InitWindow is asynchronous because the pictures are fetched through the
 * game core. The view's lobby event is reported to analytics and then opens the tournament window.
 */
using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Scene;
using Tarnhold.Game.App;
using Tarnhold.Game.App.Analytics;
using Tarnhold.Game.Meta;
using Tarnhold.Game.Meta.Records.Tournaments;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Progression.Tournaments;

/// <summary>The table of a tournament battle; filled while the battle-end window shows, it leads back to the tournament.</summary>
public class TournamentBattleResultVM : ViewModelBase<TournamentBattleResultView>
{
    public TournamentBattleResultVM(GameObject canvas, GameCore? gameCore)
        : base(canvas, gameCore)
    {
    }

    public async Task InitWindow(GetTournamentBattleResultResponse.Dummy? result)
    {
        // A missing result or game core ends the call before anything is reported or drawn.
        if (result == null || gameCore == null)
            return;
        AppAnalytics.OpenTournamentBattleResultScreen(gameCore.GetPlayerRating(), gameCore.GetPlayerDeviceID(), gameCore.CurrentTournamentType);
        var avatars = new Dictionary<string, TextureHandle?>();
        foreach (var p in result.players)
        {
            if (p == null)
                continue;
            // Pictures are awaited one at a time, keyed by the player's uid; a repeated uid
            // overwrites the earlier picture. The view must look them up by the same key.
            avatars[p.localUid ?? string.Empty] = await gameCore.GetRemoteTexture(p.avatarUrl, p.avatarId);
        }
        // The table is filled only after the last picture request has finished, so the view is
        // checked here, after the waits.
        view?.InitWindow(result, avatars, TournamentEnums.Strict<ETournamentType>(gameCore.metaPlayer?.TournamentInfoData?.tournament_type));
    }

    protected override void OnEngage()
    {
        if (view != null)
            view.OnLobbyClick += GoToLobby;
    }

    protected override void OnDisengage()
    {
        if (view != null)
            view.OnLobbyClick -= GoToLobby;
    }

    public void GoToLobby()
    {
        if (gameCore == null)
            return;
        AppAnalytics.ClickTournamentBattleResultBack(gameCore.GetPlayerRating(), gameCore.GetPlayerDeviceID(), gameCore.CurrentTournamentType);
        gameCore.OpenTournamentWindow();
    }
}
