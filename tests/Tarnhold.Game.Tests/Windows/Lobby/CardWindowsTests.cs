/*
 * Tests the windows around a single card: the description with its upgrade button, the deck and
 * the information popup. Tests of one window use WindowsFixture and call InitWindow or a GameCore
 * method directly. Tests of the back button run in a MatchRig, since going back may involve the
 * server, and wait until the expected window is active. Card builds the data for both kinds.
 */
using Tarnhold.Engine.Localization;
using Tarnhold.Game.Battle.Model.Abilities;
using Tarnhold.Game.Battle.Protocol.Abilities;
using Tarnhold.Game.Meta;
using Tarnhold.Game.Meta.Records.Cards;
using Tarnhold.Game.Tests.Battle.Client.Windows;
using Tarnhold.Game.Tests.UI;
using Tarnhold.Game.Windows.Lobby.Deck;
using Tarnhold.Game.Windows.Lobby.Home;

namespace Tarnhold.Game.Tests.Windows.Lobby;

/// <summary>
/// Test classes in one xUnit collection do not run in parallel with each other, which matters
/// because a test below replaces the static ability catalogue.
/// </summary>
[Collection(StaticConfigCollection.Name)]
public sealed class CardWindowsTests
{
    /// <summary>
    /// The defaults describe a card at level index 0 of 9, so the number of cards and the gold
    /// alone decide whether it can be upgraded.
    /// </summary>
    private static AbilityData Card(int count, int needed, int cost, int level = 0, int max = 9, int hand = -1, string name = "Feat") => new()
    {
        name = name,
        rareClass = "Blue",
        count = count,
        upgradeCardsCount = needed,
        upgradeCost = cost,
        levelIndex = level,
        maxLevelIndex = max,
        HandIndex = hand,
    };

    /// <summary>
    /// With 90 gold for a cost of 100 and 5 of 5 cards, only gold is short; with 3 of 5 cards both
    /// are. Exactly 100 gold is enough. A cost of 0 means there is no upgrade to offer, so neither
    /// button shows.
    /// </summary>
    [Theory]
    [InlineData(90, 100, 5, 5, "TryUpgradeForGold", false, true)]
    [InlineData(90, 100, 3, 5, "NotEnoughMoneyAndCards", false, true)]
    [InlineData(500, 100, 3, 5, "NotEnoughCards", false, true)]
    [InlineData(500, 100, 5, 5, null, true, false)]
    [InlineData(100, 100, 5, 5, null, true, false)]
    [InlineData(500, 0, 5, 5, null, false, false)]
    public void The_description_shows_the_upgrade_or_the_grey_twin_with_why_not(int gold, int cost, int count, int needed, string? hint, bool upgrade, bool twin)
    {
        using var f = new WindowsFixture();
        f.Windows.SetWindow<DescriptionCardVM>();
        var view = f.Windows.GetWindow<DescriptionCardVM>()!.view!;

        view.InitWindow(Card(count, needed, cost), gold);

        Assert.Equal(hint, view.BoundHintKey);
        Assert.Equal(upgrade, view.upgradeButton!.GameObject.ActiveSelf);
        Assert.Equal(twin, view.disableUpgradeButton!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_grey_twin_shows_its_hint_once_even_after_a_redraw()
    {
        using var f = new WindowsFixture();
        StringTables.For(f.Host.Context).AddTable("EN", "DisabledButtonsMessage", new Dictionary<string, string> { ["NotEnoughCards"] = "More cards" });
        f.Windows.SetWindow<DescriptionCardVM>();
        var view = f.Windows.GetWindow<DescriptionCardVM>()!.view!;
        var shown = new List<string>();
        Tarnhold.Game.UI.ViewsHelper.Events(view).OnShowHelpsText += shown.Add;

        view.InitWindow(Card(3, 5, 100), 500);
        // The second call redraws the same card. If it added another handler to the button, the
        // single press below would show the hint twice.
        view.InitWindow(Card(3, 5, 100), 500);
        view.disableUpgradeButton!.Press();

        Assert.Equal(new[] { "More cards" }, shown);
    }

    /// <summary>
    /// The store has no way back of its own here, so the description is expected to stay open.
    /// </summary>
    [Theory]
    [InlineData(EWindow.Bag, typeof(BagWindowVM))]
    [InlineData(EWindow.Lobby, typeof(LobbyVm))]
    [InlineData(EWindow.Store, typeof(DescriptionCardVM))]
    public async Task Back_from_the_description_goes_where_it_was_opened_from(EWindow from, Type expected)
    {
        await using var rig = await MatchRig.Start();
        rig.Core.SetInfoOfCard(Card(1, 2, 50), from);

        rig.Windows.GetWindow<DescriptionCardVM>()!.view!.backButton!.Press();
        // Going back may ask the server first (the lobby does): wait for the window, not for a time.
        Assert.True(await rig.RunUntilSettled(() => rig.Windows.ActiveWindow?.GetType() == expected), "active: " + rig.Windows.ActiveWindow?.GetType().Name);
        // In the store case the wait above ends at once, because the description is already
        // active. The extra half second gives a late, wrong switch time to show itself.
        await rig.RunFor(0.5);

        Assert.Equal(expected, rig.Windows.ActiveWindow!.GetType());
    }

    [Fact]
    public async Task The_deck_opened_from_the_description_returns_to_the_lobby_even_when_first_opened_from_the_tournament()
    {
        await using var rig = await MatchRig.Start();
        rig.Core.OpenAbilitiesBag(EWindow.Tournament);
        // Opening the card from the bag makes its back button return to the bag. After that the
        // bag's own back button leads to the lobby, although the bag was first opened from the
        // tournament.
        rig.Core.SetInfoOfCard(Card(1, 2, 50), EWindow.Bag);
        rig.Windows.GetWindow<DescriptionCardVM>()!.view!.backButton!.Press();
        Assert.IsType<BagWindowVM>(rig.Windows.ActiveWindow);

        rig.Windows.GetWindow<BagWindowVM>()!.view!.BackButton!.Press();
        Assert.True(await rig.RunUntilSettled(() => rig.Windows.ActiveWindow is LobbyVm), "active: " + rig.Windows.ActiveWindow?.GetType().Name);

        Assert.IsType<LobbyVm>(rig.Windows.ActiveWindow);
    }

    /// <summary>
    /// The player holds no such card in this fixture, so the popup has to fill in the count and the
    /// level itself.
    /// </summary>
    [Fact]
    public void The_information_popup_shows_a_card_not_owned_as_a_first_level_card_of_0_of_50()
    {
        using var f = new WindowsFixture();
        f.GameCore.OpenCardInfoPopup(EAbilityType.Snare, EAbilityClass.Purple);
        var card = f.Windows.GetWindow<CardInfoPopupVM>()!.view!.cardView!;

        Assert.Equal("0/50", card.currentCountOfCards!.Text);
        Assert.Equal("1", card.lvlCountOfCard!.Text);
        Assert.Equal(AbilityContent.ColorOfClass(EAbilityClass.Purple), card.typeOfAbility!.Color);
    }

    [Fact]
    public void The_information_popup_closes_by_its_veil_and_leaves_the_window_below()
    {
        using var f = new WindowsFixture();
        f.GameCore.OpenAbilitiesBag(EWindow.Lobby);
        f.GameCore.OpenCardInfoPopup(EAbilityType.Feat, EAbilityClass.Gray);
        var popup = f.Windows.GetWindow<CardInfoPopupVM>()!;
        Assert.True(popup.IsActive);

        popup.view!.blurButton!.Press();

        Assert.False(popup.IsActive);
        // The popup lay over the deck window, which must still be the active one after the popup
        // closes.
        Assert.IsType<BagWindowVM>(f.Windows.ActiveWindow);
    }

    [Fact]
    public void A_catalogue_short_of_level_entries_is_logged_and_reported_and_the_rest_of_the_window_is_filled()
    {
        using var f = new WindowsFixture();
        var catalogue = new AbilityContent();
        var item = new AbilityContent.AbilityItem(catalogue) { typeOfAbility = EAbilityType.Feat, rarity = EAbilityClass.Blue, nameOfAbilityKey = "FeatName" };
        // Only two level entries, while the card below has level index 4, so reading its value
        // runs past the end of the list.
        item.characteristics.Add(new AbilityContent.Characteristic(catalogue) { nameKey = "Damage", countText = { "10", "12" } });
        catalogue.AbilityItems.Add(item);
        // The catalogue is static and shared with other tests, so it is kept here and put back in
        // the finally block even when an assertion fails.
        var saved = Tarnhold.Game.Battle.Model.Config.AbilityContent;
        Tarnhold.Game.Battle.Model.Config.AbilityContent = catalogue;
        try
        {
            f.Windows.SetWindow<DescriptionCardVM>();
            var view = f.Windows.GetWindow<DescriptionCardVM>()!.view!;

            view.InitWindow(Card(5, 5, 100, level: 4), 500);

            Assert.Contains(f.Host.Log.Lines, l => l.Message == "Error in DescriptionCardView.FillCharacteristics");
            Assert.Contains(f.Analytics.Sink.ServiceNames(), n => n == DescriptionCardView.FillCharsErrorCode);
            // The name and the upgrade button are checked to show that the failure stays within
            // the characteristics. The button shows because 5 of 5 cards and 500 gold cover the
            // cost of 100.
            Assert.Equal("FeatName", view.nameOfAbility!.Text);
            Assert.True(view.upgradeButton!.GameObject.ActiveSelf);
        }
        finally
        {
            Tarnhold.Game.Battle.Model.Config.AbilityContent = saved;
        }
    }
}
