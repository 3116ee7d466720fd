using Tarnhold.Game.App.Analytics;
using Tarnhold.Game.App.Platform;
using Tarnhold.Game.Meta;
using Tarnhold.Game.Windows.Lobby.Deck;
using Tarnhold.Game.Windows.Lobby.Home;

namespace Tarnhold.Game.App.Flows;

/// <summary>
/// Opening and refreshing the lobby and the renewal of the player's data in its fixed order,
/// after which a waiting chest, a finished tournament's end or an unfinished match takes over.
/// </summary>
internal sealed class LobbyFlow
{
    private readonly GameCore _core;
    private readonly VersionCheck _version;

    public LobbyFlow(GameCore core, VersionCheck version)
    {
        _core = core;
        _version = version;
    }

    private string AppVersion => GamePlatform.Of(_core.Context).AppVersion;

    /// <summary>"main_menu", the maintenance check, then the lobby and the load of its data.</summary>
    public async Task OpenLobby(bool needUpdate)
    {
        AppAnalytics.SendEvent("main_menu");
        var client = _core.metaClient;
        if (client == null)
            return;
        await client.CheckTechWorks(AppVersion, _version.ServerWorks, () =>
        {
            _core.windowsState?.SetWindow<LobbyVm>();
            _core.Forget(LoadPlayerInfo(needUpdate), "GameCore.LoadPlayerInfo");
        });
    }

    /// <summary>The social photo check, the renewal when asked, then the lobby redraws.</summary>
    public async Task LoadPlayerInfo(bool needUpdate)
    {
        var player = _core.metaPlayer;
        if (player != null && player.LoggedAuthType != EAuthType.guest)
            await _core.CheckAvatarHash();
        if (needUpdate)
            await RenewPlayer();
        RedrawLobby();
    }

    /// <summary>
    /// Refreshes the lobby after an answer changed the player: the maintenance check first, then
    /// the lobby redraws. It never sets the lobby window itself.
    /// </summary>
    public async Task UpdateLobby()
    {
        var client = _core.metaClient;
        if (client == null)
            return;
        await client.CheckTechWorks(AppVersion, _version.ServerWorks, RedrawLobby);
    }

    /// <summary>The lobby redraws from the player's meta state.</summary>
    public void RedrawLobby() => _core.windowsState?.GetWindow<LobbyVm>()?.Update();

    /// <summary>
    /// The visit, the profile, the knight and the cards, each awaited in this order; then a
    /// waiting chest, or else a finished tournament's end, or else the resume of a match.
    /// </summary>
    public async Task RenewPlayer()
    {
        var client = _core.metaClient;
        if (client == null)
            return;
        await client.UpdateVisit();
        await client.GetPlayer(false);
        await client.GetKnightProps(false);
        await GetPlayersCards();
        var player = _core.metaPlayer;
        if (player?.HasChest == true)
            await client.GetRewardFromChest(EWindow.Lobby);
        else if (player?.TournamentInfoData?.is_tournament_result_accessed == true)
            await LoadTournamentEnd(client);
        else
            _core.TryHandleBattleInfo();
    }

    public Task GetPlayersCards() => _core.metaClient?.GatPlayersCards(UpdateCards) ?? Task.CompletedTask;

    public void UpdateCards()
    {
        _core.windowsState?.GetWindow<BagWindowVM>()?.UpdateCards();
        _core.windowsState?.GetWindow<LobbyVm>()?.UpdateCardInHand();
    }

    public void ShowCriticalXp(int countOfSteps) => _core.windowsState?.GetWindow<LobbyVm>()?.ShowCriticalXp(countOfSteps);

    // The end of a finished tournament. When it cannot be had the lobby opens without another
    // renewal: the player record would report the result again and the lobby would reload forever.
    private async Task LoadTournamentEnd(MetaClient client)
    {
        var request = client.MakeRequest("get_tournament_end", MetaBody.WithSuid(client.Suid).ToString());
        if (request == null)
            return;
        var answer = MetaJson.Read(await request.AwaitData(), Meta.Records.MetaJsonContext.Default.GetTournamentEndResponse);
        if (answer != null && answer.IsOk)
        {
            _core.OpenTournamentEndWindow(answer.value);
            return;
        }
        _core.Context.Log.Error("get_tournament_end return request is ERROR:" + answer?.err_mes);
        _core.Forget(OpenLobby(false), "GameCore.OpenLobby");
    }
}
