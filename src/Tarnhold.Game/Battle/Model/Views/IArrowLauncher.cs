using System.Numerics;
using Tarnhold.Engine.Rendering;

namespace Tarnhold.Game.Battle.Model.Views;

/// <summary>
/// A tower view's pool of arrows. The model keeps the cadence, picks the pool entry and the
/// landing point; the view owns the flight (the turn, the jump of height 7 in 0.2 s, the landing sound).
/// </summary>
public interface IArrowLauncher
{
    /// <summary>Arrows in the pool; 0 means the tower cannot shoot.</summary>
    int ArrowCount { get; }

    /// <summary>Fires pool entry <paramref name="poolIndex"/> from the tower to a landing point in map coordinates.</summary>
    void LaunchArrow(int poolIndex, Vector2 landingPoint, Color color);

    /// <summary>Puts away the first shown arrow of the pool, in pool order.</summary>
    void DisableArrow();
}
