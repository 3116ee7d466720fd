/*
 * Shows one special reward and reports presses on it. Awake finds the parts by name, InitItem sets
 * the marks, picture, count and day from the server's data, and the two events carry a take or a
 * request for card information to ChallengeView. The take button is bound in OnEnable but the card
 * button in InitItem, since its handler needs the card; OnDisable releases both. After being
 * disabled, the component therefore needs a new InitItem before the card button responds again.
 */
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.UI;
using Tarnhold.Game.Battle.Model.Abilities;
using Tarnhold.Game.Battle.Protocol.Abilities;
using Tarnhold.Game.Meta.Records.Progression;
using Tarnhold.Game.UI;
using Tarnhold.Game.Windows.Progression.Chests;

namespace Tarnhold.Game.Windows.Progression.Challenges;

/// <summary>One special reward of the challenge, unlocked on its day.</summary>
public class ChallengeViewRewardComponent : Component
{
    public Image? backgroundOfChallengeViewRewardComponent, fillImageOfComponent, abilityItem, chestItem, abilityIcon, borderIcon;
    public GameObject? checkMark, disableMark, goldenItem;
    public Label? countOfRewardText, daysCount;
    public Button? takeButton, infoOfAbilityButton;
    /// <summary>
    /// Identifies the reward when it is taken. InitItem only displays its day number, so the caller
    /// has to set this field as well.
    /// </summary>
    public int day;

    public event Action<int>? OnTakeButtonClick;

    /// <summary>The card's information button of a card reward, with the card's ability and class.</summary>
    public event Action<EAbilityType, EAbilityClass>? OnClickOnInfoOfAbilityButton;

    protected override void Awake()
    {
        // The paths repeat the object names given in ChallengeTemplates.Special and Face. A part
        // that is not found stays null, and later uses check for that, so it is simply not
        // updated.
        backgroundOfChallengeViewRewardComponent = GameObject.GetComponent<Image>();
        fillImageOfComponent = GameObject.Find("Fill")?.GetComponent<Image>();
        abilityItem = GameObject.Find("Face/Ability")?.GetComponent<Image>();
        abilityIcon = GameObject.Find("Face/Ability/Icon")?.GetComponent<Image>();
        borderIcon = GameObject.Find("Face/Ability/Border")?.GetComponent<Image>();
        goldenItem = GameObject.Find("Face/Gold");
        chestItem = GameObject.Find("Face/Chest")?.GetComponent<Image>();
        countOfRewardText = GameObject.Find("Face/Count")?.GetComponent<Label>();
        daysCount = GameObject.Find("Day")?.GetComponent<Label>();
        checkMark = GameObject.Find("Check");
        disableMark = GameObject.Find("Locked");
        takeButton = GameObject.Find("TakeButton")?.GetComponent<Button>();
        // The same object as abilityItem: the card's image carries the button, so hiding the card
        // hides the button too.
        infoOfAbilityButton = GameObject.Find("Face/Ability")?.GetComponent<Button>();
    }

    protected override void OnEnable() => ViewsHelper.AddButtonEvent(takeButton, Take, ESoundType.OpenChest, true);

    protected override void OnDisable()
    {
        ViewsHelper.RemoveButtonEvent(takeButton, true);
        ViewsHelper.RemoveButtonEvent(infoOfAbilityButton, true);
    }

    private void Take()
    {
        // Hidden before the event goes out, so a second press cannot send the same take again. It
        // returns when InitItem receives the status "Accessed".
        takeButton?.GameObject.SetActive(false);
        OnTakeButtonClick?.Invoke(day);
    }

    /// <summary>
    /// Reads the button's own active flag, not whether its parents are shown; false without a
    /// button.
    /// </summary>
    public bool CanTake => takeButton?.GameObject.ActiveSelf ?? false;

    public void InitItem(RewardData reward, string? type, int dayNumber, string? status)
    {
        // Each known status shows exactly one of lock, tick and take button. Any other value, null
        // included, leaves the marks as they were.
        switch (status)
        {
            case "Denied":
                Marks(false, false, true);
                break;
            case "Acquired":
                Marks(false, true, false);
                break;
            case "Accessed":
                Marks(true, false, false);
                break;
        }
        // Hides all three pictures first, because a cell can be filled again with another kind of
        // reward. An unknown type then shows no picture, just the count.
        abilityItem?.GameObject.SetActive(false);
        goldenItem?.SetActive(false);
        chestItem?.GameObject.SetActive(false);
        switch (type)
        {
            case "Ability":
                abilityItem?.GameObject.SetActive(true);
                var (rarity, ability) = ChallengeCellArt.Card(reward);
                if (borderIcon != null)
                {
                    borderIcon.Color = rarity == EAbilityClass.Gold ? Tarnhold.Engine.Rendering.Color.White : ChallengeCellArt.ClassColor(rarity);
                    // A Gold card is shown without the border overlay; the other classes tint it
                    // in their colour.
                    borderIcon.GameObject.SetActive(rarity != EAbilityClass.Gold);
                }
                // The strip at the bottom of the cell takes the card's class colour at half
                // opacity.
                if (fillImageOfComponent != null)
                    fillImageOfComponent.Color = ChallengeCellArt.ClassColor(rarity).WithAlpha(0.5f);
                if (abilityIcon != null)
                    abilityIcon.Sprite = ChallengeCellArt.Icon(ability);
                // InitItem can run many times, and each handler captures the ability and class of
                // its own fill. Without the removal, an older card's handler could stay bound.
                ViewsHelper.RemoveButtonEvent(infoOfAbilityButton, true);
                ViewsHelper.AddButtonEvent(infoOfAbilityButton, () => OnClickOnInfoOfAbilityButton?.Invoke(ability, rarity), ESoundType.Button, true);
                break;
            case "Money":
                goldenItem?.SetActive(true);
                break;
            case "Chest":
                chestItem?.GameObject.SetActive(true);
                // A chest kind without a picture gives null, and SetChest then makes the image
                // transparent instead of leaving a white box.
                ChallengeCellArt.SetChest(chestItem, ChallengeCellArt.ChestPicture(Context.Atlas, reward.chest.chestType));
                break;
        }
        // A quantity of 5, for instance, reads "x5".
        ChestView.Set(countOfRewardText, "x" + ProgressionText.Number(reward.quantity));
        ChestView.Set(daysCount, ProgressionText.Number(dayNumber));
    }

    /// <summary>
    /// The arguments are take button, tick and lock, in that order; "Denied" passes false, false,
    /// true and so shows the lock alone.
    /// </summary>
    private void Marks(bool take, bool check, bool locked)
    {
        takeButton?.GameObject.SetActive(take);
        checkMark?.SetActive(check);
        disableMark?.SetActive(locked);
    }
}
