using System.Numerics;
using Tarnhold.Engine.UI;

namespace Tarnhold.Engine.Tests.UI;

// Bytes the frame thread allocates are a memory fact, not a timing: a label that shows a text it
// has shown before (a countdown going back and forth, a caption set again) makes nothing, from the
// parse through the fitting to the draw.
public class LabelAllocationTests
{
    public static TheoryData<string, string, ETextFit, bool, bool, bool> Labels => new()
    {
        // text A, text B, fit, plain, wrap, ellipsis
        { "0 m 1 s", "0 m 2 s", ETextFit.ShrinkThenCut, true, false, false },
        { "Carte lieu du roi de France", "Carte lieu du roi d'Espagne", ETextFit.ShrinkThenCut, true, false, false },
        { "Carte lieu du roi de France", "Carte lieu du roi d'Espagne", ETextFit.ShrinkThenWrap, false, false, false },
        { "A long line that wraps in its box and then shrinks", "A long line that wraps in its box and shrinks more", ETextFit.ShrinkThenCut, true, true, false },
        { "<b>Gold</b> <size=120%><color=#FFCC00>+50</color></size><br><link=\"terms\">terms</link> <sprite name=\"white\">", "<b>Gold</b> <size=120%><color=red>+60</color></size><br><link=\"terms\">terms</link> <sprite name=\"white\">", ETextFit.ShrinkThenCut, false, false, false },
        { "Knight\r\nof the\tnorth marches", "Knight\r\nof the\tsouth marches", ETextFit.None, true, false, true },
        { "Knight\r\nof the\tnorth marches", "Knight\r\nof the\tsouth marches", ETextFit.ShrinkThenCut, true, false, true },
    };

    private static Label Make(UiHarness ui, ETextFit fit, bool plain, bool wrap, bool ellipsis)
    {
        var label = UiFactory.CreateLabel(ui.Window.GameObject, "Text", "", 40, Vector2.Zero, new Vector2(160, 60));
        label.Wrap = wrap;
        label.Ellipsis = ellipsis;
        label.RichText = !plain;
        label.FitInto(fit, 20);
        return label;
    }

    [Theory]
    [MemberData(nameof(Labels))]
    public void A_text_shown_before_is_laid_out_and_drawn_again_without_allocating(string a, string b, ETextFit fit, bool plain, bool wrap, bool ellipsis)
    {
        var ui = new UiHarness();
        var label = Make(ui, fit, plain, wrap, ellipsis);
        char[] chars = new char[256];
        // Both texts once, so every buffer has grown and every drawn word has been met.
        foreach (var text in new[] { a, b, a, b })
        {
            label.SetText(Copy(text, chars));
            ui.Host.RunFrames(1);
        }

        long bytes = Allocations.Least(() =>
        {
            label.SetText(Copy(a, chars));
            ui.Host.RunFrames(1);
            label.SetText(Copy(b, chars));
            ui.Host.RunFrames(1);
            label.Text = b;
            ui.Host.RunFrames(1);
        });

        Assert.Equal(0, bytes);
        Assert.Equal(b, label.Text);
    }

    [Fact]
    public void Characters_set_show_and_read_back_as_the_same_string_would()
    {
        var ui = new UiHarness();
        var byChars = UiFactory.CreateLabel(ui.Window.GameObject, "Chars", "", 30, Vector2.Zero, new Vector2(400, 60));
        var byString = UiFactory.CreateLabel(ui.Window.GameObject, "String", "", 30, Vector2.Zero, new Vector2(400, 60));
        var buffer = "12 h 30 m".ToCharArray();

        byChars.SetText(buffer);
        byString.Text = "12 h 30 m";
        // The caller's buffer is its own again at once: the label keeps a copy.
        "99 h 99 m".CopyTo(buffer);

        Assert.Equal("12 h 30 m", byChars.Text);
        Assert.Equal(Runs(byString), Runs(byChars));
        byChars.SetText("");
        Assert.Equal("", byChars.Text);
        Assert.Empty(byChars.Layout.Runs);
    }

    private static ReadOnlySpan<char> Copy(string text, char[] into)
    {
        text.CopyTo(into);
        return into.AsSpan(0, text.Length);
    }

    private static List<(string, float, float, float)> Runs(Label label)
    {
        var runs = new List<(string, float, float, float)>();
        foreach (var run in label.Layout.Runs)
            runs.Add((run.Text, run.X, run.Bottom, run.Width));
        return runs;
    }
}
