/*
 * Shows the player's own block and the rating rows, and moves the list to the player's place.
 * Awake collects the parts and row views from the built object tree; RatingWindowVM then fills the
 * rows through listOfRatingRow and asks for the scroll. The scroll runs as a routine that waits
 * for the content to have a height before it tweens, and MoveToUpRecord undoes it when the window
 * is left.
 */
using System.Collections;
using System.Numerics;
using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.Timing;
using Tarnhold.Engine.Tweening;
using Tarnhold.Engine.UI;
using Tarnhold.Game.UI;
using Tarnhold.Game.Windows.Progression.Chests;

namespace Tarnhold.Game.Windows.Progression.Rating;

/// <summary>The view of <see cref="RatingWindowVM"/>: the player's own block and the list of the best players.</summary>
public class RatingWindowView : ViewBase
{
    public Button? backButton;
    public Label? playerName, playerPosition, playerRating;
    public Image? playerAvatar;
    /// <summary>
    /// Kept in the order of the content's children, since the view model writes answer entry i into
    /// element i.
    /// </summary>
    public readonly List<RatingRowView> listOfRatingRow = new();
    public RectTransform? ratingRowContainer;

    public event Action? OnClickBackButton;

    protected override void Awake()
    {
        backButton ??= GameObject.Find("BackButton")?.GetComponent<Button>();
        playerName = ChestTemplates.Text(this, "Own/Name");
        playerPosition = ChestTemplates.Text(this, "Own/Position");
        playerRating = ChestTemplates.Text(this, "Own/Rating");
        playerAvatar ??= GameObject.Find("Own/Avatar")?.GetComponent<Image>();
        ratingRowContainer ??= GameObject.Find("List/Content")?.RectTransform;
        // Collected only while the list is empty, so a second run adds no row twice.
        if (listOfRatingRow.Count == 0 && ratingRowContainer != null)
        {
            foreach (var child in ratingRowContainer.GameObject.Children)
            {
                if (child.GetComponent<RatingRowView>() is { } row)
                    listOfRatingRow.Add(row);
            }
        }
    }

    protected override void OnEnable() => ViewsHelper.AddButtonEvent(backButton, () => OnClickBackButton?.Invoke(), ESoundType.BackButton, true);

    protected override void OnDisable()
    {
        ViewsHelper.RemoveButtonEvent(backButton, true);
        StopAllRoutines();
    }

    public void InitWindow(Sprite? pAvatar, string pName, string pRating)
    {
        // Without a new picture the one already shown stays.
        if (pAvatar != null && playerAvatar != null)
            playerAvatar.Sprite = pAvatar;
        ChestView.Set(playerName, pName);
        ChestView.Set(playerRating, pRating);
    }

    public void SetPlayerPosition(int pPosition) => ChestView.Set(playerPosition, ProgressionText.Number(pPosition));

    /// <summary>Scrolls to the player's row when it is among the first 99 (a negative place scrolls too).</summary>
    public void MoveToPlayerRecord(int length, int selfPosition)
    {
        // Place 0 is what the view model passes for a place it can't parse, so nothing scrolls
        // then. A positive length also keeps ScrollTarget from dividing by zero.
        if (selfPosition <= 99 && selfPosition != 0 && length > 0)
            StartRoutine(IMoveToPlayerRecord(length, selfPosition));
    }

    /// <summary>Where the list scrolls for the own place: a row's height times the rows above the third.</summary>
    public static float ScrollTarget(float height, int length, int selfPosition) => height / length * (selfPosition - 3);

    private IEnumerator IMoveToPlayerRecord(int length, int selfPosition)
    {
        var content = ratingRowContainer;
        if (content == null)
            yield break;
        yield return null;
        int frames = 0;
        // Waits until the content is higher than 50 units, for at most 200 frames, then goes on
        // with whatever height it has.
        while (content.SizeDelta.Y <= 50 && frames++ < 200)
            yield return null;
        // With a height of 5000, 100 rows and place 10 this is 50 * 7 = 350, which leaves two rows
        // visible above the player's own; place 3 gives 0.
        float target = ScrollTarget(content.SizeDelta.Y, length, selfPosition);
        content.TweenAnchorPos(new Vector2(content.AnchoredPosition.X, target), 0.75f).SetEase(EEase.OutSine);
        // Slightly longer than the 0.75 second tween, so the kill below comes after the movement
        // has had its time.
        yield return new WaitForSeconds(0.76);
        content.KillTweens();
    }

    public void MoveToUpRecord()
    {
        if (ratingRowContainer == null)
            return;
        // Killed before the reset, or a tween still running would move the list away from the top
        // again.
        ratingRowContainer.KillTweens();
        ratingRowContainer.AnchoredPosition = new Vector2(ratingRowContainer.AnchoredPosition.X, 0);
    }
}
