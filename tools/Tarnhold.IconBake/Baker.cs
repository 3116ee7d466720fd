using SkiaSharp;

namespace Tarnhold.IconBake;

/// <summary>Draws one icon's path anti-aliased, white on clear, and encodes it as PNG.</summary>
public static class Baker
{
    /// <summary>Baked edge, pixels: twice the largest size the game paints an icon at, so it only scales down.</summary>
    public const int Size = 128;

    public static byte[] Bake(string pathData, int boxWidth, int boxHeight, int size)
    {
        using var path = SKPath.ParseSvgPathData(pathData) ?? throw new InvalidDataException("unreadable path data");
        using var bitmap = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        using (var paint = new SKPaint { Color = SKColors.White, IsAntialias = true, Style = SKPaintStyle.Fill })
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(size / (float)boxWidth, size / (float)boxHeight);
            canvas.DrawPath(path, paint);
        }
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
