/*
 * Shows a planted mine and plays its blast. Awake hides the ring and sparks, DestroyMine sizes
 * them and starts the pulse, and the Explode routine swaps the mine for the sparks, waits and
 * calls DestroyObject. IsExploding is set once and keeps a second DestroyMine from starting
 * another pulse and routine.
 */
using System.Collections;
using System.Numerics;
using Tarnhold.Engine.Timing;
using Tarnhold.Engine.Tweening;
using Tarnhold.Game.Battle.Client.Art;
using EColor = Tarnhold.Engine.Rendering.Color;

namespace Tarnhold.Game.Battle.Client.Effects;

/// <summary>
/// A planted mine with its owner's colour mark; hidden from the other sides when the server says
/// so. When it goes off its blast ring pulses over the radius, sparks fly for 1 s and it removes itself.
/// </summary>
public sealed class MineView : BaseItemView
{
    public const float ExplosionSeconds = 1f;

    private WorldSprite mine = null!;
    private WorldSprite colorSprite = null!;
    private WorldSprite radiusSpriteRenderer = null!;
    private WorldParticles explosion = null!;
    private bool _isVisible = true;
    private float _explosionSize;

    public bool IsExploding { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        mine = Part<WorldSprite>("mine");
        colorSprite = Part<WorldSprite>("mine/colorSprite");
        radiusSpriteRenderer = Part<WorldSprite>("radius");
        explosion = Part<WorldParticles>("explosion");
        // The unscaled template size, from which DestroyMine works out the blast.
        _explosionSize = explosion.StartSize;
        radiusSpriteRenderer.GameObject.SetActive(false);
        explosion.GameObject.SetActive(false);
    }

    public bool IsVisible
    {
        get => _isVisible;
        set
        {
            _isVisible = value;
            // The ring and sparks are not under this object, so a mine hidden from this player
            // still shows its blast.
            mine.GameObject.SetActive(value);
        }
    }

    /// <summary>The owner's colour, channels on the 0–255 scale.</summary>
    public EColor Color
    {
        get => colorSprite.Color;
        // The setter converts to the sprite's scale but the getter does not convert back, so a
        // colour read here should not be assigned again.
        set => colorSprite.Color = FromByteScale(value, 1f);
    }

    public void DestroyMine(float radius)
    {
        if (IsExploding)
            return;
        IsExploding = true;
        var marker = radiusSpriteRenderer;
        marker.GameObject.SetActive(true);
        // The template's ring has alpha 0.75; the pulse is to begin from full.
        marker.Color = marker.Color.WithAlpha(1f);
        TweenManager.For(Context).Float(() => marker.Color.A, a => marker.Color = marker.Color.WithAlpha(a), 0.2f, 0.4f, marker)
            .SetEase(EEase.Linear).SetLoops(-1, ELoopType.Yoyo);
        marker.Transform.LocalScale = new Vector3(2f * radius, 2f * radius, 2f * radius);
        // Sparks treat radii under 0.5 as 0.5, while the ring keeps the true radius: 0.2 gives a
        // ring scale of 0.4 and sparks of 0.7.
        explosion.StartSize = _explosionSize * 2f * Math.Max(radius, 0.5f);
        explosion.ShapeRadius = Math.Max(radius, 0.5f) * 0.6f;
        StartRoutine(Explode());
    }

    private IEnumerator Explode()
    {
        mine.GameObject.SetActive(false);
        explosion.GameObject.SetActive(true);
        explosion.Play();
        yield return new WaitForSeconds(ExplosionSeconds);
        TweenManager.For(Context).Kill(radiusSpriteRenderer);
        radiusSpriteRenderer.GameObject.SetActive(false);
        DestroyObject();
    }

    /// <summary>
    /// May come before the blast ends, so the endless pulse and the waiting routine are stopped
    /// here too.
    /// </summary>
    public override void DestroyObject()
    {
        TweenManager.For(Context).Kill(radiusSpriteRenderer);
        StopAllRoutines();
        base.DestroyObject();
    }
}
