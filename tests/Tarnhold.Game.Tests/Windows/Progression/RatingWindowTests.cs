/*
 * Checks the rating window: how far its list scrolls to the player's row, which rows are
 * highlighted, how it copes with short and long answers, and how avatars load. Row and Rows build
 * the answers for the tests that use ProgressionFixture. The two asynchronous tests use MatchRig,
 * one with a replaced texture loader and one with the server's own rows.
 */
using System.Globalization;
using Tarnhold.Game.Tests.Battle.Client.Windows;
using Tarnhold.Game.UI;
using Tarnhold.Game.Windows.Progression.Rating;

namespace Tarnhold.Game.Tests.Windows.Progression;

public class RatingWindowTests
{
    /// <summary>
    /// The numbers fit a row height of 5000 / 100 = 50 times the place less 3: place 10 gives 50 *
    /// 7 = 350, place 1 gives -100. The target itself is not clamped, so negative values are
    /// expected here.
    /// </summary>
    [Theory]
    [InlineData(5000f, 100, 10, 350f)]
    [InlineData(5000f, 100, 1, -100f)]
    [InlineData(5000f, 100, -1, -200f)]
    public void The_list_scrolls_to_the_rows_above_the_players_own(float height, int rows, int own, float target)
    {
        Assert.Equal(target, RatingWindowView.ScrollTarget(height, rows, own));
    }

    /// <summary>
    /// The rating falls as the place grows, so place 7 reads 993 and each text can be traced to its
    /// row.
    /// </summary>
    private static ViewsHelper.RatingRowStruct Row(int position, string name, int avatarId = 1, string url = "") => new()
    {
        name = name,
        position = position.ToString(CultureInfo.InvariantCulture),
        rating = (1000 - position).ToString(CultureInfo.InvariantCulture),
        idOfAvatar = avatarId,
        uriOfAvatar = url,
    };

    private static ViewsHelper.RatingRowStruct[] Rows(int count)
    {
        var rows = new ViewsHelper.RatingRowStruct[count];
        for (int i = 0; i < count; i++)
            rows[i] = Row(i + 1, "P" + (i + 1).ToString(CultureInfo.InvariantCulture));
        return rows;
    }

    /// <summary>
    /// Place 0 would give a negative target and must stay at the top, and place 100 lies outside
    /// the first 99, so the list does not move for it either.
    /// </summary>
    [Theory]
    [InlineData(10, 350f)]
    [InlineData(100, 0f)]
    [InlineData(0, 0f)]
    public void The_own_row_among_the_first_99_is_scrolled_into_view(int own, float scrolled)
    {
        using var f = new ProgressionFixture();
        var rating = f.Open<RatingWindowVM>();

        rating.UpdateRatingList(Rows(100), Row(own, "Me"));
        f.Run(1);

        var content = rating.view!.ratingRowContainer!;
        Assert.Equal(5000f, content.SizeDelta.Y);
        Assert.Equal(scrolled, content.AnchoredPosition.Y, 1);
        Assert.Equal(own.ToString(CultureInfo.InvariantCulture), rating.view.playerPosition!.Text);
        // Disengaging returns the list to the top, so the next opening does not start from the old
        // scroll.
        rating.Disengage();
        Assert.Equal(0f, content.AnchoredPosition.Y);
    }

    [Fact]
    public void Rows_whose_place_is_the_players_are_highlighted_not_those_flagged_self()
    {
        using var f = new ProgressionFixture();
        var rating = f.Open<RatingWindowVM>();
        // Two rows share place 7 and both must light up, while the row at place 8 carries the self
        // flag and must not: the place decides.
        var rows = new[] { Row(1, "Ada"), Row(7, "Me"), Row(7, "Twin"), Row(8, "Flagged") };
        rows[3].self = true;

        rating.UpdateRatingList(rows, Row(7, "Me"));

        var views = rating.view!.listOfRatingRow;
        Assert.Equal(new[] { false, true, true, false }, views.Take(4).Select(r => r.IsSelf));
        Assert.Equal("Twin", views[2]._playerName!.Text);
        Assert.Equal("993", views[1]._ratingValueSelf!.Text);
    }

    [Fact]
    public void An_empty_answer_or_more_rows_than_the_list_holds_never_fails()
    {
        using var f = new ProgressionFixture();
        var rating = f.Open<RatingWindowVM>();

        // The rows are as high as the list's row views make them, whatever the answer's count.
        rating.UpdateRatingList([], Row(5, "Me"));
        f.Run(1);
        Assert.Equal(100f, rating.view!.ratingRowContainer!.AnchoredPosition.Y, 1);
        // Six rows with the player sixth scroll to 50 * (6 - 3) = 150, which shows that the row
        // height does not depend on the answer's length.
        rating.UpdateRatingList(Rows(6), Row(6, "P6"));
        f.Run(1);
        Assert.Equal(150f, rating.view.ratingRowContainer.AnchoredPosition.Y, 1);
        Assert.True(rating.view.listOfRatingRow[5].IsSelf);

        // Of 130 rows the list holds the first 100, so its last view shows P100. With no avatar
        // addresses given there is nothing to wait for, and the loading task is already complete.
        rating.UpdateRatingList(Rows(130), Row(120, "Me"));
        f.Run(1);
        Assert.Equal("P100", rating.view.listOfRatingRow[99]._playerName!.Text);
        Assert.True(rating.AvatarLoading.IsCompleted);
    }

    [Fact]
    public async Task A_picture_that_cannot_be_had_keeps_the_row_as_it_was_and_the_next_rows_still_load()
    {
        await using var rig = await MatchRig.Start();
        var failed = new Tarnhold.Engine.Rendering.TextureHandle("bad", 1, 1, new byte[4]);
        var good = new Tarnhold.Engine.Rendering.TextureHandle("good", 1, 1, new byte[4]);
        // The first address throws within the call itself and the second returns a finished task,
        // so a failure in one row must be caught before the loop reaches the next.
        rig.Core.remoteTextures = (url, _) => url == "http://bad/a.png" ? throw new HttpRequestException("down") : Task.FromResult<Tarnhold.Engine.Rendering.TextureHandle?>(good);
        rig.Windows.SetWindow<RatingWindowVM>();
        var rating = rig.Windows.GetWindow<RatingWindowVM>()!;

        rating.UpdateRatingList([Row(1, "A", 99, "http://bad/a.png"), Row(2, "B", 99, "http://good/b.png")], Row(2, "B"));
        Assert.True(await rig.RunUntil(() => rating.AvatarLoading.IsCompleted, 60));

        var rows = rating.view!.listOfRatingRow;
        Assert.False(rows[0]._avatarPhoto!.GameObject.ActiveSelf);
        Assert.Same(good, rows[1]._avatarPhoto!.Texture);
        Assert.NotSame(failed, rows[0]._avatarPhoto!.Texture);
    }

    [Fact]
    public async Task The_rating_window_opens_with_the_players_block_and_the_servers_rows()
    {
        await using var rig = await MatchRig.Start();
        // Name and rating are set before the window opens, as its player block is expected to show
        // them.
        rig.Player.playerName = "Knight";
        rig.Player.RatingValue = 310;
        _ = rig.Host.Start(() => rig.Core.OpenRatingWindowAsync());
        var rating = rig.Windows.GetWindow<RatingWindowVM>()!;

        // Being active is not enough: the first row's name stays empty until the server's rows
        // arrive, so the wait asks for both.
        Assert.True(await rig.RunUntil(() => rating.IsActive && rating.view!.listOfRatingRow[0]._playerName!.Text.Length > 0, 60));

        Assert.Equal("Knight", rating.view!.playerName!.Text);
        Assert.Equal("310", rating.view.playerRating!.Text);
        Assert.Contains(rating.view.listOfRatingRow, r => r.IsSelf);
        Assert.Contains("rating_screen_player", rig.Analytics.Sink.ServiceNames());
        rig.Tap(rating.view.backButton!);
        Assert.True(await rig.RunUntil(() => rig.Windows.GetWindow<Tarnhold.Game.Windows.Lobby.Home.LobbyVm>()!.IsActive, 60));
        Assert.False(rating.IsActive);
    }
}
