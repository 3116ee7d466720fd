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

/// <summary>An ambush fight ended with an uppercut.</summary>
public sealed class UppercutAbilityFireContext : AbilityContext
{
    public UppercutAbilityFireContext(AmbushFight? fight, bool isUppercuttedDefeated)
    {
        this.fight = fight;
        this.isUppercuttedDefeated = isUppercuttedDefeated;
    }

    public AmbushFight? fight { get; }

    public bool isUppercuttedDefeated { get; }
}

/// <summary>Uppercut's contexts from its event messages, the ids resolved to this battle's objects.</summary>
public static class UppercutContexts
{
    public static AbilityContext? Form(BaseAbilityMessage message, Battle battle) => message switch
    {
        UppercutFireMessage m => m.FormContext(battle),
        _ => null,
    };

    public static AbilityContext FormContext(this UppercutFireMessage m, Battle battle) =>
        new UppercutAbilityFireContext(AbilityLookups.AmbushFight(battle, m.FightId), m.IsUppercuttedDefeated);
}
