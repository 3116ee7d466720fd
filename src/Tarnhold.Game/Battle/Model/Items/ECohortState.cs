namespace Tarnhold.Game.Battle.Model;

/// <summary>The states of a cohort; Disposed is final.</summary>
public enum ECohortState : byte
{
    Created = 0,
    InTower = 1,
    Running = 2,
    FieldFight = 3,
    Siege = 4,
    TowerFight = 5,
    AmbushFight = 6,
    TowerFightQueue = 7,
    Merged = 8,
    Disposed = 9,
}
