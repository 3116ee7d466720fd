/*
 * Plays a new account's first visit from consent to lobby with taps on the drawn buttons,
 * following the gold at each stop. Every stage waits with RunUntil for its window to become active
 * before tapping, because a tap needs a button already on screen.
 */
using Tarnhold.Game.Windows.Lobby.Home;
using Tarnhold.Game.Windows.Progression.Rewards;

namespace Tarnhold.Game.Tests.App.FirstRun;

/// <summary>
/// xUnit does not run tests of one collection in parallel with each other, which keeps these apart
/// from others that use the same static configuration.
/// </summary>
[Collection(StaticConfigCollection.Name)]
public sealed class FirstRunTests
{
    [Fact]
    public async Task A_new_player_taps_through_consent_offline_gold_and_the_day_reward_into_the_lobby()
    {
        using var analytics = new AnalyticsFixture();
        // Declared after the analytics, so it is disposed of first and the game shuts down while
        // its settings still exist.
        await using var rig = await FirstRunRig.Start(analytics);
        await rig.PassConsentAndLoading();

        // A new account finds three hours of offline gold at 10 an hour.
        var offline = rig.Window<OfflineRewardVM>();
        Assert.True(await rig.RunUntil(() => rig.Windows.ActiveWindow == offline), "no offline gold");
        Assert.Equal("30", offline.view!.RewardMoneyCount!.Text);
        rig.Tap(offline.view.TakeButton);

        var daily = rig.Window<DayRewardVM>();
        Assert.True(await rig.RunUntil(() => rig.Windows.ActiveWindow == daily), "no day reward");
        var tiles = daily.view!.rewards;
        Assert.Equal("c", tiles[0].State.ToString());
        Assert.Equal("+20", tiles[0].quantity!.Text);
        Assert.False(daily.view.exitButton!.GameObject.ActiveSelf);
        rig.Tap(tiles[0].takeButton);

        var reveal = rig.Window<RewardVM>();
        Assert.True(await rig.RunUntil(() => rig.Windows.ActiveWindow == reveal), "no reward reveal");
        // The treasury as the daily check last gave it: 500 to start and 30 offline; today's 20
        // arrive with the lobby's renewal.
        Assert.Equal("530", reveal.view!.playerGold!.Text);
        var card = reveal.view.rewardItems[0];
        Assert.True(card.IsFaceDown);
        rig.Tap(reveal.view.bigNextButton);
        Assert.True(await rig.RunUntil(() => reveal.view.continueButton!.GameObject.ActiveSelf, 5), "the card did not turn");
        Assert.False(card.IsFaceDown);
        Assert.Equal("20", card.countOfStuff!.Text);
        // The day's gold is counted in as its card turns: the reveal ends on what the lobby shows.
        Assert.Equal("550", reveal.view.playerGold.Text);
        // The condition never holds, so this simply lets half a virtual second pass; the false
        // result is expected and ignored.
        await rig.RunUntil(() => false, 0.5);
        rig.Tap(reveal.view.continueButton);

        var lobby = rig.Window<LobbyVm>();
        // The active window alone is not enough: the hand count below reads AbilitiesResponse,
        // which arrives separately.
        Assert.True(await rig.RunUntil(() => rig.Windows.ActiveWindow == lobby && rig.Core!.metaPlayer!.AbilitiesResponse != null, 60), "the lobby was not reached");
        Assert.True(lobby.IsActive);
        Assert.Equal(550, rig.Core!.metaPlayer!.GoldValue);
        Assert.Equal(4, CountHand(rig));
    }

    /// <summary>
    /// An ability with a negative HandIndex is not in the hand; index 0 is a valid place and
    /// counts.
    /// </summary>
    private static int CountHand(FirstRunRig rig)
    {
        int n = 0;
        foreach (var c in rig.Core!.metaPlayer!.AbilitiesResponse!.value.abilities)
            if (c.HandIndex >= 0)
                n++;
        return n;
    }
}
