/*
 * Holds the shop flag nested in PlayerData, false by default.
 */
namespace Tarnhold.Game.Meta.Records.Store;

public sealed class ShopData
{
    public bool everyday_reward_accessed { get; set; }
}
