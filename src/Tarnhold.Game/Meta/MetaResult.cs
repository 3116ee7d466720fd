namespace Tarnhold.Game.Meta;

/// <summary>
/// How an awaited meta command ended, for callers that act differently on each: refused (a
/// request for the same path was already queued, so nothing was sent), failed (the server
/// answered with anything but "ok"), or ok with the command's value.
/// </summary>
public readonly struct MetaResult<T>
{
    private MetaResult(bool refused, bool ok, T? value)
    {
        IsRefused = refused;
        IsOk = ok;
        Value = value;
    }

    /// <summary>Nothing was sent: the path was already queued or in flight.</summary>
    public static MetaResult<T> Refused => new(true, false, default);

    /// <summary>The server answered with an error code.</summary>
    public static MetaResult<T> Failed => new(false, false, default);

    public bool IsRefused { get; }

    public bool IsOk { get; }

    /// <summary>True when the server answered, but not "ok".</summary>
    public bool IsFailed => !IsRefused && !IsOk;

    /// <summary>The command's value on "ok"; the default otherwise.</summary>
    public T? Value { get; }

    public static MetaResult<T> Ok(T? value) => new(false, true, value);
}
