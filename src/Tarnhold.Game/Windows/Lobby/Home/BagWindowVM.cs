using Tarnhold.Game.Meta;
using Tarnhold.Engine.Scene;
using Tarnhold.Game.App;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Lobby.Home;

/// <summary>The BagWindow window; registered by the window registry, its logic is filled in with the window.</summary>
public class BagWindowVM : ViewModelBase<BagWindowView>
{
    public BagWindowVM(GameObject canvas, GameCore? gameCore)
        : base(canvas, gameCore)
    {
    }

    /// <summary>The deck, with the window to return to; the window fills it.</summary>
    public virtual void InitWindow(EWindow previousWindow)
    {
    }

    /// <summary>Redraws the cards after a card answer.</summary>
    public virtual void UpdateCards()
    {
    }
}
