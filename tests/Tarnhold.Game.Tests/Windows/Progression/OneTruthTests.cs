/*
 * Compares what the local meta server hands out with what the client's windows show, for card
 * classes and for chest contents. The card tests read the catalogue from the JSON file in the test
 * output and hold the server's cards, the reveal window and the card window against it. The chest
 * test sets the rows of the information window beside the server's table, and the last test checks
 * that a bad table is refused on reading. One test replaces the static ability content for its
 * duration, so the class belongs to a shared collection, whose tests do not run in parallel with
 * each other.
 */
using Tarnhold.Game.Battle.Model.Abilities;
using Tarnhold.Game.Battle.Protocol.Abilities;
using Tarnhold.Game.Meta;
using Tarnhold.Game.Meta.Records.Cards;
using Tarnhold.Game.Meta.Records.Progression;
using Tarnhold.Game.Meta.Records.Store;
using Tarnhold.Game.Windows.Lobby.Deck;
using Tarnhold.Game.Windows.Progression.Chests;
using Tarnhold.Game.Windows.Progression.Rewards;
using Tarnhold.LocalServer.Meta;
using BattleConfig = Tarnhold.Game.Battle.Model.Config;

namespace Tarnhold.Game.Tests.Windows.Progression;

/// <summary>
/// A card's class and a chest's contents have one source: what the local meta server hands out
/// and what every window shows come from the same catalogue and the same chest table.
/// </summary>
[Collection(StaticConfigCollection.Name)]
public sealed class OneTruthTests
{
    private static AbilityContent Shipped() =>
        AbilityContentReader.Read(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Assets", "Data", "AbilityContent.json")));

    [Fact]
    public void Every_card_the_server_hands_out_has_the_class_of_the_catalogue_the_client_reads()
    {
        var catalogue = Shipped();
        // Goes through the server's cards by index, so a card added there is covered without
        // touching the test. A name that is no ability type makes Enum.Parse throw, which fails
        // the test as well.
        for (int value = 0; value < MetaStarter.AbilityNames.Length; value++)
        {
            var card = MetaStarter.NewCard(value);
            var item = catalogue.GetAbilityItem(Enum.Parse<EAbilityType>(card.Name))!;
            Assert.Equal(item.rarity.ToString(), card.RareClass);
            Assert.Equal(item.rarity.ToString(), CardCatalogue.RarityOf(card.Name));
        }
    }

    [Theory]
    [InlineData("FastBoots")]
    [InlineData("Diplomacy")]
    [InlineData("ArrowRain")]
    public void The_reveal_and_the_card_window_show_the_servers_card_in_the_catalogue_class(string name)
    {
        var catalogue = Shipped();
        // The windows read the catalogue from this static property, so it is set before the
        // fixture is built. The fixture is disposed on leaving the try block, before the finally
        // block puts the old content back.
        var saved = BattleConfig.AbilityContent;
        BattleConfig.AbilityContent = catalogue;
        try
        {
            using var f = new ProgressionFixture("RU");
            var server = MetaStarter.NewCard(MetaStarter.AbilityValue(name));
            // Name and class are copied from the server's card, so a wrong class there would show
            // in both windows; the counts are only filler for the layout.
            var card = new AbilityData { name = server.Name, rareClass = server.RareClass, count = 1, upgradeCardsCount = 2, maxLevelIndex = 9 };
            var rarity = catalogue.GetAbilityItem(Enum.Parse<EAbilityType>(name))!.rarity;
            string className = AbilityContent.GetAbilityClassName(rarity);
            var colour = AbilityContent.ColorOfClass(rarity);

            var reveal = f.Open<RewardVM>();
            reveal.InitWindow(0, [new RewardData { type = "Ability", quantity = 2, ability = card }], EWindow.Lobby);
            var face = reveal.view!.rewardItems[0];
            Assert.Equal(className, face.typeOfCardText!.Text);
            Assert.Equal(colour, face.borderTypeOfCard!.Color);

            var window = f.Open<DescriptionCardVM>().view!;
            window.InitWindow(card, 100);
            Assert.Equal(className, window.rareTypeOfAbility!.Text);
            Assert.Equal(colour, window._cardView!.typeOfAbility!.Color);
        }
        finally
        {
            BattleConfig.AbilityContent = saved;
        }
    }

    [Theory]
    [InlineData(EChestType.Wood)]
    [InlineData(EChestType.Silver)]
    [InlineData(EChestType.Gold)]
    public void The_chest_information_lists_the_rows_the_server_draws_from(EChestType kind)
    {
        using var f = new ProgressionFixture();
        var info = f.Open<ChestInfoVM>();
        info.InitWindow(500, new GetShopInfoResponse.ItemData { cost = 100, uuid = "c", rewardItem = new RewardData { type = "Chest", chest = new ChestData { chestType = kind.ToString() } } });

        var server = ChestTable.Of(kind.ToString());
        var rows = info.view!.rewardItems;
        Assert.Equal(server.GoldMin + "-" + server.GoldMax, rows[0]!.Count);
        int shownCardRows = 0;
        // Row 0 is gold, so window row i matches server card row i - 1. A visible row with no
        // server entry would fail on the index.
        for (int i = 1; i < rows.Length; i++)
        {
            if (!rows[i]!.GameObject.ActiveSelf)
                continue;
            var (rarity, min, max) = server.Cards[i - 1];
            Assert.Equal(AbilityContent.GetAbilityClassName(Enum.Parse<EAbilityClass>(rarity)), rows[i]!.Kind);
            Assert.Equal(min + "-" + max, rows[i]!.Count);
            shownCardRows++;
        }
        // The loop skips hidden rows, so this count is what catches a card row that the server
        // draws from but the window leaves out.
        Assert.Equal(server.Cards.Count, shownCardRows);
    }

    [Fact]
    public void A_table_with_a_broken_range_is_refused_naming_its_chest()
    {
        // The range 50 to 10 runs backwards, and the message must name the chest so that the bad
        // entry can be found. In the second table the range is in order, so that refusal has to
        // rest on something else.
        var e = Assert.Throws<FormatException>(() => ChestContentTable.Read(
            "{\"Chests\":[{\"chestType\":\"Silver\",\"gold\":[50,10],\"cards\":[]}]}"));
        Assert.Contains("Silver", e.Message);
        Assert.Throws<FormatException>(() => ChestContentTable.Read("{\"Chests\":[{\"chestType\":\"Bronze\",\"gold\":[1,2],\"cards\":[]}]}"));
    }
}
