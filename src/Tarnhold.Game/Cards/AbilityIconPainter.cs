using Tarnhold.Engine.Rendering;
using Tarnhold.Game.Battle.Model.Abilities;
using Tarnhold.Game.UI;
using Tarnhold.Game.Battle.Protocol.Abilities;

namespace Tarnhold.Game.Cards;

/// <summary>
/// Paints the catalogue's icons into the sprite atlas: each ability its picture from the icon set in
/// its rarity colour on a dark disc with a light rim (cards, offers, the battle's strip), and the
/// picture alone in white (the strips over the map tint it); each characteristic its picture in
/// light ink on a dark disc. Frame thread only, because the atlas
/// is not shared between threads.
/// </summary>
public static class AbilityIconPainter
{
    public const int IconSize = 96;
    public const int GlyphSize = 64;
    public const int CharacteristicIconSize = 48;

    /// <summary>The picture's edge inside the disc of an icon.</summary>
    public const int PictureSize = 60;

    /// <summary>The picture's edge inside the disc of a characteristic's icon.</summary>
    public const int CharacteristicPictureSize = 32;

    private static readonly Color Ink = Color.FromBytes(32, 28, 40);
    private static readonly Color Rim = Color.FromBytes(250, 246, 236);
    private static readonly Color CharacteristicDisc = Color.FromBytes(58, 62, 78);

    public static string GlyphId(EAbilityType type) => "ability/" + type + "/glyph";

    public static void PaintIcons(AbilityContent content, SpriteAtlas atlas)
    {
        foreach (var item in content.AbilityItems)
        {
            if (string.IsNullOrEmpty(item.iconId))
                item.iconId = "ability/" + item.typeOfAbility;
            var tint = item.RarityColor;
            var picture = item.picture;
            item.icon = atlas.Paint(item.iconId, IconSize, IconSize, c =>
            {
                float mid = IconSize / 2f;
                c.FillCircle(mid, mid, mid - 1, Rim);
                c.FillCircle(mid, mid, mid - 6, Ink);
                IconPaint.Draw(c, picture, mid - PictureSize / 2f, mid - PictureSize / 2f, PictureSize, tint);
            });
            item.glyph = atlas.Paint(GlyphId(item.typeOfAbility), GlyphSize, GlyphSize, c => IconPaint.Draw(c, picture, 0, 0, GlyphSize, Color.White));
            foreach (var ch in item.characteristics)
            {
                if (string.IsNullOrEmpty(ch.iconId))
                    continue;
                var chPicture = ch.picture;
                ch.icon = atlas.Paint(ch.iconId, CharacteristicIconSize, CharacteristicIconSize, c =>
                {
                    float mid = CharacteristicIconSize / 2f;
                    c.FillCircle(mid, mid, mid - 1, CharacteristicDisc);
                    IconPaint.Draw(c, chPicture, mid - CharacteristicPictureSize / 2f, mid - CharacteristicPictureSize / 2f, CharacteristicPictureSize, Rim);
                });
            }
        }
    }
}
