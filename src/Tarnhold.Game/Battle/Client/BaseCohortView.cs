using System.Collections;
using System.Numerics;
using Tarnhold.Engine.Audio;
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.Timing;
using Tarnhold.Engine.UI;
using Tarnhold.Game.Battle.Client.Art;
using Tarnhold.Game.Battle.Model.Views;
using EColor = Tarnhold.Engine.Rendering.Color;

namespace Tarnhold.Game.Battle.Client;

/// <summary>
/// A cohort on the map: marching troops whose sheet row follows the walking direction, a plate
/// with the unit count in the owner's colour, a floating caption for each change of the count,
/// the marching sound by size, and overlays for fire, a god's shield and a spirits' glow.
/// </summary>
public abstract class BaseCohortView : BaseItemView, ICohortView
{
    public const int BigCohortCount = 44;
    public const string BigCohortMusic = "bigCohortMusic";
    public const string SmallCohortMusic = "smallCohortMusic";
    public const string ArmiaSoldatMixer = "ArmiaSoldatMixer";
    public const string ShaqiSoldatMixer = "ShaqiSoldatMixer";
    private static readonly Vector3 ChangeCaptionOffset = new(-1.309999f, 3.94f, 0f);

    private WorldLabel captionText = null!;
    private WorldPlate captionSpriteRenderer = null!;
    private GameObject captionDamage = null!;
    private WorldLabel captionDamageText = null!;
    private WorldPlate captionDamageSpriteRenderer = null!;
    private Transform cohortTransform = null!;
    private AnimatedSheet animatedSpriteRenderer = null!;
    private GameObject cohortFire = null!;
    private GameObject shieldObject = null!;
    private GameObject spiritsGlowObject = null!;
    private AudioSource audioSource = null!;
    private AudioClip? bigCohortMusic;
    private AudioClip? smallCohortMusic;
    private AudioMixerGroup? armiaSoldatMixer;
    private AudioMixerGroup? shaqiSoldatMixer;
    private Routine? _routineDamageCaptionRender;
    private int _count;
    private float _fittedWidth;
    // What the sheet was last told, so a glide that keeps row and speed leaves the sheet unread.
    private int _sheetRow = -1;
    private float _sheetSpeed = float.NaN;

    public bool IsSelf { get; set; }

    public Vector3 Position => Transform.Position;

    protected override void Awake()
    {
        base.Awake();
        animatedSpriteRenderer = Part<AnimatedSheet>("body");
        cohortTransform = Part("cohortTransform").Transform;
        captionSpriteRenderer = Part<WorldPlate>("captionSprite");
        captionText = Part<WorldLabel>("captionSprite/captionText");
        captionDamage = Part("captionDamage");
        captionDamageSpriteRenderer = Part<WorldPlate>("captionDamage");
        captionDamageText = Part<WorldLabel>("captionDamage/captionDamageText");
        cohortFire = Part("cohortFire");
        shieldObject = Part("shieldObject");
        spiritsGlowObject = Part("spiritsGlowObject");
        audioSource = GameObject.GetComponent<AudioSource>() ?? throw new InvalidOperationException(GetType().Name + " template lacks its AudioSource");
        var audio = AudioSystem.For(Context);
        bigCohortMusic = audio.GetClip(BigCohortMusic);
        smallCohortMusic = audio.GetClip(SmallCohortMusic);
        armiaSoldatMixer = MarchGroup(audio.Mixer, ArmiaSoldatMixer);
        shaqiSoldatMixer = MarchGroup(audio.Mixer, ShaqiSoldatMixer);
    }

    // The two marching groups sit under "Sounds", so the sound volume setting covers them.
    private static AudioMixerGroup MarchGroup(AudioMixer mixer, string name) =>
        mixer.FindGroup(name) ?? mixer.AddGroup(name, mixer.FindGroup("Sounds"));

    protected override void OnEnable()
    {
        // A view shown again picks its marching sound up where the count left it.
        if (audioSource.Clip != null)
            audioSource.Play();
        captionDamage.SetActive(false);
        shieldObject.SetActive(false);
        spiritsGlowObject.SetActive(false);
        // Fitted to the parts as they stand; the next laid-out count widens it once more.
        WorldBound.FitAnewAround(GameObject);
        _fittedWidth = 0f;
    }

    /// <summary>The count plate's colour on the 0–1 scale; set with channels on the 0–255 scale.</summary>
    public EColor Color
    {
        get => captionSpriteRenderer.Color;
        set
        {
            var c = FromByteScale(value, 1f);
            captionSpriteRenderer.Color = c;
            captionDamageSpriteRenderer.Color = c;
        }
    }

    public int Count
    {
        get => _count;
        set
        {
            _count = value;
            bool big = value >= BigCohortCount;
            var clip = big ? bigCohortMusic : smallCohortMusic;
            // Staying on the same side of the size line leaves the sound playing untouched.
            if (clip != null && clip != audioSource.Clip)
            {
                audioSource.Clip = clip;
                audioSource.OutputGroup = big ? armiaSoldatMixer : shaqiSoldatMixer;
                audioSource.Play();
            }
            captionText.Text = NumberText.Of(value);
            // The plate follows the text's laid-out width; an inactive view lays nothing out.
            // Counts change every few ticks; the bound widens only when the plate grows past every width it was fitted to.
            if (GameObject.ActiveInHierarchy && LayoutCountPlate() && captionSpriteRenderer.Width > _fittedWidth)
            {
                _fittedWidth = captionSpriteRenderer.Width;
                RefitBound();
            }
        }
    }

    // False when there is no text to lay the plate out by.
    private bool LayoutCountPlate()
    {
        float width = captionText.LaidOutWidth;
        if (!(width > 0f))
            return false;
        captionSpriteRenderer.Width = width + 1.35f;
        ItemCaption.SetLocalX(captionSpriteRenderer.Transform, -captionSpriteRenderer.Width / 2f + 1f);
        ItemCaption.SetLocalX(captionText.Transform, captionSpriteRenderer.Width / 2f);
        return true;
    }

    /// <summary>Floats "+n" for a gain and "n" otherwise up from above the cohort.</summary>
    public void ShowChangeUnits(int change)
    {
        captionDamageText.Text = NumberText.WithSign(change);
        _routineDamageCaptionRender?.Stop();
        float width = captionDamageText.LaidOutWidth;
        if (width > 0f)
        {
            captionDamageSpriteRenderer.Width = width + 1.35f;
            ItemCaption.SetLocalX(captionDamageText.Transform, captionDamageSpriteRenderer.Width / 2f);
        }
        captionDamage.SetActive(true);
        captionDamage.Transform.Position = cohortTransform.Position + ChangeCaptionOffset;
        captionDamage.Transform.LocalScale = Vector3.One;
        captionDamageText.Color = captionDamageText.Color.WithAlpha(1f);
        captionDamageSpriteRenderer.Color = captionDamageSpriteRenderer.Color.WithAlpha(1f);
        _routineDamageCaptionRender = StartRoutine(FloatChange(captionDamage.Transform.LocalPosition));
    }

    private IEnumerator FloatChange(Vector3 start)
    {
        float t = 0f;
        while (t < 1f)
        {
            t += Context.Clock.DeltaTime;
            float k = Math.Min(1f, t);
            captionDamage.Transform.LocalPosition = start + new Vector3(0f, 5f * k, 0f);
            if (t > 0.5f)
            {
                float fade = Math.Min(1f, (t - 0.5f) / 0.5f);
                float scale = 1f - 0.5f * fade;
                captionDamage.Transform.LocalScale = new Vector3(scale, scale, 1f);
                captionDamageText.Color = captionDamageText.Color.WithAlpha(1f - fade);
                captionDamageSpriteRenderer.Color = captionDamageSpriteRenderer.Color.WithAlpha(1f - fade);
            }
            yield return null;
        }
        captionDamage.SetActive(false);
    }

    /// <summary>Turns the sheet toward <paramref name="dstCoords"/>: up, left, down or right; speed × 4 frames a second.</summary>
    public void SetAnimationFrame(Vector3 dstCoords, float speed)
    {
        int row = RowToward(Transform.Position, dstCoords);
        float frames = speed * 4f;
        // Only this view turns its sheet: telling it the same again changes nothing.
        if (row != _sheetRow)
        {
            _sheetRow = row;
            animatedSpriteRenderer.SetInt(AnimatedSheet.SingleRowProperty, row);
        }
        if (!frames.Equals(_sheetSpeed))
        {
            _sheetSpeed = frames;
            animatedSpriteRenderer.SetFloat(AnimatedSheet.AnimationSpeedProperty, frames);
        }
    }

    /// <summary>The sheet row for a walk from <paramref name="from"/> to <paramref name="to"/>: 0 up, 1 left, 2 down, 3 right.</summary>
    public static int RowToward(Vector3 from, Vector3 to)
    {
        var d = new Vector2(to.X - from.X, to.Y - from.Y);
        float angle = CohortPathRules.Angle(d, Vector2.UnitY);
        if (angle < 45f)
            return 0;
        if (angle > 135f)
            return 2;
        return to.X > from.X ? 3 : 1;
    }

    public int SheetRow => animatedSpriteRenderer.SingleRow;

    public float SheetSpeed => animatedSpriteRenderer.AnimationSpeed;

    public void SetCohortPosition(Vector3 newPosition) => Transform.Position = newPosition;

    /// <summary>Asks for the transform a glide step moves, a few cohorts ahead of it.</summary>
    internal void PrefetchMovedParts() => CacheHint.Prefetch(Transform);

    void ICohortView.SetPosition(Vector3 position) => Transform.Position = position;

    public void SetVisible(bool visible) => GameObject.SetActive(visible);

    public void EnableCohortFire() => cohortFire.SetActive(true);

    public void DisableCohortFire() => cohortFire.SetActive(false);

    public void EnableGodShield() => shieldObject.SetActive(true);

    public void DisableGodShield() => shieldObject.SetActive(false);

    public void EnableSpiritsGlow() => spiritsGlowObject.SetActive(true);

    public void DisableSpiritsGlow() => spiritsGlowObject.SetActive(false);

    /// <summary>Stops the floating change caption where it is.</summary>
    public void KillTweens()
    {
        _routineDamageCaptionRender?.Stop();
        _routineDamageCaptionRender = null;
    }

    public override void DestroyObject()
    {
        KillTweens();
        StopAllRoutines();
        base.DestroyObject();
    }
}
