/*
 * Plays the hint popup's animation in a headless host and samples its opacity, scale and height at
 * chosen moments. Rig instantiates the popup template and exposes the moving plate's values; a
 * test calls InitText, advances time with Run and checks the state reached. Timings are counted
 * from the latest InitText, because a new hint restarts the run.
 */
using Tarnhold.Engine.Hosting;
using Tarnhold.Engine.Scene;
using Tarnhold.Game.App;
using Tarnhold.Game.UI;
using Tarnhold.Game.Windows.Lobby.Home;

namespace Tarnhold.Game.Tests.Windows.Lobby;

public class HelpsWordsPopupTests
{
    // The marks of the template: the hint pops in at the start, rises to the middle, drifts up to the end.
    private const float StartY = -520f;
    private const float MiddleY = -440f;
    private const float EndY = -300f;

    private sealed class Rig
    {
        public Rig()
        {
            // A frame lasts 0.05 seconds, so the times used in the tests are meant as whole
            // numbers of frames.
            Host = new HeadlessHost(frameSeconds: 0.05);
            var library = WindowTable.CreateLibrary();
            var resources = new ResourcesManager(Host.Context, library);
            var canvas = Host.Context.Scenes.Active.CreateObject("popup", isRect: true);
            Root = resources.Instantiate(library.Load(WindowTemplates.PopupFolder + nameof(HelpsWordsPopupView))!, canvas);
            View = Root.GetComponent<HelpsWordsPopupView>()!;
            Plate = Root.Find(WindowTemplates.HintTextPart)!;
            // One frame passes before a test can call InitText, so the popup is already live in
            // the scene by then.
            Host.RunFrames(1);
        }

        public HeadlessHost Host { get; }
        public GameObject Root { get; }
        public HelpsWordsPopupView View { get; }
        public GameObject Plate { get; }
        public float Alpha => Plate.GetComponent<Tarnhold.Engine.UI.FadeGroup>()!.Alpha;
        public float Scale => Plate.Transform.LocalScale.X;
        public float Y => Plate.RectTransform!.AnchoredPosition.Y;
        public string Text => Plate.Find("Text")!.GetComponent<Tarnhold.Engine.UI.Label>()!.Text;

        /// <summary>
        /// Rounds instead of truncating: 0.3 / 0.05 comes out slightly below 6 in floating point,
        /// and a cast alone would run 5 frames and miss the end of the rise.
        /// </summary>
        public void Run(double seconds) => Host.RunFrames((int)Math.Round(seconds / Host.FrameSeconds));
    }

    /// <summary>
    /// The rows follow the run in order: at 0.1 s it is still popping in, at 0.3 s it stands at the
    /// middle at full size and opacity, at 2.0 s it is drifting, and at 2.75 s it is fading but
    /// still on screen.
    /// </summary>
    [Theory]
    [InlineData(0.1, 0.01f, 0.99f, 0.71f, 0.99f, StartY + 1, MiddleY - 1)]
    [InlineData(0.3, 1f, 1f, 1f, 1f, MiddleY, MiddleY)]
    [InlineData(2.0, 1f, 1f, 1f, 1f, MiddleY + 1, EndY - 1)]
    [InlineData(2.75, 0.01f, 0.99f, 1f, 1f, MiddleY + 1, EndY)]
    public void The_hint_pops_in_rises_drifts_and_fades_while_on_screen(double seconds, float alphaLow, float alphaHigh,
        float scaleLow, float scaleHigh, float yLow, float yHigh)
    {
        var rig = new Rig();
        rig.View.InitText("Недостаточно золота");
        rig.Run(seconds);

        Assert.True(rig.View._helpWordsOnScreen);
        Assert.True(rig.Plate.ActiveInHierarchy);
        Assert.Equal("Недостаточно золота", rig.Text);
        Assert.InRange(rig.Alpha, alphaLow, alphaHigh);
        Assert.InRange(rig.Scale, scaleLow - 1e-4f, scaleHigh + 1e-4f);
        Assert.InRange(rig.Y, yLow - 0.01f, yHigh + 0.01f);
    }

    [Fact]
    public void The_hint_takes_itself_off_the_screen_when_its_drift_ends_part_way_through_the_fade()
    {
        var rig = new Rig();
        rig.View.InitText("Недостаточно золота");
        // At 2.85 s the hint is still up and partly faded; two frames later it is gone. The
        // opacity is kept from before the end to show that the drift, not a finished fade, took it
        // off.
        rig.Run(2.85);
        Assert.True(rig.View._helpWordsOnScreen);
        var alphaBeforeEnd = rig.Alpha;

        rig.Run(0.1);

        Assert.False(rig.View._helpWordsOnScreen);
        Assert.False(rig.Plate.ActiveInHierarchy);
        Assert.InRange(alphaBeforeEnd, 0.01f, 0.99f);
    }

    [Fact]
    public void A_second_hint_starts_the_run_again_and_the_first_one_does_not_take_it_off_early()
    {
        var rig = new Rig();
        rig.View.InitText("Первая");
        rig.Run(2.0);
        rig.View.InitText("Вторая");
        rig.Run(0.05);
        // One frame into the second hint the plate is back below the middle, though the first had
        // already drifted above it.
        Assert.InRange(rig.Y, StartY - 0.01f, MiddleY);
        Assert.True(rig.Alpha < 1f);

        // By now 3.55 s have passed since the first hint, beyond its own end, but only 1.55 s
        // since the second, which must still be fully visible.
        rig.Run(1.5);

        Assert.True(rig.View._helpWordsOnScreen);
        Assert.True(rig.Plate.ActiveInHierarchy);
        Assert.Equal("Вторая", rig.Text);
        Assert.Equal(1f, rig.Alpha);
    }

    [Fact]
    public void Taking_the_hint_off_at_once_hides_it_and_a_later_hint_shows_fully()
    {
        var rig = new Rig();
        rig.View.InitText("Первая");
        rig.Run(0.5);
        rig.View.FastOffHelpsWords();
        Assert.False(rig.View._helpWordsOnScreen);
        Assert.False(rig.Plate.ActiveInHierarchy);

        // Waits out the rest of the first run, so anything left over from it would have fired
        // before the second hint is checked.
        rig.Run(3.0);
        rig.View.InitText("Вторая");
        rig.Run(0.3);
        Assert.True(rig.Plate.ActiveInHierarchy);
        Assert.Equal(1f, rig.Alpha);
        Assert.Equal(MiddleY, rig.Y, 0.01f);
    }
}
