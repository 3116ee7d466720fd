/*
 * Drives one attempt to link a social account, with SwitchToSocialUser as the single entry. The
 * social sign-in comes first because its profile id is needed both to ask the server for the
 * summaries and to link. Cancelling the choice and failing to link both refill the settings popup.
 * A successful link goes through ContinueWithLinked, which hands the same profile to SignInFlow.
 */
using Tarnhold.Game.App.Analytics;
using Tarnhold.Game.Meta;
using Tarnhold.Game.Windows.Lobby.Account;
using Tarnhold.Game.Windows.Lobby.Settings;

namespace Tarnhold.Game.App.Flows;

/// <summary>
/// Linking a social account from the settings popup: the progress summaries, then either the
/// direct link (no progress stored for the account) or the choice of progress with its typed
/// confirmation, then the sign-in of the new kind. A link the server refuses shows the error
/// popup and leaves the player as they were.
/// </summary>
internal sealed class AccountSwitch
{
    private readonly GameCore _core;
    private readonly SignInFlow _signIn;

    public AccountSwitch(GameCore core, SignInFlow signIn)
    {
        _core = core;
        _signIn = signIn;
    }

    public async Task SwitchToSocialUser(EAuthType kind)
    {
        var player = _core.metaPlayer;
        var client = _core.metaClient;
        if (player == null || client == null)
            return;
        // Only google is told apart: any other kind takes the Facebook path here, in Link and in
        // ContinueWithLinked, so a further kind needs a branch in all three.
        bool google = kind == EAuthType.google;
        var profile = google ? await _signIn.DoGPAuth() : await _signIn.DoFBAuth();
        if (profile == null)
        {
            _core.UpdateSettingsPopup();
            return;
        }
        if (google)
            AppAnalytics.Login_GPG(_core.GetPlayerRating(), _core.GetPlayerDeviceID());
        else
            AppAnalytics.Login_FB(_core.GetPlayerRating(), _core.GetPlayerDeviceID());
        // Read once, so every link call uses the same id the summaries were requested with.
        var localId = player.AuthID;
        var accounts = await client.GetAccountsInfoToChoose(localId, profile.id);
        if (accounts == null)
        {
            // No summaries (a failed request): nothing can be chosen, so nothing is linked.
            await LinkFailed();
            return;
        }
        if (accounts.err_mes == "NO_REMOTE")
        {
            if (await Link(client, google, localId, profile.id, copyData: true))
                ContinueWithLinked(google, profile);
            else
                await LinkFailed();
            return;
        }
        var windows = _core.windowsState;
        var selector = windows?.GetWindow<SaveDataSelectorPopupVM>();
        var confirm = windows?.GetWindow<SaveDataSelectConfirmVM>();
        if (windows == null || selector == null || confirm == null)
            return;
        windows.SetPopupWindow<SaveDataSelectorPopupVM>();
        // Each turn is one choice and its confirmation. A declined confirmation returns to the
        // choice with the summaries already fetched; leaving the choice or trying the link ends
        // the loop.
        while (true)
        {
            var choice = await selector.WaitUserAction(accounts);
            if (choice != ESaveDataSelector.local && choice != ESaveDataSelector.cloud)
            {
                _core.UpdateSettingsPopup();
                return;
            }
            windows.SetPopupWindow<SaveDataSelectConfirmVM>();
            var answer = await confirm.WaitForUserAction(choice == ESaveDataSelector.local);
            if (answer != EConfirmAction.confirmed)
            {
                // A selector that is still engaged is not set again; the next turn just waits on
                // it.
                if (!selector.IsEngaged)
                    windows.SetPopupWindow<SaveDataSelectorPopupVM>();
                continue;
            }
            await client.SetTransferStatus(1);
            // The choice decides copyData: local passes true, as the direct link does, and cloud
            // passes false.
            if (!await Link(client, google, localId, profile.id, copyData: choice == ESaveDataSelector.local))
            {
                await LinkFailed();
                return;
            }
            ContinueWithLinked(google, profile);
            if (google)
                _core.UpdateSettingsPopup();
            return;
        }
    }

    private static Task<bool> Link(MetaClient client, bool google, string? localId, string? socialId, bool copyData) =>
        google ? client.SwitchLocalAccountToGoogle(localId, socialId, copyData) : client.SwitchLocalAccountToFB(localId, socialId, copyData);

    private void ContinueWithLinked(bool google, SocialUserData profile)
    {
        // The settings popup is let go before the new sign-in starts. That sign-in is not awaited,
        // so the caller carries on while it may still be running.
        _core.windowsState?.GetWindow<SettingsPopupVM>()?.Disengage();
        if (google)
            _core.Forget(_signIn.ContinueAsSocialUser(EAuthType.google, profile), "GameCore.ContinueAsGoogleUser");
        else
            _core.Forget(_signIn.ContinueAsSocialUser(EAuthType.facebook, profile), "GameCore.ContinueAsFBUser");
    }

    private async Task LinkFailed()
    {
        // Awaited first, so the settings popup is refilled only once the error display has
        // completed.
        await _signIn.ShowAuthorisationError();
        _core.UpdateSettingsPopup();
    }
}
