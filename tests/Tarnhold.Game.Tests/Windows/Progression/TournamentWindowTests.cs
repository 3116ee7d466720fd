/*
 * Drives the tournament window and its ticket shop with prepared server answers and checks what
 * their views then show. A window test opens the window in its own ProgressionFixture, passes an
 * answer from Info to InitWindow and, where a countdown matters, advances the frame clock with
 * f.Run before reading texts and active flags. The countdown arithmetic is tested directly,
 * without a window. Expected texts are looked up by table and key through f.Text, so the checks
 * don't depend on the wording.
 */
using Tarnhold.Game.Meta;
using Tarnhold.Game.Meta.Records.Tournaments;
using Tarnhold.Game.Windows.Progression;
using Tarnhold.Game.Windows.Progression.Tournaments;

namespace Tarnhold.Game.Tests.Windows.Progression;

public class TournamentWindowTests
{
    /// <summary>
    /// The format changes exactly at 3600: 3599 is 59 * 60 + 59 and reads 59 and 59, while 3600
    /// reads 1 and 0. Hours don't roll over into days, so 90000 / 3600 gives 25, and a negative
    /// count reads as zero.
    /// </summary>
    [Theory]
    [InlineData(3599, false, 59, 59)]
    [InlineData(3600, true, 1, 0)]
    [InlineData(90000, true, 25, 0)]
    [InlineData(61, false, 1, 1)]
    [InlineData(-5, false, 0, 0)]
    public void A_countdown_reads_minutes_and_seconds_below_an_hour_and_hours_and_minutes_from_then_on(int seconds, bool hours, int first, int second)
    {
        Assert.Equal((hours, first, second), ProgressionText.CountdownParts(seconds));
    }

    /// <summary>
    /// The fraction is dropped and not rounded, so 10.9 gives 10. A deadline already passed, 10.0 -
    /// 12.5 = -2.5, gives 0 and not -2.
    /// </summary>
    [Theory]
    [InlineData(10.9, 0.0, 10)]
    [InlineData(10.0, 12.5, 0)]
    public void The_seconds_left_are_cut_towards_zero_and_never_negative(double deadline, double now, int left)
    {
        Assert.Equal(left, TournamentView.SecondsLeft(deadline, now));
    }

    /// <summary>
    /// The defaults describe a running Knight tournament with one ticket at a cost of one, so a
    /// test names only the values it is about.
    /// </summary>
    private static GetTournamentInfoResponse.Dummy Info(string kind = "Knight", bool active = true, int tickets = 1, int cost = 1, string status = "Process", int seconds = 3599) => new()
    {
        tournamentType = kind,
        status = status,
        isTournamentActive = active,
        ticketCount = tickets,
        nextBattleTicketCost = cost,
        tournamentTimerSeconds = seconds,
        currentRating = 42,
        ticketGoldCost = 100,
        place_ranges = [new() { high_place = 1, low_place = 1, quantity = 5 }, new() { high_place = 11, low_place = 50, quantity = 0 }],
    };

    /// <summary>
    /// For Royal the tickets are weighed against the cost: 2 of 2 may play, 1 of 2 must buy. An
    /// inactive tournament wins over that, so even 5 tickets for a cost of 2 leave the disabled
    /// button. The kind may also come as a number, and "0" behaves like Knight.
    /// </summary>
    [Theory]
    [InlineData("Knight", true, 1, 1, "PlayFreeButton")]
    [InlineData("Knight", false, 1, 1, "DisablePlayFreeButton")]
    [InlineData("Royal", true, 2, 2, "PlayTicketButton")]
    [InlineData("Royal", true, 1, 2, "BuyForPlayButton")]
    [InlineData("Royal", false, 5, 2, "DisablePlayTicketButton")]
    [InlineData("0", true, 1, 1, "PlayFreeButton")]
    public void The_play_button_fits_the_kind_the_phase_and_the_tickets(string kind, bool active, int tickets, int cost, string shown)
    {
        using var f = new ProgressionFixture();
        var tournament = f.Open<TournamentVM>();

        tournament.InitWindow(Info(kind, active, tickets, cost));

        var view = tournament.view!;
        // All five buttons are collected so that the comparison fails if a second one is active
        // beside the expected one.
        var buttons = new[] { view.playFreeButton, view.disabledPlayFreeButton, view.playTicketButton, view.buyForPlayButton, view.disabledPlayTicketButton };
        Assert.Equal(new[] { shown }, buttons.Where(b => b!.GameObject.ActiveSelf).Select(b => b!.GameObject.Name));
        Assert.Equal(kind != "Royal", view.knightSet!.ActiveSelf);
        Assert.Equal(tickets.ToString(System.Globalization.CultureInfo.InvariantCulture), view.ticketLeftText!.Text);
        // Only the live buttons are pressed. This test sets no completion time on a player, so the
        // press ends in the hint that the tournament is over.
        if (!shown.StartsWith("Disable", StringComparison.Ordinal))
            return;
        view.GameObject.Find(shown)!.GetComponent<Tarnhold.Engine.UI.Button>()!.Press();
        Assert.Equal(f.Text("CustomStrings", "TournamentIsOver"), f.Hints[^1]);
    }

    [Fact]
    public void The_countdown_runs_on_the_frame_clock_from_the_answer_with_three_seconds_more()
    {
        using var f = new ProgressionFixture();
        var tournament = f.Open<TournamentVM>();

        // 3597 from the answer plus the three extra seconds is 3600, the lowest count shown as
        // hours and minutes, hence 1 and 0. One second on it reads 59 and 59 (3599), and 60
        // seconds after that 58 and 59 (3539).
        tournament.InitWindow(Info(seconds: 3597));
        f.Run(0.1);
        Assert.Equal(f.Text("SmartStrings", "TournamentSummarizeTimerHM").Replace("{0}", "1").Replace("{1}", "0"), tournament.view!.timerLeftText!.Text);
        f.Run(1);

        var expected = f.Text("SmartStrings", "TournamentSummarizeTimerMS").Replace("{0}", "59").Replace("{1}", "59");
        Assert.Equal(expected, tournament.view!.timerLeftText!.Text);
        Assert.True(tournament.view.timerLeft!.ActiveSelf);
        Assert.False(tournament.view.timerBefore!.ActiveSelf);
        f.Run(60);
        Assert.Equal(f.Text("SmartStrings", "TournamentSummarizeTimerMS").Replace("{0}", "58").Replace("{1}", "59"), tournament.view.timerLeftText.Text);
    }

    [Fact]
    public void A_summarizing_tournament_shows_its_panel_and_sends_its_event_once_per_load()
    {
        using var f = new ProgressionFixture();
        var tournament = f.Open<TournamentVM>();

        tournament.InitWindow(Info(status: "Summarize"));

        var view = tournament.view!;
        Assert.True(view.summarizingPanel!.ActiveSelf);
        Assert.False(view.timerLeft!.ActiveSelf);
        Assert.False(view.timerBefore!.ActiveSelf);
        // Single fails on a second event as well as on a missing one, which is what holds the
        // window to one event per load.
        Assert.Single(f.Windows.Analytics.Sink.ServiceNames(), n => n == "tourn_None_screen_tournament_finish");
        view.cancelButton!.Press();
        Assert.Contains("tourn_None_screen_tournament_finish_close", f.Windows.Analytics.Sink.ServiceNames());
    }

    [Fact]
    public void A_kind_out_of_range_stops_the_load_before_the_shop_and_the_rewards_are_prepared()
    {
        using var f = new ProgressionFixture();
        var tournament = f.Open<TournamentVM>();
        var rewards = f.Windows.Windows.GetWindow<TournamentRewardPopupVM>()!;

        // "7" can be read as a number but lies outside the kinds, while "Jousting" can't be read
        // at all, so the two fail with different exceptions.
        Assert.Throws<ArgumentOutOfRangeException>(() => tournament.InitWindow(Info(kind: "7")));
        Assert.Throws<FormatException>(() => tournament.InitWindow(Info(kind: "Jousting")));
        // The answer carries place ranges, so an unfilled first place shows that neither load got
        // as far as the reward popup.
        Assert.Equal(string.Empty, rewards.view!.positions[0]!.Text);
    }

    [Fact]
    public void Pressing_play_after_the_tournament_time_is_over_does_nothing()
    {
        using var f = new ProgressionFixture();
        var core = f.Windows.GameCore;
        core.metaPlayer = f.Windows.Host.Context.Scenes.Active.CreateObject("Player").AddComponent(new MetaPlayer());
        // Both completion times in this test lie three hours ahead of the fixture's UTC clock plus
        // a remainder: 2 seconds more counts as over, 60 seconds more still lets the player in.
        core.metaPlayer.TournamentInfoData = new TournamentInfoData { completionTimer = f.Windows.Time.GetUtcNow().UtcDateTime.AddHours(3).AddSeconds(2) };
        var tournament = f.Open<TournamentVM>();
        tournament.InitWindow(Info());

        // The button is live because InitWindow was told the tournament is active; the press
        // checks the completion time for itself.
        tournament.view!.playFreeButton!.Press();
        Assert.False(f.Windows.Windows.GetWindow<Tarnhold.Game.Battle.Client.Windows.TimerBeforeBattleVM>()!.IsActive);
        Assert.DoesNotContain(f.Windows.Analytics.Sink.ServiceNames(), n => n.EndsWith("_play_battle_button", StringComparison.Ordinal));

        // Only the data changes here, with no second InitWindow, so the press has to read the time
        // anew and not keep what it saw at load.
        core.metaPlayer.TournamentInfoData.completionTimer = f.Windows.Time.GetUtcNow().UtcDateTime.AddHours(3).AddSeconds(60);
        tournament.view.playFreeButton.Press();
        Assert.True(f.Windows.Windows.GetWindow<Tarnhold.Game.Battle.Client.Windows.TimerBeforeBattleVM>()!.IsActive);
    }

    /// <summary>
    /// The price itself is enough: 100 gold buys a ticket for 100, and 99 does not.
    /// </summary>
    [Theory]
    [InlineData(100, true)]
    [InlineData(99, false)]
    public void The_ticket_shop_sells_a_ticket_only_to_a_player_with_its_price(int gold, bool live)
    {
        using var f = new ProgressionFixture();
        var shop = f.Open<TournamentBuyTicketsVM>();

        shop.view!.InitWindow(ETournamentStatus.Process, gold, true, 100);

        Assert.Equal(live, shop.view.buyForGoldButton!.GameObject.ActiveSelf);
        Assert.Equal(!live, shop.view.disableBuyForGoldButton!.GameObject.ActiveSelf);
        Assert.True(shop.view.notificationObjectOnMarket!.ActiveSelf);
        Assert.Equal(ProgressionText.Gold(100), shop.view.disableGoldValue!.Text);
        if (!live)
        {
            // The disabled button still takes a press, since it has to tell the player why nothing
            // is sold.
            shop.view.disableBuyForGoldButton.Press();
            Assert.Equal(f.Text("CustomStrings", "NotEnoughMoney"), f.Hints[^1]);
        }
    }

    [Fact]
    public void While_summarizing_the_shop_hides_its_markers_and_its_countdown_still_shows_when_opened()
    {
        using var f = new ProgressionFixture();
        var shop = f.Open<TournamentBuyTicketsVM>();
        shop.view!.InitWindow(ETournamentStatus.Summarize, 10, false, 100);
        Assert.False(shop.view.timerContainer!.ActiveSelf);

        // SetTimer takes a moment on the host's unscaled clock, not a duration, so the ten seconds
        // are added to the current time. Running 11 seconds afterwards passes that moment and
        // hides the container again.
        shop.view.SetTimer(f.Windows.Host.Clock.UnscaledTime + 10);
        f.Run(0.1);

        Assert.True(shop.view.timerContainer.ActiveSelf);
        Assert.False(shop.view.timerLeft!.ActiveSelf);
        f.Run(11);
        Assert.False(shop.view.timerContainer.ActiveSelf);
    }

    [Fact]
    public void The_hand_shows_each_card_in_its_slot_and_a_tapped_card_opens_its_description()
    {
        using var f = new ProgressionFixture();
        var tournament = f.Open<TournamentVM>();
        var view = tournament.view!;
        // HandIndex picks the slot. The cards at -1 and 9 have no slot to go to and must be passed
        // over without an exception and without touching slot 0, whose text is kept beforehand for
        // comparison.
        var cards = new[]
        {
            new Tarnhold.Game.Meta.Records.Cards.AbilityData { HandIndex = 1, name = "Diplomacy", rareClass = "Blue", levelIndex = 2, maxLevelIndex = 5, count = 3, upgradeCardsCount = 4 },
            new Tarnhold.Game.Meta.Records.Cards.AbilityData { HandIndex = -1, name = "BrotherHood", levelIndex = 7 },
            new Tarnhold.Game.Meta.Records.Cards.AbilityData { HandIndex = 9, name = "BrotherHood", levelIndex = 8 },
        };
        var before = view.cardInHand[0].lvlCountOfCard?.Text;

        view.SetCardsInHandInfo(cards);

        Assert.Equal("3", view.cardInHand[1].lvlCountOfCard!.Text);
        Assert.Equal(before, view.cardInHand[0].lvlCountOfCard?.Text);
        view.cardInHand[1].MoreInfoButton!.Press();
        Assert.IsType<Tarnhold.Game.Windows.Lobby.Deck.DescriptionCardVM>(f.Windows.Windows.ActiveWindow);
    }
}
