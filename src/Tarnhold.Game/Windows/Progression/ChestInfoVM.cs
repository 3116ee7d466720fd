using Tarnhold.Game.Meta.Records.Store;
using Tarnhold.Engine.Scene;
using Tarnhold.Game.App;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Progression;

/// <summary>The ChestInfo window; registered by the window registry, its logic is filled in with the window.</summary>
public class ChestInfoVM : ViewModelBase<ChestInfoView>
{
    public ChestInfoVM(GameObject canvas, GameCore? gameCore)
        : base(canvas, gameCore)
    {
    }

    /// <summary>A store chest's description; the window fills it.</summary>
    public virtual void InitWindow(int playerGold, GetShopInfoResponse.ItemData item)
    {
    }
}
