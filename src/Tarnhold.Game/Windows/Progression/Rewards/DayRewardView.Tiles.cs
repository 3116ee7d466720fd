using System.Globalization;
using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.UI;
using Tarnhold.Game.Battle.Model;
using Tarnhold.Game.Battle.Model.Abilities;
using Tarnhold.Game.Battle.Protocol.Abilities;
using Tarnhold.Game.Meta;
using Tarnhold.Game.Meta.Records.Daily;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Progression.Rewards;

// The fill of one day tile: its buttons and state letter, then its picture by reward kind.
public partial class DayRewardView
{
    private void FillTile(int i, CheckDayRewardResponse.Dummy answer)
    {
        var tile = rewards[i];
        var entry = answer.rewards[i];
        var kind = MetaEnum.ParseName(entry.type, ERewardItemType.None);
        if (i >= answer.current_day && kind == ERewardItemType.Ability)
        {
            var card = entry.ability;
            ViewsHelper.AddButtonEvent(tile.infoButton, () => OnClickInfoCardButton?.Invoke(card), ESoundType.Button, true);
        }
        tile.infoButton?.GameObject.SetActive(kind == ERewardItemType.Ability);
        char state = 'o';
        if (i == answer.current_day && answer.accessed_reward)
        {
            takeButton = tile.takeButton;
            ViewsHelper.AddButtonEvent(takeButton, () => OnClickTakeButton?.Invoke(), ESoundType.Button, true);
            state = 'c';
        }
        if (i > answer.current_day)
            state = 'n';
        tile.SetState(state);

        // The fifth and the eighth day are the marked ones, drawn dark on their light tiles.
        bool marked = i == 4 || i == 7;
        var amount = entry.quantity.ToString(CultureInfo.InvariantCulture);
        var atlas = Context.Atlas;
        switch (kind)
        {
            case ERewardItemType.Chest:
                var chest = MetaEnum.ParseName(entry.chest.chestType, EChestType.None);
                tile.SetStatusToBorderAndBackground(false);
                tile.UpdateReward(RewardArt.Chest(atlas, chest), amount, state, marked ? dartColor : defaultColor, RewardArt.ChestColors[(int)chest], Color.White);
                SetBackground(tile, marked, RewardArt.ChestColors[(int)chest].WithAlpha(0.35f));
                break;
            case ERewardItemType.Ability:
                var ability = MetaEnum.ParseName(entry.ability.name, default(EAbilityType));
                var rarity = MetaEnum.ParseName(entry.ability.rareClass, EAbilityClass.Gray);
                tile.SetStatusToBorderAndBackground(true);
                // A marked day tints its picture dark: the ability's white picture takes the tint, its painted icon would go black.
                var item = Config.AbilityContent?.GetAbilityItem(ability);
                var icon = marked ? item?.glyph : item?.icon;
                tile.UpdateReward(icon, amount, state, marked ? dartColor : defaultColor, BorderOfClass(rarity), marked ? dartColor : defaultIconColor);
                SetBackground(tile, marked, BorderOfClass(rarity).WithAlpha(0.45f));
                break;
            case ERewardItemType.Money:
                tile.SetStatusToBorderAndBackground(true);
                // The same for gold: the coins' white picture, not the painted coin.
                tile.UpdateReward(marked ? IconSprites.Picture(atlas, MarkedGoldPicture) : goldSprite, amount, state, marked ? dartColor : rareColors[4], rareColors[4], marked ? dartColor : Color.White);
                SetBackground(tile, marked, backgroundForGold);
                break;
        }
    }

    private const string MarkedGoldPicture = "two-coins";
    private const string IconBoxPart = "Inner";

    // A marked day's tile is drawn light, so its dark quantity and icon stand out; the box under the
    // icon turns light with it, or the dark picture would sit on a dark ground.
    private void SetBackground(DayRewardItemView tile, bool marked, Color color)
    {
        var light = Color.Lerp(color.WithAlpha(1f), Color.White, 0.65f);
        tile.SetBackground(Context.Atlas.Get(UiSprites.Panel), marked ? light : color);
        if (marked && tile.smallBorder?.GameObject.Find(IconBoxPart)?.GetComponent<Image>() is { } box)
            box.Color = Color.Lerp(light, Color.White, 0.5f);
    }
}
