using Tarnhold.Engine.Audio;

namespace Tarnhold.Game.UI;

public sealed partial class AudioDriver
{
    /// <summary>
    /// Plays an interface sound on the one interface source, cutting off the one still playing; no
    /// value is silence. Subscribed to the views' sound requests.
    /// </summary>
    public void PlaySound(ESoundType? soundType)
    {
        if (!soundType.HasValue || _audioSourceForVoice == null)
            return;
        var clip = ClipOf(soundType.Value);
        if (clip == null)
            return;
        _audioSourceForVoice.Clip = clip;
        _audioSourceForVoice.Play();
    }

    public void SetTimerMusic() => PlayMusic(timerMusicClip);

    public void SetBattleBackgroundMusic() => PlayMusic(backgroundBattleMusicClip);

    public void StopBackgroundMusic() => _audioSourceForBackgroundMusic?.Stop();

    public void SetTimerMixerGroupOnBackgroundSource() => Route(TimerMixerGroup);

    public void SetBattleBackgroundMixerGroupOnBackgroundSource() => Route(BackgoundMixerGroup);

    /// <summary>Routes the music source to no group, straight to the output.</summary>
    public void ResetMixerGroupOnBackgroundSource() => Route(null);

    /// <summary>The clip of an interface sound, or null for a value outside the table.</summary>
    public AudioClip? ClipOf(ESoundType soundType) => soundType switch
    {
        ESoundType.Button => buttonSound,
        ESoundType.BackButton => backButtonSound,
        ESoundType.IncreaseLevel => increaseLevelSound,
        ESoundType.OpenChest => openChestSound,
        ESoundType.ChangeAbility => changeAbilitySound,
        ESoundType.WinBattle => winBattleSound,
        ESoundType.LoseBattle => loseBattleSound,
        ESoundType.DropCoins => dropCoins,
        ESoundType.Notification => notification,
        ESoundType.Ding => ding,
        _ => null,
    };

    private void PlayMusic(AudioClip? clip)
    {
        var source = _audioSourceForBackgroundMusic;
        if (source == null)
            return;
        source.Stop();
        source.Clip = clip;
        source.Play();
    }

    private void Route(AudioMixerGroup? group)
    {
        if (_audioSourceForBackgroundMusic != null)
            _audioSourceForBackgroundMusic.OutputGroup = group;
    }
}
