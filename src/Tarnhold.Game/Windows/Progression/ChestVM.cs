using Tarnhold.Game.Meta.Records.Matches;
using Tarnhold.Game.Meta;
using Tarnhold.Engine.Scene;
using Tarnhold.Game.App;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Progression;

/// <summary>The Chest window; registered by the window registry, its logic is filled in with the window.</summary>
public class ChestVM : ViewModelBase<ChestView>
{
    public ChestVM(GameObject canvas, GameCore? gameCore)
        : base(canvas, gameCore)
    {
    }

    /// <summary>The gold and chest screen for a chest of <paramref name="chestType"/>; the window fills it.</summary>
    public virtual void InitWindow(int playerGold, EChestType chestType, EWindow previousWindow, GetBattleResultResponse? battleResult)
    {
    }
}
