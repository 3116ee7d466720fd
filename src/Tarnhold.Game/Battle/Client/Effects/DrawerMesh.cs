using System.Numerics;
using Tarnhold.Engine.Rendering;
using Tarnhold.Game.Battle.Client.Art;
using Tarnhold.Maps;

namespace Tarnhold.Game.Battle.Client.Effects;

/// <summary>
/// Draws fire left on the ground and trapped cells as quads straight to the renderer every frame,
/// with no scene object per patch, so a long fire trail costs no objects. A fire patch shows
/// 0.7 s after it was put, at 2.2 cells, and shrinks smoothly to nothing over its duration.
/// </summary>
public sealed class DrawerMesh : WorldDrawable
{
    public const float FireDelaySeconds = 0.7f;
    public const float FireSize = 2.2f;
    public const float TrapSize = 2.5f;
    /// <summary>Just above the map picture and below every item.</summary>
    public const int DrawLayer = 3;

    private readonly List<FireObject> _fireObjects = new();
    private readonly List<CellCoords> _trapObjects = new();
    private readonly List<FireQuad> _fireQuads = new();
    private Sprite? _fireA, _fireB, _trap;
    private float _flicker;

    public string fireMaterial { get; set; } = EffectArt.FireQuad;
    public string trapMaterial { get; set; } = EffectArt.TrapQuad;

    /// <summary>The fire quads of the last frame: position (bottom centre) and uniform size.</summary>
    public IReadOnlyList<FireQuad> FireQuads => _fireQuads;

    public IReadOnlyList<CellCoords> TrapCells => _trapObjects;

    public int FireObjectCount => _fireObjects.Count;

    /// <summary>Fire at <paramref name="pos"/> for <paramref name="time"/> seconds, after the delay.</summary>
    public void PutFireObject(Vector2 pos, float time) =>
        _fireObjects.Add(new FireObject { delayTime = FireDelaySeconds, position = new Vector3(pos, 0f), fullTime = time, lifeTime = time });

    /// <summary>The trapped cells become these (replaced, not merged).</summary>
    public void SetTraps(IReadOnlyList<CellCoords> cells)
    {
        _trapObjects.Clear();
        for (int k = 0; k < cells.Count; k++)
            _trapObjects.Add(cells[k]);
    }

    protected override void Update() => Step(Context.Clock.DeltaTime);

    /// <summary>Advances every fire patch by one frame and collects the quads to draw.</summary>
    public void Step(float dt)
    {
        _flicker += dt;
        _fireQuads.Clear();
        if (_fireObjects.Count == 0)
            return;
        for (int k = 0; k < _fireObjects.Count; k++)
        {
            var f = _fireObjects[k];
            f.delayTime -= dt;
            if (f.delayTime >= 0f)
                continue;
            f.lifeTime -= dt;
            if (f.lifeTime <= 0f)
                continue;
            float x = f.lifeTime / f.fullTime;
            float ease = x < 0.5f ? 4f * x * x * x : 1f - MathF.Pow(2f - 2f * x, 3f) / 2f;
            _fireQuads.Add(new FireQuad(f.position, FireSize * ease));
        }
        _fireObjects.RemoveAll(static f => f.lifeTime <= 0f);
    }

    public override bool MayOverlap(Engine.Scene.Rect visibleWorld) => true;

    public override void Draw(IRenderer renderer)
    {
        if (_fireQuads.Count > 0)
        {
            _fireA ??= Context.Atlas.Get(fireMaterial);
            _fireB ??= Context.Atlas.Get(EffectArt.FireQuadAlt);
            var sprite = ((int)(_flicker * 8f) & 1) == 0 ? _fireA : _fireB;
            for (int k = 0; k < _fireQuads.Count; k++)
            {
                var q = _fireQuads[k];
                float s = Pixels(q.Size);
                var bottom = Camera.WorldToScreen(new Vector2(q.Position.X, q.Position.Y));
                if (OffScreen(bottom, s))
                    continue;
                // Pivot at the bottom edge: the flame stands on its point.
                renderer.DrawSprite(sprite, new Engine.Scene.Rect(bottom.X - s / 2f, bottom.Y, s, s), 0f, Color.White);
            }
        }
        if (_trapObjects.Count > 0)
        {
            _trap ??= Context.Atlas.Get(trapMaterial);
            float pulse = 0.8f + 0.2f * MathF.Sin(_flicker * 4f);
            float s = Pixels(TrapSize);
            for (int k = 0; k < _trapObjects.Count; k++)
            {
                var center = Camera.WorldToScreen(new Vector2(_trapObjects[k].i, _trapObjects[k].j));
                if (OffScreen(center, s))
                    continue;
                renderer.DrawSprite(_trap, new Engine.Scene.Rect(center.X - s / 2f, center.Y - s / 2f, s, s), 0f, Color.White.WithAlpha(pulse));
            }
        }
    }

    /// <summary>One patch of fire: seconds before it shows, its place, its whole and remaining life in seconds.</summary>
    public sealed class FireObject
    {
        public float delayTime;
        public Vector3 position;
        public float fullTime;
        public float lifeTime;
    }

    public readonly record struct FireQuad(Vector3 Position, float Size);
}
