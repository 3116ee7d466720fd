using System.Numerics;
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.UI;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Lobby.Home;

/// <summary>The templates of the lobby screen (built by <see cref="LobbyTemplate"/>) and of the floating hint over it.</summary>
public static class LobbyTemplates
{
    public static ViewTemplate Lobby() => LobbyTemplate.Build();

    // The floating hint: a dark plate with the text near the bottom, and the three marks it moves
    // through; it blocks no clicks.
    public static ViewTemplate HelpsWordsPopup() => new(nameof(HelpsWordsPopupView), root =>
    {
        var view = root.AddComponent(new HelpsWordsPopupView());
        TemplateKit.Stretch(root);
        view.startPos = UiFactory.CreateRect(root, "StartPos", new Vector2(0, -520), Vector2.Zero);
        view.middlePos = UiFactory.CreateRect(root, "MiddlePos", new Vector2(0, -440), Vector2.Zero);
        view.endPos = UiFactory.CreateRect(root, "EndPos", new Vector2(0, -300), Vector2.Zero);
        var plate = TemplateKit.Box(root, WindowTemplates.HintTextPart, new Vector2(1600, 140), TemplateKit.Shade, new Vector2(0, -470));
        plate.RaycastTarget = false;
        var label = UiFactory.CreateStretched(plate.GameObject, "Text").GameObject.AddComponent<Label>();
        label.FontSize = 48;
        label.Alignment = ETextAnchor.MiddleCenter;
        label.RaycastTarget = false;
        label.Color = TemplateKit.Ink;
        view.textObject = plate.GameObject;
        view.transformOfHelpsTextObject = plate.GameObject.RectTransform;
        view.helpsText = label;
        view.canvasGroupOfTextObject = plate.GameObject.AddComponent<FadeGroup>();
        plate.GameObject.SetActive(false);
    }, new[]
    {
        new TemplatePart(WindowTemplates.HintTextPart, typeof(Image)),
        new TemplatePart(WindowTemplates.HintTextPart, typeof(FadeGroup)),
        new TemplatePart(WindowTemplates.HintTextPart + "/Text", typeof(Label)),
        new TemplatePart("StartPos", typeof(RectTransform)),
        new TemplatePart("MiddlePos", typeof(RectTransform)),
        new TemplatePart("EndPos", typeof(RectTransform)),
    });
}
