using System.Net;
using Tarnhold.Engine.Scene;
using Tarnhold.Game.App.Flows;
using Tarnhold.Game.Battle.Client;
using Tarnhold.Game.Battle.Client.Windows;
using Tarnhold.Game.Meta;
using Tarnhold.Game.Meta.Records.Matches;
using Tarnhold.Game.Meta.Records.Tournaments;

namespace Tarnhold.Game.App;

// Around one match: the hand-off to the battle driver and the results after it, and what the
// driver uses of the application; each is carried out by its flow.
public partial class GameCore : IBattleShell
{
    public const string ZoomSoundClip = "zoomSound";

    /// <inheritdoc cref="BattleHandOff.StartNetBattle"/>
    public void StartNetBattle(string matchToken, IPEndPoint serverEp, int localPort, bool isTournament) =>
        _battle.StartNetBattle(matchToken, serverEp, localPort, isTournament);

    /// <inheritdoc cref="BattleHandOff.SummarizeBattleAsync"/>
    public void SummarizeBattle(string matchToken, bool isTournament) => _ = SummarizeBattleAsync(matchToken, isTournament);

    /// <inheritdoc cref="BattleHandOff.SummarizeBattleAsync"/>
    public Task SummarizeBattleAsync(string? matchToken, bool isTournament) => _battle.SummarizeBattleAsync(matchToken, isTournament);

    /// <inheritdoc cref="BattleHandOff.HandleBattleResultNotReady"/>
    public void HandleBattleResultNotReady() => _battle.HandleBattleResultNotReady();

    /// <inheritdoc cref="BattleHandOff.HandleBattleResult"/>
    public void HandleBattleResult(GetBattleResultResponse result) => _battle.HandleBattleResult(result);

    /// <inheritdoc cref="BattleHandOff.HandleTournamentBattleResult"/>
    public void HandleTournamentBattleResult(GetTournamentBattleResultResponse result) => _battle.HandleTournamentBattleResult(result);

    /// <inheritdoc cref="BattleHandOff.TryHandleBattleInfo"/>
    public bool TryHandleBattleInfo() => _battle.TryHandleBattleInfo();

    /// <inheritdoc cref="BattleHandOff.CloseLobbyPopups"/>
    public void CloseLobbyPopups() => _battle.CloseLobbyPopups();

    /// <summary>Sets the battle result window.</summary>
    public void OpenBattleResult() => windowsState?.SetWindow<BattleResultVM>();

    /// <summary>Raises the battle's exit popup above the battle window.</summary>
    public void ExitBattle() => windowsState?.SetPopupWindow<BattleExitPopupVM>();

    public string ClientUUID => metaClient?.UUID ?? string.Empty;

    public GameObject BattleContainer => battleContainer ??= GameObject.Scene.CreateObject("BattleContainer");

    public IBattleWindow? BattleWindow => windowsState?.GetWindow<BattleWindowVM>();

    public IBattleCountdownView? CountdownWindow => windowsState?.GetWindow<TimerBeforeBattleVM>();

    public void ShowBattleWindow() => _shell.ShowBattleWindow();

    public void GetPlayerStateInBattle(string matchToken, Action<string, bool> answer) => _shell.GetPlayerStateInBattle(matchToken, answer);

    public void ShowConnectionLost() => _shell.ShowConnectionLost();

    public void HideConnectionLost() => _shell.HideConnectionLost();

    public void ShowConnectionClosed() => _shell.ShowConnectionClosed();

    public void StartBattleMusic() => _shell.StartBattleMusic();

    public void SetVolumeToSoundsWithoutSave(float decibels) => audioDriver?.SetVolumeToSoundsWithoutSave(decibels);

    /// <inheritdoc cref="BattleShell.PlayZoomSound"/>
    public void PlayZoomSound(float volume) => _shell.PlayZoomSound(volume);

    /// <inheritdoc cref="BattleShell.FadeOutZoomSound"/>
    public void FadeOutZoomSound(float seconds) => _shell.FadeOutZoomSound(seconds);

    /// <inheritdoc cref="BattleHandOff.ShowGoldAndChest"/>
    protected virtual void ShowGoldAndChest(int gold, EChestType chestType, GetBattleResultResponse.Dummy result) =>
        _battle.ShowGoldAndChest(gold, chestType, result);

    // The result poll shows the gold and chest screen through the overridable step.
    internal void ShowBattleGoldAndChest(int gold, EChestType chestType, GetBattleResultResponse.Dummy result) =>
        ShowGoldAndChest(gold, chestType, result);
}
