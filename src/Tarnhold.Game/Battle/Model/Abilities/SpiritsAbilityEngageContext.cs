/*
 * Holds the tower, radius, start angle in degrees and speed from which SpiritsAbility.Engage
 * builds one Spirit; with a null tower, Engage adds nothing.
 */
namespace Tarnhold.Game.Battle.Model.Abilities;

/// <summary>A spirit starts circling a tower.</summary>
public sealed class SpiritsAbilityEngageContext : AbilityContext
{
    public SpiritsAbilityEngageContext(Tower? tower, float radius, float startAngle, float speed)
    {
        this.tower = tower;
        this.radius = radius;
        this.startAngle = startAngle;
        this.speed = speed;
    }

    public Tower? tower { get; }

    public float radius { get; }

    public float startAngle { get; }

    public float speed { get; }
}
