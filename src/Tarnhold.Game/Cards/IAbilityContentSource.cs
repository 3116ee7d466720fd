using Tarnhold.Game.Battle.Model.Abilities;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Cards;

/// <summary>Starts the load of the ability catalogue asset at an address ("AbilityContent").</summary>
public interface IAbilityContentSource
{
    AssetLoad<AbilityContent> StartLoad(string address);
}
