using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Scene;
using Tarnhold.Game.Battle.Client.Art;
using Tarnhold.Game.Battle.Model;

namespace Tarnhold.Game.Battle.Client;

/// <summary>
/// Base of the map items drawn as an outline that can fall to a ruin, with a unit caption over
/// either (tower, obelisk, ambush): finds the shared parts, picks the ruin outline, hides, lays
/// out and marks the captions. Each item decides when which caption shows.
/// </summary>
public abstract class CaptionedItemView : BaseItemView
{
    protected WorldLabel captionText = null!;
    protected GameObject caption = null!;
    protected GameObject bottomChapterOfCaption = null!;
    protected WorldPlate captionSpriteRenderer = null!;
    protected GameObject captionInRuin = null!;
    protected GameObject bottomChapterOfCaptionInRuin = null!;
    protected GameObject playerMarker = null!;
    private WorldLabel captionTextInRuin = null!;
    private WorldPlate captionRuinSpriteRenderer = null!;
    private GameObject ruinOutline = null!;
    private WorldSprite ruinOutlineSpriteRenderer = null!;
    private GameObject itemOutline = null!;

    /// <summary>Alternative ruin outlines; one is drawn at random per item.</summary>
    public List<string> ruinsSprites { get; } = new();

    /// <summary>Chooses the ruin outline; tests give a seeded source.</summary>
    public Random Random { get; set; } = Random.Shared;

    /// <summary>Finds the caption parts under the working outline of that name and the ruin's parts.</summary>
    protected void AwakeCaptions(string outlineName)
    {
        itemOutline = Part(outlineName);
        caption = Part(outlineName + "/caption");
        captionSpriteRenderer = Part<WorldPlate>(outlineName + "/caption/captionSprite");
        captionText = Part<WorldLabel>(outlineName + "/caption/captionSprite/captionText");
        bottomChapterOfCaption = Part(outlineName + "/caption/bottomChapterOfCaption");
        ruinOutline = Part("ruinOutline");
        ruinOutlineSpriteRenderer = Part<WorldSprite>("ruinOutline");
        captionInRuin = Part("ruinOutline/captionInRuin");
        bottomChapterOfCaptionInRuin = Part("ruinOutline/captionInRuin/bottomChapterOfCaptionInRuin");
        captionRuinSpriteRenderer = Part<WorldPlate>("ruinOutline/captionInRuin/captionRuinSprite");
        captionTextInRuin = Part<WorldLabel>("ruinOutline/captionInRuin/captionRuinSprite/captionTextInRuin");
        playerMarker = Part("playerMarker");
    }

    public virtual void ShowAsRuin(bool isRuin)
    {
        ruinOutline.SetActive(isRuin);
        itemOutline.SetActive(!isRuin);
        RefitBound();
    }

    /// <summary>Puts a random ruin outline on: any but the last of the list (the only one, with one).</summary>
    protected void PickRuinSprite()
    {
        if (ruinsSprites.Count == 0)
            return;
        int index = ruinsSprites.Count == 1 ? 0 : Random.Next(0, ruinsSprites.Count - 1);
        ruinOutlineSpriteRenderer.SpriteId = ruinsSprites[index];
    }

    /// <summary>A count of -1 (no garrison) hides every caption and the marker; true when it did.</summary>
    protected bool HideCaptionsWhenEmpty(int unitsCount, bool isRuin)
    {
        if (unitsCount != -1)
            return false;
        caption.SetActive(false);
        bottomChapterOfCaption.SetActive(false);
        bottomChapterOfCaptionInRuin.SetActive(false);
        playerMarker.SetActive(false);
        if (isRuin)
            captionInRuin.SetActive(false);
        return true;
    }

    protected void ShowRuinCaption(string text)
    {
        ItemCaption.SetRuinCaption(text, captionTextInRuin, captionTextInRuin.Transform, captionRuinSpriteRenderer, playerMarker);
        if (Wider(captionRuinSpriteRenderer, captionTextInRuin, ref _fittedRuinWidth, ref _fittedRuinText))
            RefitBound();
    }

    // Counts change every few ticks: the bound widens only when a caption's plate grows past every
    // width it was fitted to, and a narrower caption stays inside what the wider one took in.
    private float _fittedCaptionWidth, _fittedCaptionText, _fittedRuinWidth, _fittedRuinText;

    /// <summary>Widens the bound after the item's caption plate was placed, when the plate or its text grew.</summary>
    protected void RefitForCaption()
    {
        if (Wider(captionSpriteRenderer, captionText, ref _fittedCaptionWidth, ref _fittedCaptionText))
            RefitBound();
    }

    // The text reaches by its own measure, the plate by its width: either one growing past its widest calls for a refit.
    private static bool Wider(WorldPlate plate, WorldLabel text, ref float widestPlate, ref float widestText)
    {
        float line = text.LaidOutWidth;
        if (plate.Width <= widestPlate && line <= widestText)
            return false;
        widestPlate = Math.Max(widestPlate, plate.Width);
        widestText = Math.Max(widestText, line);
        return true;
    }

    /// <summary>Tags the player's own item and shows the marker on it only.</summary>
    protected void MarkOwner(bool isSelf)
    {
        GameObject.Tag = isSelf ? "Player" : "Untagged";
        playerMarker.SetActive(isSelf);
    }

    /// <summary>The marker takes the body's colour on the player's own item, else the neutral colour.</summary>
    protected static Color MarkerColor(bool isSelf, WorldSprite body) =>
        isSelf ? body.Color : FromByteScale(Config.NEUTRAL_COLOR, 1f);

    /// <summary>
    /// Writes the caption (with the inline sprite for a non-negative index), makes its plate the
    /// given width and centres the text on the plate. The item places the plate and then refits its bound.
    /// </summary>
    protected void LayCaption(string text, int emojiIndex, float width)
    {
        captionText.Text = ItemCaption.CaptionText(text, emojiIndex);
        captionSpriteRenderer.Width = width;
        ItemCaption.SetLocalX(captionText.Transform, width / 2f);
    }
}
