/*
 * Pins the exact output of RichTextParser and TextLayout and checks that repeating the work
 * allocates nothing. In the layout cases LayOut parses a string into spans and link ids and builds
 * a layout from them, and Describe flattens the runs into one string to compare. Bottom is
 * measured downwards from the top of the box, so later lines have larger values. A wrap of 0 means
 * no wrapping, and a line may then run outside the box.
 */
using System.Globalization;
using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.UI;

namespace Tarnhold.Engine.Tests.UI;

// Every character is 0.55 of the size wide (bold 0.6), in a box of 200 × 100 at size 20.
public class RichTextLayoutTests
{
    // Each run as text|x|bottom|width|size|colour|bold|sprite|link, then the links, lines, width and height.
    [Theory]
    [InlineData("<b>Gold <size=150%><color=#FFCC00>+5<color=red>0</color>!</color></size></b> left", true, 0f, ETextAnchor.UpperLeft,
        "Gold |0|33|60.000004|20|-|B|-|-1; +5|60.000004|33|36|30|FFCC00|B|-|-1; 0|96|33|18|30|FF0000|B|-|-1; !|114|33|18|30|FFCC00|B|-|-1;  |132|33|11|20|-|-|-|-1; left|143|33|44|20|-|-|-|-1",
        "|1|187|36")]
    [InlineData("ab\rc d\r\n<br>e  f", true, 0f, ETextAnchor.MiddleLeft,
        "abc |0|36|44|20|-|-|-|-1; d|44|36|11|20|-|-|-|-1; e  |0|84|33|20|-|-|-|-1; f|33|84|11|20|-|-|-|-1",
        "|3|55|72")]
    [InlineData("<link=\"terms\">the <b>terms</b></link> and <sprite name=\"white\"> more words here", true, 120f, ETextAnchor.MiddleCenter,
        "the |48|36|44|20|-|-|-|0; terms|92|36|60.000004|20|-|B|-|0;  |152|36|11|20|-|-|-|-1; and |40.5|60|44|20|-|-|-|-1; |84.5|60|20|20|-|-|white|-1;  |104.5|60|11|20|-|-|-|-1; more |115.5|60|55|20|-|-|-|-1; words |45|84|66|20|-|-|-|-1; here|111|84|44|20|-|-|-|-1",
        "terms|3|119|72")]
    [InlineData("a <i>b</i> <size=abc>c</size> <color=#12>d </b>e", true, 0f, ETextAnchor.LowerRight,
        "a |-207|98|22|20|-|-|-|-1; <i>b</i> |-185|98|99|20|-|-|-|-1; <size=abc>c|-86|98|121|20|-|-|-|-1;  |35|98|11|20|-|-|-|-1; <color=#12>d |46|98|143|20|-|-|-|-1; e|189|98|11|20|-|-|-|-1",
        "|1|407|24")]
    [InlineData("<size=50%>x<size=200%>y</size>z</size> <SIZE=30px>w</SIZE>", true, 0f, ETextAnchor.UpperCenter,
        "x|75.25|33|5.5|10|-|-|-|-1; y|80.75|33|11|20|-|-|-|-1; z|91.75|33|5.5|10|-|-|-|-1;  |97.25|33|11|20|-|-|-|-1; w|108.25|33|16.5|30|-|-|-|-1",
        "|1|49.5|36")]
    [InlineData("<b>not</b> a\ttag <br>", false, 80f, ETextAnchor.UpperLeft,
        "<b>not</b> |0|22|121|20|-|-|-|-1; a\ttag |0|46|66|20|-|-|-|-1; <br>|0|70|44|20|-|-|-|-1",
        "|3|110|72")]
    public void Tags_nest_and_words_wrap_and_align_as_laid_out_before(string text, bool rich, float wrap, ETextAnchor alignment, string runs, string shape)
    {
        var (layout, links) = LayOut(new RichTextParser(), text, rich, wrap, alignment);

        // In the nested sizes, 200% inside 50% gives 20, since a percentage applies to the
        // enclosing size and not to the base size. Alignment uses the box of 200, not the wrap
        // width: "the terms" is 104 wide without its last space and starts at (200 - 104) / 2 =
        // 48. Aligned right, a line of 407 starts at 200 - 407 = -207.
        Assert.Equal(runs, Describe(layout));
        // Height is 1.2 of the largest size on each line: 24 at size 20 and 36 at size 30, so
        // three plain lines make 72. A word wider than the wrap width stays whole, which is how a
        // wrap of 80 can report a width of 110.
        Assert.Equal(shape, string.Join(",", links) + "|" + layout.LineCount + "|" + F(layout.Width) + "|" + F(layout.Height));
    }

    [Fact]
    public void Parsing_and_laying_out_a_text_again_makes_nothing_new()
    {
        // Parser, lists and layout are shared by all the passes, because the room they have
        // already grown is what lets a later pass do without allocating.
        var parser = new RichTextParser();
        var spans = new List<TextSpan>();
        var links = new List<string>();
        var layout = new TextLayout();
        var fonts = new ApproximateFontMetrics();
        const string Text = "<b>Gold</b> <size=120%><color=#FFCC00>+50</color></size><br><link=\"terms\">terms</link> <sprite name=\"white\"> end";
        // Twice, so that the lists the parser keeps the last ids in have grown too.
        for (int k = 0; k < 2; k++)
        {
            parser.Parse(Text, true, 20f, false, spans, links);
            layout.Build(spans, fonts, 120f, 200f, 100f, ETextAnchor.MiddleCenter);
        }
        var link = links[0];

        // The measured calls repeat the warm-up with the same text and sizes. Other input could
        // need more room and would count growth as well.
        long bytes = Allocations.Least(() =>
        {
            parser.Parse(Text, true, 20f, false, spans, links);
            layout.Build(spans, fonts, 120f, 200f, 100f, ETextAnchor.MiddleCenter);
        });

        Assert.Equal(0, bytes);
        // The id must be the very string from the warm-up, not an equal one cut from the text
        // again.
        Assert.Same(link, links[0]);
        Assert.Equal("terms", links[0]);
    }

    /// <summary>
    /// The base size of 20 and the 200 × 100 box are fixed here, and the expected numbers of the
    /// cases depend on them.
    /// </summary>
    private static (TextLayout Layout, List<string> Links) LayOut(RichTextParser parser, string text, bool rich, float wrap, ETextAnchor alignment)
    {
        var spans = new List<TextSpan>();
        var links = new List<string>();
        parser.Parse(text, rich, 20f, false, spans, links);
        var layout = new TextLayout();
        layout.Build(spans, new ApproximateFontMetrics(), wrap, 200f, 100f, alignment);
        return (layout, links);
    }

    private static string Describe(TextLayout layout)
    {
        var parts = new List<string>();
        foreach (var r in layout.Runs)
        {
            // A run without a colour of its own prints as a dash, which keeps it apart from one
            // that a tag coloured.
            string color = r.Color is { } c ? Hex(c.R) + Hex(c.G) + Hex(c.B) : "-";
            parts.Add(string.Join("|", r.Text, F(r.X), F(r.Bottom), F(r.Width), F(r.Size), color, r.Bold ? "B" : "-", r.SpriteId ?? "-",
                r.Link.ToString(CultureInfo.InvariantCulture)));
        }
        return string.Join("; ", parts);
    }

    /// <summary>
    /// Rounds instead of truncating, since a channel stored as a float can land just below its
    /// whole number and would then print one step too low.
    /// </summary>
    private static string Hex(float channel) => ((int)MathF.Round(channel * 255)).ToString("X2", CultureInfo.InvariantCulture);

    /// <summary>
    /// The round-trip format shows the float exactly, which is why 60.000004 appears among the
    /// expected values. A change in the order of the sums can alter such digits.
    /// </summary>
    private static string F(float v) => v.ToString("R", CultureInfo.InvariantCulture);
}
