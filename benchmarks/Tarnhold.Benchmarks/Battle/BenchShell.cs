/*
 * Gives a battle scene the application services it asks for without doing any work of its own, so
 * that measurements contain only the battle. It hands out the container it was built with and
 * fixed strings, and it serves as its own countdown window, so countdown calls end in the empty
 * explicit methods at the bottom.
 */
using Tarnhold.Engine.Scene;
using Tarnhold.Game.Battle.Client;

namespace Tarnhold.Benchmarks.Battle;

/// <summary>The application around a benchmarked battle: a container, a countdown that shows nothing, no windows.</summary>
internal sealed class BenchShell : IBattleShell, IBattleCountdownView
{
    public BenchShell(GameObject container) => BattleContainer = container;

    public string ClientUUID => "bench-uuid";
    public GameObject BattleContainer { get; }
    public IBattleWindow? BattleWindow => null;
    public IBattleCountdownView? CountdownWindow => this;
    public string CurrentTournamentType => "";

    public void ShowBattleWindow()
    {
    }

    public void SummarizeBattle(string matchToken, bool isTournament)
    {
    }

    public string GetPlayerRating() => "1000";
    public string GetPlayerDeviceID() => "bench-device";

    /// <summary>
    /// The answer callback is never invoked, so nothing may wait for it.
    /// </summary>
    public void GetPlayerStateInBattle(string matchToken, Action<string, bool> answer)
    {
    }

    public void ShowConnectionLost()
    {
    }

    public void HideConnectionLost()
    {
    }

    public void StartBattleMusic()
    {
    }

    public void SetVolumeToSoundsWithoutSave(float decibels)
    {
    }

    public void PlayZoomSound(float volume)
    {
    }

    public void FadeOutZoomSound(float seconds)
    {
    }

    void IBattleCountdownView.Update(int seconds)
    {
    }

    void IBattleCountdownView.Disengage()
    {
    }
}
