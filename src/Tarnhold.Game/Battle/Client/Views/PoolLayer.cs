using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Scene;
using Tarnhold.Game.Battle.Client.Art;

namespace Tarnhold.Game.Battle.Client.Views;

/// <summary>A pool that draws one layer of every view it holds in one pass.</summary>
internal interface ILayeredPool<TLayer>
    where TLayer : struct, Enum
{
    int Live { get; }

    void Draw(TLayer layer, IRenderer renderer, Camera camera, float unit);
}

/// <summary>
/// One layer of every view in a pool, drawn in one pass at its own draw order: the pool keeps the
/// views side by side, so a frame reads one array instead of a dozen objects per view. Each view
/// is culled by its own screen test as the pool draws it.
/// </summary>
internal sealed class PoolLayer<TPool, TLayer> : WorldDrawable
    where TPool : class, ILayeredPool<TLayer>
    where TLayer : struct, Enum
{
    private readonly TPool _pool;

    public PoolLayer(TPool pool, TLayer layer, int drawOrder)
    {
        _pool = pool;
        Layer = layer;
        DrawOrder = drawOrder;
    }

    public TLayer Layer { get; }

    // The pool culls view by view as it draws.
    public override bool MayOverlap(Rect visibleWorld) => _pool.Live > 0;

    public override bool TryGetWorldBox(out Rect box)
    {
        box = default;
        return false;
    }

    public override void Draw(IRenderer renderer) => _pool.Draw(Layer, renderer, Camera, Pixels(1f));
}
