using Tarnhold.Engine.Scene;
using Tarnhold.Game.App;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Progression;

/// <summary>The OfflineReward window; registered by the window registry, its logic is filled in with the window.</summary>
public class OfflineRewardVM : ViewModelBase<OfflineRewardView>
{
    public OfflineRewardVM(GameObject canvas, GameCore? gameCore)
        : base(canvas, gameCore)
    {
    }
}
