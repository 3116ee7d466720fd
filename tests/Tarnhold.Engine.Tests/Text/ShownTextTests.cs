/*
 * Pins down two methods that must agree: Clean, which drops characters from a text, and
 * HasVisible, which tells whether anything in it would draw. A text with nothing to draw must
 * clean to the empty string.
 */
using Tarnhold.Engine.Text;

namespace Tarnhold.Engine.Tests.Text;

public sealed class ShownTextTests
{
    [Theory]
    [InlineData("  Bob  ", "Bob")]
    [InlineData("\u202EboB\u202C", "boB")]
    [InlineData("\u202Aa\u202Bb\u202Cc\u202Dd\u202Ee", "abcde")]
    [InlineData("\u2066Bob\u2067\u2068\u2069", "Bob")]
    [InlineData("Bo\u200Bb\u200D", "Bob")]
    [InlineData("Line\nbreak\u2028", "Linebreak")]
    [InlineData("\u0301\u0302Zoe\u0308", "Zoe\u0308")]
    [InlineData("Jos\u00E9 Ma\u0301 \u0301x", "Jos\u00E9 Ma\u0301 x")]
    [InlineData("Рыцарь", "Рыцарь")]
    [InlineData("\u3164\u3164Kim", "\u3164\u3164Kim")]
    public void What_does_not_belong_is_dropped_and_the_rest_kept(string given, string kept)
    {
        Assert.Equal(kept, ShownText.Clean(given));
        // Asked of the expected text, so a kept result must itself count as visible.
        Assert.True(ShownText.HasVisible(kept));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("   \t")]
    [InlineData("\u200B\u200C\u200D\u2060\uFEFF")]
    [InlineData("\u202E\u2066\u2069\u202C")]
    [InlineData("\u0301\u0302\u0303")]
    [InlineData(" \u20DD ")]
    [InlineData("\u3164\u115F\u1160\uFFA0")]
    [InlineData("\u2800\u2800")]
    [InlineData("\uE000\uE001")]
    public void A_text_with_nothing_that_draws_is_no_text(string? given)
    {
        Assert.Equal("", ShownText.Clean(given));
        Assert.False(ShownText.HasVisible(given));
    }
}
