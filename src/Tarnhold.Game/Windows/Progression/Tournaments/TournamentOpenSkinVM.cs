using Tarnhold.Engine.Scene;
using Tarnhold.Game.App;
using Tarnhold.Game.Meta;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Progression.Tournaments;

/// <summary>The reveal of a skin won in a tournament; its tap opens the chest reward and returns to the tournament.</summary>
public class TournamentOpenSkinVM : ViewModelBase<TournamentOpenSkinView>
{
    public TournamentOpenSkinVM(GameObject canvas, GameCore? gameCore)
        : base(canvas, gameCore)
    {
    }

    public void InitWindow(ESkinType skinTypeType) => view?.InitWindow(skinTypeType);

    protected override void OnEngage()
    {
        if (view != null)
            view.OnOpenSkin += OpenSkin;
    }

    protected override void OnDisengage()
    {
        if (view != null)
            view.OnOpenSkin -= OpenSkin;
    }

    public void OpenSkin() => gameCore?.OpenChest(EWindow.Tournament);
}
