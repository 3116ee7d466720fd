using Tarnhold.Engine.Scene;
using Tarnhold.Game.App;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Lobby.Start;

/// <summary>
/// The loading window: captions roll while the ability catalogue loads (tried again every 2 s
/// until it loads), then the forward button starts the sign-in.
/// </summary>
public class LoadingVM : ViewModelBase<LoadingView>
{
    public LoadingVM(GameObject canvas, GameCore? gameCore)
        : base(canvas, gameCore)
    {
    }

    /// <summary>How many catalogue loads have been tried.</summary>
    public int LoadTries { get; private set; }

    public void InitLoading()
    {
        view?.RunLoadingCaptionsRoll();
        _ = StartLoadingResources();
    }

    public async Task StartLoadingResources()
    {
        var context = _canvas!.Context;
        while (true)
        {
            await context.Scheduler.DelayMs(2000);
            LoadTries++;
            if (await ResourcesManager.Of(context).LoadAbilities())
            {
                ShowForwardButton();
                return;
            }
        }
    }

    public void ShowForwardButton() => view?.ShowForwardButton();

    public void GoToCheckFB() => gameCore?.CheckAccount();

    protected override void OnEngage()
    {
        if (view != null)
            view.ForwardButtonClick += GoToCheckFB;
    }

    protected override void OnDisengage()
    {
        if (view != null)
            view.ForwardButtonClick -= GoToCheckFB;
    }
}
