/*
 * Runs the account link as one awaited sequence that both public entries share, differing only in
 * the auth kind they pass. The social sign-in yields a profile, and its id together with the
 * player's current AuthID fetches the account summaries that decide the path. No link request goes
 * out before the server answers NO_REMOTE or the player has confirmed a choice. Both paths send it
 * through Link, then end in ContinueWithLinked or LinkFailed.
 */
using Tarnhold.Game.App.Analytics;
using Tarnhold.Game.Meta;
using Tarnhold.Game.Windows.Lobby.Account;
using Tarnhold.Game.Windows.Lobby.Settings;

namespace Tarnhold.Game.App;

/// <summary>
/// Linking a social account from the settings popup: the progress summaries, then either the
/// direct link (no progress stored for the account) or the choice of progress with its typed
/// confirmation, then the sign-in of the new kind. A link the server refuses shows the error
/// popup and leaves the player as they were.
/// </summary>
public partial class GameCore
{
    public Task SwitchToFBUser() => SwitchToSocialUser(EAuthType.facebook);

    public Task SwitchToGoogleUser() => SwitchToSocialUser(EAuthType.google);

    private async Task SwitchToSocialUser(EAuthType kind)
    {
        if (metaPlayer == null || metaClient == null)
            return;
        bool google = kind == EAuthType.google;
        var profile = google ? await DoGPAuth() : await DoFBAuth();
        if (profile == null)
        {
            UpdateSettingsPopup();
            return;
        }
        if (google)
            AppAnalytics.Login_GPG(GetPlayerRating(), GetPlayerDeviceID());
        else
            AppAnalytics.Login_FB(GetPlayerRating(), GetPlayerDeviceID());
        // Read before the link and the new sign-in, so the summaries and the link request name the
        // same local account.
        var localId = metaPlayer.AuthID;
        var accounts = await metaClient.GetAccountsInfoToChoose(localId, profile.id);
        if (accounts == null)
        {
            // No summaries (a failed request): nothing can be chosen, so nothing is linked.
            await LinkFailed();
            return;
        }
        // With no remote progress there is nothing to choose, so the local data is copied without
        // asking.
        if (accounts.err_mes == "NO_REMOTE")
        {
            if (await Link(google, localId, profile.id, copyData: true))
                ContinueWithLinked(google, profile);
            else
                await LinkFailed();
            return;
        }
        var selector = windowsState?.GetWindow<SaveDataSelectorPopupVM>();
        var confirm = windowsState?.GetWindow<SaveDataSelectConfirmVM>();
        if (selector == null || confirm == null)
            return;
        windowsState!.SetPopupWindow<SaveDataSelectorPopupVM>();
        // Each pass is one choice and its confirmation; an unconfirmed answer starts another pass,
        // while any choice other than local or cloud leaves without linking.
        while (true)
        {
            var choice = await selector.WaitUserAction(accounts);
            if (choice != ESaveDataSelector.local && choice != ESaveDataSelector.cloud)
            {
                UpdateSettingsPopup();
                return;
            }
            windowsState.SetPopupWindow<SaveDataSelectConfirmVM>();
            var answer = await confirm.WaitForUserAction(choice == ESaveDataSelector.local);
            if (answer != EConfirmAction.confirmed)
            {
                if (!selector.IsEngaged)
                    windowsState.SetPopupWindow<SaveDataSelectorPopupVM>();
                continue;
            }
            await metaClient.SetTransferStatus(1);
            // Only the local choice copies data: picking cloud sends copyData false.
            if (!await Link(google, localId, profile.id, copyData: choice == ESaveDataSelector.local))
            {
                await LinkFailed();
                return;
            }
            ContinueWithLinked(google, profile);
            if (google)
                UpdateSettingsPopup();
            return;
        }
    }

    /// <summary>
    /// Relies on the null check of metaClient at the start of SwitchToSocialUser.
    /// </summary>
    private Task<bool> Link(bool google, string? localId, string? socialId, bool copyData) =>
        google ? metaClient!.SwitchLocalAccountToGoogle(localId, socialId, copyData) : metaClient!.SwitchLocalAccountToFB(localId, socialId, copyData);

    /// <summary>
    /// The sign-in is started but not awaited, so the caller resumes before it has necessarily
    /// finished.
    /// </summary>
    private void ContinueWithLinked(bool google, SocialUserData profile)
    {
        windowsState?.GetWindow<SettingsPopupVM>()?.Disengage();
        if (google)
            Forget(ContinueAsGoogleUser(profile), "GameCore.ContinueAsGoogleUser");
        else
            Forget(ContinueAsFBUser(profile), "GameCore.ContinueAsFBUser");
    }

    /// <summary>
    /// The settings popup is updated only once the awaited error display completes.
    /// </summary>
    private async Task LinkFailed()
    {
        await ShowAuthorisationError();
        UpdateSettingsPopup();
    }
}
