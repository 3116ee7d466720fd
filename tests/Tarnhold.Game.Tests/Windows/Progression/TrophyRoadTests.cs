/*
 * Tests the trophy road on three levels: the pure arithmetic of TrophyRoadMath, the view built
 * from a prepared answer in a ProgressionFixture, and the whole claim against a running local
 * server through MatchRig. Rewards, Step and Road put together the answers, and Build loads one
 * into the window and returns its view. Cards are addressed by their index in rating order, not by
 * their order in the answer. In the fixture tests claims are caught through OnClickReward, while
 * the MatchRig tests read the result from the server's account and the rebuilt road.
 */
using Tarnhold.Game.Meta;
using Tarnhold.Game.Meta.Records.Progression;
using Tarnhold.Game.Tests.Battle.Client.Windows;
using Tarnhold.Game.UI;
using Tarnhold.Game.Windows.Progression.Chests;
using Tarnhold.Game.Windows.Progression.TrophyRoad;

namespace Tarnhold.Game.Tests.Windows.Progression;

public class TrophyRoadTests
{
    /// <summary>
    /// Left belongs to the first step of the first range and Right to the last step of the last
    /// range. Step 2 of range 0 ends its range but not the road, so it is Center. On a road of a
    /// single step both ends meet, and Right wins.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 2, 3, ETrophyRoadCardPosition.Left)]
    [InlineData(0, 2, 2, 3, ETrophyRoadCardPosition.Center)]
    [InlineData(1, 0, 2, 3, ETrophyRoadCardPosition.Center)]
    [InlineData(1, 2, 2, 3, ETrophyRoadCardPosition.Right)]
    [InlineData(0, 0, 1, 1, ETrophyRoadCardPosition.Right)]
    public void A_card_stands_left_at_the_roads_start_and_right_at_its_end(int range, int step, int ranges, int steps, ETrophyRoadCardPosition expected)
    {
        Assert.Equal(expected, TrophyRoadMath.Position(range, step, ranges, steps));
    }

    /// <summary>
    /// The fill is the player's share of the way between the two ratings, (250 - 200) / (300 - 200)
    /// = 0.5, held between 0 and 1 outside them. The marker shows only where the player stands
    /// between the two, and reaching the card's own rating still counts. Equal ratings leave no
    /// distance to divide by and give 0.
    /// </summary>
    [Theory]
    [InlineData(250, 200, 300, 0.5f, true)]
    [InlineData(250, 100, 200, 1f, false)]
    [InlineData(250, 300, 400, 0f, false)]
    [InlineData(300, 200, 300, 1f, true)]
    [InlineData(200, 200, 200, 0f, true)]
    public void A_cards_bar_fills_between_the_step_before_and_its_own(int player, int prev, int card, float fill, bool marker)
    {
        Assert.Equal((fill, marker), TrophyRoadMath.Fill(player, prev, card));
    }

    /// <summary>
    /// Two rewards fit the normal width and each further one adds 214, so four rewards add 2 * 214
    /// = 428.
    /// </summary>
    [Theory]
    [InlineData(2, 0f)]
    [InlineData(3, 214f)]
    [InlineData(4, 428f)]
    public void A_card_of_more_than_two_rewards_widens_by_a_reward_each(int rewards, float extra)
    {
        Assert.Equal(extra, TrophyRoadMath.ExtraWidth(rewards));
    }

    /// <summary>
    /// A word other than "gold" or "card" is taken as a chest type, so "Wood" becomes one chest of
    /// that type.
    /// </summary>
    private static RewardData[] Rewards(params string[] kinds) => kinds.Select(k => k switch
    {
        "gold" => new RewardData { type = "Money", quantity = 50 },
        "card" => new RewardData { type = "Ability", quantity = 2, ability = new() { name = "Diplomacy" } },
        _ => new RewardData { type = "Chest", quantity = 1, chest = new ChestData { chestType = k } },
    }).ToArray();

    /// <summary>
    /// With no reward words the step carries an empty reward array, not null.
    /// </summary>
    private static GetTrophyRoadResponse.TrophyRoadStep Step(int rating, string status, params string[] rewards) =>
        new() { rating = rating, status = status, rewards = Rewards(rewards) };

    // The example road: two ranges, steps out of order in the first, the player at 250.
    private static GetTrophyRoadResponse.Dummy Road(int player = 250) => new()
    {
        player_rating = player,
        rating_ranges =
        [
            new() { rating_range_name = "Arena Novice", rating_steps = [Step(200, "Accessed", "gold"), Step(100, "Accessed", "Wood"), Step(150, "Acquired", "card", "gold")] },
            new() { rating_range_name = "Arena Core", rating_steps = [Step(300, "Denied", "Silver", "gold", "card", "gold"), Step(350, "Nonsense"), Step(400, "Denied", "gold")] },
        ],
    };

    /// <summary>
    /// Frames run for a tenth of a second before the view is handed back, so callers read a road
    /// that has been updated at least once. The scroll may still be under way then.
    /// </summary>
    private static TrophyRoadView Build(ProgressionFixture f, GetTrophyRoadResponse.Dummy road)
    {
        var vm = f.Open<TrophyRoadVM>();
        vm.InitWindow(road);
        f.Run(0.1);
        return vm.view!;
    }

    [Fact]
    public void The_road_shows_the_steps_in_rating_order_with_their_bars_marks_and_one_take_marker()
    {
        using var f = new ProgressionFixture();
        var view = Build(f, Road());

        var cards = view.Cards;
        // The first range arrives as 200, 100, 150 and is shown sorted. The step at 350, which has
        // neither a known status nor a reward, gets no card, so index 3 is 300 and index 4 is 400.
        Assert.Equal(new[] { 100, 150, 200, 300, 400 }, cards.Select(c => c.cardRating));
        Assert.Equal(new[] { ETrophyRoadCardPosition.Left, ETrophyRoadCardPosition.Center, ETrophyRoadCardPosition.Center, ETrophyRoadCardPosition.Center, ETrophyRoadCardPosition.Right },
            cards.Select(c => c.Card.Position));
        // The steps at 100 and 200 can both be taken, but the marker goes to the lowest alone.
        Assert.Equal(new[] { true, false, false, false, false }, cards.Select(c => c.Card.TakeMarkerShown));
        // The player's 250 lies halfway between 200 and 300, so the fourth card is half full,
        // those before it are full and the last is empty. The same card carries the current
        // rating.
        Assert.Equal(new[] { 1f, 1f, 1f, 0.5f, 0f }, cards.Select(c => c.Card.progressMaskImage!.FillAmount));
        Assert.Equal(new[] { false, false, false, true, false }, cards.Select(c => c.Card.currentRatingRectTransform!.GameObject.ActiveSelf));
        Assert.Equal(0.4f, cards[1].Card.Opacity);
        Assert.True(cards[4].Card.unreachedShade!.ActiveSelf);
        Assert.Equal("250", cards[3].Card.currentRatingText!.Text);
        var multi = cards[3].MultiCardView!;
        Assert.Equal(4, multi.ChildCount);
        // Only the last word of "Arena Core" goes into the translated arena name. The caption is
        // checked on the first card of the second range.
        Assert.Equal(f.Text("SmartStrings", "ArenaName").Replace("{0}", "Core"), multi.captionText!.Text);
        Assert.Equal("chest", cards[0].CardView!.face!.Shown);
        Assert.Equal("x 1", cards[0].CardView!.face!.cardCountText!.Text);
        Assert.Equal("gold", cards[2].CardView!.face!.Shown);
        Assert.Equal(400, view.MaxRewardRating);
    }

    [Fact]
    public void A_multi_card_of_four_rewards_is_428_units_wider_than_one_of_two()
    {
        using var f = new ProgressionFixture();
        var view = Build(f, Road());

        float two = view.Cards[1].MultiCardView!.cardRectTransform!.SizeDelta.X;
        float four = view.Cards[3].MultiCardView!.cardRectTransform!.SizeDelta.X;
        // The card with two rewards has the normal width, so the whole difference is the two extra
        // rewards at 214 each.
        Assert.Equal(428f, four - two);
    }

    [Fact]
    public void Claiming_the_first_step_moves_the_take_marker_and_tapping_the_second_first_leaves_it()
    {
        using var f = new ProgressionFixture();
        var view = Build(f, Road());
        var claims = new List<int>();
        view.OnClickReward += claims.Add;

        // The later step is claimed first. The card turns to taken on the click itself, with no
        // answer awaited, while the marker stays on the step at 100, which is still the first left
        // to take.
        view.Cards[2].Card.SendClick();
        Assert.True(view.Cards[0].Card.TakeMarkerShown);
        Assert.Equal(ETrophyRoadStatus.Acquired, view.Cards[2].cardStatus);
        Assert.Equal(0.4f, view.Cards[2].Card.Opacity);

        view.Cards[0].Card.SendClick();
        Assert.False(view.Cards[0].Card.TakeMarkerShown);
        Assert.Equal(new[] { 200, 100 }, claims);
        // The last click claimed the step at 100, whose reward is a Wood chest, hence the sound of
        // a chest opening.
        Assert.Equal(ESoundType.OpenChest, f.Sounds[^1]);
    }

    [Theory]
    [InlineData("EN")]
    [InlineData("RU")]
    public void The_lobby_and_the_road_call_the_road_by_one_name(string locale)
    {
        using var f = new ProgressionFixture(locale);
        var lobby = f.Open<Tarnhold.Game.Windows.Lobby.Home.LobbyVm>().view!;
        string inLobby = lobby.RoadOfTrophyButton!.GameObject.Find("Caption")!.GetComponent<Tarnhold.Engine.UI.Label>()!.Text;
        var road = f.Open<TrophyRoadVM>().view!;
        string title = road.GameObject.GetComponentsInChildren<Tarnhold.Engine.UI.Label>()
            .First(l => l.GameObject.Name == WindowTemplates.TitlePart).Text;

        // Two missing texts would also be equal, so the comparison means something only once the
        // name is known to be there.
        Assert.False(string.IsNullOrEmpty(inLobby));
        Assert.Equal(inLobby, title);
    }

    [Fact]
    public void The_take_badge_is_pressed_like_its_card()
    {
        using var f = new ProgressionFixture();
        var view = Build(f, Road());
        var claims = new List<int>();
        view.OnClickReward += claims.Add;
        var card = view.Cards[0].Card;
        Assert.True(card.TakeMarkerShown);
        f.Run(3); // the road's scroll to the step comes to rest

        // The badge's place on screen is read after the scroll has ended, because a moving road
        // would carry it away from the point pressed. Pressing there with the pointer, and not
        // through the button object, lets the UI decide what lies under it.
        var badge = card.GameObject.Find("Take")!.RectTransform!.WorldRect;
        var host = f.Windows.Host;
        host.Pointer.Press(new System.Numerics.Vector2(badge.X + badge.Width / 2, badge.Y + badge.Height / 2));
        // Frames run between press and release so that the UI sees the two as separate events.
        host.RunFrames(2);
        host.Pointer.Release();
        host.RunFrames(2);

        Assert.Equal(new[] { 100 }, claims);
        Assert.False(card.TakeMarkerShown);
    }

    /// <summary>
    /// In the example road card 4 is the denied step at 400 and card 1 the step at 150 already
    /// taken. Their buttons still react, but with a hint in place of a claim.
    /// </summary>
    [Theory]
    [InlineData(4, "TryGetTrophyUndeserved")]
    [InlineData(1, "TryGetTrophyWasTaken")]
    public void A_step_not_reached_or_taken_answers_with_a_hint_and_claims_nothing(int card, string hint)
    {
        using var f = new ProgressionFixture("RU");
        var view = Build(f, Road());
        var claims = new List<int>();
        view.OnClickReward += claims.Add;

        view.Cards[card].Card.getReward!.Press();

        Assert.Empty(claims);
        Assert.Equal(f.Text("DisabledButtonsMessage", hint), f.Hints[^1]);
    }

    [Fact]
    public void An_accessed_step_without_rewards_takes_the_marker_so_no_card_shows_it()
    {
        using var f = new ProgressionFixture();
        var road = new GetTrophyRoadResponse.Dummy
        {
            player_rating = 500,
            rating_ranges = [new() { rating_steps = [Step(50, "Accessed"), Step(100, "Accessed", "gold"), Step(200, "Denied", "gold")] }],
        };
        var view = Build(f, road);

        // The step at 50 is the first left to take and so uses up the marker, although it has
        // nothing to show it on. The step at 100 doesn't inherit it.
        Assert.All(view.Cards, c => Assert.False(c.Card.TakeMarkerShown));
        // Positions count the steps of the answer, and the road's start belongs to the step at 50,
        // so the first card shown is Center and not Left.
        Assert.Equal(ETrophyRoadCardPosition.Center, view.Cards[0].Card.Position);
    }

    /// <summary>
    /// The target is divided by the highest rating, 1000. With the step at 100 still to take that
    /// is 100 / 1000 = 0.1; once it is taken nothing is left to take and the player's 450 gives
    /// 0.45.
    /// </summary>
    [Theory]
    [InlineData(450, "Accessed", 0.1f)]
    [InlineData(450, "Acquired", 0.45f)]
    public void The_road_scrolls_to_the_first_step_left_to_take_or_else_to_the_rating(int player, string status100, float t)
    {
        using var f = new ProgressionFixture();
        var road = new GetTrophyRoadResponse.Dummy
        {
            player_rating = player,
            rating_ranges = [new() { rating_steps = [Step(100, status100, "gold"), Step(500, "Denied", "gold"), Step(1000, "Denied", "gold")] }],
        };
        var view = Build(f, road);

        Assert.Equal(t, TrophyRoadMath.ScrollT(view.ScrollTarget(player), view.MaxRewardRating), 3);
        f.Run(0.7);
        var row = view.cardContainerRectTransform!;
        // The row moves left under a fixed frame, so its offset is negative: the share t of its
        // own width plus ScrollExtra.
        Assert.Equal(-(row.SizeDelta.X + TrophyRoadMath.ScrollExtra) * t, row.AnchoredPosition.X, 1);
    }

    // A road like the local server's: 28 steps 25 apart, one reward each.
    [Theory]
    [InlineData(25, 25)]
    [InlineData(260, 100)]
    [InlineData(260, 250)]
    [InlineData(600, 600)]
    public void The_step_the_road_scrolls_to_stands_inside_the_road(int player, int shown)
    {
        using var f = new ProgressionFixture();
        var steps = new List<GetTrophyRoadResponse.TrophyRoadStep>();
        // Just one step can be taken, the one named by shown. The others up to the player's rating
        // are taken already and the rest are denied, so the scroll has one clear target, even one
        // well behind the player as with 260 and 100.
        for (int k = 1; k <= 28; k++)
            steps.Add(Step(25 * k, 25 * k == shown ? "Accessed" : 25 * k <= player ? "Acquired" : "Denied", k % 2 == 1 ? "Wood" : "gold"));
        var view = Build(f, new GetTrophyRoadResponse.Dummy { player_rating = player, rating_ranges = [new() { rating_steps = steps.ToArray() }] });
        f.Run(0.7);

        var road = view.cardContainerRectTransform!.GameObject.Parent!.RectTransform!.WorldRect;
        var card = view.Cards.Single(c => c.cardRating == shown).Card.cardRectTransform!.WorldRect;
        // The upper bound leaves room for the card's width, so the card must lie inside the frame
        // from edge to edge and not merely begin there.
        Assert.InRange(card.X, road.X, road.X + road.Width - card.Width);
    }

    [Fact]
    public async Task A_player_claims_a_step_opens_its_chest_and_comes_back_to_the_road_with_the_step_taken()
    {
        await using var rig = await MatchRig.Start();
        // The server works on the same state while the test runs, so the rating is written under
        // its lock.
        lock (rig.Server!.State.Sync)
            rig.Server.State.FindAccount(rig.Client.UUID!)!.Rating = 80;
        _ = rig.Host.Start(() =>
        {
            rig.Core.OpenTrophyRoad();
            return Task.CompletedTask;
        });
        var road = rig.Windows.GetWindow<TrophyRoadVM>()!;
        // The card count is checked before the first card is read, because the window can be
        // active while its road is still empty.
        Assert.True(await rig.RunUntil(() => road.IsActive && road.view!.Cards.Count > 0, 60));
        var first = road.view!.Cards[0];
        Assert.Equal((25, ETrophyRoadStatus.Accessed), (first.cardRating, first.cardStatus));

        rig.Tap(first.Card.getReward!);
        var chest = rig.Windows.GetWindow<ChestVM>()!;
        Assert.True(await rig.RunUntil(() => chest.IsActive, 60));
        Assert.Equal(EChestType.Wood, chest.view!.chestViewComponent!.Kind);
        rig.Tap(chest.view.screenButton!);
        await RevealSteps.OpenAllAndContinue(rig);

        // The status is read from the road as shown again after the chest, and the server's
        // account is checked next, so both sides must agree that the step at 25 was taken, and
        // taken once.
        Assert.True(await rig.RunUntil(() => road.IsActive && road.view!.Cards.Count > 0 && road.view.Cards[0].cardStatus == ETrophyRoadStatus.Acquired, 60));
        Assert.Equal(25, Assert.Single(rig.Server.State.FindAccount(rig.Client.UUID!)!.TrophyTaken));
        Assert.Contains("road_trophy", rig.Analytics.Sink.ServiceNames());
    }

    [Fact]
    public async Task A_claim_the_server_refuses_rebuilds_the_road_as_the_server_has_it()
    {
        await using var rig = await MatchRig.Start();
        // A rating of 30 reaches the first step at 25 and so makes its card claimable.
        lock (rig.Server!.State.Sync)
            rig.Server.State.FindAccount(rig.Client.UUID!)!.Rating = 30;
        _ = rig.Host.Start(() =>
        {
            rig.Core.OpenTrophyRoad();
            return Task.CompletedTask;
        });
        var road = rig.Windows.GetWindow<TrophyRoadVM>()!;
        Assert.True(await rig.RunUntil(() => road.IsActive && road.view!.Cards.Count > 0, 60));
        // The server takes the step away before the claim arrives, and answers the claim only once
        // the road has been seen to take it at once.
        lock (rig.Server.State.Sync)
        {
            rig.Server.State.FindAccount(rig.Client.UUID!)!.Rating = 0;
            rig.Tap(road.view!.Cards[0].Card.getReward!);
            Assert.Equal(ETrophyRoadStatus.Acquired, road.view.Cards[0].Card.trophyRoadStatus);
        }

        // The refusal shows as the step going from taken back to denied, since the account's
        // rating is now 0. The road is rebuilt on the way, hence the check for an empty list.
        Assert.True(await rig.RunUntil(() => road.view.Cards.Count > 0 && road.view.Cards[0].Card.trophyRoadStatus == ETrophyRoadStatus.Denied, 60));
        Assert.False(rig.Windows.GetWindow<ChestVM>()!.IsActive);
    }
}
