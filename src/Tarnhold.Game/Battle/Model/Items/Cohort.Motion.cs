using System.Numerics;
using Tarnhold.Maps;

namespace Tarnhold.Game.Battle.Model;

// Movement along the drawn path, one step per tick, and the view's glide between ticks.
public partial class Cohort
{
    /// <summary>
    /// One tick of movement toward the next path point over ground <paramref name="gt"/>. The step
    /// is the owner's speed × the ground factor × the tick × the ability bonus, never less than
    /// <see cref="Config.CohortMapMinMoveSpeed"/>, so a running cohort never stands still. A step
    /// that reaches the point snaps onto it; at most one point is consumed per tick.
    /// </summary>
    public virtual void RecalcCoords(ECellGroundType gt)
    {
        if (_state != ECohortState.Running || _stunned || _currentCohortPath.Count == 0)
            return;
        var target = _currentCohortPath.Peek();
        var real = RealCoords;
        var delta = target - real;
        float distance = delta.Length();
        var dir = distance > 0f ? delta / distance : Vector2.Zero;
        float speed = Owner.CohortSpeed;
        float factor = Owner.GetSpeedForGround(gt);
        float step = AbilitySpeedBonus * (factor * (speed * Config.TickInterval));
        if (step <= Config.CohortMapMinMoveSpeed)
            step = Config.CohortMapMinMoveSpeed;
        var move = dir * step;
        float moveLength = move.Length();
        if (distance < moveLength || moveLength < Config.CohortMapMinMoveStep)
        {
            RealCoords = target;
            _currentCohortPath.Dequeue();
        }
        else
        {
            RealCoords = real + move;
        }
        var at = _view.Position;
        currentCoords = new Vector2(at.X, at.Y);
    }

    /// <summary>
    /// Places the view a fraction <paramref name="t"/> of the way from where it stood at the last
    /// tick to the latest tick position; a stunned cohort stands with its animation stopped.
    /// </summary>
    public void MoveSprite(float t)
    {
        if (_destroyed)
            return;
        var destination = new Vector3(RealCoords, 0f);
        _view.SetAnimationFrame(destination, _stunned ? 0f : Owner.CohortSpeed);
        if (_stunned)
            return;
        t = Math.Clamp(t, 0f, 1f);
        var p = currentCoords + (RealCoords - currentCoords) * t;
        _view.SetCohortPosition(new Vector3(p, 0f));
    }
}
