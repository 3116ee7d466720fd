namespace Tarnhold.Engine.UI.Layout;

/// <summary>A component that knows the size it would like: texts, images, layout groups.</summary>
public interface ILayoutElement
{
    float PreferredWidth { get; }

    /// <summary>The preferred height at the rect's current width (wrapped text grows with less width).</summary>
    float PreferredHeight { get; }
}
