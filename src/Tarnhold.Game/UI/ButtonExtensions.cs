using Tarnhold.Engine.UI;

namespace Tarnhold.Game.UI;

/// <summary>The usual way to wire a window's button: the click sound and the press animation.</summary>
public static class ButtonExtensions
{
    public static void AddCustomEvent(this Button button, Action action) =>
        ViewsHelper.AddButtonEvent(button, action, ESoundType.Button, playAnimation: true);

    public static void RemoveCustomEvent(this Button button) => ViewsHelper.RemoveButtonEvent(button, needDoKill: true);
}
