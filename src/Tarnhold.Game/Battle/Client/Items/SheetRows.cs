using System.Numerics;

namespace Tarnhold.Game.Battle.Client;

/// <summary>
/// The sheet row for a walk: the angle to the up direction below 45° is up, above 135° down,
/// otherwise right toward larger x and left toward smaller x; equal x keeps the current row.
/// </summary>
public static class SheetRows
{
    public const int CohortUp = 0, CohortLeft = 1, CohortDown = 2, CohortRight = 3;
    public const int BearUp = 3, BearLeft = 1, BearDown = 0, BearRight = 2;

    public static int Toward(Vector3 from, Vector3 to, int current, int up, int left, int down, int right)
    {
        var d = new Vector2(to.X - from.X, to.Y - from.Y);
        if (d == Vector2.Zero)
            return current;
        int upOrDown = CohortPathRules.UpOrDown(d);
        if (upOrDown != 0)
            return upOrDown > 0 ? up : down;
        if (to.X > from.X)
            return right;
        if (to.X < from.X)
            return left;
        return current;
    }

    public static int Cohort(Vector3 from, Vector3 to, int current) => Toward(from, to, current, CohortUp, CohortLeft, CohortDown, CohortRight);

    public static int Bear(Vector3 from, Vector3 to, int current) => Toward(from, to, current, BearUp, BearLeft, BearDown, BearRight);
}
