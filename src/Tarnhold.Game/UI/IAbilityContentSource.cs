using Tarnhold.Game.Battle.Model.Abilities;


namespace Tarnhold.Game.UI;

/// <summary>Starts the load of the ability catalogue asset at an address ("AbilityContent").</summary>
public interface IAbilityContentSource
{
    AssetLoad<AbilityContent> StartLoad(string address);
}
