using Tarnhold.Game.Meta.Records.Cards;
using Tarnhold.Game.Meta;
using Tarnhold.Engine.Scene;
using Tarnhold.Game.App;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Lobby.Home;

/// <summary>The DescriptionCard window; registered by the window registry, its logic is filled in with the window.</summary>
public class DescriptionCardVM : ViewModelBase<DescriptionCardView>
{
    public DescriptionCardVM(GameObject canvas, GameCore? gameCore)
        : base(canvas, gameCore)
    {
    }

    /// <summary>A card's description, with the window to return to; the window fills it.</summary>
    public virtual void InitWindow(AbilityData ability, EWindow previousWindow)
    {
    }
}
