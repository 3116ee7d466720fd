/*
 * Checks how a label turns its text into draw calls: rich and plain text, rejected tags, link
 * hits, wrapping, alignment and the ellipsis. Make builds a label on the window canvas of a fresh
 * UiHarness, and Texts runs one frame and collects what the recorder saw. A test changes label
 * settings after Make and before Texts, because the frame in Texts is what lays the label out and
 * draws it. Expected positions are screen pixels with Y pointing up, so a lower line has a smaller
 * Y.
 */
using System.Numerics;
using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.UI;

namespace Tarnhold.Engine.Tests.UI;

public class LabelTests
{
    /// <summary>
    /// Anchors and pivot all sit at zero, which puts the label's lower-left corner at the window's
    /// origin. Its 1000 × 200 box therefore reads directly in screen pixels, and text aligned to
    /// the upper left starts near y = 200.
    /// </summary>
    private static (UiHarness Ui, Label Label) Make(string text, bool rich = true)
    {
        var ui = new UiHarness();
        var label = UiFactory.CreateLabel(ui.Window.GameObject, "Text", "", 20, Vector2.Zero, new Vector2(1000, 200), ETextAnchor.UpperLeft);
        label.RectTransform().AnchorMin = label.RectTransform().AnchorMax = Vector2.Zero;
        label.RectTransform().Pivot = Vector2.Zero;
        label.RichText = rich;
        label.Text = text;
        return (ui, label);
    }

    /// <summary>
    /// Keeps text and sprite calls in draw order, so an index into the list follows reading order.
    /// A sprite call carries a null Text, which string.Concat treats as empty.
    /// </summary>
    private static List<DrawCall> Texts(UiHarness ui)
    {
        ui.Host.RunFrames(1);
        var list = new List<DrawCall>();
        foreach (var c in ui.Host.Recorder.Calls)
            if (c.Kind == EDrawKind.Text || c.Kind == EDrawKind.Sprite)
                list.Add(c);
        return list;
    }

    [Fact]
    public void Rich_text_draws_sizes_colours_sprites_and_breaks_without_the_tags()
    {
        var (ui, label) = Make("Gold <color=#FFCC00>+50</color><br><size=40>Big</size> <sprite name=\"white\"><size=50%>small</size>");
        var calls = Texts(ui);
        // The null entry is the sprite, drawn between the space before it and the text after it.
        Assert.Equal(new[] { "Gold ", "+50", "Big", " ", null, "small" }, calls.ConvertAll(c => c.Text));
        // 50% of the label's size of 20 gives 10, while the plain number in size=40 is taken as
        // the size itself.
        Assert.Equal(10f, calls[5].Bounds.Height);
        Assert.Equal(Color.FromHex("#FFCC00"), calls[1].Color);
        Assert.Equal(40f, calls[2].Bounds.Height);
        Assert.True(calls[2].Bounds.Y < calls[0].Bounds.Y, "the second line is below the first");
        Assert.Equal("white", calls[4].SpriteId);
        Assert.Equal(2, label.Layout.LineCount);
    }

    [Fact]
    public void Plain_mode_draws_tags_as_text()
    {
        var (ui, label) = Make("<color=red>Hacker</color> <link=\"x\">me</link>");
        // The label was first set up with rich text on, so this also checks the switch: the same
        // string must now show its tags, take no colour from them and leave no link ids behind.
        label.SetPlainText(label.Text);
        var calls = Texts(ui);
        Assert.Equal("<color=red>Hacker</color> <link=\"x\">me</link>", string.Concat(calls.ConvertAll(c => c.Text)));
        Assert.All(calls, c => Assert.Equal(Color.White, c.Color));
        Assert.Empty(label.LinkIds);
    }

    [Fact]
    public void Unknown_or_broken_tags_stay_text()
    {
        var (ui, _) = Make("a <i>b</i> <size=abc>c</size> <color=#12>d");
        // The opening size=abc is refused and stays visible, yet its closing tag still vanishes.
        // That is why the expected text has no closing size tag after the c.
        var drawn = string.Concat(Texts(ui).ConvertAll(c => c.Text));
        // A lone closing tag is still a tag; the rest is drawn as typed.
        Assert.Equal("a <i>b</i> <size=abc>c <color=#12>d", drawn);
    }

    [Fact]
    public void A_link_reports_its_index_when_hit_and_nothing_elsewhere()
    {
        // Links are numbered in the order they appear in the text, so terms is 0 and privacy is 1.
        // The same number indexes LinkIds.
        var (ui, label) = Make("Read the <link=\"https://example.org/terms\">terms</link> and <link=\"https://example.org/privacy\">privacy</link>");
        var calls = Texts(ui);
        var terms = calls.Find(c => c.Text == "terms");
        var privacy = calls.Find(c => c.Text == "privacy");
        var fonts = ui.Host.Context.Fonts;
        var center = (float x, float w) => x + w / 2;
        // The middle of each word comes from its measured width, five characters × 11 = 55 px for
        // terms, and 10 px up is half of the text size.
        float termsWidth = fonts.Measure("terms", 20).X, privacyWidth = fonts.Measure("privacy", 20).X;

        Assert.Equal(0, label.FindLinkAt(new Vector2(center(terms.Bounds.X, termsWidth), terms.Bounds.Y + 10)));
        Assert.Equal(1, label.FindLinkAt(new Vector2(center(privacy.Bounds.X, privacyWidth), privacy.Bounds.Y + 10)));
        // x = 5 falls on the first letter of the same line, which is text outside a link. The next
        // point lies past the end of the line, which is 26 characters × 11 = 286 px wide.
        Assert.Equal(-1, label.FindLinkAt(new Vector2(5, terms.Bounds.Y + 10)));
        Assert.Equal(-1, label.FindLinkAt(new Vector2(500, 150)));
        Assert.Equal("https://example.org/privacy", label.LinkIds[1]);
    }

    [Fact]
    public void Wrapping_breaks_at_spaces_and_alignment_centres_each_line()
    {
        var (ui, label) = Make("one two three four");
        // 11 px a character at size 20 with the headless metrics: "one two" is 77 px wide.
        label.RectTransform().SizeDelta = new Vector2(130, 200);
        label.Alignment = ETextAnchor.UpperCenter;
        // Each word is a draw call of its own. "one two three" would need 13 × 11 = 143 px, more
        // than 130, so calls 0 and 1 share the first line and call 2 starts the second.
        var calls = Texts(ui);
        Assert.Equal(2, label.Layout.LineCount);
        Assert.Equal(calls[0].Bounds.Y, calls[1].Bounds.Y);
        Assert.True(calls[2].Bounds.Y < calls[0].Bounds.Y);
        // The space after "two" is left out of the line's width when centring: (130 - 77) / 2 =
        // 26.5, where counting it would give 21.
        Assert.Equal((130 - 77) / 2f, calls[0].Bounds.X, 2);
        Assert.Equal(label.Layout.Height, label.PreferredHeight, 2);
    }

    // Approximate metrics: each character is 0.55 of the size wide, so 11 px at size 20.
    [Theory]
    [InlineData("Short", 200f, "Short")]
    [InlineData("A name far too long for the box", 200f, "A name far too lo…")]
    [InlineData("Two\r\nlines\nand\ttab", 1000f, "Two lines and tab")]
    [InlineData("<color=red>Boss</color>", 1000f, "<color=red>Boss</color>")]
    [InlineData("Rider 🐎🐎🐎🐎🐎🐎🐎🐎🐎🐎", 110f, "Rider 🐎…")]
    public void An_ellipsis_label_shows_one_plain_line_cut_to_its_box(string text, float width, string shown)
    {
        var (ui, label) = Make("", rich: false);
        // The width has to be set before the frame in Texts, since it decides where the text is
        // cut.
        label.RectTransform().SizeDelta = new Vector2(width, 40);
        label.Ellipsis = true;
        label.Text = text.Replace("\\r", "\r").Replace("\\n", "\n").Replace("\\t", "\t");
        var calls = Texts(ui);

        // A box of 200 px holds 18 characters of 11 px, so 17 are kept and the ellipsis takes the
        // last place. A horse is two UTF-16 units and counts as 22 px: "Rider ", one horse and the
        // ellipsis make 99 px, and a second horse would make 121, over the 110 allowed. A pair is
        // kept or dropped whole.
        Assert.Equal(shown, string.Concat(calls.ConvertAll(c => c.Text)));
        // One distinct Y means one line, even for the text that came with line breaks.
        Assert.Single(calls.ConvertAll(c => c.Bounds.Y).Distinct());
        Assert.True(label.Layout.Width <= width + 0.01f, "wider than its box: " + label.Layout.Width);
    }
}

internal static class LabelTestExtensions
{
    /// <summary>
    /// Hands out the label's own rect, so anchors, pivot and size set through it act on the label
    /// itself.
    /// </summary>
    public static Tarnhold.Engine.Scene.RectTransform RectTransform(this Label label) => label.Rect;
}
