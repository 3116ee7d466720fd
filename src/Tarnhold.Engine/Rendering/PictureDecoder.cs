/*
 * Turns PNG or JPEG bytes into RGBA in stages: the signature picks the format, the header gives
 * the size, and only then are the pixels decoded. A stage that refuses ends the call with null
 * pixels and a reason, so callers test the pixels, as PictureLoader does. No state is kept between
 * calls.
 */
using StbImageSharp;

namespace Tarnhold.Engine.Rendering;

/// <summary>
/// Decodes PNG and JPEG bytes to RGBA, refusing other formats and pictures larger than the cap
/// before any pixel is decoded.
/// </summary>
public static class PictureDecoder
{
    /// <summary>The decoded picture, or null with a reason.</summary>
    public static (int Width, int Height, byte[]? Rgba, string? Error) Decode(byte[] bytes, int maxDimension)
    {
        if (!IsPng(bytes) && !IsJpeg(bytes))
            return (0, 0, null, "not a PNG or JPEG picture");
        try
        {
            using (var probe = new MemoryStream(bytes, writable: false))
            {
                // Only the header is read here, because a small compressed file can declare a huge
                // size. With a cap of 2048, a side of 2048 passes and 2049 is refused.
                var info = ImageInfo.FromStream(probe);
                if (info == null)
                    return (0, 0, null, "unreadable picture header");
                var i = info.Value;
                if (i.Width <= 0 || i.Height <= 0 || i.Width > maxDimension || i.Height > maxDimension)
                    return (0, 0, null, "picture of " + i.Width + "x" + i.Height + " is larger than allowed");
            }
            var image = ImageResult.FromMemory(bytes, ColorComponents.RedGreenBlueAlpha);
            // Four bytes a pixel whatever the source's channels, since RGBA was requested: 2x3
            // needs 24.
            if (image.Data == null || image.Data.Length != image.Width * image.Height * 4)
                return (0, 0, null, "picture data is incomplete");
            return (image.Width, image.Height, image.Data, null);
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or IndexOutOfRangeException or NotSupportedException or OverflowException)
        {
            // Exception types outside the filter reach the caller.
            return (0, 0, null, "picture could not be decoded: " + e.Message);
        }
    }

    public static bool IsPng(ReadOnlySpan<byte> b) =>
        b.Length >= 8 && b[0] == 0x89 && b[1] == (byte)'P' && b[2] == (byte)'N' && b[3] == (byte)'G' && b[4] == 0x0D && b[5] == 0x0A && b[6] == 0x1A && b[7] == 0x0A;

    public static bool IsJpeg(ReadOnlySpan<byte> b) => b.Length >= 3 && b[0] == 0xFF && b[1] == 0xD8 && b[2] == 0xFF;
}
