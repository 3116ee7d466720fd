using Tarnhold.Game.Battle.Protocol.Abilities;

namespace Tarnhold.Game.Battle.Client;

/// <summary>The view-model of one field, tower or ambush fight, as the view synchronisation drives it.</summary>
public interface IFightViewModel
{
    /// <summary>Binds the view and shows the fight as it stands.</summary>
    void Engage();

    void Update();

    /// <summary>Removes the fight's view.</summary>
    void Disengage();

    void EnableAbilityAttacker(EAbilityType abilityType);

    void EnableAbilityDefender(EAbilityType abilityType);

    /// <summary>The attacker leaps back out of an ambush fight over that many seconds; nothing to show without a view.</summary>
    void JumpBack(float seconds)
    {
    }
}
