using Tarnhold.Engine.Audio;
using Tarnhold.Engine.Timing;
using Tarnhold.Engine.Tweening;
using Tarnhold.Game.Battle.Client.Art;
using Tarnhold.Game.Battle.Model;
using EColor = Tarnhold.Engine.Rendering.Color;

namespace Tarnhold.Game.Battle.Client.Fights;

/// <summary>
/// A fight of two cohorts drawn as two clashing figures in a cloud of dust, with each side's
/// count on a plate in its colour and the long fight sound. The view-model writes the colours and
/// counts (0–255 colours) and calls <see cref="UpdateCounts"/>.
/// </summary>
public abstract class PlatedFightView : BaseItemView
{
    public const float SoundFadeSeconds = 0.5f;
    public const string FightClip = "BitvaLong";
    public const string FightMixer = "BitvaLongMixer";

    public EColor ACohortColor = Config.NEUTRAL_COLOR;
    public EColor DCohortColor = Config.NEUTRAL_COLOR;
    public int ACohortCount;
    public int DCohortCount;

    protected CountPlate AFieldFightColor = null!;
    protected CountPlate DFieldFightColor = null!;
    protected AudioSource AudioSource = null!;
    protected WorldParticles BackParticleSystem = null!;
    protected WorldParticles FrontParticleSystem = null!;

    public CountPlate APlate => AFieldFightColor;

    public CountPlate DPlate => DFieldFightColor;

    public AudioSource Sound => AudioSource;

    /// <summary>True where the plates follow the counts (shown only above 0, hidden until the first refresh).</summary>
    protected abstract bool PlatesFollowCounts { get; }

    protected override void Awake()
    {
        base.Awake();
        AFieldFightColor = new CountPlate(Part("AFieldFightColor"));
        DFieldFightColor = new CountPlate(Part("DFieldFightColor"));
        BackParticleSystem = Part<WorldParticles>("back");
        FrontParticleSystem = Part<WorldParticles>("front");
        AudioSource = GameObject.GetComponent<AudioSource>() ?? throw new InvalidOperationException(GetType().Name + " template lacks its AudioSource");
        var audio = AudioSystem.For(Context);
        AudioSource.Clip = audio.GetClip(FightClip);
        AudioSource.OutputGroup = audio.Mixer.FindGroup(FightMixer) ?? audio.Mixer.AddGroup(FightMixer, audio.Mixer.FindGroup("Sounds"));
    }

    protected override void OnEnable()
    {
        if (PlatesFollowCounts)
        {
            AFieldFightColor.SetActive(false);
            DFieldFightColor.SetActive(false);
        }
        if (AudioSource.Clip != null)
            AudioSource.Play();
    }

    public void UpdateCounts()
    {
        if (PlatesFollowCounts)
        {
            AFieldFightColor.SetActive(ACohortCount > 0);
            DFieldFightColor.SetActive(DCohortCount > 0);
        }
        AFieldFightColor.Paint(ACohortColor, ACohortCount);
        DFieldFightColor.Paint(DCohortColor, DCohortCount);
    }

    /// <summary>The fight sound goes to silence over 0.5 s at constant speed.</summary>
    public void FadeOutSound()
    {
        var source = AudioSource;
        TweenManager.For(Context).Float(() => source.Volume, v => source.Volume = v, 0f, SoundFadeSeconds, source).SetEase(EEase.Linear);
    }

    /// <summary>Removes the view after <paramref name="seconds"/>, while its sound fades.</summary>
    public void DestroyAfter(float seconds) => StartRoutine(DestroyLater(seconds));

    private System.Collections.IEnumerator DestroyLater(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        DestroyObject();
    }

    public override void DestroyObject()
    {
        TweenManager.For(Context).Kill(AudioSource);
        AudioSource.Stop();
        StopAllRoutines();
        base.DestroyObject();
    }
}
