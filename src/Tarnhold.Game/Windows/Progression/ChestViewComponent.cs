using Tarnhold.Engine.Scene;
using Tarnhold.Engine.UI;
using Tarnhold.Game.Meta;

namespace Tarnhold.Game.Windows.Progression;

/// <summary>
/// The chest picture widget: remembers a chest kind and shows its picture on the image of its
/// own object (None shows the opened wooden chest).
/// </summary>
public sealed class ChestViewComponent : Component
{
    private Image? _image;

    /// <summary>The chest kind last shown.</summary>
    public EChestType Type { get; private set; }

    /// <summary>The atlas id of the picture shown, for tests.</summary>
    public string? SpriteId => _image?.Sprite?.Id;

    public void InitChest(EChestType typeOfEChest)
    {
        if ((int)typeOfEChest < 0 || (int)typeOfEChest > (int)EChestType.Amethyst)
            throw new ArgumentOutOfRangeException(nameof(typeOfEChest), typeOfEChest, "Unknown chest type");
        Type = typeOfEChest;
        _image ??= GameObject.GetComponent<Image>();
        if (_image == null)
            return;
        var atlas = Context.Atlas;
        ChestArt.Paint(atlas);
        _image.Sprite = atlas.Get(ChestArt.SpriteFor(typeOfEChest));
        _image.Color = Engine.Rendering.Color.White;
    }
}
