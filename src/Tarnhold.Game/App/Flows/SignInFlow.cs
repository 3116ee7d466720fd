using Tarnhold.Game.App.Settings;
using Tarnhold.Game.App.Social;
using Tarnhold.Game.Meta;
using Tarnhold.Game.Windows.Lobby.Connection;
using Tarnhold.Game.Windows.Lobby.Start;

namespace Tarnhold.Game.App.Flows;

/// <summary>
/// Sign-in with the stored account kind: guest, Facebook or Google Play Games; each ends by
/// starting the offline-gold chain. A failed social profile falls back to the guest.
/// </summary>
internal sealed class SignInFlow
{
    private readonly GameCore _core;

    public SignInFlow(GameCore core) => _core = core;

    /// <summary>Signs in with the kind stored under "LoggedInto"; an unknown kind signs in as a guest.</summary>
    public void CheckAccount()
    {
        var settings = _core.Context.Settings;
        if (!SettingKeys.LoggedInto.IsStored(settings))
            SettingKeys.LoggedInto.Set(settings, EAuthType.guest.ToString());
        var stored = SettingKeys.LoggedInto.Get(settings);
        switch (stored)
        {
            case "guest":
                _core.Forget(ContinueAsGuest(), "GameCore.ContinueAsGuest");
                break;
            case "facebook":
                _core.Forget(ContinueAsSocialUser(EAuthType.facebook, null), "GameCore.ContinueAsFBUser");
                break;
            case "google":
                _core.Forget(ContinueAsSocialUser(EAuthType.google, null), "GameCore.ContinueAsGoogleUser");
                break;
            default:
                // Left alone, an unknown kind would keep the player on the loading window for good.
                _core.Context.Log.Warning("Unknown account kind stored; signing in as a guest");
                _core.Forget(ContinueAsGuest(), "GameCore.ContinueAsGuest");
                break;
        }
    }

    public async Task ContinueAsGuest()
    {
        var player = _core.metaPlayer;
        var client = _core.metaClient;
        if (player == null || client == null)
            return;
        player.LoggedAuthType = EAuthType.guest;
        var hello = await client.Hello(player.AuthID, player.UniqueDeviceId, (int)EAuthType.guest);
        if (!await SignedIn(hello, ContinueAsGuest))
            return;
        if (hello.NeededNews)
            await ShowNews();
        _core.GetAFKReward();
    }

    /// <summary>
    /// Signs in with a Facebook or Google profile, fetched first when none is given. A Facebook
    /// account then asks whether the device's progress moves over; Google goes on to offline gold.
    /// </summary>
    public async Task ContinueAsSocialUser(EAuthType kind, SocialUserData? socialUserData)
    {
        var player = _core.metaPlayer;
        var client = _core.metaClient;
        if (player == null || client == null)
            return;
        if (socialUserData == null)
        {
            socialUserData = kind == EAuthType.google ? await DoGPAuth() : await DoFBAuth();
            if (socialUserData == null)
            {
                _core.Forget(ContinueAsGuest(), "GameCore.ContinueAsGuest");
                return;
            }
        }
        player.LoggedAuthType = kind;
        player.SocialUserData = socialUserData;
        var hello = await client.Hello(socialUserData.id, player.UniqueDeviceId, (int)kind);
        if (!await SignedIn(hello, () => ContinueAsSocialUser(kind, socialUserData)))
            return;
        if (hello.NeededNews)
            await ShowNews();
        if (kind == EAuthType.facebook)
            await client.GetPlayer(true, transferCheckup => _core.Forget(TransferCheck(transferCheckup), "GameCore.TransferCheck"));
        else
            _core.GetAFKReward();
    }

    public Task<SocialUserData?> DoFBAuth() => DoSocialAuth(_core.socialNetworks.Facebook);

    public Task<SocialUserData?> DoGPAuth() => DoSocialAuth(_core.socialNetworks.GooglePlay);

    /// <summary>News is never shown; the greeting's flag is honoured with nothing.</summary>
    public static Task ShowNews() => Task.CompletedTask;

    /// <summary>Shows the sign-in error popup until its button is pressed; false when there is no popup to show (a retry then would only spin).</summary>
    public async Task<bool> ShowAuthorisationError(bool greetingFailed = false)
    {
        var windows = _core.windowsState;
        var popup = windows?.GetWindow<AuthorisationErrorPopupVM>();
        if (windows == null || popup == null)
            return false;
        popup.SetGreetingFailed(greetingFailed);
        windows.SetPopupWindow<AuthorisationErrorPopupVM>();
        await popup.WaitUserAction();
        return true;
    }

    private async Task TransferCheck(bool transferCheckup)
    {
        var windows = _core.windowsState;
        var popup = windows?.GetWindow<DataTransferConfirmVM>();
        if (!transferCheckup || windows == null || popup == null)
        {
            _core.GetAFKReward();
            return;
        }
        windows.SetPopupWindow<DataTransferConfirmVM>();
        if (!await popup.Run())
        {
            _core.Forget(ContinueAsGuest(), "GameCore.ContinueAsGuest");
            return;
        }
        await _core.metaClient!.SetTransferStatus(1);
        _core.GetAFKReward();
    }

    /// <summary>
    /// True when the greeting signed in. A failed one stops the sign-in, so nothing is asked
    /// without a session: the sign-in error popup is shown and its button tries the greeting again.
    /// A refused one (another greeting on its way) stops this road quietly; the other carries on.
    /// </summary>
    private async Task<bool> SignedIn(HelloOutcome hello, Func<Task> retry)
    {
        if (hello.Result == EHelloResult.SignedIn)
            return true;
        if (hello.Result == EHelloResult.Refused)
            return false;
        _core.Context.Log.Warning("Sign-in stopped: the greeting failed");
        if (await ShowAuthorisationError(greetingFailed: true))
            _core.Forget(retry(), "GameCore.RetrySignIn");
        return false;
    }

    // A fetch already running answers with no record at all; that counts as a failed fetch.
    private async Task<SocialUserData?> DoSocialAuth(ISocialSignIn network)
    {
        var result = await network.GetUserData();
        if (result != null && result.error == null && result.profile != null)
            return result.profile;
        _core.Context.Log.Warning("Social sign-in failed: " + (result?.error ?? "a sign-in is already running"));
        await ShowAuthorisationError();
        return null;
    }
}
