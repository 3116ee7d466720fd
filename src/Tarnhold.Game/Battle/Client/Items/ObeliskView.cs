/*
 * Draws an obelisk by switching and colouring sprites found among its child objects. Awake looks
 * the parts up once, and the other members then write straight to them, so they need Awake to have
 * run. ShowCaptions takes one of three paths: nothing further for an empty count, the ruin plate,
 * or the working plate with its owner marker.
 */
using System.Globalization;
using Tarnhold.Engine.Rendering;
using Tarnhold.Game.Battle.Client.Art;
using Tarnhold.Game.Battle.Model;
using Tarnhold.Game.Battle.Model.Views;

namespace Tarnhold.Game.Battle.Client;

/// <summary>An obelisk on the map: body in the owner's colour, its bonus icon, outline or ruin, the unit caption.</summary>
public sealed class ObeliskView : CaptionedItemView, IObeliskView
{
    private WorldSprite markerSpriteRenderer = null!;
    private WorldSprite spriteRenderer = null!;
    private WorldSprite damageIcon = null!;
    private WorldSprite spawnIcon = null!;
    private WorldSprite speedIcon = null!;

    protected override void Awake()
    {
        base.Awake();
        AwakeCaptions("obeliskOutline");
        markerSpriteRenderer = Part<WorldSprite>("playerMarker");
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
    /// Compares references, so passing one of the three icons turns that one on and the other two
    /// off.
    /// </summary>
    private void ShowIcon(WorldSprite icon)
    {
        damageIcon.Enabled = icon == damageIcon;
        speedIcon.Enabled = icon == speedIcon;
        spawnIcon.Enabled = icon == spawnIcon;
    }

    public void RandomiseSprite() => PickRuinSprite();

    public void ShowCaptions(int unitsCount, bool isRuin, bool isSelf, bool inFight)
    {
        if (HideCaptionsWhenEmpty(unitsCount, isRuin))
            return;
        string text = unitsCount.ToString(CultureInfo.InvariantCulture);
        // A fight only hides the captions; the text and layout below are still updated.
        bool shown = !inFight;
        caption.SetActive(shown);
        bottomChapterOfCaption.SetActive(shown);
        captionInRuin.SetActive(shown);
        if (isRuin)
        {
            bottomChapterOfCaptionInRuin.SetActive(shown);
            ShowRuinCaption(text);
            return;
        }
        MarkOwner(isSelf);
        markerSpriteRenderer.Color = MarkerColor(isSelf, spriteRenderer);
        SetTowerCaption(text, isSelf ? 0 : -1);
    }

    /// <summary>
    /// The marker is not repainted here: ShowCaptions hands this sprite to MarkerColor, so set the
    /// colour before calling it.
    /// </summary>
    public void SetPrimaryColor(Color value) => spriteRenderer.Color = FromByteScale(value, 1f);

    private void SetTowerCaption(string text, int emojiIndex)
    {
        // The width counts characters, with 2.5 more when a sprite precedes the number: "120"
        // gives 6.5 with it and 4 without, putting the caption at x -4 or -2.75.
        float w = emojiIndex >= 0 ? text.Length + 3.5f : text.Length + 1f;
        LayCaption(text, emojiIndex, w);
        caption.Transform.LocalPosition = new System.Numerics.Vector3(-w / 2f - 0.75f, captionSpriteRenderer.Transform.LocalPosition.Y, 0f);
        RefitForCaption();
    }
}
