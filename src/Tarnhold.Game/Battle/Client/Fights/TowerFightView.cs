namespace Tarnhold.Game.Battle.Client.Fights;

/// <summary>A siege of a tower: both plates stay shown whatever the counts.</summary>
public sealed class TowerFightView : PlatedFightView
{
    protected override bool PlatesFollowCounts => false;
}
