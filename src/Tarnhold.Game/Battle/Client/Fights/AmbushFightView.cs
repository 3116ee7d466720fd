/*
 * Holds the parts of an ambush on the map and refreshes them from colours and counts that its user
 * writes into public fields. Awake looks the parts up by path and fetches the sounds, OnEnable
 * hides plates and captions, and UpdateCounts then repaints everything and compares the new counts
 * with the last ones to float the changes up. The leaps work on the same figures, fight picture
 * and audio source, so which figures are active during a refresh depends on how far the leap has
 * come.
 */
using System.Numerics;
using Tarnhold.Engine.Audio;
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.Tweening;
using Tarnhold.Game.Battle.Client.Art;
using Tarnhold.Game.Battle.Model;
using EColor = Tarnhold.Engine.Rendering.Color;

namespace Tarnhold.Game.Battle.Client.Fights;

/// <summary>
/// An ambush springing on a passing cohort: the ambushers leap onto their victim with a battle
/// cry, the fight picture shows once they land, either side's change of count floats up, and
/// when the victim throws them off the ambushers leap back.
/// </summary>
public sealed partial class AmbushFightView : BaseItemView
{
    public const float JumpHeight = 4f;
    public const string CryClip = "VoyImpire";
    public const string CryMixer = "VoyImpireMixer";

    public EColor aCohortColor = Config.NEUTRAL_COLOR;
    public EColor dCohortColor = Config.NEUTRAL_COLOR;
    public int aCohortCount, dCohortCount;
    /// <summary>
    /// The counts as of the last UpdateCounts, starting at 0. Unless they are set beforehand, a
    /// first refresh with 20 units counts as a change of +20.
    /// </summary>
    public int aCohortCountOld, dCohortCountOld;

    private GameObject fight = null!;
    private GameObject aCohort = null!, dCohort = null!;
    private Transform aCohortTransform = null!, dCohortTransform = null!;
    private AnimatedSheet aCohortSpriteRenderer = null!, dCohortSpriteRenderer = null!;
    private CountPlate aCohortText = null!, dCohortText = null!;
    private CountPlate AFieldFightColor = null!, DFieldFightColor = null!;
    private ChangeCaption captionADamage = null!, captionDDamage = null!;
    private AbilityIndicatorView aFightAbilityIndicatorView = null!, dFightAbilityIndicatorView = null!;
    private AbilityIndicatorView aAbilityIndicatorView = null!, dAbilityIndicatorView = null!;
    private AudioSource audioSource = null!;
    /// <summary>
    /// Null when the audio system has no such clip; Play then skips it and the fight goes on
    /// without that sound.
    /// </summary>
    private AudioClip? VoyImpire, BitvaLong;
    private AudioMixerGroup? VoyImpireMixer, BitvaLongMixer;

    /// <summary>Raised by the view where the ambushers fall; the view-model leaves a monument there.</summary>
    public event Action? OnCreateMonument;

    public bool FightShown => fight.ActiveSelf;
    public bool AttackerShown => aCohort.ActiveSelf;
    public bool DefenderShown => dCohort.ActiveSelf;
    public Vector3 AttackerPosition => aCohortTransform.Position;
    public int AttackerRow => aCohortSpriteRenderer.SingleRow;
    public int DefenderRow => dCohortSpriteRenderer.SingleRow;
    public CountPlate APlate => AFieldFightColor;
    public CountPlate DPlate => DFieldFightColor;
    public ChangeCaption AChange => captionADamage;
    public ChangeCaption DChange => captionDDamage;
    public AbilityIndicatorView AFightIndicator => aFightAbilityIndicatorView;
    public AbilityIndicatorView DFightIndicator => dFightAbilityIndicatorView;
    public AbilityIndicatorView ACohortIndicator => aAbilityIndicatorView;
    public AbilityIndicatorView DCohortIndicator => dAbilityIndicatorView;
    public AudioSource Sound => audioSource;

    protected override void Awake()
    {
        base.Awake();
        fight = Part("fight");
        aCohort = Part("aCohort");
        dCohort = Part("dCohort");
        aCohortTransform = aCohort.Transform;
        dCohortTransform = dCohort.Transform;
        aCohortSpriteRenderer = Part<AnimatedSheet>("aCohort/body");
        dCohortSpriteRenderer = Part<AnimatedSheet>("dCohort/body");
        aCohortText = new CountPlate(Part("aCohort/caption"));
        dCohortText = new CountPlate(Part("dCohort/caption"));
        AFieldFightColor = new CountPlate(Part("fight/AFieldFightColor"));
        DFieldFightColor = new CountPlate(Part("fight/DFieldFightColor"));
        captionADamage = new ChangeCaption(this, Part("captionADamage"));
        captionDDamage = new ChangeCaption(this, Part("captionDDamage"));
        aFightAbilityIndicatorView = Part<AbilityIndicatorView>("fight/AFieldFightColor/aFightAbilityIndicatorView");
        dFightAbilityIndicatorView = Part<AbilityIndicatorView>("fight/DFieldFightColor/dFightAbilityIndicatorView");
        aAbilityIndicatorView = Part<AbilityIndicatorView>("aCohort/aAbilityIndicatorView");
        dAbilityIndicatorView = Part<AbilityIndicatorView>("dCohort/dAbilityIndicatorView");
        // The audio source sits on the root object rather than on a child, and a template without
        // one fails here instead of at the first sound.
        audioSource = GameObject.GetComponent<AudioSource>() ?? throw new InvalidOperationException("AmbushFightView template lacks its AudioSource");
        var audio = AudioSystem.For(Context);
        VoyImpire = audio.GetClip(CryClip);
        BitvaLong = audio.GetClip(PlatedFightView.FightClip);
        // An existing mixer group is reused; only when there is none is one added, with the Sounds
        // group passed along.
        VoyImpireMixer = audio.Mixer.FindGroup(CryMixer) ?? audio.Mixer.AddGroup(CryMixer, audio.Mixer.FindGroup("Sounds"));
        BitvaLongMixer = audio.Mixer.FindGroup(PlatedFightView.FightMixer) ?? audio.Mixer.AddGroup(PlatedFightView.FightMixer, audio.Mixer.FindGroup("Sounds"));
    }

    protected override void OnEnable()
    {
        // Keeps the plates and captions out of sight until UpdateCounts has real numbers for them.
        // It needs the objects Awake creates.
        AFieldFightColor.SetActive(false);
        DFieldFightColor.SetActive(false);
        captionADamage.Hide();
        captionDDamage.Hide();
    }

    /// <summary>Initialises the four strips as cohort-style strips.</summary>
    public void InitIndicators()
    {
        // Awake only looks the strips up, so this call is what initialises them, whereas
        // FieldFightView does both in its Awake.
        aFightAbilityIndicatorView.InitView(false);
        dFightAbilityIndicatorView.InitView(false);
        aAbilityIndicatorView.InitView(false);
        dAbilityIndicatorView.InitView(false);
    }

    /// <summary>
    /// Paints the captions under the two leaping figures and sets their animation to normal speed.
    /// The colours must be written first, as they are read here; the counts passed in are not
    /// stored, so the next UpdateCounts still compares with the old fields.
    /// </summary>
    public void SetCohorts(int aCount, int dCount)
    {
        aCohortText.Paint(aCohortColor, aCount);
        dCohortText.Paint(dCohortColor, dCount);
        aCohortSpriteRenderer.SetFloat(AnimatedSheet.AnimationSpeedProperty, 1f);
        dCohortSpriteRenderer.SetFloat(AnimatedSheet.AnimationSpeedProperty, 1f);
    }

    /// <summary>
    /// Call after writing the colours and counts. It can run at any stage of the leap, since it
    /// changes plates and captions but never shows or hides the figures or the fight picture.
    /// </summary>
    public void UpdateCounts()
    {
        // A side without units loses its plate: a count of 0 or less hides it, 1 or more shows it.
        AFieldFightColor.SetActive(aCohortCount > 0);
        DFieldFightColor.SetActive(dCohortCount > 0);
        AFieldFightColor.Paint(aCohortColor, aCohortCount);
        DFieldFightColor.Paint(dCohortColor, dCohortCount);
        // The captions take the colour converted by FromByteScale, while the plates are given it
        // as it stands.
        captionADamage.Tint(FromByteScale(aCohortColor, 1f));
        captionDDamage.Tint(FromByteScale(dCohortColor, 1f));
        // The caption belongs to the figure, so it is repainted only while that figure is shown.
        if (aCohort.ActiveSelf)
            aCohortText.Paint(aCohortColor, aCohortCount);
        if (dCohort.ActiveSelf)
            dCohortText.Paint(dCohortColor, dCohortCount);
        captionADamage.Layout();
        captionDDamage.Layout();
        // The change is new minus old: going from 10 to 7 shows -3, and an unchanged count shows
        // nothing.
        if (aCohortCount != aCohortCountOld)
            ShowChangeAUnits(aCohortCount - aCohortCountOld);
        if (dCohortCount != dCohortCountOld)
            ShowChangeDUnits(dCohortCount - dCohortCountOld);
        // Must be worked out before the old counts are overwritten. Going from 5 to 0 gives true;
        // the next refresh compares 0 with 0 and gives false, so one fall raises the event once.
        bool ambushersFell = aCohortCount <= 0 && aCohortCountOld > 0;
        aCohortCountOld = aCohortCount;
        dCohortCountOld = dCohortCount;
        // Raised last, when the old counts are already stored, so a handler that refreshes the
        // view again does not raise it a second time.
        if (ambushersFell)
            OnCreateMonument?.Invoke();
    }

    public void ShowChangeAUnits(int change) => captionADamage.Show(change, aCohortTransform.Position);

    public void ShowChangeDUnits(int change) => captionDDamage.Show(change, dCohortTransform.Position);

    /// <summary>
    /// Takes the volume to 0 in a straight line over the same time as the plated fights. Nothing in
    /// this class raises the volume again, so it belongs at the end of the fight.
    /// </summary>
    public void FadeOutSound()
    {
        var source = audioSource;
        TweenManager.For(Context).Float(() => source.Volume, v => source.Volume = v, 0f, PlatedFightView.SoundFadeSeconds, source).SetEase(EEase.Linear);
    }

    public override void DestroyObject()
    {
        // The fade was started with the audio source as its target, so killing by that source
        // stops it. The fade and the leap both go before the base class removes the object they
        // write to.
        TweenManager.For(Context).Kill(audioSource);
        aCohortTransform.KillTweens();
        audioSource.Stop();
        StopAllRoutines();
        base.DestroyObject();
    }
}
