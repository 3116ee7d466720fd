using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Scene;
using Tarnhold.Game.Battle.Client.Art;

namespace Tarnhold.Game.Battle.Client.Views;

/// <summary>One layer of every tower in the pool, drawn in one pass at its own draw order; each tower is culled by its own screen test.</summary>
internal sealed class TowerLayer : WorldDrawable
{
    private readonly TowerViewPool _pool;

    public TowerLayer(TowerViewPool pool, ETowerLayer layer, int drawOrder)
    {
        _pool = pool;
        Layer = layer;
        DrawOrder = drawOrder;
    }

    public ETowerLayer Layer { get; }

    // The pool culls tower by tower as it draws.
    public override bool MayOverlap(Rect visibleWorld) => _pool.Live > 0;

    public override bool TryGetWorldBox(out Rect box)
    {
        box = default;
        return false;
    }

    public override void Draw(IRenderer renderer) => _pool.Draw(Layer, renderer, Camera, Pixels(1f));
}
