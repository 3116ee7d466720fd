using Tarnhold.Engine;
using Tarnhold.Game.App.Platform;

namespace Tarnhold.Game.App.Velmo;

/// <summary>
/// Our stand-in for the publisher's game-services kit, one per host: the service set-up, the
/// COPPA and GDPR flows (screens we draw, answers kept in the stored settings), the users' id
/// and the tracker. Register it on the engine context; <see cref="Of"/> makes one on first use.
/// </summary>
public sealed class VelmoKit
{
    public VelmoKit(EngineContext context)
    {
        Context = context;
        COPPA = new VelmoCOPPA(this);
        GDPR = new VelmoGDPR(this);
        DreskSupport = new VelmoDreskSupport(this);
    }

    internal EngineContext Context { get; }

    public VelmoCOPPA COPPA { get; }
    public VelmoGDPR GDPR { get; }
    public VelmoOmbrel Ombrel { get; } = new();
    public VelmoDreskSupport DreskSupport { get; }

    /// <summary>True once <see cref="initWithParams"/> has run.</summary>
    public bool IsInitialized { get; private set; }

    /// <summary>The application id the service was set up with.</summary>
    public string? AppId { get; private set; }

    /// <summary>The kit's user id (<c>VelmoUsers.setUserId</c>); null until sign-in.</summary>
    public string? UserId { get; private set; }

    /// <summary>Test and development hook: the next COPPA flow fails with this text.</summary>
    public string? NextCoppaError { get; set; }

    /// <summary>Test and development hook: the next agreement fails (the delegate's error callback).</summary>
    public bool NextGdprError { get; set; }

    /// <summary>The consent screens once a flow has shown them.</summary>
    public VelmoConsentScreen? Screen { get; private set; }

    public static VelmoKit Of(EngineContext context)
    {
        var kit = context.GetService<VelmoKit>();
        if (kit == null)
        {
            kit = new VelmoKit(context);
            context.SetService(kit);
        }
        return kit;
    }

    public void initWithParams(object? loadDelegate, VelmoServiceParams serviceParams, VelmoExternalSDKParams externalSDKParams)
    {
        _ = loadDelegate;
        AppId = serviceParams.AppId;
        Ombrel.Params = externalSDKParams.OmbrelParams;
        DreskSupport.Address = serviceParams.SupportDeskUrl;
        IsInitialized = true;
    }

    public void setUserId(string? userId) => UserId = userId;

    /// <summary>The consent screen of the active scene, made on first use; its language follows the system.</summary>
    internal VelmoConsentScreen ShowScreen()
    {
        if (Screen == null || !Screen.IsAlive)
            Screen = VelmoConsentScreen.Create(Context.Scenes.Active, GamePlatform.Of(Context).SystemLanguage);
        return Screen;
    }
}
