using Tarnhold.Engine.Rendering;

namespace Tarnhold.Engine.UI;

/// <summary>What a graphic needs while its canvas draws: the renderer and the alpha of its fade groups.</summary>
public sealed class UiDrawContext
{
    internal UiDrawContext(IRenderer renderer, IFontMetrics fonts)
    {
        Renderer = renderer;
        Fonts = fonts;
    }

    public IRenderer Renderer { get; internal set; }

    public IFontMetrics Fonts { get; }

    /// <summary>The product of the alphas of the enclosing fade groups.</summary>
    public float Alpha { get; internal set; } = 1f;
}
