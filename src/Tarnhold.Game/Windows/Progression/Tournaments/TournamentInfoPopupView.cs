/*
 * Shows a tournament's countdown with the caption that suits its phase, and relays its two buttons
 * as events. Awake must have found the parts before UpdateTimer can show anything; a part that is
 * missing is skipped. The countdown formatter is kept between calls, so repeated updates share its
 * state.
 */
using Tarnhold.Engine.Localization;
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.UI;
using Tarnhold.Game.Meta;
using Tarnhold.Game.UI;
using Tarnhold.Game.Windows.Lobby.Home;
using Tarnhold.Game.Windows.Progression.Chests;

namespace Tarnhold.Game.Windows.Progression.Tournaments;

/// <summary>The view of <see cref="TournamentInfoPopupVM"/>: the tournament's phase and countdown, and the way to it.</summary>
public class TournamentInfoPopupView : ViewBase
{
    public Button? closeButton, tournamentButton;
    public Label? timerText;
    public GameObject? timerBefore, timerLeft;

    public event Action? OnClickBackButton, OnClickTournamentButton;

    protected override void Awake()
    {
        closeButton = GameObject.Find("Frame/CloseButton")?.GetComponent<Button>();
        tournamentButton = GameObject.Find("Frame/TournamentButton")?.GetComponent<Button>();
        timerText = ChestTemplates.Text(this, "Frame/Timer");
        timerBefore = GameObject.Find("Frame/Before");
        timerLeft = GameObject.Find("Frame/Left");
    }

    protected override void OnEnable()
    {
        ViewsHelper.AddButtonEvent(closeButton, () => OnClickBackButton?.Invoke(), ESoundType.BackButton, true);
        ViewsHelper.AddButtonEvent(tournamentButton, () => OnClickTournamentButton?.Invoke(), ESoundType.BackButton, true);
    }

    protected override void OnDisable()
    {
        ViewsHelper.RemoveButtonEvent(closeButton, true);
        ViewsHelper.RemoveButtonEvent(tournamentButton, true);
        // Routines started on this view end with it when it is disabled.
        StopAllRoutines();
    }

    // The lobby steps this every second, also while the popup is closed: the text is built only when it changes.
    private readonly CountdownText _countdown = new();

    public void UpdateTimer(int time, ETournamentStatus tournamentStatus)
    {
        timerText?.SetText(_countdown.Chars(StringTables.For(Context), time));
        // The two captions share one place, so at most one is on: Process shows timerLeft,
        // Summarize shows neither, and any other status shows timerBefore.
        timerBefore?.SetActive(tournamentStatus != ETournamentStatus.Summarize && tournamentStatus != ETournamentStatus.Process);
        timerLeft?.SetActive(tournamentStatus == ETournamentStatus.Process);
    }
}
