/*
 * Moves the popup through its states with tweens on transforms, fade groups and the timer label.
 * AwakeAnimation looks the objects up and records the resting positions; EnableAnimation puts back
 * at each opening what the last one zoomed, faded or moved. The countdown code then calls
 * SpinOrbits, ZoomToBig and ShowOrbits, and the bot reveal calls StartClosingZoom near its end.
 * KillMotion ends the tweens when the window is disabled. Most setters kill running tweens first,
 * because a tween left alive would overwrite the value just set.
 */
using System.Numerics;
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.Tweening;
using Tarnhold.Engine.UI;

namespace Tarnhold.Game.Battle.Client.Windows;

// The window's motion: the zoom of the ring when the stop button withdraws, the spinning orbits,
// the sand drawn toward the ring, the cards flying out and the closing zoom into the map.
public partial class TimerBeforeBattleView
{
    public const string ZoomPart = "Zoom";
    public const string OrbitsPart = ZoomPart + "/Orbits";
    public const string StormPart = "Storm";
    public const float StartSpeed = -19f;
    public const float InnerOrbitSeconds = 40f;
    public const float OuterOrbitSeconds = 55f;
    /// <summary>
    /// Serves both as the length of the closing tweens and as the lead before the end of the bot
    /// reveal at which they start, so the fade finishes about when the reveal time runs out.
    /// </summary>
    public const float ClosingSeconds = 1.5f;
    public const float ClosingOrbitScale = 2.75f;

    public RectTransform? zoomObject;
    public RectTransform? smallZoomTarget;
    public RectTransform? bigZoomTarget;
    public Transform? allOrbits;
    public Transform? orbitInner, orbitOuter, tournamentOrbitInner, tournamentOrbitOuter;
    public FadeGroup? orbitInnerAlfa, orbitOuterAlfa, tournamentOrbitInnerAlfa, tournamentOrbitOuterAlfa;
    public FadeGroup? mainCanvasGroup;
    public MatchParticles? stormSystem;
    /// <summary>
    /// This list, startPos and endPos run in parallel: index i means the same card in all three.
    /// They keep the template's order even after opponentCards is shuffled.
    /// </summary>
    public readonly List<RectTransform> cardTransforms = new();
    public readonly List<Vector2> startPos = new();
    public readonly List<Vector2> endPos = new();
    /// <summary>
    /// The label's size before any zoom. ZoomToBig multiplies it and EnableAnimation restores it,
    /// so it must be read before the first zoom.
    /// </summary>
    private float _timerFontSize;
    private bool _closing;

    /// <summary>The closing zoom has begun: the window fades to show the map.</summary>
    public bool IsClosing => _closing;

    private void AwakeAnimation()
    {
        zoomObject ??= GameObject.Find(ZoomPart)?.RectTransform;
        smallZoomTarget ??= GameObject.Find("ZoomSmall")?.RectTransform;
        bigZoomTarget ??= GameObject.Find("ZoomBig")?.RectTransform;
        allOrbits ??= GameObject.Find(OrbitsPart)?.Transform;
        (orbitInner, orbitInnerAlfa) = Orbit("Inner");
        (orbitOuter, orbitOuterAlfa) = Orbit("Outer");
        (tournamentOrbitInner, tournamentOrbitInnerAlfa) = Orbit("TournamentInner");
        (tournamentOrbitOuter, tournamentOrbitOuterAlfa) = Orbit("TournamentOuter");
        mainCanvasGroup ??= GameObject.GetComponent<FadeGroup>();
        stormSystem ??= GameObject.Find(StormPart)?.GetComponent<MatchParticles>();
        // Awake has to resolve timerCountText before this runs; without a label the size stays 0.
        _timerFontSize = timerCountText?.FontSize ?? 0f;
        // The positions are recorded once, while the cards still rest in place; a second pass
        // would append duplicates.
        if (cardTransforms.Count != 0)
            return;
        // The template's order, before any shuffle: the top row first, then the bottom one.
        foreach (var card in opponentCards)
        {
            var rt = card.GameObject.RectTransform!;
            cardTransforms.Add(rt);
            startPos.Add(rt.AnchoredPosition);
            // Cards at or above the centre line leave upward, the others downward: Y 120 ends at
            // 1020, Y -120 at -1020.
            endPos.Add(rt.AnchoredPosition + new Vector2(0, rt.AnchoredPosition.Y >= 0 ? 900 : -900));
        }
    }

    private (Transform?, FadeGroup?) Orbit(string name)
    {
        var go = GameObject.Find(OrbitsPart + "/" + name);
        return (go?.Transform, go?.GetComponent<FadeGroup>());
    }

    private void EnableAnimation()
    {
        // Rearms StartClosingZoom for this opening.
        _closing = false;
        if (zoomObject != null && smallZoomTarget != null)
        {
            zoomObject.KillTweens();
            zoomObject.LocalScale = Vector3.One * ZoomRatio(smallZoomTarget);
            zoomObject.AnchoredPosition = smallZoomTarget.AnchoredPosition;
        }
        if (timerCountText != null && smallZoomTarget != null)
        {
            // ZoomToBig enlarges the font and not the scale, so the size has to be reset along
            // with the position.
            timerCountText.FontSize = _timerFontSize;
            timerCountText.GameObject.RectTransform!.AnchoredPosition = smallZoomTarget.AnchoredPosition;
        }
        MovePlayerCards(goToStart: true);
        if (allOrbits != null)
        {
            allOrbits.KillTweens();
            allOrbits.LocalScale = Vector3.One;
        }
        // The closing zoom fades this group to 0, so without the reset a reopened window would
        // stay invisible.
        SetAlpha(mainCanvasGroup, 1f);
        if (stormSystem != null)
        {
            // The bot reveal slows this speed toward zero, so it is set back before the system is
            // prewarmed and played.
            stormSystem.startSpeed = StartSpeed;
            stormSystem.Prewarm(5f);
            stormSystem.Play();
        }
    }

    /// <summary>
    /// Scale that makes the ring as wide as the target, taken from SizeDelta and so relative to
    /// scale 1: a ring 400 wide and a target of 600 give 1.5. A missing ring or one without width
    /// gives 1, which avoids dividing by zero.
    /// </summary>
    private float ZoomRatio(RectTransform target) =>
        zoomObject == null || zoomObject.SizeDelta.X <= 0f ? 1f : target.SizeDelta.X / zoomObject.SizeDelta.X;

    // The ring grows to its big place as the stop button withdraws; the number grows with it by
    // its font size, so its digits stay sharp.
    private void ZoomToBig()
    {
        if (zoomObject == null || bigZoomTarget == null)
            return;
        float ratio = ZoomRatio(bigZoomTarget);
        // The 2 seconds here match the slide of the stop button in HideStopButton, so both
        // movements end together.
        zoomObject.TweenScale(Vector3.One * ratio, 2f);
        zoomObject.TweenAnchorPos(bigZoomTarget.AnchoredPosition, 2f);
        var timer = timerCountText;
        if (timer == null)
            return;
        timer.GameObject.RectTransform!.TweenAnchorPos(bigZoomTarget.AnchoredPosition, 2f);
        // The goal is computed from the recorded size, not the current one, so a second call ends
        // at the same size instead of growing further.
        TweenManager.For(Context).Float(() => timer.FontSize, v => timer.FontSize = v, _timerFontSize * ratio, 2f, timer);
    }

    /// <summary>
    /// The normal orbits turn in a tournament too, because they stay visible until ShowOrbits
    /// cross-fades them with the tournament pair.
    /// </summary>
    private void SpinOrbits(bool tournament)
    {
        Spin(orbitInner, 360f, InnerOrbitSeconds);
        Spin(orbitOuter, -360f, OuterOrbitSeconds);
        if (!tournament)
            return;
        Spin(tournamentOrbitInner, 360f, InnerOrbitSeconds);
        Spin(tournamentOrbitOuter, -360f, OuterOrbitSeconds);
    }

    private static void Spin(Transform? orbit, float degrees, float seconds)
    {
        if (orbit == null)
            return;
        orbit.KillTweens();
        // Starting from 0 makes the end of a full turn look the same as its start, so the restart
        // shows no jump. Linear easing keeps the speed even across that joint; the inner orbit
        // makes 360 degrees in 40 s, or 9 degrees a second.
        orbit.LocalRotation = 0f;
        orbit.TweenRotate(degrees, seconds).SetEase(EEase.Linear).SetLoops(-1, ELoopType.Restart);
    }

    private void ShowOrbits(bool tournament, float seconds)
    {
        // The two pairs get opposite values: in a tournament the normal orbits go to 0 and the
        // tournament ones to 1.
        float normal = tournament ? 0f : 1f;
        FadeOrbit(orbitInnerAlfa, normal, seconds);
        FadeOrbit(orbitOuterAlfa, normal, seconds);
        FadeOrbit(tournamentOrbitInnerAlfa, 1f - normal, seconds);
        FadeOrbit(tournamentOrbitOuterAlfa, 1f - normal, seconds);
    }

    private static void FadeOrbit(FadeGroup? group, float alpha, float seconds)
    {
        if (group == null)
            return;
        group.KillTweens();
        // Zero seconds sets the value at once, as the reset on opening needs; StopBattleCountUp
        // fades over 2 s.
        if (seconds <= 0f)
            group.Alpha = alpha;
        else
            group.TweenFade(alpha, seconds);
    }

    private static void SetAlpha(FadeGroup? group, float alpha)
    {
        if (group == null)
            return;
        group.KillTweens();
        group.Alpha = alpha;
    }

    /// <summary>The last seconds before the battle: the orbits open up, the cards fly out and the window fades to the map.</summary>
    private void StartClosingZoom()
    {
        // The reveal routine calls this every frame during its last stretch; only the first call
        // may start the tweens, or they would begin anew each frame.
        if (_closing)
            return;
        _closing = true;
        allOrbits?.TweenScale(Vector3.One * ClosingOrbitScale, ClosingSeconds);
        MovePlayerCards(goToStart: false);
        mainCanvasGroup?.TweenFade(0f, ClosingSeconds);
    }

    /// <summary>
    /// Going to the start is immediate; flying out takes 1 s with a delay of 0 to 0.4 s by index.
    /// Cards 0 and 5 leave together, and 4 and 9 land last at 1.4 s, just inside ClosingSeconds.
    /// </summary>
    private void MovePlayerCards(bool goToStart)
    {
        for (int i = 0; i < cardTransforms.Count; i++)
        {
            var rt = cardTransforms[i];
            rt.KillTweens();
            if (goToStart)
                rt.AnchoredPosition = startPos[i];
            else
                rt.TweenAnchorPos(endPos[i], 1f).SetDelay(0.1f * (i % 5));
        }
    }

    private void KillMotion()
    {
        zoomObject?.KillTweens();
        timerCountText?.KillTweens();
        // The label's position is tweened on its transform, so that one needs its own kill.
        timerCountText?.GameObject.RectTransform?.KillTweens();
        allOrbits?.KillTweens();
        orbitInner?.KillTweens();
        orbitOuter?.KillTweens();
        tournamentOrbitInner?.KillTweens();
        tournamentOrbitOuter?.KillTweens();
        orbitInnerAlfa?.KillTweens();
        orbitOuterAlfa?.KillTweens();
        tournamentOrbitInnerAlfa?.KillTweens();
        tournamentOrbitOuterAlfa?.KillTweens();
        mainCanvasGroup?.KillTweens();
        foreach (var rt in cardTransforms)
            rt.KillTweens();
        stormSystem?.Stop();
    }
}
