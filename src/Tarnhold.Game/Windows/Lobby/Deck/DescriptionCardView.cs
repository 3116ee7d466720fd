using Tarnhold.Engine.Localization;
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.UI;
using Tarnhold.Game.App.Analytics;
using Tarnhold.Game.Battle.Model;
using Tarnhold.Game.Battle.Model.Abilities;
using Tarnhold.Game.Cards;
using Tarnhold.Game.Battle.Protocol.Abilities;
using Tarnhold.Game.Meta;
using Tarnhold.Game.Meta.Records.Cards;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Lobby.Deck;

/// <summary>
/// One of the player's cards in full: the card, its names, rarity and description, its
/// characteristics now and at the next level, the gold and the upgrade price. The upgrade button
/// is shown only when the upgrade can be paid and the cards are there; its grey twin says why not.
/// </summary>
public class DescriptionCardView : ViewBase
{
    /// <summary>The analytics code of a table the catalogue could not fill.</summary>
    public const string FillCharsErrorCode = "exception_fill_chars";

    public CardView? _cardView;
    public readonly List<GameObject> characteristicCommponents = new();
    public readonly List<Label> nameOfCommponent = new();
    public readonly List<Label> currentLvlText = new();
    public readonly List<Label> nextLvlText = new();
    public readonly List<GameObject> nextLvlGameObjects = new();
    public readonly List<Image> imageOfCommponont = new();
    public Label? nameOfAbility, secondNameOfAbility, rareTypeOfAbility, descriptionOfOfAbility, secondDescriptionOfOfAbility;
    public Label? costOfUpgradeAbility, disabledCostOfUpgradeAbility, currentGold, titleOfVideoBLock;
    public GameObject? videoObject;
    public Button? backButton, upgradeButton, disableUpgradeButton;

    /// <summary>The hint key bound to the grey twin by the last fill; none when the upgrade is possible.</summary>
    public string? BoundHintKey { get; private set; }

    public event Action? OnClickUpgradeButton;
    public event Action? OnClickBackButton;

    public void InitWindow(AbilityData card, int gold)
    {
        var type = MetaEnum.ParseName(card.name, (EAbilityType)0);
        var rarity = MetaEnum.ParseName(card.rareClass, EAbilityClass.Gray);
        currentGold?.SetPlainText(GoldText.Of(gold));
        costOfUpgradeAbility?.SetPlainText(GoldText.Of(card.upgradeCost));
        disabledCostOfUpgradeAbility?.SetPlainText(GoldText.Of(card.upgradeCost));
        var item = Config.AbilityContent?.GetAbilityItem(type);
        if (item != null)
        {
            rareTypeOfAbility?.SetPlainText(item.GetClassName());
            nameOfAbility?.SetPlainText(item.GetName());
            secondNameOfAbility?.SetPlainText(item.GetName());
        }
        if (_cardView != null)
        {
            _cardView.SetIcon(item?.icon);
            _cardView.SetCardsCount(card.count, card.upgradeCardsCount, card.levelIndex >= card.maxLevelIndex);
            _cardView.SetLvlCount(card.levelIndex + 1);
            _cardView.SetTypeOfCard(rarity);
        }
        FillCharacteristics(item, card.levelIndex, card.maxLevelIndex);
        SetButtons(card, gold);
    }

    /// <summary>Which hint explains the grey twin, or none: the upgrade is possible or free.</summary>
    public static string? HintKeyFor(int gold, int upgradeCost, int count, int upgradeCardsCount)
    {
        bool enough = count >= upgradeCardsCount;
        if (gold < upgradeCost)
            return enough ? "TryUpgradeForGold" : "NotEnoughMoneyAndCards";
        return enough ? null : "NotEnoughCards";
    }

    private void SetButtons(AbilityData card, int gold)
    {
        BoundHintKey = HintKeyFor(gold, card.upgradeCost, card.count, card.upgradeCardsCount);
        // Each fill binds the hint afresh, so a redraw after an upgrade never stacks two hints.
        ViewsHelper.RemoveButtonEvent(disableUpgradeButton, needDoKill: true);
        if (BoundHintKey != null)
        {
            string hint = StringTables.For(Context).Get("DisabledButtonsMessage", BoundHintKey);
            ViewsHelper.AddDisableButtonEvent(disableUpgradeButton, hint, ESoundType.Button, playAnimation: true);
        }
        bool canUpgrade = gold >= card.upgradeCost && card.upgradeCost > 0 && card.count >= card.upgradeCardsCount;
        upgradeButton?.GameObject.SetActive(canUpgrade);
        disableUpgradeButton?.GameObject.SetActive(!canUpgrade && card.upgradeCost > 0);
    }

    private void FillCharacteristics(AbilityContent.AbilityItem? item, int level, int max)
    {
        if (item == null)
            return;
        try
        {
            bool clip = !string.IsNullOrEmpty(item.videoClip);
            videoObject?.SetActive(clip);
            descriptionOfOfAbility?.GameObject.SetActive(clip);
            secondDescriptionOfOfAbility?.GameObject.SetActive(!clip);
            titleOfVideoBLock?.SetPlainText(StringTables.For(Context).Get("CustomStrings", clip ? "Description" : "SkillDetails"));
            descriptionOfOfAbility?.SetPlainText(item.GetDescription());
            secondDescriptionOfOfAbility?.SetPlainText(item.GetDescription());
            foreach (var row in characteristicCommponents)
                row.SetActive(false);
            for (int k = 0; k < item.characteristics.Count; k++)
            {
                var ch = item.characteristics[k];
                characteristicCommponents[k].SetActive(true);
                imageOfCommponont[k].Sprite = ch.icon;
                nameOfCommponent[k].SetPlainText(ch.GetName());
                currentLvlText[k].SetPlainText(ch.GetValueText(level));
                bool next = level < max;
                nextLvlGameObjects[k].SetActive(next);
                if (next)
                    nextLvlText[k].SetPlainText(ch.GetValueText(level + 1));
            }
        }
        catch (Exception e) when (e is ArgumentOutOfRangeException or IndexOutOfRangeException)
        {
            // A catalogue short of rows or level entries: what was filled stays, the window goes on.
            Context.ReportException("DescriptionCardView.FillCharacteristics", e);
            AppAnalytics.ReportError(FillCharsErrorCode, e);
        }
    }

    protected override void OnEnable()
    {
        ViewsHelper.AddButtonEvent(backButton, () => OnClickBackButton?.Invoke(), ESoundType.BackButton, playAnimation: true);
        ViewsHelper.AddButtonEvent(upgradeButton, () => OnClickUpgradeButton?.Invoke(), ESoundType.OpenChest, playAnimation: true);
    }

    protected override void OnDisable()
    {
        ViewsHelper.RemoveButtonEvent(backButton, needDoKill: true);
        ViewsHelper.RemoveButtonEvent(upgradeButton, needDoKill: true);
        ViewsHelper.RemoveButtonEvent(disableUpgradeButton, needDoKill: true);
    }
}
