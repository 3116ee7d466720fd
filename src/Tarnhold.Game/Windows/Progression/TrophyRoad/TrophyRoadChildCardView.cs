/*
 * Turns a RewardData into the face of one reward, choosing its kind by which name is filled in.
 */
using Tarnhold.Game.Battle.Protocol.Abilities;
using Tarnhold.Game.Meta;
using Tarnhold.Game.Meta.Records.Progression;
using Tarnhold.Game.Windows.Progression.Rewards;

namespace Tarnhold.Game.Windows.Progression.TrophyRoad;

/// <summary>One reward inside a trophy-road card of several rewards.</summary>
public class TrophyRoadChildCardView : RewardFace
{
    public void InitCard(RewardData reward)
    {
        // The ability name is tested first, then the chest type; with both empty, the reward is
        // shown as gold.
        if (!string.IsNullOrEmpty(reward.ability.name))
            ShowAbility(MetaEnum.ParseName(reward.ability.name, (EAbilityType)0));
        else if (!string.IsNullOrEmpty(reward.chest.chestType))
            ShowChest(MetaEnum.ParseName(reward.chest.chestType, EChestType.None));
        else
            ShowGold();
        SetCount(reward.quantity);
    }
}
