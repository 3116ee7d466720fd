using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.UI;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Battle.Client.Windows;

/// <summary>
/// The view of <see cref="BattleExitPopupVM"/>: the player line, the music and sounds sliders with
/// their mute buttons and indicators, continue, back and surrender. Its controls are bound while
/// it is shown; the view-model listens to the events below.
/// </summary>
public class BattleExitPopupView : ViewBase
{
    public Button? surrenderButton;
    public Button? continueButton;
    public Slider? musicSlider;
    public Slider? soundSlider;
    public Button? soundButton;
    public Button? backButton;
    public Button? musicButton;
    public Label? surrenderButtonCaption;
    public Label? idText;
    public Image? MusicIndicator;
    public Image? SoundIndicator;
    public Sprite? SoundOn;
    public Sprite? SoundOff;

    public event Action? OnClickSurrenderButton;
    public event Action? OnClickContinueButton;
    public event Action? OnCLickSoundsButton;
    public event Action? OnCLickMusicButton;
    public event Action<float>? OnChangeMusicVolume;
    public event Action<float>? OnChangeSoundsVolume;

    /// <summary>Drops every handler of the continue, surrender and both slider events.</summary>
    public void ClearEvents()
    {
        OnClickContinueButton = null;
        OnClickSurrenderButton = null;
        OnChangeMusicVolume = null;
        OnChangeSoundsVolume = null;
    }

    /// <summary>Drops every handler of the two slider events.</summary>
    public void ClearVolumeEvents()
    {
        OnChangeMusicVolume = null;
        OnChangeSoundsVolume = null;
    }

    /// <summary>The music slider's value; the indicator follows. A changed value runs the slider's change handling.</summary>
    public void SetValueToMusicSlider(float value)
    {
        if (musicSlider != null)
            musicSlider.Value = value;
        CheckMusicVolume(musicSlider?.Value ?? value);
    }

    /// <summary>The sounds slider's value; the indicator follows. A changed value runs the slider's change handling.</summary>
    public void SetValueToSoundSlider(float value)
    {
        if (soundSlider != null)
            soundSlider.Value = value;
        CheckSoundVolume(soundSlider?.Value ?? value);
    }

    /// <summary>The level that means muted: the slider's minimum.</summary>
    public float MusicMinimum => musicSlider?.MinValue ?? -80f;

    public float SoundsMinimum => soundSlider?.MinValue ?? -80f;

    public void CheckMusicVolume(float value) => ShowIndicator(MusicIndicator, value <= MusicMinimum);

    public void CheckSoundVolume(float value) => ShowIndicator(SoundIndicator, value <= SoundsMinimum);

    /// <summary>Whether an indicator shows the muted picture.</summary>
    public bool ShowsOff(Image? indicator) => indicator != null && indicator.Sprite == SoundOff;

    protected override void OnEnable()
    {
        backButton?.OnClick.AddListener(RaiseContinue);
        ViewsHelper.AddButtonEvent(musicButton, () => OnCLickMusicButton?.Invoke(), ESoundType.Button, playAnimation: true);
        ViewsHelper.AddButtonEvent(soundButton, () => OnCLickSoundsButton?.Invoke(), ESoundType.Button, playAnimation: true);
        ViewsHelper.AddButtonEvent(surrenderButton, () => OnClickSurrenderButton?.Invoke(), ESoundType.BackButton, playAnimation: true);
        ViewsHelper.AddButtonEvent(continueButton, RaiseContinue, ESoundType.Button, playAnimation: true);
        musicSlider?.OnValueChanged.AddListener(OnMusicSlider);
        soundSlider?.OnValueChanged.AddListener(OnSoundSlider);
    }

    protected override void OnDisable()
    {
        backButton?.OnClick.RemoveAllListeners();
        musicSlider?.OnValueChanged.RemoveListener(OnMusicSlider);
        soundSlider?.OnValueChanged.RemoveListener(OnSoundSlider);
        ViewsHelper.RemoveButtonEvent(musicButton, needDoKill: true);
        ViewsHelper.RemoveButtonEvent(soundButton, needDoKill: true);
        ViewsHelper.RemoveButtonEvent(surrenderButton, needDoKill: true);
        ViewsHelper.RemoveButtonEvent(continueButton, needDoKill: true);
    }

    private void RaiseContinue() => OnClickContinueButton?.Invoke();

    private void OnMusicSlider(float value)
    {
        CheckMusicVolume(value);
        OnChangeMusicVolume?.Invoke(value);
    }

    private void OnSoundSlider(float value)
    {
        CheckSoundVolume(value);
        OnChangeSoundsVolume?.Invoke(value);
    }

    private void ShowIndicator(Image? indicator, bool off)
    {
        if (indicator == null)
            return;
        var sprite = off ? SoundOff : SoundOn;
        if (sprite != null)
            indicator.Sprite = sprite;
    }
}
