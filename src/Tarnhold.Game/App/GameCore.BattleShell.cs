using System.Collections;
using Tarnhold.Engine.Audio;
using Tarnhold.Engine.Localization;
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.Timing;
using Tarnhold.Game.Battle.Client;
using Tarnhold.Game.Battle.Client.Windows;
using Tarnhold.Game.Windows.Lobby.Connection;

namespace Tarnhold.Game.App;

// What the battle driver uses of the application: the windows, the player's identity, the focus
// check, the connection popup and the music.
public partial class GameCore : IBattleShell
{
    public const string ZoomSoundClip = "zoomSound";
    private AudioSource? _zoomSource;
    private Routine? _zoomFade;

    public string ClientUUID => metaClient?.UUID ?? string.Empty;

    public GameObject BattleContainer => battleContainer ??= GameObject.Scene.CreateObject("BattleContainer");

    public IBattleWindow? BattleWindow => windowsState?.GetWindow<BattleWindowVM>();

    public IBattleCountdownView? CountdownWindow => windowsState?.GetWindow<TimerBeforeBattleVM>();

    public void ShowBattleWindow()
    {
        CloseLobbyPopups();
        windowsState?.SetWindow<BattleWindowVM>();
    }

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

    // Routed before it plays, so the first sound already goes through the battle group and its
    // volume: a source left on no group would start at full level for a muted player.
    public void StartBattleMusic()
    {
        audioDriver?.StopBackgroundMusic();
        audioDriver?.SetBattleBackgroundMixerGroupOnBackgroundSource();
        audioDriver?.SetBattleBackgroundMusic();
    }

    public void SetVolumeToSoundsWithoutSave(float decibels) => audioDriver?.SetVolumeToSoundsWithoutSave(decibels);

    /// <summary>
    /// Plays the zoom sound at <paramref name="volume"/> (0..1). It goes straight to the output:
    /// the driver silences the "Sounds" group while the map is held.
    /// </summary>
    public void PlayZoomSound(float volume)
    {
        var source = ZoomSource();
        _zoomFade?.Stop();
        _zoomFade = null;
        source.Clip ??= AudioSystem.For(Context).GetClip(ZoomSoundClip);
        source.Volume = volume;
        source.Play();
    }

    /// <summary>Fades the zoom sound from its volume to silence over <paramref name="seconds"/>, then stops it.</summary>
    public void FadeOutZoomSound(float seconds)
    {
        var source = ZoomSource();
        _zoomFade?.Stop();
        // The source runs its own fade, so the fade goes on whatever the controller's state.
        _zoomFade = source.StartRoutine(FadeZoom(source, seconds));
    }

    private AudioSource ZoomSource() =>
        _zoomSource ??= GameObject.CreateChild("ZoomSource").AddComponent(new AudioSource());

    private IEnumerator FadeZoom(AudioSource source, float seconds)
    {
        float from = source.Volume;
        for (float t = 0f; t < seconds; t += Context.Clock.DeltaTime)
        {
            source.Volume = from * (1f - t / seconds);
            yield return null;
        }
        source.Volume = 0f;
        source.Stop();
        _zoomFade = null;
    }
}
