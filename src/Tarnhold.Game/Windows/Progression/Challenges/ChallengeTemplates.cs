/*
 * Builds the object tree of the challenge window in code. Window makes the root parts, then calls
 * Day and Special once per cell, and both of those call Face for the reward picture. No reward
 * data is filled in here: the cells and the root receive components, and the view and the special
 * reward component look their parts up by object name. Those names, such as "Days", "Check" or
 * "Face/Ability/Icon", are therefore a contract, and renaming one here leaves the matching field
 * there null. The overlays for selected, taken, locked and ready to take are built up front and
 * start hidden.
 */
using System.Globalization;
using System.Numerics;
using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.UI;
using Tarnhold.Game.Meta;
using Tarnhold.Game.UI;
using Tarnhold.Game.Windows.Progression.Chests;

namespace Tarnhold.Game.Windows.Progression.Challenges;

/// <summary>The challenge window: thirty day cells in three rows, four special rewards below, the random pick's button.</summary>
public static class ChallengeTemplates
{
    /// <summary>
    /// The number of day cells built, whatever the server sends; ChallengeView.InitWindow hides a
    /// cell that has no entry. The part paths "Days/Day29" and "Specials/Special3" in Window spell
    /// out the last index of each group, so they must change together with these counts.
    /// </summary>
    public const int Days = 30;
    public const int Specials = 4;

    /// <summary>The colour of the tick on a taken day or box, as on the trophy road.</summary>
    private static readonly Color Taken = Color.FromBytes(60, 190, 90);
    /// <summary>
    /// Smaller than the 200 by 215 step of the grid in Window, which leaves gaps of 20 between
    /// columns and 15 between rows.
    /// </summary>
    private static readonly Vector2 DaySize = new(180, 200);

    public static ViewTemplate Window() => new(nameof(ChallengeView), root =>
    {
        // Runs on the empty root object. The second argument of the template lists parts by path
        // and type; it names the first day, the last day's take button and the last special
        // reward, so it covers both ends of the day loop.
        TemplateKit.Stretch(root);
        var body = TemplateKit.Panel(root, WindowTemplates.BackgroundPart, TemplateKit.Shade).GameObject;
        TemplateKit.Localize(TemplateKit.Title(body, WindowTemplates.TitlePart, ""), "ChallengeTitle");
        var days = UiFactory.CreateRect(root, "Days", new Vector2(0, 125), new Vector2(2000, 640)).GameObject;
        // Ten cells to a row: the remainder gives the column and the whole division the row. For i
        // = 23 that is column 3 and row 2, so x = -900 + 600 = -300 and y = 215 - 430 = -215. The
        // creation order also matters, because ChallengeView collects the children in order and
        // uses their place in the list as the day's index.
        for (int i = 0; i < Days; i++)
            Day(days, i, new Vector2(-900 + (i % 10) * 200, 215 - (i / 10) * 215));
        var specials = UiFactory.CreateRect(root, "Specials", new Vector2(0, -325), new Vector2(1400, 220)).GameObject;
        // Four cells centred on zero, at x = -510, -170, 170 and 510. With cells 320 wide and a
        // step of 340, the gap is 20.
        for (int i = 0; i < Specials; i++)
            Special(specials, i, new Vector2(-510 + i * 340, 0));
        var (random, _) = TemplateKit.ButtonWithTwin(root, "RandomButton", "", new Vector2(930, -325), new Vector2(380, 130));
        TemplateKit.Localize(random, "ChallengeRandom");
        // The greyed twin is a separate button found by its own name, so it needs the same caption
        // set a second time. ChallengeView shows one of the two at a time, depending on whether a
        // pick is available.
        TemplateKit.Localize(root.Find("DisableRandomButton")!.GetComponent<CustomButton>()!, "ChallengeRandom");
        TemplateKit.Localize(TemplateKit.Button(root, "BackButton", "", new Vector2(-960, -470), new Vector2(320, 110), TemplateKit.Greyed), "ProgressionBack");
        // Added after the children, so that they exist by the time the view's Awake searches for
        // them.
        root.AddComponent(new ChallengeView());
    }, new[]
    {
        new TemplatePart("BackButton", typeof(CustomButton)),
        new TemplatePart("RandomButton", typeof(CustomButton)),
        new TemplatePart("DisableRandomButton", typeof(CustomButton)),
        new TemplatePart("Days/Day0", typeof(ChallenggeViewComponent)),
        new TemplatePart("Days/Day29/Take/TakeButton", typeof(CustomButton)),
        new TemplatePart("Specials/Special3", typeof(ChallengeViewRewardComponent)),
    });

    /// <summary>
    /// Builds one day cell in layers: highlight, inner plate, number, normal face, taken overlay
    /// and take face. The take face is a second full copy of the reward picture, so showing it
    /// covers the normal face instead of changing it.
    /// </summary>
    private static void Day(GameObject parent, int i, Vector2 position)
    {
        var cell = UiFactory.CreateImage(parent, "Day" + i.ToString(CultureInfo.InvariantCulture), position, DaySize, TemplateKit.Frame).GameObject;
        cell.GetComponent<Image>()!.RaycastTarget = false;
        // Stretched with -6 where the inner plate uses 4, so the highlight reaches past the plate
        // and shows as a rim around it.
        var selected = UiFactory.CreateStretched(cell, "Selected", -6).GameObject.AddComponent<Image>();
        selected.Color = TemplateKit.Accent;
        selected.RaycastTarget = false;
        selected.GameObject.SetActive(false);
        var inner = UiFactory.CreateStretched(cell, "Inner", 4).GameObject.AddComponent<Image>();
        inner.Color = Color.FromBytes(58, 64, 84);
        inner.RaycastTarget = false;
        // Object names and indices start at 0 but players count from 1, so "Day0" shows the number
        // 1 and "Day29" shows 30.
        ChestTemplates.Caption(cell, "Number", new Vector2(-62, 78), 60, 26, TemplateKit.Greyed).Text = (i + 1).ToString(CultureInfo.InvariantCulture);
        Face(cell, "Face");
        var blocked = UiFactory.CreateStretched(cell, "Blocked").GameObject.AddComponent<Image>();
        blocked.Color = Color.Black.WithAlpha(0.55f);
        blocked.RaycastTarget = false;
        UiFactory.CreateImage(blocked.GameObject, "Check", Vector2.Zero, new Vector2(80, 80), Taken, IconSprites.Picture(cell.Context.Atlas, CheckPicture)).RaycastTarget = false;
        blocked.GameObject.SetActive(false);
        var take = UiFactory.CreateStretched(cell, "Take").GameObject.AddComponent<Image>();
        take.Color = Color.FromBytes(90, 70, 30);
        take.RaycastTarget = false;
        // With no name given, the pieces go straight under "Take", so the paths are "Take/Ability"
        // and "Take/Count", without the "Face" step of the normal face.
        Face(take.GameObject, null);
        // The take button sits where the count is on the day's face: on the take face the count goes on top.
        take.GameObject.Find("Count")!.RectTransform!.AnchoredPosition = new Vector2(0, 78);
        TemplateKit.Localize(TemplateKit.Button(take.GameObject, "TakeButton", "", new Vector2(0, -70), new Vector2(160, 50)), "ChallengeTake");
        take.GameObject.SetActive(false);
        cell.AddComponent(new ChallenggeViewComponent());
    }

    // A taken day's tick and a special reward's lock, pictures of the icon set in the images' tints.
    private const string CheckPicture = "check-mark";
    private const string LockPicture = "padlock";

    /// <summary>
    /// Builds one special reward: picture on the left, day number and caption on the right, and the
    /// fill strip at the bottom. The lock caption and the take button share the place (90, -45), so
    /// they must not be shown together; ChallengeViewRewardComponent.Marks switches between them.
    /// </summary>
    private static void Special(GameObject parent, int i, Vector2 position)
    {
        var cell = UiFactory.CreateImage(parent, "Special" + i.ToString(CultureInfo.InvariantCulture), position, new Vector2(320, 210), TemplateKit.Frame);
        cell.RaycastTarget = false;
        var fill = UiFactory.CreateImage(cell.GameObject, "Fill", new Vector2(0, -95), new Vector2(300, 12), TemplateKit.Accent);
        fill.RaycastTarget = false;
        // Moves the face from its default (0, 5) to the left half. The place is repeated in
        // facePlace below, and the two must stay equal or the overlays no longer cover the
        // picture.
        Face(cell.GameObject, "Face").RectTransform!.AnchoredPosition = new Vector2(-70, 10);
        ChestTemplates.Caption(cell.GameObject, "Day", new Vector2(90, 60), 120, 56, ChestTemplates.Gilt);
        TemplateKit.Localize(ChestTemplates.Caption(cell.GameObject, "DayCaption", new Vector2(90, 10), 140, 26, TemplateKit.Greyed), "ChallengeDay");
        // Taken: a tick over the dimmed reward. Locked: a lock over the reward dimmed less, with a caption
        // where the take button comes. Both cover the reward only, not the day it unlocks on.
        var atlas = cell.GameObject.Context.Atlas;
        var facePlace = new Vector2(-70, 10);
        // Slightly larger than the 160 by 160 face, so that the shade covers it with a margin of 5
        // at the sides and 10 above and below.
        var faceSize = new Vector2(170, 180);
        var check = UiFactory.CreateImage(cell.GameObject, "Check", facePlace, faceSize, Color.Black.WithAlpha(0.55f));
        check.RaycastTarget = false;
        UiFactory.CreateImage(check.GameObject, "Tick", Vector2.Zero, new Vector2(90, 90), Taken, IconSprites.Picture(atlas, CheckPicture)).RaycastTarget = false;
        check.GameObject.SetActive(false);
        var locked = UiFactory.CreateStretched(cell.GameObject, "Locked").GameObject;
        var shade = UiFactory.CreateImage(locked, "Shade", facePlace, faceSize, Color.Black.WithAlpha(0.35f));
        shade.RaycastTarget = false;
        UiFactory.CreateImage(shade.GameObject, "Lock", Vector2.Zero, new Vector2(60, 60), TemplateKit.Greyed, IconSprites.Picture(atlas, LockPicture)).RaycastTarget = false;
        TemplateKit.Localize(ChestTemplates.Caption(locked, "Text", new Vector2(90, -45), 140, 26, TemplateKit.Ink), "ChallengeLocked");
        locked.SetActive(false);
        TemplateKit.Localize(TemplateKit.Button(cell.GameObject, "TakeButton", "", new Vector2(90, -45), new Vector2(140, 50)), "ChallengeTake");
        cell.GameObject.AddComponent(new ChallengeViewRewardComponent());
    }

    // The reward picture of a cell: an ability card, a coin or a chest, and the count.
    private static GameObject Face(GameObject parent, string? name)
    {
        // A null name builds the pieces directly in the parent; any other name first makes a 160
        // by 160 holder for them.
        var atlas = parent.Context.Atlas;
        var face = name == null ? parent : UiFactory.CreateRect(parent, name, new Vector2(0, 5), new Vector2(160, 160)).GameObject;
        var ability = UiFactory.CreateImage(face, "Ability", new Vector2(0, 15), new Vector2(90, 110), TemplateKit.Frame);
        // The card answers presses just on the normal face, where it opens the card's information.
        // On the take face it is a plain picture that takes no presses.
        if (name == "Face")
            ability.GameObject.AddComponent(new CustomButton { TargetGraphic = ability });
        else
            ability.RaycastTarget = false;
        var border = UiFactory.CreateStretched(ability.GameObject, "Border").GameObject.AddComponent<Image>();
        border.Color = Color.White.WithAlpha(0.35f);
        border.RaycastTarget = false;
        UiFactory.CreateImage(ability.GameObject, "Icon", Vector2.Zero, new Vector2(72, 72), Color.White).RaycastTarget = false;
        // The ability, coin and chest share the centre (0, 15) and all start active, so whoever
        // fills the cell has to hide the ones that don't fit the reward. The Wood chest is a
        // starting picture.
        UiFactory.CreateImage(face, "Gold", new Vector2(0, 15), new Vector2(90, 90), Color.White, ProgressionArt.Coin(atlas)).RaycastTarget = false;
        UiFactory.CreateImage(face, "Chest", new Vector2(0, 15), new Vector2(110, 96), Color.White, ProgressionArt.Chest(atlas, EChestType.Wood, false)).RaycastTarget = false;
        ChestTemplates.Caption(face, "Count", new Vector2(0, -58), 160, 30, TemplateKit.Ink);
        return face;
    }
}
