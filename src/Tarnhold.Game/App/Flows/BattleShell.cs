using System.Collections;
using Tarnhold.Engine.Audio;
using Tarnhold.Engine.Localization;
using Tarnhold.Engine.Timing;
using Tarnhold.Game.Battle.Client.Windows;
using Tarnhold.Game.Windows.Lobby.Connection;

namespace Tarnhold.Game.App.Flows;

/// <summary>
/// What the battle driver uses of the application: the battle window, the connection popup, the
/// focus check, the music and the zoom sound.
/// </summary>
internal sealed class BattleShell
{
    private readonly GameCore _core;
    private AudioSource? _zoomSource;
    private Routine? _zoomFade;

    public BattleShell(GameCore core) => _core = core;

    public void ShowBattleWindow()
    {
        _core.CloseLobbyPopups();
        _core.windowsState?.SetWindow<BattleWindowVM>();
    }

    public void GetPlayerStateInBattle(string matchToken, Action<string, bool> answer) =>
        _core.metaClient?.GetPlayerStateInBattle(matchToken, true, r => answer(r.err_mes ?? string.Empty, r.value.is_active));

    public void ShowConnectionLost()
    {
        _core.windowsState?.SetPopupWindow<TryConnectVM>();
        _core.windowsState?.GetWindow<TryConnectVM>()?.ConnectionTimeout();
    }

    public void HideConnectionLost() => _core.windowsState?.GetWindow<TryConnectVM>()?.Disengage();

    public void ShowConnectionClosed()
    {
        HideConnectionLost();
        _core.ShowHelpsDisableText(StringTables.For(_core.Context).Get("CustomStrings", "BattleConnectionClosed"));
    }

    // Routed before it plays, so the first sound already goes through the battle group and its
    // volume: a source left on no group would start at full level for a muted player.
    public void StartBattleMusic()
    {
        var audio = _core.audioDriver;
        audio?.StopBackgroundMusic();
        audio?.SetBattleBackgroundMixerGroupOnBackgroundSource();
        audio?.SetBattleBackgroundMusic();
    }

    /// <summary>
    /// Plays the zoom sound at <paramref name="volume"/> (0..1). It goes straight to the output:
    /// the driver silences the "Sounds" group while the map is held.
    /// </summary>
    public void PlayZoomSound(float volume)
    {
        var source = ZoomSource();
        _zoomFade?.Stop();
        _zoomFade = null;
        source.Clip ??= AudioSystem.For(_core.Context).GetClip(GameCore.ZoomSoundClip);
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
        _zoomSource ??= _core.GameObject.CreateChild("ZoomSource").AddComponent(new AudioSource());

    private IEnumerator FadeZoom(AudioSource source, float seconds)
    {
        float from = source.Volume;
        for (float t = 0f; t < seconds; t += _core.Context.Clock.DeltaTime)
        {
            source.Volume = from * (1f - t / seconds);
            yield return null;
        }
        source.Volume = 0f;
        source.Stop();
        _zoomFade = null;
    }
}
