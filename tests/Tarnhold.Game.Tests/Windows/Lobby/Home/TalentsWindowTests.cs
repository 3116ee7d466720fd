/*
 * Walks from the lobby into the talents window and its reset question by pressing the views' own
 * buttons, then checks which windows are engaged and which hints, sounds and analytics names came
 * out. Gold is set before StatsInfoButtonFirst is pressed, because the tests call no refresh
 * afterwards and the talents window must pick the amount up as it opens.
 */
using Tarnhold.Game.UI;
using Tarnhold.Game.Windows.Lobby.Account;
using static Tarnhold.Game.Tests.Windows.Lobby.Home.LobbyRig;

namespace Tarnhold.Game.Tests.Windows.Lobby.Home;

public sealed class TalentsWindowTests : IDisposable
{
    private readonly LobbyRig _rig = new();

    public void Dispose() => _rig.Dispose();

    private StatsInfoVM Talents => _rig.F.Windows.GetWindow<StatsInfoVM>()!;
    private ConfrimResetStatsPopupVM Confirm => _rig.F.Windows.GetWindow<ConfrimResetStatsPopupVM>()!;

    /// <summary>
    /// Exactly 200 gold is enough and 199 is not. The cost is written on both buttons, whichever of
    /// them shows.
    /// </summary>
    [Theory]
    [InlineData(200, true)]
    [InlineData(201, true)]
    [InlineData(199, false)]
    [InlineData(0, false)]
    public void The_reset_for_200_shows_with_enough_gold_and_its_twin_explains_otherwise(int gold, bool canReset)
    {
        _rig.Player.GoldValue = gold;
        _rig.View.StatsInfoButtonFirst!.Press();
        var view = Talents.view!;
        Assert.Same(Talents, _rig.F.Windows.ActiveWindow);
        Assert.Equal(canReset, Shown(view.resetButton));
        Assert.Equal(!canReset, Shown(view.resetDisabledButton));
        Assert.Equal("200", TextOf(view.resetCost));
        Assert.Equal("200", TextOf(view.resetCostDisabled));
        // With enough gold the twin is hidden, so only the poor rows go on to press it.
        if (canReset)
            return;
        view.resetDisabledButton!.Press();
        Assert.Equal(new[] { _rig.Hint("TryUpgradeForGold") }, _rig.Hints);
    }

    [Fact]
    public void Reset_asks_first_cancel_closes_only_the_question_and_confirm_closes_it_at_once()
    {
        _rig.Player.GoldValue = 500;
        _rig.View.StatsInfoButtonFirst!.Press();
        Talents.view!.resetButton!.Press();
        Assert.True(Confirm.IsEngaged);
        Assert.Equal(200, Confirm.resetMoneyCost);

        Confirm.view!.cancelButton!.Press();
        Assert.False(Confirm.IsEngaged);
        Assert.True(Talents.IsEngaged);

        // The question is opened a second time, which also shows that cancelling left the reset
        // button working.
        Talents.view.resetButton.Press();
        _rig.Sounds.Clear();
        Confirm.view.confirmButton!.Press();
        // No frame runs between the press and this check, so the popup has to close within the
        // click itself.
        Assert.False(Confirm.IsEngaged);
        Assert.Contains("reset_talents_player", _rig.F.Analytics.Sink.ServiceNames());
        Assert.Equal(new ESoundType?[] { ESoundType.Button }, _rig.Sounds);
    }

    [Fact]
    public void Back_leaves_the_talents_for_the_lobby()
    {
        _rig.View.StatsInfoButtonFirst!.Press();
        _rig.Sounds.Clear();
        Talents.view!.backButton!.Press();
        Assert.False(Talents.IsEngaged);
        Assert.Contains("main_menu", _rig.F.Analytics.Sink.ServiceNames());
        Assert.Equal(new ESoundType?[] { ESoundType.BackButton }, _rig.Sounds);
    }
}
