/*
 * Checks the timing of the ability hints by reading the alpha of a slot's canvas group after a
 * known number of frames. Shown builds the battle window with the chosen abilities, and Press,
 * Release and Wait then move the pointer and the clock, running the host themselves. The waits are
 * matched to the lengths of the fades and of the closing delay, so changing those in the view
 * means working the sums out again.
 */
using Tarnhold.Engine.Tweening;
using Tarnhold.Game.Battle.Client.Windows;
using Tarnhold.Game.Battle.Protocol.Abilities;
using Tarnhold.Game.Tests.UI;

namespace Tarnhold.Game.Tests.Battle.Client.Windows;

/// <summary>The hints of the chosen-ability strip: a press opens one, the map or another slot closes it.</summary>
public class AbilityAdviceTests
{
    /// <summary>
    /// Indicators are added first because descriptions are set by index, in the order the abilities
    /// were passed. The caller owns the returned fixture and has to dispose it.
    /// </summary>
    private static (WindowsFixture F, BattleWindowVM Vm, BattleWindowView View) Shown(params EAbilityType[] chosen)
    {
        var f = new WindowsFixture();
        f.GameCore.Enabled = false;
        f.Windows.SetWindow<BattleWindowVM>();
        var vm = f.Windows.GetWindow<BattleWindowVM>()!;
        var view = vm.view!;
        foreach (var type in chosen)
            view.AddAbilityIndicator(type);
        for (int k = 0; k < chosen.Length; k++)
            view.abilitiesAdviceView[k].SetDescription("hint " + chosen[k]);
        f.Host.RunFrames(1);
        return (f, vm, view);
    }

    /// <summary>
    /// Aims at the centre of the slot through the host's pointer, and leaves the pointer down until
    /// Release is called.
    /// </summary>
    private static void Press(WindowsFixture f, AbilityAdviceView slot)
    {
        var rect = slot.GameObject.RectTransform!.WorldRect;
        f.Host.Pointer.Press(rect.Center);
        f.Host.RunFrames(1);
    }

    private static void Release(WindowsFixture f)
    {
        f.Host.Pointer.Release();
        f.Host.RunFrames(1);
    }

    /// <summary>
    /// Counts 60 frames to the second, so 0.5 is 30 frames. Rounding guards against a float product
    /// that lands just under a whole frame.
    /// </summary>
    private static void Wait(WindowsFixture f, float seconds) => f.Host.RunFrames((int)Math.Round(seconds * 60));

    private static float Alpha(AbilityAdviceView slot) => slot.adviceCanvasGroup!.Alpha;

    [Fact]
    public void A_press_on_an_icon_shows_its_hint_which_closes_after_the_release()
    {
        var (f, _, view) = Shown(EAbilityType.Traps);
        using var _ = f;
        var slot = view.abilitiesAdviceView[0];

        Press(f, slot);
        Assert.True(slot.isOpened);
        Release(f);
        Wait(f, 0.5f);
        Assert.Equal(1f, Alpha(slot), 2);
        Assert.Equal("hint Traps ", slot.hintText!.Text);

        // Measured from the release, the hint is still full at about 1.45 s, part faded at 1.75 s
        // and gone at 2.05 s.
        Wait(f, 0.95f);
        Assert.Equal(1f, Alpha(slot), 2);
        Wait(f, 0.3f);
        Assert.InRange(Alpha(slot), 0.2f, 0.9f);
        Wait(f, 0.3f);
        Assert.Equal(0f, Alpha(slot), 2);
        Assert.False(slot.isOpened);
    }

    [Fact]
    public void A_fast_hide_stops_the_fades_already_running()
    {
        var (f, vm, view) = Shown(EAbilityType.Traps);
        using var _ = f;
        var slot = view.abilitiesAdviceView[0];
        Press(f, slot);
        Release(f);
        Wait(f, 0.2f);
        // Taken in mid-opening as the yardstick: an opening fade left running would carry the
        // alpha above it.
        float atHide = Alpha(slot);

        // The map is pressed while the hint is still opening and its close is pending.
        vm.HideAdvices();
        Wait(f, 0.15f);
        Assert.True(Alpha(slot) < atHide, "the hint must close, not go on opening");
        Wait(f, 0.4f);
        Assert.Equal(0f, Alpha(slot), 3);
        Assert.False(slot.isOpened);
        Assert.False(TweenManager.For(f.Host.Context).IsTweening(slot.adviceCanvasGroup!));

        // Nothing of the release's close is left to run.
        Wait(f, 2f);
        // About 2.75 s have passed since the release, longer than a normal close takes, so a
        // leftover one would have run by now.
        Assert.Equal(0f, Alpha(slot), 3);
    }

    [Fact]
    public void Pressing_another_icon_closes_the_open_hint_so_one_shows_at_a_time()
    {
        var (f, _, view) = Shown(EAbilityType.Traps, EAbilityType.Sapper);
        using var _ = f;
        var first = view.abilitiesAdviceView[0];
        var second = view.abilitiesAdviceView[1];
        Press(f, first);
        Wait(f, 0.5f);
        Assert.Equal(1f, Alpha(first), 2);

        // No Release comes between the two presses, so the first hint closes because of the second
        // press.
        Press(f, second);
        Wait(f, 0.55f);
        Assert.Equal(0f, Alpha(first), 2);
        Assert.False(first.isOpened);
        Assert.Equal(1f, Alpha(second), 2);
        Assert.True(second.isOpened);
        Release(f);
    }

    [Fact]
    public void Hiding_the_hints_with_none_open_changes_nothing()
    {
        var (f, vm, view) = Shown(EAbilityType.Traps);
        using var _ = f;
        vm.HideAdvices();
        Wait(f, 0.6f);
        var slot = view.abilitiesAdviceView[0];
        Assert.Equal(0f, Alpha(slot));
        Assert.False(slot.isOpened);
        Assert.False(TweenManager.For(f.Host.Context).IsTweening(slot.adviceCanvasGroup!));
    }
}
