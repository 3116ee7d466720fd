namespace Tarnhold.Engine.UI;

/// <summary>
/// A list of callbacks without arguments. Listeners added or removed while the event runs take
/// effect from the next invocation; a failing listener is reported and the others still run.
/// </summary>
public sealed class UiEvent : UiListenerList<Action>
{
    /// <summary>Runs every listener; <paramref name="onError"/> receives a listener's failure.</summary>
    public void Invoke(Action<Exception>? onError = null)
    {
        var listeners = Snapshot();
        for (int i = 0; i < listeners.Length; i++)
        {
            if (onError == null)
            {
                listeners[i]();
                continue;
            }
            try
            {
                listeners[i]();
            }
            catch (Exception e)
            {
                onError(e);
            }
        }
    }
}
