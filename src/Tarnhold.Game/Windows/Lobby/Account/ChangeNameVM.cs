using Tarnhold.Engine.Scene;
using Tarnhold.Game.App;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Lobby.Account;

/// <summary>The ChangeName popup; registered by the window registry, its logic is filled in with the popup.</summary>
public class ChangeNameVM : ViewModelBase<ChangeNameView>
{
    public ChangeNameVM(GameObject canvas, GameCore? gameCore)
        : base(canvas, gameCore)
    {
    }

    /// <summary>Fills the rename popup once its price is known; the popup fills it.</summary>
    public virtual void InitWindow()
    {
    }
}
