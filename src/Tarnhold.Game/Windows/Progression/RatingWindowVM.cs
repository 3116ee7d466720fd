using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Scene;
using Tarnhold.Game.App;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Progression;

/// <summary>The RatingWindow window; registered by the window registry, its logic is filled in with the window.</summary>
public class RatingWindowVM : ViewModelBase<RatingWindowView>
{
    public RatingWindowVM(GameObject canvas, GameCore? gameCore)
        : base(canvas, gameCore)
    {
    }

    /// <summary>The player's own avatar, name and rating; the window fills it.</summary>
    public virtual void InitWindow(Sprite? avatar, string name, string rating)
    {
    }
}
