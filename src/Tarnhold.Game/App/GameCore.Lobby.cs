using Tarnhold.Game.App.Analytics;
using Tarnhold.Game.Meta;
using Tarnhold.Game.Meta.Records.Tournaments;
using Tarnhold.Game.Windows.Lobby.Account;
using Tarnhold.Game.Windows.Lobby.Deck;
using Tarnhold.Game.Windows.Lobby.Home;
using Tarnhold.Game.Windows.Progression.Tournaments;

namespace Tarnhold.Game.App;

/// <summary>
/// Opening and refreshing the lobby, the renewal of the player's data in its fixed order, and
/// the knight's upgrades, each guarded locally so that nothing is sent the player cannot pay.
/// </summary>
public partial class GameCore
{
    /// <summary>The talents window's reset price.</summary>
    public const int TalentsResetCost = 200;

    /// <summary>"main_menu", the maintenance check, then the lobby and the load of its data.</summary>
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

    /// <summary>The social photo check, the renewal when asked, then the lobby redraws.</summary>
    public async Task LoadPlayerInfo(bool needUpdate)
    {
        if (metaPlayer != null && metaPlayer.LoggedAuthType != EAuthType.guest)
            await CheckAvatarHash();
        if (needUpdate)
            await RenewPlayer();
        RedrawLobby();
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
        await metaClient.CheckTechWorks(Platform.AppVersion, CheckVersionServerWorksCallback, RedrawLobby);
    }

    /// <summary>The lobby redraws from the player's meta state.</summary>
    public void RedrawLobby() => windowsState?.GetWindow<LobbyVm>()?.Update();

    /// <summary>
    /// The visit, the profile, the knight and the cards, each awaited in this order; then a
    /// waiting chest, or else a finished tournament's end, or else the resume of a match.
    /// </summary>
    public async Task RenewPlayer()
    {
        var client = metaClient;
        if (client == null)
            return;
        await client.UpdateVisit();
        await client.GetPlayer(false);
        await client.GetKnightProps(false);
        await GetPlayersCards();
        if (metaPlayer?.HasChest == true)
            await client.GetRewardFromChest(EWindow.Lobby);
        else if (metaPlayer?.TournamentInfoData?.is_tournament_result_accessed == true)
            await LoadTournamentEnd();
        else
            TryHandleBattleInfo();
    }

    public Task GetPlayersCards() => metaClient?.GatPlayersCards(UpdateCards) ?? Task.CompletedTask;

    public void UpdateCards()
    {
        windowsState?.GetWindow<BagWindowVM>()?.UpdateCards();
        windowsState?.GetWindow<LobbyVm>()?.UpdateCardInHand();
    }

    public void GetCriticalExperienceInLobby(int countOfSteps) => windowsState?.GetWindow<LobbyVm>()?.ShowCriticalXp(countOfSteps);

    /// <summary>A level step, only when the gold covers its cost (an equal amount is enough).</summary>
    public void IncreaseKnightExperience()
    {
        if (metaPlayer == null || metaClient == null || metaPlayer.GoldValue < metaPlayer.LevelUpgradeCost)
            return;
        Forget(metaClient.SetKnightLevel(), "GameCore.IncreaseKnightExperience");
    }

    /// <summary>The offline-gold upgrade, only when the gold covers its cost.</summary>
    public void IncreaseOfflineReward()
    {
        if (metaPlayer == null || metaClient == null || metaPlayer.GoldValue < metaPlayer.OfflineRewardUpgradeCost)
            return;
        Forget(metaClient.IncreaseOfflineReward(), "GameCore.IncreaseOfflineReward");
    }

    /// <summary>A stat's next level, only while the knight has a free talent point.</summary>
    public void IncreaseKnightStat(string statName, int statLevel)
    {
        if (metaPlayer == null || metaClient == null || metaPlayer.knight.FreeSkillPoints <= 0)
            return;
        metaClient.SetKnightStatLevel(statName, statLevel);
    }

    public void OpenStatsInfo()
    {
        windowsState?.SetWindow<StatsInfoVM>();
        AppAnalytics.SendEvent("screen_talents");
        windowsState?.GetWindow<StatsInfoVM>()?.InitWindow(TalentsResetCost, null);
    }

    public void SetConfirmPopup(int costOfReset)
    {
        windowsState?.SetPopupWindow<ConfrimResetStatsPopupVM>();
        var popup = windowsState?.GetWindow<ConfrimResetStatsPopupVM>();
        if (popup != null)
            popup.resetMoneyCost = costOfReset;
    }

    public void ResetSkills() => metaClient?.ResetKnight();

    // The end of a finished tournament. When it cannot be had the lobby opens without another
    // renewal: the player record would report the result again and the lobby would reload forever.
    private async Task LoadTournamentEnd()
    {
        var request = metaClient?.MakeRequest("get_tournament_end", MetaBody.WithSuid(metaClient.Suid).ToString());
        if (request == null)
            return;
        var answer = MetaJson.Read(await request.AwaitData(), Meta.Records.MetaJsonContext.Default.GetTournamentEndResponse);
        if (answer != null && answer.IsOk)
        {
            OpenTournamentEndWindow(answer.value);
            return;
        }
        Context.Log.Error("get_tournament_end return request is ERROR:" + answer?.err_mes);
        Forget(OpenLobby(false), "GameCore.OpenLobby");
    }

    /// <summary>The tournament end window: an unknown type reads None; no rewards is a loss with 0 rewards.</summary>
    public void OpenTournamentEndWindow(GetTournamentEndResponse.Dummy result)
    {
        var type = MetaEnum.ParseName(result.tournamentType, ETournamentType.None);
        int count = result.rewards.Length > 0 ? result.rewards[0].quantity : 0;
        windowsState?.SetWindow<TournamentEndVM>();
        windowsState?.GetWindow<TournamentEndVM>()?.InitWindow(type, result.position, count != 0, count, result.army_shard);
    }
}
