using Tarnhold.Engine;

namespace Tarnhold.Game.UI;

/// <summary>
/// The three events through which views talk to the audio driver and to the floating hint without
/// holding either. One set per host (an engine-context service), so tests never hear each other;
/// raising an event with no subscriber does nothing.
/// </summary>
public sealed class ViewEvents
{
    /// <summary>An interface sound is asked for; null asks for silence.</summary>
    public event Action<ESoundType?>? OnPlaySound;

    /// <summary>A hint text is to be shown in the floating hint.</summary>
    public event Action<string>? OnShowHelpsText;

    /// <summary>The floating hint is to be taken off the screen at once.</summary>
    public event Action? OnNeedStopHelpsText;

    /// <summary>The events of <paramref name="context"/>, made on first use.</summary>
    public static ViewEvents Of(EngineContext context)
    {
        var events = context.GetService<ViewEvents>();
        if (events == null)
        {
            events = new ViewEvents();
            context.SetService(events);
        }
        return events;
    }

    public void PlaySound(ESoundType? soundType) => OnPlaySound?.Invoke(soundType);

    public void ShowHelpsText(string text) => OnShowHelpsText?.Invoke(text);

    public void NeedStopHelpsText() => OnNeedStopHelpsText?.Invoke();
}
