namespace Tarnhold.Game.Battle.Model;

/// <summary>A side's knight; it decides which view its cohorts get.</summary>
public enum EKnightType : byte
{
    infantry = 1,
    archer = 2,
    cavalry = 3,
}
