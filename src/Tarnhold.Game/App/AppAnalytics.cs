namespace Tarnhold.Game.App;

/// <summary>
/// The analytics facade: named events with string parameters and error reports with short codes.
/// Receivers are registered by the host; none by default, so calls are harmless anywhere.
/// </summary>
public static class AppAnalytics
{
    private static readonly List<Action<string, string[]>> Receivers = new();
    private static readonly object Lock = new();

    public static void AddReceiver(Action<string, string[]> receiver)
    {
        lock (Lock)
            Receivers.Add(receiver);
    }

    public static void ClearReceivers()
    {
        lock (Lock)
            Receivers.Clear();
    }

    /// <summary>Sends an error event with its short code, such as "exception_set_window".</summary>
    public static void ReportError(string code) => SendEvent("error", code);

    public static void SendEvent(string name, params string[] parameters)
    {
        Action<string, string[]>[] receivers;
        lock (Lock)
            receivers = Receivers.ToArray();
        foreach (var r in receivers)
        {
            try
            {
                r(name, parameters);
            }
            catch (Exception)
            {
                // A failing receiver must never break the game.
            }
        }
    }
}
