/*
 * Displays the player's gold, the ticket price and a tournament countdown, and raises events for
 * back, store and purchase. InitWindow sets the amounts, chooses which buy button is visible and
 * picks the timer caption by status. SetTimer separately starts a routine that rewrites the
 * countdown until the completion time and then hides the timer. Disabling stops that routine, and
 * enabling does not restart it, so SetTimer has to be called again once the window is active.
 */
using System.Collections;
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.Text;
using Tarnhold.Engine.Timing;
using Tarnhold.Engine.UI;
using Tarnhold.Game.Meta;
using Tarnhold.Game.UI;
using Tarnhold.Game.Windows.Progression.Chests;

namespace Tarnhold.Game.Windows.Progression.Tournaments;

/// <summary>The view of <see cref="TournamentBuyTicketsVM"/>: a ticket for gold, the tournament's countdown and the way to the store.</summary>
public class TournamentBuyTicketsView : ViewBase
{
    public Button? backButton, storeButton, buyForGoldButton, disableBuyForGoldButton;
    public GameObject? timerContainer, timerBefore, timerLeft, notificationObjectOnMarket;
    public Label? tournamentTimerValue, goldValue, disableGoldValue, goldForGoldValue;
    /// <summary>
    /// An absolute time on the clock's unscaled scale, not a duration; the routine compares it with
    /// UnscaledTime on every pass.
    /// </summary>
    private double _completionTime;
    /// <summary>
    /// One instance is handed to the countdown text on every tick instead of creating a new one
    /// each second.
    /// </summary>
    private readonly FilledText _timerText = new();

    public event Action? OnClickBackButton, OnClickBuyForGoldButton, OnClickStoreButton;

    protected override void Awake()
    {
        backButton = GameObject.Find("BackButton")?.GetComponent<Button>();
        storeButton = GameObject.Find("StoreButton")?.GetComponent<Button>();
        buyForGoldButton = GameObject.Find("BuyForGoldButton")?.GetComponent<Button>();
        disableBuyForGoldButton = GameObject.Find("DisableBuyForGoldButton")?.GetComponent<Button>();
        timerContainer = GameObject.Find("Timer");
        timerBefore = GameObject.Find("Timer/Before");
        timerLeft = GameObject.Find("Timer/Left");
        tournamentTimerValue = ChestTemplates.Text(this, "Timer/Value");
        notificationObjectOnMarket = GameObject.Find("StoreButton/Badge");
        goldValue = ChestTemplates.Text(this, "Gold/Value");
        disableGoldValue = ChestTemplates.Text(this, "DisableBuyForGoldButton/Price");
        goldForGoldValue = ChestTemplates.Text(this, "BuyForGoldButton/Price");
    }

    protected override void OnEnable()
    {
        ViewsHelper.AddButtonEvent(backButton, () => OnClickBackButton?.Invoke(), ESoundType.BackButton, true);
        ViewsHelper.AddButtonEvent(storeButton, () => OnClickStoreButton?.Invoke(), ESoundType.Button, true);
        ViewsHelper.AddButtonEvent(buyForGoldButton, () => OnClickBuyForGoldButton?.Invoke(), ESoundType.Button, true);
        // The disabled button raises no view event; it is given the "NotEnoughMoney" text instead.
        ViewsHelper.AddDisableButtonEvent(disableBuyForGoldButton, ProgressionText.Get(Context, ProgressionText.Custom, "NotEnoughMoney"), ESoundType.Button, true);
    }

    protected override void OnDisable()
    {
        ViewsHelper.RemoveButtonEvent(backButton, true);
        ViewsHelper.RemoveButtonEvent(storeButton, true);
        ViewsHelper.RemoveButtonEvent(buyForGoldButton, true);
        ViewsHelper.RemoveButtonEvent(disableBuyForGoldButton, true);
        StopAllRoutines();
    }

    public void InitWindow(ETournamentStatus status, int gold, bool storeFlag, int price)
    {
        ChestView.Set(goldValue, ProgressionText.Gold(gold));
        ChestView.Set(disableGoldValue, ProgressionText.Gold(price));
        ChestView.Set(goldForGoldValue, ProgressionText.Gold(price));
        // The two conditions are opposites, so one buy button shows at a time: with a price of 10,
        // 9 gold shows the disabled one and 10 gold the active one.
        disableBuyForGoldButton?.GameObject.SetActive(gold < price);
        buyForGoldButton?.GameObject.SetActive(gold >= price);
        notificationObjectOnMarket?.SetActive(storeFlag);
        switch (status)
        {
            // Summarize hides the whole timer, but a later SetTimer call with time remaining shows
            // the container again. The other cases switch only the captions and leave the
            // container to the routine.
            case ETournamentStatus.Summarize:
                timerBefore?.SetActive(false);
                timerLeft?.SetActive(false);
                timerContainer?.SetActive(false);
                break;
            case ETournamentStatus.Process:
                timerBefore?.SetActive(false);
                timerLeft?.SetActive(true);
                break;
            // Every status other than Summarize and Process gets the "before" caption.
            default:
                timerBefore?.SetActive(true);
                timerLeft?.SetActive(false);
                break;
        }
    }

    /// <summary>Counts down to <paramref name="completionTime"/>, seconds on the frame clock.</summary>
    public void SetTimer(double completionTime)
    {
        _completionTime = completionTime;
        // The earlier countdown is stopped first, so two routines never write to the same label.
        StopAllRoutines();
        // On an inactive object only the time is stored and no countdown starts.
        if (GameObject.ActiveInHierarchy)
            StartRoutine(TournamentTimerUpdate());
    }

    private IEnumerator TournamentTimerUpdate()
    {
        var clock = Context.Clock;
        timerContainer?.SetActive(true);
        // The wait runs in real seconds to match the unscaled clock, and the same object serves
        // every pass.
        var second = new WaitForSecondsRealtime(1);
        // With completion at 100 and a start at 97.5, the text is written at about 97.5, 98.5 and
        // 99.5, and the loop ends near 100.5. A time already past skips the loop, so the container
        // is hidden again at once.
        while (clock.UnscaledTime < _completionTime)
        {
            var seconds = TournamentView.SecondsLeft(_completionTime, clock.UnscaledTime);
            tournamentTimerValue?.SetText(ProgressionText.Countdown(Context, seconds, "TournamentSummarizeTimerMS", "TournamentSummarizeTimerHM", _timerText));
            yield return second;
        }
        timerContainer?.SetActive(false);
    }
}
