/*
 * Checks the ability icon strip on its own, built under a child of the fixture's container with no
 * battle started. Tests add and remove abilities on a strip made by Strip, then read its slots,
 * plate and colours. List and slot changes are checked straight after the call, while finished
 * fades and closed gaps are checked after Wait has run enough frames.
 */
using Tarnhold.Engine.Rendering;
using Tarnhold.Game.Battle.Client;
using Tarnhold.Game.Battle.Client.Art;
using Tarnhold.Game.Battle.Protocol.Abilities;

namespace Tarnhold.Game.Tests.Battle.Client;

/// <summary>The strip of ability icons over items, cohorts and fights: slots, layout and fades.</summary>
public class AbilityIndicatorTests
{
    private static AbilityIndicatorView Strip(DriverFixture f, int slots = 3, bool isTower = true)
    {
        var strip = AbilityIndicatorView.Build(f.Container.CreateChild("item"), slots, 55);
        strip.InitView(isTower);
        return strip;
    }

    /// <summary>
    /// Reads positions in the order of Abilities, so a removed icon drops out of the array at once
    /// even if its gap is still open.
    /// </summary>
    private static float[] IconXs(AbilityIndicatorView strip)
    {
        var xs = new float[strip.Abilities.Count];
        for (int k = 0; k < xs.Length; k++)
            xs[k] = strip.SlotOf(strip.Abilities[k])!.Transform.LocalPosition.X;
        return xs;
    }

    /// <summary>
    /// Converts seconds to frames at 60 a second, rounded up plus one spare: 0.5 s gives 31 frames,
    /// 0.2 s gives 13.
    /// </summary>
    private static void Wait(DriverFixture f, float seconds) => f.Host.RunFrames((int)Math.Ceiling(seconds * 60) + 1);

    [Fact]
    public void Three_icons_run_left_on_a_wide_plate_and_the_gap_of_a_removed_one_closes_after_its_fade()
    {
        using var f = new DriverFixture();
        var strip = Strip(f);
        strip.AddAbility(EAbilityType.Sapper);
        strip.AddAbility(EAbilityType.Traps);
        strip.AddAbility(EAbilityType.Snare);

        // Icon k, counted from zero, sits at -0.6 × (k + 1), and the plate is 3 × 0.85 = 2.55
        // wide.
        Assert.Equal(new[] { -0.6f, -1.2f, -1.8f }, IconXs(strip), new FloatTolerance(1e-4f));
        Assert.Equal(2.55f, strip.PlateSize.X, 4);
        Assert.Equal(0.793f, strip.PlateSize.Y, 4);

        var middle = strip.SlotOf(EAbilityType.Traps)!;
        strip.RemoveAbility(EAbilityType.Traps);
        // The slot is switched off and leaves the list immediately, but Snare keeps x = -1.8 and
        // the plate its three-icon width until the fade ends.
        Assert.False(middle.GameObject.ActiveSelf);
        Assert.Equal(new[] { EAbilityType.Sapper, EAbilityType.Snare }, strip.Abilities);
        Assert.Equal(new[] { -0.6f, -1.8f }, IconXs(strip), new FloatTolerance(1e-4f));
        Assert.Equal(2.55f, strip.PlateSize.X, 4);

        Wait(f, 0.5f);
        // Snare has now moved up to the second place, and the plate has shrunk to 2 × 0.85 = 1.7.
        Assert.Equal(new[] { -0.6f, -1.2f }, IconXs(strip), new FloatTolerance(1e-4f));
        Assert.Equal(1.7f, strip.PlateSize.X, 4);
    }

    [Theory]
    [InlineData(1, 1f)]
    [InlineData(2, 1.7f)]
    [InlineData(3, 2.55f)]
    public void The_plate_is_one_wide_for_one_icon_and_085_per_icon_for_more(int icons, float width)
    {
        using var f = new DriverFixture();
        var strip = Strip(f);
        var types = new[] { EAbilityType.Sapper, EAbilityType.Traps, EAbilityType.Snare };
        for (int k = 0; k < icons; k++)
            strip.AddAbility(types[k]);
        Assert.Equal(width, strip.PlateSize.X, 4);
    }

    [Fact]
    public void The_same_ability_shows_once_and_a_full_strip_takes_no_more()
    {
        using var f = new DriverFixture();
        var strip = Strip(f, slots: 3);
        strip.AddAbility(EAbilityType.Sapper);
        strip.AddAbility(EAbilityType.Sapper);
        Assert.Single(strip.Abilities);

        strip.AddAbility(EAbilityType.Traps);
        strip.AddAbility(EAbilityType.Snare);
        // All three slots are taken, so the fourth ability is dropped without an exception and
        // pushes out no earlier one.
        strip.AddAbility(EAbilityType.Spirits);
        Assert.Equal(new[] { EAbilityType.Sapper, EAbilityType.Traps, EAbilityType.Snare }, strip.Abilities);
        Assert.Null(strip.SlotOf(EAbilityType.Spirits));
    }

    [Fact]
    public void The_plate_fades_out_with_the_last_icon_and_back_in_when_an_ability_comes_meanwhile()
    {
        using var f = new DriverFixture();
        var strip = Strip(f);
        // A plate faded out is switched off, so the host never visits it; it comes on to fade in.
        var plate = strip.GameObject.Find("plate")!.GetComponent<WorldPlate>()!;
        // With no icons the plate starts switched off; the first ability must enable it within the
        // call, before any frame runs.
        Assert.False(plate.Enabled);
        strip.AddAbility(EAbilityType.Sapper);
        Assert.True(plate.Enabled);
        Wait(f, 0.5f);
        Assert.Equal(1f, strip.PlateAlpha, 3);

        strip.RemoveAbility(EAbilityType.Sapper);
        Wait(f, 0.6f);
        Assert.Equal(0f, strip.PlateAlpha, 3);
        Assert.False(plate.Enabled);
        strip.AddAbility(EAbilityType.Sapper);
        Wait(f, 0.5f);
        Assert.True(plate.Enabled);

        var slot = strip.SlotOf(EAbilityType.Sapper)!;
        strip.RemoveAbility(EAbilityType.Sapper);
        Assert.False(slot.GameObject.ActiveSelf);
        Assert.Empty(strip.Abilities);
        // These 13 frames end inside the fade-out. The wide range shows only that the alpha is
        // clearly between 0 and 1, the state the next ability has to reverse.
        Wait(f, 0.2f);
        float midway = strip.PlateAlpha;
        Assert.InRange(midway, 0.2f, 0.8f);

        strip.AddAbility(EAbilityType.Traps);
        Wait(f, 0.5f);
        Assert.Equal(1f, strip.PlateAlpha, 3);
        Assert.True(plate.Enabled);
        Assert.Equal(1f, strip.SlotOf(EAbilityType.Traps)!.Alpha, 3);
        Assert.Equal(new[] { EAbilityType.Traps }, strip.Abilities);
    }

    [Fact]
    public void Removing_an_ability_not_shown_leaves_the_strip_as_it_is()
    {
        using var f = new DriverFixture();
        var strip = Strip(f);
        strip.AddAbility(EAbilityType.Sapper);
        strip.AddAbility(EAbilityType.Snare);
        // Lets the fades of the two adds finish, so a change seen after the second wait can come
        // only from the removal.
        Wait(f, 0.5f);
        strip.RemoveAbility(EAbilityType.Traps);
        Wait(f, 0.5f);
        Assert.Equal(new[] { EAbilityType.Sapper, EAbilityType.Snare }, strip.Abilities);
        Assert.Equal(1f, strip.PlateAlpha, 3);
        Assert.Equal(1.7f, strip.PlateSize.X, 4);
    }

    [Theory]
    [InlineData(true, 35, 19, 6)]
    [InlineData(false, 255, 235, 192)]
    public void Tower_strips_have_dark_brown_icons_and_cohort_strips_cream_ones(bool isTower, byte r, byte g, byte b)
    {
        using var f = new DriverFixture();
        var strip = Strip(f, isTower: isTower);
        strip.AddAbility(EAbilityType.Sapper);
        Wait(f, 0.5f);
        Assert.Equal(Color.FromBytes(r, g, b), strip.SlotOf(EAbilityType.Sapper)!.Color);
    }

    private sealed class FloatTolerance(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => Math.Abs(x - y) <= tolerance;

        /// <summary>
        /// Values within the tolerance count as equal and so must share a hash code, which a
        /// constant guarantees for nearby floats.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
