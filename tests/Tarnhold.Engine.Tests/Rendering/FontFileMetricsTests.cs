/*
 * Checks text measuring against the game's own font files, which are loaded once for the class
 * from the repository. The expected widths are recorded numbers, so a changed font file or width
 * rule shows up here. The parser is also given bytes that are no font and must refuse them.
 */
using Tarnhold.Engine.Rendering;

namespace Tarnhold.Engine.Tests.Rendering;

public class FontFileMetricsTests
{
    private static readonly FontFileMetrics Fonts = FontFileMetrics.Load(RepoPaths.Find(Path.Combine("src", "Tarnhold.Game", "Assets", "Fonts")));

    // Widths the window's backend measured for these texts with the same faces.
    [Theory]
    [InlineData("Щит защищает отряд от урона.", 28f, false, 414.75f)]
    [InlineData("Карта", 42f, false, 116.375f)]
    [InlineData("Map", 42f, true, 86.625f)]
    [InlineData("a b", 40f, false, 55f)]
    [InlineData("\u00A0x€", 36f, false, 35.25f)]
    [InlineData("😀", 30f, false, 13.125f)]
    public void Text_measures_as_the_window_draws_it(string text, float size, bool bold, float width)
    {
        var measured = Fonts.Measure(text, size, bold);
        Assert.Equal(width, measured.X, 3);
        // The height must be the requested size itself, so it is compared without a tolerance.
        Assert.Equal(size, measured.Y);
    }

    [Fact]
    public void Width_grows_in_proportion_to_the_size_and_an_empty_text_has_none()
    {
        Assert.Equal(2 * Fonts.Measure("Поиск соперников", 20).X, Fonts.Measure("Поиск соперников", 40).X, 3);
        Assert.Equal(0f, Fonts.Measure("", 40).X);
    }

    [Fact]
    public void A_file_that_is_not_a_font_is_refused_with_a_clear_error()
    {
        // Six bytes are fewer than the twelve a TrueType header takes.
        var error = Assert.Throws<InvalidDataException>(() => TrueTypeFace.Parse(new byte[] { 0, 1, 0, 0, 0, 9 }));
        Assert.Contains("font", error.Message);
    }
}
