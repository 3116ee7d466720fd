/*
 * Checks the daily reward week and the card reveal through their real windows on a shared fixture.
 * ShowWeek and Reveal carry most tests: each makes its window current, fills it through InitWindow
 * and returns the view, whose buttons, texts and rectangles are then read. Calling either helper
 * twice in one test refills the same window, which is how leftovers from a longer list are caught.
 * Card turns and layout need frames, so the tests run the host between a press and its checks.
 */
using Tarnhold.Engine.Localization;
using Tarnhold.Game.Meta;
using Tarnhold.Game.Meta.Records.Cards;
using Tarnhold.Game.Meta.Records.Daily;
using Tarnhold.Game.Meta.Records.Progression;
using Tarnhold.Game.Tests.UI;
using Tarnhold.Game.UI;
using Tarnhold.Game.Windows.Progression.Rewards;

namespace Tarnhold.Game.Tests.Windows.Progression;

public sealed class RewardWindowsTests : IDisposable
{
    private readonly WindowsFixture _f = new();

    /// <summary>
    /// xUnit builds a new instance for each test case, so the string table and the fixture are
    /// fresh every time. The texts go in before the first frame and before a window is shown,
    /// because tests compare the words they produce, such as "Daily reward".
    /// </summary>
    public RewardWindowsTests()
    {
        StringTables.For(_f.Host.Context).AddTable("EN", "CustomStrings", new Dictionary<string, string>
        {
            ["Gold"] = "Gold",
            ["Skill"] = "Talent points",
            ["RewardsDayTitle"] = "Daily reward",
        });
        _f.Host.RunFrames(1);
    }

    public void Dispose() => _f.Dispose();

    private static RewardData Money(int quantity) => new() { type = "Money", quantity = quantity };
    private static RewardData Chest(string chestType) => new() { type = "Chest", quantity = 1, chest = new ChestData { chestType = chestType } };
    private static RewardData Card(string name, string rarity, int quantity, bool isNew = false) =>
        new() { type = "Ability", quantity = quantity, isNew = isNew, ability = new AbilityData { name = name, rareClass = rarity } };

    /// <summary>
    /// Days count from zero: today = 2 is the LongBow card, 3 the silver chest, 4 the 100 gold
    /// whose tile is the marked one, and 5 the ArrowRain card. The tests index the tiles by these
    /// positions, so reordering the list breaks their expectations.
    /// </summary>
    private static CheckDayRewardResponse.Dummy Week(int today, bool accessed) => new()
    {
        current_day = today,
        accessed_reward = accessed,
        rewards = [Money(20), Money(40), Card("LongBow", "Green", 3), Chest("Silver"), Money(100), Card("ArrowRain", "Blue", 2), Chest("Gold")],
    };

    /// <summary>
    /// The window has to be current before InitWindow fills it; the view returned is the window's
    /// own, not a new one per call.
    /// </summary>
    private DayRewardView ShowWeek(CheckDayRewardResponse.Dummy answer)
    {
        _f.Windows.SetWindow<DayRewardVM>();
        var window = _f.Windows.GetWindow<DayRewardVM>()!;
        window.InitWindow(answer, false);
        return window.view!;
    }

    /// <summary>
    /// The tile states are joined in day order. With today = 2 and the reward still to take, days 0
    /// and 1 read "o", day 2 "c" and the four after it "n". Once it is taken, day 2 joins the "o"
    /// tiles and the exit button appears.
    /// </summary>
    [Theory]
    [InlineData(true, "ooc" + "nnnn", false)]
    [InlineData(false, "ooo" + "nnnn", true)]
    public void Day_two_shows_the_days_gone_by_today_and_the_days_to_come(bool accessed, string states, bool exitShown)
    {
        var view = ShowWeek(Week(2, accessed));

        var seen = "";
        foreach (var tile in view.rewards)
            seen += tile.State;
        Assert.Equal(states, seen);
        Assert.Equal(exitShown, view.exitButton!.GameObject.ActiveSelf);
        // The days gone by are covered and can't be taken, whether or not today's reward is still
        // open.
        for (int i = 0; i < 2; i++)
        {
            Assert.True(view.rewards[i].blind!.ActiveSelf);
            Assert.False(view.rewards[i].takeButton!.Interactable);
        }
        Assert.Equal(accessed, view.rewards[2].selector!.ActiveSelf);
        Assert.Equal(accessed, view.rewards[2].takeButton!.Interactable);
        // The view's own takeButton is today's tile button only while there is something to take.
        Assert.Equal(accessed, view.takeButton == view.rewards[2].takeButton);
        Assert.False(view.rewards[3].blind!.ActiveSelf);
        // A card on a day to come can still be looked up, although its reward can't be taken yet.
        Assert.True(view.rewards[5].infoButton!.Interactable);
    }

    [Fact]
    public void Tiles_show_their_reward_by_kind_with_the_marked_fifth_day_dark()
    {
        // With today = 0 no tile is a day gone by, so the colours checked below are not those of a
        // past day.
        var view = ShowWeek(Week(0, true));

        Assert.Equal("+20", view.rewards[0].quantity!.Text);
        Assert.Equal(RewardArt.Gold, view.rewards[0].icon!.Sprite!.Id);
        Assert.Equal(view.rareColors[4], view.rewards[0].quantity!.Color);
        Assert.Equal(view.dartColor, view.rewards[4].quantity!.Color);
        Assert.Equal(view.dartColor, view.rewards[4].icon!.Color);
        // The dark tint falls on a white picture of coins, not on the painted coin, which it would turn black.
        Assert.Equal(IconSprites.IdOf("two-coins"), view.rewards[4].icon!.Sprite!.Id);
        // ... and on a light box, where an unmarked day keeps its dark one.
        float Lightness(int day)
        {
            // Adds the three colour channels and leaves alpha out, so a larger sum means a lighter
            // box.
            var box = view.rewards[day].smallBorder!.GameObject.Find("Inner")!.GetComponent<Tarnhold.Engine.UI.Image>()!.Color;
            return box.R + box.G + box.B;
        }
        Assert.True(Lightness(4) > 2f, "the marked day's box is dark");
        Assert.True(Lightness(3) < 1f);
        Assert.Equal(RewardArt.ChestId(EChestType.Silver), view.rewards[3].icon!.Sprite!.Id);
        // A chest tile hides its small border, yet the border's colour is still set to the
        // chest's; the card on day 2 keeps its border visible.
        Assert.False(view.rewards[3].smallBorder!.GameObject.ActiveSelf);
        Assert.Equal(RewardArt.ChestColors[2], view.rewards[3].smallBorder!.Color);
        Assert.Equal("+3", view.rewards[2].quantity!.Text);
        Assert.True(view.rewards[2].smallBorder!.GameObject.ActiveSelf);
        Assert.Equal("Daily reward", view.title!.Text);
    }

    [Fact]
    public void A_week_longer_than_the_tiles_shows_what_fits_and_a_short_one_hides_the_rest()
    {
        // Seven days and two more make nine entries, more than the tiles can hold; the surplus has
        // to be dropped without an exception.
        var longWeek = Week(0, true);
        longWeek.rewards = [.. longWeek.rewards, Money(500), Money(600)];
        var view = ShowWeek(longWeek);
        Assert.All(view.rewards, t => Assert.True(t.GameObject.ActiveSelf));

        var shortWeek = Week(0, true);
        shortWeek.rewards = [Money(5), Money(6)];
        // The result is not needed: the same view is refilled, so the count below reads the tiles
        // that the long week had switched on.
        ShowWeek(shortWeek);
        Assert.Equal(2, view.rewards.Count(t => t.GameObject.ActiveSelf));
    }

    /// <summary>
    /// Tile 2 holds the LongBow card. With today = 0 it is still to come and its description opens;
    /// with today = 3 it is gone and the press leaves the daily window active.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(3, false)]
    public void A_card_tile_opens_the_cards_description_unless_its_day_is_gone(int today, bool opens)
    {
        var view = ShowWeek(Week(today, true));

        view.rewards[2].infoButton!.Press();

        Assert.Equal(opens, _f.Windows.ActiveWindow is Tarnhold.Game.Windows.Lobby.Deck.DescriptionCardVM);
        Assert.Equal(!opens, _f.Windows.ActiveWindow is DayRewardVM);
    }

    /// <summary>
    /// The number format asks for at least two digits, so 0 reads "00" and 5 reads "05", while
    /// larger numbers get commas.
    /// </summary>
    [Theory]
    [InlineData(0, "00")]
    [InlineData(5, "05")]
    [InlineData(1234567, "1,234,567")]
    public void The_reveal_shows_the_gold_with_group_separators_and_two_digits(int gold, string text)
    {
        var view = Reveal(gold, Money(40));
        Assert.Equal(text, view.playerGold!.Text);
    }

    /// <summary>
    /// Passing no rewards gives an empty list, the case where there is nothing to turn. The gold is
    /// the number the counter shows at the start.
    /// </summary>
    private RewardView Reveal(int gold, params RewardData[] rewards)
    {
        _f.Windows.SetWindow<RewardVM>();
        var window = _f.Windows.GetWindow<RewardVM>()!;
        window.InitWindow(gold, rewards, EWindow.Lobby);
        return window.view!;
    }

    [Fact]
    public void Next_turns_the_cards_in_order_and_continue_shows_once_all_are_face_up()
    {
        var view = Reveal(100, Money(40), Card("LongBow", "Gray", 3, isNew: true), Money(7));
        var cards = view.rewardItems;
        // The view has a fixed row of items and switches on as many as there are rewards, hence
        // the filter on active ones here and the Take(3) below.
        Assert.Equal(3, cards.Count(c => c.GameObject.ActiveSelf));
        Assert.All(cards.Take(3), c => Assert.True(c.IsFaceDown));

        // Each pass checks three things: Continue is hidden before the press, the press turns card
        // i, and the cards after it stay face down. Continue may appear only after the last pass.
        for (int i = 0; i < 3; i++)
        {
            Assert.False(view.continueButton!.GameObject.ActiveSelf);
            view.bigNextButton!.Press();
            // Forty frames let one card finish turning before the next press.
            _f.Host.RunFrames(40);
            Assert.False(cards[i].IsFaceDown);
            for (int j = i + 1; j < 3; j++)
                Assert.True(cards[j].IsFaceDown);
        }
        Assert.True(view.continueButton!.GameObject.ActiveSelf);
        // Gold shows its bare quantity with the localized name, unlike the "+20" of a daily tile;
        // an ability shows "x3".
        Assert.Equal(("40", "Gold"), (cards[0].countOfStuff!.Text, cards[0].typeOfStuffText!.Text));
        Assert.Equal("x3", cards[1].countOfAbility!.Text);
        Assert.True(cards[1].newCard!.ActiveSelf);
        Assert.False(cards[0].newCard!.ActiveSelf);
    }

    [Fact]
    public void All_turns_the_rest_once_per_showing_and_a_new_mark_waits_for_the_face()
    {
        var view = Reveal(100, Money(40), Card("LongBow", "Gray", 3, isNew: true), Money(7));
        var cards = view.rewardItems;
        // The card is marked new in its data, but showing that while it lies face down would give
        // the reward away.
        Assert.False(cards[1].newCard!.ActiveSelf);
        // One card is turned on its own first, so the open-all button has to cope with a row that
        // is already partly open.
        view.bigNextButton!.Press();
        _f.Host.RunFrames(40);

        view.openRewardItemsButton!.Press();
        _f.Host.RunFrames(40);
        Assert.All(cards.Take(3), c => Assert.False(c.IsFaceDown));
        Assert.True(cards[1].newCard!.ActiveSelf);
        Assert.True(view.continueButton!.GameObject.ActiveSelf);
        // The button's handler is gone after its press, so a second press in the same showing
        // can't start the turning again.
        Assert.Equal(0, view.openRewardItemsButton.OnClick.ListenerCount);
    }

    [Fact]
    public void An_empty_reward_list_offers_continue_at_once()
    {
        // Without cards no turn would ever bring Continue up, so it has to be there from the start
        // or the player would be stuck.
        var view = Reveal(100);
        Assert.True(view.continueButton!.GameObject.ActiveSelf);
        Assert.False(view.bigNextButton!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Each card takes 206 off the inset: 1218 for none, 1218 - 206 = 1012 for one, 1218 - 5 * 206
    /// = 188 for five. Six would give -18, so from there on the template inset passed in, 40, is
    /// returned.
    /// </summary>
    [Theory]
    [InlineData(0, 1218)]
    [InlineData(1, 1012)]
    [InlineData(3, 600)]
    [InlineData(5, 188)]
    [InlineData(6, 40)]
    [InlineData(8, 40)]
    public void The_row_inset_centres_up_to_five_rewards_and_keeps_the_template_inset_beyond(int count, int inset)
    {
        Assert.Equal(inset, RewardView.RowInset(count, 40));
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(3, false)]
    [InlineData(5, false)]
    [InlineData(6, true)]
    [InlineData(8, true)]
    public void Up_to_five_cards_sit_in_the_middle_and_more_scroll(int count, bool scrolls)
    {
        var view = Reveal(100, Enumerable.Range(1, count).Select(Money).ToArray());
        _f.Host.RunFrames(1);

        var shown = view.rewardItems.Where(c => c.GameObject.ActiveSelf).Select(c => c.GameObject.RectTransform!.WorldRect).ToList();
        Assert.Equal(count, shown.Count);
        Assert.Equal(scrolls, view.scrollview!.Horizontal);
        Assert.Equal(scrolls, view.horizontalScrollBar!.GameObject.ActiveSelf);
        var frame = view.scrollview.GameObject.RectTransform!.WorldRect;
        if (!scrolls)
        {
            // The gaps either side of the row are equal: the row's middle is the window's.
            float left = shown[0].X - frame.X, right = frame.XMax - shown[^1].XMax;
            // The third argument is a tolerance, so gaps that differ by up to half a unit count as
            // equal.
            Assert.Equal(left, right, 0.5f);
        }
        else
        {
            Assert.True(shown[^1].XMax > frame.XMax);
        }
    }

    [Fact]
    public void A_short_list_after_a_long_one_is_centred_again_and_stops_scrolling()
    {
        var view = Reveal(100, Enumerable.Range(1, 8).Select(Money).ToArray());
        // Scrolled to the far end on purpose: if the position outlived the long list, the two
        // cards shown next would sit off centre.
        view.scrollview!.HorizontalNormalizedPosition = 1f;
        _f.Host.RunFrames(1);

        view = Reveal(100, Money(1), Money(2));
        _f.Host.RunFrames(1);
        var shown = view.rewardItems.Where(c => c.GameObject.ActiveSelf).Select(c => c.GameObject.RectTransform!.WorldRect).ToList();
        var frame = view.scrollview!.GameObject.RectTransform!.WorldRect;
        Assert.False(view.scrollview.Horizontal);
        Assert.Equal(shown[0].X - frame.X, frame.XMax - shown[1].XMax, 0.5f);
    }
}
