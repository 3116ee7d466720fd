using System.Numerics;
using Tarnhold.Engine.UI;

namespace Tarnhold.Engine.Tests.UI;

// Headless engine tests measure every character as 0.55 of the size (bold 0.6), so widths are easy to reckon.
public class LabelFitTests
{
    private static (UiHarness Ui, Label Label) Make(string text, Vector2 box, ETextFit fit, float min, bool wrap = false, bool plain = true)
    {
        var ui = new UiHarness();
        var label = UiFactory.CreateLabel(ui.Window.GameObject, "Text", "", 40, Vector2.Zero, box);
        label.Wrap = wrap;
        label.FitInto(fit, min);
        if (plain)
            label.SetPlainText(text);
        else
            label.Text = text;
        ui.Host.RunFrames(1);
        return (ui, label);
    }

    private static string Drawn(Label label)
    {
        var words = new List<string>();
        foreach (var run in label.Layout.Runs)
            words.Add(run.Text);
        return string.Concat(words);
    }

    // The drawn text inside the rect, to half a unit.
    private static bool Inside(Label label)
    {
        var r = label.Rect.LocalRect;
        var t = label.TextRect;
        return t.X >= r.X - 0.5f && t.XMax <= r.XMax + 0.5f && t.Y >= r.Y - 0.5f && t.YMax <= r.YMax + 0.5f;
    }

    [Fact]
    public void A_text_that_fits_keeps_its_size()
    {
        // 10 characters × 22 = 220 in a 300-wide rect.
        var (_, label) = Make("Carte lieu", new Vector2(300, 60), ETextFit.ShrinkThenCut, 20);
        Assert.Equal(40f, label.DrawnFontSize);
        Assert.Equal("Carte lieu", Drawn(label));
    }

    [Fact]
    public void A_text_too_wide_shrinks_to_the_largest_size_that_fits()
    {
        // 10 characters need 0.55 × 10 × size ≤ 165: size 30.
        var (_, label) = Make("Carte lieu", new Vector2(165, 60), ETextFit.ShrinkThenCut, 20);
        Assert.Equal(30f, label.DrawnFontSize);
        Assert.True(Inside(label));
    }

    [Fact]
    public void A_text_too_wide_at_the_smallest_size_is_cut_with_an_ellipsis()
    {
        // At 20 a character is 11 wide: 110 holds nine characters and "…".
        var (_, label) = Make("Carte lieu du roi", new Vector2(110, 60), ETextFit.ShrinkThenCut, 20);
        Assert.Equal(20f, label.DrawnFontSize);
        Assert.Equal("Carte lie…", Drawn(label));
        Assert.True(Inside(label));
    }

    [Fact]
    public void A_text_too_wide_at_the_smallest_size_wraps_when_the_template_says_so()
    {
        var (_, label) = Make("Carte lieu du roi", new Vector2(110, 80), ETextFit.ShrinkThenWrap, 20);
        Assert.True(label.Layout.LineCount > 1);
        Assert.Contains("roi", Drawn(label));
        Assert.True(Inside(label));
    }

    [Fact]
    public void A_wrapping_label_wraps_first_then_shrinks_to_fit_its_height()
    {
        // Two lines of 40 need about 88 of height; the box has 60, so the text shrinks.
        var (_, label) = Make("Carte lieu du roi", new Vector2(240, 60), ETextFit.ShrinkThenCut, 12, wrap: true);
        // Two lines of size s need 2.2 s of height: 27.5 is the largest half step that fits, to half a unit.
        Assert.Equal(27.5f, label.DrawnFontSize);
        Assert.Equal(2, label.Layout.LineCount);
        Assert.Equal("Carte lieu du roi", Drawn(label).Replace("  ", " ", StringComparison.Ordinal));
        Assert.True(Inside(label));
    }

    [Fact]
    public void Rich_text_shrinks_but_is_never_cut_through_its_tags()
    {
        var (_, label) = Make("<b>Carte</b> lieu du roi", new Vector2(110, 60), ETextFit.ShrinkThenCut, 20, plain: false);
        Assert.Equal(20f, label.DrawnFontSize);
        Assert.DoesNotContain("…", Drawn(label));
    }

    [Fact]
    public void Without_a_fit_a_text_runs_past_its_rect_and_the_text_rect_says_so()
    {
        var (_, label) = Make("Carte lieu du roi", new Vector2(110, 60), ETextFit.None, 20);
        Assert.Equal(40f, label.DrawnFontSize);
        Assert.False(Inside(label));
        // Centred: the text runs out by the same amount on both sides.
        Assert.Equal(label.Rect.LocalRect.X - label.TextRect.X, label.TextRect.XMax - label.Rect.LocalRect.XMax, 2);
    }
}
