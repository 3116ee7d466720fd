using System.Numerics;
using Tarnhold.Engine.Scene;

namespace Tarnhold.Game.UI.Widgets;

/// <summary>Scrolls its image's texture sideways: scrollSpeed / 10 of the texture's width a second.</summary>
public sealed class ScrollText : Component
{
    public float scrollSpeed = 0.5f;
    public float offset;

    private SheetImage? _image;

    protected override void Awake() => _image = GetComponent<SheetImage>();

    protected override void Update()
    {
        offset += Context.Clock.DeltaTime * scrollSpeed / 10f;
        _image?.Material.SetTextureOffset(SheetMaterial.MainTex, new Vector2(offset, 0f));
    }
}
