using Tarnhold.Game.Battle.Protocol.Abilities;

namespace Tarnhold.Game.Battle.Model.Abilities;

/// <summary>
/// Uppercut: each ambush fight it ends goes on the battle's uppercut stack for the view
/// synchronisation to show; a defeated defender leaves the attacker's monument where it stood.
/// </summary>
public sealed class UppercutAbility : BaseAbility, IAbilityFire
{
    public UppercutAbility(BattlePlayer player, Battle battle, string id)
        : base(player, battle, EAbilityType.Uppercut, id)
    {
    }

    /// <summary>The fights waiting to be shown; one stack per battle, shared by every side.</summary>
    public Stack<AmbushFight> fights => _battle.UppercutFights;

    public void Fire(AbilityContext? context)
    {
        if (context is not UppercutAbilityFireContext { fight: { } fight } fire)
            return;
        fights.Push(fight);
        if (fire.isUppercuttedDefeated && fight.aCohort != null && fight.dCohort != null)
            fight.aCohort.CreateMonument(fight.dCohort.RealCoords);
    }
}
