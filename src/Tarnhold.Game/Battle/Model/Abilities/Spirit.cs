using System.Numerics;

namespace Tarnhold.Game.Battle.Model.Abilities;

/// <summary>A spirit circling a tower counter-clockwise at a steady speed along its circle.</summary>
public sealed class Spirit
{
    private readonly float _moveRadius;
    private readonly float _speed;
    private float _angle;

    public Spirit(Tower tower, float moveRadius, float speed, float startAngleDegrees)
    {
        this.tower = tower;
        _moveRadius = moveRadius;
        _speed = speed;
        _angle = startAngleDegrees;
        Place();
    }

    public Tower tower { get; }

    public float Speed => _speed;

    public float MoveRadius => _moveRadius;

    /// <summary>Degrees, counter-clockwise from +x.</summary>
    public float Angle => _angle;

    public Vector2 RealCoords { get; private set; }

    /// <summary>
    /// One tick along the circle: <c>speed × tick</c> cells of arc. A spirit on a circle of radius
    /// 0 has no arc to walk and stays on its tower.
    /// </summary>
    public void Move()
    {
        if (_moveRadius <= 0f)
            return;
        _angle = (_angle + _speed * Config.TickInterval * 180f / (_moveRadius * MathF.PI)) % 360f;
        Place();
    }

    private void Place()
    {
        float a = _angle * MathF.PI / 180f;
        var home = tower.CellCoords;
        RealCoords = new Vector2(home.i + MathF.Cos(a) * _moveRadius, home.j + MathF.Sin(a) * _moveRadius);
    }
}
