using Tarnhold.Engine.Scene;
using Tarnhold.Game.App.Platform;
using Tarnhold.Game.App.Velmo;

namespace Tarnhold.Game.App;

/// <summary>
/// The first scene's kit holder: it survives the change of scene, sets up the kit and the
/// analytics, walks the player through the COPPA flow and then the GDPR agreement, and starts the
/// loader on acceptance. A failed flow offers retry and quit rather than leaving a blank screen.
/// </summary>
public sealed class VelmoHolder : Component, IVelmoGDPRDelegate
{
    /// <summary>The scene's loader; set on the scene object.</summary>
    public GameLoader? loader;

    /// <summary>The kit's build settings; set on the scene object.</summary>
    public VelmoSettings Settings { get; set; } = new();

    /// <summary>Sets up the analytics facade; given by the game's entry.</summary>
    public Action? InitAnalytics { get; set; }

    private VelmoKit Kit => VelmoKit.Of(Context);

    protected override void Start()
    {
        Context.Scenes.DontDestroyOnLoad(GameObject);
        InitAndRunVelmo();
        InitAnalytics?.Invoke();
        Context.Log.Info("Analytics initialized. Run COPPA...");
        InitAndLaunchCOPPA();
    }

    public void InitAndRunVelmo()
    {
        var serviceParams = VelmoServiceParams.initWithAppId(Settings.AppId, Settings.AppSecret);
        serviceParams.SupportDeskUrl = Settings.SupportDeskUrl;
        var ombrelParams = VelmoOmbrelParams.initWithAppId(Settings.TrackerKey);
        ombrelParams.ForwardMetrics = true;
        var external = new VelmoExternalSDKParams { OmbrelParams = ombrelParams };
        Kit.Ombrel.ForceCustomUserId();
        Kit.initWithParams(null, serviceParams, external);
    }

    public void InitAndLaunchCOPPA()
    {
        var coppa = Kit.COPPA;
        coppa.Setup(Settings.AppId, Settings.AppSecret);
        coppa.Parameters.DisableAccessForUnderagedUsers = true;
        coppa.ShowCOPPAFlowIfNeeded((result, error) =>
        {
            _ = result;
            Context.Log.Info("COPPA runned.");
            if (error != null)
            {
                Context.Log.Info("Failed to show COPPA flow with error - " + error.Message);
                ShowFailure(Kit.ShowScreen().T("Failed") + error.Message, InitAndLaunchCOPPA);
                return;
            }
            InitAndLaunchGDPR();
        });
    }

    public void InitAndLaunchGDPR()
    {
        Context.Log.Info("Launching GDRP...");
        var gdpr = Kit.GDPR;
        gdpr.Delegate = this;
        gdpr.withAdvertising = false;
        gdpr.onlyForEU = false;
        gdpr.setLocalizationLanguage("en");
        gdpr.showDefaultAgreement(Settings.AppId);
    }

    public void onUserHasAcceptedGDPR(bool withAdvertising)
    {
        _ = withAdvertising;
        Context.Log.Info("onUserHasAcceptedGDPR...");
        Kit.Screen?.HideAll();
        loader?.StartLoading();
    }

    public void onGDPRError()
    {
        Context.Log.Warning("The GDPR agreement was not given");
        ShowFailure(Kit.ShowScreen().T("Declined"), InitAndLaunchGDPR);
    }

    private void ShowFailure(string text, Action retry) =>
        Kit.ShowScreen().ShowError(text, retry, GamePlatform.Of(Context).Quit);
}
