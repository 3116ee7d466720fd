/*
 * Keeps the state and visuals common to the trophy-road cards, which derived cards fill by calling
 * InitProgress from their own init methods. InitProgress sets the marks, texts and bar fill at
 * once, but the bar's width depends on where the row's layout puts the cards, so SpanFromNeighbour
 * waits for that and then sets it. MoveMarker runs after both steps because the marker's place
 * depends on fill and width together. The stored trophyRoadStatus decides what a tap does, and a
 * successful claim changes it on the card before subscribers hear of it.
 */
using System.Collections;
using System.Numerics;
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.UI;
using Tarnhold.Game.Meta;
using Tarnhold.Game.UI;
using Tarnhold.Game.Windows.Progression.Chests;

namespace Tarnhold.Game.Windows.Progression.TrophyRoad;

/// <summary>
/// What both trophy-road cards share: the step's rating, its status marks, the progress bar from the
/// card before to this one with the player's rating marker, the take marker and the tap.
/// </summary>
public abstract class TrophyRoadCardBase : Component
{
    public RectTransform? cardRectTransform;
    public FadeGroup? canvasGroup;
    public Label? cardRatingText, currentRatingText;
    public RectTransform? currentRatingRectTransform, currentRatingContainerRectTransform;
    public Image? progressMaskImage;
    public GameObject? takenMark, unreachedShade, leftDot, rightDot, takeButtonObject;
    public Button? getReward;
    public ETrophyRoadStatus trophyRoadStatus;
    /// <summary>
    /// Stays -1 until InitProgress gives the card its step's rating; OnClickReward sends this value
    /// to identify the step.
    /// </summary>
    protected int _cardRating = -1;

    public event Action<int>? OnClickReward;

    public int CardRating => _cardRating;
    public float Opacity => canvasGroup?.Alpha ?? 1f;
    public ETrophyRoadCardPosition Position { get; private set; }

    protected override void Awake()
    {
        // References assigned beforehand are kept; the lookups fill in just the missing ones.
        cardRectTransform ??= GameObject.RectTransform;
        canvasGroup ??= GameObject.GetComponent<FadeGroup>();
        cardRatingText ??= GameObject.Find("CardRating")?.GetComponent<Label>();
        currentRatingContainerRectTransform ??= GameObject.Find("Progress")?.RectTransform;
        progressMaskImage ??= GameObject.Find("Progress/Fill")?.GetComponent<Image>();
        currentRatingRectTransform ??= GameObject.Find("Progress/Marker")?.RectTransform;
        currentRatingText ??= GameObject.Find("Progress/Marker/Text")?.GetComponent<Label>();
        leftDot ??= GameObject.Find("Progress/LeftDot");
        rightDot ??= GameObject.Find("Progress/RightDot");
        takenMark ??= GameObject.Find("Taken");
        unreachedShade ??= GameObject.Find("Shade");
        takeButtonObject ??= GameObject.Find("Take");
        getReward ??= GameObject.GetComponent<Button>();
    }

    protected override void OnEnable() => ViewsHelper.AddButtonEvent(getReward, SendClick, ESoundType.Button, true);

    protected override void OnDisable()
    {
        ViewsHelper.RemoveButtonEvent(getReward, true);
        StopAllRoutines();
    }

    /// <summary>
    /// Turns on the marker alone. Whether a tap claims the reward depends on trophyRoadStatus,
    /// which this leaves unchanged.
    /// </summary>
    public void ShowTakeButton() => takeButtonObject?.SetActive(true);

    public bool TakeMarkerShown => takeButtonObject?.ActiveSelf ?? false;

    /// <summary>Bar, texts and marks of the card.</summary>
    protected void InitProgress(int cardRating, int playerRating, int prevCardRating, bool isTakeButtonEnable, ETrophyRoadStatus status, ETrophyRoadCardPosition position)
    {
        takeButtonObject?.SetActive(isTakeButtonEnable);
        trophyRoadStatus = status;
        Position = position;
        leftDot?.SetActive(position == ETrophyRoadCardPosition.Left);
        rightDot?.SetActive(position == ETrophyRoadCardPosition.Right);
        if (currentRatingContainerRectTransform != null && position == ETrophyRoadCardPosition.Right)
        {
            // The road's end reaches 20 units beyond the last card.
            var bar = currentRatingContainerRectTransform;
            // The shift is relative to the bar's current position, so it is applied again by each
            // call for a Right card.
            bar.AnchoredPosition = new Vector2(bar.AnchoredPosition.X + EndReach, bar.AnchoredPosition.Y);
        }
        _cardRating = cardRating;
        ChestView.Set(cardRatingText, ProgressionText.Number(cardRating));
        ChestView.Set(currentRatingText, ProgressionText.Number(playerRating));
        // From 100 to 200, a player at 150 gets a fill of 0.5 with the marker, one at 250 a full
        // bar without it, and one at 50 an empty bar without it.
        var (fill, marker) = TrophyRoadMath.Fill(playerRating, prevCardRating, cardRating);
        if (progressMaskImage != null)
            progressMaskImage.FillAmount = fill;
        currentRatingRectTransform?.GameObject.SetActive(marker);
        // Has to follow the fill assignment, since MoveMarker reads the fill back from the image.
        MoveMarker();
        int index = IndexInRow();
        // The first card has no neighbour to span from and a card outside a row has index -1, so
        // both keep the width they have.
        if (GameObject.ActiveInHierarchy && index > 0)
            StartRoutine(SpanFromNeighbour(GameObject.Parent!.Children[index - 1]));
        MarkStatus(status);
    }

    protected void MarkStatus(ETrophyRoadStatus status)
    {
        takenMark?.SetActive(status == ETrophyRoadStatus.Acquired);
        unreachedShade?.SetActive(status == ETrophyRoadStatus.Denied);
        if (canvasGroup != null)
            canvasGroup.Alpha = status == ETrophyRoadStatus.Acquired ? 0.4f : 1f;
    }

    // Each card's bar runs from the card before it to the card itself, once the row is laid out.
    private IEnumerator SpanFromNeighbour(GameObject neighbour)
    {
        var me = GameObject.RectTransform;
        // An X of 0 or less is taken as not laid out yet, so the routine checks again next frame.
        while (me != null && me.AnchoredPosition.X <= 0)
            yield return null;
        // The row may have changed during the wait, so both cards and the bar are checked again
        // before use.
        if (me == null || !neighbour.IsAlive || neighbour.RectTransform is not { } other || currentRatingContainerRectTransform == null)
            yield break;
        var bar = currentRatingContainerRectTransform;
        float reach = Position == ETrophyRoadCardPosition.Right ? EndReach : 0f;
        // With cards at 300 and 550 the bar becomes 250 wide. On the Right card it is 270, the
        // extra 20 matching the shift made in InitProgress, so the left end still meets the
        // neighbour.
        bar.SizeDelta = new Vector2(me.AnchoredPosition.X - other.AnchoredPosition.X + reach, bar.SizeDelta.Y);
        MoveMarker();
    }

    private const float EndReach = 20f;

    private int IndexInRow()
    {
        var parent = GameObject.Parent;
        if (parent == null)
            return -1;
        for (int i = 0; i < parent.Children.Count; i++)
        {
            if (parent.Children[i] == GameObject)
                return i;
        }
        return -1;
    }

    /// <summary>
    /// Puts the marker at the end of the filled part: a width of 250 and a fill of 0.5 give X 125.
    /// It must run again whenever either value changes.
    /// </summary>
    private void MoveMarker()
    {
        if (currentRatingRectTransform == null || currentRatingContainerRectTransform == null)
            return;
        float width = currentRatingContainerRectTransform.SizeDelta.X;
        float fill = progressMaskImage?.FillAmount ?? 0f;
        currentRatingRectTransform.AnchoredPosition = new Vector2(width * fill, currentRatingRectTransform.AnchoredPosition.Y);
    }

    /// <summary>The card's tap: a help text for a step not reached or already taken; a claim for one that may be taken.</summary>
    public void SendClick()
    {
        switch (trophyRoadStatus)
        {
            case ETrophyRoadStatus.Denied:
                ViewsHelper.ShowHelpsText(this, ProgressionText.Get(Context, ProgressionText.Disabled, "TryGetTrophyUndeserved"));
                break;
            case ETrophyRoadStatus.Acquired:
                ViewsHelper.ShowHelpsText(this, ProgressionText.Get(Context, ProgressionText.Disabled, "TryGetTrophyWasTaken"));
                break;
            case ETrophyRoadStatus.Accessed:
                ViewsHelper.PlaySound(this, ESoundType.OpenChest);
                // The status changes before the event is raised, so a second tap gets the help
                // text instead of sending another claim.
                trophyRoadStatus = ETrophyRoadStatus.Acquired;
                MarkStatus(ETrophyRoadStatus.Acquired);
                takeButtonObject?.SetActive(false);
                OnClickReward?.Invoke(_cardRating);
                break;
        }
    }
}
