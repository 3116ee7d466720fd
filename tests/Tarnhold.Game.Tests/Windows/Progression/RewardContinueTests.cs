/*
 * Checks where the reveal's continue button leads for each window a reward can be opened from.
 * Each case opens RewardVM with one gold reward and its origin, turns the card, then presses
 * Continue. The outcome is read from the active window's type, or from the analytics sink when the
 * origin leads to the lobby.
 */
using Tarnhold.Game.App.Analytics;
using Tarnhold.Game.Battle.Client.Windows;
using Tarnhold.Game.Meta;
using Tarnhold.Game.Meta.Records.Progression;
using Tarnhold.Game.Tests.UI;
using Tarnhold.Game.Windows.Progression.Challenges;
using Tarnhold.Game.Windows.Progression.Rewards;
using Tarnhold.Game.Windows.Progression.Tournaments;

namespace Tarnhold.Game.Tests.Windows.Progression;

/// <summary>
/// xUnit never runs two classes of one collection in parallel.
/// </summary>
[Collection(StaticConfigCollection.Name)]
public sealed class RewardContinueTests
{
    /// <summary>
    /// A null type marks the origins that are checked by the lobby's event instead of by a window.
    /// </summary>
    [Theory]
    [InlineData(EWindow.Battle, typeof(BattleResultVM))]
    [InlineData(EWindow.Challenge, typeof(ChallengeVM))]
    // The trophy road opens when its answer arrives (the road against the local server is in TrophyRoadTests).
    [InlineData(EWindow.Tournament, typeof(TournamentVM))]
    [InlineData(EWindow.Daily, null)]
    [InlineData(EWindow.Lobby, null)]
    [InlineData(EWindow.Bag, null)]
    public void Continue_goes_back_where_the_reward_came_from(EWindow from, Type? window)
    {
        using var f = new WindowsFixture();
        f.Host.RunFrames(1);
        f.Windows.SetWindow<RewardVM>();
        var reveal = f.Windows.GetWindow<RewardVM>()!;
        reveal.InitWindow(100, new[] { new RewardData { type = "Money", quantity = 5 } }, from);
        reveal.view!.openRewardItemsButton!.Press();
        f.Host.RunFrames(40);
        // Counted just before the press, so events logged earlier don't affect the difference of
        // one.
        int menus = f.Analytics.Sink.For(EAnalyticsReceiver.Service).Count(e => e.Name == "main_menu");

        reveal.view.continueButton!.Press();

        if (window != null)
            Assert.IsType(window, f.Windows.ActiveWindow);
        else
            // The lobby with a renewal: its first step is the "main_menu" event.
            Assert.Equal(menus + 1, f.Analytics.Sink.For(EAnalyticsReceiver.Service).Count(e => e.Name == "main_menu"));
    }
}
