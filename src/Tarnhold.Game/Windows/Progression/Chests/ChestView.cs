/*
 * Fills the chest window in one of two layouts and turns taps into the two events ChestVM listens
 * to. InitWindow picks the layout by whether a place was given, then binds the screen button to
 * the one action that layout needs. Opening a chest runs through ChestViewComponent, whose
 * continue event comes back here and is passed on as OnOpenChest; a battle without a chest leads
 * to OnGetGold instead. Awake has to find the parts before InitWindow can fill them, and a part
 * that is null is skipped.
 */
using System.Numerics;
using Tarnhold.Engine.Localization;
using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.Tweening;
using Tarnhold.Engine.UI;
using Tarnhold.Game.Meta;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Progression.Chests;

/// <summary>
/// The view of <see cref="ChestVM"/>: one chest to open, or after a battle the caption, place,
/// gold and rating won with the won chest or, without one, the gold glare that leads on.
/// </summary>
public class ChestView : ViewBase
{
    /// <summary>
    /// The win caption and the chest name each have a background twin, which must be given the same
    /// text and visibility as the front label.
    /// </summary>
    public Label? playerGold, winCaptionText, playerPlace, playerWinGold, chestText, backgroundChestText, backgroundWinText, playerWinRating, playerWinGoldWithGoldRush;
    public GameObject? placeCaption, winGoldPanel, winRatingPanel, goldRushPanel, goldGlareObject;
    public RectTransform? goldGlareRectTransform;
    /// <summary>
    /// Taken from the object named "Light". It moves with the chest, takes the chest's colour when
    /// no place is given, and is hidden after a battle that gave no chest.
    /// </summary>
    public Image? imageOfBackground;
    /// <summary>
    /// The left pair is used after a battle, the centre pair otherwise; chest and light share the
    /// same offsets, so change them together to keep the light behind the chest.
    /// </summary>
    public Vector2 leftPosOfChest = new(-560, 0), centerPosOfChest = new(0, 0), leftPosOfLight = new(-560, 0), centerPosOfLight = new(0, 0);
    public ChestViewComponent? chestViewComponent;
    public Button? screenButton, continueButton;

    /// <summary>The caption under the chest that tells the player to tap it.</summary>
    public const string TapHintPart = "TapHint";
    public Label? tapHint;
    public Color defaultColor = TemplateKit.Ink, badColor = Color.FromBytes(230, 80, 70);

    /// <summary>
    /// Raised when the chest component asks to continue, so it follows the opening tap by up to a
    /// second rather than coming with it.
    /// </summary>
    public event Action? OnOpenChest;
    /// <summary>
    /// Raised by the continue button, and by the screen button when the battle gave no chest.
    /// </summary>
    public event Action? OnGetGold;

    protected override void Awake()
    {
        playerGold = ChestTemplates.Text(this, "PlayerGold");
        winCaptionText = ChestTemplates.Text(this, "WinCaption");
        backgroundWinText = ChestTemplates.Text(this, "WinCaptionBack");
        playerPlace = ChestTemplates.Text(this, "PlaceCaption/Place");
        playerWinGold = ChestTemplates.Text(this, "WinGold/Value");
        playerWinRating = ChestTemplates.Text(this, "WinRating/Value");
        playerWinGoldWithGoldRush = ChestTemplates.Text(this, "GoldRush/Value");
        chestText = ChestTemplates.Text(this, "ChestName");
        backgroundChestText = ChestTemplates.Text(this, "ChestNameBack");
        placeCaption = GameObject.Find("PlaceCaption");
        winGoldPanel = GameObject.Find("WinGold");
        winRatingPanel = GameObject.Find("WinRating");
        goldRushPanel = GameObject.Find("GoldRush");
        goldGlareObject = GameObject.Find("GoldGlare");
        goldGlareRectTransform = goldGlareObject?.RectTransform;
        imageOfBackground = GameObject.Find("Light")?.GetComponent<Image>();
        chestViewComponent = GameObject.Find("Chest")?.GetComponent<ChestViewComponent>();
        screenButton = GameObject.Find("ScreenButton")?.GetComponent<Button>();
        tapHint = GameObject.Find("Chest/" + TapHintPart)?.GetComponent<Label>();
        continueButton = GameObject.Find("ContinueButton")?.GetComponent<Button>();
    }

    /// <summary>
    /// Binds only what is the same in both layouts. The screen button's action depends on the
    /// layout, so InitWindow binds it; since OnDisable unbinds it, InitWindow must run again after
    /// the view is re-enabled.
    /// </summary>
    protected override void OnEnable()
    {
        if (chestViewComponent != null)
        {
            chestViewComponent.OnFirstClickChestButton += DropScreenButton;
            chestViewComponent.OnClickOnChestButton += RaiseOpenChest;
        }
        ViewsHelper.AddButtonEvent(continueButton, RaiseGetGold, ESoundType.Button, false);
    }

    protected override void OnDisable()
    {
        if (chestViewComponent != null)
        {
            chestViewComponent.OnFirstClickChestButton -= DropScreenButton;
            chestViewComponent.OnClickOnChestButton -= RaiseOpenChest;
        }
        ViewsHelper.RemoveButtonEvent(screenButton, true);
        ViewsHelper.RemoveButtonEvent(continueButton, true);
    }

    /// <summary>
    /// Runs when the chest's own button takes the first tap; the component then opens the chest
    /// itself. Left bound, the screen button could start a second opening once the first has
    /// continued.
    /// </summary>
    private void DropScreenButton()
    {
        ViewsHelper.RemoveButtonEvent(screenButton, true);
        Show(tapHint?.GameObject, false);
    }

    /// <summary>True while the chest waits for a tap and its caption says so.</summary>
    public bool ShowsTapHint => tapHint?.GameObject.ActiveInHierarchy ?? false;

    private void RaiseOpenChest() => OnOpenChest?.Invoke();

    private void RaiseGetGold() => OnGetGold?.Invoke();

    public void InitWindow(int playerGold, EChestType eChestType, int? playerPlaceNumber = null, int? playerWinGold = null, int? playerWinRating = null, string? goldRushCount = null)
    {
        // The range test relies on None being the lowest and Amethyst the highest enum value, and
        // throws before anything on screen changes.
        if (eChestType < EChestType.None || eChestType > EChestType.Amethyst)
            throw new ArgumentOutOfRangeException(nameof(eChestType), eChestType, "No such chest kind.");
        // None has no chest to show, so the component keeps the kind it had.
        if (eChestType != EChestType.None)
            chestViewComponent?.InitChest(eChestType);
        Set(this.playerGold, ProgressionText.Gold(playerGold));
        if (playerPlaceNumber == null)
            FillWithoutPlace(eChestType);
        else
            FillAfterBattle(eChestType, playerPlaceNumber.Value, playerWinGold, playerWinRating, goldRushCount);
    }

    private void FillWithoutPlace(EChestType kind)
    {
        PlaceChest(centerPosOfChest, centerPosOfLight);
        RestartPulse();
        Show(continueButton?.GameObject, false);
        Show(imageOfBackground?.GameObject, true);
        Show(placeCaption, false);
        Show(winGoldPanel, false);
        Show(winRatingPanel, false);
        Show(goldRushPanel, false);
        Show(backgroundWinText?.GameObject, false);
        Show(winCaptionText?.GameObject, false);
        Show(chestText?.GameObject, true);
        Show(backgroundChestText?.GameObject, true);
        BindScreen(OpenWithScreen, ESoundType.OpenChest);
        StopGlare(false);
        var key = ChestNameKey(kind);
        // None has no name entry, so the name labels and the light's colour stay as they were.
        if (key == null)
            return;
        var name = ProgressionText.Get(Context, ProgressionText.Custom, key);
        Set(chestText, name);
        Set(backgroundChestText, name);
        if (imageOfBackground != null)
            imageOfBackground.Color = ProgressionArt.ChestColor(kind).WithAlpha(0.9f);
    }

    /// <summary>
    /// Example: place 1, gold 120 and rating -8 give the "YouWin" caption, "1st" under the English
    /// locale, "+120", and "-8" in badColor. A null gold shows "0" while a gold of 0 shows "+0"; a
    /// null rating counts as 0.
    /// </summary>
    private void FillAfterBattle(EChestType kind, int place, int? gold, int? rating, string? goldRush)
    {
        PlaceChest(leftPosOfChest, leftPosOfLight);
        Show(placeCaption, true);
        Show(winGoldPanel, true);
        Show(winRatingPanel, true);
        Show(backgroundWinText?.GameObject, true);
        Show(winCaptionText?.GameObject, true);
        Show(goldRushPanel, goldRush != null);
        Show(chestText?.GameObject, false);
        Show(backgroundChestText?.GameObject, false);
        if (kind != EChestType.None)
        {
            StopGlare(false);
            BindScreen(OpenWithScreen, ESoundType.OpenChest);
            Show(chestViewComponent?.GameObject, true);
            RestartPulse();
            Show(continueButton?.GameObject, false);
            Show(imageOfBackground?.GameObject, true);
        }
        else
        {
            StopGlare(true);
            // Has to follow StopGlare, which kills the glare's tweens and resets its scale to one;
            // the endless pulse then swings between 1 and 1.05.
            goldGlareRectTransform?.TweenScale(1.05f, 0.4f).SetLoops(-1, ELoopType.Yoyo);
            BindScreen(GoldWithScreen, ESoundType.DropCoins);
            Show(chestViewComponent?.GameObject, false);
            Show(imageOfBackground?.GameObject, false);
            Show(continueButton?.GameObject, true);
        }
        var caption = ProgressionText.Get(Context, ProgressionText.Custom, place == 1 ? "YouWin" : "GameOver");
        Set(winCaptionText, caption);
        Set(backgroundWinText, caption);
        Set(playerPlace, ProgressionText.Place(place, StringTables.For(Context).SelectedLocale));
        Set(playerWinGold, gold.HasValue ? "+" + ProgressionText.Number(gold.Value) : "0");
        int change = rating ?? 0;
        // Only a gain needs a sign added, as a negative number brings its own; 0 is shown bare and
        // in the default colour.
        Set(playerWinRating, change > 0 ? "+" + ProgressionText.Number(change) : ProgressionText.Number(change));
        if (playerWinRating != null)
            playerWinRating.Color = change >= 0 ? defaultColor : badColor;
        Set(playerWinGoldWithGoldRush, goldRush ?? "0");
        // The sound and the caption use different limits: places 2 to 4 hear the winning sound
        // under the "GameOver" caption.
        ViewsHelper.PlaySound(this, place <= 4 ? ESoundType.WinBattle : ESoundType.LoseBattle);
    }

    /// <summary>The name entry of a chest kind; None has none.</summary>
    public static string? ChestNameKey(EChestType kind) => kind switch
    {
        EChestType.Wood => "WoodenChest",
        EChestType.Silver => "SilverChest",
        EChestType.Gold => "GoldenChest",
        EChestType.Amber => "AmberChest",
        EChestType.Emerald => "EmeraldChest",
        EChestType.Sapphire => "SapphireChest",
        EChestType.Amethyst => "AmethystChest",
        _ => null,
    };

    /// <summary>
    /// Unbinds first, so the screen button acts once; a second tap that skips the one-second wait
    /// has to land on the chest's own button.
    /// </summary>
    private void OpenWithScreen()
    {
        ViewsHelper.RemoveButtonEvent(screenButton, true);
        Show(tapHint?.GameObject, false);
        chestViewComponent?.OpenChest();
    }

    private void GoldWithScreen()
    {
        ViewsHelper.RemoveButtonEvent(screenButton, true);
        OnGetGold?.Invoke();
    }

    /// <summary>
    /// Removes the old handler before adding the new one, so filling the window repeatedly doesn't
    /// stack actions on one tap.
    /// </summary>
    private void BindScreen(Action action, ESoundType sound)
    {
        Show(screenButton?.GameObject, true);
        ViewsHelper.RemoveButtonEvent(screenButton, true);
        ViewsHelper.AddButtonEvent(screenButton, action, sound, false);
    }

    /// <summary>
    /// Stopping first returns the chest to scale one, so the new pulse starts from there.
    /// Activating it also brings back a chest hidden by an earlier fill, and with it the hint,
    /// which is its child.
    /// </summary>
    private void RestartPulse()
    {
        if (chestViewComponent == null)
            return;
        chestViewComponent.StopAnimationOfChest();
        chestViewComponent.GameObject.SetActive(true);
        chestViewComponent.PlayAnimationOfChest();
        Show(tapHint?.GameObject, true);
    }

    /// <summary>
    /// Ends the pulse whether the glare is shown or hidden: the tween loops without end, so it has
    /// to be killed and the scale it left undone.
    /// </summary>
    private void StopGlare(bool shown)
    {
        Show(goldGlareObject, shown);
        if (goldGlareRectTransform == null)
            return;
        goldGlareRectTransform.KillTweens();
        goldGlareRectTransform.LocalScale = Vector3.One;
    }

    private void PlaceChest(Vector2 chest, Vector2 light)
    {
        if (chestViewComponent?.GameObject.RectTransform is { } c)
            c.AnchoredPosition = chest;
        if (imageOfBackground?.GameObject.RectTransform is { } l)
            l.AnchoredPosition = light;
    }

    internal static void Show(GameObject? go, bool shown) => go?.SetActive(shown);

    /// <summary>
    /// Skips a missing label; RatingRowView fills its labels through this too.
    /// </summary>
    internal static void Set(Label? label, string text)
    {
        if (label != null)
            label.Text = text;
    }
}
