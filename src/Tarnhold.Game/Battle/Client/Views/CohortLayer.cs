using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Scene;
using Tarnhold.Game.Battle.Client.Art;

namespace Tarnhold.Game.Battle.Client.Views;

/// <summary>
/// One layer of every cohort in the pool, drawn in one pass at its own draw order: the pool keeps
/// the cohorts side by side, so a frame reads one array instead of a dozen objects per cohort.
/// Each cohort is culled by its own screen test, the same as its parts were.
/// </summary>
internal sealed class CohortLayer : WorldDrawable
{
    private readonly CohortViewPool _pool;

    public CohortLayer(CohortViewPool pool, ECohortLayer layer, int drawOrder)
    {
        _pool = pool;
        Layer = layer;
        DrawOrder = drawOrder;
    }

    public ECohortLayer Layer { get; }

    // The pool culls cohort by cohort as it draws.
    public override bool MayOverlap(Rect visibleWorld) => _pool.Live > 0;

    public override bool TryGetWorldBox(out Rect box)
    {
        box = default;
        return false;
    }

    public override void Draw(IRenderer renderer) => _pool.Draw(Layer, renderer, Camera, Pixels(1f));
}
