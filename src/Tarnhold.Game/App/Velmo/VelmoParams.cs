namespace Tarnhold.Game.App.Velmo;

/// <summary>The kit's service parameters: application id and secret.</summary>
public sealed class VelmoServiceParams
{
    private VelmoServiceParams(string appId, string appSecret)
    {
        AppId = appId;
        AppSecret = appSecret;
    }

    public string AppId { get; }
    internal string AppSecret { get; }

    /// <summary>The https address of the support desk's page; none leaves the desk closed.</summary>
    public string? SupportDeskUrl { get; set; }

    public static VelmoServiceParams initWithAppId(string appId, string appSecret) => new(appId, appSecret);
}

/// <summary>The tracker's parameters: its application key and whether metrics are forwarded.</summary>
public sealed class VelmoOmbrelParams
{
    private VelmoOmbrelParams(string appKey) => AppKey = appKey;

    internal string AppKey { get; }
    public bool ForwardMetrics { get; set; }

    public static VelmoOmbrelParams initWithAppId(string appKey) => new(appKey);
}

/// <summary>The external services the kit drives: for us the tracker.</summary>
public sealed class VelmoExternalSDKParams
{
    public VelmoOmbrelParams? OmbrelParams { get; set; }
}

/// <summary>What the COPPA flow answered.</summary>
public enum VelmoCOPPAShowResult
{
    NotNeeded,
    Shown,
}

/// <summary>An error of the kit's flows, with its text.</summary>
public sealed record VelmoError(string Message);

/// <summary>The parameters of the COPPA flow.</summary>
public sealed class VelmoCOPPAParameters
{
    public bool DisableAccessForUnderagedUsers { get; set; }
}

/// <summary>The GDPR agreement's callbacks, in this order: accepted, failed.</summary>
public interface IVelmoGDPRDelegate
{
    void onUserHasAcceptedGDPR(bool withAdvertising);
    void onGDPRError();
}
