using Tarnhold.Engine.Scene;
using Tarnhold.Game.App;
using Tarnhold.Game.App.Analytics;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Lobby.Home;

/// <summary>The news popup; registered, never opened by a flow.</summary>
public class NewsPopupVM : ViewModelBase<NewsPopupView>
{
    public NewsPopupVM(GameObject canvas, GameCore? gameCore)
        : base(canvas, gameCore)
    {
    }

    public bool continueBtnPressed;

    protected override void OnEngage()
    {
        AppAnalytics.ScreenNews(gameCore?.GetPlayerRating() ?? PlayerRating.Bucket(0), gameCore?.GetPlayerDeviceID() ?? string.Empty);
        if (view != null)
            view.OnClickContinueButton += ContinueButtonLogic;
    }

    protected override void OnDisengage()
    {
        if (view != null)
            view.OnClickContinueButton -= ContinueButtonLogic;
    }

    public void ContinueButtonLogic() => continueBtnPressed = true;

    /// <summary>Completes when continue is pressed, or as soon as the popup is closed some other way.</summary>
    public async Task WaitUserAction()
    {
        continueBtnPressed = false;
        while (!continueBtnPressed && IsEngaged)
            await _canvas!.Context.Scheduler.NextFrame();
        Disengage();
    }
}
