using System.Text.Json.Serialization;

namespace Tarnhold.Game.Meta.Records;

/// <summary>
/// The envelope every meta answer begins with: "err_mes" is "ok" on success, any other text is
/// an error code. Field names are the JSON keys.
/// </summary>
public abstract class MetaResponse
{
    public string? err_mes { get; set; }

    /// <summary>True only for the exact text "ok".</summary>
    [JsonIgnore]
    public bool IsOk => string.Equals(err_mes, "ok", StringComparison.Ordinal);
}

/// <summary>An envelope with a "value" record; a missing or null "value" reads as an empty record.</summary>
public abstract class MetaResponse<TValue> : MetaResponse
    where TValue : class, new()
{
    public TValue value { get; set => field = value ?? new(); } = new();
}
