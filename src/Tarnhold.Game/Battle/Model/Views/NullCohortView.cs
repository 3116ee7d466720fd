/*
 * Stands in for a drawn cohort when a battle runs without graphics. Its only state is a position
 * and three plain values that the model can write and read back; the drawing, fire, shield and
 * glow calls have empty bodies. It also serves as its own ability strip.
 */
using System.Numerics;
using Tarnhold.Engine.Rendering;
using Tarnhold.Game.Battle.Protocol.Abilities;

namespace Tarnhold.Game.Battle.Model.Views;

/// <summary>A cohort view that draws nothing but keeps its position, so interpolation still runs.</summary>
internal sealed class NullCohortView : ICohortView, IAbilityIndicatorView
{
    /// <summary>
    /// Starts at the zero vector and changes only through SetPosition and SetCohortPosition, which
    /// both take effect at once.
    /// </summary>
    public Vector3 Position { get; private set; }

    /// <summary>
    /// Reads back exactly the value that was set, with no change of scale.
    /// </summary>
    public Color Color { get; set; }

    public int Count { get; set; }

    public bool IsSelf { get; set; }

    /// <summary>
    /// Returning the view itself gives callers a usable strip without a second object.
    /// </summary>
    public IAbilityIndicatorView AbilityIndicatorView => this;

    public void SetPosition(Vector3 position) => Position = position;

    public void SetCohortPosition(Vector3 newPosition) => Position = newPosition;

    public void SetVisible(bool visible)
    {
    }

    public void ShowChangeUnits(int change)
    {
    }

    public void SetAnimationFrame(Vector3 dstCoords, float speed)
    {
    }

    public void EnableCohortFire()
    {
    }

    public void DisableCohortFire()
    {
    }

    public void EnableGodShield()
    {
    }

    public void DisableGodShield()
    {
    }

    public void EnableSpiritsGlow()
    {
    }

    public void DisableSpiritsGlow()
    {
    }

    public void KillTweens()
    {
    }

    public void DestroyObject()
    {
    }

    public void InitView(bool isTower)
    {
    }

    public void AddAbility(EAbilityType type)
    {
    }

    public void RemoveAbility(EAbilityType type)
    {
    }
}
