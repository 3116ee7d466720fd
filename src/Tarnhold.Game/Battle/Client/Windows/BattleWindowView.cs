/*
 * Shows the state of a battle and passes the player's input out as events, without acting on that
 * input itself. Awake finds the scene objects, OnEnable resets what the previous battle left
 * behind and attaches the listeners, and OnDisable detaches them and drops per-battle state. In
 * between, the owner pushes values in through methods such as CalcPositions, SetCohortSize and
 * SetTimeForTimerOfBattleCount. Because one instance is enabled again and again, a field that
 * changes during a battle needs a reset in OnEnable or OnDisable, and a listener added in one
 * needs its removal in the other.
 */
using System.Globalization;
using System.Numerics;
using Tarnhold.Engine.Localization;
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.UI;
using Tarnhold.Game.Battle.Protocol.Abilities;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Battle.Client.Windows;

/// <summary>
/// The heads-up display of a running battle: the unit bar, the storm timer and message, the
/// cohort-size slider, the ability offer and the chosen-ability strip, the map, leave and exit
/// buttons and the end overlay. The same view serves every battle.
/// </summary>
public partial class BattleWindowView : ViewBase
{
    public const string CustomStrings = "CustomStrings";
    public const string SmartStrings = "SmartStrings";

    // Unit bar.
    public RectTransform? MaskForAllPlayerCount;
    /// <summary>
    /// Index i here and in _playersTexts is the same segment, and UpdateUnitsWidgets matches both
    /// with _playerUnits by that index, so the three orders must agree.
    /// </summary>
    public readonly List<Image> _playersImages = new();
    public readonly List<Label> _playersTexts = new();
    /// <summary>
    /// Entries stay through a battle, so a side that drops to 0 units keeps its place in the bar;
    /// OnDisable empties the list so the next battle starts without the old players.
    /// </summary>
    public readonly List<PlayerUnits> _playerUnits = new();
    public float _parentsWidth;
    public float _parentHeight;
    /// <summary>
    /// A whole number kept as float, so that units / _totalUnitsCount is a float division: 30 of
    /// 120 gives 0.25, where two ints would give 0.
    /// </summary>
    public float _totalUnitsCount;

    // Storm timer and message.
    public GameObject? TimerObject;
    public Label? TimerOfBattleCount;
    public Label? TimerOfBattleText;
    public Label? battleMessage;
    public FadeGroup? battleMessageCanvasGroup;
    public bool _stormMoving;
    /// <summary>
    /// Counts the changes of _stormMoving, not the timer calls; from 2 on the caption is
    /// "SafeTime".
    /// </summary>
    public int _notFirstTimer;

    // Buttons and overlay.
    public GameObject? UpperContainer;
    public Vector2 ShowedPosForUpperContainer = new(0, -70);
    public Button? LeaveFromGameButton;
    public EventTrigger? MapButton;
    public Button? ExitButton;
    public FadeGroup? ExitButtonContainerCanvasGroup;
    public FadeGroup? EndUICanvasGroup;
    public FadeGroup? LossMessageCanvasGroup;
    public FadeGroup? WinnMessageCanvasGroup;
    public GameObject? ConnectionStatus;
    public ConnectionStatusView? connectionStatusView;

    public bool isSpectatorMode;
    public bool _playerIsWin;

    public event Action<int>? ChangeCohortSize;
    public event Action? OnClickSurrenderButton;
    public event Action<EAbilityType>? OnClickAbility;
    public event Action? OnClickExitButton;

    /// <summary>
    /// These groups are fetched in OnEnable and set to null in OnDisable, so they are null while
    /// the window is disabled.
    /// </summary>
    private FadeGroup? MaskForAllPlayerCountCanvasGroup;
    private FadeGroup? _timerObjectCanvasGroup;
    private FadeGroup? AbilitiesObjectCanvasGroup;
    private FadeGroup? ParentForChosenAbilitiesCanvasGroup;
    private FadeGroup? GradusObjectCanvasGroup;
    private FadeGroup? LeaveFromGameButtonCanvasGroup;
    private FadeGroup? MapButtonCanvasGroup;
    private FadeGroup? ConnectionStatusCanvasGroup;

    /// <summary>The seconds on the storm timer as last shown.</summary>
    public string TimerText => TimerOfBattleCount?.Text ?? string.Empty;

    /// <summary>
    /// A reference that is already set is kept and only missing ones are looked up. An object that
    /// is not found leaves its field null, which is why later uses go through null checks.
    /// </summary>
    protected override void Awake()
    {
        UpperContainer ??= GameObject.Find("Upper");
        MaskForAllPlayerCount ??= GameObject.Find("Upper/UnitBar")?.RectTransform;
        if (_playersImages.Count == 0 && MaskForAllPlayerCount != null)
        {
            foreach (var child in MaskForAllPlayerCount.GameObject.Children)
            {
                var image = child.GetComponent<Image>();
                var label = child.Find("Count")?.GetComponent<Label>();
                // A child lacking either part is skipped whole; adding just its image would shift
                // the lists, and each later segment would show its neighbour's count.
                if (image == null || label == null)
                    continue;
                _playersImages.Add(image);
                _playersTexts.Add(label);
            }
        }
        TimerObject ??= GameObject.Find("Upper/Timer");
        TimerOfBattleCount ??= GameObject.Find("Upper/Timer/Count")?.GetComponent<Label>();
        TimerOfBattleText ??= GameObject.Find("Upper/Timer/Caption")?.GetComponent<Label>();
        battleMessage ??= GameObject.Find("StormMessage")?.GetComponent<Label>();
        // Reads battleMessage, so the line that finds the label has to come first; the connection
        // view below depends on ConnectionStatus in the same way.
        battleMessageCanvasGroup ??= battleMessage?.GameObject.GetComponent<FadeGroup>();
        LeaveFromGameButton ??= GameObject.Find("LeaveButton")?.GetComponent<Button>();
        MapButton ??= GameObject.Find("MapButton")?.GetComponent<EventTrigger>();
        ExitButton ??= GameObject.Find("ExitContainer/ExitButton")?.GetComponent<Button>();
        ExitButtonContainerCanvasGroup ??= GameObject.Find("ExitContainer")?.GetComponent<FadeGroup>();
        EndUICanvasGroup ??= GameObject.Find("EndUI")?.GetComponent<FadeGroup>();
        LossMessageCanvasGroup ??= GameObject.Find("EndUI/Loss")?.GetComponent<FadeGroup>();
        WinnMessageCanvasGroup ??= GameObject.Find("EndUI/Win")?.GetComponent<FadeGroup>();
        ConnectionStatus ??= GameObject.Find("Upper/Connection");
        connectionStatusView ??= ConnectionStatus?.GetComponent<ConnectionStatusView>();
        AwakeSlider();
        AwakeAbilities();
    }

    protected override void OnEnable()
    {
        TimerOfBattleText?.SetPlainText(Text(CustomStrings, "BeforeSandstorm"));
        _haveChoiceOfAbilities = false;
        if (UpperContainer?.RectTransform != null)
            UpperContainer.RectTransform.AnchoredPosition = ShowedPosForUpperContainer;
        battleMessage?.SetPlainText(Text(CustomStrings, "BattleMessageStormStarting"));
        BindAdvice(true);
        // The last OnDisable set the group fields to null, so they are fetched again before the
        // steps that may use them.
        FetchFadeGroups();
        ResetOfferPanel();
        ResetChosenAbilities();
        // The last battle may have ended with the storm moving, which leaves the timer hidden.
        TimerObject?.SetActive(true);
        _nextCountOfCurrentAbility = 1;
        NextCountOfCurrentAbilityText?.SetPlainText(SmartText("ChooseAbilityInBattle", _nextCountOfCurrentAbility));
        _notFirstTimer = 0;
        _stormMoving = false;
        // The message text is already set above; zero alpha keeps it unseen until the storm
        // message is faded in.
        if (battleMessageCanvasGroup != null)
            battleMessageCanvasGroup.Alpha = 0f;
        // The lambda reads the event when the button is clicked, so a handler subscribed after the
        // window was enabled is still reached.
        ViewsHelper.AddButtonEvent(LeaveFromGameButton, () => OnClickSurrenderButton?.Invoke(), ESoundType.Button, playAnimation: true);
        FakeButton?.OnClick.AddListener(OnFakeButton);
        ExitButton?.OnClick.AddListener(RaiseExit);
        InitExitUI(false);
        CohortsProcsCountSlider?.OnValueChanged.AddListener(OnSliderValueChanged);
        FadeIn();
    }

    protected override void OnDisable()
    {
        _playerUnits.Clear();
        // Fades are stopped while the group fields are still set; ForgetFadeGroups then clears
        // them.
        KillFades();
        ForgetFadeGroups();
        ExitButton?.OnClick.RemoveListener(RaiseExit);
        FakeButton?.OnClick.RemoveListener(OnFakeButton);
        ViewsHelper.RemoveButtonEvent(LeaveFromGameButton, needDoKill: true);
        CohortsProcsCountSlider?.OnValueChanged.RemoveListener(OnSliderValueChanged);
        BindAdvice(false);
        // OnEnable does not assign these two flags itself, so clearing them here keeps one
        // battle's outcome and spectator state out of the next.
        isSpectatorMode = false;
        _playerIsWin = false;
    }

    /// <summary>
    /// A named method gives AddListener and RemoveListener equal delegates; a lambda written out in
    /// both places would not match, and the listener would stay attached.
    /// </summary>
    private void RaiseExit() => OnClickExitButton?.Invoke();

    /// <summary>The storm timer: whole seconds, hidden while the storm moves; the caption turns to "SafeTime" after the first move.</summary>
    public void SetTimeForTimerOfBattleCount(int time, bool stormMoving)
    {
        TimerOfBattleCount?.SetPlainText(time.ToString(CultureInfo.InvariantCulture));
        TimerObject?.SetActive(!stormMoving);
        // Only a change counts, so repeated calls with the same state leave the caption alone.
        // From the reset state, false, true, true, false gives counts 0, 1, 1, 2: the caption
        // switches when the storm first stops, the moment the timer comes back into view.
        if (stormMoving != _stormMoving)
        {
            _stormMoving = stormMoving;
            _notFirstTimer++;
        }
        if (_notFirstTimer >= 2)
            TimerOfBattleText?.SetPlainText(Text(CustomStrings, "SafeTime"));
    }

    /// <summary>The connection bars: the driver's level (0 to 3) and whether the ticks agree.</summary>
    public void SetConnectionStatus(int value, bool goodConnect) => connectionStatusView?.SetConnectionStatus(value, goodConnect);

    private string Text(string table, string key) => StringTables.For(Context).Get(table, key);

    private string SmartText(string key, int value) => StringTables.For(Context).GetSmart(SmartStrings, key, value);

    private void FetchFadeGroups()
    {
        MaskForAllPlayerCountCanvasGroup = MaskForAllPlayerCount?.GameObject.GetComponent<FadeGroup>();
        _timerObjectCanvasGroup = TimerObject?.GetComponent<FadeGroup>();
        AbilitiesObjectCanvasGroup = AbilitiesObject?.GetComponent<FadeGroup>();
        ParentForChosenAbilitiesCanvasGroup = ParentForChosenAbilities?.GetComponent<FadeGroup>();
        GradusObjectCanvasGroup = GradusObject?.GetComponent<FadeGroup>();
        LeaveFromGameButtonCanvasGroup = LeaveFromGameButton?.GameObject.GetComponent<FadeGroup>();
        MapButtonCanvasGroup = MapButton?.GameObject.GetComponent<FadeGroup>();
        ConnectionStatusCanvasGroup = ConnectionStatus?.GetComponent<FadeGroup>();
    }

    private void ForgetFadeGroups()
    {
        MaskForAllPlayerCountCanvasGroup = null;
        _timerObjectCanvasGroup = null;
        AbilitiesObjectCanvasGroup = null;
        ParentForChosenAbilitiesCanvasGroup = null;
        GradusObjectCanvasGroup = null;
        LeaveFromGameButtonCanvasGroup = null;
        MapButtonCanvasGroup = null;
        ConnectionStatusCanvasGroup = null;
    }
}
