using System.Collections;
using System.Numerics;
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.Timing;
using Tarnhold.Engine.UI;
using Tarnhold.Game.Battle.Client.Art;
using Tarnhold.Game.Battle.Model;

namespace Tarnhold.Game.Battle.Client;

// The you-are-here labels on the player's towers at the start of a battle.
public sealed partial class TowerView
{
    private const float LabelHoldSeconds = 7f;
    private const float LabelPunchSeconds = 8f;
    private GameObject? youHereLeft;
    private GameObject? youHereRight;
    private bool _labelIsActive;
    private Routine? _labelRoutine;
    private GameObject? _activeLabel;

    /// <summary>A label is on screen or waiting for the countdown's end.</summary>
    public bool LabelIsActive => _labelIsActive;

    public GameObject? YouHereLeft => youHereLeft is { IsAlive: true } ? youHereLeft : null;

    public GameObject? YouHereRight => youHereRight is { IsAlive: true } ? youHereRight : null;

    // Set once the labels have gone: they are not built again.
    private bool _labelsGone;

    // Only the player's own towers show the labels, once: they are built when first shown.
    private void BuildLabels()
    {
        if (_labelsGone || youHereLeft != null)
            return;
        youHereLeft = BattleViewTemplates.BuildYouHere(GameObject, "youHereLeft", -5.2f, 180f);
        youHereRight = BattleViewTemplates.BuildYouHere(GameObject, "youHereRight", 5.2f, 0f);
    }

    /// <summary>Points out the player's tower: the label on the side away from the screen's edge fades in at the start.</summary>
    public void ShowTowerTips()
    {
        BuildLabels();
        if (YouHereLeft == null || YouHereRight == null)
            return;
        var screen = Context.Camera.WorldToScreen(new Vector2(Transform.Position.X, Transform.Position.Y));
        bool useLeft = screen.X > Context.Camera.ScreenSize.X / 2f;
        _activeLabel = useLeft ? youHereLeft : youHereRight;
        (useLeft ? youHereRight : youHereLeft)!.SetActive(false);
        _activeLabel!.SetActive(true);
        _labelIsActive = true;
        SetLabelAlpha(_activeLabel, 0f);
        _labelRoutine = StartRoutine(LabelLife(_activeLabel, useLeft ? 1f : -1f));
    }

    private IEnumerator LabelLife(GameObject label, float direction)
    {
        float delay = Config.BattleCountdownSecs;
        yield return new WaitForSeconds(delay);
        SetLabelAlpha(label, 1f);
        var home = label.Transform.LocalPosition;
        float t = 0f;
        while (t < LabelHoldSeconds)
        {
            // A unit punch toward the tower that settles over 8 s.
            float decay = 1f - t / LabelPunchSeconds;
            label.Transform.LocalPosition = home + new Vector3(direction * MathF.Sin(t * MathF.PI * 2f) * 0.5f * decay, 0f, 0f);
            t += Context.Clock.DeltaTime;
            yield return null;
        }
        yield return FadeOut(label, 1f);
        DestroyLabels();
    }

    private IEnumerator FadeOut(GameObject label, float seconds)
    {
        float start = LabelAlpha(label);
        float t = 0f;
        while (t < seconds)
        {
            t += Context.Clock.DeltaTime;
            SetLabelAlpha(label, start * Math.Max(0f, 1f - t / seconds));
            yield return null;
        }
        SetLabelAlpha(label, 0f);
    }

    /// <summary>Towers not the player's at creation never show the labels.</summary>
    public void ClearTowerTips() => DestroyLabels();

    /// <summary>The player's first press: the labels go at once.</summary>
    public void FastHideLabels()
    {
        if (!_labelIsActive)
            return;
        _labelRoutine?.Stop();
        DestroyLabels();
    }

    /// <summary>A press on the tower fades the active label out over 1 s, then both go.</summary>
    public void OnMouseDown()
    {
        if (!needHideOnMouseDown || YouHereLeft == null || YouHereRight == null)
            return;
        var active = youHereLeft!.ActiveSelf ? youHereLeft : youHereRight!.ActiveSelf ? youHereRight : null;
        if (active == null)
            return;
        _labelRoutine?.Stop();
        _labelRoutine = StartRoutine(FadeAndDestroy(active));
    }

    // The tower's collider: a press on the map within the item radius of the tower, not on the display.
    private void CheckLabelPress()
    {
        var input = Context.Input;
        if (!input.WentDown || YouHereLeft == null || YouHereRight == null)
            return;
        var world = Context.Camera.ScreenToWorld(input.Position);
        var p = Transform.Position;
        if (Vector2.Distance(new Vector2(p.X, p.Y), world) > BattleViewFactory.ItemHitRadius)
            return;
        if (UserInterfaceHit.IsOnDisplay(UiSystem.For(Context).Events.Raycast(input.Position)))
            return;
        OnMouseDown();
    }

    private IEnumerator FadeAndDestroy(GameObject label)
    {
        yield return FadeOut(label, 1f);
        DestroyLabels();
    }

    private void DestroyLabels()
    {
        _labelIsActive = false;
        _labelsGone = true;
        youHereLeft?.Destroy();
        youHereRight?.Destroy();
        youHereLeft = null;
        youHereRight = null;
    }

    private static void SetLabelAlpha(GameObject label, float alpha)
    {
        foreach (var d in label.GetComponentsInChildren<WorldDrawable>(includeInactive: true))
            d.Color = d.Color.WithAlpha(alpha);
    }

    private static float LabelAlpha(GameObject label) =>
        label.GetComponent<WorldDrawable>()?.Color.A ?? 0f;
}
