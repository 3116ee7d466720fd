using System.Numerics;
using Tarnhold.Engine.Audio;
using Tarnhold.Engine.UI;
using Tarnhold.Game.Battle.Client.Views;
using Tarnhold.Game.Battle.Model.Views;
using EColor = Tarnhold.Engine.Rendering.Color;

namespace Tarnhold.Game.Battle.Client;

/// <summary>
/// A cohort on the map: marching troops whose sheet row follows the walking direction, a plate
/// with the unit count in the owner's colour, a floating caption for each change of the count,
/// the marching sound by size, and overlays for fire, a god's shield and a spirits' glow. What it
/// draws lives in a slot of its container's cohort pool, beside every other cohort's; the parts
/// below read and write that slot.
/// </summary>
public abstract class BaseCohortView : BaseItemView, ICohortView
{
    public const int BigCohortCount = 44;
    public const string BigCohortMusic = "bigCohortMusic";
    public const string SmallCohortMusic = "smallCohortMusic";
    public const string ArmiaSoldatMixer = "ArmiaSoldatMixer";
    public const string ShaqiSoldatMixer = "ShaqiSoldatMixer";

    private CohortViewPool _pool = null!;
    private int _slot = -1;
    private AudioSource audioSource = null!;
    private AudioClip? bigCohortMusic;
    private AudioClip? smallCohortMusic;
    private AudioMixerGroup? armiaSoldatMixer;
    private AudioMixerGroup? shaqiSoldatMixer;
    private int _count;
    // What the sheet was last told, so a glide that keeps row and speed leaves the sheet unread.
    private int _sheetRow = -1;
    private float _sheetSpeed = float.NaN;

    public bool IsSelf { get; set; }

    // The cohort's place lives in its slot; its object's transform follows only once a strip hangs from it.
    public Vector3 Position => new(Hot.Position, _z);

    private float _z;
    private bool _transformFollows;

    protected override void Awake()
    {
        base.Awake();
        var container = GameObject.Parent ?? throw new InvalidOperationException(GetType().Name + " is made outside a container");
        _pool = CohortViewPool.For(container);
        _slot = _pool.Rent();
        var p = Transform.Position;
        _pool.Hot(_slot).Position = new Vector2(p.X, p.Y);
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

    private ref CohortSlot Slot => ref _slot >= 0 ? ref _pool[_slot] : ref _pool.Detached;

    private ref CohortHot Hot => ref _slot >= 0 ? ref _pool.Hot(_slot) : ref _pool.DetachedHot;

    protected override void OnEnable()
    {
        // A view shown again picks its marching sound up where the count left it.
        if (audioSource.Clip != null)
            audioSource.Play();
        _pool.StopFloat(_slot, hide: true);
        ref var s = ref Hot;
        s.Shield = false;
        s.Glow = false;
        s.Shown = true;
        _pool.Anchor(_slot, on: true);
    }

    protected override void OnDisable()
    {
        if (_slot < 0 || !Slot.Used)
            return;
        Hot.Shown = false;
        _pool.Anchor(_slot, on: false);
    }

    protected override void OnDestroy()
    {
        if (_slot >= 0)
            _pool.Return(_slot);
        _slot = -1;
    }

    /// <summary>The count plate's colour on the 0–1 scale; set with channels on the 0–255 scale.</summary>
    public EColor Color
    {
        get => Slot.PlateColor;
        set
        {
            var c = FromByteScale(value, 1f);
            ref var s = ref Slot;
            s.PlateColor = c;
            s.ChangePlateColor = c;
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
            ref var s = ref Slot;
            var text = NumberText.Of(value);
            // The same text again keeps its measure.
            if (!ReferenceEquals(text, s.Count.Text))
            {
                s.Count.Text = text;
                s.Count.Width = _pool.LaidOutWidth(text);
                s.Count.Reach = CohortViewPool.TextReach(s.Count.Width);
            }
            float width = s.Count.Width;
            // The plate follows the text's laid-out width; an inactive view lays nothing out.
            if (GameObject.ActiveInHierarchy)
                LayoutCountPlate(ref s, width);
            _pool.MeasureReach(_slot);
        }
    }

    private static void LayoutCountPlate(ref CohortSlot s, float width)
    {
        if (!(width > 0f))
            return;
        s.PlateWidth = width + 1.35f;
        s.PlateX = -s.PlateWidth / 2f + 1f;
        s.TextX = s.PlateWidth / 2f;
    }

    /// <summary>Floats "+n" for a gain and "n" otherwise up from above the cohort.</summary>
    public void ShowChangeUnits(int change)
    {
        ref var s = ref Slot;
        s.Change.Text = NumberText.WithSign(change);
        float width = _pool.LaidOutWidth(s.Change.Text);
        s.Change.Reach = CohortViewPool.TextReach(width);
        if (width > 0f)
        {
            s.ChangeWidth = width + 1.35f;
            s.ChangeTextX = s.ChangeWidth / 2f;
        }
        _pool.Float(_slot);
    }

    /// <summary>Turns the sheet toward <paramref name="dstCoords"/>: up, left, down or right; speed × 4 frames a second.</summary>
    public void SetAnimationFrame(Vector3 dstCoords, float speed)
    {
        int row = RowToward(Position, dstCoords);
        float frames = speed * 4f;
        // Only this view turns its sheet: telling it the same again changes nothing.
        if (row != _sheetRow)
        {
            _sheetRow = row;
            Slot.Row = Math.Clamp(row, 0, 3);
        }
        if (!frames.Equals(_sheetSpeed))
        {
            _sheetSpeed = frames;
            _pool.SetSpeed(_slot, frames);
        }
    }

    /// <summary>The sheet row for a walk from <paramref name="from"/> to <paramref name="to"/>: 0 up, 1 left, 2 down, 3 right.</summary>
    public static int RowToward(Vector3 from, Vector3 to)
    {
        int upOrDown = CohortPathRules.UpOrDown(new Vector2(to.X - from.X, to.Y - from.Y));
        if (upOrDown != 0)
            return upOrDown > 0 ? 0 : 2;
        return to.X > from.X ? 3 : 1;
    }

    public int SheetRow => Slot.Row;

    public float SheetSpeed => Slot.Speed;

    public override void SetPosition(Vector2 position)
    {
        base.SetPosition(position);
        Hot.Position = position;
        _z = 0f;
    }

    public void SetCohortPosition(Vector3 newPosition)
    {
        Hot.Position = new Vector2(newPosition.X, newPosition.Y);
        _z = newPosition.Z;
        if (_transformFollows)
            Transform.Position = newPosition;
    }

    // The strip hangs from the view's object: from now on the object moves with the cohort.
    protected internal override void StripBuilt()
    {
        _transformFollows = true;
        Transform.Position = Position;
    }

    /// <summary>Asks for the view a glide step moves, a few cohorts ahead of it.</summary>
    internal void PrefetchMovedParts() => Engine.Scene.CacheHint.Prefetch(_transformFollows ? Transform : null);

    void ICohortView.SetPosition(Vector3 position) => SetCohortPosition(position);

    public void SetVisible(bool visible) => GameObject.SetActive(visible);

    /// <summary>The marching troops' sheet.</summary>
    public CohortSheetPart body => new(_pool, _slot);

    /// <summary>The count plate, in the owner's colour.</summary>
    public CohortCaptionPart captionSprite => new(_pool, _slot, change: false);

    /// <summary>The count on its plate.</summary>
    public CohortCaptionPart captionText => captionSprite;

    /// <summary>The floating change of the count.</summary>
    public CohortCaptionPart captionDamage => new(_pool, _slot, change: true);

    public CohortOverlayPart cohortFire => new(_pool, _slot, ECohortOverlay.Fire);

    public CohortOverlayPart shieldObject => new(_pool, _slot, ECohortOverlay.Shield);

    public CohortOverlayPart spiritsGlowObject => new(_pool, _slot, ECohortOverlay.Glow);

    public void EnableCohortFire() => Hot.Fire = true;

    public void DisableCohortFire() => Hot.Fire = false;

    public void EnableGodShield() => Hot.Shield = true;

    public void DisableGodShield() => Hot.Shield = false;

    public void EnableSpiritsGlow() => Hot.Glow = true;

    public void DisableSpiritsGlow() => Hot.Glow = false;

    /// <summary>Stops the floating change caption where it is.</summary>
    public void KillTweens() => _pool.StopFloat(_slot, hide: false);

    public override void DestroyObject()
    {
        KillTweens();
        StopAllRoutines();
        // Gone from the map at once; the slot goes back when the object does.
        Hot.Shown = false;
        base.DestroyObject();
    }
}
