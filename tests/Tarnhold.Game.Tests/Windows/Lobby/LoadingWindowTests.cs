/*
 * Follows the loading window from the first frame to its forward button, on a fixture whose
 * library also holds the start window templates. Frames are run by hand for the timed parts, while
 * the catalogue load takes real time and is awaited with RunUntilAsync for up to 30 seconds. The
 * second test swaps in a source that fails its first loads and then hands over to the real one.
 */
using System.Text.RegularExpressions;
using Tarnhold.Game.Battle.Model.Abilities;
using Tarnhold.Game.Cards;
using Tarnhold.Game.Tests.UI;
using Tarnhold.Game.UI;
using Tarnhold.Game.Windows.Lobby.Start;

namespace Tarnhold.Game.Tests.Windows.Lobby;

[Collection(StaticConfigCollection.Name)]
public sealed class LoadingWindowTests : IDisposable
{
    private readonly WindowsFixture _f = new(library => StartWindowTemplates.AddTo(library));

    public void Dispose() => _f.Dispose();

    [Fact]
    public async Task The_bar_creeps_to_20_percent_then_follows_the_load_and_gives_way_to_a_forward_button_that_works_once()
    {
        _f.Host.RunFrames(1);
        var loading = _f.Windows.GetWindow<LoadingVM>()!;
        var view = loading.view!;
        Assert.Same(loading, _f.Windows.ActiveWindow);
        // The view starts on the frame after it is first shown; from then on it climbs a point per 0.1 s.
        _f.Host.RunFrames(64);
        Assert.Equal("v 0.0.0", view.VersionText!.Text);
        Assert.False(view.forwardButton!.GameObject.ActiveSelf);
        // At 60 frames a second, 64 frames last about 1.07 seconds, enough for ten steps of 0.1 s;
        // the 60 frames that follow add the next ten.
        Assert.Equal("10%", view.ProcCount!.Text);
        Assert.Matches(new Regex("^LoadingCaption_([0-9]|1[0-2])$"), view.CaptionKey!);
        _f.Host.RunFrames(60);
        Assert.Equal("20%", view.ProcCount.Text);

        // The catalogue is read off the frame thread, so frames leave it real time.
        Assert.True(await _f.Host.RunUntilAsync(() => view.forwardButton.GameObject.ActiveSelf, TimeSpan.FromSeconds(30)));
        Assert.Equal("100%", view.ProcCount.Text);
        Assert.False(view.progressBar!.ActiveSelf);
        Assert.Equal(1, loading.LoadTries);
        var caption = view.CaptionKey;
        // Five more seconds of frames must leave the caption alone once loading is over.
        _f.Host.RunFrames(300);
        Assert.Equal(caption, view.CaptionKey);

        view.forwardButton.Press();
        Assert.False(view.forwardButton.GameObject.ActiveSelf);
        // The press takes the listener off as well as hiding the button, so a second click would
        // reach nothing.
        Assert.Equal(0, view.forwardButton.OnClick.ListenerCount);
    }

    private sealed class FailingThenRealSource : IAbilityContentSource
    {
        private readonly AbilityContentFileSource _real = new();

        public int Failures { get; set; }
        public int Loads { get; private set; }

        public AssetLoad<AbilityContent> StartLoad(string address)
        {
            Loads++;
            // Loads already counts the current call, so with Failures at 2 the first and second
            // calls fail and the third reaches the real source.
            if (Loads > Failures)
                return _real.StartLoad(address);
            var load = new AssetLoad<AbilityContent>();
            load.Fail(new IOException("disk busy"));
            return load;
        }
    }

    [Fact]
    public async Task A_failed_catalogue_load_is_tried_again_every_2_seconds_without_a_message()
    {
        var source = new FailingThenRealSource { Failures = 2 };
        // The service has to be replaced before the first frame, since that frame starts the game
        // and brings up the loading window.
        _f.Host.Context.SetService(new ResourcesManager(_f.Host.Context, _f.Library, new AbilityContentLoader(source)));
        _f.Host.RunFrames(1);
        var loading = _f.Windows.GetWindow<LoadingVM>()!;
        _f.Host.RunFrames(60 * 5);
        // Five seconds of frames leave room for two attempts, both failing, so the forward button
        // must still be hidden.
        Assert.Equal(2, source.Loads);
        Assert.False(loading.view!.forwardButton!.GameObject.ActiveSelf);
        Assert.True(await _f.Host.RunUntilAsync(() => loading.view.forwardButton.GameObject.ActiveSelf, TimeSpan.FromSeconds(30)));
        Assert.Equal(3, source.Loads);
        Assert.Equal(3, loading.LoadTries);
    }
}
