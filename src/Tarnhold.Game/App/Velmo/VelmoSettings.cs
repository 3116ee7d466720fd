namespace Tarnhold.Game.App.Velmo;

/// <summary>
/// The kit's build settings: the application id, the application secret and the tracker key.
/// They come from the environment (TARNHOLD_VELMO_APP_ID, TARNHOLD_VELMO_APP_SECRET,
/// TARNHOLD_OMBREL_KEY); the secret and the key default to empty and are never logged or shown.
/// The support desk's address (TARNHOLD_VELMO_SUPPORT_URL) defaults to none: without one the desk
/// does not open.
/// </summary>
public sealed class VelmoSettings
{
    public const string DefaultAppId = "901";

    public VelmoSettings(string? appId = null, string? appSecret = null, string? trackerKey = null, string? supportDeskUrl = null)
    {
        SupportDeskUrl = string.IsNullOrWhiteSpace(supportDeskUrl) ? null : supportDeskUrl.Trim();
        AppId = string.IsNullOrWhiteSpace(appId) ? DefaultAppId : appId.Trim();
        AppSecret = appSecret ?? string.Empty;
        TrackerKey = trackerKey ?? string.Empty;
    }

    public string AppId { get; }
    public string AppSecret { get; }
    public string TrackerKey { get; }
    public string? SupportDeskUrl { get; }

    public static VelmoSettings FromEnvironment(Func<string, string?> environment) => new(
        environment("TARNHOLD_VELMO_APP_ID"),
        environment("TARNHOLD_VELMO_APP_SECRET"),
        environment("TARNHOLD_OMBREL_KEY"),
        environment("TARNHOLD_VELMO_SUPPORT_URL"));

    // Keeps the secret out of any log line that prints the settings.
    public override string ToString() => "VelmoSettings(app " + AppId + ")";
}
