/*
 * Builds the rating window's object tree in code and returns it as a view template with the parts
 * it must contain. Window lays out the player's own block, the masked scroll list and the back
 * button, and calls Row once per list place; Row in turn uses Cell for its text columns. The
 * object names are a contract: RatingWindowView finds its parts by these paths, so a renamed part
 * leaves its field null there.
 */
using System.Globalization;
using System.Numerics;
using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.UI;
using Tarnhold.Game.UI;
using Tarnhold.Game.Windows.Progression.Chests;

namespace Tarnhold.Game.Windows.Progression.Rating;

/// <summary>The rating window: the own block at the left, a scrolled list of 100 rows of 50 units at the right.</summary>
public static class RatingTemplates
{
    /// <summary>
    /// Sets both the content's height and the number of rows built. The part list below spells out
    /// the last row as Row99, so a change here must be carried over to that path.
    /// </summary>
    public const int Rows = 100;
    public const float RowHeight = 50f;

    public static ViewTemplate Window() => new(nameof(RatingWindowView), root =>
    {
        TemplateKit.Stretch(root);
        var body = TemplateKit.Panel(root, WindowTemplates.BackgroundPart, TemplateKit.Shade).GameObject;
        TemplateKit.Localize(TemplateKit.Title(body, WindowTemplates.TitlePart, ""), "RatingTitle");
        var own = UiFactory.CreateImage(root, "Own", new Vector2(-780, 40), new Vector2(640, 640), TemplateKit.Frame).GameObject;
        UiFactory.CreateImage(own, "Avatar", new Vector2(0, 150), new Vector2(220, 220), Color.White).RaycastTarget = false;
        ChestTemplates.Caption(own, "Name", new Vector2(0, -20), 600, 52, TemplateKit.Ink);
        TemplateKit.Localize(ChestTemplates.Caption(own, "PositionCaption", new Vector2(-140, -120), 300, 40, TemplateKit.Greyed), "RatingPlace");
        ChestTemplates.Caption(own, "Position", new Vector2(-140, -180), 300, 60, ChestTemplates.Gilt);
        TemplateKit.Localize(ChestTemplates.Caption(own, "RatingCaption", new Vector2(140, -120), 300, 40, TemplateKit.Greyed), "RatingValue");
        ChestTemplates.Caption(own, "Rating", new Vector2(140, -180), 300, 60, ChestTemplates.Gilt);
        var list = UiFactory.CreateImage(root, "List", new Vector2(360, 20), new Vector2(1400, 800), Color.Black.WithAlpha(0.3f)).GameObject;
        // Clips the content, 100 * 50 = 5000 units high, to the 800 units of the list.
        list.AddComponent(new RectMask());
        var content = UiFactory.CreateRect(list, "Content", Vector2.Zero, new Vector2(1400, Rows * RowHeight), new Vector2(0.5f, 1f));
        // The pivot sits on the top edge, so a vertical offset of 0 shows the first row and a
        // larger one brings up later rows. The view's scroll target and its reset to 0 both count
        // on this.
        content.Pivot = new Vector2(0.5f, 1f);
        for (int i = 0; i < Rows; i++)
            Row(content.GameObject, i);
        var scroll = list.AddComponent(new ScrollRect());
        scroll.Content = content;
        scroll.Viewport = list.RectTransform;
        scroll.Horizontal = false;
        TemplateKit.Localize(TemplateKit.Button(root, "BackButton", "", new Vector2(-960, -470), new Vector2(320, 110), TemplateKit.Greyed), "ProgressionBack");
        root.AddComponent(new RatingWindowView());
    }, new[]
    {
        new TemplatePart("BackButton", typeof(CustomButton)),
        new TemplatePart("Own/Position", typeof(Label)),
        new TemplatePart("List/Content/Row0", typeof(RatingRowView)),
        new TemplatePart("List/Content/Row99", typeof(RatingRowView)),
    });

    private static void Row(GameObject content, int i)
    {
        // The offset is the row's centre below the content's top: -25 for row 0, -75 for row 1,
        // -4975 for row 99. Four units off the height leave a gap between neighbours.
        var row = UiFactory.CreateImage(content, "Row" + i.ToString(CultureInfo.InvariantCulture), new Vector2(0, -RowHeight / 2 - i * RowHeight),
            new Vector2(1380, RowHeight - 4), i % 2 == 0 ? new Color(1, 1, 1, 0.06f) : new Color(1, 1, 1, 0.02f));
        row.RaycastTarget = false;
        var go = row.GameObject;
        // Anchored to the top centre of the content, which is what the negative offsets above are
        // measured from.
        go.RectTransform!.AnchorMin = go.RectTransform.AnchorMax = new Vector2(0.5f, 1f);
        // A tinted layer with its own gilt Position and Rating at the same x as the plain cells.
        // It starts inactive, and the equal names stay apart only through the Self part of the
        // path.
        var self = UiFactory.CreateStretched(go, "Self").GameObject;
        var mark = self.AddComponent<Image>();
        mark.Color = TemplateKit.Accent.WithAlpha(0.35f);
        mark.RaycastTarget = false;
        Cell(self, "Position", -580, 140, ChestTemplates.Gilt);
        Cell(self, "Rating", 560, 200, ChestTemplates.Gilt);
        self.SetActive(false);
        Cell(go, "Position", -580, 140, TemplateKit.Ink);
        // Starts transparent, with the Photo layer inside it inactive, so a row without a picture
        // shows no blank square.
        var avatar = UiFactory.CreateImage(go, "Avatar", new Vector2(-440, 0), new Vector2(42, 42), Color.Clear);
        avatar.RaycastTarget = false;
        var photo = UiFactory.CreateStretched(avatar.GameObject, "Photo").GameObject.AddComponent<RawImage>();
        photo.RaycastTarget = false;
        photo.GameObject.SetActive(false);
        Cell(go, "Name", -20, 760, TemplateKit.Ink, ETextAnchor.MiddleLeft);
        Cell(go, "Rating", 560, 200, TemplateKit.Ink);
        go.AddComponent(new RatingRowView());
    }

    /// <summary>
    /// The x is the cell's centre, counted from the row's centre. Name at -20 with width 760 spans
    /// -400 to 360, which clears the avatar's right edge at -419 and the Rating cell's left edge at
    /// 460.
    /// </summary>
    private static void Cell(GameObject parent, string name, float x, float width, Color color, ETextAnchor anchor = ETextAnchor.MiddleCenter)
    {
        var label = UiFactory.CreateLabel(parent, name, "", 30, new Vector2(x, 0), new Vector2(width, RowHeight - 6), anchor);
        label.Color = color;
        TemplateKit.Fit(label);
    }
}
