using Tarnhold.Engine.Rendering;

namespace Tarnhold.Game.Battle.Model.Abilities;

public sealed partial class AbilityContent
{
    /// <summary>One characteristic of an ability, with its value text per card level.</summary>
    public sealed class Characteristic
    {
        public Characteristic(AbilityContent owner)
        {
            Owner = owner;
        }

        public AbilityContent Owner { get; }

        /// <summary>The name as written in the asset.</summary>
        public string name = string.Empty;
        public string nameKey = string.Empty;
        public Sprite? icon;
        public string iconId = string.Empty;

        /// <summary>The name of the characteristic's picture in the icon set (a file of Assets/Icons).</summary>
        public string picture = string.Empty;

        /// <summary>The value text per card level, indexed by the card's level index.</summary>
        public List<string> countText = new();

        public string GetName() => Owner.Localize(nameKey);
    }
}
