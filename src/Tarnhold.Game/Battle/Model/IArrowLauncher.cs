using System.Numerics;
using Tarnhold.Engine.Rendering;

namespace Tarnhold.Game.Battle.Model;

/// <summary>
/// Shoots a tower's arrows on screen. The model keeps the cadence and picks the landing point;
/// the view owns the flight.
/// </summary>
public interface IArrowLauncher
{
    void LaunchArrow(int arrowIndex, Vector2 landingPoint, Color color);
}
