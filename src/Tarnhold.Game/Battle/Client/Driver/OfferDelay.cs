using System.Collections;
using Tarnhold.Engine.Timing;
using Tarnhold.Game.Battle.Protocol.Abilities;
using Tarnhold.Game.Battle.Protocol.Offers;

namespace Tarnhold.Game.Battle.Client;

/// <summary>
/// An ability offer reaches the battle window after the offer's own delay. It owns the pending
/// offer's routine, which stops when the driver is enabled or disabled and when a battle starts.
/// </summary>
internal sealed class OfferDelay
{
    private readonly BattleDriver _driver;
    private Routine? createAbilitiesRoutine;

    public OfferDelay(BattleDriver driver) => _driver = driver;

    public void ActionOnCreateAbilities(AbilityOffer abilityOffer)
    {
        var list = new List<EAbilityType>();
        foreach (var a in abilityOffer.Abilities)
            if (a != null)
                list.Add(a.Type);
        createAbilitiesRoutine = _driver.StartRoutine(CreateAbilities(abilityOffer, list));
    }

    public void Stop()
    {
        createAbilitiesRoutine?.Stop();
        createAbilitiesRoutine = null;
    }

    private IEnumerator CreateAbilities(AbilityOffer offer, List<EAbilityType> abilities)
    {
        yield return new WaitForSeconds(offer.TimeToOfferMS / 1000.0);
        _driver.BattleWindow?.ShowAbilities(abilities, offer);
    }
}
