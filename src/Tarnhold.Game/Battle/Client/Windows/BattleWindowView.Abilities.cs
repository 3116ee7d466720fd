/*
 * Runs an ability offer from the cards sliding in to the chosen ability's icon in the strip.
 * AwakeAbilities collects the parts first; CreateAbilities then fills the cards and binds their
 * buttons to ChooseAbility. A press raises OnPressAbility at once, and RaiseChoiceLater raises
 * OnClickAbility after the delay and calls AddAbilityIndicator. The view model relies on that
 * order: it notes the offer at the press and answers it at the later event. The flag
 * _haveChoiceOfAbilities lets one press through per offer.
 */
using System.Collections;
using System.Numerics;
using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.Timing;
using Tarnhold.Engine.Tweening;
using Tarnhold.Engine.UI;
using Tarnhold.Game.Battle.Model;
using Tarnhold.Game.Battle.Protocol.Abilities;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Battle.Client.Windows;

// The ability offer (a panel of cards that slides in; one press chooses) and the strip of chosen
// abilities.
public partial class BattleWindowView
{
    /// <summary>From the press to the choice being raised: the 0.5 s pause and the 1 s slide out.</summary>
    public const float ChoiceDelaySeconds = 1.5f;

    public static readonly Color SelectedCardColor = Color.FromBytes(214, 160, 52);
    public static readonly Color NotSelectedCardColor = Color.FromBytes(70, 64, 56);

    public GameObject? AbilitiesObject;
    public RectTransform? AbilitiesRectTransform;
    public Vector2 ShowedPos = new(0, 60);
    /// <summary>
    /// The template builds the panel at this same position; if they differ, the first slide in
    /// starts from another place than later ones.
    /// </summary>
    public Vector2 HidedPos = new(0, -900);
    /// <summary>
    /// This list and those of icons, descriptions, names and card images run in parallel: index i
    /// in each belongs to the same card.
    /// </summary>
    public readonly List<Button> abilitiesButtonsList = new();
    public readonly List<Image> abilitiesIconsList = new();
    public readonly List<Label> abilitiesDescriptionsList = new();
    public readonly List<Label> abilitiesNamesList = new();
    public readonly List<Image> AbilitiesObjects = new();
    /// <summary>
    /// Where the selected or unselected sprite is null, the card keeps its picture and only the
    /// tint marks the choice.
    /// </summary>
    public Sprite? selectedAbility, notSelectedAbility, defaultAbilitiesSprite;
    public bool _haveChoiceOfAbilities;

    public GameObject? ParentForChosenAbilities;
    public readonly List<AbilityAdviceView> abilitiesAdviceView = new();
    public readonly List<Image> dotsSpritesInIndicator = new();
    public Label? NextCountOfCurrentAbilityText;
    /// <summary>
    /// The number put into the panel's title; the first chosen ability raises it from 1 to 2.
    /// </summary>
    public int _nextCountOfCurrentAbility = 1;
    public readonly List<EAbilityType> choosenAbilities = new();
    public readonly List<GameObject> chosenAbilitiesObjects = new();
    public readonly Dictionary<EAbilityType, GameObject> chosenAbilitiesDictionary = new();

    /// <summary>Raised at the press on a card, before the choice is raised.</summary>
    public event Action<EAbilityType>? OnPressAbility;

    /// <summary>An offer is on screen and not yet answered.</summary>
    public bool HasChoiceOfAbilities => _haveChoiceOfAbilities;

    /// <summary>
    /// Finds the parts by their template names. References already set are kept, and a list is
    /// filled only while empty, so a second call adds no duplicates.
    /// </summary>
    private void AwakeAbilities()
    {
        AbilitiesObject ??= GameObject.Find("Abilities");
        AbilitiesRectTransform ??= AbilitiesObject?.RectTransform;
        NextCountOfCurrentAbilityText ??= GameObject.Find("Abilities/NextCount")?.GetComponent<Label>();
        if (AbilitiesObjects.Count == 0 && AbilitiesObject != null)
        {
            // The loop has no upper bound and ends at the first number without a card or button. A
            // card that has a button must also hold Icon, Name and Description, or the lookup
            // fails with a null reference.
            for (int i = 0; ; i++)
            {
                var card = AbilitiesObject.Find("Card" + i);
                var button = card?.GetComponent<Button>();
                if (card == null || button == null)
                    break;
                AbilitiesObjects.Add(card.GetComponent<Image>()!);
                abilitiesButtonsList.Add(button);
                abilitiesIconsList.Add(card.Find("Icon")!.GetComponent<Image>()!);
                abilitiesNamesList.Add(card.Find("Name")!.GetComponent<Label>()!);
                abilitiesDescriptionsList.Add(card.Find("Description")!.GetComponent<Label>()!);
            }
        }
        ParentForChosenAbilities ??= GameObject.Find("Chosen");
        if (abilitiesAdviceView.Count == 0 && ParentForChosenAbilities != null)
        {
            // Child order decides which slot is used first and which dot belongs to it.
            foreach (var child in ParentForChosenAbilities.Children)
            {
                if (child.GetComponent<AbilityAdviceView>() is { } advice)
                    abilitiesAdviceView.Add(advice);
                else if (child.Name.StartsWith("Dot", StringComparison.Ordinal) && child.GetComponent<Image>() is { } dot)
                    dotsSpritesInIndicator.Add(dot);
            }
        }
    }

    /// <summary>Shows the offered abilities on the first cards and hides the cards beyond them; ignored while spectating.</summary>
    public void CreateAbilities(IReadOnlyList<EAbilityType> abilities)
    {
        if (isSpectatorMode)
            return;
        var catalogue = Config.AbilityContent;
        // The loop runs over the cards, not the offer: two abilities hide the third card, and a
        // fourth ability would get no card.
        for (int i = 0; i < abilitiesButtonsList.Count; i++)
        {
            var button = abilitiesButtonsList[i];
            // The earlier offer's handler goes first; otherwise one press would also run the
            // choice bound to the old ability.
            ViewsHelper.RemoveButtonEvent(button, needDoKill: false);
            bool offered = i < abilities.Count;
            button.GameObject.SetActive(offered);
            if (!offered)
                continue;
            var type = abilities[i];
            var item = catalogue?.GetAbilityItem(type);
            if (defaultAbilitiesSprite != null && i < AbilitiesObjects.Count)
                AbilitiesObjects[i].Sprite = defaultAbilitiesSprite;
            if (i < AbilitiesObjects.Count)
                AbilitiesObjects[i].Color = NotSelectedCardColor;
            // An ability the catalogue does not know still gets a picture and its member name.
            abilitiesIconsList[i].Sprite = item?.icon ?? defaultAbilitiesSprite;
            abilitiesDescriptionsList[i].SetPlainText(item?.GetDescription() ?? string.Empty);
            abilitiesNamesList[i].SetPlainText(item?.GetName() ?? type.ToString());
            PaintOfferFace(i, item);
            // The handler needs its own copy: a for variable is shared by all lambdas and would
            // hold the final count by the time of a press.
            int index = i;
            ViewsHelper.AddButtonEvent(button, () => ChooseAbility(index, type), ESoundType.Button, playAnimation: true);
        }
        _haveChoiceOfAbilities = true;
        // A slide out from the last choice may still be waiting or running and would pull the
        // panel down again.
        AbilitiesRectTransform?.KillTweens();
        AbilitiesRectTransform?.TweenAnchorPos(ShowedPos, 1f);
    }

    private void ChooseAbility(int index, EAbilityType type)
    {
        if (!_haveChoiceOfAbilities)
            return;
        for (int i = 0; i < AbilitiesObjects.Count; i++)
        {
            var card = AbilitiesObjects[i];
            var sprite = i == index ? selectedAbility : notSelectedAbility;
            if (sprite != null)
                card.Sprite = sprite;
            card.Color = i == index ? SelectedCardColor : NotSelectedCardColor;
        }
        // Cleared before the event, so listeners already see the offer as answered and a further
        // press returns at the guard above.
        _haveChoiceOfAbilities = false;
        OnPressAbility?.Invoke(type);
        AbilitiesRectTransform?.KillTweens();
        // Delay 0.5 and slide 1 add up to ChoiceDelaySeconds, so the choice is raised as the panel
        // arrives; change the three together.
        AbilitiesRectTransform?.TweenAnchorPos(HidedPos, 1f).SetDelay(0.5f);
        // The choice goes on a routine of its own: stopping or replacing the panel's tweens cannot lose it.
        StartRoutine(RaiseChoiceLater(type));
        foreach (var button in abilitiesButtonsList)
            ViewsHelper.RemoveButtonEvent(button, needDoKill: false);
    }

    /// <summary>
    /// The type travels as an argument, so a new offer shown during the wait does not change what
    /// is raised.
    /// </summary>
    private IEnumerator RaiseChoiceLater(EAbilityType type)
    {
        yield return new WaitForSeconds(ChoiceDelaySeconds);
        OnClickAbility?.Invoke(type);
        AddAbilityIndicator(type);
    }

    /// <summary>Adds a chosen ability to the strip, once per type.</summary>
    public void AddAbilityIndicator(EAbilityType type)
    {
        if (choosenAbilities.Contains(type))
            return;
        if (choosenAbilities.Count == 0)
            ParentForChosenAbilities?.SetActive(true);
        // The choice is recorded and counted before a slot is sought, so with a full strip it
        // still counts but gets no icon.
        choosenAbilities.Add(type);
        _nextCountOfCurrentAbility++;
        NextCountOfCurrentAbilityText?.SetPlainText(SmartText("ChooseAbilityInBattle", _nextCountOfCurrentAbility));
        foreach (var slot in abilitiesAdviceView)
        {
            if (slot.GameObject.ActiveSelf)
                continue;
            int n = choosenAbilities.Count;
            // The first ability needs no dot. The second (n = 2) switches on dot 0, the third dot
            // 1, each joining the new slot to the one before.
            if (n >= 2 && n - 2 < dotsSpritesInIndicator.Count)
            {
                var dot = dotsSpritesInIndicator[n - 2].GameObject;
                dot.SetActive(true);
                chosenAbilitiesObjects.Add(dot);
            }
            slot.GameObject.SetActive(true);
            var item = Config.AbilityContent?.GetAbilityItem(type);
            slot.SetSprite(item?.icon ?? defaultAbilitiesSprite);
            slot.SetDescription(item?.GetDescription() ?? string.Empty);
            chosenAbilitiesObjects.Add(slot.GameObject);
            chosenAbilitiesDictionary[type] = slot.GameObject;
            return;
        }
    }

    /// <summary>Closes fast every hint of the strip that is open or still fading.</summary>
    public void CheckForOpenedAdvice()
    {
        for (int k = 0; k < abilitiesAdviceView.Count; k++)
            if (abilitiesAdviceView[k].isOpened)
                abilitiesAdviceView[k].FastHideAdvice();
    }

    // One hint at a time: a slot that opens closes the others.
    private void OnSlotShowsAdvice(AbilityAdviceView opened)
    {
        for (int k = 0; k < abilitiesAdviceView.Count; k++)
            if (!ReferenceEquals(abilitiesAdviceView[k], opened))
                abilitiesAdviceView[k].FastHideAdvice();
    }

    /// <summary>
    /// Removing first is harmless when nothing is bound, and it keeps repeated binding from calling
    /// the handler twice per hint.
    /// </summary>
    private void BindAdvice(bool bind)
    {
        for (int k = 0; k < abilitiesAdviceView.Count; k++)
        {
            abilitiesAdviceView[k].OnClickShowAdvice -= OnSlotShowsAdvice;
            if (bind)
                abilitiesAdviceView[k].OnClickShowAdvice += OnSlotShowsAdvice;
        }
    }

    /// <summary>
    /// Returns the strip to its hidden state. With every slot inactive again the next ability takes
    /// the first slot, and with the type list empty it shows the strip and may repeat an earlier
    /// type.
    /// </summary>
    public void ResetChosenAbilities()
    {
        foreach (var go in chosenAbilitiesObjects)
            go.SetActive(false);
        foreach (var slot in abilitiesAdviceView)
        {
            slot.ResetAdvice();
            slot.GameObject.SetActive(false);
        }
        foreach (var dot in dotsSpritesInIndicator)
            dot.GameObject.SetActive(false);
        chosenAbilitiesDictionary.Clear();
        chosenAbilitiesObjects.Clear();
        choosenAbilities.Clear();
        ParentForChosenAbilities?.SetActive(false);
    }

    private void ResetOfferPanel()
    {
        if (AbilitiesRectTransform != null)
        {
            // Tweens are stopped before the position is set, or a running slide would overwrite
            // it.
            AbilitiesRectTransform.KillTweens();
            AbilitiesRectTransform.AnchoredPosition = HidedPos;
        }
        foreach (var button in abilitiesButtonsList)
            ViewsHelper.RemoveButtonEvent(button, needDoKill: false);
    }
}
