/*
 * Shows one array of card records through two widget lists: UpdateCards puts record i in bag
 * widget i and, when the record has a hand index, also in the slot at that index. OnEnable
 * attaches the handlers of buttons, slots and overlays and OnDisable detaches them, while the
 * widgets stay and are reused. The player's choices leave through the public callbacks; the card
 * data on the widgets changes only when UpdateCards is called again. Heights read on enable later
 * tell GoToObject whether a card sticks out of the visible area.
 */
using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.UI;
using Tarnhold.Game.Battle.Model;
using Tarnhold.Game.Battle.Model.Abilities;
using Tarnhold.Game.Cards;
using Tarnhold.Game.Battle.Protocol.Abilities;
using Tarnhold.Game.Meta;
using Tarnhold.Game.Meta.Records.Cards;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Lobby.Deck;

/// <summary>
/// The deck: a scrolled list of every card the player owns and the row of hand slots. A bag card
/// goes into the hand through install mode and a swap the meta server must accept; a card opens
/// its description window; a strip of advice rolls on by itself. Install mode, cancelling and
/// scrolling are in the install part, the advice in its own part.
/// </summary>
public partial class BagWindowView : ViewBase
{
    public readonly List<CardView> cardsInBag = new();
    public readonly List<CardView> cardsInDeck = new();
    public Sprite? grayBackground, greenBackground, blueBackground, purpleBackground, goldBackground;
    public Button? BackButton, BackgroundCancelButton;
    public Image? iconOfInstallAbility, typeOfInstallAbility, borderTypeOfInstallAbility;
    public Label? lvlCountOfInstallAbility;
    public Label? moneyCount;
    public Button? nextDataButton, previousDataButton;
    public Label? database;
    public GameObject? scrollViewGameObject;
    public Scrollbar? scrollViewScrollbar;
    public ScrollRect? scrollRect;
    public RectTransform? rectTransformOfScrollRect;
    /// <summary>
    /// Its active state is the flag that IsInstallMode reads, so hiding it alone would end the mode
    /// with the hand slots still shaking.
    /// </summary>
    public GameObject? InstallCard;

    /// <summary>Makes a bag widget when the card list outgrows the ones there are; set by the template.</summary>
    public Func<int, CardView>? createBagCard;

    public Action<string?, string?>? OnSwipeCardCLick;
    public Action? OnBackButtonClick;
    public Action<AbilityData>? OnClickInfoOfCardButton;
    public Action<int>? OnClickNextDataButton;
    public Action<int>? OnClickPreviousDataButton;

    public string? _fromName, _toName;
    public float _topPointOfScrollView, _bottomPointOfScrollView;
    public RectTransform? _transformOfTopPoint, _transformOfBottomPoint;

    public void SetMoney(int gold) => moneyCount?.SetPlainText(GoldText.Of(gold));

    /// <summary>
    /// Refills the bag list and the hand slots from the card list. Widgets are made as the list
    /// needs them; a hand index beyond the slots shows the card in the bag list only.
    /// </summary>
    public void UpdateCards(AbilityData[] allCards, int gold)
    {
        SetMoney(gold);
        // Hiding all widgets first keeps those past the end of a shorter new list out of sight;
        // the loop shows the others again.
        foreach (var widget in cardsInBag)
            widget.GameObject.SetActive(false);
        var icons = Config.AbilityContent;
        for (int i = 0; i < allCards.Length; i++)
        {
            var card = allCards[i];
            var widget = BagWidget(i);
            // Without a widget the loop ends, so later cards are not put into their hand slots
            // either.
            if (widget == null)
                break;
            var type = MetaEnum.ParseName(card.name, (EAbilityType)0);
            var rarity = MetaEnum.ParseName(card.rareClass, EAbilityClass.Gray);
            var icon = icons?.GetAbilityIcon(type);
            if (widget.MoreInfoButton != null)
            {
                // A reused widget may still hold the listener for the card it showed before, and a
                // long press would then install that one.
                widget.MoreInfoButton.OnLongPress.RemoveAllListeners();
                widget.MoreInfoButton.HaveLongPressAction = false;
            }
            widget.SetStatusToInstallButton(card.HandIndex == -1);
            widget.GameObject.SetActive(true);
            Fill(widget, card, type, rarity, icon);
            if (card.HandIndex < 0)
            {
                if (widget.MoreInfoButton != null)
                {
                    var bagCard = card;
                    widget.MoreInfoButton.OnLongPress.AddListener(() => InstallLogicButton(bagCard));
                    widget.MoreInfoButton.HaveLongPressAction = true;
                }
                continue;
            }
            // Must follow Fill, which clears the check mark.
            widget.SetStatusToCheckMark(true);
            if (card.HandIndex < cardsInDeck.Count)
                Fill(cardsInDeck[card.HandIndex], card, type, rarity, icon);
        }
        // Sets the list height that the size check below compares: 17 cards take (17 + 7) / 8 = 3
        // rows, so 3 * 280 + 20 = 860.
        LayoutBag(allCards.Length);
        if (GameObject.ActiveInHierarchy)
            StartRoutine(CheckForContentSize());
    }

    /// <summary>
    /// Serves bag widgets and hand slots alike. Level indexes start at 0 and the shown level is one
    /// more, so index 4 reads as 5; at the top index the count call gets true as its last argument.
    /// </summary>
    private void Fill(CardView widget, AbilityData card, EAbilityType type, EAbilityClass rarity, Sprite? icon)
    {
        widget.SetStatusToCheckMark(false);
        widget.format = card;
        widget.SetCardsCount(card.count, card.upgradeCardsCount, card.levelIndex >= card.maxLevelIndex);
        widget.UpdateActionOnButtons();
        widget.SetIcon(icon);
        widget.SetTypeOfCard(rarity);
        widget.SetLvlCount(card.levelIndex + 1);
        // Copies the callback as it is now; a handler added to OnClickInfoOfCardButton later
        // reaches the widget only at the next fill.
        widget.OnInfoButtonClick = OnClickInfoOfCardButton;
    }

    /// <summary>
    /// Makes widgets until the index exists, passing the factory the new one's position; null when
    /// there is no factory or it returns nothing.
    /// </summary>
    private CardView? BagWidget(int index)
    {
        while (cardsInBag.Count <= index)
        {
            var made = createBagCard?.Invoke(cardsInBag.Count);
            if (made == null)
                return null;
            cardsInBag.Add(made);
            // OnEnable binds the widgets it finds, so one made while the window is open has to be
            // bound here.
            if (GameObject.ActiveInHierarchy)
                BindBagWidget(made);
        }
        return cardsInBag[index];
    }

    protected override void OnEnable()
    {
        if (_transformOfTopPoint != null)
            _topPointOfScrollView = _transformOfTopPoint.Position.Y;
        if (_transformOfBottomPoint != null)
            _bottomPointOfScrollView = _transformOfBottomPoint.Position.Y;
        scrollViewScrollbar?.OnValueChanged.AddListener(OnScrollbar);
        if (scrollViewScrollbar != null)
            scrollViewScrollbar.Value = 1f;
        ViewsHelper.AddButtonEvent(BackButton, OnBack, ESoundType.BackButton, playAnimation: true);
        ViewsHelper.AddButtonEvent(nextDataButton, () => OnClickNextDataButton?.Invoke(1), ESoundType.Button, playAnimation: true);
        ViewsHelper.AddButtonEvent(previousDataButton, () => OnClickPreviousDataButton?.Invoke(-1), ESoundType.Button, playAnimation: true);
        // Carries on from the kept position: closed on advice 2 of 0 to 4, the strip opens again
        // with 3.
        RunTutorials(0);
        BackgroundCancelButton?.OnClick.AddListener(CancelFromBackground);
        foreach (var widget in cardsInBag)
            BindBagWidget(widget);
        foreach (var slot in cardsInDeck)
        {
            slot.OnOpenInfoOfCardAbilityClick = BackgroundCancelButtonLogic;
            slot.OnConfirmSwipeButtonClick = ConfirmButtonLogic;
        }
    }

    protected override void OnDisable()
    {
        // Runs first so that install mode and its shaking slots do not survive into the next
        // opening.
        BackgroundCancelButtonLogic(null);
        scrollViewScrollbar?.OnValueChanged.RemoveListener(OnScrollbar);
        ViewsHelper.RemoveButtonEvent(BackButton, needDoKill: true);
        ViewsHelper.RemoveButtonEvent(nextDataButton, needDoKill: true);
        ViewsHelper.RemoveButtonEvent(previousDataButton, needDoKill: true);
        StopTutorials();
        BackgroundCancelButton?.OnClick.RemoveListener(CancelFromBackground);
        foreach (var widget in cardsInBag)
        {
            widget.OnOpenInfoOfCardAbilityClickWithout = null;
            widget.OnOpenInfoOfCardAbilityClick = null;
            widget.OnInstallButtonClick = null;
        }
        foreach (var slot in cardsInDeck)
        {
            slot.OnOpenInfoOfCardAbilityClick = null;
            slot.OnConfirmSwipeButtonClick = null;
        }
    }

    /// <summary>
    /// Assigns instead of adding, so binding a widget again leaves one handler. The overlay opens
    /// at the end of the scroll; for a card already in view GoToObject returns without running that
    /// last step.
    /// </summary>
    private void BindBagWidget(CardView widget)
    {
        widget.OnOpenInfoOfCardAbilityClickWithout = () => GoToObject(widget.myRectTransform, widget.TopPos, widget.BottomPos,
            () => widget.SetStatusToMoreInfoGameObject(true));
        widget.OnOpenInfoOfCardAbilityClick = BackgroundCancelButtonLogic;
        widget.OnInstallButtonClick = InstallLogicButton;
    }

    private void OnBack()
    {
        OnBackButtonClick?.Invoke();
        ViewsHelper.RemoveButtonEvent(BackButton, needDoKill: true);
        BackgroundCancelButtonLogic(null);
    }

    private void OnScrollbar(float value)
    {
        if (value > 0.02f)
            BackgroundCancelButtonLogic(null);
    }

    /// <summary>
    /// A named method gives OnEnable and OnDisable equal delegates, which RemoveListener needs to
    /// find the one that was added.
    /// </summary>
    private void CancelFromBackground() => BackgroundCancelButtonLogic(null);
}
