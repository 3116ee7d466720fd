namespace Tarnhold.Engine.Rendering;

/// <summary>
/// A component that draws. The host calls every active drawable once per frame, lowest
/// <see cref="DrawOrder"/> first and in tree order within one order. The host sorts only when told:
/// a drawable whose order changes calls <see cref="Scene.SceneManager.DrawOrderChanged"/>.
/// </summary>
public interface IDrawable
{
    int DrawOrder { get; }

    void Draw(IRenderer renderer);
}
