using System.Numerics;
using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Scene;
using Tarnhold.Game.Battle.Client.Art;

namespace Tarnhold.Game.Tests.Battle.Client;

/// <summary>
/// The host culls a label by how far it says it reaches, and a view's bound takes that reach in:
/// the text it draws, inline sprite included, lies inside that box whatever its length or anchor.
/// </summary>
public class LabelReachTests
{
    [Theory]
    [InlineData("7", true)]
    [InlineData("99999", true)]
    [InlineData("<sprite=0>123", true)]
    [InlineData("Вы здесь", true)]
    [InlineData("A caption far longer than any count", true)]
    [InlineData("A caption far longer than any count", false)]
    public void A_label_reaches_at_least_as_far_as_the_text_it_draws(string text, bool centered)
    {
        using var f = new DriverFixture();
        var camera = f.Host.Context.Camera;
        var go = f.Container.CreateChild("label");
        go.Transform.Position = new Vector3(camera.Position, 0f);
        var label = go.AddComponent(new WorldLabel { FontSize = 1.15f, Text = text, Centered = centered });
        f.Host.RunFrames(1);

        var call = Assert.Single(f.Host.Recorder.Calls, c => c.Kind == EDrawKind.Text && c.Text == label.PlainText);
        float size = call.Bounds.Height;
        float sprite = label.InlineSprite >= 0 ? size * 1.1f : 0f;
        var measured = f.Host.Context.Fonts.Measure(label.PlainText, size, label.Bold);
        var a = camera.ScreenToWorld(new Vector2(call.Bounds.X - sprite, call.Bounds.Y));
        var b = camera.ScreenToWorld(new Vector2(call.Bounds.X + measured.X, call.Bounds.Y + measured.Y));
        var drawn = Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));

        Assert.True(label.TryGetWorldBox(out var box));
        Assert.True(box.Contains(drawn), $"drawn {drawn} outside {box}");
    }
}
