/*
 * Shows one obelisk by switching, tinting and resizing parts of its object tree. Awake looks the
 * parts up by path and must run before the members that use them. ShowAsRuin chooses between two
 * branches, the working outline and the ruin, and each has its own caption; ShowCaptions fills the
 * one its isRuin argument names, so both calls need the same value. The marker takes its tint from
 * the body, so SetPrimaryColor belongs before ShowCaptions.
 */
using System.Globalization;
using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Scene;
using Tarnhold.Game.Battle.Client.Art;
using Tarnhold.Game.Battle.Model;

namespace Tarnhold.Game.Battle.Client;

/// <summary>An obelisk on the map: body in the owner's colour, its bonus icon, outline or ruin, the unit caption.</summary>
public sealed class ObeliskView : BaseItemView, IObeliskView
{
    private WorldLabel captionText = null!;
    private GameObject caption = null!;
    private GameObject bottomChapterOfCaption = null!;
    private GameObject captionInRuin = null!;
    private GameObject bottomChapterOfCaptionInRuin = null!;
    private WorldLabel captionTextInRuin = null!;
    private WorldPlate captionRuinSpriteRenderer = null!;
    private GameObject playerMarker = null!;
    private WorldSprite markerSpriteRenderer = null!;
    private GameObject ruinOutline = null!;
    private WorldPlate captionSpriteRenderer = null!;
    private WorldSprite spriteRenderer = null!;
    private GameObject obeliskOutline = null!;
    private WorldSprite obeliskRuinOutlineSpriteRenderer = null!;
    private WorldSprite damageIcon = null!;
    private WorldSprite spawnIcon = null!;
    private WorldSprite speedIcon = null!;

    public List<string> ruinsSprites { get; } = new();

    public Random Random { get; set; } = Random.Shared;

    protected override void Awake()
    {
        base.Awake();
        caption = Part("obeliskOutline/caption");
        captionSpriteRenderer = Part<WorldPlate>("obeliskOutline/caption/captionSprite");
        captionText = Part<WorldLabel>("obeliskOutline/caption/captionSprite/captionText");
        bottomChapterOfCaption = Part("obeliskOutline/caption/bottomChapterOfCaption");
        captionInRuin = Part("ruinOutline/captionInRuin");
        bottomChapterOfCaptionInRuin = Part("ruinOutline/captionInRuin/bottomChapterOfCaptionInRuin");
        captionRuinSpriteRenderer = Part<WorldPlate>("ruinOutline/captionInRuin/captionRuinSprite");
        captionTextInRuin = Part<WorldLabel>("ruinOutline/captionInRuin/captionRuinSprite/captionTextInRuin");
        playerMarker = Part("playerMarker");
        // The same object as playerMarker: that field switches it on and off, this one tints it.
        markerSpriteRenderer = Part<WorldSprite>("playerMarker");
        ruinOutline = Part("ruinOutline");
        obeliskRuinOutlineSpriteRenderer = Part<WorldSprite>("ruinOutline");
        obeliskOutline = Part("obeliskOutline");
        spriteRenderer = Part<WorldSprite>("obeliskOutline/body");
        damageIcon = Part<WorldSprite>("obeliskOutline/damageIcon");
        spawnIcon = Part<WorldSprite>("obeliskOutline/spawnIcon");
        speedIcon = Part<WorldSprite>("obeliskOutline/speedIcon");
    }

    /// <summary>Shows the icon of the obelisk's bonus kind; another value changes nothing.</summary>
    public EObeliskType CurrentEObeliskType
    {
        set
        {
            switch (value)
            {
                case EObeliskType.Damage:
                    ShowIcon(damageIcon);
                    break;
                case EObeliskType.Speed:
                    ShowIcon(speedIcon);
                    break;
                case EObeliskType.Spawn:
                    ShowIcon(spawnIcon);
                    break;
            }
        }
    }

    /// <summary>
    /// Sets all three icons on each call, so the previous one goes off without having to be
    /// remembered.
    /// </summary>
    private void ShowIcon(WorldSprite icon)
    {
        damageIcon.Enabled = icon == damageIcon;
        speedIcon.Enabled = icon == speedIcon;
        spawnIcon.Enabled = icon == spawnIcon;
    }

    public void RandomiseSprite()
    {
        if (ruinsSprites.Count == 0)
            return;
        // The upper bound of Next is exclusive, so with several sprites the last is not picked:
        // three give index 0 or 1, two give 0.
        int index = ruinsSprites.Count == 1 ? 0 : Random.Next(0, ruinsSprites.Count - 1);
        obeliskRuinOutlineSpriteRenderer.SpriteId = ruinsSprites[index];
    }

    public void ShowAsRuin(bool isRuin)
    {
        ruinOutline.SetActive(isRuin);
        obeliskOutline.SetActive(!isRuin);
    }

    public void ShowCaptions(int unitsCount, bool isRuin, bool isSelf, bool inFight)
    {
        // A count of -1 hides the caption and marker and leaves the texts as they were; zero is an
        // ordinary count and shows as "0".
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
        // A fight hides the captions only; on a working obelisk the marker depends on the owner
        // alone.
        bool shown = !inFight;
        caption.SetActive(shown);
        bottomChapterOfCaption.SetActive(shown);
        captionInRuin.SetActive(shown);
        if (isRuin)
        {
            captionTextInRuin.Text = text;
            bottomChapterOfCaptionInRuin.SetActive(shown);
            ItemCaption.SetRuinCaption(text, captionTextInRuin, captionTextInRuin.Transform, captionRuinSpriteRenderer, playerMarker);
            // Leaving here keeps the tag, the marker's tint and the working caption's text as they
            // last were.
            return;
        }
        GameObject.Tag = isSelf ? "Player" : "Untagged";
        playerMarker.SetActive(isSelf);
        // Copies the body's colour as it is now; a later SetPrimaryColor reaches the marker only
        // at the next ShowCaptions.
        markerSpriteRenderer.Color = isSelf ? spriteRenderer.Color : FromByteScale(Config.NEUTRAL_COLOR, 1f);
        SetTowerCaption(text, isSelf ? 0 : -1);
    }

    public void SetPrimaryColor(Color value) => spriteRenderer.Color = FromByteScale(value, 1f);

    private void SetTowerCaption(string text, int emojiIndex)
    {
        captionText.Text = ItemCaption.CaptionText(text, emojiIndex);
        // One unit per character, plus 1, or plus 3.5 with the inline sprite: "25" gives 3, or 5.5
        // on the player's own obelisk.
        float w = emojiIndex >= 0 ? text.Length + 3.5f : text.Length + 1f;
        captionSpriteRenderer.Width = w;
        // A wider caption sits further left: width 3 gives x -2.25, width 5.5 gives -3.5. The
        // height is copied from the plate's local Y.
        caption.Transform.LocalPosition = new System.Numerics.Vector3(-w / 2f - 0.75f, captionSpriteRenderer.Transform.LocalPosition.Y, 0f);
        ItemCaption.SetLocalX(captionText.Transform, w / 2f);
    }
}
