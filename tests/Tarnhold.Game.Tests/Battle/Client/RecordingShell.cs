/*
 * Stands in for the application, the battle window and the countdown, so tests can see what the
 * battle driver asks of them. Calls from the driver are counted or appended to lists, which keep
 * their order. In the other direction, the window's Raise methods fire its events as if the player
 * had acted. Questions that need an answer are kept with their callback, and nothing is answered
 * until a test invokes it.
 */
using Tarnhold.Engine.Scene;
using Tarnhold.Game.Battle.Client;
using Tarnhold.Game.Battle.Protocol.Abilities;

namespace Tarnhold.Game.Tests.Battle.Client;

/// <summary>The application around the driver, recorded: windows, summaries, focus checks, popups, sounds.</summary>
internal sealed class RecordingShell : IBattleShell
{
    public RecordingShell(GameObject container) => BattleContainer = container;

    public string ClientUUID => "client-uuid";
    public GameObject BattleContainer { get; }
    /// <summary>
    /// Tests use this typed property to reach the recordings; the driver gets the same object
    /// through the interface property below.
    /// </summary>
    public RecordingWindow Window { get; } = new();
    public RecordingCountdown Countdown { get; } = new();
    public IBattleWindow? BattleWindow => Window;
    public IBattleCountdownView? CountdownWindow => Countdown;
    public int BattleWindowShown { get; private set; }
    public List<(string Token, bool Tournament)> Summaries { get; } = new();
    /// <summary>
    /// The callback is stored, not called, so a test decides when the answer arrives and what it
    /// says, or leaves it pending.
    /// </summary>
    public List<(string Token, Action<string, bool> Answer)> FocusChecks { get; } = new();
    public int ConnectionLostShown { get; private set; }
    public int ConnectionLostHidden { get; private set; }
    public int ConnectionClosedShown { get; private set; }
    public int MusicStarts { get; private set; }
    public List<float> SoundVolumes { get; } = new();
    public string CurrentTournamentType => "weekly";

    public void ShowBattleWindow() => BattleWindowShown++;
    public void SummarizeBattle(string matchToken, bool isTournament) => Summaries.Add((matchToken, isTournament));
    public string GetPlayerRating() => "1000";
    public string GetPlayerDeviceID() => "device-1";
    public void GetPlayerStateInBattle(string matchToken, Action<string, bool> answer) => FocusChecks.Add((matchToken, answer));
    public void ShowConnectionLost() => ConnectionLostShown++;
    public void HideConnectionLost() => ConnectionLostHidden++;
    public void ShowConnectionClosed() => ConnectionClosedShown++;
    public void StartBattleMusic() => MusicStarts++;
    public void SetVolumeToSoundsWithoutSave(float decibels) => SoundVolumes.Add(decibels);
    /// <summary>
    /// Zoom sounds leave no record, so a test cannot assert on them through this shell.
    /// </summary>
    public void PlayZoomSound(float volume)
    {
    }

    public void FadeOutZoomSound(float seconds)
    {
    }
}

internal sealed class RecordingCountdown : IBattleCountdownView
{
    public List<(int Seconds, double At)> Shown { get; } = new();
    /// <summary>
    /// Supplies the time stored with each shown number. It returns 0 until a test sets its own
    /// clock, so times mean nothing before that.
    /// </summary>
    public Func<double> Clock { get; set; } = () => 0;
    public int Disengaged { get; private set; }

    public void Update(int seconds) => Shown.Add((seconds, Clock()));
    public void Disengage() => Disengaged++;
}

internal sealed class RecordingWindow : IBattleWindow
{
    private Action<int>? _changeCohortSize;

    /// <summary>Makes the teardown's removal of the slider handler fail, to test the guarded steps.</summary>
    public bool FailOnUnbind { get; set; }

    /// <summary>
    /// Written with explicit accessors so that removal can be made to throw; adding a handler works
    /// whatever the flag says.
    /// </summary>
    public event Action<int>? ChangeCohortSize
    {
        add => _changeCohortSize += value;
        remove
        {
            // Throws before the handler is taken off, so after a failed removal RaiseSlider still
            // reaches it.
            if (FailOnUnbind)
                throw new InvalidOperationException("window is gone");
            _changeCohortSize -= value;
        }
    }

    public event Action? onPointerDown;
    public event Action? onPointerUp;
    public event Action<EAbilityType>? OnSendAbilityOnServer;

    public int Updates { get; private set; }
    public List<bool> Ends { get; } = new();
    public int Lost { get; private set; }
    public int Messages { get; private set; }
    public List<(int Level, bool Good)> Statuses { get; } = new();
    public List<List<EAbilityType>> Offers { get; } = new();
    /// <summary>
    /// Holds only the latest size set from outside; setting it does not raise ChangeCohortSize.
    /// </summary>
    public int SliderSetTo { get; private set; }

    /// <summary>
    /// Does nothing when no handler is attached, so it can also be called before binding or after
    /// teardown.
    /// </summary>
    public void RaiseSlider(int size) => _changeCohortSize?.Invoke(size);
    public void RaiseMapDown() => onPointerDown?.Invoke();
    public void RaiseMapUp() => onPointerUp?.Invoke();
    public void RaiseChoice(EAbilityType type) => OnSendAbilityOnServer?.Invoke(type);

    public void SetCohortSize(int size) => SliderSetTo = size;
    public void Update() => Updates++;
    public void ShowMessage() => Messages++;
    /// <summary>
    /// Keeps the list object it is given, not a copy, so later changes by the caller would show
    /// here. The offer itself is not recorded.
    /// </summary>
    public void ShowAbilities(List<EAbilityType> abilities, Tarnhold.Game.Battle.Protocol.Offers.AbilityOffer? offer = null) => Offers.Add(abilities);
    public void SetConnectionStatus(int value, bool goodConnect) => Statuses.Add((value, goodConnect));
    public void BattleEnd(bool isWin) => Ends.Add(isWin);
    public void BattleLost() => Lost++;
    public void HideAdvices()
    {
    }
}
