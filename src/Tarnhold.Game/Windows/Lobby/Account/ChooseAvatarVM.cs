using Tarnhold.Engine.Scene;
using Tarnhold.Game.App;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Lobby.Account;

/// <summary>The ChooseAvatar popup; registered by the window registry, its logic is filled in with the popup.</summary>
public class ChooseAvatarVM : ViewModelBase<ChooseAvatarView>
{
    public ChooseAvatarVM(GameObject canvas, GameCore? gameCore)
        : base(canvas, gameCore)
    {
    }

    /// <summary>Fills the avatar popup once its price is known; the popup fills it.</summary>
    public virtual void InitWindow()
    {
    }
}
