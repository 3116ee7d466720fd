/*
 * Passes one value to the listeners in the order they were added, walking the array Snapshot
 * returns.
 */
namespace Tarnhold.Engine.UI;

/// <summary>A list of callbacks with one argument; see <see cref="UiEvent"/>.</summary>
public sealed class UiEvent<T> : UiListenerList<Action<T>>
{
    public void Invoke(T value, Action<Exception>? onError = null)
    {
        var listeners = Snapshot();
        for (int i = 0; i < listeners.Length; i++)
        {
            // Without a handler, a listener's exception leaves Invoke and the listeners after it
            // do not run.
            if (onError == null)
            {
                listeners[i](value);
                continue;
            }
            try
            {
                listeners[i](value);
            }
            catch (Exception e)
            {
                onError(e);
            }
        }
    }
}
