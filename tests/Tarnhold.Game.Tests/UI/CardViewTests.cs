/*
 * Checks what a card shows for its counts, level and rarity, which callbacks its buttons raise,
 * and how its shaking stops. Each test makes a Rig, which builds a card from CardTemplate on a
 * headless canvas, gives it two known text colours and runs one frame. The flags isBagWindow and
 * isBagCard decide what the card's buttons do. Tests call the card's setters or press its buttons,
 * then read its texts, sprites, colours and active objects back.
 */
using System.Numerics;
using Tarnhold.Engine.Hosting;
using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.UI;
using Tarnhold.Game.Battle.Model.Abilities;
using Tarnhold.Game.Cards;
using Tarnhold.Game.Meta.Records.Cards;

namespace Tarnhold.Game.Tests.UI;

public class CardViewTests
{
    private static readonly Color Collecting = Color.FromBytes(200, 180, 120);
    private static readonly Color Ready = Color.FromBytes(90, 220, 90);

    private sealed class Rig
    {
        public Rig(bool isBagWindow = false, bool isBagCard = false)
        {
            Host = new HeadlessHost();
            var canvas = UiFactory.CreateCanvas(Host.Context.Scenes.Active, Canvas.Window);
            Card = CardTemplate.Create(canvas.GameObject, "Card", Vector2.Zero, 1f, isBagWindow, isBagCard);
            // These assignments look swapped but fit the card: _fullTextColor is used while copies
            // are still missing, _notFullTextColor once there are enough.
            Card._fullTextColor = Collecting;
            Card._notFullTextColor = Ready;
            Host.RunFrames(1);
        }

        public HeadlessHost Host { get; }
        public CardView Card { get; }
        public bool ArrowShown => Card.arrowImage!.GameObject.ActiveSelf;
        public string Counter => Card.currentCountOfCards!.Text;
    }

    /// <summary>
    /// The columns are owned, needed, text, fill and ready. Fill is owned divided by needed, held
    /// at 1, so 7 of 5 gives 1 and not 1.4. Ready means that owned is at least needed. 0 of 0 is
    /// therefore ready, but with an empty bar, where a plain float division would give NaN.
    /// </summary>
    public static TheoryData<int, int, string, float, bool> Counters => new()
    {
        { 3, 5, "3/5", 0.6f, false },
        { 7, 5, "7/5", 1f, true },
        { 5, 5, "5/5", 1f, true },
        { 0, 0, "0/0", 0f, true },
        { 0, 50, "0/50", 0f, false },
    };

    [Theory]
    [MemberData(nameof(Counters))]
    public void The_counter_shows_owned_against_needed_with_its_bar_arrow_and_look(int owned, int needed, string text, float fill, bool ready)
    {
        var rig = new Rig();

        rig.Card.SetCardsCount(owned, needed, atMax: false);

        Assert.Equal(text, rig.Counter);
        Assert.Equal(fill, rig.Card.filledImage!.FillAmount, 3);
        Assert.Equal(ready, rig.ArrowShown);
        // The names cross over: a card still collecting wears the "full" look.
        Assert.Same(ready ? rig.Card.notFullFilledSprite : rig.Card.fullFilledSprite, rig.Card.filledImage.Sprite);
        Assert.Equal(ready ? Ready : Collecting, rig.Card.currentCountOfCards!.Color);
        Assert.True(rig.Card.notMaxLvlOfCard!.ActiveSelf);
        Assert.False(rig.Card.maxLvlOfCard!.ActiveSelf);
    }

    [Fact]
    public void At_the_highest_level_the_bar_is_full_and_the_counter_keeps_its_last_state()
    {
        var rig = new Rig();
        rig.Card.SetCardsCount(7, 5, atMax: false);

        // At the highest level neither number is used: 1 of 40 would show "1/40" without an arrow,
        // yet text, arrow and colour stay as the first call left them. The bar does change, to
        // full width and to the sprite of a card still collecting.
        rig.Card.SetCardsCount(1, 40, atMax: true);

        Assert.True(rig.Card.maxLvlOfCard!.ActiveSelf);
        Assert.False(rig.Card.notMaxLvlOfCard!.ActiveSelf);
        Assert.Equal(1f, rig.Card.filledImage!.FillAmount);
        Assert.Same(rig.Card.fullFilledSprite, rig.Card.filledImage.Sprite);
        Assert.Equal("7/5", rig.Counter);
        Assert.True(rig.ArrowShown);
        Assert.Equal(Ready, rig.Card.currentCountOfCards!.Color);
    }

    [Theory]
    [InlineData(EAbilityClass.Gray)]
    [InlineData(EAbilityClass.Green)]
    [InlineData(EAbilityClass.Blue)]
    [InlineData(EAbilityClass.Purple)]
    [InlineData(EAbilityClass.Gold)]
    public void The_rarity_colours_both_frames_and_puts_its_own_background_on_card_and_overlay(EAbilityClass rarity)
    {
        var rig = new Rig();

        rig.Card.SetTypeOfCard(rarity);

        var color = AbilityContent.ColorOfClass(rarity);
        Assert.Equal(color, rig.Card.typeOfAbility!.Color);
        Assert.Equal(color, rig.Card.typeOfAbilityInInfo!.Color);
        // The expected sprite id contains the enum member's name, so renaming a member changes the
        // id this test looks for.
        Assert.Equal("card/back-" + rarity, rig.Card.typeBackground!.Sprite!.Id);
        Assert.Same(rig.Card.typeBackground.Sprite, rig.Card.typeBackgroundInInfo!.Sprite);
    }

    [Fact]
    public void A_rarity_outside_the_classes_keeps_the_background_it_had()
    {
        var rig = new Rig();
        rig.Card.SetTypeOfCard(EAbilityClass.Blue);

        // An enum variable can hold any number of its underlying type, so such a value can reach
        // the setter. It must neither throw nor clear the Blue background.
        rig.Card.SetTypeOfCard((EAbilityClass)9);

        Assert.Equal("card/back-Blue", rig.Card.typeBackground!.Sprite!.Id);
    }

    [Fact]
    public void A_card_outside_the_deck_binds_none_of_its_inner_buttons()
    {
        // isBagCard is true and still nothing is bound, so isBagWindow is what decides. One
        // counter serves all three callbacks, and its 0 covers them together.
        var rig = new Rig(isBagWindow: false, isBagCard: true);
        int raised = 0;
        rig.Card.format = new AbilityData { name = "Feat" };
        rig.Card.OnInfoButtonClick = _ => raised++;
        rig.Card.OnOpenInfoOfCardAbilityClick = _ => raised++;
        rig.Card.OnInstallButtonClick = _ => raised++;

        rig.Card.MoreInfoButton!.Press();
        rig.Card.InfoButton!.Press();
        rig.Card.InstallButton!.Press();

        Assert.Equal(0, raised);
        Assert.False(rig.Card.GetStatusOfMoreInfoGameObject());
    }

    /// <summary>
    /// Within the deck window, isBagCard chooses between two results of the same button: true
    /// raises the overlay callback and opens the overlay, false raises the info callback and leaves
    /// it closed. The event columns are counts, so each row also checks that the other callback
    /// stays quiet.
    /// </summary>
    [Theory]
    [InlineData(true, 1, 0, true)]
    [InlineData(false, 0, 1, false)]
    public void A_tap_on_a_deck_card_opens_its_overlay_or_its_description(bool isBagCard, int overlayEvents, int infoEvents, bool overlayOpen)
    {
        var rig = new Rig(isBagWindow: true, isBagCard: isBagCard);
        var card = new AbilityData { name = "Feat" };
        rig.Card.format = card;
        int overlays = 0;
        var infos = new List<AbilityData>();
        rig.Card.OnOpenInfoOfCardAbilityClick = _ => overlays++;
        rig.Card.OnInfoButtonClick = infos.Add;

        rig.Card.MoreInfoButton!.Press();

        Assert.Equal(overlayEvents, overlays);
        Assert.Equal(infoEvents, infos.Count);
        Assert.Equal(overlayOpen, rig.Card.GetStatusOfMoreInfoGameObject());
    }

    [Fact]
    public void After_a_stop_mid_swing_the_card_stands_straight_and_stays_so()
    {
        var rig = new Rig(isBagWindow: true);
        rig.Card.StartShakeCard();
        // After 50 frames the card must be tilted and not just passing the upright position, which
        // the next assertion checks. A change to the timing of the shake may call for another
        // frame count.
        rig.Host.RunFrames(50);
        Assert.NotEqual(0f, rig.Card.myRectTransform!.LocalRotation);

        rig.Card.StopShakeCard();
        // A swing still running would tilt the card again in these frames, so the last check
        // covers the end of the shaking as well as the reset.
        rig.Host.RunFrames(30);

        Assert.Equal(0f, rig.Card.myRectTransform.LocalRotation);
    }
}
