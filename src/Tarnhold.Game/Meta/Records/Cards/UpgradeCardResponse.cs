/*
 * Returns the upgraded card together with a gold value.
 */
namespace Tarnhold.Game.Meta.Records.Cards;

public sealed class UpgradeCardResponse : MetaResponse<UpgradeCardResponse.Dummy>
{
    public sealed class Dummy
    {
        /// <summary>
        /// Separate from the envelope's err_mes, which MetaJson reads from the root.
        /// </summary>
        public string? err_mes { get; set; }
        public AbilityData ability { get; set => field = value ?? new(); } = new();
        public int playerGoldValue { get; set; }
    }
}
