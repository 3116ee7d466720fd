using System.Numerics;
using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Scene;

namespace Tarnhold.Game.App;

/// <summary>
/// The first screen while the real start-up is not in place: a caption and a bar that fills over
/// <see cref="FillSeconds"/> seconds.
/// </summary>
public sealed class PlaceholderLoadingScreen : Component, IDrawable
{
    public static readonly Color BarColor = Color.FromBytes(224, 165, 38);
    public static readonly Color TrackColor = Color.FromBytes(52, 58, 66);
    public const string Caption = "Загрузка… Loading…";

    public float FillSeconds { get; set; } = 1.5f;

    /// <summary>0..1, how full the bar is.</summary>
    public float Progress { get; private set; }

    public int DrawOrder => 0;

    protected override void Update()
    {
        Progress = Math.Clamp(Progress + Context.Clock.DeltaTime / FillSeconds, 0f, 1f);
    }

    /// <summary>The bar's track in screen pixels for a screen of <paramref name="screen"/>.</summary>
    public static Rect TrackRect(Vector2 screen) =>
        new(screen.X * 0.2f, screen.Y * 0.3f, screen.X * 0.6f, MathF.Max(12f, screen.Y * 0.04f));

    public void Draw(IRenderer renderer)
    {
        var screen = renderer.ScreenSize;
        float titleSize = MathF.Max(24f, screen.Y * 0.1f);
        float captionSize = MathF.Max(16f, screen.Y * 0.05f);
        DrawCentered(renderer, "Tarnhold", screen.Y * 0.55f, titleSize, Color.White, bold: true);
        DrawCentered(renderer, Caption, screen.Y * 0.4f, captionSize, Color.FromBytes(220, 220, 220), bold: false);
        var track = TrackRect(screen);
        renderer.FillRoundedRect(track, track.Height / 2f, TrackColor);
        if (Progress > 0f)
        {
            var fill = track with { Width = MathF.Max(track.Height, track.Width * Progress) };
            renderer.FillRoundedRect(fill, track.Height / 2f, BarColor);
        }
    }

    private void DrawCentered(IRenderer renderer, string text, float y, float size, Color color, bool bold)
    {
        var measured = Context.Fonts.Measure(text, size, bold);
        renderer.DrawText(text, new Vector2((renderer.ScreenSize.X - measured.X) / 2f, y), size, color, bold);
    }
}
