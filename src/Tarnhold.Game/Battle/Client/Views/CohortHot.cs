using System.Numerics;

namespace Tarnhold.Game.Battle.Client.Views;

/// <summary>
/// What every layer pass reads of a cohort before it draws anything: where it stands and which of
/// its parts are on. Kept apart from the rest of its slot, so a pass over thousands of cohorts
/// walks a small array and reaches for the rest only for the parts it draws.
/// </summary>
internal struct CohortHot
{
    public Vector2 Position;
    // The view is on (active in the scene): only then is any of it drawn.
    public bool Shown;
    public bool Fire, Shield, Glow;
    // The change caption is shown.
    public bool ChangeShown;
    // How far the sheet, the overlays, the plate and the count reach from the point at most, along
    // either axis, in world units before scale.
    public float Reach;
}
