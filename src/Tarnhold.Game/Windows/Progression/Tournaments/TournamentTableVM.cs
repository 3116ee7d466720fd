/*
 * Loads the pictures for a tournament's standings and then fills the view in one go. InitWindow
 * collects textures by place, adds the player's own if that place is not yet covered, and hands
 * standings and pictures to the view. While engaged, the view's two events lead to the rewards
 * popup and back to the tournament window.
 */
using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Scene;
using Tarnhold.Game.App;
using Tarnhold.Game.App.Analytics;
using Tarnhold.Game.Meta.Records.Tournaments;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Progression.Tournaments;

/// <summary>The tournament's standings; pictures load one after the other, once per place.</summary>
public class TournamentTableVM : ViewModelBase<TournamentTableView>
{
    public TournamentTableVM(GameObject canvas, GameCore? gameCore)
        : base(canvas, gameCore)
    {
    }

    public async Task InitWindow(GetTournamentRatingResponse.RatingResponseValue ratingValue)
    {
        var avatars = new Dictionary<int, TextureHandle?>();
        foreach (var node in ratingValue.all)
        {
            // The first entry with a place decides its picture. Without a gameCore the key is
            // still stored, with null as its texture.
            if (node != null && !avatars.ContainsKey(node.position))
                avatars[node.position] = gameCore == null ? null : await gameCore.GetRemoteTexture(node.avatarUrl, node.avatarId);
        }
        var self = ratingValue.selfRating;
        // A player at place 7 whose row is also in the list reuses that picture; one outside the
        // list needs this extra load.
        if (!avatars.ContainsKey(self.position))
            avatars[self.position] = gameCore == null ? null : await gameCore.GetRemoteTexture(self.avatarUrl, self.avatarId);
        // Runs after the last download, so the view keeps its earlier content until then.
        view?.InitWindow(ratingValue, avatars);
    }

    protected override void OnEngage()
    {
        if (view == null)
            return;
        view.OnClickRewardsButton += OpenRewardsPopup;
        view.OnClickBackButton += GoToBack;
    }

    protected override void OnDisengage()
    {
        if (view == null)
            return;
        view.OnClickRewardsButton -= OpenRewardsPopup;
        view.OnClickBackButton -= GoToBack;
    }

    public void OpenRewardsPopup() => gameCore?.OpenTournamentRewardsPopup();

    public void GoToBack()
    {
        if (gameCore == null)
            return;
        AppAnalytics.ClickTournamentTop100Back(gameCore.GetPlayerRating(), gameCore.GetPlayerDeviceID(), gameCore.CurrentTournamentType);
        gameCore.OpenTournamentWindow();
    }
}
