using Tarnhold.Game.Meta;
using Tarnhold.Game.Meta.Records.Cards;
using Tarnhold.Game.Meta.Records.Progression;
using Tarnhold.Game.Windows.Progression;

namespace Tarnhold.Game.Tests.Windows.Progression;

/// <summary>The reveal's gold counter counts each gold card in as it turns, ending on the player's gold.</summary>
public sealed class RevealGoldTests
{
    [Fact]
    public void The_counter_starts_without_the_chests_gold_and_counts_it_in_as_each_gold_card_turns()
    {
        using var f = new ProgressionFixture();
        var reveal = f.Open<RewardVM>();
        RewardData[] rewards =
        [
            new() { type = "Ability", quantity = 3, ability = new AbilityData { name = "FastBoots", rareClass = "Gray" } },
            new() { type = "Money", quantity = 20 },
            new() { type = "Money", quantity = 5 },
        ];

        reveal.InitWindow(1550, rewards, EWindow.Lobby);
        var view = reveal.view!;
        Assert.Equal(1525, view.ShownGold);
        Assert.Equal(1525.ToString("0,0", System.Globalization.CultureInfo.InvariantCulture), view.playerGold!.Text);

        view.OpenCard();
        f.Run(0.7);
        Assert.Equal(1525, view.ShownGold);
        view.OpenCard();
        f.Run(0.7);
        Assert.Equal(1545, view.ShownGold);
        view.StopAnimationsOfRewardsLogic();
        f.Run(0.7);
        Assert.Equal(1550, view.ShownGold);
        Assert.Equal("1,550", view.playerGold.Text);
        Assert.True(view.continueButton!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Gold_given_beyond_the_total_never_shows_below_zero()
    {
        using var f = new ProgressionFixture();
        var reveal = f.Open<RewardVM>();

        reveal.InitWindow(10, [new RewardData { type = "Money", quantity = 40 }], EWindow.Lobby);

        Assert.Equal(0, reveal.view!.ShownGold);
    }
}
