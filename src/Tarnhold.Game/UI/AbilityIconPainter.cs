using Tarnhold.Engine.Rendering;
using Tarnhold.Game.Battle.Model.Abilities;

namespace Tarnhold.Game.UI;

/// <summary>
/// Paints the catalogue's icons into the sprite atlas: each ability a two-letter monogram on a disc
/// of its rarity colour, each characteristic its first letter on a dark disc. Frame thread only,
/// because the atlas is not shared between threads.
/// </summary>
public static class AbilityIconPainter
{
    public const int IconSize = 96;
    public const int CharacteristicIconSize = 48;

    private static readonly Color Ink = Color.FromBytes(32, 28, 40);
    private static readonly Color Rim = Color.FromBytes(250, 246, 236);
    private static readonly Color CharacteristicDisc = Color.FromBytes(58, 62, 78);

    public static void PaintIcons(AbilityContent content, SpriteAtlas atlas)
    {
        foreach (var item in content.AbilityItems)
        {
            if (string.IsNullOrEmpty(item.iconId))
                item.iconId = "ability/" + item.typeOfAbility;
            var disc = item.RarityColor;
            var letters = item.monogram;
            item.icon = atlas.Paint(item.iconId, IconSize, IconSize, c =>
            {
                float mid = IconSize / 2f;
                c.FillCircle(mid, mid, mid - 1, Rim);
                c.FillCircle(mid, mid, mid - 6, disc);
                MonogramFont.Paint(c, letters, mid, mid, 5, Ink);
            });
            foreach (var ch in item.characteristics)
            {
                if (string.IsNullOrEmpty(ch.iconId))
                    continue;
                string letter = ch.name.Length > 0 ? ch.name[..1] : "?";
                ch.icon = atlas.Paint(ch.iconId, CharacteristicIconSize, CharacteristicIconSize, c =>
                {
                    float mid = CharacteristicIconSize / 2f;
                    c.FillCircle(mid, mid, mid - 1, CharacteristicDisc);
                    MonogramFont.Paint(c, letter, mid, mid, 4, Rim);
                });
            }
        }
    }
}
