/*
 * Checks how TextFit.OneLine flattens a text to a single line and shortens it with an ellipsis to
 * fit a width. The string overload and the one that works through a caller's buffer must agree,
 * and a text that needs no change must come back without a copy.
 */
using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.UI;

namespace Tarnhold.Engine.Tests.UI;

// At size 20 every character is 11 wide.
public class TextFitTests
{
    private static readonly IFontMetrics Fonts = new ApproximateFontMetrics();

    [Theory]
    [InlineData("Knight", 0f, "Knight")]
    [InlineData("Knight", 66f, "Knight")]
    [InlineData("Kni\r\nght\tof\u2028the north", 0f, "Kni ght of the north")]
    [InlineData("Carte lieu du roi", 110f, "Carte lie…")]
    [InlineData("Carte  lieu", 77f, "Carte…")]
    [InlineData("ab\U0001F600cd", 44f, "ab…")]
    [InlineData("Knight", 5f, "…")]
    [InlineData("", 10f, "")]
    public void One_line_cuts_at_a_character_and_the_kept_buffer_gives_the_same_text(string text, float width, string expected)
    {
        // A width of 0 means no limit. For 77 px seven characters fit; the six before the ellipsis
        // end in a space, which is dropped, giving "Carte…". The emoji is two UTF-16 units and is
        // not split: with the ellipsis "ab" and the emoji would need 55 px of the 44. A width
        // below one character still yields the ellipsis.
        Assert.Equal(expected, TextFit.OneLine(text, width, 20f, false, Fonts));

        // Starts as null and is passed by reference, so the method can create the buffer and reuse
        // it in the calls that follow.
        char[]? buffer = null;
        Assert.Equal(expected, TextFit.OneLine(text.AsMemory(), width, 20f, false, Fonts, ref buffer).ToString());
        // A line already flattened into the buffer is cut there again, as a fitting label does.
        var flat = TextFit.OneLine(text.AsMemory(), 0f, 20f, false, Fonts, ref buffer);
        Assert.Equal(expected, TextFit.OneLine(flat, width, 20f, false, Fonts, ref buffer).ToString());
    }

    [Fact]
    public void A_text_that_is_one_line_and_fits_is_kept_as_it_is()
    {
        const string Text = "Knight";
        char[]? buffer = null;

        Assert.Same(Text, TextFit.OneLine(Text, 100f, 20f, false, Fonts));
        // Comparing spans with == checks that they point at the same memory with the same length,
        // not that the characters match.
        Assert.True(TextFit.OneLine(Text.AsMemory(), 100f, 20f, false, Fonts, ref buffer).Span == Text.AsSpan());
        // The buffer stays null because nothing had to be rewritten.
        Assert.Null(buffer);
    }
}
