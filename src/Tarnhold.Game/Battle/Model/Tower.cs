namespace Tarnhold.Game.Battle.Model;

/// <summary>A tower: holds a garrison and shoots arrows at the running cohorts the server marks as its targets.</summary>
public class Tower : BaseTower
{
    protected readonly List<Cohort> _shootTargets = new();

    public Tower(BattlePlayer owner, CellCoords coords, ECellGroundType gt, bool isRuin, string id, ETowerLevel level, Battle battle)
        : base(owner, coords, gt, isRuin, id, level, battle)
    {
    }

    public float TimeShootingBonus { get; set; }

    public IReadOnlyList<Cohort> ShootTargets => _shootTargets;

    public void AddToShootTargets(Cohort cohort)
    {
        if (!_shootTargets.Contains(cohort))
            _shootTargets.Add(cohort);
    }

    public void RemoveFromShootTargets(Cohort cohort) => _shootTargets.Remove(cohort);

    /// <summary>Shoots at the running targets on this tick's cadence.</summary>
    public virtual void ShootInTargets()
    {
    }

    protected override void UpdateDataExt(string key, object? value)
    {
        if (key == "timeShootingBonus")
            TimeShootingBonus = value is float f ? f : throw new InvalidDataException("Update \"timeShootingBonus\" needs a float value");
    }
}
