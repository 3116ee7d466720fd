/*
 * Builds the row of reward cards from the road response and keeps the claim state of each card.
 * InitWindow clears the old row, walks the ranges and their sorted steps with a running cursor,
 * sizes the row to fit, then starts the routine that scrolls it. A card's click lands in
 * ClickReward, which updates the card list first and then raises OnClickReward. The build, the
 * claim and the choice of scroll target share that list, and its order decides which card counts
 * as first.
 */
using System.Collections;
using System.Numerics;
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.Tweening;
using Tarnhold.Engine.UI;
using Tarnhold.Game.Battle.Protocol.Abilities;
using Tarnhold.Game.Meta;
using Tarnhold.Game.Meta.Records.Progression;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Progression.TrophyRoad;

/// <summary>
/// The view of <see cref="TrophyRoadVM"/>: one horizontal road of cards, one per step with a
/// reward, in rating order within each range, scrolled to the first step left to take.
/// </summary>
public class TrophyRoadView : ViewBase
{
    /// <summary>Room between two cards on the road.</summary>
    public const float CardGap = 60f;

    public Button? backButton;
    public GameObject? cardContainer;
    public RectTransform? cardContainerRectTransform;
    private int _maxRewardRating;
    /// <summary>
    /// Accessed steps met so far in the current build; only the step that raises it to 1 gets the
    /// take marker.
    /// </summary>
    private int _isTakeButtonEnable;
    private readonly List<CardContainer> _cardContainers = new();

    public event Action? OnClickBackButton;
    public event Action<int>? OnClickReward;

    /// <summary>The cards in build order.</summary>
    public IReadOnlyList<CardContainer> Cards => _cardContainers;

    public int MaxRewardRating => _maxRewardRating;

    protected override void Awake()
    {
        backButton ??= GameObject.Find("BackButton")?.GetComponent<Button>();
        cardContainer ??= GameObject.Find("Road/Cards");
        cardContainerRectTransform ??= cardContainer?.RectTransform;
    }

    /// <summary>
    /// The lambda reads the event at click time, so handlers subscribed after enabling are called
    /// too.
    /// </summary>
    protected override void OnEnable() => ViewsHelper.AddButtonEvent(backButton, () => OnClickBackButton?.Invoke(), ESoundType.BackButton, true);

    protected override void OnDisable()
    {
        // Neither a tween nor a waiting scroll routine may go on moving the row once the view is
        // disabled.
        cardContainerRectTransform?.KillTweens();
        ViewsHelper.RemoveButtonEvent(backButton, true);
        StopAllRoutines();
    }

    public void InitWindow(GetTrophyRoadResponse.Dummy responseValue)
    {
        _cardContainers.Clear();
        if (cardContainer == null)
            return;
        // Destruction waits for the frame's end: the old cards leave the row now, so the new ones find their true neighbours.
        for (int i = cardContainer.Children.Count - 1; i >= 0; i--)
        {
            // The loop runs from the end because detaching a child shortens Children.
            var old = cardContainer.Children[i];
            old.SetActive(false);
            old.SetParent(null);
            old.Destroy();
        }
        _isTakeButtonEnable = 0;
        // Carried across ranges, so the first card of a range gets the last rating of the range
        // before; the very first card gets 0.
        int prevCardRating = 0;
        float cursor = 0f;
        var ranges = responseValue.rating_ranges;
        for (int b = 0; b < ranges.Length; b++)
        {
            var range = ranges[b] ?? new GetTrophyRoadResponse.TrophyRoadRanges();
            var steps = new List<GetTrophyRoadResponse.TrophyRoadStep>();
            foreach (var step in range.rating_steps)
                steps.Add(step ?? new GetTrophyRoadResponse.TrophyRoadStep());
            // A stable sort: equal ratings keep the answer's order.
            var sorted = steps.OrderBy(s => s.rating).ToList();
            for (int i = 0; i < sorted.Count; i++)
            {
                var step = sorted[i];
                // Set for steps without rewards too, so it ends as the last step's rating, and the
                // scroll is measured against it.
                _maxRewardRating = step.rating;
                var status = MetaEnum.ParseName(step.status, ETrophyRoadStatus.Denied);
                if (status == ETrophyRoadStatus.Accessed)
                    _isTakeButtonEnable++;
                var position = TrophyRoadMath.Position(b, i, ranges.Length, sorted.Count);
                // With statuses Acquired, Accessed, Accessed the counter reads 0, 1, 2, so only
                // the second step gets the marker. The status test is still needed: a Denied step
                // after the first Accessed one also sees a counter of 1.
                bool take = status == ETrophyRoadStatus.Accessed && _isTakeButtonEnable == 1;
                if (step.rewards.Length >= 2)
                {
                    var multi = TrophyRoadTemplates.MultiCard(cardContainer, 0f);
                    _cardContainers.Add(new CardContainer(step.rating, status, multi, null));
                    cursor = Place(multi.cardRectTransform, cursor, TrophyRoadMath.RewardWidth * Math.Max(2, step.rewards.Length));
                    multi.InitMultiCard(step.rewards, step.rating, responseValue.player_rating, prevCardRating, take, status, range.rating_range_name, position);
                    multi.OnClickReward += ClickReward;
                }
                else if (step.rewards.Length == 1)
                {
                    var card = TrophyRoadTemplates.Card(cardContainer, 0f);
                    _cardContainers.Add(new CardContainer(step.rating, status, null, card));
                    cursor = Place(card.cardRectTransform, cursor, TrophyRoadMath.RewardWidth);
                    FillCard(card, step.rewards[0] ?? new RewardData(), step.rating, responseValue.player_rating, prevCardRating, take, status, position);
                    card.OnClickReward += ClickReward;
                }
                // Steps without rewards reach this line too, so their rating still becomes the
                // previous rating of the next card.
                prevCardRating = step.rating;
            }
        }
        if (cardContainerRectTransform != null)
            cardContainerRectTransform.SizeDelta = new Vector2(cursor, cardContainerRectTransform.SizeDelta.Y);
        StartRoutine(MoveCardContainer(responseValue.player_rating));
    }

    // Cards stand side by side from the row's left end; the card's x is its centre.
    private static float Place(RectTransform? card, float cursor, float width)
    {
        // With a width of 200 the first card gets centre 0 + 60 + 100 = 160 and its right edge,
        // 260, is returned; the next card gets centre 420.
        float x = cursor + CardGap + width / 2f;
        if (card != null)
            card.AnchoredPosition = new Vector2(x, card.AnchoredPosition.Y);
        return x + width / 2f;
    }

    /// <summary>
    /// The first two InitCard arguments tell the kinds apart: ability alone, chest alone, or both
    /// null for money.
    /// </summary>
    private static void FillCard(TrophyRoadCardView card, RewardData reward, int rating, int playerRating, int prev, bool take, ETrophyRoadStatus status, ETrophyRoadCardPosition position)
    {
        if (reward.type == "Chest" && reward.chest.chestType != null)
            card.InitCard(null, MetaEnum.ParseName(reward.chest.chestType, EChestType.None), reward.quantity, rating, playerRating, prev, take, status, position);
        else if (reward.type == "Ability" && reward.ability.name != null)
            card.InitCard(MetaEnum.ParseName(reward.ability.name, (EAbilityType)0), null, reward.quantity, rating, playerRating, prev, take, status, position);
        else if (reward.type == "Money")
            card.InitCard(null, null, reward.quantity, rating, playerRating, prev, take, status, position);
    }

    /// <summary>A claimed card: every card of that rating is taken, and the take marker moves to the next one left.</summary>
    public void ClickReward(int cardRating)
    {
        // The local status changes before OnClickReward is raised, so the marker moves without
        // waiting for an answer.
        foreach (var container in _cardContainers)
        {
            if (container.cardRating == cardRating)
                container.cardStatus = ETrophyRoadStatus.Acquired;
        }
        foreach (var container in _cardContainers)
        {
            if (container.cardStatus != ETrophyRoadStatus.Accessed)
                continue;
            container.MultiCardView?.ShowTakeButton();
            container.CardView?.ShowTakeButton();
            break;
        }
        OnClickReward?.Invoke(cardRating);
    }

    /// <summary>The rating the road scrolls to: the first step below the player's rating left to take, else the rating itself.</summary>
    public int ScrollTarget(int playerRating)
    {
        // With cards 100 Acquired, 200 Accessed, 300 Denied and a rating of 250 this returns 200;
        // once 200 is claimed it returns 250.
        foreach (var container in _cardContainers)
        {
            if (container.cardRating < playerRating && container.cardStatus == ETrophyRoadStatus.Accessed)
                return container.cardRating;
        }
        return playerRating;
    }

    private IEnumerator MoveCardContainer(int playerRating)
    {
        var row = cardContainerRectTransform;
        if (row == null)
            yield break;
        // Waits a frame at a time until the row has a width, since the distance below is computed
        // from it.
        while (row.SizeDelta.X <= 0)
            yield return null;
        float t = TrophyRoadMath.ScrollT(ScrollTarget(playerRating), _maxRewardRating);
        row.AnchoredPosition = Vector2.Zero;
        // The row moves left, hence the minus: t = 0 leaves it at its start, and a larger t brings
        // later cards in.
        row.TweenAnchorPos(new Vector2(-(row.SizeDelta.X + TrophyRoadMath.ScrollExtra) * t, 0), 0.5f).SetDelay(0.1f);
    }

    /// <summary>One card of the road with the step it shows.</summary>
    public sealed class CardContainer
    {
        public CardContainer(int rating, ETrophyRoadStatus status, TrophyRoadMultiCardView? multi, TrophyRoadCardView? card)
        {
            cardRating = rating;
            cardStatus = status;
            MultiCardView = multi;
            CardView = card;
        }

        public int cardRating;
        public ETrophyRoadStatus cardStatus;
        public TrophyRoadMultiCardView? MultiCardView { get; }
        public TrophyRoadCardView? CardView { get; }

        /// <summary>
        /// InitWindow gives each container exactly one of the two views, which is what the
        /// null-forgiving operator relies on.
        /// </summary>
        public TrophyRoadCardBase Card => (TrophyRoadCardBase?)MultiCardView ?? CardView!;
    }
}
