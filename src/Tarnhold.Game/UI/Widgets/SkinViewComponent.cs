using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.UI;
using Tarnhold.Game.Meta;

namespace Tarnhold.Game.UI.Widgets;

/// <summary>
/// Shows the picture of a knight skin and raises <see cref="OnClickSkinButton"/> when its button
/// is pressed (bound while enabled).
/// </summary>
public sealed class SkinViewComponent : Component
{
    public Image? imageSkin;
    public Button? skinButton;
    public Sprite? lancelotSkinSprite;
    public Sprite? skeletorSkinSprite;
    public Sprite? robinSkinSprite;
    public Sprite? assassinSkinSprite;
    public Sprite? bernarSkinSprite;

    public event Action? OnClickSkinButton;

    protected override void OnEnable() =>
        ViewsHelper.AddButtonEvent(skinButton, () => OnClickSkinButton?.Invoke(), ESoundType.Button, playAnimation: true);

    protected override void OnDisable() => ViewsHelper.RemoveButtonEvent(skinButton, needDoKill: true);

    /// <summary>Shows the picture of <paramref name="skinType"/>; None shows no picture. Basic, Infernal and unknown values are refused.</summary>
    public void InitSkin(ESkinType skinType)
    {
        var sprite = skinType switch
        {
            ESkinType.Lancelot => lancelotSkinSprite,
            ESkinType.Skeletor => skeletorSkinSprite,
            ESkinType.Robin => robinSkinSprite,
            ESkinType.Assassin => assassinSkinSprite,
            ESkinType.Bernar => bernarSkinSprite,
            ESkinType.None => null,
            _ => throw new ArgumentOutOfRangeException(nameof(skinType), skinType, "No picture for this skin."),
        };
        if (imageSkin != null)
            imageSkin.Sprite = sprite;
    }
}
