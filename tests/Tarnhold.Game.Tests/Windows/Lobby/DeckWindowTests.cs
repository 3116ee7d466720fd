/*
 * Exercises the deck window headlessly and checks what its view shows for a given set of cards and
 * advice texts. A test creates a WindowsFixture, adds string tables if it needs texts, then calls
 * Open, which feeds cards built by Card through a hand-made server answer. From there it presses
 * buttons or runs frames and reads the widgets of the returned view. The tables go in before Open
 * because the window is expected to show their texts as soon as it opens.
 */
using Tarnhold.Engine.Localization;
using Tarnhold.Game.Meta;
using Tarnhold.Game.Meta.Records.Cards;
using Tarnhold.Game.Tests.UI;
using Tarnhold.Game.Windows.Lobby.Deck;
using Tarnhold.Game.Windows.Lobby.Store;

namespace Tarnhold.Game.Tests.Windows.Lobby;

public sealed class DeckWindowTests
{
    /// <summary>
    /// A hand of -1 leaves the card out of the hand; zero or more names its deck slot. Each card
    /// has 1 of the 2 cards an upgrade takes, so its progress alone would never fill the bar.
    /// </summary>
    private static AbilityData Card(string name, int hand, int level = 0, int max = 9) => new()
    {
        name = name,
        rareClass = "Green",
        HandIndex = hand,
        count = 1,
        upgradeCardsCount = 2,
        levelIndex = level,
        maxLevelIndex = max,
    };

    /// <summary>
    /// Puts an "ok" answer holding the cards on a fresh MetaPlayer before opening the bag, so the
    /// window finds its data at once and no server is asked. Calling it without cards gives an
    /// empty array, which the advice tests use.
    /// </summary>
    private static BagWindowView Open(WindowsFixture f, params AbilityData[] cards)
    {
        f.GameCore.Enabled = false;
        f.GameCore.metaPlayer = f.GameCore.GameObject.AddComponent(new MetaPlayer());
        f.GameCore.metaPlayer.AbilitiesResponse = new AbilitiesResponse { err_mes = "ok", value = new AbilitiesResponse.Dummy { abilities = cards } };
        f.GameCore.OpenAbilitiesBag(EWindow.Lobby);
        return f.Windows.GetWindow<BagWindowVM>()!.view!;
    }

    [Fact]
    public void A_hand_card_shows_in_the_bag_with_its_check_mark_and_grey_install_and_in_its_slot()
    {
        using var f = new WindowsFixture();
        var view = Open(f, Card("Feat", -1), Card("Snare", 2), Card("Bait", 0));

        // Bag widgets follow the order of the answer, so Snare is at 1 there, while deck slots go
        // by hand index, which puts the same card at 2.
        var inBag = view.cardsInBag[1];
        Assert.True(inBag.CheckMark!.ActiveSelf);
        Assert.False(inBag.InstallButton!.GameObject.ActiveSelf);
        Assert.True(inBag.DisableInstallButton!.GameObject.ActiveSelf);
        Assert.Equal("Snare", view.cardsInDeck[2].format!.name);
        Assert.False(view.cardsInDeck[2].CheckMark!.ActiveSelf);
        // A long press belongs to a card outside the hand: Feat has it, Snare does not.
        Assert.True(view.cardsInBag[0].MoreInfoButton!.HaveLongPressAction);
        Assert.False(inBag.MoreInfoButton!.HaveLongPressAction);
    }

    [Fact]
    public void More_cards_than_widgets_get_widgets_made_and_a_hand_index_past_the_slots_is_ignored()
    {
        using var f = new WindowsFixture();
        // Only Card5 gets a hand index, and 9 lies past the last slot. It must keep its check mark
        // in the bag yet appear in no slot, without the opening failing.
        var cards = Enumerable.Range(0, 22).Select(i => Card("Card" + i, i == 5 ? 9 : -1)).ToArray();

        var view = Open(f, cards);

        Assert.Equal(22, view.cardsInBag.Count(w => w.GameObject.ActiveSelf));
        Assert.Equal("Card21", view.cardsInBag[21].format!.name);
        Assert.True(view.cardsInBag[5].CheckMark!.ActiveSelf);
        Assert.DoesNotContain(view.cardsInDeck, slot => slot.format?.name == "Card5");
    }

    [Fact]
    public void Install_mode_hides_the_bag_and_the_background_leaves_it_without_a_swap()
    {
        using var f = new WindowsFixture();
        var view = Open(f, Card("Feat", -1), Card("Bait", 0));
        var swaps = new List<(string?, string?)>();
        // Records each swap the view asks for, so the empty list at the end proves that cancelling
        // asked for none.
        view.OnSwipeCardCLick += (a, b) => swaps.Add((a, b));

        // Feat is outside the hand, so its install button starts install mode: the bag scrolls out
        // of view and the slot holding Bait offers a confirm button.
        view.cardsInBag[0].InstallButton!.Press();
        Assert.True(view.IsInstallMode);
        Assert.False(view.scrollViewGameObject!.ActiveSelf);
        Assert.True(view.cardsInDeck[0].ConfirmButton!.GameObject.ActiveSelf);
        view.BackgroundCancelButton!.Press();

        Assert.False(view.IsInstallMode);
        Assert.True(view.scrollViewGameObject.ActiveSelf);
        Assert.False(view.cardsInDeck[0].ConfirmButton!.GameObject.ActiveSelf);
        Assert.Empty(swaps);
    }

    [Fact]
    public void At_the_highest_level_both_widgets_of_a_hand_card_show_the_full_state()
    {
        using var f = new WindowsFixture();
        // The one card is first in the bag and sits in slot 1, so both of its widgets can be
        // compared.
        var view = Open(f, Card("Bait", 1, level: 9, max: 9));

        Assert.True(view.cardsInBag[0].maxLvlOfCard!.ActiveSelf);
        Assert.True(view.cardsInDeck[1].maxLvlOfCard!.ActiveSelf);
        // With 1 of 2 cards the bar would stand at half; the full fill comes from the level having
        // reached its maximum.
        Assert.Equal(1f, view.cardsInDeck[1].filledImage!.FillAmount);
    }

    /// <summary>
    /// With advices 0 to 3, a row gives the start, the one after it and the one before it. For (3,
    /// 0, 2), next wraps from 3 to 0, then two presses of previous go back through 3 to 2.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 0)]
    [InlineData(0, 1, 3)]
    [InlineData(3, 0, 2)]
    public void The_advice_steps_both_ways_and_wraps_at_the_ends(int shown, int next, int previous)
    {
        using var f = new WindowsFixture();
        var tables = StringTables.For(f.Host.Context);
        tables.AddTable("EN", "TutorialContent", Enumerable.Range(0, 4).ToDictionary(i => "TutorialDescription_" + i, i => "advice " + i));
        var view = Open(f);
        // Steps forward from whatever advice the window opened on until the row's start is shown.
        // It ends only because the start lies within the four advices.
        for (int i = view.ShownAdvice; i != shown; i = view.ShownAdvice)
            view.nextDataButton!.Press();

        view.nextDataButton!.Press();
        Assert.Equal("advice " + next, view.database!.Text);
        view.previousDataButton!.Press();
        view.previousDataButton.Press();

        Assert.Equal("advice " + previous, view.database.Text);
    }

    [Fact]
    public void The_advice_rolls_on_after_eight_seconds_and_a_reopened_deck_continues_after_the_last_shown()
    {
        using var f = new WindowsFixture();
        StringTables.For(f.Host.Context).AddTable("EN", "TutorialContent", Enumerable.Range(0, 4).ToDictionary(i => "TutorialDescription_" + i, i => "advice " + i));
        var view = Open(f);
        Assert.Equal("advice 0", view.database!.Text);

        // Runs just past eight seconds, so exactly one roll has happened and the next is still far
        // off.
        f.Host.RunFrames((int)(8.2 / f.Host.FrameSeconds));
        Assert.Equal("advice 1", view.database.Text);
        // Takes the deck off through the card popup and the store, then opens it again. Advice 1
        // was the last one shown, so the same view has to come back with 2 rather than repeat it
        // or start from 0.
        f.GameCore.OpenCardInfoPopup(0, 0);
        f.Windows.SetWindow<StoreVM>();
        f.GameCore.OpenAbilitiesBag(EWindow.Lobby);

        Assert.Equal("advice 2", view.database.Text);
    }

    [Fact]
    public void Without_advice_texts_the_strip_is_hidden()
    {
        // No TutorialContent table is added here, which leaves the strip with nothing to show.
        using var f = new WindowsFixture();
        var view = Open(f, Card("Feat", -1));

        Assert.False(view.adviceStrip!.ActiveSelf);
    }

    [Fact]
    public void A_card_in_the_hand_offers_no_install_and_its_grey_button_says_where_it_is()
    {
        using var f = new WindowsFixture();
        StringTables.For(f.Host.Context).AddTable("EN", "CustomStrings", new Dictionary<string, string> { ["CardInstall"] = "Install", ["CardInHand"] = "In hand" });
        StringTables.For(f.Host.Context).AddTable("EN", "DisabledButtonsMessage", new Dictionary<string, string> { ["CardInDeck"] = "already in the hand" });
        var view = Open(f, Card("Feat", -1), Card("Snare", 2));
        var hints = new List<string>();
        Tarnhold.Game.UI.ViewsHelper.Events(view).OnShowHelpsText += hints.Add;
        var inHand = view.cardsInBag[1];
        // Opens the info part of both cards, since their buttons' labels count below only when
        // active in the hierarchy; the single frame lets the change take effect before they are
        // read.
        inHand.SetStatusToMoreInfoGameObject(true);
        view.cardsInBag[0].SetStatusToMoreInfoGameObject(true);
        f.Host.RunFrames(1);

        var shownInHand = inHand.GameObject.GetComponentsInChildren<Tarnhold.Engine.UI.Label>()
            .Where(l => l.GameObject.ActiveInHierarchy).Select(l => l.Text).ToArray();
        Assert.DoesNotContain("Install", shownInHand);
        Assert.Contains("In hand", shownInHand);
        // The grey button still reacts to a press: it installs nothing but raises one hint, whose
        // text comes from the CardInDeck key of DisabledButtonsMessage.
        inHand.DisableInstallButton!.Press();
        Assert.Equal(new[] { "already in the hand" }, hints);

        var shownInBag = view.cardsInBag[0].GameObject.GetComponentsInChildren<Tarnhold.Engine.UI.Label>()
            .Where(l => l.GameObject.ActiveInHierarchy).Select(l => l.Text).ToArray();
        Assert.Contains("Install", shownInBag);
    }
}
