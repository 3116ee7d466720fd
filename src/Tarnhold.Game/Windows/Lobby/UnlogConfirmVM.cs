using Tarnhold.Engine.Scene;
using Tarnhold.Game.App;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Lobby;

/// <summary>The UnlogConfirm popup; registered by the window registry, its logic is filled in with the popup.</summary>
public class UnlogConfirmVM : ViewModelBase<UnlogConfirmViev>
{
    public UnlogConfirmVM(GameObject canvas, GameCore? gameCore)
        : base(canvas, gameCore)
    {
    }
}
