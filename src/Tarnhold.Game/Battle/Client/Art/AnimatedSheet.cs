using System.Numerics;
using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Scene;

namespace Tarnhold.Game.Battle.Client.Art;

/// <summary>
/// A sprite sheet of marching troops: its material properties "_SingleRow" (the row to play) and
/// "_AnimationSpeed" (frames a second, 0 stands still) choose what is drawn.
/// </summary>
public sealed class AnimatedSheet : WorldDrawable, IPrefetchedDrawable
{
    public const string SingleRowProperty = "_SingleRow";
    public const string AnimationSpeedProperty = "_AnimationSpeed";
    private readonly Sprite?[] _frames = new Sprite?[BattleArt.CohortFrames];
    private int _framesRow = -1;
    // The phase runs on the scaled clock while the sheet is on: it is kept as where it stood when
    // last anchored and the clock's time then, so thousands of sheets need no update each frame.
    private float _phase;
    private double _anchor = double.NaN;

    public int SingleRow { get; private set; }

    public float AnimationSpeed { get; private set; }

    public Vector2 Size { get; set; } = new(2.6f, 2.6f);

    /// <summary>The atlas id prefix of the sheet's frames ("battle/cohort" by default).</summary>
    public string Sheet { get; set; } = "battle/cohort";

    public void SetInt(string property, int value)
    {
        if (property == SingleRowProperty)
            SingleRow = Math.Clamp(value, 0, 3);
    }

    public void SetFloat(string property, float value)
    {
        if (property != AnimationSpeedProperty)
            return;
        if (!double.IsNaN(_anchor))
        {
            _phase = Phase;
            _anchor = Context.Clock.Time;
        }
        AnimationSpeed = value;
    }

    /// <summary>How many frames the sheet has played: it advances only while the sheet is on.</summary>
    public float Phase => double.IsNaN(_anchor) ? _phase : _phase + (float)(AnimationSpeed * (Context.Clock.Time - _anchor));

    protected override void OnEnable() => _anchor = Context.Clock.Time;

    protected override void OnDisable()
    {
        _phase = Phase;
        _anchor = double.NaN;
    }

    protected override float Reach => MathF.Max(Size.X, Size.Y);

    public void PrefetchParts() => CacheHint.Prefetch(_frames);

    public override void Draw(IRenderer renderer)
    {
        var center = Camera.WorldToScreen(WorldPoint);
        float w = Pixels(Size.X), h = Pixels(Size.Y);
        if (OffScreen(center, Math.Max(w, h)))
            return;
        int frame = (int)Phase % BattleArt.CohortFrames;
        var sprite = FrameSprite(frame);
        renderer.DrawSprite(sprite, new Rect(center.X - w / 2f, center.Y - h / 2f, w, h), 0f, Color);
    }

    /// <summary>The sprite of a frame of the current row, looked up once per row rather than every frame.</summary>
    private Sprite FrameSprite(int frame)
    {
        if (_framesRow != SingleRow)
        {
            Array.Clear(_frames);
            _framesRow = SingleRow;
        }
        var sprite = _frames[frame];
        if (sprite == null)
        {
            sprite = Context.Atlas.Get(EffectSheets.Frame(Sheet, SingleRow, frame));
            // A frame not painted yet is looked up again, so it shows once the art is there.
            if (!sprite.IsMissing)
                _frames[frame] = sprite;
        }
        return sprite;
    }
}
