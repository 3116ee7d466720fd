using Tarnhold.Game.Meta.Records.Daily;
using Tarnhold.Game.Windows.Lobby.Home;
using Tarnhold.Game.Windows.Progression;

namespace Tarnhold.Game.App;

/// <summary>
/// The chain after sign-in: offline gold when some waits, the seven-day reward when today's can
/// be taken, then the lobby with a profile refresh.
/// </summary>
public partial class GameCore
{
    /// <summary>The offline gold on offer and its token, while the offline-gold window shows it.</summary>
    public (int Reward, string Token)? OfferedAfkReward { get; private set; }

    /// <summary>The seven-day event last shown.</summary>
    public CheckDayRewardResponse.Dummy? OfferedDayReward { get; private set; }

    public void GetAFKReward()
    {
        if (metaClient != null)
            StartUpMetaCommands.GetAFKReward(metaClient, GetAFKRewardCallback, onNoAFKRewardCallback);
    }

    public void GetAFKRewardCallback(int reward, string token)
    {
        if (reward <= 0)
        {
            CheckDayReward();
            return;
        }
        OfferedAfkReward = (reward, token);
        windowsState?.SetWindow<OfflineRewardVM>();
    }

    public void onNoAFKRewardCallback() => CheckDayReward();

    /// <summary>The offline-gold window's take: the token is applied and the chain goes on either way.</summary>
    public void ApplyReward(string rewardToken, bool doubled)
    {
        OfferedAfkReward = null;
        if (metaClient != null)
            StartUpMetaCommands.ApplyAFKReward(metaClient, CheckDayReward, rewardToken, doubled);
    }

    public void CheckDayReward()
    {
        if (metaClient != null)
            StartUpMetaCommands.CheckDayReward(metaClient, metaPlayer, GetDayRewardCallback, onNoDayRewardCallback);
    }

    public void GetDayRewardCallback(CheckDayRewardResponse.Dummy result)
    {
        if (result.accessed_reward)
            ShowDayReward(result);
        else
            Forget(OpenLobby(true), "GameCore.OpenLobby");
    }

    public void onNoDayRewardCallback() => Forget(OpenLobby(true), "GameCore.OpenLobby");

    public void ShowDayReward(CheckDayRewardResponse.Dummy result)
    {
        OfferedDayReward = result;
        windowsState?.SetWindow<DayRewardVM>();
    }

    public void ExitSevenDayReward() => Forget(OpenLobby(true), "GameCore.OpenLobby");

    /// <summary>"main_menu", the maintenance check, then the lobby and its refresh.</summary>
    public async Task OpenLobby(bool needUpdate)
    {
        AppAnalytics.SendEvent("main_menu");
        if (metaClient == null)
            return;
        await metaClient.CheckTechWorks(Platform.AppVersion, CheckVersionServerWorksCallback, () =>
        {
            windowsState?.SetWindow<LobbyVm>();
            Forget(LoadPlayerInfo(needUpdate), "GameCore.LoadPlayerInfo");
        });
    }

    public async Task LoadPlayerInfo(bool needUpdate)
    {
        if (metaPlayer != null && metaPlayer.LoggedAuthType != Meta.EAuthType.guest)
            await CheckAvatarHash();
        if (needUpdate)
            await RenewPlayer();
    }

    /// <summary>
    /// Refreshes the lobby after an answer changed the player: the maintenance check first, then
    /// the lobby redraws. It never sets the lobby window itself.
    /// </summary>
    public void UpdateLobby() => Forget(UpdateLobbyAsync(), "GameCore.UpdateLobby");

    private async Task UpdateLobbyAsync()
    {
        if (metaClient == null)
            return;
        await metaClient.CheckTechWorks(Platform.AppVersion, CheckVersionServerWorksCallback,
            () => windowsState?.GetWindow<LobbyVm>()?.Update());
    }

    /// <summary>The visit and the profile; the knight, the cards and what follows come with the lobby.</summary>
    public async Task RenewPlayer()
    {
        if (metaClient == null)
            return;
        await metaClient.UpdateVisit();
        await metaClient.GetPlayer(false);
    }
}
