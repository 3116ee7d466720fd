namespace Tarnhold.LocalServer.Battle;

/// <summary>A cohort attacking a tower's garrison. States: Process 1, End 4.</summary>
internal sealed class SimFight(string id, SimCohort attacker, SimCohort defender, SimTower tower)
{
    public const byte Process = 1, End = 4;

    public string Id { get; } = id;
    public SimCohort Attacker { get; } = attacker;
    public SimCohort Defender { get; } = defender;
    public SimTower Tower { get; } = tower;
    public byte State { get; set; } = Process;
}
