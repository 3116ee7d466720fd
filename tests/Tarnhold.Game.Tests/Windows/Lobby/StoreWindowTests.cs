/*
 * Tests the store view without a server, feeding it hand-built shop data and gold and reading
 * which blocks, tiles and buttons appear. Open shows the window and passes the data to InitWindow;
 * the tests then press buttons and collect what the view raises through its events. In the tile
 * list, index 0 belongs to the gift and the day offers start at index 1. A purchase leaves the
 * view pending until InitWindow is called again with new data.
 */
using Tarnhold.Engine.Localization;
using Tarnhold.Game.Battle.Model.Abilities;
using Tarnhold.Game.Battle.Protocol.Abilities;
using Tarnhold.Game.Meta;
using Tarnhold.Game.Meta.Records.Cards;
using Tarnhold.Game.Meta.Records.Progression;
using Tarnhold.Game.Meta.Records.Store;
using Tarnhold.Game.Tests.UI;
using Tarnhold.Game.UI;
using Tarnhold.Game.Windows.Lobby.Store;

namespace Tarnhold.Game.Tests.Windows.Lobby;

public sealed class StoreWindowTests
{
    /// <summary>
    /// The two numbers differ in meaning: amount is the gold in the reward, while quantity is how
    /// many are left to take, 0 meaning already taken.
    /// </summary>
    private static GetShopInfoResponse.ItemData Gold(int amount, int quantity = 1) => new()
    {
        uuid = "gift",
        type = "daily",
        quantity = quantity,
        rewardItem = new RewardData { type = "Money", quantity = amount },
    };

    /// <summary>
    /// The outer quantity is the stock left of the offer; the reward itself always holds 3 cards.
    /// </summary>
    private static GetShopInfoResponse.ItemData Cards(string uuid, int cost, int quantity = 1, string name = "Feat", string rarity = "Blue") => new()
    {
        uuid = uuid,
        type = "action",
        cost = cost,
        quantity = quantity,
        rewardItem = new RewardData { type = "Ability", quantity = 3, ability = new AbilityData { name = name, rareClass = rarity } },
    };

    private static GetShopInfoResponse.ItemData Chest(string chest, int cost) => new()
    {
        uuid = "chest-" + chest,
        type = "constant",
        cost = cost,
        quantity = 1,
        rewardItem = new RewardData { type = "Chest", chest = new ChestData { chestType = chest } },
    };

    /// <summary>
    /// specialActionItem stays unset, which keeps that block hidden unless a test fills it. Null
    /// arguments give the default lists, while an empty array really means an empty block.
    /// </summary>
    private static GetShopInfoResponse.ShopItems Shop(GetShopInfoResponse.ItemData[]? gifts = null, GetShopInfoResponse.ItemData[]? offers = null) => new()
    {
        passItem = new GetShopInfoResponse.ItemsPremiumPass { cost = 1000 },
        giftItems = gifts ?? [Gold(50)],
        dayActionItems = offers ?? [Cards("a", 120), Cards("b", 200)],
        chestsItems = [Chest("Wood", 150), Chest("Silver", 300), Chest("Gold", 600)],
    };

    private static StoreView Open(WindowsFixture f, int gold, GetShopInfoResponse.ShopItems shop)
    {
        // The controller's own start-up would take the screen over; these tests open the store alone.
        f.GameCore.Enabled = false;
        // The window has to be set before its view is read, and InitWindow then fills that view
        // with the shop.
        f.Windows.SetWindow<StoreVM>();
        var store = f.Windows.GetWindow<StoreVM>()!;
        store.InitWindow(gold, shop, EWindow.Lobby);
        return store.view!;
    }

    /// <summary>
    /// Two tiles fit in the least width of 708, and each further one adds 360: three give 708 + 360
    /// = 1068, four give 1428. A single item does not shrink the block.
    /// </summary>
    [Theory]
    [InlineData(1, 708f)]
    [InlineData(2, 708f)]
    [InlineData(3, 1068f)]
    [InlineData(4, 1428f)]
    public void The_special_action_is_as_wide_as_its_items_and_shows_one_tile_each(int items, float width)
    {
        using var f = new WindowsFixture();
        var shop = Shop();
        shop.specialActionItem = new GetShopInfoResponse.ItemsSpecialAction { cost = 400, profit = 0, items = Enumerable.Range(0, items).Select(_ => Gold(10)).ToArray() };

        var view = Open(f, 500, shop);

        var block = view.storeItemForSpecialActionView!;
        Assert.True(block.GameObject.ActiveSelf);
        Assert.Equal(width, block.thisRectTransform!.SizeDelta.X);
        Assert.Equal(items, block.storeNewItems.Count(t => t.GameObject.ActiveSelf));
        // A profit of 0 hides the label instead of showing a zero.
        Assert.False(block.profitValue!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Gold equal to the price is enough: 120 buys, 119 does not. When both gold and stock are
    /// missing, as with 100 gold and none left, the hint speaks of the money, so the price is the
    /// first reason given.
    /// </summary>
    [Theory]
    [InlineData(119, 1, false, "NotEnoughMoney")]
    [InlineData(120, 1, true, null)]
    [InlineData(500, 0, false, "ComeBackTomorrow")]
    [InlineData(100, 0, false, "NotEnoughMoney")]
    public void A_day_offer_is_bought_only_with_the_gold_for_it_while_some_is_left(int gold, int quantity, bool canBuy, string? hint)
    {
        using var f = new WindowsFixture();
        var tables = StringTables.For(f.Host.Context);
        tables.AddTable("EN", "CustomStrings", new Dictionary<string, string> { ["NotEnoughMoney"] = "NotEnoughMoney", ["ComeBackTomorrow"] = "ComeBackTomorrow" });
        var shown = new List<string>();
        var view = Open(f, gold, Shop(offers: [Cards("a", 120, quantity), Cards("b", 200)]));
        // ViewsHelper.Events gives access to the view's hint event. The handler is added after
        // opening, so the list holds only hints raised from here on.
        ViewsHelper.Events(view).OnShowHelpsText += shown.Add;

        Assert.Equal(canBuy, view.firstActionButton!.GameObject.ActiveSelf);
        Assert.Equal(!canBuy, view.firstActionButtonDisable!.GameObject.ActiveSelf);
        Assert.Equal(GoldText.Of(120), view.firstActionCostText!.Text);
        // Pressed in all rows, even where the offer can be bought and this button is hidden; there
        // it must give no hint.
        view.firstActionButtonDisable.Press();
        Assert.Equal(hint == null ? Array.Empty<string>() : new[] { hint }, shown);
    }

    [Fact]
    public void Blocks_with_empty_lists_and_tiles_without_an_item_are_hidden()
    {
        using var f = new WindowsFixture();
        var shop = Shop(gifts: [], offers: [Cards("a", 120)]);
        shop.chestsItems = [];
        // A pass with a cost of 0 counts as not offered, so its block is hidden although passItem
        // is set.
        shop.passItem = new GetShopInfoResponse.ItemsPremiumPass { cost = 0 };

        var view = Open(f, 500, shop);

        Assert.False(view.giftContainerObject!.ActiveSelf);
        Assert.False(view.chestContainerObject!.ActiveSelf);
        Assert.False(view.storeItemForPassView!.GameObject.ActiveSelf);
        Assert.False(view.storeItemForSpecialActionView!.GameObject.ActiveSelf);
        Assert.True(view.actionContainerObject!.ActiveSelf);
        // Tiles keep their places: the only offer sits at index 1 even though there is no gift at
        // index 0.
        Assert.True(view.storeNewItems[1].GameObject.ActiveSelf);
        Assert.False(view.storeNewItems[2].GameObject.ActiveSelf);
        // With no second offer, neither the buy button nor its grey twin may show; grey is for an
        // offer that exists but cannot be bought.
        Assert.False(view.secondActionButton!.GameObject.ActiveSelf);
        Assert.False(view.secondActionButtonDisable!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_gift_taken_today_shows_sold_with_the_grey_take_button_and_its_tile_sends_nothing()
    {
        using var f = new WindowsFixture();
        var view = Open(f, 500, Shop(gifts: [Gold(50, quantity: 0)]));
        int taken = 0;
        view.OnClickGetGiftButton += (_, _) => taken++;

        // Both routes to the gift are tried, its tile and the take button. Press is called
        // directly, even on the button the view has hidden, so the view itself must refuse to
        // raise the event.
        view.storeNewItems[0].maimButton!.Press();
        view.getGiftButton!.Press();

        Assert.True(view.storeNewItems[0].IsSold);
        Assert.True(view.storeNewItems[0].disableObject!.ActiveSelf);
        Assert.False(view.getGiftButton.GameObject.ActiveSelf);
        Assert.True(view.getGiftButtonDisable!.GameObject.ActiveSelf);
        Assert.Equal(0, taken);
    }

    [Fact]
    public void Gold_equal_to_the_prices_allows_the_offer_the_chest_and_the_dialogs_buy()
    {
        using var f = new WindowsFixture();
        // 150 gold exactly matches the first offer and the Wood chest, while the Silver chest at
        // 300 stays out of reach and shows that the price is really compared.
        var view = Open(f, 150, Shop(offers: [Cards("a", 150), Cards("b", 200)]));

        Assert.True(view.firstActionButton!.GameObject.ActiveSelf);
        Assert.True(view.firstChestButton!.GameObject.ActiveSelf);
        Assert.False(view.secondChestButton!.GameObject.ActiveSelf);
        // Pressing the offer only opens the dialog, which makes its own check of gold against
        // price.
        view.firstActionButton.Press();
        Assert.True(view.dialogBox!.ActiveSelf);
        Assert.True(view.buyDialogButton!.GameObject.ActiveSelf);
        Assert.False(view.buyDialogDisableButton!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_purchase_pressed_twice_before_the_answer_is_sent_once_and_every_purchase_control_waits_for_the_reload()
    {
        using var f = new WindowsFixture();
        var view = Open(f, 500, Shop());
        var bought = new List<string?>();
        view.OnClickActionButton += (uuid, _) => bought.Add(uuid);
        view.OnClickGetGiftButton += (uuid, _) => bought.Add(uuid);

        // The first press opens the dialog and sends nothing; the dialog's buy button sends "a".
        // The repeat, the second offer and the gift that follow are all dropped, because one
        // purchase is already waiting.
        view.firstActionButton!.Press();
        view.buyDialogButton!.Press();
        view.buyDialogButton.Press();
        view.secondActionButton!.Press();
        view.getGiftButton!.Press();

        Assert.Equal(new[] { "a" }, bought);
        Assert.False(view.dialogBox!.ActiveSelf);
        // Waiting must not be confused with sold: the gift was blocked, not taken.
        Assert.False(view.storeNewItems[0].IsSold);
        Assert.True(view.IsPurchasePending);

        // New shop data ends the wait. It carries the outcome of the purchase: 500 - 120 = 380
        // gold and none left of offer "a".
        view.InitWindow(380, Shop(offers: [Cards("a", 120, quantity: 0), Cards("b", 200)]));

        Assert.False(view.IsPurchasePending);
        Assert.True(view.storeNewItems[1].IsSold);
    }

    /// <summary>
    /// Names are turned into enum values. "Snare" and "Gold" have matches, while "Dragon" and
    /// "Pink" have none and fall back to the type with value 0 and to Gray, so the popup still
    /// opens.
    /// </summary>
    [Fact]
    public void A_card_offer_opens_the_information_popup_for_its_card_and_a_name_outside_the_kinds_opens_the_first_in_grey()
    {
        using var f = new WindowsFixture();
        var view = Open(f, 500, Shop(offers: [Cards("a", 120, name: "Snare", rarity: "Gold"), Cards("b", 200, name: "Dragon", rarity: "Pink")]));
        var opened = new List<(EAbilityType, EAbilityClass)>();
        view.OnCLickInfoOfAbilityButton += (t, r) => opened.Add((t, r));

        view.storeNewItems[1].abilityButton!.Press();
        view.storeNewItems[2].abilityButton!.Press();

        Assert.Equal(new[]
        {
            (EAbilityType.Snare, EAbilityClass.Gold),
            ((EAbilityType)0, EAbilityClass.Gray),
        }, opened);
    }

    /// <summary>
    /// The reset falls at 08:00 UTC for EN and at 21:00 UTC for RU. At 06:30 UTC, EN therefore has
    /// 1 h 30 min left. Exactly at midnight the result is a full 24 h, not 0.
    /// </summary>
    [Theory]
    [InlineData(2026, 6, 1, 6, 0, "EN", 2, 0)]
    [InlineData(2026, 6, 1, 6, 30, "EN", 1, 30)]
    [InlineData(2026, 6, 1, 7, 59, "EN", 0, 1)]
    [InlineData(2026, 6, 1, 19, 0, "RU", 2, 0)]
    [InlineData(2026, 6, 1, 20, 59, "RU", 0, 1)]
    [InlineData(2026, 6, 1, 21, 0, "RU", 24, 0)]
    public void The_reset_countdown_runs_to_midnight_of_the_players_zone(int y, int mo, int d, int h, int mi, string language, int hours, int minutes)
    {
        // The 42 seconds are ignored by the count: 07:59:42 still gives 1 minute, as 07:59:00
        // would.
        var utc = new DateTimeOffset(y, mo, d, h, mi, 42, TimeSpan.Zero);

        var zoned = StoreView.ResetZoneNow(utc, language);

        Assert.Equal((hours, minutes), StoreView.TimeToReset(zoned));
    }

    [Fact]
    public void The_countdown_text_follows_the_wall_clock_minute_by_minute()
    {
        using var f = new WindowsFixture();
        StringTables.For(f.Host.Context).AddTable("EN", "SmartStrings", new Dictionary<string, string> { ["TournamentSummarizeTimerHM"] = "{0} h {1} m" });
        // 06:30 UTC is 1 h 30 min before the EN reset at 08:00 UTC.
        f.Time.SetUtcNow(new DateTimeOffset(2026, 6, 2, 6, 30, 0, TimeSpan.Zero));
        var view = Open(f, 500, Shop());
        f.Host.RunFrames(1);
        Assert.Equal("1 h 30 m", view.timerForActionText!.Text);

        f.Time.Advance(TimeSpan.FromMinutes(1));
        // Runs 61 seconds' worth of frames, so that a refresh made once a minute has come round.
        // The expected text drops by just the one minute the clock was moved, not by the frame
        // time as well.
        f.Host.RunFrames((int)(61 / f.Host.FrameSeconds));

        Assert.Equal("1 h 29 m", view.timerForActionText.Text);
    }
}
