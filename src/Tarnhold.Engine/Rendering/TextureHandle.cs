namespace Tarnhold.Engine.Rendering;

/// <summary>
/// Pixels the backend turns into a texture on the frame thread when first drawn. Bump
/// <see cref="Version"/> after changing <see cref="Pixels"/> to upload them again.
/// </summary>
public sealed class TextureHandle
{
    public TextureHandle(string id, int width, int height, byte[] rgbaPixels)
    {
        if (rgbaPixels.Length != width * height * 4)
            throw new ArgumentException("Pixel buffer does not match the size.", nameof(rgbaPixels));
        Id = id;
        Width = width;
        Height = height;
        Pixels = rgbaPixels;
    }

    public string Id { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>RGBA, 8 bits a channel, rows from the top.</summary>
    public byte[] Pixels { get; }

    public int Version { get; set; }
}
