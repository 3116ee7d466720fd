/*
 * Checks that popups left open in the lobby disappear when a battle starts, while the hint window
 * stays engaged. The one theory opens the lobby with three popups and then starts the battle by
 * one of two roads, the lobby's play button or a direct ShowBattleWindow call.
 */
using Tarnhold.Game.Battle.Client.Windows;
using Tarnhold.Game.Tests.UI;
using Tarnhold.Game.UI;
using Tarnhold.Game.Windows.Lobby.Home;
using Tarnhold.Game.Windows.Lobby.Start;
using Tarnhold.Game.Windows.Progression.Tournaments;

namespace Tarnhold.Game.Tests.App;

/// <summary>Popups the lobby left open are gone once a battle's countdown or the battle takes the screen.</summary>
public sealed class BattleStartPopupTests
{
    private static bool Shown(ViewModelBase vm) => vm.WindowView?.GameObject.ActiveInHierarchy ?? false;

    public static TheoryData<string> Starts => new() { "play button", "battle window" };

    [Theory]
    [MemberData(nameof(Starts))]
    public void Starting_a_battle_closes_the_lobbys_popups_and_keeps_the_hint(string start)
    {
        using var f = new WindowsFixture();
        f.GameCore.Enabled = false;
        f.Windows.SetWindow<LobbyVm>();
        f.Windows.SetPopupWindow<HelpsWordsPopupVM>();
        f.Windows.SetPopupWindow<PolicesVM>();
        f.Windows.SetPopupWindow<TournamentInfoPopupVM>();
        f.Host.RunFrames(1);
        var info = f.Windows.GetWindow<TournamentInfoPopupVM>()!;
        var polices = f.Windows.GetWindow<PolicesVM>()!;
        // Both popups must be visible beforehand, or their absence later would prove nothing.
        Assert.True(Shown(info) && Shown(polices));

        if (start == "play button")
            f.Windows.GetWindow<LobbyVm>()!.view!.PlayBattleButton!.Press();
        else
            f.GameCore.ShowBattleWindow();
        f.Host.RunFrames(2);

        Assert.False(Shown(info));
        Assert.False(Shown(polices));
        Assert.True(f.Windows.GetWindow<HelpsWordsPopupVM>()!.IsEngaged);
        // The roads end in different places: the play button brings up the countdown, while the
        // direct call makes the battle window the active one.
        if (start == "play button")
            Assert.True(Shown(f.Windows.GetWindow<TimerBeforeBattleVM>()!));
        else
            Assert.IsType<BattleWindowVM>(f.Windows.ActiveWindow);
    }
}
