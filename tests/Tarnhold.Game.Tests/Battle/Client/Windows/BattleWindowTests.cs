/*
 * Drives the battle window on a headless host and checks what its view shows for the player share
 * bar, the storm timer, the cohort slider, ability offers, the player's defeat and a press on the
 * map. Each test takes a new fixture, view model and view from Shown and disposes the fixture
 * through its using local. Input goes in through view or view model calls or simulated presses,
 * and results are read back from the view's widgets, raised events or recorded analytics. Tests
 * that depend on animation or delays run the host's frames themselves, so their timing follows the
 * host clock.
 */
using System.Numerics;
using Tarnhold.Engine.Rendering;
using Tarnhold.Game.Battle.Client.Windows;
using Tarnhold.Game.Battle.Model;
using Tarnhold.Game.Battle.Protocol.Abilities;
using Tarnhold.Game.Tests.Battle.Model;
using Tarnhold.Game.Tests.UI;

namespace Tarnhold.Game.Tests.Battle.Client.Windows;

public class BattleWindowTests
{
    /// <summary>
    /// The caller owns the returned fixture and must dispose it; the view model and view belong to
    /// that fixture's window and are of no use after it.
    /// </summary>
    private static (WindowsFixture F, BattleWindowVM Vm, BattleWindowView View) Shown()
    {
        var f = new WindowsFixture();
        // The controller's start-up would set the loading window over the battle window.
        f.GameCore.Enabled = false;
        f.Windows.SetWindow<BattleWindowVM>();
        var vm = f.Windows.GetWindow<BattleWindowVM>()!;
        return (f, vm, vm.view!);
    }

    /// <summary>
    /// Builds a player whose id, type and colour matter to the bar; the infantry type and zero
    /// position merely fill the constructor.
    /// </summary>
    private static BattlePlayer Side(string id, EPlayerType type, Color color)
    {
        var player = new BattlePlayer(id, type, EKnightType.infantry, Vector2.Zero, null);
        player.PlayerColor = color;
        return player;
    }

    /// <summary>
    /// Reads the segments in drawing order, pairing each image with the text at the same index. The
    /// index comes from IndexOf, so the pairing holds as long as no image appears in the list
    /// twice.
    /// </summary>
    private static List<(float Width, string Text)> Segments(BattleWindowView view) =>
        view._playersImages.ConvertAll(i => (i.GameObject.RectTransform!.SizeDelta.X, view._playersTexts[view._playersImages.IndexOf(i)].Text));

    [Fact]
    public void Segments_take_their_share_of_the_bar_with_the_own_side_first_and_labels_only_above_five_percent()
    {
        var (f, _, view) = Shown();
        using var _ = f;
        float width = view.MaskForAllPlayerCount!.Size.X;
        // The own side is added last and the neutral one second, so insertion order cannot produce
        // the expected order by chance. The shares leave neutrals out: 60 + 35 + 5 = 100 gives
        // 0.60, 0.35 and 0.05, whereas counting the 500 neutral units would shrink the own share
        // to 60 / 600 = 0.10.
        var units = new Dictionary<BattlePlayer, int>
        {
            [Side("b", EPlayerType.Bot, Config.PLAYERS_COLORS[1])] = 35,
            [Side("n", EPlayerType.Neutral, Config.NEUTRAL_COLOR)] = 500,
            [Side("c", EPlayerType.Bot, Config.PLAYERS_COLORS[2])] = 5,
            [Side("me", EPlayerType.Self, Config.PLAYERS_COLORS[0])] = 60,
        };

        view.CalcPositions(units);

        var segments = Segments(view);
        Assert.Equal(0.60f * width, segments[0].Width, 2);
        Assert.Equal(0.35f * width, segments[1].Width, 2);
        Assert.Equal(0.05f * width, segments[2].Width, 2);
        // The third side holds exactly 5 percent and has no label, so the threshold is strict.
        Assert.Equal(new[] { "60", "35", "" }, new[] { segments[0].Text, segments[1].Text, segments[2].Text });
        // Neutrals come last with no width and no label, however many units they have.
        Assert.Equal(0f, segments[3].Width);
        Assert.Equal("", segments[3].Text);
        // The configured colour has channels from 0 to 255 while the image takes 0 to 1, hence the
        // division; alpha is expected to be fully opaque.
        var c = Config.NEUTRAL_COLOR;
        Assert.Equal(new Color(c.R / 255f, c.G / 255f, c.B / 255f, 1), view._playersImages[3].Color);
    }

    [Fact]
    public void A_bar_without_units_draws_every_segment_empty_and_never_NaN()
    {
        var (f, _, view) = Shown();
        using var _ = f;
        var units = new Dictionary<BattlePlayer, int>
        {
            [Side("me", EPlayerType.Self, Config.PLAYERS_COLORS[0])] = 0,
            [Side("b", EPlayerType.Bot, Config.PLAYERS_COLORS[1])] = 0,
        };

        // Two ways to reach a total of zero: players without units, then no players at all. A
        // plain float share would be 0 / 0, which is NaN and would spread into widths and
        // positions.
        view.CalcPositions(units);
        view.CalcPositions(new Dictionary<BattlePlayer, int>());

        foreach (var (width, text) in Segments(view))
        {
            Assert.Equal(0f, width);
            Assert.Equal("", text);
        }
        foreach (var image in view._playersImages)
            Assert.False(float.IsNaN(image.GameObject.RectTransform!.AnchoredPosition.X));
    }

    [Fact]
    public void The_storm_caption_turns_to_safe_time_after_the_first_move_and_the_second_move_intensifies()
    {
        var (f, vm, view) = Shown();
        using var _ = f;
        var before = view.TimerOfBattleText!.Text;

        // The arena lives just for this call, so the assertions that follow rely on what the view
        // has already taken from the storm.
        using (var arena = new Arena(storm: Records.StormBefore(12.9f)))
            vm.ShowStorm(arena.Map.SandStorm!);
        // 12.9 seconds reads as 12: the fraction is dropped, where rounding would give 13.
        Assert.Equal("12", view.TimerText);
        view.SetTimeForTimerOfBattleCount(0, true);
        view.ShowMessage();
        // Copied now because the second ShowMessage below replaces the text of the same label.
        var starting = view.battleMessage!.Text;
        Assert.False(view.TimerObject!.ActiveSelf);
        // Reaching zero hides the timer but leaves the caption alone; the caption changes with the
        // next countdown, set to 30 below.
        Assert.Equal(before, view.TimerOfBattleText.Text);
        view.SetTimeForTimerOfBattleCount(30, false);
        Assert.NotEqual(before, view.TimerOfBattleText.Text);
        view.SetTimeForTimerOfBattleCount(0, true);
        view.ShowMessage();

        Assert.Contains("BattleMessageStormStarting", starting);
        Assert.Contains("BattleMessageStormIntensifies", view.battleMessage.Text);
        Assert.Contains("SafeTime", view.TimerOfBattleText.Text);
    }

    [Theory]
    [InlineData(2f, 2, new[] { true, true, false, false })]
    [InlineData(4f, 4, new[] { true, true, true, true })]
    public void Moving_the_slider_raises_the_size_and_lights_the_steps_up_to_it(float value, int raised, bool[] light)
    {
        var (f, vm, view) = Shown();
        using var _ = f;
        var sizes = new List<int>();
        vm.ChangeCohortSize += sizes.Add;
        // Starts from a value other than the one under test (1 before 4, 4 before 2), so the later
        // assignment is a real change. Clearing the list then drops anything this set-up raised.
        view.CohortsProcsCountSlider!.Value = value == 4f ? 1f : 4f;
        sizes.Clear();

        view.CohortsProcsCountSlider.Value = value;

        Assert.Equal(new[] { raised }, sizes);
        // Ordered from 25 to 100 percent to match the light array: a value of 2 lights the first
        // two steps and leaves the last two dark.
        var steps = new[] { view.TwentyFiveProcText!, view.FiftyProcText!, view.SeventyFiveProcText!, view.OneHundredProcText! };
        for (int k = 0; k < 4; k++)
            Assert.Equal(light[k] ? BattleWindowView.ForLightBackground : BattleWindowView.ForDarkBackground, steps[k].Color);
    }

    [Fact]
    public void An_offer_shows_only_its_cards_and_one_press_chooses_once_after_the_slide_out()
    {
        var (f, vm, view) = Shown();
        using var _ = f;
        var sent = new List<EAbilityType>();
        vm.OnSendAbilityOnServer += sent.Add;

        // Two abilities fill cards 0 and 1, so card 2 must stay hidden. The cast value 200 is
        // expected to be labelled with its number, which is how .NET prints an enum value that has
        // no declared name.
        vm.ShowAbilities(new List<EAbilityType> { EAbilityType.BrotherHood, (EAbilityType)200 });
        Assert.True(view.abilitiesButtonsList[1].GameObject.ActiveSelf);
        Assert.False(view.abilitiesButtonsList[2].GameObject.ActiveSelf);
        Assert.Equal("200", view.abilitiesNamesList[1].Text);

        view.abilitiesButtonsList[1].Press();
        // The second press lands while the first choice is still sliding out and must not replace
        // it or add another.
        view.abilitiesButtonsList[0].Press();
        f.Host.RunFrames(30);
        // Killing the panel's tweens midway shows that sending does not hang on the slide
        // finishing: nothing is sent by frame 60, yet the choice has gone out by frame 100.
        Tarnhold.Engine.Tweening.TweenExtensions.KillTweens(view.AbilitiesRectTransform!);
        f.Host.RunFrames(30);
        Assert.Empty(sent);
        f.Host.RunFrames(40);

        Assert.Equal(new[] { (EAbilityType)200 }, sent);
        Assert.Single(view.choosenAbilities);
        Assert.False(view.HasChoiceOfAbilities);
    }

    [Fact]
    public void The_same_ability_in_two_offers_joins_the_strip_once_and_an_offer_while_spectating_shows_nothing()
    {
        var (f, _, view) = Shown();
        using var _ = f;

        view.AddAbilityIndicator(EAbilityType.BrotherHood);
        view.AddAbilityIndicator(EAbilityType.BrotherHood);
        Assert.Single(view.choosenAbilities);
        // The repeated ability still raises the count to 2 although the strip keeps a single
        // entry.
        Assert.Equal(2, view._nextCountOfCurrentAbility);

        // Losing turns the player into a spectator, so the offer that follows must be dropped.
        view.BattleLost();
        view.CreateAbilities(new List<EAbilityType> { EAbilityType.BrotherHood });
        Assert.False(view.HasChoiceOfAbilities);
    }

    [Fact]
    public void After_the_own_defeat_the_exit_button_shows_and_the_defeat_message_fades_from_8_6_s_to_9_6_s()
    {
        var (f, _, view) = Shown();
        using var _ = f;
        // Lets the window run for a while first, so the hidden exit button is its settled state
        // and not just its first frame.
        f.Host.RunFrames(120);
        Assert.Equal(0f, view.ExitButtonContainerCanvasGroup!.Alpha);
        Assert.False(view.ExitButtonContainerCanvasGroup.Interactable);

        view.BattleLost();
        double start = f.Host.Clock.Time;
        // The three waits bracket the fade: 8.5 s is just before it starts, 9.1 s is midway and
        // 9.7 s is just after it ends. The wide range at the midpoint leaves room for easing and
        // frame steps.
        f.Host.RunUntil(() => f.Host.Clock.Time - start >= 8.5, TimeSpan.FromSeconds(20));
        Assert.Equal(1f, view.LossMessageCanvasGroup!.Alpha);
        Assert.Equal(1f, view.EndUICanvasGroup!.Alpha);
        Assert.Equal(1f, view.ExitButtonContainerCanvasGroup.Alpha);
        Assert.True(view.ExitButtonContainerCanvasGroup.Interactable);
        f.Host.RunUntil(() => f.Host.Clock.Time - start >= 9.1, TimeSpan.FromSeconds(20));
        Assert.InRange(view.LossMessageCanvasGroup.Alpha, 0.05f, 0.95f);
        f.Host.RunUntil(() => f.Host.Clock.Time - start >= 9.7, TimeSpan.FromSeconds(20));
        Assert.Equal(0f, view.LossMessageCanvasGroup.Alpha);
    }

    [Fact]
    public void Engaging_for_a_second_battle_leaves_one_map_press_handler()
    {
        var (f, vm, view) = Shown();
        using var _ = f;
        // Going to the lobby and back engages the battle window twice. A handler left from the
        // first time would make one press count 2 and log the analytics event twice.
        f.Windows.SetWindow<Tarnhold.Game.Windows.Lobby.Home.LobbyVm>();
        f.Windows.SetWindow<BattleWindowVM>();
        int downs = 0;
        vm.onPointerDown += () => downs++;

        view.MapButton!.OnPress.Invoke(new Tarnhold.Engine.UI.PointerEventData(), null);

        Assert.Equal(1, downs);
        Assert.Single(f.Analytics.Sink.ServiceNames(), n => n == "go_map_battle_player");
    }
}
