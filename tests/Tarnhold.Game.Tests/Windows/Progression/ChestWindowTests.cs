/*
 * Checks the chest window in its two uses, the summary after a battle and the opening of a chest,
 * along with the chest information window and the gold format they share. Each window test opens
 * its view model through ProgressionFixture, calls InitWindow with made-up data and reads the
 * view's texts, colours and active flags. Result supplies the battle data, Item the shop data, and
 * Opening a chest window whose open events are collected. Tests of the opening run frames between
 * taps, since a first tap leads to the open event only after a second.
 */
using System.Globalization;
using Tarnhold.Game.Battle.Model.Abilities;
using Tarnhold.Game.Meta;
using Tarnhold.Game.Meta.Records.Matches;
using Tarnhold.Game.Meta.Records.Progression;
using Tarnhold.Game.Meta.Records.Store;
using Tarnhold.Game.UI;
using Tarnhold.Game.Windows.Progression;
using Tarnhold.Game.Windows.Progression.Chests;

namespace Tarnhold.Game.Tests.Windows.Progression;

public class ChestWindowTests
{
    /// <summary>
    /// Gold is fixed at 60, which is why the summary is expected to read +60. A null cashback means
    /// that no gold rush took place, and a text is shown as it is given.
    /// </summary>
    private static GetBattleResultResponse.Dummy Result(int place, int rating, string? cashback = null) => new()
    {
        positionInBattle = place,
        gold_amount = 60,
        rating = rating,
        meta_abilities = new GetBattleResultResponse.MetaAbilities { CashbackAbility = cashback },
    };

    /// <summary>
    /// The caption and the sound have different limits: only place 1 reads as a win, while places 1
    /// to 4 get the winning sound. English adds a suffix in the cases 1 to 5 but leaves 11 bare,
    /// and Russian shows the plain number.
    /// </summary>
    [Theory]
    [InlineData("EN", 1, "1st", "YouWin", ESoundType.WinBattle)]
    [InlineData("EN", 2, "2nd", "GameOver", ESoundType.WinBattle)]
    [InlineData("EN", 3, "3rd", "GameOver", ESoundType.WinBattle)]
    [InlineData("EN", 4, "4th", "GameOver", ESoundType.WinBattle)]
    [InlineData("EN", 5, "5th", "GameOver", ESoundType.LoseBattle)]
    [InlineData("EN", 11, "11", "GameOver", ESoundType.LoseBattle)]
    [InlineData("RU", 3, "3", "GameOver", ESoundType.WinBattle)]
    public void After_a_battle_the_place_reads_with_its_suffix_under_the_caption_of_a_win_or_not(string locale, int place, string shown, string caption, ESoundType sound)
    {
        using var f = new ProgressionFixture(locale);
        var chest = f.Open<ChestVM>();

        chest.InitWindow(1234, EChestType.Wood, EWindow.Battle, Result(place, 15));

        var view = chest.view!;
        Assert.Equal(shown, view.playerPlace!.Text);
        Assert.Equal(f.Text("CustomStrings", caption), view.winCaptionText!.Text);
        Assert.Equal(sound, f.Sounds[^1]);
        // The expected text is formatted with the current culture, so the check holds whatever
        // group separator the machine uses.
        Assert.Equal(1234.ToString("0,0", CultureInfo.CurrentCulture), view.playerGold!.Text);
        Assert.Equal("+60", view.playerWinGold!.Text);
        Assert.False(view.chestText!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Zero is the boundary case: it has no sign, yet it counts as good and keeps the default
    /// colour.
    /// </summary>
    [Theory]
    [InlineData(-12, "-12", false)]
    [InlineData(0, "0", true)]
    [InlineData(15, "+15", true)]
    public void The_rating_change_is_signed_and_a_loss_shows_in_the_bad_colour(int change, string shown, bool good)
    {
        using var f = new ProgressionFixture();
        var chest = f.Open<ChestVM>();

        chest.InitWindow(0, EChestType.Silver, EWindow.Battle, Result(2, change));

        var view = chest.view!;
        Assert.Equal(shown, view.playerWinRating!.Text);
        Assert.Equal(good ? view.defaultColor : view.badColor, view.playerWinRating.Color);
    }

    [Fact]
    public void Without_a_chest_the_gold_glare_pulses_and_both_taps_lead_to_the_result_table()
    {
        using var f = new ProgressionFixture();
        var chest = f.Open<ChestVM>();

        // A chest type of None turns the window into a pure gold summary: the glare takes the
        // chest's place and the continue button appears.
        chest.InitWindow(80, EChestType.None, EWindow.Battle, Result(3, 5, "12"));

        var view = chest.view!;
        Assert.True(view.goldGlareObject!.ActiveSelf);
        Assert.False(view.chestViewComponent!.GameObject.ActiveSelf);
        Assert.True(view.continueButton!.GameObject.ActiveSelf);
        Assert.True(view.goldRushPanel!.ActiveSelf);
        Assert.Equal("12", view.playerWinGoldWithGoldRush!.Text);
        view.screenButton!.Press();
        Assert.Equal(ESoundType.DropCoins, f.Sounds[^1]);
        Assert.Same(f.Windows.Windows.GetWindow<Tarnhold.Game.Battle.Client.Windows.BattleResultVM>(), f.Windows.Windows.ActiveWindow);

        // Opens the same window again, this time without cashback, to try the second button and to
        // show that the gold rush panel of the first round does not stay on.
        f.Open<ChestVM>().InitWindow(80, EChestType.None, EWindow.Battle, Result(3, 5));
        chest.view!.continueButton!.Press();
        Assert.Same(f.Windows.Windows.GetWindow<Tarnhold.Game.Battle.Client.Windows.BattleResultVM>(), f.Windows.Windows.ActiveWindow);
        Assert.False(chest.view.goldRushPanel!.ActiveSelf);
    }

    /// <summary>
    /// With no battle result the place caption must be hidden. The window also keeps the window it
    /// was opened from, here the trophy road, as PreviousWindow.
    /// </summary>
    [Theory]
    [InlineData(EChestType.Wood, "WoodenChest")]
    [InlineData(EChestType.Silver, "SilverChest")]
    [InlineData(EChestType.Gold, "GoldenChest")]
    [InlineData(EChestType.Amethyst, "AmethystChest")]
    public void A_chest_to_open_shows_its_name_and_its_closed_picture(EChestType kind, string key)
    {
        using var f = new ProgressionFixture("RU");
        var chest = f.Open<ChestVM>();

        chest.InitWindow(7, kind, EWindow.TrophyRoad, null);

        var view = chest.view!;
        Assert.Equal(f.Text("CustomStrings", key), view.chestText!.Text);
        Assert.Equal(view.chestText.Text, view.backgroundChestText!.Text);
        Assert.Equal(ProgressionArt.ChestId(kind, false), view.chestViewComponent!.PictureId);
        Assert.Equal(7.ToString("0,0", CultureInfo.CurrentCulture), view.playerGold!.Text);
        Assert.False(view.placeCaption!.ActiveSelf);
        Assert.Equal(EWindow.TrophyRoad, chest.PreviousWindow);
    }

    // Counts the continues of the chest widget: the chest window raises its open on each.
    private static (ChestVM Chest, List<int> Opens) Opening(ProgressionFixture f)
    {
        // Subscribes after InitWindow and stores the frame number of each open event, so the
        // length of the list is the number of times the chest went on.
        var chest = f.Open<ChestVM>();
        chest.InitWindow(0, EChestType.Silver, EWindow.Store, null);
        var opens = new List<int>();
        chest.view!.OnOpenChest += () => opens.Add(f.Windows.Host.Clock.FrameCount);
        return (chest, opens);
    }

    [Fact]
    public void A_tapped_chest_shakes_open_and_goes_on_one_second_later_once()
    {
        using var f = new ProgressionFixture();
        var (chest, opens) = Opening(f);
        var widget = chest.view!.chestViewComponent!;

        widget.buttonOfChestViewComponent!.Press();
        // At sixty frames a second this runs 37 frames, short of a second: the picture is already
        // the open one but no event has come. The 0.5 seconds that follow add 31, and frame 68 is
        // past the second.
        f.Run(0.6);
        Assert.Equal(ProgressionArt.ChestId(EChestType.Silver, true), widget.PictureId);
        Assert.Empty(opens);
        f.Run(0.5);
        Assert.Single(opens);
        // Taps on the chest and on the screen after the event must do nothing; the two extra
        // seconds would reveal a second timer started by them.
        widget.buttonOfChestViewComponent.Press();
        chest.view.screenButton!.Press();
        f.Run(2);
        Assert.Single(opens);
    }

    [Fact]
    public void A_second_tap_within_the_second_goes_on_at_once_and_only_once()
    {
        using var f = new ProgressionFixture();
        var (chest, opens) = Opening(f);
        var widget = chest.view!.chestViewComponent!;

        widget.buttonOfChestViewComponent!.Press();
        f.Run(0.2);
        widget.buttonOfChestViewComponent.Press();
        // Checked before any further frame runs, so the event must come from the tap itself. The
        // two seconds afterwards show that the delayed event of the first tap does not fire as
        // well.
        Assert.Single(opens);
        f.Run(2);
        Assert.Single(opens);
    }

    /// <summary>
    /// The state that blocks a second open has to be cleared by each new opening, or the later
    /// rounds would add nothing and the sum would stay below 3.
    /// </summary>
    [Fact]
    public void Every_opening_of_the_window_opens_its_chest_once()
    {
        using var f = new ProgressionFixture();
        int opens = 0;
        for (int i = 0; i < 3; i++)
        {
            var (chest, list) = Opening(f);
            // Two presses in a row stand for an impatient player: each round must still count one
            // open, not two.
            chest.view!.screenButton!.Press();
            chest.view.screenButton.Press();
            f.Run(1.2);
            // Each round has its own list, and its count is added right away, so handlers left
            // from earlier rounds cannot change the sum.
            opens += list.Count;
            // Leaves the chest window, so that the next round really opens it again.
            f.Windows.Windows.SetWindow<Tarnhold.Game.Battle.Client.Windows.BattleResultVM>();
        }
        Assert.Equal(3, opens);
    }

    /// <summary>
    /// The chest type is passed as text, as the shop answer carries it, which lets a test send a
    /// name that fits no kind.
    /// </summary>
    private static GetShopInfoResponse.ItemData Item(string? chestType, int cost, string uuid = "item-1") =>
        new() { cost = cost, uuid = uuid, rewardItem = new RewardData { type = "Chest", chest = new ChestData { chestType = chestType } } };

    /// <summary>
    /// The four expected texts stand for gold and the gray, green and blue cards, in row order. An
    /// empty text means a hidden row, so Wood has two rows and the other two kinds have four.
    /// </summary>
    [Theory]
    [InlineData("Wood", 2, "10-50", "1-8", "", "")]
    [InlineData("Silver", 4, "50-100", "1-12", "0-4", "0-5")]
    [InlineData("Gold", 4, "50-150", "1-12", "0-7", "0-5")]
    public void The_chest_information_lists_the_rows_of_its_kind(string kind, int rows, string gold, string gray, string green, string blue)
    {
        using var f = new ProgressionFixture();
        var info = f.Open<ChestInfoVM>();

        info.InitWindow(500, Item(kind, 300));

        var items = info.view!.rewardItems;
        Assert.Equal(rows, items.Count(r => r!.GameObject.ActiveSelf));
        Assert.Equal(new[] { gold, gray, green, blue }, items.Select(r => r!.GameObject.ActiveSelf ? r.Count : ""));
        Assert.Equal((f.Text("CustomStrings", "Gold"), AbilityContent.GetAbilityClassName(EAbilityClass.Gray)), (items[0]!.Kind, items[1]!.Kind));
        Assert.Equal(f.Text("CustomStrings", ChestView.ChestNameKey(Enum.Parse<EChestType>(kind))!), info.view.chestName!.Text);
    }

    /// <summary>
    /// The price itself is enough: 300 gold buys a chest for 300, while 299 brings up the disabled
    /// button, whose press explains itself with a hint.
    /// </summary>
    [Theory]
    [InlineData(300, true)]
    [InlineData(299, false)]
    public void The_chest_is_for_sale_only_to_a_player_with_its_price(int gold, bool buyable)
    {
        using var f = new ProgressionFixture();
        var info = f.Open<ChestInfoVM>();

        info.InitWindow(gold, Item("Silver", 300));

        Assert.Equal(buyable, info.view!.buyButton!.GameObject.ActiveSelf);
        Assert.Equal(!buyable, info.view.disableBuyButton!.GameObject.ActiveSelf);
        Assert.Equal(300.ToString("0,0", CultureInfo.CurrentCulture), info.view.disableChestCost!.Text);
        if (!buyable)
        {
            info.view.disableBuyButton.Press();
            Assert.Equal(f.Text("DisabledButtonsMessage", "TryUpgradeForGold"), f.Hints[^1]);
        }
    }

    [Fact]
    public void A_chest_type_that_names_no_kind_clears_the_item_so_the_old_one_is_never_bought()
    {
        using var f = new ProgressionFixture();
        var info = f.Open<ChestInfoVM>();
        info.InitWindow(900, Item("Gold", 300, "old"));

        // The price of 100 is well within 900 gold, so the buy button is hidden because of the
        // unknown type and not for lack of money. The name on show stays that of the gold chest,
        // which is why the cleared item matters.
        info.InitWindow(900, Item("Ruby", 100, "new"));

        Assert.Null(info.ItemChest);
        Assert.False(info.view!.buyButton!.GameObject.ActiveSelf);
        Assert.Equal(f.Text("CustomStrings", "GoldenChest"), info.view.chestName!.Text);
    }

    [Theory]
    [InlineData(7, "07")]
    [InlineData(1234, "1,234")]
    [InlineData(0, "00")]
    [InlineData(1234567, "1,234,567")]
    public void Gold_reads_with_groups_and_at_least_two_digits(int gold, string shown)
    {
        // The expected texts use commas, so the culture is fixed for the call and put back in the
        // finally block, even when the check fails, to keep it from reaching other tests.
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        try
        {
            Assert.Equal(shown, ProgressionText.Gold(gold));
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Theory]
    [InlineData("EN", EWindow.Store)]
    [InlineData("RU", EWindow.Battle)]
    public void A_chest_that_waits_for_a_tap_pulses_and_says_so_until_it_is_tapped(string locale, EWindow from)
    {
        using var f = new ProgressionFixture(locale);
        var chest = f.Open<ChestVM>();

        // The store case goes through the view model, while the battle case calls the view
        // directly; the hint and the pulse must appear on both paths.
        if (from == EWindow.Store)
            chest.InitWindow(100, EChestType.Silver, from, null);
        else
            chest.view!.InitWindow(100, EChestType.Wood, 1, 60, 25);

        var view = chest.view!;
        Assert.True(view.ShowsTapHint);
        Assert.Equal(f.Text("CustomStrings", "ChestTapToOpen"), view.tapHint!.Text);
        f.Run(0.2);
        // The scale changes over time, so the check asks only for a clear rise above 1 after 0.2
        // seconds and not for an exact size.
        Assert.True(view.chestViewComponent!.myRectTransform!.LocalScale.X > 1.005f, "the chest does not pulse");
        view.screenButton!.Press();
        Assert.False(view.ShowsTapHint);
    }

    [Fact]
    public void The_gold_glare_after_a_lost_battle_leaves_the_place_gold_and_rating_panels_clear()
    {
        using var f = new ProgressionFixture();
        var chest = f.Open<ChestVM>();

        chest.InitWindow(80, EChestType.None, EWindow.Battle, Result(2, 15));
        f.Run(0.1);

        var view = chest.view!;
        // The glare pulses to 1.05 of its size: the check allows for its largest.
        var glare = view.goldGlareObject!.RectTransform!.WorldRect;
        // Adds 3% of the width on each side, 6% in all, which covers the 5% pulse at whatever
        // moment the frame caught it. A glare 100 wide would be tested as 106.
        float grow = glare.Width * 0.03f;
        var widest = new Tarnhold.Engine.Scene.Rect(glare.X - grow, glare.Y - grow, glare.Width + 2 * grow, glare.Height + 2 * grow);
        // The gold rush panel is hidden here, as the result has no cashback, but its place is
        // checked too because other results do show it.
        foreach (var panel in new[] { view.placeCaption!, view.winGoldPanel!, view.winRatingPanel!, view.goldRushPanel! })
            Assert.False(widest.Overlaps(panel.RectTransform!.WorldRect), panel.Name + " lies under the gold glare");
    }
}
