using System.Globalization;
using System.Numerics;
using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Scene;
using Tarnhold.Game.Battle.Client.Art;
using Tarnhold.Game.Battle.Model;
using Tarnhold.Game.Battle.Model.Views;

namespace Tarnhold.Game.Battle.Client;

/// <summary>
/// A production tower on the map: body in the owner's colour, outline or ruin, the unit caption
/// (with the inline sprite on the player's own towers), the shooting range, the arrows it fires
/// and, on the player's towers at the start, the you-are-here labels.
/// </summary>
public sealed partial class TowerView : CaptionedItemView, ITowerView, IArrowLauncher
{
    public const int RadiusPositions = 50;

    private WorldSprite markerSpriteRenderer = null!;
    private WorldSprite spriteRenderer = null!;
    private WorldPolyline bigRadiusLine = null!;
    private WorldPolyline smallRadiusLine = null!;
    private Transform radiusCircle = null!;
    private WorldSprite radiusCircleSpriteRenderer = null!;

    /// <summary>Hides the start labels on a press on the tower; true from construction.</summary>
    public bool needHideOnMouseDown { get; } = true;

    /// <summary>Runs once the view has started, with its parts in place; the factory sets it.</summary>
    public Action<TowerView>? OnStarted { get; set; }

    protected override void Awake()
    {
        base.Awake();
        AwakeCaptions("towerOutline");
        markerSpriteRenderer = Part<WorldSprite>("playerMarker");
        spriteRenderer = Part<WorldSprite>("towerOutline/body");
        bigRadiusLine = Part<WorldPolyline>("range/bigRadiusLine");
        smallRadiusLine = Part<WorldPolyline>("range/smallRadiusLine");
        radiusCircle = Part("range/radiusCircle").Transform;
        radiusCircleSpriteRenderer = Part<WorldSprite>("range/radiusCircle");
        AwakeLabels();
        AwakeArrows();
    }

    protected override void Start()
    {
        OnStarted?.Invoke(this);
        OnStarted = null;
    }

    /// <summary>Puts a random ruin outline on: any but the last of the list (the only one, with one).</summary>
    public void RandomiseSprite() => PickRuinSprite();

    /// <summary>A ruin shoots no more: its range goes with the working outline.</summary>
    public override void ShowAsRuin(bool isRuin)
    {
        base.ShowAsRuin(isRuin);
        ShowRangeRadius(!isRuin, 0f, Color.White);
    }

    public void ShowCaptions(int unitsCount, bool isRuin, bool isSelf, bool inFight)
    {
        if (HideCaptionsWhenEmpty(unitsCount, isRuin))
            return;
        string text = unitsCount.ToString(CultureInfo.InvariantCulture);
        bool shown = !inFight;
        caption.SetActive(shown);
        bottomChapterOfCaption.SetActive(shown);
        if (isRuin)
        {
            captionInRuin.SetActive(shown);
            bottomChapterOfCaptionInRuin.SetActive(shown);
            ShowRuinCaption(text);
            return;
        }
        MarkOwner(isSelf);
        markerSpriteRenderer.Color = MarkerColor(isSelf, spriteRenderer);
        SetTowerCaption(text, isSelf ? 0 : -1);
    }

    public void SetPrimaryColor(Color value)
    {
        spriteRenderer.Color = FromByteScale(value, 1f);
        radiusCircleSpriteRenderer.Color = FromByteScale(value, value == Config.NEUTRAL_COLOR ? 0.3f : 0.8f);
        var line = FromByteScale(value, 0.6f);
        bigRadiusLine.StartColor = line;
        bigRadiusLine.EndColor = line;
        smallRadiusLine.StartColor = bigRadiusLine.StartColor;
        smallRadiusLine.EndColor = bigRadiusLine.StartColor;
    }

    /// <summary>Shows or hides the range lines and circle; size and colour come from elsewhere.</summary>
    public void ShowRangeRadius(bool show, float radius, Color color)
    {
        bigRadiusLine.Enabled = show;
        smallRadiusLine.Enabled = show;
        radiusCircleSpriteRenderer.Enabled = show;
    }

    public void DrawRadius(float radius)
    {
        float inner = radius - radius / 13f;
        radiusCircle.LocalScale = new Vector3(2f * inner, 2f * inner, 2f * inner);
        DrawRadiusLine(radius, bigRadiusLine, Transform);
        DrawRadiusLine(inner, smallRadiusLine, Transform);
        WorldBound.RefitAround(radiusCircle.GameObject);
    }

    /// <summary>Fifty points around the pivot, from 20° on in steps of 7.2°, measured from +y toward +x.</summary>
    public static void DrawRadiusLine(float radius, WorldPolyline line, Transform pivot)
    {
        line.PositionCount = RadiusPositions;
        var p = pivot.Position;
        for (int k = 0; k < RadiusPositions; k++)
        {
            float a = (20f + 7.2f * k) * MathF.PI / 180f;
            line.SetPosition(k, new Vector3(p.X + radius * MathF.Sin(a), p.Y + radius * MathF.Cos(a), p.Z));
        }
    }

    private void SetTowerCaption(string text, int emojiIndex)
    {
        LayCaption(text, emojiIndex, text.Length + 1 + (emojiIndex >= 0 ? 1.5f : 0f));
        ItemCaption.SetLocalX(captionSpriteRenderer.Transform, emojiIndex >= 0 ? -1.35f : -1.15f);
        RefitBound();
    }
}
