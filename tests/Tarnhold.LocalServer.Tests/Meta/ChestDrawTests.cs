/*
 * Draws chests with seeded random numbers and compares the rewards with the expected ranges and
 * with the account, which ChestContents changes as it draws. The first reward is the gold and
 * those after it are cards, hence the Skip(1) in both tests. One test checks the limits of many
 * draws, the other the count of copies after a single draw.
 */
using Tarnhold.LocalServer.Meta;

namespace Tarnhold.LocalServer.Tests.Meta;

/// <summary>An opened chest holds only what the chest table lists for its kind.</summary>
public sealed class ChestDrawTests
{
    [Theory]
    [InlineData("Wood", 10, 50, "Gray:1-8")]
    [InlineData("Silver", 50, 100, "Gray:1-12 Green:0-4 Blue:0-5")]
    [InlineData("Gold", 50, 150, "Gray:1-12 Green:0-7 Blue:0-5")]
    [InlineData("Amethyst", 50, 150, "Gray:1-12 Green:0-7 Blue:0-5")]
    public void Every_draw_lies_within_the_kinds_row(string chest, int goldMin, int goldMax, string cards)
    {
        // For Silver the text becomes Gray (1, 12), Green (0, 4) and Blue (0, 5).
        var ranges = new Dictionary<string, (int Min, int Max)>();
        foreach (var part in cards.Split(' '))
        {
            var (rarity, range) = (part.Split(':')[0], part.Split(':')[1].Split('-'));
            ranges[rarity] = (int.Parse(range[0]), int.Parse(range[1]));
        }
        // The fixed seed makes a failure repeatable. One generator serves all 300 draws so that
        // they differ, while each draw gets a new account that starts at 100 gold.
        var random = new Random(7);
        var seenClasses = new HashSet<string>();
        for (int i = 0; i < 300; i++)
        {
            var account = MetaStarter.NewAccount("device-1", DateTimeOffset.UnixEpoch, 100);
            var rewards = MetaRewards.ChestContents(account, chest, random);

            var gold = rewards[0]!;
            Assert.Equal("Money", (string?)gold["type"]);
            Assert.InRange((int)gold["quantity"]!, goldMin, goldMax);
            Assert.Equal(100 + (int)gold["quantity"]!, account.Gold);
            var classes = new List<string>();
            foreach (var reward in rewards.Skip(1))
            {
                Assert.Equal("Ability", (string?)reward!["type"]);
                string rarity = (string)reward["ability"]!["rareClass"]!;
                string name = (string)reward["ability"]!["name"]!;
                Assert.True(ranges.TryGetValue(rarity, out var range), chest + " gave a " + rarity + " card");
                // A minimum of 0 means the rarity may be absent, yet a card that is listed must
                // bring at least one copy: Green:0-4 accepts 1 to 4.
                Assert.InRange((int)reward["quantity"]!, Math.Max(1, range.Min), range.Max);
                Assert.Equal(CardCatalogue.RarityOf(name), rarity);
                classes.Add(rarity);
            }
            Assert.Contains("Gray", classes);
            // A rarity may appear in only one reward of a chest.
            Assert.Equal(classes.Distinct().Count(), classes.Count);
            seenClasses.UnionWith(classes);
        }
        // Every listed rarity must turn up at least once in the 300 draws, which the range checks
        // alone would not notice.
        Assert.Equal(ranges.Keys.OrderBy(k => k), seenClasses.OrderBy(k => k));
    }

    [Fact]
    public void Cards_drawn_add_to_the_copies_the_account_has()
    {
        var account = MetaStarter.NewAccount("device-1", DateTimeOffset.UnixEpoch, 0);
        int before = account.Cards.Sum(c => c.Count);

        var rewards = MetaRewards.ChestContents(account, "Silver", new Random(3));

        int drawn = rewards.Skip(1).Sum(r => (int)r!["quantity"]!);
        Assert.Equal(before + drawn, account.Cards.Sum(c => c.Count));
        foreach (var reward in rewards.Skip(1))
        {
            var card = account.Cards.Single(c => c.Name == (string?)reward!["ability"]!["name"]);
            // The ability's count is the total after the draw, while quantity is only what the
            // chest added.
            Assert.Equal((int)reward!["ability"]!["count"]!, card.Count);
        }
    }
}
