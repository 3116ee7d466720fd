/*
 * Plays a bomb as a one-way sequence driven from outside. Init stores the flight data and hides
 * the parts, then ThrowCheck compares the battle tick with the spawn tick until the throw starts.
 * The end of the jump calls ArmMarker, and DestroyBomb starts the Explode routine, which finishes
 * in DestroyObject. Awake has to find the parts before Init uses them. The flags _shown and
 * IsExploding go from false to true and are not reset here.
 */
using System.Collections;
using System.Numerics;
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.Timing;
using Tarnhold.Engine.Tweening;
using Tarnhold.Game.Battle.Client.Art;

namespace Tarnhold.Game.Battle.Client.Effects;

/// <summary>
/// A thrown bomb: hidden until its spawn tick, then it leaps from the thrower's cell to its
/// target, arms its blast ring (pulsing, 2 × radius across) and, when it fires, explodes for 1 s
/// and removes itself.
/// </summary>
public sealed class BombView : BaseItemView
{
    public const float JumpHeight = 4f;
    public const float ExplosionSeconds = 1f;

    private WorldSprite bomb = null!;
    private WorldSprite radiusSpriteRenderer = null!;
    private Transform radiusTransform = null!;
    private WorldParticles explosion = null!;
    private float _radius;
    private Vector3 _startPoint, _endPoint;
    private float _timeToFly;
    private int _tickToShow;
    private bool _shown;
    private float _explosionSize;

    public bool IsShown => _shown;

    public bool IsArmed { get; private set; }

    public bool IsExploding { get; private set; }

    public int DelayToDestroy { get; private set; }

    public Vector3 RadiusScale => radiusTransform.LocalScale;

    protected override void Awake()
    {
        base.Awake();
        bomb = Part<WorldSprite>("bomb");
        radiusSpriteRenderer = Part<WorldSprite>("radius");
        radiusTransform = radiusSpriteRenderer.Transform;
        explosion = Part<WorldParticles>("explosion");
        // Kept as the base for the blast size, so that Explode scales from the template's value
        // and not from one already scaled.
        _explosionSize = explosion.StartSize;
    }

    public void Init(int delayToDestroy, float radius, Vector3 startPoint, Vector3 endPoint, float timeToFly, int tickToShow, int currentTick)
    {
        DelayToDestroy = delayToDestroy;
        _radius = radius;
        _startPoint = startPoint;
        _endPoint = endPoint;
        _timeToFly = timeToFly;
        _tickToShow = tickToShow;
        // Hiding comes before ThrowCheck, because a bomb whose tick has already come is thrown
        // inside this call and its parts must stay on.
        radiusSpriteRenderer.GameObject.SetActive(false);
        bomb.GameObject.SetActive(false);
        explosion.GameObject.SetActive(false);
        ThrowCheck(currentTick);
    }

    /// <summary>Throws the bomb once the battle reaches its spawn tick; later calls do nothing.</summary>
    public void ThrowCheck(int currentTick)
    {
        if (_shown || currentTick < _tickToShow)
            return;
        _shown = true;
        radiusSpriteRenderer.GameObject.SetActive(true);
        bomb.GameObject.SetActive(true);
        explosion.GameObject.SetActive(true);
        // The start point just decides whether there is a jump; the view is not moved to it here.
        // With equal points there is no flight to wait for, so the ring is armed at once.
        if (_startPoint != _endPoint)
            Transform.TweenJump(_endPoint, JumpHeight, 1, _timeToFly).SetEase(EEase.Linear).OnComplete(ArmMarker);
        else
            ArmMarker();
    }

    private void ArmMarker()
    {
        IsArmed = true;
        var marker = radiusSpriteRenderer;
        // The pulse loops without end and is registered under the marker sprite, which is the key
        // that Explode and DestroyObject use to kill it.
        TweenManager.For(Context).Float(() => marker.Color.A, a => marker.Color = marker.Color.WithAlpha(a), 0.2f, 0.4f, marker)
            .SetEase(EEase.Linear).SetLoops(-1, ELoopType.Yoyo);
        // The template's ring is 1 wide, so a radius of 3 gives a scale of 6.
        radiusTransform.LocalScale = new Vector3(2f * _radius, 2f * _radius, 2f * _radius);
    }

    /// <summary>The bomb has fired: the blast plays for 1 s and the view removes itself.</summary>
    public void DestroyBomb()
    {
        if (IsExploding)
            return;
        IsExploding = true;
        StartRoutine(Explode());
    }

    private IEnumerator Explode()
    {
        bomb.GameObject.SetActive(false);
        TweenManager.For(Context).Kill(radiusSpriteRenderer);
        radiusSpriteRenderer.GameObject.SetActive(false);
        // Needed when the bomb fires before its spawn tick, since ThrowCheck has then not switched
        // the sparks on.
        explosion.GameObject.SetActive(true);
        // Radii under 0.5 count as 0.5, so a tiny blast still shows. With the template size of
        // 0.7, radius 2 gives sparks of 2.8 from a shape of 1.2.
        explosion.StartSize = _explosionSize * 2f * Math.Max(_radius, 0.5f);
        explosion.ShapeRadius = Math.Max(_radius, 0.5f) * 0.6f;
        explosion.Play();
        yield return new WaitForSeconds(ExplosionSeconds);
        DestroyObject();
    }

    /// <summary>
    /// Also covers removal in mid-flight or mid-blast: the jump, the endless pulse and the waiting
    /// routine are stopped before the object goes.
    /// </summary>
    public override void DestroyObject()
    {
        TweenManager.For(Context).Kill(radiusSpriteRenderer);
        Transform.KillTweens();
        StopAllRoutines();
        base.DestroyObject();
    }
}
