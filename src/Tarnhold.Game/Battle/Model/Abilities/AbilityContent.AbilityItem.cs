using Tarnhold.Engine.Rendering;
using Tarnhold.Game.Battle.Protocol.Abilities;

namespace Tarnhold.Game.Battle.Model.Abilities;

public sealed partial class AbilityContent
{
    /// <summary>One ability of the catalogue.</summary>
    public sealed class AbilityItem
    {
        public AbilityItem(AbilityContent owner)
        {
            Owner = owner;
        }

        /// <summary>The catalogue whose string table the item's keys are looked up in.</summary>
        public AbilityContent Owner { get; }

        public EAbilityType typeOfAbility;
        public EAbilityClass rarity;

        /// <summary>The painted icon: the ability's picture in the rarity colour on a dark disc.</summary>
        public Sprite? icon;

        /// <summary>The atlas id of <see cref="icon"/>.</summary>
        public string iconId = string.Empty;

        /// <summary>The name of the ability's picture in the icon set (a file of Assets/Icons).</summary>
        public string picture = string.Empty;

        /// <summary>The picture alone in white, for the strips over the map that tint it themselves.</summary>
        public Sprite? glyph;

        /// <summary>The name as written in the asset; not shown (the key is).</summary>
        public string nameOfAbility = string.Empty;
        public string nameOfAbilityKey = string.Empty;

        /// <summary>The description as written in the asset; not shown (the key is).</summary>
        public string description = string.Empty;
        public string descriptionKey = string.Empty;

        public List<Characteristic> characteristics = new();

        /// <summary>A preview clip; the catalogue ships none.</summary>
        public string? videoClip;

        /// <summary>The colour of <see cref="rarity"/>; setting it does nothing.</summary>
        public Color RarityColor
        {
            get => ColorOfClass(rarity);
            set { }
        }

        public string GetName() => Owner.Localize(nameOfAbilityKey);

        public string GetDescription() => Owner.Localize(descriptionKey);

        public string GetClassName() => GetAbilityClassName(rarity, Owner.Localize);
    }
}
