using System.Globalization;
using Tarnhold.Game.Windows.Lobby.Account;
using Tarnhold.Game.Windows.Lobby.Home;
using Tarnhold.Game.Windows.Progression;

namespace Tarnhold.Game.App;

// The lobby's ways into the rating, the trophy road, the thirty-day challenge and the account
// popups. The progression windows load their own data once they are open.
public partial class GameCore
{
    public void OpenRatingWindow()
    {
        windowsState?.SetWindow<RatingWindowVM>();
        var player = metaPlayer;
        windowsState?.GetWindow<RatingWindowVM>()?.InitWindow(player?.AvatarTex, player?.playerName ?? string.Empty,
            (player?.RatingValue ?? 0).ToString(CultureInfo.InvariantCulture));
    }

    public virtual void OpenTrophyRoad() => windowsState?.SetWindow<TrophyRoadVM>();

    public virtual void SetChallengeView() => windowsState?.SetWindow<ChallengeVM>();

    public void SetSettingsPopup()
    {
        windowsState?.SetPopupWindow<SettingsPopupVM>();
        windowsState?.GetWindow<SettingsPopupVM>()?.InitWindow();
    }

    public async Task SetChangeNamePopup()
    {
        windowsState?.SetPopupWindow<ChangeNameVM>();
        if (metaPlayer != null)
            await metaPlayer.RenewRenameCost();
        windowsState?.GetWindow<ChangeNameVM>()?.InitWindow();
    }

    public async Task SetChooseAvatarPopup()
    {
        windowsState?.SetPopupWindow<ChooseAvatarVM>();
        if (metaPlayer != null)
            await metaPlayer.RenewAvatarChangeCost();
        windowsState?.GetWindow<ChooseAvatarVM>()?.InitWindow();
    }
}
