using Tarnhold.Engine.Scene;

namespace Tarnhold.Game.Battle.Client;

/// <summary>
/// What the battle driver needs of the application around it: the controller's summary and
/// player identity, the window registry, the meta server's focus check, the connection popup and
/// the sounds. The application controller implements it; tests record it.
/// </summary>
public interface IBattleShell
{
    /// <summary>The meta client's player UUID, sent with the battle registration.</summary>
    string ClientUUID { get; }

    /// <summary>The parent of every battle object; emptied at each teardown.</summary>
    GameObject BattleContainer { get; }

    /// <summary>The registry's battle window view-model.</summary>
    IBattleWindow? BattleWindow { get; }

    /// <summary>The registry's matchmaking window view-model.</summary>
    IBattleCountdownView? CountdownWindow { get; }

    /// <summary>Shows the battle window in place of the matchmaking window.</summary>
    void ShowBattleWindow();

    /// <summary>Asks the meta server for the result and shows the result windows.</summary>
    void SummarizeBattle(string matchToken, bool isTournament);

    string GetPlayerRating();

    string GetPlayerDeviceID();

    /// <summary>The type of the player's current tournament, for its analytics events.</summary>
    string CurrentTournamentType { get; }

    /// <summary>
    /// Asks the meta server whether the player is still active in the match; the answer comes on
    /// the frame thread with the server's "err_mes" and whether the player is active.
    /// </summary>
    void GetPlayerStateInBattle(string matchToken, Action<string, bool> answer);

    /// <summary>Shows the connection popup with its time-out (connection lost).</summary>
    void ShowConnectionLost();

    /// <summary>Hides the connection popup (connection restored).</summary>
    void HideConnectionLost();

    /// <summary>
    /// The battle's connection has closed for good: the connection popup goes and the player is
    /// told why the battle ends. A shell without windows shows nothing.
    /// </summary>
    void ShowConnectionClosed()
    {
    }

    /// <summary>Stops the menu music and starts the battle music on the battle mixer group.</summary>
    void StartBattleMusic();

    /// <summary>Sets the sounds volume in dB without storing it.</summary>
    void SetVolumeToSoundsWithoutSave(float decibels);

    /// <summary>Plays the zoom sound at a volume of 0..1.</summary>
    void PlayZoomSound(float volume);

    /// <summary>Fades the zoom sound out over <paramref name="seconds"/> and stops it.</summary>
    void FadeOutZoomSound(float seconds);
}
