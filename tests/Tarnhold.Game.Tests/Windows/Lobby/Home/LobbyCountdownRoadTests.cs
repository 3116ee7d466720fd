using Tarnhold.Game.Meta;
using Tarnhold.Game.Tests.Battle.Client.Windows;
using Tarnhold.Game.Windows.Lobby.Deck;
using Tarnhold.Game.Windows.Lobby.Home;

namespace Tarnhold.Game.Tests.Windows.Lobby.Home;

/// <summary>The tournament countdown against the local meta server, with another window on top of the lobby.</summary>
[Collection(StaticConfigCollection.Name)]
public sealed class LobbyCountdownRoadTests
{
    private static int MainMenuEvents(MatchRig rig) => rig.Analytics.Sink.ServiceNames().FindAll(n => n == "main_menu").Count;

    [Fact]
    public async Task The_end_of_a_phase_behind_the_deck_opens_the_lobby_and_reloads_it_once()
    {
        await using var rig = await MatchRig.StartOnFrameClock();
        rig.Player.NeedShowTournamentInfo = 1;
        var lobby = rig.Windows.GetWindow<LobbyVm>()!;
        var open = rig.Host.Start(() => rig.Core.OpenLobby(true));
        Assert.True(await rig.RunUntil(() => open.IsCompleted && lobby.IsActive && rig.Player.AbilitiesResponse != null, 60));
        Assert.Equal(1, MainMenuEvents(rig));

        rig.Core.OpenAbilitiesBag(EWindow.Lobby);
        var deck = rig.Windows.GetWindow<BagWindowVM>()!;
        Assert.True(await rig.RunUntil(() => deck.IsActive && !lobby.IsEngaged));

        // The phase ends in two seconds on the server's clock (UTC+3); a card upgraded from the deck
        // refreshes the lobby behind it.
        var info = rig.Player.TournamentInfoData!;
        info.completionTimer = rig.Now.UtcDateTime.AddHours(3).AddSeconds(2);
        rig.Core.RedrawLobby();
        await rig.RunFor(0.5);
        Assert.True(deck.IsEngaged);

        // Reloaded: the profile came again from the server, with the phase that follows.
        Assert.True(await rig.RunUntil(() => lobby.IsActive && rig.Player.TournamentInfoData?.completionTimer > rig.Now.UtcDateTime.AddHours(3), 60));
        Assert.False(deck.IsEngaged);
        Assert.Equal(2, MainMenuEvents(rig));

        // The reloaded phase runs on: no further reload.
        await rig.RunFor(5);
        Assert.Equal(2, MainMenuEvents(rig));
        Assert.True(lobby.IsActive);
    }
}
