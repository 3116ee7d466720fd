/*
 * Drives the reward reveal that follows an opened chest and checks its gold counter card by card.
 * The first test enters through OpenChestWindow, then alternates a card turn with 0.7 of run time
 * before reading ShownGold. The second asks RewardView.GoldBefore alone for the starting number,
 * with the same Rewards().
 */
using Tarnhold.Game.Meta;
using Tarnhold.Game.Meta.Records.Cards;
using Tarnhold.Game.Meta.Records.Progression;
using Tarnhold.Game.Windows.Progression.Rewards;

namespace Tarnhold.Game.Tests.Windows.Progression;

/// <summary>The reveal's gold counter counts each gold card in as it turns, ending on the player's gold.</summary>
public sealed class RevealGoldTests
{
    /// <summary>
    /// The gold entries add up to 20 + 5 = 25, so a total of 1550 starts the counter at 1525; the
    /// ability's quantity of 3 is not gold and leaves it alone.
    /// </summary>
    private static RewardData[] Rewards() =>
    [
        new() { type = "Ability", quantity = 3, ability = new AbilityData { name = "FastBoots", rareClass = "Gray" } },
        new() { type = "Money", quantity = 20 },
        new() { type = "Money", quantity = 5 },
    ];

    [Fact]
    public void An_opened_chests_reveal_starts_before_its_gold_and_counts_each_gold_card_in_as_it_turns()
    {
        using var f = new ProgressionFixture();
        // The answer to an opened chest: the player's gold already holds the chest's 25.
        var player = f.Windows.GameCore.GameObject.AddComponent(new MetaPlayer());
        player.GoldValue = 1550;
        f.Windows.GameCore.metaPlayer = player;

        f.Windows.GameCore.OpenChestWindow(Rewards(), EWindow.Store);

        var view = f.Windows.Windows.GetWindow<RewardVM>()!.view!;
        Assert.Equal(1525, view.ShownGold);
        Assert.Equal(1525.ToString("0,0", System.Globalization.CultureInfo.InvariantCulture), view.playerGold!.Text);
        view.OpenCard();
        f.Run(0.7);
        Assert.Equal(1525, view.ShownGold);
        view.OpenCard();
        f.Run(0.7);
        Assert.Equal(1545, view.ShownGold);
        // The last card is counted in through this call instead of OpenCard, and the counter must
        // still end on 1550.
        view.StopAnimationsOfRewardsLogic();
        f.Run(0.7);
        Assert.Equal(1550, view.ShownGold);
        Assert.Equal("1,550", view.playerGold.Text);
        Assert.True(view.continueButton!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// With a total of 10 the subtraction would give 10 - 25 = -15, which is held at 0.
    /// </summary>
    [Theory]
    [InlineData(1550, 1525)]
    [InlineData(10, 0)]
    public void The_gold_before_a_chest_never_falls_below_zero(int total, int before)
    {
        Assert.Equal(before, RewardView.GoldBefore(total, Rewards()));
    }
}
