/*
 * Checks the PNG writer by giving its output to a separate decoder and comparing the bytes. The
 * sizes run from a single pixel to a large picture, and random bytes vary each channel, alpha
 * included. A buffer that is too short must be refused with the stream untouched.
 */
using StbImageSharp;
using Tarnhold.Engine.Rendering;

namespace Tarnhold.Engine.Tests.Rendering;

public class PngWriterTests
{
    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 2)]
    [InlineData(17, 9)]
    [InlineData(1624, 750)]
    public void A_decoder_reads_back_every_pixel_and_its_alpha(int width, int height)
    {
        var pixels = new byte[width * height * 4];
        // The seed comes from the size, so a failing case can be repeated with the same pixels.
        var random = new Random(width * 31 + height);
        random.NextBytes(pixels);
        using var file = new MemoryStream();

        PngWriter.Write(file, pixels, width, height);

        var image = ImageResult.FromMemory(file.ToArray(), ColorComponents.RedGreenBlueAlpha);
        Assert.Equal((width, height), (image.Width, image.Height));
        // SourceComp tells what the file itself held, so alpha was stored and not added by the
        // decoder.
        Assert.Equal(ColorComponents.RedGreenBlueAlpha, image.SourceComp);
        Assert.Equal(pixels, image.Data);
    }

    [Fact]
    public void Fewer_pixels_than_the_size_says_are_refused_before_anything_is_written()
    {
        using var file = new MemoryStream();

        Assert.Throws<ArgumentException>(() => PngWriter.Write(file, new byte[2 * 2 * 4 - 1], 2, 2));
        Assert.Equal(0, file.Length);
    }
}
