namespace Tarnhold.Engine.Rendering;

/// <summary>
/// A component that draws. The host calls every active drawable once per frame, lowest
/// <see cref="DrawOrder"/> first and in tree order within one order.
/// </summary>
public interface IDrawable
{
    int DrawOrder { get; }

    void Draw(IRenderer renderer);
}
