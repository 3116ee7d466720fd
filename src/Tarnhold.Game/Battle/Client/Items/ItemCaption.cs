using System.Globalization;
using Tarnhold.Engine.Scene;
using Tarnhold.Game.Battle.Client.Art;

namespace Tarnhold.Game.Battle.Client;

/// <summary>The caption layout shared by the tower, obelisk and ambush views: text, plate widths and positions.</summary>
public static class ItemCaption
{
    /// <summary>The caption's text: "&lt;sprite=N&gt;count" for the player's own item, else the bare count.</summary>
    public static string CaptionText(string text, int emojiIndex) =>
        emojiIndex >= 0 ? string.Format(CultureInfo.InvariantCulture, "<sprite={0}>{1}", emojiIndex, text) : text;

    /// <summary>The ruin caption: plate len + 1 wide and centred, text in its middle.</summary>
    public static void SetRuinCaption(string text, WorldLabel captionTextInRuin, Transform captionRuinRectTransform, WorldPlate captionRuinSpriteRenderer, GameObject playerMarker)
    {
        captionTextInRuin.Text = text;
        float w = text.Length + 1;
        captionRuinSpriteRenderer.Width = w;
        SetLocalX(captionRuinRectTransform, w / 2f);
        SetLocalX(captionRuinSpriteRenderer.Transform, -w / 2f);
        playerMarker.SetActive(false);
    }

    public static void SetLocalX(Transform t, float x)
    {
        var p = t.LocalPosition;
        t.LocalPosition = new System.Numerics.Vector3(x, p.Y, 0f);
    }
}
