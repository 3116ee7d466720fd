/*
 * Drives the avatar popup through a full game rig: signs in, opens the settings, presses the
 * popup's buttons and checks the marked avatar, the gold, the request sent and the analytics
 * event. A test first sets the player and any peer answer of its own, then calls OpenAvatars,
 * which sets the gold and goes through the settings popup. Bordered and SentAvatar read back what
 * is marked and what was sent. Button indices run one ahead of avatar ids, because button 0 is the
 * photo slot: button 2 stands for avatar 1.
 */
using System.Text.Json;
using Tarnhold.Engine.Rendering;
using Tarnhold.Game.App.Analytics;
using Tarnhold.Game.Meta;
using Tarnhold.Game.Tests.App;
using Tarnhold.Game.Tests.App.StartUp;
using Tarnhold.Game.Windows.Lobby.Account;
using Tarnhold.Game.Windows.Lobby.Settings;
using static Tarnhold.Game.Tests.Windows.Lobby.Settings.SettingsRig;

namespace Tarnhold.Game.Tests.Windows.Lobby.Settings;

public sealed class AvatarPopupTests
{
    /// <summary>
    /// Sets the gold before the popup opens and reaches it through the settings, so the settings
    /// popup is engaged beneath it. Avatar index, sign-in state and peer answers that differ from
    /// the rig's must be in place before this call.
    /// </summary>
    private static async Task<ChooseAvatarView> OpenAvatars(StartUpRig rig, int gold = 500)
    {
        Player(rig).GoldValue = gold;
        var settings = OpenSettings(rig);
        await Press(rig, settings.bigEditAvatarButton);
        var popup = rig.Window<ChooseAvatarVM>();
        Assert.True(popup.IsEngaged);
        return popup.view!;
    }

    /// <summary>
    /// Gives the player a painted photo as well as the sign-in type. The id stays "fb:42" for
    /// Google too, which does no harm here because these tests look only at the slot and its icons.
    /// </summary>
    private static void SignInWithPhoto(StartUpRig rig, EAuthType auth)
    {
        var photo = rig.Host.Context.Atlas.Paint("photo/fiona", 8, 8, c => c.Fill(Color.White));
        Player(rig).SocialUserData = new SocialUserData { id = "fb:42", photo = photo };
        Player(rig).LoggedAuthType = auth;
    }

    /// <summary>
    /// Collects every bordered button instead of stopping at the first, so comparing with a
    /// one-element array also fails when two avatars are marked or none is.
    /// </summary>
    private static int[] Bordered(ChooseAvatarView view)
    {
        var list = new List<int>();
        for (int n = 0; n < view.avatarsSelectButtons.Count; n++)
            if (view.avatarsSelectButtons[n].HasBorder)
                list.Add(n);
        return list.ToArray();
    }

    /// <summary>
    /// Returns null when no set_avatar request reached the peer, which keeps "nothing sent" apart
    /// from a sent avatar 0.
    /// </summary>
    private static int? SentAvatar(StartUpRig rig)
    {
        if (rig.Peer.CountFor("set_avatar") == 0)
            return null;
        using var doc = JsonDocument.Parse(rig.Body("set_avatar"));
        return doc.RootElement.GetProperty("avatar_id").GetInt32();
    }

    // Once the row has come to rest, every avatar stands whole inside the window onto the row or
    // wholly outside it: no sliver of one is left at an edge.
    private static void AssertNoSliver(StartUpRig rig, ChooseAvatarView view)
    {
        // The row needs frames to finish its movement; measured earlier, an avatar could be
        // halfway across an edge.
        rig.Host.RunFrames(40);
        var window = view.contentAvatars!.GameObject.Parent!.RectTransform!.WorldRect;
        foreach (var button in view.avatarsSelectButtons)
        {
            // A guest's hidden photo slot is not drawn, so its rectangle must not count as a cut
            // avatar.
            if (!button.GameObject.ActiveSelf)
                continue;
            var r = button.GameObject.RectTransform!.WorldRect;
            // Half a unit of slack absorbs float rounding. With a window of 0..300, an avatar at
            // 200..300.3 is inside and one at 299.8..400 is outside, but one at 250..350 is
            // neither and fails.
            bool inside = r.X >= window.X - 0.5f && r.XMax <= window.XMax + 0.5f;
            bool outside = r.XMax <= window.X + 0.5f || r.X >= window.XMax - 0.5f;
            Assert.True(inside || outside, "an avatar is cut by the edge at " + r.X + ".." + r.XMax + " of " + window.X + ".." + window.XMax);
        }
    }

    /// <summary>
    /// The last column is the button index that carries the border: avatar 0 gives button 1 and
    /// avatar 2 gives button 3, while a stored 99 with a photo marks the photo slot, button 0.
    /// </summary>
    [Theory]
    [InlineData(EAuthType.guest, 0, false, 1)]
    [InlineData(EAuthType.guest, 2, false, 3)]
    [InlineData(EAuthType.facebook, 99, true, 0)]
    [InlineData(EAuthType.google, 1, true, 2)]
    public async Task The_row_shows_the_photo_slot_to_a_signed_in_player_only_and_marks_the_current_avatar(EAuthType auth, int avatarIndex, bool photoSlot, int bordered)
    {
        using var analytics = new AnalyticsFixture();
        await using var rig = await SignedIn(analytics);
        if (auth != EAuthType.guest)
            SignInWithPhoto(rig, auth);
        Player(rig).avatarIndex = avatarIndex;

        var view = await OpenAvatars(rig);

        // The photo slot is in the list for a guest as well, only inactive, so the indices of the
        // portraits do not shift with the sign-in state.
        Assert.Equal(1 + Tarnhold.Game.UI.AvatarPortraits.Count, view.avatarsSelectButtons.Count);
        var slot = view.avatarsSelectButtons[0];
        Assert.Equal(photoSlot, slot.GameObject.ActiveSelf);
        Assert.Equal(auth == EAuthType.facebook, slot._facebookIcon!.GameObject.ActiveSelf);
        Assert.Equal(auth == EAuthType.google, slot._googleIcon!.GameObject.ActiveSelf);
        Assert.Equal("avatar/0", view.avatarsSelectButtons[1]._avatar!.Sprite?.Id);
        Assert.False(view.avatarsSelectButtons[1]._facebookIcon!.GameObject.ActiveSelf);
        Assert.Equal(new[] { bordered }, Bordered(view));
        Assert.Equal("50", view.priceRename!.Text);
    }

    [Fact]
    public async Task Confirming_without_a_new_choice_buys_nothing()
    {
        using var analytics = new AnalyticsFixture();
        await using var rig = await SignedIn(analytics);
        Player(rig).avatarIndex = 1;
        var view = await OpenAvatars(rig);

        await Press(rig, view.confirmButton);

        // No request, no gold taken and a popup that stays open together show that confirming the
        // current avatar is no purchase.
        Assert.Null(SentAvatar(rig));
        Assert.Equal(500, Player(rig).GoldValue);
        Assert.True(rig.Window<ChooseAvatarVM>().IsEngaged);
    }

    /// <summary>
    /// The price is the rig's 50, so an "ok" leaves 500 - 50 = 450 and avatar 1. A refusal must end
    /// with the full 500 and avatar 0.
    /// </summary>
    [Theory]
    [InlineData("{\"err_mes\":\"ok\",\"value\":{\"new_avatar_id\":1}}", 450, 1)]
    [InlineData("{\"err_mes\":\"NO_GOLD\",\"value\":{}}", 500, 0)]
    public async Task A_chosen_avatar_is_paid_for_and_kept_only_when_the_server_says_ok(string answer, int goldAfter, int avatarAfter)
    {
        using var analytics = new AnalyticsFixture();
        await using var rig = await SignedIn(analytics);
        rig.Peer.Answer("set_avatar", answer);
        var view = await OpenAvatars(rig);

        await Press(rig, view.avatarsSelectButtons[2].SelectButton);
        Assert.Equal(new[] { 2 }, Bordered(view));
        await Press(rig, view.confirmButton);
        // These checks stand before the wait for the queue and hold for both answers: the popup
        // closes and the settings picture shows the pick even when the server refuses it.
        Assert.True(rig.Window<SettingsPopupVM>().IsEngaged);
        Assert.False(rig.Window<ChooseAvatarVM>().IsEngaged);
        Assert.Equal("avatar/1", rig.Window<SettingsPopupVM>().view!.avatarImage!.Sprite?.Id);
        // Gold and index are final only once the client has nothing in flight or queued; the extra
        // second lets the answer take effect.
        Assert.True(await rig.RunUntil(() => !rig.Core!.metaClient!.SendInFlight && rig.Core.metaClient.QueuedCount == 0, 60));
        await rig.RunFor(1);

        Assert.Equal(1, SentAvatar(rig));
        Assert.Equal(goldAfter, Player(rig).GoldValue);
        Assert.Equal(avatarAfter, Player(rig).avatarIndex);
        // The paid event is expected after a refusal too, so it does not prove that the purchase
        // went through.
        Assert.Contains(analytics.Sink.For(EAnalyticsReceiver.Service), e => e.Name == "change_avatar_topay_player");
    }

    [Fact]
    public async Task Each_opening_starts_again_from_the_current_avatar()
    {
        using var analytics = new AnalyticsFixture();
        await using var rig = await SignedIn(analytics);
        var view = await OpenAvatars(rig);
        await Press(rig, view.avatarsSelectButtons[3].SelectButton);
        await Press(rig, view.backButton);

        // Opens the popup by the settings' other avatar button. The view from the first opening is
        // reused, so a pick left over in it would show up here.
        await Press(rig, rig.Window<SettingsPopupVM>().view!.editAvatarButton);
        await Press(rig, view.confirmButton);

        // Button 1 is the current avatar 0. That confirming sends nothing shows that the pick of
        // button 3 itself was dropped, not just its border.
        Assert.Equal(new[] { 1 }, Bordered(view));
        Assert.Null(SentAvatar(rig));
    }

    [Fact]
    public async Task The_arrows_scroll_the_row_one_avatar_at_a_time_without_a_stop_and_closing_brings_it_back()
    {
        using var analytics = new AnalyticsFixture();
        await using var rig = await SignedIn(analytics);
        var view = await OpenAvatars(rig);
        var row = view.contentAvatars!;
        // A guest's row lacks the photo slot: a step is still one whole avatar.
        Assert.False(view.avatarsSelectButtons[0].GameObject.ActiveSelf);
        float step = ChooseAvatarView.Slot;

        for (int i = 0; i < 5; i++)
        {
            await Press(rig, view.rightButton);
            AssertNoSliver(rig, view);
        }
        // The row moves left as it scrolls right, hence the negative offset: five steps give -5
        // slots, and one step back gives -4. The last argument is the number of decimals compared.
        Assert.Equal(-5 * step, row.LocalPosition.X, 1);
        await Press(rig, view.leftButton);
        Assert.Equal(-4 * step, row.LocalPosition.X, 1);

        await Press(rig, view.backButton);
        Assert.Equal(0f, row.LocalPosition.X, 3);
    }

    /// <summary>
    /// The cost is a string because it is pasted into the JSON answer. At cost 0 the gold stays 10;
    /// at cost 50 it falls from 500 to 450.
    /// </summary>
    [Theory]
    [InlineData("0", 10, "change_avatar_player", 10)]
    [InlineData("50", 500, "change_avatar_topay_player", 450)]
    public async Task A_free_change_is_reported_as_free_and_a_paid_one_as_paid(string cost, int gold, string reported, int goldAfter)
    {
        using var analytics = new AnalyticsFixture();
        await using var rig = await SignedIn(analytics);
        // Replaces the rig's price of 50 and must come before the popup opens.
        rig.Peer.Answer("get_avatar_change_cost", "{\"err_mes\":\"ok\",\"value\":{\"cost\":" + cost + "}}");
        var view = await OpenAvatars(rig, gold);

        await Press(rig, view.avatarsSelectButtons[2].SelectButton);
        await Press(rig, view.confirmButton);

        var names = analytics.Sink.For(EAnalyticsReceiver.Service).ConvertAll(e => e.Name);
        // Both event names begin with "change_avatar", so a single match proves that the other one
        // was not reported as well.
        Assert.Single(names, n => n.StartsWith("change_avatar", StringComparison.Ordinal));
        Assert.Contains(reported, names);
        Assert.Equal(goldAfter, Player(rig).GoldValue);
    }

    [Fact]
    public async Task The_photo_slot_without_a_photo_changes_nothing()
    {
        using var analytics = new AnalyticsFixture();
        await using var rig = await SignedIn(analytics);
        // Signed in but with no photo set, so the slot can be pressed without having a picture to
        // offer.
        Player(rig).SocialUserData = new SocialUserData { id = "fb:42" };
        Player(rig).LoggedAuthType = EAuthType.facebook;
        var view = await OpenAvatars(rig);

        await Press(rig, view.avatarsSelectButtons[0].SelectButton);
        await Press(rig, view.confirmButton);

        Assert.Null(SentAvatar(rig));
        Assert.Equal(500, Player(rig).GoldValue);
        Assert.Equal(0, Player(rig).avatarIndex);
    }
}
