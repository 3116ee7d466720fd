using Tarnhold.Game.Battle.Model.Abilities;


namespace Tarnhold.Game.Battle.Model;

public static partial class Config
{
    /// <summary>The ability catalogue, stored by the resources loader once it has loaded it; null before.</summary>
    public static AbilityContent? AbilityContent;
}
