using System.Numerics;
using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.UI;
using Tarnhold.Game.Battle.Client.Art;
using Tarnhold.Game.Battle.Client.Views;
using Tarnhold.Game.Battle.Model;
using Tarnhold.Game.Battle.Model.Views;

namespace Tarnhold.Game.Battle.Client;

/// <summary>
/// A production tower on the map: body in the owner's colour, outline or ruin, the unit caption
/// (with the inline sprite on the player's own towers), the shooting range, the arrows it fires
/// and, on the player's towers at the start, the you-are-here labels. Its outline, ruin, marker,
/// range and captions are drawn from a slot of its container's tower pool, beside every other
/// tower's; the parts below read that slot.
/// </summary>
public sealed partial class TowerView : BaseItemView, ITowerView, IArrowLauncher
{
    public const int RadiusPositions = TowerViewPool.RingPoints;

    private TowerViewPool _pool = null!;
    private int _slot = -1;
    /// <summary>Alternative ruin outlines; one is drawn at random per item.</summary>
    public List<string> ruinsSprites { get; } = new();

    /// <summary>Chooses the ruin outline; tests give a seeded source.</summary>
    public Random Random { get; set; } = Random.Shared;

    /// <summary>Hides the start labels on a press on the tower; true from construction.</summary>
    public bool needHideOnMouseDown { get; } = true;

    /// <summary>Runs once the view has started, with its parts in place; the factory sets it.</summary>
    public Action<TowerView>? OnStarted { get; set; }

    private ref TowerSlot Slot => ref _slot >= 0 ? ref _pool[_slot] : ref _pool.Detached;

    protected override void Awake()
    {
        base.Awake();
        var container = GameObject.Parent ?? throw new InvalidOperationException(nameof(TowerView) + " is made outside a container");
        _pool = TowerViewPool.For(container);
        _slot = _pool.Rent();
        var p = Transform.Position;
        Slot.Position = new Vector2(p.X, p.Y);
        AwakeArrows();
    }

    protected override void OnEnable() => Slot.Shown = true;

    protected override void OnDisable()
    {
        Slot.Shown = false;
        SilenceArrows();
    }

    protected override void OnDestroy()
    {
        _pool.Return(_slot);
        _slot = -1;
    }

    protected override void Start()
    {
        OnStarted?.Invoke(this);
        OnStarted = null;
    }

    public override void SetPosition(Vector2 position)
    {
        base.SetPosition(position);
        Slot.Position = position;
    }

    public override void DestroyObject()
    {
        // Gone from the map at once; the slot goes back when the object does.
        Slot.Shown = false;
        base.DestroyObject();
    }

    /// <summary>Puts a random ruin outline on: any but the last of the list (the only one, with one).</summary>
    public void RandomiseSprite()
    {
        if (ruinsSprites.Count == 0)
            return;
        int index = ruinsSprites.Count == 1 ? 0 : Random.Next(0, ruinsSprites.Count - 1);
        ref var s = ref Slot;
        if (s.RuinSprite == ruinsSprites[index])
            return;
        s.RuinSprite = ruinsSprites[index];
        s.RuinArt = null;
    }

    /// <summary>A ruin shoots no more: its range goes with the working outline.</summary>
    public void ShowAsRuin(bool isRuin)
    {
        ref var s = ref Slot;
        s.RuinOn = isRuin;
        s.OutlineOn = !isRuin;
        ShowRangeRadius(!isRuin, 0f, Color.White);
    }

    public void ShowCaptions(int unitsCount, bool isRuin, bool isSelf, bool inFight)
    {
        ref var s = ref Slot;
        // A count of -1 (no garrison) hides every caption and the marker.
        if (unitsCount == -1)
        {
            s.CaptionOn = false;
            s.BottomOn = false;
            s.RuinBottomOn = false;
            s.MarkerOn = false;
            if (isRuin)
                s.RuinCaptionOn = false;
            return;
        }
        string text = NumberText.Of(unitsCount);
        bool shown = !inFight;
        s.CaptionOn = shown;
        s.BottomOn = shown;
        if (isRuin)
        {
            s.RuinCaptionOn = shown;
            s.RuinBottomOn = shown;
            // The ruin's plate is len + 1 wide and centred, its text in the middle.
            if (!ReferenceEquals(s.RuinCaption.Text, text))
                s.RuinCaption = _pool.Label(text);
            float w = text.Length + 1;
            s.RuinWidth = w;
            s.RuinTextX = w / 2f;
            s.RuinPlateX = -w / 2f;
            s.MarkerOn = false;
            return;
        }
        // Tags the player's own tower and shows the marker on it only, in the body's colour.
        GameObject.Tag = isSelf ? "Player" : "Untagged";
        s.MarkerOn = isSelf;
        s.MarkerColor = isSelf ? s.BodyColor : FromByteScale(Config.NEUTRAL_COLOR, 1f);
        int emojiIndex = isSelf ? 0 : -1;
        var caption = ItemCaption.CaptionText(text, emojiIndex);
        if (s.Caption.Text != caption)
            s.Caption = _pool.Label(caption);
        float width = text.Length + 1 + (emojiIndex >= 0 ? 1.5f : 0f);
        s.PlateWidth = width;
        s.TextX = width / 2f;
        s.PlateX = emojiIndex >= 0 ? -1.35f : -1.15f;
    }

    public void SetPrimaryColor(Color value)
    {
        ref var s = ref Slot;
        s.BodyColor = FromByteScale(value, 1f);
        s.CircleColor = FromByteScale(value, value == Config.NEUTRAL_COLOR ? 0.3f : 0.8f);
        s.LineColor = FromByteScale(value, 0.6f);
    }

    /// <summary>Shows or hides the range lines and circle; size and colour come from elsewhere.</summary>
    public void ShowRangeRadius(bool show, float radius, Color color)
    {
        ref var s = ref Slot;
        s.LinesOn = show;
        s.CircleOn = show;
    }

    public void DrawRadius(float radius)
    {
        float inner = radius - radius / 13f;
        Slot.CircleScale = 2f * inner;
        var p = Transform.Position;
        _pool.SetRings(_slot, new Vector2(p.X, p.Y), radius, inner);
    }

    /// <summary>The working outline.</summary>
    public TowerPart towerOutline => new(_pool, _slot, ETowerPart.TowerOutline);

    /// <summary>The body in the owner's colour.</summary>
    public TowerPart spriteRenderer => new(_pool, _slot, ETowerPart.Body);

    /// <summary>The ruin's outline.</summary>
    public TowerPart ruinOutline => new(_pool, _slot, ETowerPart.RuinOutline);

    /// <summary>The marker under the player's own tower.</summary>
    public TowerPart playerMarker => new(_pool, _slot, ETowerPart.PlayerMarker);

    /// <summary>The caption on the working outline.</summary>
    public TowerPart caption => new(_pool, _slot, ETowerPart.Caption);

    /// <summary>The caption's plate.</summary>
    public TowerPart captionSpriteRenderer => new(_pool, _slot, ETowerPart.CaptionPlate);

    /// <summary>The caption's text.</summary>
    public TowerPart captionText => new(_pool, _slot, ETowerPart.CaptionText);

    /// <summary>The caption on the ruin.</summary>
    public TowerPart captionInRuin => new(_pool, _slot, ETowerPart.CaptionInRuin);

    /// <summary>The ruin caption's plate.</summary>
    public TowerPart captionRuinSpriteRenderer => new(_pool, _slot, ETowerPart.RuinPlate);

    /// <summary>The ruin caption's text.</summary>
    public TowerPart captionTextInRuin => new(_pool, _slot, ETowerPart.RuinText);

    /// <summary>The range's disc.</summary>
    public TowerPart radiusCircle => new(_pool, _slot, ETowerPart.RadiusCircle);

    /// <summary>The range's outer ring.</summary>
    public TowerPart bigRadiusLine => new(_pool, _slot, ETowerPart.BigRadiusLine);

    /// <summary>The range's inner ring.</summary>
    public TowerPart smallRadiusLine => new(_pool, _slot, ETowerPart.SmallRadiusLine);

    /// <summary>Fifty points around the pivot, from 20° on in steps of 7.2°, measured from +y toward +x.</summary>
    public static void DrawRadiusLine(float radius, WorldPolyline line, Engine.Scene.Transform pivot)
    {
        line.PositionCount = RadiusPositions;
        var p = pivot.Position;
        for (int k = 0; k < RadiusPositions; k++)
        {
            var at = TowerViewPool.RingPoint(new Vector2(p.X, p.Y), radius, k);
            line.SetPosition(k, new Vector3(at.X, at.Y, p.Z));
        }
    }
}
