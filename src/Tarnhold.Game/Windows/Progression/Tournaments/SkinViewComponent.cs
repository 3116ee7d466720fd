/*
 * Shows one skin as a generated picture on an Image and passes presses of a Button on as an event.
 * Awake finds both components on its own object, and enabling and disabling add and remove the
 * button's handler. InitSkin chooses a colour for the skin and Paint turns it into a sprite from
 * the context's atlas.
 */
using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.UI;
using Tarnhold.Game.Meta;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Progression.Tournaments;

/// <summary>The picture of a knight's skin, painted in its own colours; its button raises <see cref="OnClickSkinButton"/>.</summary>
public class SkinViewComponent : Component
{
    public Image? image;
    public Button? button;

    public event Action? OnClickSkinButton;

    protected override void Awake()
    {
        // A component assigned before Awake is kept; only a null field is looked up.
        image ??= GameObject.GetComponent<Image>();
        button ??= GameObject.GetComponent<Button>();
    }

    protected override void OnEnable() => ViewsHelper.AddButtonEvent(button, () => OnClickSkinButton?.Invoke(), ESoundType.Button, true);

    protected override void OnDisable() => ViewsHelper.RemoveButtonEvent(button, true);

    /// <summary>The five won skins have a picture, None has none; Basic, Infernal and any other value are an error.</summary>
    public void InitSkin(ESkinType skinType)
    {
        // The colour is chosen before the image is checked, so an unsupported skin throws even
        // when there is no image to fill.
        Color? color = skinType switch
        {
            ESkinType.Lancelot => Color.FromBytes(70, 120, 220),
            ESkinType.Skeletor => Color.FromBytes(210, 210, 200),
            ESkinType.Robin => Color.FromBytes(60, 150, 70),
            ESkinType.Assassin => Color.FromBytes(60, 60, 70),
            ESkinType.Bernar => Color.FromBytes(170, 60, 50),
            ESkinType.None => null,
            _ => throw new ArgumentOutOfRangeException(nameof(skinType), skinType, "No picture for this skin."),
        };
        if (image == null)
            return;
        // None clears both the sprite and the colour, so no earlier skin stays visible.
        image.Sprite = color == null ? null : Paint(Context.Atlas, skinType, color.Value);
        image.Color = color == null ? Color.Clear : Color.White;
    }

    /// <summary>
    /// The key is built from the skin's name, so Lancelot is painted as "skin/lancelot". Each shape
    /// is drawn dark first and then 4 units smaller in the skin's colour, which leaves a rim:
    /// radius 26 under 22 for the circle.
    /// </summary>
    private static Sprite Paint(SpriteAtlas atlas, ESkinType skin, Color color) => atlas.Paint("skin/" + skin.ToString().ToLowerInvariant(), 96, 128, c =>
    {
        var dark = Color.Lerp(color, Color.Black, 0.4f);
        c.FillRoundedRect(20, 60, 56, 64, 14, dark);
        c.FillRoundedRect(24, 64, 48, 56, 12, color);
        c.FillCircle(48, 34, 26, dark);
        c.FillCircle(48, 34, 22, color);
        c.FillRect(30, 30, 36, 6, Color.FromBytes(20, 20, 24));
    });
}
