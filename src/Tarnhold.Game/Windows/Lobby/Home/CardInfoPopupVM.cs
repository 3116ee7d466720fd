using Tarnhold.Game.Battle.Model.Abilities;
using Tarnhold.Engine.Scene;
using Tarnhold.Game.App;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Lobby.Home;

/// <summary>The CardInfoPopup popup; registered by the window registry, its logic is filled in with the popup.</summary>
public class CardInfoPopupVM : ViewModelBase<CardInfoPopupView>
{
    public CardInfoPopupVM(GameObject canvas, GameCore? gameCore)
        : base(canvas, gameCore)
    {
    }

    /// <summary>A card kind's information; the popup fills it.</summary>
    public virtual void InitWindow(EAbilityType type, EAbilityClass rarityClass)
    {
    }
}
