/*
 * Starts the whole main scene headless at a given screen size and checks that its window, popup
 * and back canvases match height on a wide screen and width otherwise.
 */
using System.Numerics;
using Tarnhold.Engine.UI;
using Tarnhold.Game.Tests.App;
using Tarnhold.Game.Tests.App.StartUp;

namespace Tarnhold.Game.Tests.UI.Widgets;

public sealed class MainSceneFitTests
{
    [Theory]
    [InlineData(2560, 1080, 1f)]
    [InlineData(1624, 750, 0f)]
    [InlineData(1024, 768, 0f)]
    public async Task The_main_scene_matches_its_canvases_to_the_height_only_on_wide_screens(float width, float height, float match)
    {
        using var analytics = new AnalyticsFixture();
        await using var rig = await StartUpRig.Create(analytics);
        // Set before StartMainScene, so the scene sees this size from its first frame.
        rig.Host.Recorder.ScreenSize = new Vector2(width, height);

        await rig.StartMainScene();

        foreach (var name in new[] { Canvas.Window, Canvas.Popup, Canvas.Back })
            Assert.Equal(match, rig.Host.Context.Scenes.Active.Find(name + "Canvas")!.GetComponent<CanvasScaler>()!.MatchWidthOrHeight);
    }
}
