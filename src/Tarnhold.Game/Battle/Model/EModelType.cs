namespace Tarnhold.Game.Battle.Model;

/// <summary>The kind of a model object on the wire.</summary>
public enum EModelType : byte
{
    Cohort = 0,
    Player = 1,
    Tower = 2,
    Obelisk = 3,
    Ambush = 4,
    GoldMine = 5,
    FieldFight = 6,
    TowerFight = 7,
    AmbushFight = 8,
    Map = 9,
    Sandstorm = 10,
    Bomb = 11,
    Mine = 12,
}
