/*
 * Checks the connection bars of the battle window: how many show, their tint and their blinking.
 * Reports go in through SetConnectionStatus on the battle view, and the outcome is read from the
 * status view it holds. Fades and blinks need time, so the tests run the host with a condition
 * that stays false, which simply lets the given span pass.
 */
using Tarnhold.Engine.Rendering;
using Tarnhold.Game.Battle.Client.Windows;
using Tarnhold.Game.Tests.UI;

namespace Tarnhold.Game.Tests.Battle.Client.Windows;

public class ConnectionStatusTests
{
    private static (WindowsFixture F, BattleWindowView View, ConnectionStatusView Bars) Shown()
    {
        var f = new WindowsFixture();
        f.GameCore.Enabled = false;
        f.Windows.SetWindow<BattleWindowVM>();
        var view = f.Windows.GetWindow<BattleWindowVM>()!.view!;
        // Past the window's opening fade-in.
        f.Host.RunUntil(() => false, TimeSpan.FromSeconds(2));
        return (f, view, view.connectionStatusView!);
    }

    private static float Alpha(ConnectionStatusView bars) => bars.GetCanvasGroup()!.Alpha;

    /// <summary>
    /// Requires every bar to match exactly, so a fade still under way counts as not tinted; an
    /// empty list would pass.
    /// </summary>
    private static bool AllTinted(ConnectionStatusView bars, Color color) =>
        bars.elementImages.TrueForAll(i => i.Color == color);

    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 3)]
    [InlineData(3, 4)]
    public void A_level_shows_one_bar_more_than_its_number(int level, int bars)
    {
        var (f, view, status) = Shown();
        using var _ = f;
        view.SetConnectionStatus(level, true);
        Assert.Equal(bars, status.ShownBars);
    }

    [Theory]
    [InlineData(4)]
    [InlineData(-1)]
    public void A_level_outside_the_bars_changes_nothing(int level)
    {
        var (f, view, status) = Shown();
        using var _ = f;
        // Leaves a known state of two bars and good. The rejected report also carries false, so
        // the assertions show that both its level and its quality are ignored.
        view.SetConnectionStatus(1, true);
        view.SetConnectionStatus(level, false);
        Assert.Equal(2, status.ShownBars);
        Assert.True(status.ShowsGood);
    }

    [Fact]
    public void A_bad_connection_fades_the_bars_to_the_bad_tint_and_blinks_with_a_four_second_period()
    {
        var (f, view, status) = Shown();
        using var _ = f;
        view.SetConnectionStatus(2, true);
        // The bars begin in the bad, blinking state, so the good report needs about a second to
        // bring tint and alpha to rest.
        f.Host.RunUntil(() => false, TimeSpan.FromSeconds(1.1));
        Assert.True(AllTinted(status, status.goodColor));
        Assert.False(status.IsBlinking);
        Assert.Equal(1f, Alpha(status), 3);

        view.SetConnectionStatus(2, false);
        // Half of the four-second period takes alpha from 1 down to about 0.1, and the other half
        // brings it back to 1.
        f.Host.RunUntil(() => false, TimeSpan.FromSeconds(2));
        Assert.True(AllTinted(status, status.badColor));
        Assert.True(status.IsBlinking);
        Assert.Equal(0.1f, Alpha(status), 1);
        f.Host.RunUntil(() => false, TimeSpan.FromSeconds(2));
        Assert.Equal(1f, Alpha(status), 1);
    }

    [Fact]
    public void The_first_showing_blinks_bad_until_a_good_report_and_a_report_while_the_map_is_held_is_lost()
    {
        var (f, view, status) = Shown();
        using var _ = f;
        Assert.True(status.IsBlinking);
        Assert.True(AllTinted(status, status.badColor));

        view.SetConnectionStatus(3, true);
        view.HideHUD();
        // Had this report been applied or kept for later, one bad bar would show in place of the
        // four good ones.
        view.SetConnectionStatus(0, false);
        Assert.Equal(4, status.ShownBars);
        Assert.True(status.ShowsGood);
        view.ShowHUD();
        f.Host.RunUntil(() => false, TimeSpan.FromSeconds(1));
        Assert.False(status.IsBlinking);
        Assert.Equal(1f, Alpha(status), 3);
    }
}
