using System.Globalization;
using System.Numerics;
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.UI;
using Tarnhold.Engine.UI.Layout;
using Tarnhold.Game.Meta.Records.Progression;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Progression.Rewards;

/// <summary>
/// The view of <see cref="RewardVM"/>: the player's gold and a row of face-down reward cards,
/// turned one by one with the next button or a tap, or all at once; the continue button shows
/// when every shown card is face up.
/// </summary>
public class RewardView : ViewBase
{
    public const string PlayerGoldPart = "GoldPlate/PlayerGold";
    public const string ScrollPart = "Scroll";
    public const string RowPart = ScrollPart + "/Row";
    public const string ContinueButtonPart = "ContinueButton";
    public const string BigNextButtonPart = "BigNextButton";
    public const string OpenAllButtonPart = "OpenRewardItemsButton";
    public const int CardCount = 8;

    /// <summary>The width each card takes in the row; the row's inset centres up to five of them.</summary>
    public const float CardStep = 412f;
    public const float CardScale = 1.3f;

    /// <summary>Up to this many rewards are centred; more start at the template's inset and scroll.</summary>
    public const int CentredRewards = 5;

    /// <summary>The row's left inset as the template lays it.</summary>
    public const int TemplateRowInset = 40;

    public Label? playerGold;

    private const string MoneyType = "Money";
    private int _shownGold;
    // The gold of each card not yet counted into the shown gold.
    private int[] _goldOnCard = [];
    public readonly List<RewardItemView> rewardItems = new();
    public Button? continueButton;
    public Button? bigNextButton;
    public Button? openRewardItemsButton;
    public HorizontalLayoutGroup? layoutGroup;
    public Scrollbar? horizontalScrollBar;
    public ScrollRect? scrollview;
    public RectTransform? rightPosOfScrollView;
    public int _defaultPadding = TemplateRowInset;

    public event Action? OnContinueClick;

    protected override void Awake()
    {
        playerGold ??= GameObject.Find(PlayerGoldPart)?.GetComponent<Label>();
        continueButton ??= GameObject.Find(ContinueButtonPart)?.GetComponent<Button>();
        bigNextButton ??= GameObject.Find(BigNextButtonPart)?.GetComponent<Button>();
        openRewardItemsButton ??= GameObject.Find(OpenAllButtonPart)?.GetComponent<Button>();
        // The template's inset, read once: the view changes it per showing and puts it back on disable.
        if (layoutGroup != null)
            _defaultPadding = (int)layoutGroup.Padding.Left;
        if (rewardItems.Count == 0)
            for (int i = 0; i < CardCount; i++)
                if (GameObject.Find(RowPart + "/Card" + i.ToString(CultureInfo.InvariantCulture))?.GetComponent<RewardItemView>() is { } card)
                    rewardItems.Add(card);
    }

    /// <summary>
    /// The row's left inset for <paramref name="count"/> rewards: up to five sit in the middle of
    /// the reference width (half of it less half a step per card); more start at the template's
    /// inset and scroll.
    /// </summary>
    public static int RowInset(int count, int defaultPadding) =>
        count <= CentredRewards ? (int)(TemplateKit.ReferenceWidth / 2 - CardStep / 2 * count) : defaultPadding;

    /// <summary>
    /// Lays the rewards face down, centred in the row. Rewards beyond the cards have no card to
    /// show on and are left out rather than failing the window.
    /// </summary>
    public void InitWindow(int gold, IReadOnlyList<RewardData> rewards)
    {
        continueButton?.GameObject.SetActive(false);
        foreach (var card in rewardItems)
            card.GameObject.SetActive(false);
        int count = Math.Min(rewards.Count, rewardItems.Count);
        if (_goldOnCard.Length < rewardItems.Count)
            _goldOnCard = new int[rewardItems.Count];
        Array.Clear(_goldOnCard);
        for (int i = 0; i < count; i++)
        {
            var card = rewardItems[i];
            card.GameObject.SetActive(true);
            card.InitRewardItem(rewards[i]);
            if (rewards[i]?.type == MoneyType && rewards[i].quantity > 0)
                _goldOnCard[i] = rewards[i].quantity;
        }
        // The counter starts on the gold before these rewards and counts each gold card in as it
        // turns face up.
        _shownGold = gold;
        ShowGold();
        LayRow(count);
        // An empty list has nothing to turn: the player goes on at once.
        if (count == 0)
            continueButton?.GameObject.SetActive(true);
        bigNextButton?.GameObject.SetActive(count > 0);
        openRewardItemsButton?.GameObject.SetActive(count > 0);
        // Every showing gets the all button once, also when the window was on screen already.
        if (GameObject.ActiveInHierarchy)
        {
            ViewsHelper.RemoveButtonEvent(openRewardItemsButton, true);
            ViewsHelper.AddButtonEvent(openRewardItemsButton, StopAnimationsOfRewardsLogic, ESoundType.Button, true);
        }
    }

    // The inset first, then the layout at once, so the scroll test reads where the cards now are:
    // scrolling is on only when a shown card reaches the scroll view's right edge.
    private void LayRow(int count)
    {
        if (layoutGroup != null)
            layoutGroup.Padding = layoutGroup.Padding with { Left = RowInset(count, _defaultPadding) };
        var content = scrollview?.Content;
        if (content == null)
            return;
        content.AnchoredPosition = new Vector2(0, content.AnchoredPosition.Y);
        if (!GameObject.ActiveInHierarchy)
            return;
        LayoutRebuilder.ForceRebuildLayoutImmediate(content);
        bool overflows = false;
        if (rightPosOfScrollView != null)
            foreach (var card in rewardItems)
                if (card.GameObject.ActiveSelf && card.rightPos != null && card.rightPos.Position.X >= rightPosOfScrollView.Position.X)
                    overflows = true;
        scrollview!.Horizontal = overflows;
        horizontalScrollBar?.GameObject.SetActive(overflows);
        horizontalScrollBar?.SetValueWithoutNotify(0f);
    }

    /// <summary>Turns the first shown card that is face down and not turning.</summary>
    public void OpenCard()
    {
        foreach (var card in rewardItems)
            if (card.GameObject.ActiveSelf && card.IsFaceDown && !card.animationIsOn)
            {
                card.StartAnimation();
                return;
            }
    }

    /// <summary>Turns every shown face-down card; works once per showing of the window.</summary>
    public void StopAnimationsOfRewardsLogic()
    {
        foreach (var card in rewardItems)
            if (card.GameObject.ActiveSelf && card.IsFaceDown)
                card.StartAnimation();
        ViewsHelper.RemoveButtonEvent(openRewardItemsButton, true);
    }

    /// <summary>
    /// The gold before <paramref name="rewards"/>, for a <paramref name="total"/> that already holds
    /// their gold (as the answer to an opened chest does); never below 0.
    /// </summary>
    public static int GoldBefore(int total, IReadOnlyList<RewardData> rewards)
    {
        int given = 0;
        foreach (var reward in rewards)
        {
            if (reward?.type == MoneyType && reward.quantity > 0)
                given += reward.quantity;
        }
        return Math.Max(0, total - given);
    }

    /// <summary>The gold the counter shows now.</summary>
    public int ShownGold => _shownGold;

    private void ShowGold()
    {
        if (playerGold != null)
            playerGold.Text = _shownGold.ToString("0,0", CultureInfo.InvariantCulture);
    }

    /// <summary>After each turn: a gold card's gold joins the counter; once every shown card is face up, the continue button shows.</summary>
    public void AnimationOfRewardsLogic()
    {
        int shown = 0, up = 0;
        for (int i = 0; i < rewardItems.Count; i++)
        {
            var card = rewardItems[i];
            if (!card.GameObject.ActiveSelf)
                continue;
            shown++;
            if (card.IsFaceDown)
                continue;
            up++;
            if (i < _goldOnCard.Length && _goldOnCard[i] > 0)
            {
                _shownGold += _goldOnCard[i];
                _goldOnCard[i] = 0;
                ShowGold();
            }
        }
        if (shown > 0 && shown == up)
        {
            continueButton?.GameObject.SetActive(true);
            bigNextButton?.GameObject.SetActive(false);
            openRewardItemsButton?.GameObject.SetActive(false);
        }
    }

    protected override void OnEnable()
    {
        if (scrollview != null)
            scrollview.Horizontal = false;
        horizontalScrollBar?.SetValueWithoutNotify(0f);
        bigNextButton?.OnClick.AddListener(OpenCard);
        ViewsHelper.AddButtonEvent(continueButton, () => OnContinueClick?.Invoke(), ESoundType.Button, true);
        ViewsHelper.AddButtonEvent(openRewardItemsButton, StopAnimationsOfRewardsLogic, ESoundType.Button, true);
        foreach (var card in rewardItems)
            card.OnCompletePlayAnimation += AnimationOfRewardsLogic;
    }

    protected override void OnDisable()
    {
        if (layoutGroup != null)
            layoutGroup.Padding = layoutGroup.Padding with { Left = _defaultPadding };
        foreach (var card in rewardItems)
            card.OnCompletePlayAnimation -= AnimationOfRewardsLogic;
        bigNextButton?.OnClick.RemoveAllListeners();
        ViewsHelper.RemoveButtonEvent(continueButton, true);
        ViewsHelper.RemoveButtonEvent(openRewardItemsButton, true);
    }
}
