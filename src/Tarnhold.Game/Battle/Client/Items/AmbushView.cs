using System.Globalization;
using System.Numerics;
using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Scene;
using Tarnhold.Game.Battle.Client.Art;
using Tarnhold.Game.Battle.Model.Views;

namespace Tarnhold.Game.Battle.Client;

/// <summary>
/// An ambush on the map: a thicket, outline or ruin, the unit count shown to its owner only, and
/// its ambush radius shown to its owner only. It is not coloured by owner.
/// </summary>
public sealed class AmbushView : CaptionedItemView, IAmbushView
{
    private WorldPolyline radiusLine = null!;
    private Transform radiusCircle = null!;
    private WorldSprite radiusCircleSpriteRenderer = null!;

    protected override void Awake()
    {
        base.Awake();
        AwakeCaptions("ambushOutline");
        radiusLine = Part<WorldPolyline>("range/radiusLine");
        radiusCircle = Part("range/radiusCircle").Transform;
        radiusCircleSpriteRenderer = Part<WorldSprite>("range/radiusCircle");
    }

    public void SetRuinSprite() => PickRuinSprite();

    public void ShowCaptions(int unitsCount, bool isRuin, bool isSelf, bool inFight)
    {
        if (HideCaptionsWhenEmpty(unitsCount, isRuin))
            return;
        string text = unitsCount.ToString(CultureInfo.InvariantCulture);
        bool shown = !inFight;
        if (isRuin)
        {
            captionInRuin.SetActive(shown);
            bottomChapterOfCaptionInRuin.SetActive(shown);
            ShowRuinCaption(text);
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
        MarkOwner(isSelf);
    }

    /// <summary>An ambush is not coloured by owner.</summary>
    public void SetPrimaryColor(Color value)
    {
    }

    public void ShowRadius(bool visible, float radius)
    {
        radiusLine.Enabled = visible;
        radiusCircleSpriteRenderer.Enabled = visible;
        if (visible)
            DrawRadius(radius);
    }

    public void DrawRadius(float radius)
    {
        radiusCircle.LocalScale = new Vector3(2f * radius, 2f * radius, 2f * radius);
        TowerView.DrawRadiusLine(radius, radiusLine, Transform);
        WorldBound.RefitAround(radiusCircle.GameObject);
    }

    private void SetTowerCaption(string text, int emojiIndex)
    {
        LayCaption(text, emojiIndex, text.Length + 2 + (emojiIndex >= 0 ? 1.5f : 0f));
        ItemCaption.SetLocalX(captionSpriteRenderer.Transform, -0.35f);
        RefitForCaption();
    }
}
