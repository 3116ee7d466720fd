using Tarnhold.Engine.Scene;
using Tarnhold.Game.App;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Lobby;

/// <summary>The Loading window; registered by the window registry, its logic is filled in with the window.</summary>
public class LoadingVM : ViewModelBase<LoadingView>
{
    public LoadingVM(GameObject canvas, GameCore? gameCore)
        : base(canvas, gameCore)
    {
    }
}
