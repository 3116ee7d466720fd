/*
 * Checks which popup the Escape key closes when several lie on top of each other. Rig attaches a
 * BackKey to the windows' object, each test opens popups in a chosen order, and Escape plays one
 * full key press through the host's frames. Popups close from the top down, a floating hint is
 * passed over, and the connection popup stops the key altogether.
 */
using Tarnhold.Engine.Input;
using Tarnhold.Game.App;
using Tarnhold.Game.Tests.UI;
using Tarnhold.Game.UI;
using Tarnhold.Game.Windows.Lobby.Connection;
using Tarnhold.Game.Windows.Lobby.Home;
using Tarnhold.Game.Windows.Lobby.Start;
using Tarnhold.Game.Windows.Progression.Tournaments;

namespace Tarnhold.Game.Tests.App;

public sealed class BackKeyTests
{
    private static WindowsFixture Rig()
    {
        var f = new WindowsFixture();
        f.GameCore.Enabled = false;
        f.Windows.GameObject.AddComponent(new BackKey { windowsState = f.Windows });
        return f;
    }

    /// <summary>
    /// The key is down for one frame and up for two, so a second call counts as a new press and the
    /// popups have time to settle.
    /// </summary>
    private static void Escape(WindowsFixture f)
    {
        f.Host.Pointer.SetKey(EKey.Escape, true);
        f.Host.RunFrames(1);
        f.Host.Pointer.SetKey(EKey.Escape, false);
        f.Host.RunFrames(2);
    }

    /// <summary>
    /// A window whose view does not exist yet counts as not shown.
    /// </summary>
    private static bool Shown(ViewModelBase vm) => vm.WindowView?.GameObject.ActiveInHierarchy ?? false;

    [Fact]
    public void Escape_closes_the_popup_on_top_and_then_the_one_under_it()
    {
        using var f = Rig();
        f.Windows.SetPopupWindow<PolicesVM>();
        f.Windows.SetPopupWindow<LicenseInfoVM>();
        f.Host.RunFrames(1);
        var polices = f.Windows.GetWindow<PolicesVM>()!;
        var licence = f.Windows.GetWindow<LicenseInfoVM>()!;
        Assert.True(Shown(polices) && Shown(licence));

        Escape(f);
        Assert.False(Shown(licence));
        Assert.True(Shown(polices));

        Escape(f);
        Assert.False(Shown(polices));
        Assert.Empty(f.Windows.ActivePopupWindows);
    }

    [Fact]
    public void Escape_looks_past_the_floating_hint_to_the_popup_under_it()
    {
        using var f = Rig();
        f.Windows.SetPopupWindow<TournamentInfoPopupVM>();
        f.Host.RunFrames(1);
        f.Windows.SetPopupWindow<HelpsWordsPopupVM>();
        f.GameCore.ShowHelpsDisableText("a hint");
        f.Host.RunFrames(1);
        // Makes sure the hint really is up before the key is pressed; otherwise the test would
        // pass without anything to look past.
        Assert.True(Shown(f.GameCore.helpsWordsPopupVM!));

        Escape(f);

        Assert.False(Shown(f.Windows.GetWindow<TournamentInfoPopupVM>()!));
    }

    /// <summary>
    /// Unlike the hint, this popup must not let the key through: the one beneath it has to stay
    /// open too.
    /// </summary>
    [Fact]
    public void Escape_leaves_the_connection_popup_which_has_no_way_back_and_what_lies_under_it()
    {
        using var f = Rig();
        f.Windows.SetPopupWindow<PolicesVM>();
        var connection = f.Windows.GetWindow<TryConnectVM>()!;
        connection.Engage();
        connection.ConnectionResendRequest();
        f.Host.RunFrames(1);

        Escape(f);

        Assert.True(Shown(connection));
        Assert.True(Shown(f.Windows.GetWindow<PolicesVM>()!));
    }
}
