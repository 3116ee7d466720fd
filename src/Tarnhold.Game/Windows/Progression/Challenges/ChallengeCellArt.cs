using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.UI;
using Tarnhold.Game.Battle.Model;
using Tarnhold.Game.Battle.Model.Abilities;
using Tarnhold.Game.Battle.Protocol.Abilities;
using Tarnhold.Game.Meta;
using Tarnhold.Game.Meta.Records.Progression;

namespace Tarnhold.Game.Windows.Progression.Challenges;

/// <summary>The colours and pictures the challenge's cells share.</summary>
public static class ChallengeCellArt
{
    /// <summary>The card colour of a class; white for a class outside the five.</summary>
    public static Color ClassColor(EAbilityClass rarity) => rarity switch
    {
        EAbilityClass.Gray => Color.FromBytes(183, 183, 183),
        EAbilityClass.Green => Color.FromBytes(0, 182, 20),
        EAbilityClass.Blue => Color.FromBytes(82, 176, 255),
        EAbilityClass.Purple => Color.FromBytes(215, 76, 198),
        EAbilityClass.Gold => Color.FromBytes(219, 189, 98),
        _ => Color.White,
    };

    /// <summary>The class and ability of a card reward; names that are no member give the first member.</summary>
    public static (EAbilityClass Rarity, EAbilityType Type) Card(RewardData reward) =>
        (MetaEnum.ParseName(reward.ability.rareClass, EAbilityClass.Gray), MetaEnum.ParseName(reward.ability.name, EAbilityType.BrotherHood));

    public static Sprite? Icon(EAbilityType type) => Config.AbilityContent?.GetAbilityIcon(type);

    /// <summary>The chest picture of Wood, Silver and Gold; none for any other kind.</summary>
    public static Sprite? ChestPicture(SpriteAtlas atlas, string? name)
    {
        var kind = MetaEnum.ParseName(name, EChestType.None);
        return kind is EChestType.Wood or EChestType.Silver or EChestType.Gold ? ProgressionArt.Chest(atlas, kind, false) : null;
    }

    public static void SetChest(Image? image, Sprite? picture)
    {
        if (image == null)
            return;
        image.Sprite = picture;
        image.Color = picture == null ? Color.Clear : Color.White;
    }
}
