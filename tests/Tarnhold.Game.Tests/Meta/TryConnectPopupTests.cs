/*
 * Checks the connection popups in a headless window host: which panel each mode shows, when the
 * waiting picture pulses and what the buttons do. The TryConnectPopupTests constructor ties the
 * popup to a client and a restart counter before each test, and the tests then call modes and
 * press buttons directly. One test swaps in a second client that talks to a ScriptedMetaPeer, and
 * runs frames until a real failure opens the popup. RefreshConnectPopupTests has its own fixture
 * for the update popup's button.
 */
using Tarnhold.Engine.Tweening;
using Tarnhold.Game.Meta;
using Tarnhold.Game.Tests.UI;
using Tarnhold.Game.Windows.Lobby.Connection;

namespace Tarnhold.Game.Tests.Meta;

public sealed class TryConnectPopupTests : IDisposable
{
    private readonly WindowsFixture _windows = new();
    private readonly TryConnectVM _popup;
    private readonly MetaClient _client;
    private int _restarts;

    public TryConnectPopupTests()
    {
        _popup = _windows.Windows.GetWindow<TryConnectVM>()!;
        // No test calls MakeRequest on this client; it supplies the awaitingUserRequestRetry flag
        // that the resend button clears.
        _client = _windows.Host.Context.Scenes.Active.CreateObject("Meta").AddComponent(new MetaClient("http://127.0.0.1:1"));
        _popup.metaClient = _client;
        // Counting the calls lets a test press exit and see the restart without one taking place.
        _popup.restart = () => _restarts++;
        _windows.Host.RunFrames(1);
    }

    private TryConnectView View => _popup.view!;

    /// <summary>
    /// ActiveInHierarchy also needs active parents, so a panel inside a closed popup counts as
    /// hidden even if its own flag is still set.
    /// </summary>
    private bool Visible(string path) => View.GameObject.Find(path)!.ActiveInHierarchy;

    public static TheoryData<string, string> Modes => new()
    {
        { nameof(TryConnectVM.ConnectionTimeout), TryConnectTemplate.TimeoutPanel },
        { nameof(TryConnectVM.ConnectionResendRequest), TryConnectTemplate.ResendRequestPanel },
        { nameof(TryConnectVM.ConnectionInterrupt), TryConnectTemplate.InterruptPanel },
    };

    /// <summary>
    /// The mode arrives as a method name from Modes. A name without a branch falls through to the
    /// interrupt panel, so a new mode needs both a row there and a branch here.
    /// </summary>
    private void Switch(string mode)
    {
        if (mode == nameof(TryConnectVM.ConnectionTimeout))
            _popup.ConnectionTimeout();
        else if (mode == nameof(TryConnectVM.ConnectionResendRequest))
            _popup.ConnectionResendRequest();
        else
            _popup.ConnectionInterrupt();
    }

    [Theory]
    [MemberData(nameof(Modes))]
    public void Each_mode_shows_its_own_panel_and_always_the_exit_button(string mode, string panel)
    {
        _popup.Engage();
        Switch(mode);

        // With the timeout row, for example, the timeout panel must be visible and the other two
        // hidden, so a panel left on by a mode change fails here.
        foreach (var other in new[] { TryConnectTemplate.TimeoutPanel, TryConnectTemplate.ResendRequestPanel, TryConnectTemplate.InterruptPanel })
            Assert.Equal(other == panel, Visible(other));
        Assert.True(Visible(TryConnectTemplate.ExitButton));
        Assert.Equal(mode == nameof(TryConnectVM.ConnectionResendRequest), Visible(TryConnectTemplate.ResendRequestButton));

        View.exitButton!.Press();
        Assert.Equal(1, _restarts);
    }

    [Fact]
    public void The_waiting_picture_pulses_and_stops_when_another_mode_shows_or_the_popup_closes()
    {
        var tweens = TweenManager.For(_windows.Host.Context);
        var picture = View.timeoutImage!.Transform;
        _popup.Engage();
        _popup.ConnectionTimeout();
        _windows.Host.RunFrames(30);
        Assert.True(tweens.IsTweening(picture));
        // A scale above 1.05 shows that the tween has really moved the picture, not just that it
        // is registered.
        Assert.True(picture.LocalScale.X > 1.05f);

        _popup.ConnectionResendRequest();
        Assert.False(tweens.IsTweening(picture));

        // Starts the pulse again, because the mode change above already stopped it and Disengage
        // would otherwise have nothing to stop.
        _popup.ConnectionTimeout();
        _popup.Disengage();
        Assert.False(tweens.IsTweening(picture));
        Assert.False(View.GameObject.ActiveSelf);
    }

    [Fact]
    public void Resend_lets_the_client_send_again_and_closes_the_popup()
    {
        // Set by hand to imitate a client that waits for the user after a failed request.
        _client.awaitingUserRequestRetry = true;
        _popup.Engage();
        _popup.ConnectionResendRequest();

        View.resendRequestButton!.Press();

        Assert.False(_client.awaitingUserRequestRetry);
        Assert.False(_popup.IsEngaged);
        Assert.False(View.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_closed_popup_answers_no_button()
    {
        _popup.Engage();
        _popup.Disengage();
        // Set after closing, so that a press which still got through would clear it and fail the
        // last check.
        _client.awaitingUserRequestRetry = true;

        View.exitButton!.Press();
        View.resendRequestButton!.Press();

        Assert.Equal(0, _restarts);
        Assert.True(_client.awaitingUserRequestRetry);
    }

    [Fact]
    public async Task A_failed_meta_cycle_opens_the_resend_panel_and_its_button_sends_the_request_again()
    {
        await using var peer = await ScriptedMetaPeer.Start();
        peer.Answer("disc/get_player", "{}", 500);
        var host = _windows.Host;
        var client = host.Context.Scenes.Active.CreateObject("Meta2").AddComponent(new MetaClient(peer.BaseUrl + "/disc"));
        // The client finds its popup through this host, so the failure opens the same popup that
        // the test inspects.
        client.gameCore = new RegistryHost(_popup);
        // Without this the resend button would release the constructor's client and the second
        // request would never be sent.
        _popup.metaClient = client;
        client.MakeRequest(peer.BaseUrl + "/disc/get_player", "{}");

        Assert.True(await RunUntil(client, () => _popup.IsEngaged && Visible(TryConnectTemplate.ResendRequestButton)));
        // One recorded request means the client did not retry the 500 by itself before asking the
        // user.
        Assert.Equal(1, peer.CountFor("disc/get_player"));
        View.resendRequestButton!.Press();
        Assert.False(_popup.IsEngaged);
        // The press closes the popup at once, but the request goes out over later frames. The peer
        // records a request before answering it, so the count reaches 2 even though the answer is
        // another 500.
        Assert.True(await RunUntil(client, () => peer.CountFor("disc/get_player") == 2));
    }

    /// <summary>
    /// Gives up after 30 virtual seconds. The condition is tested before the deadline, so one that
    /// comes true in the last frame still counts.
    /// </summary>
    private async Task<bool> RunUntil(MetaClient client, Func<bool> condition)
    {
        double end = _windows.Host.Clock.UnscaledTime + 30;
        int idle = 0;
        while (!condition())
        {
            if (_windows.Host.Clock.UnscaledTime >= end)
                return false;
            _windows.Host.RunFrames(1);
            // A send finishes in real time, so frames are slowed while one is under way; otherwise
            // the virtual limit could run out before the local server answers. Idle frames run
            // freely, with a 1 ms pause after every 32.
            if (client.SendInFlight)
                await RealTimePacing.Frame(() => client.SendInFlight, _windows.Host.FrameSeconds);
            else if (++idle % 32 == 0)
                await Task.Delay(1);
        }
        return true;
    }

    private sealed class RegistryHost(TryConnectVM popup) : IMetaClientHost
    {
        public IConnectionPopup? ConnectionPopup => popup;

        public void SendUserStatInfo(string uuid)
        {
        }
    }

    public void Dispose() => _windows.Dispose();
}

public sealed class RefreshConnectPopupTests : IDisposable
{
    private readonly WindowsFixture _windows = new();

    [Fact]
    public void The_update_button_raises_its_event_once_per_enabling()
    {
        var popup = _windows.Windows.GetWindow<RefreshConnectVM>()!;
        int clicks = 0;
        popup.view!.OnClickUpdateButton += () => clicks++;

        popup.Engage();
        popup.view.UpdateButton!.Press();
        popup.view.UpdateButton.Press();
        Assert.Equal(1, clicks);

        // Closing and opening arms the button again. The handler is not added a second time, so
        // the count goes from 1 to 2.
        popup.Disengage();
        popup.Engage();
        popup.view.UpdateButton.Press();
        Assert.Equal(2, clicks);
    }

    public void Dispose() => _windows.Dispose();
}
