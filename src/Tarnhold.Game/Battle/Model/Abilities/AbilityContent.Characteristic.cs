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

        /// <summary>The key of the value pattern for seconds ("{0}" stands for the number).</summary>
        public const string SecondsKey = "ValueSeconds";

        /// <summary>
        /// The value text of <paramref name="level"/> as the player reads it: a value in seconds
        /// ("10s" in the asset) takes the locale's unit from the table; other values stay as written.
        /// </summary>
        public string GetValueText(int level)
        {
            var value = countText[level];
            if (value.Length < 2 || value[^1] != 's' || !double.TryParse(value.AsSpan(0, value.Length - 1), System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out _))
                return value;
            return Owner.Localize(SecondsKey).Replace("{0}", value[..^1], StringComparison.Ordinal);
        }
    }
}
