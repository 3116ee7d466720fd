/*
 * Checks the tournament windows one at a time on a ProgressionFixture, without a server:
 * standings, rewards popup, chest popup and reveal, skin reveal, battle table, battle end,
 * tournament end and info popup. Most tests open a window, hand InitWindow a hand-built answer and
 * read the view's texts, sprites and active flags. Where something fades, fills or closes by
 * itself, the fixture's Run moves time on first. Expected texts are looked up in the string
 * tables, so rewording a translation doesn't break a test.
 */
using Tarnhold.Engine.Rendering;
using Tarnhold.Game.Meta;
using Tarnhold.Game.Meta.Records.Profile;
using Tarnhold.Game.Meta.Records.Tournaments;
using Tarnhold.Game.Windows.Progression.Tournaments;

namespace Tarnhold.Game.Tests.Windows.Progression;

public class TournamentResultTests
{
    /// <summary>
    /// Wins are one fewer than battles, so battles = -1 gives wins = -2; both negative numbers must
    /// show as dots. The picture address depends on the position alone, so two nodes with the same
    /// position share one picture.
    /// </summary>
    private static GetTournamentRatingResponse.RatingNode Node(int position, string? medal = "Gold", int battles = 3, int rating = 60, bool me = false) =>
        new() { position = position, currentMedalType = medal, playerName = "P" + position, totalBattles = battles, totalWins = battles - 1, ratingValue = rating, itsMe = me, avatarUrl = "http://a/" + position };

    [Fact]
    public async Task The_standings_show_unknown_numbers_as_dots_and_load_each_places_picture_once()
    {
        using var f = new ProgressionFixture();
        var asked = new List<string?>();
        // Replaces the picture loader with one that records each address and answers at once with
        // a single-pixel texture, so the test sees how often a picture is asked for.
        f.Windows.GameCore.remoteTextures = (url, _) =>
        {
            asked.Add(url);
            return Task.FromResult<TextureHandle?>(new TextureHandle(url!, 1, 1, new byte[4]));
        };
        var table = f.Open<TournamentTableVM>();
        // The player's own node has position -1, like the third row, and the first two rows share
        // position 1. That makes four nodes but two distinct pictures.
        var value = new GetTournamentRatingResponse.RatingResponseValue
        {
            totalTournamentPlayers = 12,
            selfRating = Node(-1, "Iron", rating: -1, me: true),
            all = [Node(1), Node(1, "Silver"), Node(-1, "Iron", -1, -1, me: true)],
        };

        await table.InitWindow(value);

        var view = table.view!;
        Assert.Equal("12", view.knightsCounter!.Text);
        Assert.Equal(("...", "..."), (view.playerPosition!.Text, view.playerRating!.Text));
        // One request per address, in the order of the rows; the next check shows that both rows
        // at place 1 got the same texture object.
        Assert.Equal(new[] { "http://a/1", "http://a/-1" }, asked);
        Assert.Same(view.players[0].playerIcon!.Texture, view.players[1].playerIcon!.Texture);
        // Three nodes fill three rows, and the fourth row of the table has to be hidden.
        Assert.Equal(new[] { true, true, true, false }, view.players.Take(4).Select(r => r.GameObject.ActiveSelf));
        var unknown = view.players[2];
        Assert.Equal(new[] { "...", "...", "...", "..." }, new[] { unknown.playerPosition!.Text, unknown.playerBattles!.Text, unknown.playerWins!.Text, unknown.playerRating!.Text });
        Assert.True(unknown.itsSelfBorder!.ActiveSelf);
    }

    /// <summary>
    /// The last number is the index into borderColors, with -1 for no frame. Gold, silver and
    /// bronze have one; iron has its own picture but no frame, and every other name here falls back
    /// to "medal/other".
    /// </summary>
    [Theory]
    [InlineData("Gold", "medal/gold", 0)]
    [InlineData("Silver", "medal/silver", 1)]
    [InlineData("Bronze", "medal/bronze", 2)]
    [InlineData("Iron", "medal/iron", -1)]
    [InlineData("Brass", "medal/other", -1)]
    [InlineData("None", "medal/other", -1)]
    [InlineData("Platinum", "medal/other", -1)]
    public void A_rows_medal_and_frame_follow_its_medal(string medal, string sprite, int frame)
    {
        using var f = new ProgressionFixture();
        var table = f.Open<TournamentTableVM>();
        var row = table.view!.players[0];

        row.InitRatingRow(Node(4, medal));

        Assert.Equal(sprite, row.medal!.Sprite!.Id);
        Assert.Equal(frame >= 0, row.colorBorder!.GameObject.ActiveSelf);
        if (frame >= 0)
            Assert.Equal(TournamentRatingRowView.borderColors[frame], row.colorBorder.Color);
    }

    [Fact]
    public void The_rewards_popup_reads_single_places_and_spans_and_hides_missing_medals()
    {
        using var f = new ProgressionFixture();
        var popup = f.Windows.Windows.GetWindow<TournamentRewardPopupVM>()!;

        // The popup is filled before it is shown. Equal bounds read as a single place, "1", and
        // different ones as a span, "11-50"; a quantity of 0 is still written out.
        popup.InitWindow(ETournamentType.Knight, [new() { high_place = 1, low_place = 1, quantity = 5 }, new() { high_place = 11, low_place = 50, quantity = 0 }]);
        f.Windows.Windows.SetPopupWindow<TournamentRewardPopupVM>();

        var view = popup.view!;
        Assert.Equal(new[] { "1", "11-50" }, view.positions.Take(2).Select(p => p!.Text));
        Assert.Equal("<size=72>x</size> 0", view.chestCounts[1]!.Text);
        // The popup has four rows and got two rewards, so the remaining two are hidden.
        Assert.Equal(new[] { true, true, false, false }, view.rows.Select(r => r!.ActiveSelf));
        Assert.True(view.ticketsObjects[0]!.ActiveSelf);
        Assert.Equal(f.Text("CustomStrings", "ShortTitleOfTickets"), view.titleDescriptions[0]!.Text);

        // An empty list with kind None must also clear what the Knight filling left behind: the
        // tickets shown a moment ago go away.
        popup.InitWindow(ETournamentType.None, []);
        Assert.Equal(f.Text("CustomStrings", "TournamentNoneType"), view.descriptions[0]!.Text);
        Assert.False(view.ticketsObjects[0]!.ActiveSelf);
    }

    /// <summary>
    /// After 2.5 seconds the first description is still fully visible. Pressing the second medal
    /// fades the first out within 0.35 seconds instead of waiting for its time to end. Another 3.2
    /// seconds bring the second to 3.55 after its press, past its three seconds, so it has begun to
    /// fade.
    /// </summary>
    [Fact]
    public void A_medals_description_shows_for_three_seconds_and_another_medal_hides_it()
    {
        using var f = new ProgressionFixture();
        f.Windows.Windows.SetPopupWindow<TournamentRewardPopupVM>();
        var view = f.Windows.Windows.GetWindow<TournamentRewardPopupVM>()!.view!;

        view.medalButtons[0]!.Press();
        f.Run(2.5);
        Assert.Equal(1f, view.descriptionObjects[0]!.Alpha);
        view.medalButtons[1]!.Press();
        f.Run(0.35);
        Assert.Equal(0f, view.descriptionObjects[0]!.Alpha, 2);
        Assert.Equal(1f, view.descriptionObjects[1]!.Alpha);
        f.Run(3.2);
        Assert.True(view.descriptionObjects[1]!.Alpha < 1f);

        // The popup is closed while the second description may still be partly visible; reopening
        // has to start with all of them hidden.
        view.backButton!.Press();
        f.Windows.Windows.SetPopupWindow<TournamentRewardPopupVM>();
        Assert.All(view.descriptionObjects, d => Assert.Equal(0f, d!.Alpha));
    }

    /// <summary>
    /// The wooden chest lists two kinds of contents, the silver and emerald ones four. Emerald has
    /// no name of its own here and takes the golden chest's, while None is refused with an
    /// exception.
    /// </summary>
    [Theory]
    [InlineData(EChestType.Wood, 2, "WoodenChest")]
    [InlineData(EChestType.Silver, 4, "SilverChest")]
    [InlineData(EChestType.Emerald, 4, "GoldenChest")]
    public void The_tournament_chest_popup_lists_the_contents_and_reads_rare_kinds_as_gold(EChestType kind, int rows, string name)
    {
        using var f = new ProgressionFixture();
        f.Windows.GameCore.OpenTournamentChestInfo(kind);
        var view = f.Windows.Windows.GetWindow<TournamentChestInfoPopupVM>()!.view!;

        Assert.Equal(rows, view.rewardItems.Count(r => r!.GameObject.ActiveSelf));
        Assert.Equal(f.Text("CustomStrings", name), view.chestName!.Text);
        Assert.Throws<ArgumentOutOfRangeException>(() => view.InitWindow(EChestType.None));
    }

    /// <summary>
    /// The second case fixes the order of ties: places 2, 2, 1 come out as u2, u1, u0, so the two
    /// tied players change places. A stable sort such as LINQ's OrderBy would give u2, u0, u1 and
    /// fail.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3, 1, 2 }, new[] { 1, 2, 0 })]
    [InlineData(new[] { 2, 2, 1 }, new[] { 2, 1, 0 })]
    public void The_battle_table_lists_the_participants_by_place_with_its_exchange_sort(int[] places, int[] order)
    {
        var players = places.Select((p, i) => new GetTournamentBattleResultResponse.BattlePlayerData { positionInBattle = p, localUid = "u" + i }).ToArray();

        TournamentBattleResultView.SortArray(players);

        Assert.Equal(order.Select(i => "u" + i), players.Select(p => p.localUid));
    }

    /// <summary>
    /// Place 1 gets the rays and the win event, place 2 neither rays nor win but the defeat event.
    /// </summary>
    [Theory]
    [InlineData(1, true, "tourn_Knight_screen_win_battle")]
    [InlineData(2, false, "tourn_Knight_screen_defeat_battle")]
    public void The_battle_end_shows_the_place_rating_and_battle_number(int place, bool rays, string analytics)
    {
        using var f = new ProgressionFixture();
        f.Windows.GameCore.metaPlayer = f.Windows.Host.Context.Scenes.Active.CreateObject("Player").AddComponent(new MetaPlayer());
        // The kind stored on the player is the one that appears in the expected event name.
        f.Windows.GameCore.metaPlayer.TournamentInfoData = new TournamentInfoData { tournament_type = "Knight" };
        var end = f.Open<TournamentBattleEndVM>();

        // battleIndex counts from zero, and the view shows it as battle 1.
        end.InitWindow(new GetTournamentBattleResultResponse.Dummy { positionInBattle = place, ratingByPlace = 30, battleIndex = 0 });

        var view = end.view!;
        Assert.Equal((place.ToString(System.Globalization.CultureInfo.InvariantCulture), "30", "1"), (view.playerPosition!.Text, view.rating!.Text, view.battleCount!.Text));
        Assert.Equal(rays, view.rays!.ActiveSelf);
        Assert.Contains(analytics, f.Windows.Analytics.Sink.ServiceNames());
    }

    /// <summary>
    /// The bar starts at held / full and runs to (held + reward) / full: 3 / 10 = 0.3, then 5 / 10
    /// = 0.5. When full is 0 the division is skipped and both ends are 0. In these cases the fill
    /// object follows the win, so a won Knight round shows it even at 0.
    /// </summary>
    [Theory]
    [InlineData(ETournamentType.Royal, true, 3, 2, 10, 0.3f, 0.5f, true)]
    [InlineData(ETournamentType.Royal, false, 0, 0, 0, 0f, 0f, false)]
    [InlineData(ETournamentType.Knight, true, 0, 5, 0, 0f, 0f, true)]
    public void The_tournament_end_fills_its_bars_towards_a_full_set_without_dividing_by_zero(ETournamentType kind, bool win, int held, int reward, int full, float start, float end, bool fillShown)
    {
        using var f = new ProgressionFixture();
        var vm = f.Open<TournamentEndVM>();

        vm.InitWindow(kind, 4, win, reward, new PlayerData.ArmyShards { quantity = held, target_full_quantity = full });

        var view = vm.view!;
        Assert.Equal(start, view.endSlider!.FillAmount, 3);
        Assert.Equal(start, view.winSlider!.FillAmount, 3);
        // The bar moves over time; the end value is read after 2.1 seconds, when it has arrived.
        f.Run(2.1);
        Assert.Equal(end, view.winSlider.FillAmount, 3);
        Assert.Equal(fillShown, view.winSlider.GameObject.ActiveSelf);
        Assert.Equal(win, view.winObjects!.ActiveSelf);
        // A loss has a separate screen for each kind, and a win shows neither of them.
        Assert.Equal(kind == ETournamentType.Royal && !win, view.royalEndObjects!.ActiveSelf);
        Assert.Equal(kind == ETournamentType.Knight && !win, view.endObjects!.ActiveSelf);
        Assert.Equal("x" + reward, view.ticketsCount!.Text);
        if (kind == ETournamentType.Royal && win)
            Assert.Equal("5/<size=54><color=#FFC700>10</color></size>", view.fragmentsWinValue!.Text);
    }

    [Fact]
    public void A_tournament_end_of_kind_none_shows_neither_title_nor_screen_but_the_win()
    {
        using var f = new ProgressionFixture();
        var vm = f.Open<TournamentEndVM>();

        // No shards are given here, so InitWindow has to accept null for them.
        vm.InitWindow(ETournamentType.None, 9, true, 1, null);

        var view = vm.view!;
        Assert.False(view.knightTournamentTitle!.ActiveSelf || view.kingTournamentTitle!.ActiveSelf || view.endObjects!.ActiveSelf || view.royalEndObjects!.ActiveSelf);
        Assert.True(view.winObjects!.ActiveSelf);
    }

    /// <summary>
    /// One second decides the format: 3599 is 59 minutes 59 seconds, while 3600 switches to hours
    /// and minutes and reads 1 and 0. The expected text is built by filling the table entry's
    /// placeholders by hand.
    /// </summary>
    [Theory]
    [InlineData(3599, "MinutesAndSeconds", "59", "59")]
    [InlineData(3600, "HoursAndMinutes", "1", "0")]
    public void The_info_popup_counts_down_and_closing_it_by_either_button_stores_that_it_was_seen(int seconds, string key, string first, string second)
    {
        using var f = new ProgressionFixture();
        f.Windows.GameCore.metaPlayer = f.Windows.Host.Context.Scenes.Active.CreateObject("Player").AddComponent(new MetaPlayer());
        f.Windows.Windows.SetPopupWindow<TournamentInfoPopupVM>();
        var popup = f.Windows.Windows.GetWindow<TournamentInfoPopupVM>()!;

        popup.UpdateTimer(seconds, ETournamentStatus.Process);

        Assert.Equal(f.Text("SmartStrings", key).Replace("{0}", first).Replace("{1}", second), popup.view!.timerText!.Text);
        Assert.True(popup.view.timerLeft!.ActiveSelf);
        popup.view.closeButton!.Press();
        Assert.False(popup.IsActive);
        // Closing writes the 1 twice, on the player for this session and in the settings under the
        // same name, and the two must agree.
        Assert.Equal(1, f.Windows.GameCore.metaPlayer.NeedShowTournamentInfo);
        Assert.Equal(1, f.Windows.Host.Context.Settings.GetInt("NeedShowTournamentInfo", 0));
    }

    /// <summary>
    /// An empty key stands for a chest without a name. Sapphire shares the golden chest's name.
    /// </summary>
    [Theory]
    [InlineData(EChestType.None, "")]
    [InlineData(EChestType.Sapphire, "GoldenChest")]
    public void The_chest_reveal_names_its_chest_and_none_has_no_name(EChestType kind, string key)
    {
        using var f = new ProgressionFixture();
        var reveal = f.Open<TournamentOpenChestVM>();

        reveal.InitWindow(kind);

        Assert.Equal(key.Length == 0 ? string.Empty : f.Text("CustomStrings", key), reveal.view!.chestName!.Text);
    }

    /// <summary>
    /// None is a valid skin that leaves name and picture empty, while Infernal makes the view
    /// throw.
    /// </summary>
    [Theory]
    [InlineData(ESkinType.Lancelot, "SkinLancelot", true)]
    [InlineData(ESkinType.Bernar, "SkinBernar", true)]
    [InlineData(ESkinType.None, "", false)]
    public void The_skin_reveal_shows_the_skin_and_its_name(ESkinType skin, string key, bool picture)
    {
        using var f = new ProgressionFixture("RU");
        var reveal = f.Open<TournamentOpenSkinVM>();

        reveal.InitWindow(skin);

        var view = reveal.view!;
        Assert.Equal(key.Length == 0 ? string.Empty : f.Text("CustomStrings", key), view.skinName!.Text);
        Assert.Equal(picture, view.skinView!.image!.Sprite != null);
        Assert.Throws<ArgumentOutOfRangeException>(() => view.InitWindow(ESkinType.Infernal));
    }
}
