/*
 * Checks that FilledText writes two numbers into a text entry just as two string replacements
 * would, but without allocating when it is filled again.
 */
using Tarnhold.Engine.Text;

namespace Tarnhold.Engine.Tests.Text;

public class FilledTextTests
{
    // What entry.Replace("{0}", first).Replace("{1}", second) writes, mark by mark.
    [Theory]
    [InlineData("{0} m {1} s", 0, 1, "0 m 1 s")]
    [InlineData("{0} ч {1} мин", 23, 59, "23 ч 59 мин")]
    [InlineData("{1}:{0}", 5, 7, "7:5")]
    [InlineData("{0}{0} and {1}{1}", 4, -2, "44 and -2-2")]
    [InlineData("no marks", 1, 2, "no marks")]
    [InlineData("{{0}}", 1, 9, "9")]
    [InlineData("{0} seconds, a long entry that outgrows the first buffer by far {1}", 2147483647, -2147483648, "2147483647 seconds, a long entry that outgrows the first buffer by far -2147483648")]
    [InlineData("", 3, 4, "")]
    public void Marks_are_filled_as_replacing_them_in_turn_would(string entry, int first, int second, string expected)
    {
        var text = new FilledText();

        Assert.Equal(expected, text.Fill(entry, first, second).ToString());
        Assert.Equal(expected, text.Text);
        Assert.Equal(entry.Replace("{0}", first.ToString(), StringComparison.Ordinal).Replace("{1}", second.ToString(), StringComparison.Ordinal), text.Text);
    }

    [Fact]
    public void A_step_with_the_same_numbers_or_new_ones_makes_no_string_and_a_new_entry_shows_at_once()
    {
        var text = new FilledText();
        // This first fill and read happen outside the measurement, so the cost of setting up is
        // not counted.
        text.Fill("{0} m {1} s", 59, 59);
        string first = text.Text;

        long bytes = Allocations.Least(() =>
        {
            text.Fill("{0} m {1} s", 59, 59);
            // The changed second number forces a real rewrite, and the measured steps never read
            // Text, which would need a string.
            text.Fill("{0} m {1} s", 59, 58);
        });

        Assert.Equal(0, bytes);
        Assert.Equal("59 m 58 s", text.Chars.ToString());
        Assert.NotSame(first, text.Text);
        // The numbers are the same as before and only the entry differs, so comparing the numbers
        // alone would leave the old text showing.
        Assert.Equal("59 мин 58 с", text.Fill("{0} мин {1} с", 59, 58).ToString());
    }
}
