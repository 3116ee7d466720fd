/*
 * Shows a tournament window and reports its taps and the end of its countdown as events, leaving
 * the response to subscribers. Awake looks up the widgets, OnEnable wires the buttons, InitWindow
 * lays the window out from a tournament reply and starts the countdown, and SetCardsInHandInfo
 * fills the hand. OnDisable removes the handlers and stops the countdown. OnEnable brings back
 * neither the countdown nor the hand's handlers, so InitWindow and SetCardsInHandInfo have to run
 * again after the view is re-enabled.
 */
using System.Collections;
using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.Text;
using Tarnhold.Engine.Timing;
using Tarnhold.Engine.UI;
using Tarnhold.Game.Battle.Model;
using Tarnhold.Game.Battle.Model.Abilities;
using Tarnhold.Game.Cards;
using Tarnhold.Game.Battle.Protocol.Abilities;
using Tarnhold.Game.Meta;
using Tarnhold.Game.Meta.Records.Cards;
using Tarnhold.Game.Meta.Records.Tournaments;
using Tarnhold.Game.UI;
using Tarnhold.Game.Windows.Progression.Chests;

namespace Tarnhold.Game.Windows.Progression.Tournaments;

/// <summary>
/// The view of <see cref="TournamentVM"/>: the tournament's kind, phase and countdown, the
/// player's tickets and rating, and the play button that fits them.
/// </summary>
public class TournamentView : ViewBase
{
    public Button? backButton, ticketBuyButton, top100Button, rewardsButton, abilitiesButton, mapButton;
    public Button? playFreeButton, disabledPlayFreeButton, playTicketButton, buyForPlayButton, disabledPlayTicketButton, cancelButton, summarizingRatingButton;
    public Label? timerBeforeText, timerLeftText, ticketLeftText, currentRatingText, timerSummarizingText;
    public GameObject? timerBefore, timerLeft, knightSet, kingSet, summarizingPanel;
    public Image? playerAvatarImage;
    /// <summary>
    /// The index in this list is the slot that AbilityData.HandIndex refers to, so its order
    /// matters.
    /// </summary>
    public readonly List<CardView> cardInHand = new();

    /// <summary>When the countdown ends, in unscaled seconds of the frame clock: a monotonic deadline.</summary>
    private double _completionTime;
    private readonly FilledText _timerText = new();

    public event Action? OnClickBackButton, OnClickTop100Button, OnClickRewardsButton, OnClickAbilitiesButton, OnClickPlayButton, OnClickMapButton;
    /// <summary>
    /// Both carry the countdown's deadline on the unscaled clock, not the seconds left; a
    /// subscriber subtracts the clock's current time itself.
    /// </summary>
    public event Action<double>? OnClickBuyTicketButton, OnClickBuyForPlayTicketButton;
    /// <summary>
    /// The flag tells whether the summarizing panel was showing when the countdown ended.
    /// </summary>
    public event Action<bool>? OnTimerIsUp;
    public event Action<AbilityData>? OnClickCardInHandButton;

    public double CompletionTime => _completionTime;

    protected override void Awake()
    {
        backButton = B("BackButton");
        ticketBuyButton = B("Tickets/TicketBuyButton");
        top100Button = B("Top100Button");
        rewardsButton = B("RewardsButton");
        abilitiesButton = B("AbilitiesButton");
        mapButton = B("MapButton");
        playFreeButton = B("PlayFreeButton");
        disabledPlayFreeButton = B("DisablePlayFreeButton");
        playTicketButton = B("PlayTicketButton");
        buyForPlayButton = B("BuyForPlayButton");
        disabledPlayTicketButton = B("DisablePlayTicketButton");
        cancelButton = B("SummarizingPanel/CancelButton");
        summarizingRatingButton = B("SummarizingPanel/SummarizingRatingButton");
        timerBefore = GameObject.Find("Timer/Before");
        timerLeft = GameObject.Find("Timer/Left");
        timerBeforeText = ChestTemplates.Text(this, "Timer/Before/Text");
        timerLeftText = ChestTemplates.Text(this, "Timer/Left/Text");
        ticketLeftText = ChestTemplates.Text(this, "Tickets/Count");
        currentRatingText = ChestTemplates.Text(this, "Player/Rating");
        playerAvatarImage = GameObject.Find("Player/Avatar")?.GetComponent<Image>();
        knightSet = GameObject.Find("Knight");
        kingSet = GameObject.Find("King");
        summarizingPanel = GameObject.Find("SummarizingPanel");
        timerSummarizingText = ChestTemplates.Text(this, "SummarizingPanel/Timer");
        var hand = GameObject.Find("Hand");
        // A list that already has cards is kept, so a second pass cannot add the same widgets
        // twice. Children without a CardView are passed over and take up no slot number.
        if (hand != null && cardInHand.Count == 0)
        {
            foreach (var child in hand.Children)
            {
                if (child.GetComponent<CardView>() is { } card)
                    cardInHand.Add(card);
            }
        }
    }

    /// <summary>The player's hand: each card in the slot it names; slots no card names keep what they showed.</summary>
    public void SetCardsInHandInfo(IReadOnlyList<AbilityData> cards)
    {
        foreach (var card in cards)
        {
            // Null entries and indexes outside the hand are skipped: with 8 widgets, indexes 0 to
            // 7 are accepted and -1 or 8 is ignored.
            if (card == null || card.HandIndex < 0 || card.HandIndex >= cardInHand.Count)
                continue;
            var widget = cardInHand[card.HandIndex];
            widget.SetStatusToCheckMark(false);
            widget.SetIcon(Config.AbilityContent?.GetAbilityIcon(MetaEnum.ParseName(card.name, EAbilityType.BrotherHood)));
            // The old handler comes off before the new one goes on, so refilling a slot replaces
            // its handler and a tap reports the card now shown there.
            ViewsHelper.RemoveButtonEvent(widget.MoreInfoButton, true);
            var shown = card;
            ViewsHelper.AddButtonEvent(widget.MoreInfoButton, () => OnClickCardInHandButton?.Invoke(shown), ESoundType.Button, true);
            widget.SetTypeOfCard(MetaEnum.ParseName(card.rareClass, EAbilityClass.Gray));
            // Levels are counted from 0 in the data and from 1 on screen: levelIndex 0 is shown as
            // level 1.
            widget.SetLvlCount(card.levelIndex + 1);
            widget.SetCardsCount(card.count, card.upgradeCardsCount, card.levelIndex == card.maxLevelIndex);
        }
    }

    /// <summary>
    /// Gives null when either the object or its Button is missing; the view's uses of its buttons
    /// allow for that, so a template may leave a button out.
    /// </summary>
    private Button? B(string path) => GameObject.Find(path)?.GetComponent<Button>();

    protected override void OnEnable()
    {
        backButton?.AddCustomEvent(() => OnClickBackButton?.Invoke());
        cancelButton?.AddCustomEvent(() => OnClickBackButton?.Invoke());
        top100Button?.AddCustomEvent(() => OnClickTop100Button?.Invoke());
        summarizingRatingButton?.AddCustomEvent(() => OnClickTop100Button?.Invoke());
        rewardsButton?.AddCustomEvent(() => OnClickRewardsButton?.Invoke());
        // The field is read at the tap, not at wiring time, so the event carries the deadline set
        // by the latest InitWindow.
        ticketBuyButton?.AddCustomEvent(() => OnClickBuyTicketButton?.Invoke(_completionTime));
        buyForPlayButton?.AddCustomEvent(() => OnClickBuyForPlayTicketButton?.Invoke(_completionTime));
        abilitiesButton?.AddCustomEvent(() => OnClickAbilitiesButton?.Invoke());
        playFreeButton?.AddCustomEvent(() => OnClickPlayButton?.Invoke());
        playTicketButton?.AddCustomEvent(() => OnClickPlayButton?.Invoke());
        mapButton?.AddCustomEvent(() => OnClickMapButton?.Invoke());
        // The text is fetched anew on each enabling and shared by both disabled play buttons.
        var over = ProgressionText.Get(Context, ProgressionText.Custom, "TournamentIsOver");
        ViewsHelper.AddDisableButtonEvent(disabledPlayFreeButton, over, ESoundType.Button, true);
        ViewsHelper.AddDisableButtonEvent(disabledPlayTicketButton, over, ESoundType.Button, true);
    }

    protected override void OnDisable()
    {
        summarizingPanel?.SetActive(false);
        // This list mirrors the wiring in OnEnable. A button wired there and missing here would
        // keep its handler and gain another on the next enabling.
        foreach (var button in new[] { backButton, cancelButton, top100Button, summarizingRatingButton, rewardsButton, ticketBuyButton, buyForPlayButton,
            abilitiesButton, playFreeButton, playTicketButton, mapButton, disabledPlayFreeButton, disabledPlayTicketButton })
            ViewsHelper.RemoveButtonEvent(button, true);
        // The hand's handlers are added in SetCardsInHandInfo rather than OnEnable, so they are
        // removed separately.
        foreach (var card in cardInHand)
            ViewsHelper.RemoveButtonEvent(card.MoreInfoButton, true);
        // Ends the countdown, so a disabled view does not go on to raise OnTimerIsUp.
        StopAllRoutines();
    }

    public void InitWindow(GetTournamentInfoResponse.Dummy info, Sprite? avatar)
    {
        // Without a new avatar the picture already on screen stays.
        if (avatar != null && playerAvatarImage != null)
            playerAvatarImage.Sprite = avatar;
        var kind = TournamentEnums.Loose<ETournamentType>(info.tournamentType);
        var status = TournamentEnums.Loose<ETournamentStatus>(info.status);
        // The kind picks the set of play buttons. None leaves the buttons and the knight and king
        // sets as they were, while an unlisted kind throws before the timer and texts are touched.
        switch (kind)
        {
            case ETournamentType.Knight:
                Layout(knight: true);
                Show(playFreeButton, info.isTournamentActive);
                Show(disabledPlayFreeButton, !info.isTournamentActive);
                Show(playTicketButton, false);
                Show(buyForPlayButton, false);
                Show(disabledPlayTicketButton, false);
                break;
            case ETournamentType.Royal:
                Layout(knight: false);
                Show(playFreeButton, false);
                Show(disabledPlayFreeButton, false);
                // While the tournament is active, exactly one of the play and buy buttons shows.
                // At a cost of 3, a player with 3 tickets may play and one with 2 is offered the
                // purchase.
                Show(playTicketButton, info.isTournamentActive && info.ticketCount >= info.nextBattleTicketCost);
                Show(buyForPlayButton, info.isTournamentActive && info.ticketCount < info.nextBattleTicketCost);
                Show(disabledPlayTicketButton, !info.isTournamentActive);
                break;
            case ETournamentType.None:
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(info), kind, "No such tournament kind.");
        }
        // The earlier countdown has to stop before a new one starts; otherwise two would write the
        // same labels and each would raise OnTimerIsUp.
        StopAllRoutines();
        if (GameObject.ActiveInHierarchy)
        {
            // A negative time counts as 0, and 3 seconds are added on top. With the clock at 100
            // and 60 seconds to go, the deadline is 163 and the countdown starts from 63; with -5
            // it is 103.
            _completionTime = Context.Clock.UnscaledTime + Math.Max(0, info.tournamentTimerSeconds) + 3;
            if (kind != ETournamentType.None)
                StartRoutine(TournamentTimerUpdate());
        }
        // At most one of the three displays is on: the summarizing panel for Summarize, the time
        // left for Process, and the time before for any other status.
        timerBefore?.SetActive(status != ETournamentStatus.Process && status != ETournamentStatus.Summarize);
        timerLeft?.SetActive(status == ETournamentStatus.Process);
        summarizingPanel?.SetActive(status == ETournamentStatus.Summarize);
        ChestView.Set(ticketLeftText, ProgressionText.Number(info.ticketCount));
        ChestView.Set(currentRatingText, ProgressionText.Number(info.currentRating));
    }

    private void Layout(bool knight)
    {
        knightSet?.SetActive(knight);
        kingSet?.SetActive(!knight);
    }

    private static void Show(Button? button, bool shown) => button?.GameObject.SetActive(shown);

    /// <summary>Whole seconds left on the deadline, cut towards zero; never below 0.</summary>
    public static int SecondsLeft(double deadline, double now) => (int)Math.Max(0, Math.Truncate(deadline - now));

    /// <summary>
    /// Rewrites the three timer labels about once a second until the deadline, then raises
    /// OnTimerIsUp once. The labels get the same text whichever of them is visible, so the routine
    /// need not know the status.
    /// </summary>
    private IEnumerator TournamentTimerUpdate()
    {
        var clock = Context.Clock;
        var second = new WaitForSecondsRealtime(1);
        // The deadline is checked between waits, so the end may be noticed up to about a second
        // late: with a deadline of 163, a check at 162.9 waits once more and leaves the loop near
        // 163.9.
        while (clock.UnscaledTime < _completionTime)
        {
            var text = ProgressionText.Countdown(Context, SecondsLeft(_completionTime, clock.UnscaledTime), "TournamentSummarizeTimerMS", "TournamentSummarizeTimerHM", _timerText);
            timerLeftText?.SetText(text);
            timerBeforeText?.SetText(text);
            timerSummarizingText?.SetText(text);
            yield return second;
        }
        // The panel is read here rather than at the start, so the flag reflects its state at
        // expiry; a missing panel counts as not showing.
        OnTimerIsUp?.Invoke(summarizingPanel?.ActiveSelf ?? false);
    }
}
