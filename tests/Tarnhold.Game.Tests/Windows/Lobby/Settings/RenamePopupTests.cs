/*
 * Drives the rename popup through a full game rig and checks the offered button, the price label,
 * the name sent, the gold, the player's name and the analytics event. OpenRename sets price, gold
 * and the name "Knight" before it goes through the settings; Confirm then types and presses, and
 * SentName reads the request the peer received. Confirm needs the active confirm button, so the
 * gold must exceed the price, which is 100 unless a test passes its own cost.
 */
using System.Text.Json;
using Tarnhold.Game.App.Analytics;
using Tarnhold.Game.Tests.App;
using Tarnhold.Game.Tests.App.StartUp;
using Tarnhold.Game.Windows.Lobby.Account;
using Tarnhold.Game.Windows.Lobby.Settings;
using static Tarnhold.Game.Tests.Windows.Lobby.Settings.SettingsRig;

namespace Tarnhold.Game.Tests.Windows.Lobby.Settings;

public sealed class RenamePopupTests
{
    /// <summary>
    /// A null cost leaves the rig's answer of 100 in force. A given cost is pasted into the JSON as
    /// it stands and has to be set before the popup opens.
    /// </summary>
    private static async Task<ChangeNameView> OpenRename(StartUpRig rig, int gold, string? cost = null)
    {
        if (cost != null)
            rig.Peer.Answer("get_name_change_cost", "{\"err_mes\":\"ok\",\"value\":{\"cost\":" + cost + "}}");
        Player(rig).GoldValue = gold;
        Player(rig).playerName = "Knight";
        var settings = OpenSettings(rig);
        await Press(rig, settings.editNameButton);
        var rename = rig.Window<ChangeNameVM>();
        Assert.True(rename.IsEngaged);
        return rename.view!;
    }

    /// <summary>
    /// Writes the text straight into the field, not key by key, so what reaches the popup is
    /// exactly the given string.
    /// </summary>
    private static async Task Confirm(StartUpRig rig, ChangeNameView view, string typed)
    {
        view.newNameText!.Text = typed;
        await Press(rig, view.confirmButton);
    }

    /// <summary>
    /// Returns null when no set_name request was received, so a missing request reads differently
    /// from an empty name.
    /// </summary>
    private static string? SentName(StartUpRig rig)
    {
        if (rig.Peer.CountFor("set_name") == 0)
            return null;
        using var doc = JsonDocument.Parse(rig.Body("set_name"));
        return doc.RootElement.GetProperty("name").GetString();
    }

    /// <summary>
    /// The gold must be strictly greater than the price: 101 against 100 is offered, 100 against
    /// 100 is not, and even a free rename is refused at 0 gold but offered at 5. The last column
    /// also fixes the thousands separator, 1250 being shown as "1,250".
    /// </summary>
    [Theory]
    [InlineData(101, "100", true, "100")]
    [InlineData(100, "100", false, "100")]
    [InlineData(0, "0", false, "0")]
    [InlineData(5, "0", true, "0")]
    [InlineData(5000, "1250", true, "1,250")]
    public async Task The_confirm_button_is_offered_only_for_more_gold_than_the_price(int gold, string cost, bool offered, string shown)
    {
        using var analytics = new AnalyticsFixture();
        await using var rig = await SignedIn(analytics);

        var view = await OpenRename(rig, gold, cost);

        Assert.Equal(offered, view.confirmButton!.GameObject.ActiveSelf);
        Assert.Equal(!offered, view.disabledConfirmButton!.GameObject.ActiveSelf);
        // Both labels carry the price whichever button is visible.
        Assert.Equal((shown, shown), (view.priceRename!.Text, view.priceRenameOnDisabledButton!.Text));
        // Only the visible button's label is measured, because the coin must be active in the
        // hierarchy.
        AssertCoinBeforePrice(offered ? view.priceRename : view.priceRenameOnDisabledButton!);
    }

    // The price shows its coin: on the button, just before the number, neither over the other.
    private static void AssertCoinBeforePrice(Tarnhold.Engine.UI.Label price)
    {
        var coin = price.GameObject.Parent!.Find(PaidChangeView.CoinName)!;
        Assert.True(coin.ActiveInHierarchy);
        var coinRect = coin.RectTransform!.WorldRect;
        var textRect = price.GameObject.RectTransform!.WorldRect;
        float textLeft = textRect.X;
        // PreferredWidth is in the label's own units, so it is scaled by world width over local
        // width. A label 200 wide locally and 100 in the world has scale 0.5, and text 60 wide
        // ends 30 past the left edge. This relies on left-aligned text and a non-zero SizeDelta.X.
        float textRight = textLeft + price.PreferredWidth * textRect.Width / price.GameObject.RectTransform.SizeDelta.X;
        var button = price.GameObject.Parent.RectTransform!.WorldRect;
        // The coin may end at most 30 units before the text and may overlap it by no more than
        // half a unit.
        Assert.InRange(coinRect.XMax, textLeft - 30f, textLeft + 0.5f);
        Assert.InRange(coinRect.X, button.X, button.XMax);
        Assert.InRange(textRight, button.X, button.XMax);
        // The pair stands centred on the button.
        Assert.InRange((coinRect.X + textRight) / 2f - (button.X + button.XMax) / 2f, -2f, 2f);
    }

    [Fact]
    public async Task The_grey_confirm_button_only_explains_that_gold_is_short()
    {
        using var analytics = new AnalyticsFixture();
        await using var rig = await SignedIn(analytics);
        var view = await OpenRename(rig, 100);
        // A valid name is typed so that the short gold, 100 against a price of 100, is the only
        // thing standing in the way.
        view.newNameText!.Text = "Bob";

        await Press(rig, view.disabledConfirmButton);

        Assert.Equal("Not enough gold", rig.Core!.helpsWordsPopupVM!.view!.helpsText!.Text);
        Assert.Equal(0, rig.Peer.CountFor("set_name"));
        Assert.True(rig.Window<ChangeNameVM>().IsEngaged);
    }

    /// <summary>
    /// The price is 100, so "ok" ends at 400 with the new name. A refusal and an answer that is not
    /// JSON must both end at the old 500 and "Knight".
    /// </summary>
    [Theory]
    [InlineData("{\"err_mes\":\"ok\",\"value\":{\"new_name\":\"Bob\"}}", 400, "Bob")]
    [InlineData("{\"err_mes\":\"NAME_TAKEN\",\"value\":{}}", 500, "Knight")]
    [InlineData("not json", 500, "Knight")]
    public async Task A_paid_rename_keeps_the_gold_taken_only_when_the_server_says_ok(string answer, int goldAfter, string nameAfter)
    {
        using var analytics = new AnalyticsFixture();
        await using var rig = await SignedIn(analytics);
        rig.Peer.Answer("set_name", answer);
        var view = await OpenRename(rig, 500);

        await Confirm(rig, view, "Bob");
        // Waits until the client has nothing in flight or queued, as a refusal can only be undone
        // after its answer has been handled.
        Assert.True(await rig.RunUntil(() => !rig.Core!.metaClient!.SendInFlight && rig.Core.metaClient.QueuedCount == 0, 60));
        await rig.RunFor(1);

        Assert.Equal("Bob", SentName(rig));
        // The popup closes, and the paid event below is reported, whatever the server answers.
        Assert.False(rig.Window<ChangeNameVM>().IsEngaged);
        Assert.True(rig.Window<SettingsPopupVM>().IsEngaged);
        Assert.Equal(goldAfter, Player(rig).GoldValue);
        Assert.Equal(nameAfter, Player(rig).playerName);
        Assert.Contains(analytics.Sink.For(EAnalyticsReceiver.Service), e => e.Name == "change_name_topay_player");
    }

    [Fact]
    public async Task The_settings_below_show_the_new_name_at_once()
    {
        using var analytics = new AnalyticsFixture();
        await using var rig = await SignedIn(analytics);
        var view = await OpenRename(rig, 500);

        await Confirm(rig, view, "Bob");

        // Reads the label of the settings popup that stayed open, so the name has to be refreshed
        // there without reopening it.
        Assert.Equal("Bob", rig.Window<SettingsPopupVM>().view!.nameText!.Text);
        Assert.Equal(400, Player(rig).GoldValue);
    }

    /// <summary>
    /// Outer spaces, control characters, zero-width characters, direction marks and a leading
    /// combining accent are dropped, then the name is cut to 16 characters:
    /// "Abcdefghijklmnopqrstuvwxyz" ends at "p". Markup is kept as typed.
    /// </summary>
    [Theory]
    [InlineData("  Bob  ", "Bob")]
    [InlineData("Sir <b>Bob</b>", "Sir <b>Bob</b>")]
    [InlineData("Bob\u0007\u200B", "Bob")]
    [InlineData("Abcdefghijklmnopqrstuvwxyz", "Abcdefghijklmnop")]
    [InlineData("Рыцарь Печального Образа", "Рыцарь Печальног")]
    [InlineData("\u202Eevil\u202C \u2066Bob\u2069", "evil Bob")]
    [InlineData("\u0301Zoe", "Zoe")]
    public async Task A_typed_name_is_trimmed_cleaned_and_cut_before_it_is_sent(string typed, string sent)
    {
        using var analytics = new AnalyticsFixture();
        await using var rig = await SignedIn(analytics);
        var view = await OpenRename(rig, 500);
        // The field itself also stops at the limit; the rule holds for text put there any way.
        view.newNameText!.CharacterLimit = 0;

        await Confirm(rig, view, typed);
        Assert.True(await rig.RunUntil(() => rig.Peer.CountFor("set_name") == 1, 60));

        Assert.Equal(sent, SentName(rig));
        // The peer answers "Bob" whatever was sent, yet the player is expected to hold the cleaned
        // name that was typed.
        Assert.Equal(sent, Player(rig).playerName);
        // With rich text off, the kept tags of "Sir <b>Bob</b>" appear as plain characters and
        // cannot style the label.
        Assert.False(rig.Window<SettingsPopupVM>().view!.nameText!.RichText);
    }

    /// <summary>
    /// Each input has nothing visible in it: spaces, zero-width characters, direction marks,
    /// accents without a letter, and U+3164, a filler that Unicode classes as a letter, so a plain
    /// whitespace check would let it through.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("    ")]
    [InlineData("\u200B\t")]
    [InlineData("\u200B\u200C\u200D\u2060")]
    [InlineData("\u202E\u2066\u2069")]
    [InlineData("\u0301\u0302")]
    [InlineData("\u3164\u3164")]
    public async Task An_empty_name_is_not_sent_and_the_popup_stays(string typed)
    {
        using var analytics = new AnalyticsFixture();
        await using var rig = await SignedIn(analytics);
        var view = await OpenRename(rig, 500);

        await Confirm(rig, view, typed);

        Assert.Equal(0, rig.Peer.CountFor("set_name"));
        Assert.True(rig.Window<ChangeNameVM>().IsEngaged);
        Assert.Equal(500, Player(rig).GoldValue);
    }

    [Fact]
    public async Task A_free_rename_is_reported_as_free()
    {
        using var analytics = new AnalyticsFixture();
        await using var rig = await SignedIn(analytics);
        // The gold has to be above zero even at cost 0, or the confirm button would not be
        // offered.
        var view = await OpenRename(rig, 10, "0");

        await Confirm(rig, view, "Bob");

        var names = analytics.Sink.For(EAnalyticsReceiver.Service).ConvertAll(e => e.Name);
        Assert.Contains("change_name_player", names);
        Assert.DoesNotContain("change_name_topay_player", names);
        Assert.Equal(10, Player(rig).GoldValue);
    }

    [Fact]
    public async Task Every_opening_starts_with_an_empty_field_and_the_current_name_as_its_hint()
    {
        using var analytics = new AnalyticsFixture();
        await using var rig = await SignedIn(analytics);
        var view = await OpenRename(rig, 500);
        view.newNameText!.Text = "Half typed";
        await Press(rig, view.backButton);
        Assert.False(rig.Window<ChangeNameVM>().IsEngaged);
        // Changing the name between the two openings shows that the hint is read anew at each one.
        Player(rig).playerName = "Lancelot";

        // The same view object serves both openings, so "Half typed" would still be there if
        // opening did not clear it.
        await Press(rig, rig.Window<SettingsPopupVM>().view!.editNameButton);

        Assert.Equal(string.Empty, view.newNameText.Text);
        Assert.Equal("Lancelot", ((Tarnhold.Engine.UI.Label)view.newNameText.Placeholder!).Text);
    }
}
