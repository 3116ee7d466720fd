using Tarnhold.Game.Meta.Records.Profile;
using Tarnhold.Game.Meta;
using Tarnhold.Engine.Scene;
using Tarnhold.Game.App;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Progression;

/// <summary>The TournamentEnd window; registered by the window registry, its logic is filled in with the window.</summary>
public class TournamentEndVM : ViewModelBase<TournamentEndView>
{
    public TournamentEndVM(GameObject canvas, GameCore? gameCore)
        : base(canvas, gameCore)
    {
    }

    /// <summary>A finished tournament's end; the window fills it.</summary>
    public virtual void InitWindow(ETournamentType type, int playerPos, bool viewWin, int countRewards, PlayerData.ArmyShards armyShards)
    {
    }
}
