/*
 * Keeps the kind of the chest being revealed, passes it to the view, and asks the game core to
 * open it once the view reports a tap.
 */
using Tarnhold.Engine.Scene;
using Tarnhold.Game.App;
using Tarnhold.Game.Meta;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Progression.Tournaments;

/// <summary>The reveal of a chest won in a tournament; its opening returns to the tournament.</summary>
public class TournamentOpenChestVM : ViewModelBase<TournamentOpenChestView>
{
    private EChestType _chestType;

    public TournamentOpenChestVM(GameObject canvas, GameCore? gameCore)
        : base(canvas, gameCore)
    {
    }

    public void InitWindow(EChestType chestType)
    {
        // Stored before the view is touched, so ChestType answers even when there is no view.
        _chestType = chestType;
        view?.InitWindow(chestType);
    }

    public EChestType ChestType => _chestType;

    protected override void OnEngage()
    {
        if (view != null)
            view.OnOpenChest += OpenChest;
    }

    protected override void OnDisengage()
    {
        if (view != null)
            view.OnOpenChest -= OpenChest;
    }

    /// <summary>
    /// The argument names the tournament as the window to go on to.
    /// </summary>
    public void OpenChest() => gameCore?.OpenChest(EWindow.Tournament);
}
