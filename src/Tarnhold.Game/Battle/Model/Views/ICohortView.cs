using System.Numerics;
using Tarnhold.Engine.Rendering;

namespace Tarnhold.Game.Battle.Model.Views;

/// <summary>The view of a cohort as its model drives it: figures, count plate, change captions and overlays.</summary>
public interface ICohortView
{
    /// <summary>Where the view stands now, in world space.</summary>
    Vector3 Position { get; }

    /// <summary>Set with 0..255 components; read back as the plate's colour on the 0..1 scale.</summary>
    Color Color { get; set; }

    int Count { get; set; }

    bool IsSelf { get; set; }

    /// <summary>The cohort's strip of ability icons.</summary>
    IAbilityIndicatorView AbilityIndicatorView { get; }

    void SetPosition(Vector3 position);

    /// <summary>Shows or hides the cohort's scene object.</summary>
    void SetVisible(bool visible);

    /// <summary>Floats a change of the count ("+3", "-5").</summary>
    void ShowChangeUnits(int change);

    /// <summary>Turns the figures toward a destination and sets their walking speed (0 stops them).</summary>
    void SetAnimationFrame(Vector3 dstCoords, float speed);

    void SetCohortPosition(Vector3 newPosition);

    void EnableCohortFire();

    void DisableCohortFire();

    void EnableGodShield();

    void DisableGodShield();

    void EnableSpiritsGlow();

    void DisableSpiritsGlow();

    /// <summary>Stops the tweens of the view and of its change caption.</summary>
    void KillTweens();

    /// <summary>Stops the view's step routines and removes its scene object at the end of the frame.</summary>
    void DestroyObject();
}
