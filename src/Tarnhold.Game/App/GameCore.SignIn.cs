using Tarnhold.Engine.Logging;
using Tarnhold.Game.App.Settings;
using Tarnhold.Game.App.Social;
using Tarnhold.Game.Meta;
using Tarnhold.Game.Windows.Lobby.Connection;
using Tarnhold.Game.Windows.Lobby.Start;

namespace Tarnhold.Game.App;

/// <summary>
/// Sign-in with the stored account kind: guest, Facebook or Google Play Games; each ends by
/// starting the offline-gold chain. A failed social profile falls back to the guest.
/// </summary>
public partial class GameCore
{
    /// <summary>The social networks' sign-ins; on the desktop both answer "not available".</summary>
    public SocialNetworks socialNetworks = new();

    /// <summary>Signs in with the kind stored under "LoggedInto"; an unknown kind signs in as a guest.</summary>
    public void CheckAccount()
    {
        var settings = Context.Settings;
        if (!SettingKeys.LoggedInto.IsStored(settings))
            SettingKeys.LoggedInto.Set(settings, EAuthType.guest.ToString());
        var stored = SettingKeys.LoggedInto.Get(settings);
        switch (stored)
        {
            case "guest":
                Forget(ContinueAsGuest(), "GameCore.ContinueAsGuest");
                break;
            case "facebook":
                Forget(ContinueAsFBUser(null), "GameCore.ContinueAsFBUser");
                break;
            case "google":
                Forget(ContinueAsGoogleUser(null), "GameCore.ContinueAsGoogleUser");
                break;
            default:
                // Left alone, an unknown kind would keep the player on the loading window for good.
                Context.Log.Warning("Unknown account kind stored; signing in as a guest");
                Forget(ContinueAsGuest(), "GameCore.ContinueAsGuest");
                break;
        }
    }

    public async Task ContinueAsGuest()
    {
        if (metaPlayer == null || metaClient == null)
            return;
        metaPlayer.LoggedAuthType = EAuthType.guest;
        var hello = await metaClient.Hello(metaPlayer.AuthID, metaPlayer.UniqueDeviceId, (int)EAuthType.guest);
        if (!await SignedIn(hello, () => ContinueAsGuest()))
            return;
        if (hello.NeededNews)
            await ShowNews();
        GetAFKReward();
    }

    public async Task ContinueAsFBUser(SocialUserData? socialUserData)
    {
        if (metaPlayer == null || metaClient == null)
            return;
        if (socialUserData == null)
        {
            socialUserData = await DoFBAuth();
            if (socialUserData == null)
            {
                Forget(ContinueAsGuest(), "GameCore.ContinueAsGuest");
                return;
            }
        }
        metaPlayer.LoggedAuthType = EAuthType.facebook;
        metaPlayer.SocialUserData = socialUserData;
        var hello = await metaClient.Hello(socialUserData.id, metaPlayer.UniqueDeviceId, (int)EAuthType.facebook);
        if (!await SignedIn(hello, () => ContinueAsFBUser(socialUserData)))
            return;
        if (hello.NeededNews)
            await ShowNews();
        await metaClient.GetPlayer(true, transferCheckup => Forget(TransferCheck(transferCheckup), "GameCore.TransferCheck"));
    }

    public async Task ContinueAsGoogleUser(SocialUserData? socialUserData)
    {
        if (metaPlayer == null || metaClient == null)
            return;
        if (socialUserData == null)
        {
            socialUserData = await DoGPAuth();
            if (socialUserData == null)
            {
                Forget(ContinueAsGuest(), "GameCore.ContinueAsGuest");
                return;
            }
        }
        metaPlayer.LoggedAuthType = EAuthType.google;
        metaPlayer.SocialUserData = socialUserData;
        var hello = await metaClient.Hello(socialUserData.id, metaPlayer.UniqueDeviceId, (int)EAuthType.google);
        if (!await SignedIn(hello, () => ContinueAsGoogleUser(socialUserData)))
            return;
        if (hello.NeededNews)
            await ShowNews();
        GetAFKReward();
    }

    private async Task TransferCheck(bool transferCheckup)
    {
        if (!transferCheckup)
        {
            GetAFKReward();
            return;
        }
        var popup = windowsState?.GetWindow<DataTransferConfirmVM>();
        if (popup == null)
        {
            GetAFKReward();
            return;
        }
        windowsState!.SetPopupWindow<DataTransferConfirmVM>();
        if (!await popup.Run())
        {
            Forget(ContinueAsGuest(), "GameCore.ContinueAsGuest");
            return;
        }
        await metaClient!.SetTransferStatus(1);
        GetAFKReward();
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
        Context.Log.Warning("Sign-in stopped: the greeting failed");
        if (await ShowAuthorisationError(greetingFailed: true))
            Forget(retry(), "GameCore.RetrySignIn");
        return false;
    }

    public Task<SocialUserData?> DoFBAuth() => DoSocialAuth(socialNetworks.Facebook);

    public Task<SocialUserData?> DoGPAuth() => DoSocialAuth(socialNetworks.GooglePlay);

    // A fetch already running answers with no record at all; that counts as a failed fetch.
    private async Task<SocialUserData?> DoSocialAuth(ISocialSignIn network)
    {
        var result = await network.GetUserData();
        if (result != null && result.error == null && result.profile != null)
            return result.profile;
        Context.Log.Warning("Social sign-in failed: " + (result?.error ?? "a sign-in is already running"));
        await ShowAuthorisationError();
        return null;
    }

    // False when there is no popup to show; a retry then would only spin.
    private async Task<bool> ShowAuthorisationError(bool greetingFailed = false)
    {
        var popup = windowsState?.GetWindow<AuthorisationErrorPopupVM>();
        if (popup == null)
            return false;
        popup.SetGreetingFailed(greetingFailed);
        windowsState!.SetPopupWindow<AuthorisationErrorPopupVM>();
        await popup.WaitUserAction();
        return true;
    }

    /// <summary>News is never shown; the greeting's flag is honoured with nothing.</summary>
    public Task ShowNews() => Task.CompletedTask;

    /// <summary>Runs a task without awaiting it; a failure is logged as three lines, never lost.</summary>
    internal void Forget(Task task, string where) => _ = Observe(task, where);

    private async Task Observe(Task task, string where)
    {
        try
        {
            await task;
        }
        catch (Exception e)
        {
            Context.Log.Exception(where, e);
        }
    }
}
