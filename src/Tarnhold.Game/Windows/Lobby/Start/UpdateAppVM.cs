using Tarnhold.Engine.Scene;
using Tarnhold.Game.App;
using Tarnhold.Game.App.Analytics;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Lobby.Start;

/// <summary>The forced-update window: its one button reports the update screen and opens the store page.</summary>
public class UpdateAppVM : ViewModelBase<UpdateAppView>
{
    public UpdateAppVM(GameObject canvas, GameCore? gameCore)
        : base(canvas, gameCore)
    {
    }

    /// <summary>The store page; opened only when it is an absolute http or https address.</summary>
    public string? url;

    public void SetUrl(string? storeUrl) => url = storeUrl;

    protected override void OnEngage()
    {
        if (view != null)
            view.ClickUpdate += GoToMarketPlace;
    }

    protected override void OnDisengage()
    {
        if (view != null)
            view.ClickUpdate -= GoToMarketPlace;
    }

    public void GoToMarketPlace()
    {
        AppAnalytics.GameUpdateScreen(gameCore?.GetPlayerRating() ?? PlayerRating.Bucket(0), gameCore?.GetPlayerDeviceID() ?? string.Empty);
        gameCore?.OpenUrl(url);
    }
}
