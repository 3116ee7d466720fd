using Tarnhold.Engine.Localization;
using Tarnhold.Engine.Scene;
using Tarnhold.Game.Battle.Client;
using Tarnhold.Game.Windows.Lobby.Connection;

namespace Tarnhold.Game.App;

// What the battle driver uses of the application: the windows, the player's identity, the focus
// check, the connection popup and the music.
public partial class GameCore : IBattleShell
{

    public string ClientUUID => metaClient?.UUID ?? string.Empty;

    public GameObject BattleContainer => battleContainer ??= GameObject.Scene.CreateObject("BattleContainer");

    public IBattleWindow? BattleWindow => windowsState?.GetWindow<BattleWindowVM>();

    public IBattleCountdownView? CountdownWindow => windowsState?.GetWindow<TimerBeforeBattleVM>();

    public void ShowBattleWindow() => windowsState?.SetWindow<BattleWindowVM>();

    public void GetPlayerStateInBattle(string matchToken, Action<string, bool> answer) =>
        metaClient?.GetPlayerStateInBattle(matchToken, true, r => answer(r.err_mes ?? string.Empty, r.value.is_active));

    public void ShowConnectionLost()
    {
        windowsState?.SetPopupWindow<TryConnectVM>();
        windowsState?.GetWindow<TryConnectVM>()?.ConnectionTimeout();
    }

    public void HideConnectionLost() => windowsState?.GetWindow<TryConnectVM>()?.Disengage();

    public void ShowConnectionClosed()
    {
        HideConnectionLost();
        ShowHelpsDisableText(StringTables.For(Context).Get("CustomStrings", "BattleConnectionClosed"));
    }

    public void StartBattleMusic()
    {
        audioDriver?.StopBackgroundMusic();
        audioDriver?.SetBattleBackgroundMusic();
        audioDriver?.SetBattleBackgroundMixerGroupOnBackgroundSource();
    }

    public void SetVolumeToSoundsWithoutSave(float decibels) => audioDriver?.SetVolumeToSoundsWithoutSave(decibels);

    public void PlayZoomSound(float volume)
    {
        // The audio driver has no zoom clip; the zoom plays silently.
    }

    public void FadeOutZoomSound(float seconds)
    {
    }
}
