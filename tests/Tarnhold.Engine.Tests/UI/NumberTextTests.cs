/*
 * Checks that NumberText writes integers the same way under any current culture, puts a plus only
 * before numbers above zero, and hands out the same string object again for small numbers. The
 * cases reach both ends of int and both sides of the step from 999 to 1000.
 */
using System.Globalization;
using Tarnhold.Engine.UI;

namespace Tarnhold.Engine.Tests.UI;

public sealed class NumberTextTests
{
    [Theory]
    [InlineData(0, "0", "0")]
    [InlineData(7, "7", "+7")]
    [InlineData(-3, "-3", "-3")]
    [InlineData(999, "999", "+999")]
    [InlineData(-999, "-999", "-999")]
    [InlineData(1000, "1000", "+1000")]
    [InlineData(-1000, "-1000", "-1000")]
    [InlineData(int.MaxValue, "2147483647", "+2147483647")]
    [InlineData(int.MinValue, "-2147483648", "-2147483648")]
    public void Numbers_read_as_invariant_digits_and_a_gain_carries_its_plus(int value, string plain, string signed)
    {
        var previous = CultureInfo.CurrentCulture;
        // A culture with its own minus sign must not leak into captions.
        CultureInfo.CurrentCulture = new CultureInfo("sv-SE");
        try
        {
            Assert.Equal(plain, NumberText.Of(value));
            // Zero gets no sign, and int.MinValue must come out right although it has no positive
            // counterpart to negate to.
            Assert.Equal(signed, NumberText.WithSign(value));
        }
        finally
        {
            // The culture belongs to the thread, so without this a failed assertion would leave it
            // set for later tests there.
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(42)]
    [InlineData(-250)]
    public void A_small_number_s_text_is_made_once_and_handed_out_again(int value)
    {
        // Same compares references, so an equal but newly built string would fail. Plain and
        // signed texts are checked separately.
        Assert.Same(NumberText.Of(value), NumberText.Of(value));
        Assert.Same(NumberText.WithSign(value), NumberText.WithSign(value));
    }
}
