using System.Numerics;
using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Tweening;
using Tarnhold.Engine.UI;

namespace Tarnhold.Game.UI;

/// <summary>
/// Binds every button of every window the same way: a click plays a squash-and-bounce on the
/// button, runs the action, then asks for an interface sound. A button shown as disabled instead
/// raises the floating hint with why, then animates and sounds. The sound and hint requests go
/// through the host's <see cref="ViewEvents"/>.
/// </summary>
public static class ViewsHelper
{
    private static readonly Vector3 PunchMove = new(0, -10, 0);
    private static readonly Vector3 PunchSquash = new(0.1f, -0.15f, 0);

    /// <summary>The sound and hint events of the host <paramref name="anyComponent"/> lives in.</summary>
    public static ViewEvents Events(Tarnhold.Engine.Scene.Component anyComponent) => ViewEvents.Of(anyComponent.Context);

    /// <summary>
    /// Adds one click listener that animates (when <paramref name="playAnimation"/>), runs
    /// <paramref name="action"/> and then raises the sound, if one is given. Resets the button's
    /// scale to its rest scale (1 for a plain button). Does nothing for a missing or destroyed button. Adding again without removing
    /// adds another listener.
    /// </summary>
    public static void AddButtonEvent(Button? button, Action? action, ESoundType? soundType, bool playAnimation)
    {
        if (button == null || !button.IsAlive)
            return;
        button.Transform.LocalScale = RestScale(button);
        var events = ViewEvents.Of(button.Context);
        button.OnClick.AddListener(() =>
        {
            if (playAnimation)
                Punch(button, 0.2f);
            action?.Invoke();
            if (soundType.HasValue)
                events.PlaySound(soundType);
        });
    }

    /// <summary>
    /// Adds one click listener that raises the floating hint with <paramref name="messageText"/>,
    /// animates (scaling back faster) and raises the sound, if one is given. The scale is not reset.
    /// </summary>
    public static void AddDisableButtonEvent(Button? button, string messageText, ESoundType? soundType, bool playAnimation)
    {
        if (button == null || !button.IsAlive)
            return;
        var events = ViewEvents.Of(button.Context);
        button.OnClick.AddListener(() =>
        {
            events.ShowHelpsText(messageText);
            if (playAnimation)
                Punch(button, 0.1f);
            if (soundType.HasValue)
                events.PlaySound(soundType);
        });
    }

    /// <summary>
    /// Removes every click listener. With <paramref name="needDoKill"/> the button's running
    /// animations are first put back to their start and stopped, so it never stays squashed.
    /// </summary>
    public static void RemoveButtonEvent(Button? button, bool needDoKill)
    {
        if (button == null || !button.IsAlive)
            return;
        if (needDoKill)
            StopAnimations(button);
        button.OnClick.RemoveAllListeners();
    }

    /// <summary>Raises the interface sound request of the host <paramref name="view"/> lives in.</summary>
    public static void PlaySound(Tarnhold.Engine.Scene.Component view, ESoundType? soundType) => Events(view).PlaySound(soundType);

    /// <summary>Raises the floating hint request of the host <paramref name="view"/> lives in.</summary>
    public static void ShowHelpsText(Tarnhold.Engine.Scene.Component view, string text) => Events(view).ShowHelpsText(text);

    // A click during a running punch first puts the button back where the punch began, so
    // repeated clicks never make it drift.
    private static void Punch(Button button, float scaleBackSeconds)
    {
        var t = button.Transform;
        StopAnimations(button);
        t.TweenPunchPosition(PunchMove, 0.2f, 4, 0.5f);
        var rest = RestScale(button);
        t.TweenPunchScale(PunchSquash, 0.4f, 8, 1f).OnComplete(() => t.TweenScale(rest, scaleBackSeconds));
    }

    private static Vector3 RestScale(Button button) => button is CustomButton custom ? custom.RestScale : Vector3.One;

    private static void StopAnimations(Button button)
    {
        button.Transform.RewindTweens();
        button.Transform.KillTweens(complete: false);
    }

    /// <summary>One row of the rating list.</summary>
    public struct RatingRowStruct
    {
        public TextureHandle? avatar;
        public string name;
        public string position;
        public string rating;
        public string uriOfAvatar;
        public int idOfAvatar;
        public bool self;
    }
}
