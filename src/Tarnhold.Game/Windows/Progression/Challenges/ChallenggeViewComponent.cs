/*
 * Shows one reward cell in two copies, one on the cell's face and one in the overlay that holds
 * the take button, and fills both with the same picture and count. Awake looks the parts up by
 * path, InitItem decides from the reward's type and status which of them are visible, and
 * StartAnimation later turns the cell to its claimed look. Taps leave through two events: the take
 * button is wired in OnEnable, the ability button in InitItem because its handler needs that
 * reward's card. Parts that are not found stay null and are skipped.
 */
using System.Numerics;
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.Tweening;
using Tarnhold.Engine.UI;
using Tarnhold.Game.Battle.Model.Abilities;
using Tarnhold.Game.Battle.Protocol.Abilities;
using Tarnhold.Game.Meta.Records.Progression;
using Tarnhold.Game.UI;
using Tarnhold.Game.Windows.Progression.Chests;

namespace Tarnhold.Game.Windows.Progression.Challenges;

/// <summary>One day of the thirty-day challenge: its reward, taken mark, take face and the random pick's highlight.</summary>
public class ChallenggeViewComponent : Component
{
    public GameObject? goldenItem, secondGoldenItem, blockedImage, takeObject, selectedBackground;
    /// <summary>
    /// Names with "second" or "InTakeObject" point into the Take branch and mirror the Face part of
    /// the same kind, so a change to one copy needs the same change to the other.
    /// </summary>
    public Image? abilityItem, secondAbilityItem, chestItem, secondChestItem, abilityIcon, abilityIconInTakeObject, borderIcon, borderIconInTakeObject;
    public Label? countOfRewardText, countOfRewardTextInTakeObject;
    public Button? takeButton, infoOfAbilityButton;
    /// <summary>
    /// Passed along by OnTakeButtonClick; the handler reads it at the tap, so a value set after
    /// OnEnable still counts.
    /// </summary>
    public int position;

    public event Action<int>? OnTakeButtonClick;
    public event Action<EAbilityType, EAbilityClass>? OnClickOnInfoOfAbilityButton;

    protected override void Awake()
    {
        goldenItem = GameObject.Find("Face/Gold");
        abilityItem = GameObject.Find("Face/Ability")?.GetComponent<Image>();
        abilityIcon = GameObject.Find("Face/Ability/Icon")?.GetComponent<Image>();
        borderIcon = GameObject.Find("Face/Ability/Border")?.GetComponent<Image>();
        chestItem = GameObject.Find("Face/Chest")?.GetComponent<Image>();
        countOfRewardText = GameObject.Find("Face/Count")?.GetComponent<Label>();
        blockedImage = GameObject.Find("Blocked");
        takeObject = GameObject.Find("Take");
        secondGoldenItem = GameObject.Find("Take/Gold");
        secondAbilityItem = GameObject.Find("Take/Ability")?.GetComponent<Image>();
        abilityIconInTakeObject = GameObject.Find("Take/Ability/Icon")?.GetComponent<Image>();
        borderIconInTakeObject = GameObject.Find("Take/Ability/Border")?.GetComponent<Image>();
        secondChestItem = GameObject.Find("Take/Chest")?.GetComponent<Image>();
        countOfRewardTextInTakeObject = GameObject.Find("Take/Count")?.GetComponent<Label>();
        takeButton = GameObject.Find("Take/TakeButton")?.GetComponent<Button>();
        selectedBackground = GameObject.Find("Selected");
        // Sits on the same object as abilityItem, so hiding the ability picture takes this button
        // away with it.
        infoOfAbilityButton = GameObject.Find("Face/Ability")?.GetComponent<Button>();
    }

    /// <summary>
    /// The sound argument is null here, unlike the ability button's; the sound of a claim comes
    /// from StartAnimation.
    /// </summary>
    protected override void OnEnable() => ViewsHelper.AddButtonEvent(takeButton, () => OnTakeButtonClick?.Invoke(position), null, true);

    protected override void OnDisable()
    {
        ViewsHelper.RemoveButtonEvent(takeButton, true);
        ViewsHelper.RemoveButtonEvent(infoOfAbilityButton, true);
    }

    public void InitItem(RewardData reward, string? type, string? status)
    {
        // The type switch below only turns pictures on, so without this reset a cell filled a
        // second time could show two rewards at once. The count label is not reset: each listed
        // status sets it, and any other status leaves it as it was.
        takeObject?.SetActive(false);
        blockedImage?.SetActive(false);
        abilityItem?.GameObject.SetActive(false);
        secondAbilityItem?.GameObject.SetActive(false);
        goldenItem?.SetActive(false);
        secondGoldenItem?.SetActive(false);
        chestItem?.GameObject.SetActive(false);
        secondChestItem?.GameObject.SetActive(false);
        switch (status)
        {
            case "Denied":
                countOfRewardText?.GameObject.SetActive(true);
                break;
            // StartAnimation ends in this same state, mark on and count hidden, so the two must be
            // changed together.
            case "Acquired":
                blockedImage?.SetActive(true);
                countOfRewardText?.GameObject.SetActive(false);
                break;
            case "Accessed":
                takeObject?.SetActive(true);
                countOfRewardText?.GameObject.SetActive(true);
                break;
        }
        // Names are matched exactly, case included. A null or unlisted type leaves the pictures
        // hidden, yet the count below is still written.
        switch (type)
        {
            case "Ability":
                var (rarity, ability) = ChallengeCellArt.Card(reward);
                var color = ChallengeCellArt.ClassColor(rarity);
                if (borderIcon != null)
                    borderIcon.Color = color;
                if (borderIconInTakeObject != null)
                    borderIconInTakeObject.Color = color;
                abilityItem?.GameObject.SetActive(true);
                secondAbilityItem?.GameObject.SetActive(true);
                if (abilityIcon != null)
                    abilityIcon.Sprite = ChallengeCellArt.Icon(ability);
                if (abilityIconInTakeObject != null)
                    abilityIconInTakeObject.Sprite = ChallengeCellArt.Icon(ability);
                // The handler captures this call's ability and rarity, so the one from an earlier
                // InitItem has to go first; otherwise a tap could still report the previous card.
                ViewsHelper.RemoveButtonEvent(infoOfAbilityButton, true);
                ViewsHelper.AddButtonEvent(infoOfAbilityButton, () => OnClickOnInfoOfAbilityButton?.Invoke(ability, rarity), ESoundType.Button, true);
                break;
            case "Money":
                goldenItem?.SetActive(true);
                secondGoldenItem?.SetActive(true);
                break;
            case "Chest":
                var picture = ChallengeCellArt.ChestPicture(Context.Atlas, reward.chest.chestType);
                chestItem?.GameObject.SetActive(true);
                secondChestItem?.GameObject.SetActive(true);
                ChallengeCellArt.SetChest(chestItem, picture);
                ChallengeCellArt.SetChest(secondChestItem, picture);
                break;
        }
        var count = "x" + ProgressionText.Number(reward.quantity);
        ChestView.Set(countOfRewardText, count);
        ChestView.Set(countOfRewardTextInTakeObject, count);
    }

    /// <summary>The day's flip when it is claimed: a quarter turn, the taken mark, and back.</summary>
    public void StartAnimation()
    {
        takeObject?.SetActive(false);
        // InitItem activates this picture only for "Chest", so its flag tells the reward's type
        // without storing it.
        bool chest = chestItem != null && chestItem.GameObject.ActiveSelf;
        ViewsHelper.PlaySound(this, chest ? ESoundType.Button : ESoundType.OpenChest);
        var t = Transform;
        // Ends any scaling still running on this transform, so that two tweens do not pull on the
        // same scale.
        t.KillTweens();
        // Only x shrinks to 0, which looks like a turn about the vertical axis. The mark is
        // swapped in at zero width, where the change cannot be seen; 0.5 s out and 0.25 s back
        // make 0.75 s in all.
        t.TweenScale(new Vector3(0f, 1f, 1f), 0.5f).SetEase(EEase.InBack).OnComplete(() =>
        {
            blockedImage?.SetActive(true);
            countOfRewardText?.GameObject.SetActive(false);
            t.TweenScale(Vector3.One, 0.25f).SetEase(EEase.OutCubic);
        });
    }

    public void SetStatusToSelectedObject(bool shown) => selectedBackground?.SetActive(shown);

    public void SetStatusToTakeObject(bool shown) => takeObject?.SetActive(shown);

    /// <summary>
    /// Turns true during a claim only once the first half of the flip is over; a missing mark
    /// counts as not taken.
    /// </summary>
    public bool GetStatusOfBlockImage() => blockedImage?.ActiveSelf ?? false;
}
