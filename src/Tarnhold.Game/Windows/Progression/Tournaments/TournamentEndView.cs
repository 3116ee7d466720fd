/*
 * Shows one of three panels for a finished tournament: the win, the Knight end without a reward or
 * the Royal end without one. Awake finds the parts by the paths that TournamentResultTemplates.End
 * lays out, and the buttons are wired only while the view is enabled. InitWindow then writes the
 * texts of the hidden panels too, so the choice of panel rests on SetActive alone. On a win the
 * fragment bar runs from the old amount to the new one.
 */
using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.Tweening;
using Tarnhold.Engine.UI;
using Tarnhold.Game.Meta;
using Tarnhold.Game.UI;
using Tarnhold.Game.Windows.Progression.Chests;

namespace Tarnhold.Game.Windows.Progression.Tournaments;

/// <summary>
/// The view of <see cref="TournamentEndVM"/>: the final place and either the reward (tickets, or
/// fragments with their bar towards a full set) or the screen without one.
/// </summary>
public class TournamentEndView : ViewBase
{
    public GameObject? knightTournamentTitle, kingTournamentTitle, winObjects, ticketsObject, infernalObject, endObjects, royalEndObjects;
    public Button? takeRewardButton, continueButton, continueRoyalButton;
    public Image? winSlider, endSlider, playerIcon;
    public Label? winPlayerPosition, ticketsCount, fragmentCount, fragmentsWinValue, playerPosition, playerRoyalPosition, fragmentsRoyalValue;

    public event Action? OnClickTakeRewardButton, OnClickContinueButton;

    protected override void Awake()
    {
        knightTournamentTitle = GameObject.Find("KnightTitle");
        kingTournamentTitle = GameObject.Find("KingTitle");
        winObjects = GameObject.Find("Win");
        ticketsObject = GameObject.Find("Win/Tickets");
        infernalObject = GameObject.Find("Win/Fragments");
        takeRewardButton = GameObject.Find("Win/TakeRewardButton")?.GetComponent<Button>();
        winSlider = GameObject.Find("Win/Fragments/Bar/Fill")?.GetComponent<Image>();
        playerIcon = GameObject.Find("Win/Avatar")?.GetComponent<Image>();
        winPlayerPosition = ChestTemplates.Text(this, "Win/Place");
        ticketsCount = ChestTemplates.Text(this, "Win/Tickets/Count");
        fragmentCount = ChestTemplates.Text(this, "Win/Fragments/Count");
        fragmentsWinValue = ChestTemplates.Text(this, "Win/Fragments/Value");
        endObjects = GameObject.Find("End");
        continueButton = GameObject.Find("End/ContinueButton")?.GetComponent<Button>();
        playerPosition = ChestTemplates.Text(this, "End/Place");
        royalEndObjects = GameObject.Find("RoyalEnd");
        endSlider = GameObject.Find("RoyalEnd/Bar/Fill")?.GetComponent<Image>();
        continueRoyalButton = GameObject.Find("RoyalEnd/ContinueButton")?.GetComponent<Button>();
        playerRoyalPosition = ChestTemplates.Text(this, "RoyalEnd/Place");
        fragmentsRoyalValue = ChestTemplates.Text(this, "RoyalEnd/Value");
    }

    protected override void OnEnable()
    {
        ViewsHelper.AddButtonEvent(takeRewardButton, () => OnClickTakeRewardButton?.Invoke(), ESoundType.Button, true);
        ViewsHelper.AddButtonEvent(continueButton, () => OnClickContinueButton?.Invoke(), ESoundType.Button, true);
        // The Knight and the Royal panel each have their own continue button, but both raise the
        // same event, so a listener need not know which panel is up.
        ViewsHelper.AddButtonEvent(continueRoyalButton, () => OnClickContinueButton?.Invoke(), ESoundType.Button, true);
    }

    protected override void OnDisable()
    {
        // Events are removed by button and not by handler, which is why OnEnable can pass lambdas
        // without keeping them.
        ViewsHelper.RemoveButtonEvent(takeRewardButton, true);
        ViewsHelper.RemoveButtonEvent(continueButton, true);
        ViewsHelper.RemoveButtonEvent(continueRoyalButton, true);
    }

    public void InitWindow(ETournamentType kind, int playerPos, bool viewWin, int fragmentQuantity, int fullFragmentQuantity, int countRewards, Sprite? avatar)
    {
        // A win shows its panel for either kind; without one, the kind decides between the two end
        // panels.
        winObjects?.SetActive(viewWin);
        endObjects?.SetActive(kind == ETournamentType.Knight && !viewWin);
        royalEndObjects?.SetActive(kind == ETournamentType.Royal && !viewWin);
        knightTournamentTitle?.SetActive(kind == ETournamentType.Knight);
        // Tickets belong to Knight and fragments to Royal. Both objects lie inside the win panel,
        // so they are seen only when that panel is active too.
        ticketsObject?.SetActive(kind == ETournamentType.Knight);
        kingTournamentTitle?.SetActive(kind == ETournamentType.Royal);
        infernalObject?.SetActive(kind == ETournamentType.Royal);
        var place = ProgressionText.Number(playerPos);
        ChestView.Set(winPlayerPosition, place);
        ChestView.Set(playerPosition, place);
        ChestView.Set(playerRoyalPosition, place);
        // The full amount follows the slash, smaller and in gold. With 30 fragments of 100 the
        // label reads 30/100.
        var tail = "/<size=54><color=#FFC700>" + ProgressionText.Number(fullFragmentQuantity) + "</color></size>";
        ChestView.Set(fragmentsRoyalValue, ProgressionText.Number(fragmentQuantity) + tail);
        // The win text already counts the reward while the Royal end text above does not: 30 held
        // and 20 won give 50/100 here.
        ChestView.Set(fragmentsWinValue, ProgressionText.Number(fragmentQuantity + countRewards) + tail);
        ChestView.Set(ticketsCount, "x" + ProgressionText.Number(countRewards));
        ChestView.Set(fragmentCount, "x" + ProgressionText.Number(countRewards));
        // A tween left from an earlier call would go on changing the fill after the new start
        // value is set, so it is stopped first.
        winSlider?.KillTweens();
        // A full set of 0 would divide by zero: both bars then stay empty.
        float start = fullFragmentQuantity != 0 ? (float)fragmentQuantity / fullFragmentQuantity : 0f;
        SetFill(endSlider, start);
        // The win bar starts at the amount held before the reward, so that the tween has a way to
        // go.
        SetFill(winSlider, start);
        // With 30 held, 20 won and a full set of 100, the fill moves from 0.3 to 0.5 in two
        // seconds.
        if (fullFragmentQuantity != 0)
            winSlider?.TweenFillAmount((float)(fragmentQuantity + countRewards) / fullFragmentQuantity, 2f).SetEase(EEase.OutSine);
        // With nothing held and nothing won the fills are switched off. The sliders are the Fill
        // objects, so the bar's dark background stays.
        bool any = fragmentQuantity + countRewards > 0;
        winSlider?.GameObject.SetActive(any);
        endSlider?.GameObject.SetActive(any);
        // The picture sits in the win panel alone, so it is left untouched otherwise. A null
        // avatar is assigned as it is.
        if (viewWin && playerIcon != null)
            playerIcon.Sprite = avatar;
    }

    private static void SetFill(Image? bar, float fill)
    {
        if (bar != null)
            bar.FillAmount = fill;
    }
}
