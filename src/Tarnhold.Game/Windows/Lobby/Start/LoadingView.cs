/*
 * Drives the loading screen with two independent routines, one for the percentage and one for the
 * captions. Start resets the screen and begins the percentage; RunLoadingCaptionsRoll begins the
 * captions on request. ShowForwardButton swaps the bar for the button and stops the captions, and
 * a click on that button raises ForwardButtonClick once and hides it again.
 */
using System.Collections;
using System.Globalization;
using Tarnhold.Engine.Localization;
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.Timing;
using Tarnhold.Engine.UI;
using Tarnhold.Game.App.Platform;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Lobby.Start;

/// <summary>
/// The view of <see cref="LoadingVM"/>: the bar with its percentage, a caption that changes every
/// 2 s, the version, and the forward button that works once.
/// </summary>
public class LoadingView : ViewBase
{
    public const string ProgressBarPart = "Background/ProgressBar";
    public const string SliderPart = "Background/ProgressBar/Track/Fill";
    public const string ProcCountPart = "Background/ProgressBar/ProcCount";
    public const string VersionTextPart = "Background/VersionText";
    public const string CaptionPart = "Background/LoadingCaption";
    public const string ForwardButtonPart = "Background/ForwardButton";
    /// <summary>
    /// Caption keys run from LoadingCaption_0 to LoadingCaption_12; raising this needs matching
    /// entries in the "TutorialContent" table.
    /// </summary>
    public const int CaptionCount = 13;

    public Image? LoadingSlider;
    public Label? ProcCount;
    public Label? VersionText;
    public Label? loadingCaption;
    public Button? forwardButton;
    public GameObject? progressBar;
    private Routine? _captionsRollRoutine;

    public event Action? ForwardButtonClick;

    /// <summary>Draws the caption numbers; tests seed it.</summary>
    public Random CaptionRandom { get; set; } = new();

    /// <summary>The caption key last shown.</summary>
    public string? CaptionKey { get; private set; }

    protected override void Awake()
    {
        LoadingSlider ??= GameObject.Find(SliderPart)?.GetComponent<Image>();
        ProcCount ??= GameObject.Find(ProcCountPart)?.GetComponent<Label>();
        VersionText ??= GameObject.Find(VersionTextPart)?.GetComponent<Label>();
        loadingCaption ??= GameObject.Find(CaptionPart)?.GetComponent<Label>();
        forwardButton ??= GameObject.Find(ForwardButtonPart)?.GetComponent<Button>();
        progressBar ??= GameObject.Find(ProgressBarPart);
    }

    protected override void Start()
    {
        // Undoes any earlier ShowForwardButton, so that call only lasts when it comes after Start.
        forwardButton?.GameObject.SetActive(false);
        progressBar?.SetActive(true);
        if (LoadingSlider != null)
            LoadingSlider.FillAmount = 0f;
        StartRoutine(UpdatePercentText());
        if (VersionText != null)
            VersionText.Text = "v " + GamePlatform.Of(Context).AppVersion;
    }

    protected override void OnEnable() => forwardButton?.AddCustomEvent(OnForward);

    protected override void OnDisable() => forwardButton?.RemoveCustomEvent();

    public void RunLoadingCaptionsRoll()
    {
        // Stops a roll already running, since two at once would both write the caption and change
        // it more often than every 2 s.
        _captionsRollRoutine?.Stop();
        _captionsRollRoutine = StartRoutine(CaptionsRollRoutine());
    }

    public void ShowForwardButton()
    {
        forwardButton?.GameObject.SetActive(true);
        progressBar?.SetActive(false);
        _captionsRollRoutine?.Stop();
        _captionsRollRoutine = null;
    }

    private void OnForward()
    {
        // Handlers run while the button is still active; afterwards it is unhooked and hidden, and
        // only the next OnEnable hooks it up again.
        ForwardButtonClick?.Invoke();
        forwardButton?.RemoveCustomEvent();
        forwardButton?.GameObject.SetActive(false);
    }

    private IEnumerator CaptionsRollRoutine()
    {
        while (true)
        {
            // The upper bound of Next is exclusive, so 13 gives 0 to 12. Draws are independent, so
            // the same caption can come twice running.
            CaptionKey = "LoadingCaption_" + CaptionRandom.Next(0, CaptionCount).ToString(CultureInfo.InvariantCulture);
            if (loadingCaption != null)
                loadingCaption.Text = StringTables.For(Context).Get("TutorialContent", CaptionKey);
            yield return new WaitForSeconds(2);
        }
    }

    /// <summary>
    /// The first 20 % is timed, not measured: 0.01 every 0.1 s, about 2 s in all. From there the
    /// bar copies LoadResourceProgress, so 0.456 shows as "46%". The routine ends on the pass after
    /// the fill reaches 1.
    /// </summary>
    private IEnumerator UpdatePercentText()
    {
        while (LoadingSlider != null)
        {
            yield return new WaitForSeconds(0.1);
            float fill = LoadingSlider.FillAmount;
            if (fill < 0.2f)
            {
                // Whole points, so twenty steps reach exactly 20 %.
                fill = MathF.Round((fill + 0.01f) * 100f) / 100f;
            }
            else
            {
                if (fill >= 1f)
                    yield break;
                float progress = ResourcesManager.Of(Context).LoadResourceProgress;
                // Real progress under 20 % is ignored, as taking it would pull the bar back and
                // restart the timed part. The bar waits at 20 % until progress catches up.
                if (progress < 0.2f)
                    continue;
                fill = progress;
            }
            LoadingSlider.FillAmount = fill;
            if (ProcCount != null)
                ProcCount.Text = MathF.Round(fill * 100f).ToString(CultureInfo.InvariantCulture) + "%";
        }
    }
}
