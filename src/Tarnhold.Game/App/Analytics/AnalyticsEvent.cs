namespace Tarnhold.Game.App.Analytics;

/// <summary>
/// One event as a receiver gets it: the receiver, the name and the parameters as texts, in the order
/// they were given. <see cref="Parameters"/> is null for an event sent without parameters.
/// </summary>
public sealed record AnalyticsEvent(
    EAnalyticsReceiver Receiver,
    string Name,
    IReadOnlyList<KeyValuePair<string, string>>? Parameters)
{
    /// <summary>The value of the parameter with that key, or null.</summary>
    public string? this[string key]
    {
        get
        {
            if (Parameters == null)
                return null;
            for (int i = 0; i < Parameters.Count; i++)
                if (Parameters[i].Key == key)
                    return Parameters[i].Value;
            return null;
        }
    }

    public override string ToString()
    {
        if (Parameters == null)
            return Receiver + " " + Name;
        var parts = new string[Parameters.Count];
        for (int i = 0; i < parts.Length; i++)
            parts[i] = Parameters[i].Key + "=" + Parameters[i].Value;
        return Receiver + " " + Name + " {" + string.Join(", ", parts) + "}";
    }
}
