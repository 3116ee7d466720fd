namespace Tarnhold.LocalServer.Battle;

/// <summary>
/// A fight away from towers: two running cohorts of different sides that met (a field fight),
/// or an ambush's garrison that leapt on a passing cohort (an ambush fight, with its ambush).
/// </summary>
internal sealed class SimOpenFight(string id, SimCohort attacker, SimCohort defender, SimTower? ambush)
{
    public string Id { get; } = id;
    public SimCohort Attacker { get; } = attacker;
    public SimCohort Defender { get; } = defender;
    public SimTower? Ambush { get; } = ambush;
    public byte State { get; set; } = SimFight.Process;
    public byte ModelType => Ambush == null ? BattleMessages.TypeFieldFight : BattleMessages.TypeAmbushFight;
}
