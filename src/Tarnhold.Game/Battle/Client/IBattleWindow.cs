using Tarnhold.Game.Battle.Protocol.Abilities;
using Tarnhold.Game.Battle.Protocol.Offers;

namespace Tarnhold.Game.Battle.Client;

/// <summary>What the battle driver uses of the battle window: it feeds it and listens to it.</summary>
public interface IBattleWindow
{
    /// <summary>The cohort-size slider moved (1 to 4).</summary>
    event Action<int>? ChangeCohortSize;

    /// <summary>The map button went down.</summary>
    event Action? onPointerDown;

    /// <summary>The map button went up.</summary>
    event Action? onPointerUp;

    /// <summary>The player chose an ability of the offer.</summary>
    event Action<EAbilityType>? OnSendAbilityOnServer;

    void SetCohortSize(int size);

    /// <summary>Refreshes the unit bar and the storm timer.</summary>
    void Update();

    /// <summary>The storm has started to move.</summary>
    void ShowMessage();

    /// <summary>Shows the cards of <paramref name="offer"/>, whose id goes back with the choice.</summary>
    void ShowAbilities(List<EAbilityType> abilities, AbilityOffer? offer = null);

    void SetConnectionStatus(int value, bool goodConnect);

    void BattleEnd(bool isWin);

    /// <summary>The own side is defeated while others fight on: spectating.</summary>
    void BattleLost();

    void HideAdvices();
}
