using Tarnhold.Engine.Audio;
using Tarnhold.Engine.Scene;
using Tarnhold.Game.App.Settings;

namespace Tarnhold.Game.UI;

/// <summary>
/// The one sound component of the main scene: a looping music source (matchmaking timer music or
/// battle music) and an interface-sound source for the sounds buttons and windows ask for. The
/// mixer's exposed "Music" and "Sounds" volumes, in dB (0 full, −80 silent), are applied at start
/// from the stored settings and stored again whenever they change.
/// </summary>
public sealed partial class AudioDriver : Component
{
    public const string TimerGroupName = "TimerMusic";
    public const string BattleGroupName = "BattleMusic";

    public AudioMixerGroup? TimerMixerGroup;
    public AudioMixerGroup? BackgoundMixerGroup;
    public AudioSource? _audioSourceForBackgroundMusic;
    public AudioSource? _audioSourceForVoice;
    public AudioClip? backgroundBattleMusicClip;
    public AudioClip? timerMusicClip;
    public AudioClip? buttonSound;
    public AudioClip? backButtonSound;
    public AudioClip? changeAbilitySound;
    public AudioClip? increaseLevelSound;
    public AudioClip? openChestSound;
    public AudioClip? winBattleSound;
    public AudioClip? loseBattleSound;
    public AudioClip? dropCoins;
    public AudioClip? notification;
    public AudioClip? ding;
    public AudioMixer? MasterAudioMixerGroupMixer;

    private ViewEvents? _events;

    /// <summary>
    /// Fills what the scene does not set: the host's mixer with the timer and battle music groups
    /// under "Music", the clips of the same names from the host's sound folder, and the two sources
    /// as children of this object.
    /// </summary>
    protected override void Awake()
    {
        var audio = AudioSystem.For(Context);
        MasterAudioMixerGroupMixer ??= audio.Mixer;
        var music = MasterAudioMixerGroupMixer.FindGroup("Music");
        TimerMixerGroup ??= MasterAudioMixerGroupMixer.FindGroup(TimerGroupName) ?? MasterAudioMixerGroupMixer.AddGroup(TimerGroupName, music);
        BackgoundMixerGroup ??= MasterAudioMixerGroupMixer.FindGroup(BattleGroupName) ?? MasterAudioMixerGroupMixer.AddGroup(BattleGroupName, music);
        var sounds = MasterAudioMixerGroupMixer.FindGroup("Sounds");
        _audioSourceForBackgroundMusic ??= GameObject.CreateChild("BackgroundSource").AddComponent(new AudioSource());
        _audioSourceForVoice ??= GameObject.CreateChild("VoiceSource").AddComponent(new AudioSource { OutputGroup = sounds });
        backgroundBattleMusicClip ??= Clip(audio, nameof(backgroundBattleMusicClip));
        timerMusicClip ??= Clip(audio, nameof(timerMusicClip));
        buttonSound ??= Clip(audio, nameof(buttonSound));
        backButtonSound ??= Clip(audio, nameof(backButtonSound));
        changeAbilitySound ??= Clip(audio, nameof(changeAbilitySound));
        increaseLevelSound ??= Clip(audio, nameof(increaseLevelSound));
        openChestSound ??= Clip(audio, nameof(openChestSound));
        winBattleSound ??= Clip(audio, nameof(winBattleSound));
        loseBattleSound ??= Clip(audio, nameof(loseBattleSound));
        dropCoins ??= Clip(audio, nameof(dropCoins));
        notification ??= Clip(audio, nameof(notification));
        ding ??= Clip(audio, nameof(ding));
    }

    protected override void Start()
    {
        _audioSourceForBackgroundMusic!.GameObject.Name = "BackgroundSource";
        _audioSourceForBackgroundMusic.Loop = true;
        _audioSourceForVoice!.GameObject.Name = "VoiceSource";
        _events = ViewEvents.Of(Context);
        _events.OnPlaySound += PlaySound;
        var settings = Context.Settings;
        SetVolumeToMusic(SettingKeys.VolumeOfMusic.Get(settings));
        SetVolumeToSounds(SettingKeys.VolumeOfSounds.Get(settings));
    }

    protected override void OnDestroy()
    {
        if (_events != null)
            _events.OnPlaySound -= PlaySound;
    }

    /// <summary>Sets the "Music" volume in dB, stores it as "VolumeOfMusic" and saves.</summary>
    public void SetVolumeToMusic(float volumeCount)
    {
        MasterAudioMixerGroupMixer?.SetFloat("Music", volumeCount);
        SettingKeys.VolumeOfMusic.Set(Context.Settings, volumeCount);
    }

    /// <summary>Sets the "Sounds" volume in dB, stores it as "VolumeOfSounds" and saves.</summary>
    public void SetVolumeToSounds(float volumeCount)
    {
        SetVolumeToSoundsWithoutSave(volumeCount);
        SettingKeys.VolumeOfSounds.Set(Context.Settings, volumeCount);
    }

    /// <summary>Sets the "Sounds" volume only, as around the battle's zoom effect.</summary>
    public void SetVolumeToSoundsWithoutSave(float volumeCount) => MasterAudioMixerGroupMixer?.SetFloat("Sounds", volumeCount);

    private static AudioClip? Clip(AudioSystem audio, string name) => audio.Clips.TryGetValue(name, out var clip) ? clip : null;
}
