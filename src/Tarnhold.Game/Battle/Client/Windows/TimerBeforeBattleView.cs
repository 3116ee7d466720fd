/*
 * Runs the popup's life cycle and its two clocks. Awake resolves the parts by name, and OnEnable
 * resets button, motion, cards and tournament elements for a new opening. StartBattleCountdown or
 * StartBattleCountUp then starts a number routine, the halos and the orbits; both share one
 * routine field, so starting one ends the other. Reaching zero or calling a stop method withdraws
 * the button, which also sets off the ring's zoom. OnDisable kills the tweens and routines, so
 * nothing runs on in a closed window.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.Timing;
using Tarnhold.Engine.Tweening;
using Tarnhold.Engine.UI;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Battle.Client.Windows;

/// <summary>
/// The matchmaking popup's view: the big countdown (or count-up) number, the stop button and ten
/// opponent cards. Bots that the server lists are revealed one after another over the first half
/// of the countdown; the first poll that lists a bot fixes the set of cards.
/// </summary>
public partial class TimerBeforeBattleView : ViewBase
{
    public const string TimerPart = "TimerCount";
    public const string StopButtonPart = "StopButton";
    public const string CardsPart = "Cards";
    public const string LaurelPart = "Laurel";
    public const string StartingMessagePart = "BattleStartingMessage";
    public const string HalosPart = ZoomPart + "/Halos";

    /// <summary>The colour of a player whose colour index is outside the player colour table (0–255 scale).</summary>
    public static readonly Color FallbackPlayerColor = new(255, 235, 196, 1);

    public Label? timerCountText;
    public Button? stopButton;
    /// <summary>
    /// Anchored positions of the button: in place at the up target, withdrawn at the down target.
    /// </summary>
    public Vector2 upButtonTarget = new(0, -430);
    public Vector2 downButtonTarget = new(0, -760);
    public GameObject? laurelObject;
    public Label? battleStartingMessage;
    /// <summary>
    /// The order matters: free cards are handed out from the front, and each opening shuffles the
    /// list.
    /// </summary>
    public readonly List<OpponentBeforBattleView> opponentCards = new();
    public readonly List<Image> halos = new();

    /// <summary>
    /// Bound players by localUid; a player without an entry here has no card.
    /// </summary>
    private readonly Dictionary<string, OpponentBeforBattleView> _cards = new(StringComparer.Ordinal);
    private readonly Random _random = new();
    /// <summary>
    /// Length of the bot reveal in seconds, taken from maxSeconds of the countdown.
    /// </summary>
    private float _lastSeconds;
    private bool _botsIsReady;
    /// <summary>
    /// The running count, down or up, or null when there is none.
    /// </summary>
    private Routine? _battleCountdownAndUpRoutine;

    public event Action? OnClickStopButton;

    /// <summary>The stop button is in place and can be pressed.</summary>
    public bool StopButtonShown => stopButton != null && stopButton.Interactable;

    /// <summary>The cards in their current order.</summary>
    public IReadOnlyList<OpponentBeforBattleView> Cards => opponentCards;

    protected override void Awake()
    {
        timerCountText ??= GameObject.Find(TimerPart)?.GetComponent<Label>();
        stopButton ??= GameObject.Find(StopButtonPart)?.GetComponent<Button>();
        laurelObject ??= GameObject.Find(LaurelPart);
        battleStartingMessage ??= GameObject.Find(StartingMessagePart)?.GetComponent<Label>();
        // Parts already assigned are kept; the search includes inactive children, so hidden halos
        // and cards are found too.
        if (halos.Count == 0)
        {
            var ring = GameObject.Find(HalosPart);
            if (ring != null)
                halos.AddRange(ring.GetComponentsInChildren<Image>(includeInactive: true));
        }
        if (opponentCards.Count == 0)
        {
            var cards = GameObject.Find(CardsPart);
            if (cards != null)
                opponentCards.AddRange(cards.GetComponentsInChildren<OpponentBeforBattleView>(includeInactive: true));
        }
        // Comes last because it reads the timer label's font size and the positions of the cards
        // found above.
        AwakeAnimation();
    }

    protected override void OnEnable()
    {
        ShowStopButton();
        EnableAnimation();
        ShakePlayerList();
        ClearPlayerCards();
        HideTournamentElements();
        if (stopButton != null)
        {
            // The handler removes itself after raising the event, so one opening reports one
            // press; the next OnEnable adds it again.
            ViewsHelper.AddButtonEvent(stopButton, () =>
            {
                OnClickStopButton?.Invoke();
                ViewsHelper.RemoveButtonEvent(stopButton, needDoKill: false);
            }, ESoundType.BackButton, playAnimation: true);
        }
    }

    protected override void OnDisable()
    {
        KillAllAnimation();
        KillMotion();
        ViewsHelper.RemoveButtonEvent(stopButton, needDoKill: true);
        // Also ends the halo loop and the bot reveal, the latter having no field of its own to
        // stop it by.
        StopAllRoutines();
        _battleCountdownAndUpRoutine = null;
    }

    /// <summary>Counts down from <paramref name="secondsCountDown"/> + <paramref name="maxSeconds"/> to <paramref name="maxSeconds"/> + 1, then withdraws the stop button.</summary>
    public void StartBattleCountdown(float secondsCountDown, float maxSeconds)
    {
        laurelObject?.SetActive(false);
        // Set before any bot is listed, because the reveal divides this time among the bots.
        _lastSeconds = maxSeconds;
        _battleCountdownAndUpRoutine?.Stop();
        _battleCountdownAndUpRoutine = StartRoutine(BattleCountdownRoutine(secondsCountDown, maxSeconds));
        StartHalos();
        SpinOrbits(tournament: false);
    }

    /// <summary>Counts up 0, 1, 2, … once a second until stopped.</summary>
    public void StartBattleCountUp()
    {
        laurelObject?.SetActive(true);
        _battleCountdownAndUpRoutine?.Stop();
        _battleCountdownAndUpRoutine = StartRoutine(TournamentCountUpRoutine());
        StartHalos();
        // The tournament orbits start turning now although they are still transparent;
        // StopBattleCountUp fades them in already in motion.
        SpinOrbits(tournament: true);
    }

    /// <summary>
    /// Withdraws the button early and stops the count, so the routine cannot reach its own
    /// withdrawal later. The last number stays on the label.
    /// </summary>
    public void StopBattleCountdown()
    {
        HideStopButton();
        _battleCountdownAndUpRoutine?.Stop();
        _battleCountdownAndUpRoutine = null;
    }

    /// <summary>
    /// Besides ending the count, this fades in the starting message and swaps the normal orbits for
    /// the tournament ones over 2 s.
    /// </summary>
    public void StopBattleCountUp()
    {
        HideStopButton();
        ShowTournamentElements();
        _battleCountdownAndUpRoutine?.Stop();
        _battleCountdownAndUpRoutine = null;
    }

    /// <summary>
    /// Writes the label directly; a count still running would overwrite it at its next second, so
    /// stop that first.
    /// </summary>
    public void SetTextToTimer(int seconds) => timerCountText?.SetPlainText(seconds.ToString(CultureInfo.InvariantCulture));

    private void ShowStopButton()
    {
        if (stopButton == null)
            return;
        var rt = stopButton.GameObject.RectTransform;
        if (rt != null)
        {
            // A slide left from an earlier withdrawal would otherwise pull the button down again.
            rt.KillTweens();
            rt.AnchoredPosition = upButtonTarget;
        }
        stopButton.Interactable = true;
    }

    private void HideStopButton()
    {
        if (stopButton == null)
            return;
        // Presses are refused at once, while the button is still sliding away.
        stopButton.Interactable = false;
        stopButton.GameObject.RectTransform?.TweenAnchorPos(downButtonTarget, 2f);
        ZoomToBig();
    }

    private void ShowTournamentElements()
    {
        battleStartingMessage?.TweenFade(1f, 2f);
        ShowOrbits(tournament: true, 2f);
    }

    private void HideTournamentElements()
    {
        if (battleStartingMessage != null)
            battleStartingMessage.Alpha = 0f;
        // Zero seconds switches the orbits without a fade, so an opening never shows the last
        // tournament's look.
        ShowOrbits(tournament: false, 0f);
    }

    private Routine? _halos;

    private void StartHalos()
    {
        // Two loops at once would keep resetting each other's rings, so the old one is stopped
        // first.
        _halos?.Stop();
        _halos = halos.Count > 0 ? StartRoutine(HaloAnimation()) : null;
    }

    // Three rings grow from 0.4 to full size over 3 s, a second apart, and fade out over their last second.
    private IEnumerator HaloAnimation()
    {
        while (true)
        {
            for (int k = 0; k < halos.Count; k++)
            {
                var halo = halos[k];
                // Fade and scale tweens sit on different objects, the image and its transform, so
                // each is killed by itself.
                halo.KillTweens();
                halo.GameObject.Transform.KillTweens();
                halo.GameObject.Transform.LocalScale = new Vector3(0.4f, 0.4f, 1f);
                halo.Color = Color.White;
                // Ring k grows from second k to k + 3 and fades from k + 2 to k + 3.
                halo.GameObject.Transform.TweenScale(new Vector3(1f, 1f, 1f), 3f).SetDelay(k);
                halo.TweenFade(0f, 1f).SetDelay(2f + k);
            }
            // The last ring ends at halos.Count + 2 seconds, so three rings give a pass of 5 s and
            // the next begins as the last one vanishes.
            yield return new WaitForSeconds(2f + halos.Count);
        }
    }

    private void KillAllAnimation()
    {
        // Only drops the reference; StopAllRoutines, called later in OnDisable, ends the loop
        // itself.
        _halos = null;
        foreach (var halo in halos)
        {
            halo.KillTweens();
            halo.GameObject.Transform.KillTweens();
            // Hides rings caught in mid-growth, so the next opening shows none until StartHalos
            // runs.
            halo.Alpha = 0f;
        }
        stopButton?.GameObject.RectTransform?.KillTweens();
        battleStartingMessage?.KillTweens();
    }

    private IEnumerator BattleCountdownRoutine(float s, float max)
    {
        // With s = 3 and max = 10 the label shows 13, 12 and 11 for a second each, then the button
        // withdraws. An s of zero or less withdraws it at once.
        while (s > 0)
        {
            timerCountText?.SetPlainText((s + max).ToString("f0", CultureInfo.InvariantCulture));
            yield return new WaitForSeconds(1);
            s -= 1;
        }
        HideStopButton();
        // The routine is ending by itself, so the field must not go on naming it as the running
        // count.
        _battleCountdownAndUpRoutine = null;
    }

    private IEnumerator TournamentCountUpRoutine()
    {
        // Has no end condition: it runs until a stop method, a new count or OnDisable ends it.
        for (int n = 0; ; n++)
        {
            timerCountText?.SetPlainText(n.ToString(CultureInfo.InvariantCulture));
            yield return new WaitForSeconds(1);
        }
    }
}
