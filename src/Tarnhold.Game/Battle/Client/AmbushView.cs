/*
 * Shows an ambush through two alternative outlines, thicket and ruin, each with its own caption
 * parts, plus a player marker and a range circle shared by both. Awake looks the parts up by path,
 * and the other methods switch them on and off, so they can run only after it. ShowAsRuin picks
 * the outline while ShowCaptions takes its own isRuin flag; callers must pass both the same value,
 * or the caption is set on the hidden outline.
 */
using System.Globalization;
using System.Numerics;
using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Scene;
using Tarnhold.Game.Battle.Client.Art;
using Tarnhold.Game.Battle.Model;

namespace Tarnhold.Game.Battle.Client;

/// <summary>
/// An ambush on the map: a thicket, outline or ruin, the unit count shown to its owner only, and
/// its ambush radius shown to its owner only. It is not coloured by owner.
/// </summary>
public sealed class AmbushView : BaseItemView, IAmbushView
{
    private WorldLabel captionText = null!;
    private GameObject caption = null!;
    private GameObject bottomChapterOfCaption = null!;
    private GameObject captionInRuin = null!;
    private GameObject bottomChapterOfCaptionInRuin = null!;
    private WorldLabel captionTextInRuin = null!;
    private WorldPlate captionRuinSpriteRenderer = null!;
    private GameObject playerMarker = null!;
    private GameObject ruinOutline = null!;
    private WorldPlate captionSpriteRenderer = null!;
    private GameObject ambushOutline = null!;
    private WorldSprite ambushRuinOutlineSpriteRenderer = null!;
    private WorldPolyline radiusLine = null!;
    private Transform radiusCircle = null!;
    private WorldSprite radiusCircleSpriteRenderer = null!;

    public List<string> ruinsSprites { get; } = new();

    /// <summary>
    /// Settable, so a seeded generator can make the choice of ruin sprite repeatable.
    /// </summary>
    public Random Random { get; set; } = Random.Shared;

    /// <summary>
    /// The paths must match the names and nesting of the template's objects; renaming a part there
    /// means changing its path here. Parts fetched twice by one path, such as ruinOutline, are the
    /// object and a component on it.
    /// </summary>
    protected override void Awake()
    {
        base.Awake();
        ambushOutline = Part("ambushOutline");
        caption = Part("ambushOutline/caption");
        captionSpriteRenderer = Part<WorldPlate>("ambushOutline/caption/captionSprite");
        captionText = Part<WorldLabel>("ambushOutline/caption/captionSprite/captionText");
        bottomChapterOfCaption = Part("ambushOutline/caption/bottomChapterOfCaption");
        ruinOutline = Part("ruinOutline");
        ambushRuinOutlineSpriteRenderer = Part<WorldSprite>("ruinOutline");
        captionInRuin = Part("ruinOutline/captionInRuin");
        bottomChapterOfCaptionInRuin = Part("ruinOutline/captionInRuin/bottomChapterOfCaptionInRuin");
        captionRuinSpriteRenderer = Part<WorldPlate>("ruinOutline/captionInRuin/captionRuinSprite");
        captionTextInRuin = Part<WorldLabel>("ruinOutline/captionInRuin/captionRuinSprite/captionTextInRuin");
        playerMarker = Part("playerMarker");
        radiusLine = Part<WorldPolyline>("range/radiusLine");
        radiusCircle = Part("range/radiusCircle").Transform;
        radiusCircleSpriteRenderer = Part<WorldSprite>("range/radiusCircle");
    }

    public void SetRuinSprite()
    {
        // With no sprites listed the outline keeps the sprite it already has.
        if (ruinsSprites.Count == 0)
            return;
        int index = ruinsSprites.Count == 1 ? 0 : Random.Next(0, ruinsSprites.Count - 1);
        ambushRuinOutlineSpriteRenderer.SpriteId = ruinsSprites[index];
    }

    public void ShowAsRuin(bool isRuin)
    {
        ruinOutline.SetActive(isRuin);
        ambushOutline.SetActive(!isRuin);
    }

    /// <summary>
    /// Sets the caption for the current state. A count of -1 means there is nothing to show and
    /// hides the captions and the marker; 0 is an ordinary count and is written out. A fight hides
    /// the caption in both outlines, but in the thicket the owner's marker stays on.
    /// </summary>
    public void ShowCaptions(int unitsCount, bool isRuin, bool isSelf, bool inFight)
    {
        if (unitsCount == -1)
        {
            caption.SetActive(false);
            bottomChapterOfCaption.SetActive(false);
            bottomChapterOfCaptionInRuin.SetActive(false);
            playerMarker.SetActive(false);
            if (isRuin)
                captionInRuin.SetActive(false);
            return;
        }
        string text = unitsCount.ToString(CultureInfo.InvariantCulture);
        bool shown = !inFight;
        if (isRuin)
        {
            captionInRuin.SetActive(shown);
            bottomChapterOfCaptionInRuin.SetActive(shown);
            // The marker is handed over here because this branch returns before the thicket's own
            // marker line.
            ItemCaption.SetRuinCaption(text, captionTextInRuin, captionTextInRuin.Transform, captionRuinSpriteRenderer, playerMarker);
            return;
        }
        if (inFight)
        {
            caption.SetActive(false);
            bottomChapterOfCaption.SetActive(false);
        }
        else
        {
            // An enemy's or a neutral ambush shows no count.
            caption.SetActive(isSelf);
            bottomChapterOfCaption.SetActive(isSelf);
            SetTowerCaption(text, isSelf ? 0 : -1);
        }
        GameObject.Tag = isSelf ? "Player" : "Untagged";
        playerMarker.SetActive(isSelf);
    }

    /// <summary>An ambush is not coloured by owner.</summary>
    public void SetPrimaryColor(Color value)
    {
    }

    /// <summary>
    /// The circle is redrawn only when shown, so the radius is ignored when hiding.
    /// </summary>
    public void ShowRadius(bool visible, float radius)
    {
        radiusLine.Enabled = visible;
        radiusCircleSpriteRenderer.Enabled = visible;
        if (visible)
            DrawRadius(radius);
    }

    public void DrawRadius(float radius)
    {
        // Scale is a diameter, hence the doubling: radius 3 gives scale 6.
        radiusCircle.LocalScale = new Vector3(2f * radius, 2f * radius, 2f * radius);
        TowerView.DrawRadiusLine(radius, radiusLine, Transform);
    }

    private void SetTowerCaption(string text, int emojiIndex)
    {
        captionText.Text = ItemCaption.CaptionText(text, emojiIndex);
        // The plate widens with the text: "12" gives 2 + 2 + 1.5 = 5.5 with an emoji and 4
        // without. The text is then set at half that width, 2.75 or 2.
        float w = text.Length + 2 + (emojiIndex >= 0 ? 1.5f : 0f);
        captionSpriteRenderer.Width = w;
        ItemCaption.SetLocalX(captionText.Transform, w / 2f);
        ItemCaption.SetLocalX(captionSpriteRenderer.Transform, -0.35f);
    }
}
