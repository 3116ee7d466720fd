/*
 * Builds the battle window's object tree and pairs a list of part paths with component types.
 * Build creates the root's children and hands the larger blocks to private helpers; Anchored pins
 * a rect to a corner or edge. Object names are a contract: BattleWindowView looks parts up by
 * names such as Abilities, Card0, Chosen and Dot0, so a rename must be made on both sides. Blocks
 * that the view fades separately carry a FadeGroup of their own.
 */
using System.Globalization;
using System.Numerics;
using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.UI;
using Tarnhold.Game.Battle.Model.Abilities;
using Tarnhold.Game.Cards;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Battle.Client.Windows;

/// <summary>The battle window's template: a transparent display over the map, on the reference canvas.</summary>
public static class BattleWindowTemplate
{
    public const int UnitSegments = 6;
    /// <summary>
    /// The positions in Offer are centred for three cards. AwakeAbilities counts the cards it
    /// finds, so another number needs new spacing there but no change in the view.
    /// </summary>
    public const int OfferCards = 3;
    public const int StripSlots = 6;
    public const int ConnectionBarCount = 4;

    public static ViewTemplate Build() => new(nameof(BattleWindowView), root =>
    {
        root.AddComponent(new BattleWindowView());
        TemplateKit.Stretch(root);
        // No position is passed to Anchored, so the -70 given to CreateRect stays and counts from
        // the top edge.
        var upper = Anchored(UiFactory.CreateRect(root, "Upper", new Vector2(0, -70), new Vector2(1800, 120)), new Vector2(0.5f, 1f));
        var bar = UiFactory.CreateImage(upper, "UnitBar", new Vector2(0, 20), new Vector2(1200, 56), TemplateKit.Shade).GameObject;
        bar.AddComponent<FadeGroup>();
        for (int i = 0; i < UnitSegments; i++)
        {
            var segment = UiFactory.CreateImage(bar, "Segment" + i.ToString(CultureInfo.InvariantCulture), Vector2.Zero, new Vector2(0, 56), Color.White);
            segment.RaycastTarget = false;
            var count = UiFactory.CreateStretched(segment.GameObject, "Count").GameObject.AddComponent<Label>();
            count.FontSize = 36;
            count.Bold = true;
            count.Alignment = ETextAnchor.MiddleCenter;
            count.RaycastTarget = false;
            count.Color = Color.FromBytes(30, 24, 16);
            TemplateKit.Fit(count);
        }
        var timer = UiFactory.CreateRect(upper, "Timer", new Vector2(0, -50), new Vector2(600, 60)).GameObject;
        timer.AddComponent<FadeGroup>();
        // A dark band under the caption and the count keeps them readable over sand, roads and grass.
        UiFactory.CreateImage(timer, "Plate", new Vector2(0, 0), new Vector2(560, 56), Color.Black.WithAlpha(0.45f)).RaycastTarget = false;
        // The caption is right-aligned in a box ending at x 120 and the count left-aligned in one
        // starting at 145, so the gap of 25 stays the same whatever the text lengths.
        MatchTemplates.Text(timer, "Caption", new Vector2(-90, 0), 420, TemplateKit.Ink, ETextAnchor.MiddleRight);
        MatchTemplates.Text(timer, "Count", new Vector2(215, 0), 140, TemplateKit.Accent, ETextAnchor.MiddleLeft);
        ConnectionBars(upper);
        // Above the offer panel's title, which shows in the same moments as the storm's banners.
        var message = MatchTemplates.Text(root, "StormMessage", new Vector2(0, 330), 1400, TemplateKit.Accent);
        message.FontSize = 60;
        message.GameObject.AddComponent<FadeGroup>();
        Gradus(root);
        Offer(root);
        Strip(root);
        var leave = TemplateKit.Localize(TemplateKit.Button(root, "LeaveButton", "", Vector2.Zero, new Vector2(260, 100), TemplateKit.Greyed), "BattleLeave");
        Anchored(leave.GameObject.RectTransform!, new Vector2(0f, 1f), new Vector2(160, -70));
        leave.GameObject.AddComponent<FadeGroup>();
        var map = TemplateKit.Localize(TemplateKit.Button(root, "MapButton", "", Vector2.Zero, new Vector2(200, 200)), "BattleMap");
        Anchored(map.GameObject.RectTransform!, new Vector2(1f, 0f), new Vector2(-140, 140));
        // The view model listens to press and release on this trigger: the display fades out while
        // the button is held and returns on release.
        map.GameObject.AddComponent<EventTrigger>();
        map.GameObject.AddComponent<FadeGroup>();
        // The container has its own group, so InitExitUI can show the button to a spectator and
        // otherwise keep it from taking presses.
        var exitContainer = UiFactory.CreateRect(root, "ExitContainer", new Vector2(0, -430), new Vector2(420, 130)).GameObject;
        exitContainer.AddComponent<FadeGroup>();
        TemplateKit.Localize(TemplateKit.Button(exitContainer, "ExitButton", "", Vector2.Zero, new Vector2(420, 130)), "BattleExit");
        var end = UiFactory.CreateRect(root, "EndUI", new Vector2(0, 80), new Vector2(1400, 300)).GameObject;
        end.AddComponent<FadeGroup>();
        EndMessage(end, "Win", "BattleVictory", TemplateKit.Accent);
        EndMessage(end, "Loss", "BattleDefeat", Color.FromBytes(222, 97, 92));
    }, new[]
    {
        new TemplatePart("Upper/UnitBar", typeof(FadeGroup)),
        new TemplatePart("Upper/Timer/Count", typeof(Label)),
        new TemplatePart("Gradus/Slider", typeof(Slider)),
        new TemplatePart("Abilities/Card0", typeof(CustomButton)),
        new TemplatePart("MapButton", typeof(EventTrigger)),
        new TemplatePart("LeaveButton", typeof(CustomButton)),
        new TemplatePart("ExitContainer/ExitButton", typeof(CustomButton)),
        new TemplatePart("EndUI/Win", typeof(FadeGroup)),
        new TemplatePart("Upper/Connection", typeof(ConnectionStatusView)),
    });

    // Four bars rising left to right, from the weakest level up; they start in the bad tint.
    private static void ConnectionBars(GameObject upper)
    {
        var connection = UiFactory.CreateRect(upper, "Connection", new Vector2(780, 20), new Vector2(200, 60)).GameObject;
        connection.AddComponent<FadeGroup>();
        var status = connection.AddComponent(new ConnectionStatusView());
        for (int i = 0; i < ConnectionBarCount; i++)
        {
            // Heights run 18, 32, 46, 60. Half of (height - 60) moves each bar's centre to -21,
            // -14, -7, 0, which puts every lower edge at -30.
            float height = 18 + i * 14;
            var bar = UiFactory.CreateImage(connection, "Bar" + i.ToString(CultureInfo.InvariantCulture), new Vector2(-54 + i * 36, (height - 60) / 2), new Vector2(26, height), status.badColor);
            bar.RaycastTarget = false;
            status.elementImages.Add(bar);
        }
    }

    /// <summary>
    /// Puts both anchors on one point, so the rect keeps its own size and its position counts from
    /// that point of the parent. A null position leaves the one set at creation.
    /// </summary>
    private static GameObject Anchored(RectTransform rt, Vector2 anchor, Vector2? position = null)
    {
        rt.AnchorMin = anchor;
        rt.AnchorMax = anchor;
        if (position is Vector2 p)
            rt.AnchoredPosition = p;
        return rt.GameObject;
    }

    // The cohort-size slider: a horizontal track of four steps on a light plate at the left edge.
    private static void Gradus(GameObject root)
    {
        var gradus = UiFactory.CreateImage(root, "Gradus", Vector2.Zero, new Vector2(560, 200), Color.FromBytes(226, 208, 168)).GameObject;
        Anchored(gradus.RectTransform!, new Vector2(0f, 0f), new Vector2(320, 140));
        gradus.AddComponent<FadeGroup>();
        var track = UiFactory.CreateImage(gradus, "Slider", new Vector2(-40, -40), new Vector2(400, 36), Color.FromBytes(150, 132, 100));
        var slider = track.GameObject.AddComponent<Slider>();
        var fill = UiFactory.CreateStretched(track.GameObject, "Fill").GameObject.AddComponent<Image>();
        fill.Color = TemplateKit.Accent;
        fill.RaycastTarget = false;
        slider.FillRect = fill.GameObject.RectTransform;
        // The range is set before the value, so 4 lies inside it; starting at 100% raises no
        // change event.
        slider.MinValue = 1;
        slider.MaxValue = 4;
        slider.WholeNumbers = true;
        slider.SetValueWithoutNotify(4);
        string[] steps = { "25%", "50%", "75%", "100%" };
        // The track runs from x -240 to 160, so its quarters are 100 wide and the labels at -190,
        // -90, 10 and 110 stand over their centres. Step1 to Step4 match the slider's values.
        for (int k = 0; k < 4; k++)
            MatchTemplates.Text(gradus, "Step" + (k + 1).ToString(CultureInfo.InvariantCulture), new Vector2(-190 + k * 100, 40), 100, BattleWindowView.ForDarkBackground).Text = steps[k];
        TemplateKit.Localize(TemplateKit.Button(gradus, "FakeButton", "", new Vector2(215, -40), new Vector2(100, 70)), "BattleAll");
    }

    // The card's frame is 424 wide with a rim of 18; the texts keep a margin inside it.
    private const float OfferTextWidth = 360;

    private static void Offer(GameObject root)
    {
        // The panel starts at y -900, the same as HidedPos in the view, so the first offer slides
        // up from there; change both together.
        var panel = UiFactory.CreateRect(root, "Abilities", new Vector2(0, -900), new Vector2(1500, 440)).GameObject;
        panel.AddComponent<FadeGroup>();
        MatchTemplates.Text(panel, "NextCount", new Vector2(0, 190), 900, TemplateKit.Ink);
        for (int i = 0; i < OfferCards; i++)
        {
            // Cards 440 wide at x -480, 0 and 480 leave gaps of 40. Names must run from Card0
            // without a hole, because AwakeAbilities stops at the first missing number.
            var card = TemplateKit.Button(panel, "Card" + i.ToString(CultureInfo.InvariantCulture), "", new Vector2(-480 + i * 480, -30), new Vector2(440, 340), BattleWindowView.NotSelectedCardColor).GameObject;
            // The card face of the deck: the rarity's background inside the card's rim, and its tinted frame.
            UiFactory.CreateImage(card, "Back", Vector2.Zero, new Vector2(424, 324), Color.White.WithAlpha(0.55f), CardArt.Background(root.Context.Atlas, EAbilityClass.Gray)).RaycastTarget = false;
            UiFactory.CreateImage(card, "Icon", new Vector2(0, 70), new Vector2(130, 130), Color.White).RaycastTarget = false;
            // The texts keep inside the frame's opening, so its rim never covers a letter.
            MatchTemplates.Text(card, "Name", new Vector2(0, -30), OfferTextWidth, TemplateKit.Accent);
            var description = MatchTemplates.Text(card, "Description", new Vector2(0, -100), OfferTextWidth, TemplateKit.Ink);
            description.FontSize = 28;
            description.Wrap = true;
            TemplateKit.Fit(description);
            // Height 84 around y -100 reaches down to -142, just above the rim's inner edge at
            // -144 (half of 324, less 18).
            description.GameObject.RectTransform!.SizeDelta = new Vector2(OfferTextWidth, 84);
            // Created after the back, the icon and the texts, so it lies over them; PaintOfferFace
            // tints it by rarity.
            UiFactory.CreateImage(card, "Frame", Vector2.Zero, new Vector2(424, 324), Color.White, CardArt.Frame(root.Context.Atlas)).RaycastTarget = false;
        }
    }

    /// <summary>
    /// Builds the row of chosen abilities complete but hidden. Slots must start inactive, because
    /// AddAbilityIndicator takes the first inactive one as free.
    /// </summary>
    private static void Strip(GameObject root)
    {
        var strip = UiFactory.CreateRect(root, "Chosen", Vector2.Zero, new Vector2(900, 110)).GameObject;
        Anchored(strip.RectTransform!, new Vector2(0.5f, 0f), new Vector2(0, 80));
        strip.AddComponent<FadeGroup>();
        for (int i = 0; i < StripSlots; i++)
        {
            var slot = UiFactory.CreateImage(strip, "Slot" + i.ToString(CultureInfo.InvariantCulture), new Vector2(-375 + i * 150, 0), new Vector2(100, 100), Color.White);
            AdviceBubble(slot.GameObject);
            slot.GameObject.SetActive(false);
            // Six slots get five dots, each midway to the next slot: Dot0 at x -300 lies between
            // the slots at -375 and -225. The view collects them by the name prefix, in child
            // order.
            if (i + 1 < StripSlots)
            {
                var dot = UiFactory.CreateImage(strip, "Dot" + i.ToString(CultureInfo.InvariantCulture), new Vector2(-300 + i * 150, 0), new Vector2(16, 16), TemplateKit.Accent);
                dot.GameObject.SetActive(false);
            }
        }
        strip.SetActive(false);
    }

    // The hint over a slot: a dark bubble with the ability's description, faded in while pressed.
    private static void AdviceBubble(GameObject slot)
    {
        slot.AddComponent<EventTrigger>();
        var bubble = UiFactory.CreateImage(slot, "Advice", new Vector2(0, 190), new Vector2(560, 200), TemplateKit.Shade);
        bubble.RaycastTarget = false;
        bubble.GameObject.AddComponent<FadeGroup>().BlocksRaycasts = false;
        var hint = UiFactory.CreateLabel(bubble.GameObject, "Hint", "", 30, Vector2.Zero, new Vector2(520, 180));
        hint.Wrap = true;
        hint.Color = TemplateKit.Ink;
        hint.RaycastTarget = false;
        // Added once the trigger, bubble and hint are in place; AwakeAbilities recognises a slot
        // by this component.
        slot.AddComponent<AbilityAdviceView>();
    }

    /// <summary>
    /// Both messages lie on the same spot, so each has its own group: when the end shows,
    /// InitExitUI sets one to full alpha and the other to zero.
    /// </summary>
    private static void EndMessage(GameObject end, string name, string key, Color color)
    {
        var label = TemplateKit.Localize(UiFactory.CreateLabel(end, name, "", 140, Vector2.Zero, new Vector2(1400, 220)), key);
        label.Color = color;
        label.Bold = true;
        label.GameObject.AddComponent<FadeGroup>();
    }
}
